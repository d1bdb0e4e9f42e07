namespace Corvane.Engine;

/// <summary>All scene objects of the game, and the loading of scenes.</summary>
public sealed class SceneSet
{
    /// <summary>The built-in scene without objects.</summary>
    public const string Empty = "empty";

    private int _lastInstanceId;

    public string ActiveName { get; private set; } = Empty;

    internal List<SceneObject> Roots { get; } = [];

    internal Scheduler Scheduler { get; } = new();

    /// <summary>The first top-level object of that name.</summary>
    public SceneObject? Find(string name) => Roots.Find(root => root.Name == name);

    public void LoadEmpty()
    {
        DestroyRoots(root => !root.SurvivesSceneLoads);
        ActiveName = Empty;
    }

    /// <summary>Creates the scene's objects, in place of the current scene's unless <paramref name="additive"/>.</summary>
    public void Load(SceneAsset scene, bool additive = false)
    {
        if (!additive)
        {
            LoadEmpty();
            ActiveName = scene.Name;
        }

        foreach (var template in scene.Objects)
        {
            template.Instantiate();
        }
    }

    internal int Adopt(SceneObject created)
    {
        Roots.Add(created);
        return ++_lastInstanceId;
    }

    internal void DestroyEverything() => DestroyRoots(_ => true);

    // Newest first, so that whatever an object was built on is still there when it goes.
    private void DestroyRoots(Predicate<SceneObject> chosen)
    {
        foreach (var root in Roots.FindAll(chosen).AsEnumerable().Reverse())
        {
            root.Destroy();
        }
    }
}
