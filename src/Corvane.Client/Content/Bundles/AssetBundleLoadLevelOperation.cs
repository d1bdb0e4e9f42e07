namespace Corvane.Client;

/// <summary>Loads a scene from its bundle, beside the open scene or in its place.</summary>
public sealed class AssetBundleLoadLevelOperation(string assetBundleName, string levelName, bool isAdditive)
    : AssetLoadOperation(assetBundleName)
{
    protected override void LoadFrom(AssetBundle bundle)
    {
        if (bundle.Load<SceneAsset>(levelName) is { } scene)
        {
            App.Scenes.Load(scene, isAdditive);
        }
        else
        {
            App.Log.Missing($"The bundle \"{m_AssetBundleName}\" has no scene \"{levelName}\".");
        }
    }
}
