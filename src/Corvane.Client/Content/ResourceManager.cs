using System.Collections;

namespace Corvane.Client;

/// <summary>Keeps object templates by name for scripts. Their instances start inactive and far off the screen.</summary>
public sealed class ResourceManager : ManagerTemplateBase<ResourceManager>
{
    private static readonly Vector3 s_offScreen = new(1000);

    private readonly Dictionary<string, ObjectTemplate> objTemplates = [];

    /// <summary>Hands the callback a new instance of a bundle's template; a failed load never calls it.</summary>
    public void LoadResource(string path, string name, Callback<SceneObject> callback)
    {
        if (objTemplates.TryGetValue(name, out var template))
        {
            callback(template.Instantiate());
        }
        else
        {
            StartRoutine(LoadTemplate(path, name, callback));
        }
    }

    public void OnDispose() => objTemplates.Clear();

    /// <summary>No room has anything to load ahead.</summary>
    public void PreLoad(object? room)
    {
    }

    protected override void InitManager()
    {
    }

    private IEnumerator LoadTemplate(string path, string name, Callback<SceneObject> callback)
    {
        var operation = AssetLoadManager.LoadAssetAsync(path, name, typeof(ObjectTemplate));
        yield return operation;

        operation.UnLoadFalse();
        if (operation.GetAsset<ObjectTemplate>() is not { } template)
        {
            DebugLogger.LogDebugFormat("error：path [{0}] not find name [{1}]", path, name);
            yield break;
        }

        template.LocalPosition = s_offScreen;
        template.Active = false;
        objTemplates.TryAdd(name, template);
        callback(template.Instantiate());
    }
}
