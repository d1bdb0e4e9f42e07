namespace Corvane.Client;

/// <summary>Presents an object that needs no bundle as a finished load. The game itself always loads from bundles.</summary>
public sealed class AssetBundleLoadAssetSimulationOperation(object? simulatedObject) : AssetBundleLoadAssetOperation
{
    public override bool Update() => false;

    public override bool IsDone() => true;

    public override T? GetAsset<T>() where T : class => simulatedObject as T;

    public override void Unload()
    {
    }

    public override void UnLoadFalse()
    {
    }
}

/// <summary>Presents a scene load that someone else drives, or none at all, as a load from a bundle.</summary>
public sealed class AssetBundleLoadLevelSimulationOperation(FrameOperation? sceneLoad = null) : AssetLoadOperation
{
    public override bool Update() => false;

    public override bool IsDone() => sceneLoad?.IsDone() ?? true;

    public override void Unload()
    {
    }
}
