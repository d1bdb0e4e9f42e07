/*
 * Checks the ways a skeleton reaches its user: through a PreLoadObj callback, inside a Graph by
 * way of Play, or built directly by CreateSkelda. The constructor creates the asset loader before
 * it fetches the manager, then plays half a second so that preloading can finish. Callbacks
 * collect their objects in _arrived, which tests read at once for immediate delivery or after
 * running frames for delayed delivery.
 */
namespace Corvane.Tests;

public sealed class SkeletonManagerTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly SkeletonManager _skeletons;
    private readonly List<SceneObject> _arrived = [];

    public SkeletonManagerTests()
    {
        AssetLoadManager.CreateInstance();
        _skeletons = SkeletonManager.Instance;
        _bench.Play(0.5f);
    }

    [Fact]
    public void Only_the_preloaded_crop_arrives_at_once_and_only_until_it_is_cleared()
    {
        _skeletons.PreLoadObj("farmer", _arrived.Add);
        _skeletons.PreLoadObj("dan", _arrived.Add);
        // The farmer is handed over within the call itself, while "dan" still has to load and
        // needs frames to pass.
        Assert.Equal("farmer", Assert.Single(_arrived).Name);
        _bench.Until(() => _arrived.Count == 2);

        _skeletons.Clear();
        _skeletons.PreLoadObj("farmer", _arrived.Add);
        _skeletons.PreLoadObj("dan", _arrived.Add);
        // The count is still 2 from the first round: after Clear the farmer has to load again too.
        Assert.Equal(2, _arrived.Count);
        _bench.Until(() => _arrived.Count == 4);

        Assert.All(_arrived, instance => Assert.Equal(new Vector3(100), instance.LocalScale));
    }

    [Fact]
    public void A_graph_gets_a_playing_skeleton_unless_it_is_gone_by_then()
    {
        using var graph = new Graph();
        var gone = new Graph();
        foreach (var place in new[] { null, gone, graph })
        {
            _skeletons.Play(place, "dan", "caidan_idle", 70, loop: false, player => _arrived.Add(player.Owner));
        }

        // Disposed after the request but before any frame has run, so the graph disappears while
        // its skeleton is on the way. The null place yields nothing either, which leaves one
        // arrival from three requests.
        gone.Dispose();
        _bench.Play(0.5f);

        var egg = Assert.Single(_arrived);
        Assert.Same(egg, graph.Content!.Target);
        Assert.Same(egg, App.Scenes.Find("dan"));
        Assert.Equal(new Vector3(70), egg.LocalScale);
        Assert.True(egg.GetComponent<SkeletonPlayer>()!.IsPlaying);
    }

    [Fact]
    public void A_missing_skeleton_is_logged_and_never_arrives()
    {
        DebugLogger.debugLevel = DebugLevel.Error;
        _bench.Log.Expect("ghost");

        _skeletons.PreLoadObj("ghost", _arrived.Add);

        _bench.Until(() => _bench.Log.Contains("error：skelda [ghost] not find model [skelda/ghost.bundle]"));
        Assert.Empty(_arrived);
    }

    [Theory]
    [InlineData("farmer", "idle0 idle1 idle2 idle3 idle4")]
    [InlineData("hongbao", "idle")]
    [InlineData("qipao", "idle")]
    [InlineData("lingjiang", "idle")]
    [InlineData("dan", "caidan_idle caidan_yaohuang caidan_huode_chuxian_ caidan_huode_idle_ caidan_huode_chuxian_10")]
    public void A_skeleton_can_be_built_from_its_data_alone(string name, string animations)
    {
        Assert.Null(_skeletons.CreateSkelda(name));

        // No frame runs between this call and the next, so the data must be loaded by the time it
        // returns.
        _skeletons.PreLoadSkeldaAssert(name);

        var player = _skeletons.CreateSkelda(name)!;
        Assert.All(animations.Split(' '), animation => Assert.True(player.HasAnimation(animation)));
    }

    public void Dispose() => _bench.Dispose();
}
