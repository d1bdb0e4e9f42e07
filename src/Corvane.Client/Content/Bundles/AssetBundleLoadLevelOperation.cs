/*
 * Waits for the bundle through the awaited bundle, whose callback then hands the scene to the
 * scene loader. The manager calls Update each frame until it returns false.
 */
namespace Corvane.Client;

/// <summary>Loads a scene from its bundle, beside the open scene or in its place.</summary>
public sealed class AssetBundleLoadLevelOperation(string assetBundleName, string levelName, bool isAdditive) : AssetLoadOperation
{
    private readonly AwaitedBundle _bundle = new(assetBundleName, bundle =>
    {
        if (bundle.Load<SceneAsset>(levelName) is { } scene)
        {
            App.Scenes.Load(scene, isAdditive);
        }
        else
        {
            App.Log.Missing($"The bundle \"{assetBundleName}\" has no scene \"{levelName}\".");
        }
    });

    public override float Progress => _bundle.Progress;

    public override bool Update() => _bundle.Update();

    /// <summary>
    /// Follows the bundle alone, so it does not tell whether the scene was found; a missing one is
    /// only logged.
    /// </summary>
    public override bool IsDone() => _bundle.IsDone;

    public override void Unload() => _bundle.Release(destroyAssets: true);
}
