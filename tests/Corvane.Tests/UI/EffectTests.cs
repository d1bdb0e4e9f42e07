/*
 * Installs small bundles made on the spot, then plays them through EffectManager, which pools
 * effects, and ArmatureManager, which plays a named skeleton animation a given number of times.
 * Loading finishes only as the Bench runs, so the tests act on an effect in its load callback or
 * wait for it. Both bundles share one skeleton, whose half-second "burst" is the measure for the
 * armature timings.
 */
namespace Corvane.Tests;

public sealed class EffectTests : IDisposable
{
    private const string Skeleton = """
        <skeleton>
          <bone name="root"/>
          <animation name="burst" seconds="0.5"><turn bone="root" keys="0:0 0.5:90"/></animation>
        </skeleton>
        """;

    private readonly Bench _bench = new();

    public EffectTests()
    {
        AssetLoadManager.CreateInstance();
        GameEventManager.CreateInstance();
        // The player sits on a child named "art", so that the searches by name and by path have
        // something nested to find.
        Install("bullet", "Net", """<EffectTrigger/><object name="art"><SkeletonPlayer Data="Net_SkeletonData"/></object>""");
        Install("armula", "crab", """<SkeletonPlayer Data="crab_SkeletonData"/>""");
    }

    [Fact]
    public void An_effect_loads_shows_expires_and_is_reused_until_the_scene_is_left()
    {
        var layer = FightWorldState.Layer[50] = new SceneObject("effects");
        // Counted before the first effect, to show at the end that leaving the scene gives its
        // bundle back.
        var bundles = AssetLoadManager.LoadedBundleCount;
        var effect = Play("Net", loaded =>
        {
            loaded.PlayAction("burst");
            // Marks the effect as finished as soon as it is loaded, which starts the wait before
            // it is hidden.
            loaded.trigger!.isDead = true;
        });
        // Set after the call to Play but before the model exists, so the position must be applied
        // on loading.
        effect.startposition = new Vector3(30, 40, 0);

        _bench.Until(() => effect.trigger?.isDead == true);
        var model = effect.Model!;
        Assert.Equal((layer, effect.startposition, new Vector3(100)), (model.Parent, model.LocalPosition, model.LocalScale));
        Assert.True(TransformMisc.Search(layer, "art")!.GetComponent<SkeletonPlayer>()!.IsPlaying);
        Assert.Equal("Net/art", TransformMisc.GetChildPath(layer, model.Children[0]));
        // The model is still there 0.9 seconds after the trigger died and gone at 1.1, so it
        // lingers for about a second.
        _bench.Play(0.9f);
        Assert.True(model.Active);
        _bench.Play(0.2f);
        Assert.False(model.Active);
        Assert.Null(EffectManager.Find("Net"));

        // Changed while the effect is pooled. Playing "Net" again returns the same object and
        // applies the angle to the model with its sign turned, 90 becoming -90.
        effect.rotation = 90;
        Assert.Same(effect, Play("Net"));
        Assert.Equal((true, -90), (model.Active, model.LocalRotation));

        GameEventManager.RaiseEvent(GameEventTypes.ExitScene);
        Assert.True(model.IsDestroyed);
        Assert.Equal(bundles, AssetLoadManager.LoadedBundleCount);
    }

    [Fact]
    public void A_full_pool_drops_its_oldest_effect_and_keeps_the_newest_fit_for_use()
    {
        // One more than the 200 that are kept, so exactly the first is unloaded. Each expires on
        // loading and so goes to the pool.
        var effects = Enumerable.Range(0, 201).Select(_ => Play("Net", loaded => loaded.Expired = true)).ToList();

        _bench.Until(() => EffectManager.Find("Net") is null);

        Assert.False(effects[0].IsLoaded);
        // Expired must be false again, or a reused effect would end at once.
        Assert.All(effects.Skip(1), effect => Assert.True(effect is { Expired: false, Model.Active: false }));
    }

    [Fact]
    public void A_callback_may_play_another_effect_and_a_missing_template_never_calls_back()
    {
        _bench.Log.Expect("ghost");
        var loaded = new List<string>();

        Play("Ghost", _ => loaded.Add("ghost"));
        // The inner call changes the manager's effects while it is still handling the callback of
        // the outer one.
        Play("Net", _ => Play("Net", _ => loaded.Add("second")));
        _bench.Play(1);

        Assert.Equal(["second"], loaded);
    }

    [Fact]
    public void An_armature_plays_as_often_as_it_is_told()
    {
        var armatures = ArmatureManager.Instance;
        using var graph = new Graph();
        SkeletonPlayer? crab = null;
        // Null until the armature has been preloaded; the same call succeeds further down.
        Assert.Null(armatures.GetArmulaBoneByName("crab"));
        armatures.PreLoadArmulaAssert("crab");
        _bench.Play(0.5f);

        armatures.Play(graph, "crab", "burst", 0.5f, 3, player => crab = player);
        // The size of 0.5 becomes a scale of 50, as models are drawn at 100 for full size.
        Assert.Equal(new Vector3(50), graph.Content!.Target.LocalScale);
        // Names an animation that is not the running one, so it must leave the player alone.
        armatures.Stop(crab, "another");
        // Three rounds of 0.5 seconds take 1.5: still playing at 1.4, over at 1.6.
        _bench.Play(1.4f);
        Assert.True(crab!.IsPlaying);
        _bench.Play(0.2f);
        Assert.False(crab.IsPlaying);
        Assert.Equal("burst", armatures.GetLastAnimation(crab));

        var built = armatures.GetArmulaBoneByName("crab")!;
        // A looping animation does not end by itself, so only the Stop that names it can explain
        // the result.
        built.Play("burst", loop: true);
        armatures.Stop(built, "burst");
        Assert.False(built.IsPlaying);
    }

    public void Dispose() => _bench.Dispose();

    private static EffectObject Play(string id, Callback<EffectObject>? onLoad = null) =>
        EffectManager.Play(id, null, null, onLoad, EffectRuntimeQuality.High);

    /// <summary>
    /// Only the file name is put in lower case; the entries inside keep the case of the name, so
    /// "Net" is stored in net.bundle as Net.object.
    /// </summary>
    private static void Install(string folder, string name, string content) =>
        Zips.Of(($"{name}.object", $"""<object name="{name}">{content}</object>"""), ($"{name}_SkeletonData.skeleton", Skeleton))
            .SavedAs(App.PersistentDataPath, App.Platform, folder, $"{name.ToLowerInvariant()}.bundle");
}
