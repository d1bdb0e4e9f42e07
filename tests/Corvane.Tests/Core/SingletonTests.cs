/*
 * Checks the life cycle of managers derived from ManagerTemplateBase and the level filter of
 * DebugLogger. Reading Instance creates a manager on a scene object of its own, whereas adding the
 * component to another object by hand produces a duplicate that must be refused. Counter records
 * its set-ups, and two real managers show that a refusal leaves static work queues alone.
 */
namespace Corvane.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void A_manager_is_set_up_once_refuses_duplicates_survives_scenes_and_stays_gone()
    {
        using var bench = new Bench();
        // The refusal is logged as information, so this level must be on before the duplicate is
        // added.
        DebugLogger.debugLevel |= DebugLevel.Info;
        var manager = Counter.Instance;
        var duplicate = new SceneObject("other").AddComponent<Counter>();
        Assert.True(duplicate.IsDestroyed);
        Assert.True(bench.Log.Contains("Duplicated singlton(Counter) in scene"));

        App.Scenes.LoadEmpty();
        Assert.Same(manager, Counter.Instance);
        Assert.Equal((1, "_Counter"), (manager.SetUps, manager.Owner.Name));

        manager.Owner.Destroy();
        // Once its object has been destroyed the manager is not created anew, neither by reading
        // Instance nor by CreateInstance, which reports false.
        Assert.Null(Counter.Instance);
        Assert.False(Counter.CreateInstance());
    }

    [Fact]
    public void A_refused_duplicate_leaves_the_work_of_the_registered_manager_alone()
    {
        using var bench = new Bench();
        // Reading both instances registers the managers, which is what turns the components added
        // below into duplicates.
        _ = (ZipAssetManager.Instance, HttpRequestManager.Instance);
        ZipAssetManager.Enqueue(new RequestFileInfo { name = "1.zip" });
        HttpRequestManager.EnqueueRequest(
            new RequestFileInfo { name = "2.zip", size = 10 }, "http://127.0.0.1:9/2.zip", bench.Folder.Combine("2.zip"));

        new SceneObject("other").AddComponent<ZipAssetManager>();
        new SceneObject("other").AddComponent<HttpRequestManager>();

        // The queues are static, so a duplicate that cleared them during its set-up or teardown
        // would lose the 10 bytes and the archive waiting here.
        Assert.Equal(10, HttpRequestManager.totalSize);
        Assert.Equal("1.zip", ZipAssetManager.DequeuePatches()?.name);
    }

    [Theory]
    [InlineData(DebugLevel.None, "script")]
    [InlineData(DebugLevel.Error | DebugLevel.Debug, "debug 1.5,error,script")]
    [InlineData(DebugLevel.Info | DebugLevel.Wraning, "info a,warning,script")]
    public void Only_the_levels_that_are_switched_on_are_logged(DebugLevel level, string written)
    {
        using var bench = new Bench();
        bench.Log.Expect("");
        DebugLogger.debugLevel = level;

        DebugLogger.LogFormat("info {0}", "a");
        DebugLogger.LogDebugFormat("debug {0}", 1.5);
        DebugLogger.LogWarning("warning");
        DebugLogger.LogError("error");
        DebugLogger.LogException(new InvalidOperationException());
        DebugManage.LogError("script");

        // The script error appears at each tested level, even None, so DebugManage bypasses the
        // filter. The exception leaves no entry in these cases, not even with Error switched on.
        Assert.Equal(written, string.Join(',', bench.Log.Entries.Select(entry => entry.Message)));
    }

    private sealed class Counter : ManagerTemplateBase<Counter>
    {
        public int SetUps { get; private set; }

        protected override void InitManager() => SetUps++;
    }
}
