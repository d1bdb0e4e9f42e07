/*
 * Builds small bundles in the bench's folder and checks what templates put into the scene and what
 * a scene load removes from it. The bench is told of this assembly so that templates can name
 * Probe as an element. App.Scenes is shared by whatever runs, so each test gets its own bench and
 * disposes it.
 */
namespace Corvane.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Bench _bench = new(options => options with { ComponentAssemblies = [typeof(Probe).Assembly] });

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_template_sets_every_member_before_the_creation_step_and_makes_independent_copies()
    {
        // Note names an asset of the same bundle without its extension. Friends names objects that
        // are written after the probe, so they can be resolved only once the children exist.
        var template = Bundle(("note.txt", "你好"), ("thing.object", """
            <object name="thing" position="1.5,-2">
              <Probe Number="7" Note="note" Friends="left, right"/>
              <object name="left" active="false"/><object name="right" scale="2"/>
            </object>
            """)).Load<ObjectTemplate>("thing")!;

        var (thing, twin) = (template.Instantiate(), template.Instantiate());

        var probe = thing.GetComponent<Probe>()!;
        Assert.Equal((7, "你好"), (probe.NumberAtCreation, probe.Note!.Text));
        // The friends are this copy's own children, in the written order, and not objects shared
        // through the template.
        Assert.Equal(thing.Children, probe.Friends);
        Assert.Equal(new Vector3(1.5f, -2, 0), thing.LocalPosition);
        Assert.Equal((false, 2f), (probe.Friends[0].Active, probe.Friends[1].LocalScale.X));
        Assert.Empty(twin.Children.Intersect(thing.Children));
    }

    /// <summary>
    /// In turn: an unknown element, a type that is not a component, an unknown member and a
    /// reference to an asset that the bundle lacks.
    /// </summary>
    [Theory]
    [InlineData("<Nothing/>")]
    [InlineData("<TextAsset/>")]
    [InlineData("<Probe Colour='red'/>")]
    [InlineData("<Probe Note='absent'/>")]
    public void A_faulty_template_leaves_nothing_in_the_scene(string content)
    {
        // Loading the template succeeds even with the fault in it; the exception comes from
        // Instantiate, which must also take back the object it had begun.
        var template = Bundle(("bad.object", $"<object name='bad'>{content}</object>")).Load<ObjectTemplate>("bad")!;

        Assert.Throws<InvalidDataException>(template.Instantiate);
        Assert.Null(App.Scenes.Find("bad"));
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_the_survivors_unless_it_is_additive()
    {
        var scene = Bundle(("Town.scene", "<scene><object name='house'/></scene>")).Load<SceneAsset>("Town")!;
        var (passing, survivor) = (Probe.Add(), Probe.Add());
        survivor.Owner.SurvivesSceneLoads = true;

        App.Scenes.Load(scene, additive: true);
        var firstHouse = App.Scenes.Find("house")!;
        // An additive load neither removes objects nor changes the active scene's name.
        Assert.Equal((SceneSet.Empty, false), (App.Scenes.ActiveName, passing.IsDestroyed));

        App.Scenes.Load(scene);
        Assert.Equal(("Town", true, false), (App.Scenes.ActiveName, passing.IsDestroyed, survivor.IsDestroyed));
        // The house from the additive load goes as well, so the one found next is from the second
        // load.
        Assert.True(firstHouse.IsDestroyed);
        Assert.NotNull(App.Scenes.Find("house"));
    }

    /// <summary>
    /// The file name is fixed, so a second call within one test would write over the first bundle.
    /// </summary>
    private AssetBundle Bundle(params (string, string)[] files) =>
        AssetBundle.Open(Zips.Of(files).SavedAs(_bench.Folder.Path, "test.bundle"))!;
}
