/*
 * Checks a skeleton's poses, track, pictures and refusals, using the two-bone arm described in
 * Arm. Player loads it from a bundle with a red and a blue glove and collects the names of
 * completed animations in _completed. The tests then move time forward on the bench and look at a
 * bone, at that list or, through ColourAt, at a drawn pixel. One test measures that playing and
 * drawing take no memory.
 */
using System.Text;
using SkiaSharp;

namespace Corvane.Tests;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// The hand hangs on the shoulder, so it rests at 10 + 100, 20. The animation "vanish" takes
    /// over the movement of "reach" and adds the key that empties the slot.
    /// </summary>
    private const string Arm = """
        <skeleton>
          <bone name="shoulder" xy="10,20">
            <bone name="hand" xy="100,0"><slot name="glove" picture="glove"/></bone>
          </bone>
          <skin name="blue" prefix="blue_"/>
          <animation name="swing" seconds="1"><turn bone="shoulder" keys="0:0 1:90" ease="linear"/></animation>
          <animation name="reach" seconds="1"><move bone="hand" keys="0.2:0,0 0.6:100,0:in"/></animation>
          <animation name="vanish" base="reach"><show slot="glove" keys="0:glove 0.5:-"/></animation>
        </skeleton>
        """;

    private readonly Bench _bench = new();
    private readonly List<string> _completed = [];

    /// <summary>
    /// World units are a hundredth of the skeleton's, with y upwards: the hand at 110, 20 is at
    /// 1.1, -0.2. A quarter turn puts it at 10, 120. At 0.4 seconds "reach" is halfway between its
    /// keys, and easing in gives a quarter of the 100, so 135. Before the first key and after the
    /// last one the nearest key holds.
    /// </summary>
    [Theory]
    [InlineData("swing", 0, 1.1f, -0.2f)]
    [InlineData("swing", 1, 0.1f, -1.2f)]
    [InlineData("reach", 0.1f, 1.1f, -0.2f)]
    [InlineData("reach", 0.4f, 1.35f, -0.2f)]
    [InlineData("vanish", 0.9f, 2.1f, -0.2f)]
    public void Bones_follow_their_parents_and_keys_in_world_units(string animation, float seconds, float x, float y)
    {
        var arm = Player();
        arm.Play(animation);
        _bench.Step(seconds);

        Assert.Equal(0, Vector2.Distance(new(x, y), arm.FindBone("hand")!.WorldPosition), 3);
    }

    [Fact]
    public void The_track_counts_passes_and_lets_a_loop_end_before_the_next_animation()
    {
        var arm = Player();
        // Three passes of one second end at 3.0: nothing has completed at 2.9, and at 3.1 there is
        // one completion for all three.
        arm.Play("swing", times: 3);
        _bench.Step(2.9f);
        Assert.Empty(_completed);
        _bench.Step(0.2f);
        Assert.Equal(["swing"], _completed);
        Assert.False(arm.IsPlaying);

        arm.Play("reach", loop: true);
        _bench.Play(2.5f);
        // The loop is 2.5 seconds in, so the change waits for the pass to end at 3.0; at 2.9
        // "reach" is still playing.
        arm.PlayNext("vanish", loop: true);
        _bench.Play(0.4f);
        Assert.Equal("reach", arm.Animation);
        _bench.Play(3);
        Assert.Equal("vanish", arm.Animation);

        arm.Play("swing");
        // Stopping is not completing: neither the cut-off "vanish" nor the stopped "swing" joins
        // the list.
        arm.Stop();
        _bench.Play(2);
        Assert.Equal(["swing", "reach"], _completed);
    }

    [Fact]
    public void A_missing_animation_is_logged_and_completes_for_a_listener_who_comes_after_the_call()
    {
        _bench.Log.Expect("no animation \"dance\"");
        var arm = Player();
        arm.Play("dance", loop: true);
        // Completion comes with the next step and not within Play, so that a caller can still
        // subscribe after the call. Looping does not keep a missing animation from completing.
        Assert.Empty(_completed);

        _bench.Step();

        Assert.Equal(["dance"], _completed);
        Assert.True(_bench.Log.Contains("no animation \"dance\""));
    }

    [Fact]
    public void Slots_show_the_picture_of_the_skin_where_their_bone_is()
    {
        var arm = Player();
        Assert.Equal(SKColors.Red, ColourAt(arm, 110, 20));

        arm.Skin = "blue";
        arm.Play("swing");
        _bench.Step(1);
        Assert.Equal(SKColors.Blue, ColourAt(arm, 10, 120));

        arm.Play("vanish");
        _bench.Step(1);
        // The hand has moved to 210, 20, but the key at 0.5 seconds emptied the slot, so that spot
        // stays clear.
        Assert.Equal(0, ColourAt(arm, 210, 20).Alpha);
    }

    /// <summary>
    /// The first text must occur in Arm exactly as written; otherwise Replace changes nothing, the
    /// skeleton loads and the test fails.
    /// </summary>
    [Theory]
    [InlineData("picture=\"glove\"", "picture=\"mitten\"", "mitten")]
    [InlineData("<move bone=\"hand\"", "<move bone=\"foot\"", "foot")]
    [InlineData("base=\"reach\"", "base=\"later\"", "later")]
    public void A_skeleton_with_a_broken_reference_is_refused_by_name(string sound, string broken, string name)
    {
        _bench.Log.Expect(name);

        Assert.Null(Load(Arm.Replace(sound, broken, StringComparison.Ordinal)));
        Assert.True(_bench.Log.Contains(name));
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        var arm = Player();
        arm.Play("swing", loop: true);
        using var target = new RenderTarget(256, 256);
        using var painter = new Painter();
        painter.Begin(target.Edit());
        long AllocatedByFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _bench.Step(0.3f);
            arm.Owner.Draw(painter);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frame may still allocate while things are set up, so its figure is thrown
        // away.
        AllocatedByFrame();

        Assert.Equal(0, AllocatedByFrame());
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Draws the arm on a clear picture of 256 by 256, so x and y must stay below 256.
    /// </summary>
    private static SKColor ColourAt(SkeletonPlayer player, int x, int y)
    {
        using var painter = new Painter();
        using var picture = Texture.Paint(256, 256, canvas =>
        {
            painter.Begin(canvas);
            player.Owner.Draw(painter);
        });
        using var pixels = picture.Image!.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }

    private SkeletonPlayer Player()
    {
        var player = new SceneObject("arm") { LocalScale = new(Screen.PixelsPerUnit) }.AddComponent<SkeletonPlayer>();
        player.Data = Load(Arm);
        player.Completed += _completed.Add;
        return player;
    }

    private SkeletonData? Load(string skeleton)
    {
        // The skin's prefix "blue_" and the slot's picture "glove" together name the second
        // picture.
        var bundle = Zips.OfBytes(
            ("arm.skeleton", Encoding.UTF8.GetBytes(skeleton)),
            ("glove.png", Pictures.Png(8, 8, SKColors.Red)),
            ("blue_glove.png", Pictures.Png(8, 8, SKColors.Blue)));
        // The bundle itself has to open; only the skeleton may be null, which is how a broken one
        // is refused.
        return AssetBundle.Open(bundle.SavedAs(_bench.Folder.Path, "arm.bundle"))!.Load<SkeletonData>("arm");
    }
}
