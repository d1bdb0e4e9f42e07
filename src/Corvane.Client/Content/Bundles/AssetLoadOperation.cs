namespace Corvane.Client;

/// <summary>Something being loaded from a bundle over several frames.</summary>
public abstract class AssetLoadOperation : FrameOperation
{
    /// <summary>Gets the loaded object, in the callback form of a load.</summary>
    public Callback<object?>? action;

    /// <summary>Releases this operation's reference; the last one destroys the bundle's assets.</summary>
    public abstract void Unload();
}
