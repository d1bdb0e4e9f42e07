using System.Collections;

namespace Corvane.Client;

/// <summary>Makes animated objects from templates in bundles of their own name, and keeps the preloaded ones.</summary>
public abstract class AnimationManagerBase<T>(string bundleFolder) : ManagerTemplateBase<T>
    where T : AnimationManagerBase<T>, new()
{
    private readonly List<AssetLoadOperation> loadOps = [];
    private readonly Dictionary<string, ObjectTemplate> skeletonAnimations = [];

    /// <summary>Forgets the preloaded templates and releases their bundles.</summary>
    public void Clear()
    {
        skeletonAnimations.Clear();
        loadOps.ForEach(operation => operation.Unload());
        loadOps.Clear();
    }

    protected static string DataOf(string name) => name + "_SkeletonData";

    /// <summary>A new object that shows the skeleton at rest; null without data.</summary>
    protected static SkeletonPlayer? Build(string name, SkeletonData? data)
    {
        if (data is null)
        {
            return null;
        }

        var player = new SceneObject(name).AddComponent<SkeletonPlayer>();
        player.Data = data;
        return player;
    }

    protected string BundleOf(string name) => $"{bundleFolder}/{name}.bundle";

    /// <summary>Calls back at once for a preloaded template, later for any other, and never for a missing one.</summary>
    protected void CreateObject(string name, Callback<SceneObject>? callback)
    {
        if (skeletonAnimations.TryGetValue(name, out var template))
        {
            callback?.Invoke(template.Instantiate());
        }
        else
        {
            StartRoutine(LoadObject(name, callback));
        }
    }

    /// <summary>Hands an instance to the callback; without a callback, keeps the template instead.</summary>
    protected IEnumerator LoadObject(string name, Callback<SceneObject>? callback)
    {
        var operation = AssetLoadManager.LoadAssetAsync(BundleOf(name), name, typeof(ObjectTemplate));
        yield return operation;

        if (operation.GetAsset<ObjectTemplate>() is not { } template)
        {
            DebugLogger.LogErrorFormat("error：skelda [{0}] not find model [{1}]", name, BundleOf(name));
        }
        else if (callback is not null)
        {
            callback(template.Instantiate());
        }
        else
        {
            skeletonAnimations[name] = template;
            loadOps.Add(operation);
        }
    }

    /// <summary>An instance at its parent's origin. It shows at its natural size in the user interface at scale 100.</summary>
    protected void CreateScaled(string name, float scale, Callback<SceneObject> callback) => CreateObject(name, instance =>
    {
        instance.LocalPosition = Vector3.Zero;
        instance.LocalScale = new Vector3(scale);
        callback(instance);
    });

    /// <summary>Puts a playing instance into the graph, in place of what it held. A graph that is gone gets none.</summary>
    protected void PlayIn(Graph? graph, string name, string animation, float scale, int times, Callback<SkeletonPlayer>? callback)
    {
        if (graph is null)
        {
            return;
        }

        CreateScaled(name, scale, instance =>
        {
            if (graph.IsDisposed)
            {
                instance.Destroy();
                return;
            }

            var player = instance.GetComponent<SkeletonPlayer>()!;
            player.Play(animation, times);
            graph.Content?.Target.Destroy();
            graph.Content = new ObjectWrapper(instance);
            callback?.Invoke(player);
        });
    }
}
