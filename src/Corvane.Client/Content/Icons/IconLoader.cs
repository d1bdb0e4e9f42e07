namespace Corvane.Client;

/// <summary>The class of every loader in the game's views: it gets external pictures from <see cref="IconManager"/>.</summary>
public sealed class IconLoader : Loader
{
    public IconObject? iconObject;

    public void DisposeIcon()
    {
        IconManager.DisposeIcon(iconObject);
        iconObject = null;
    }

    protected override void LoadExternal() => iconObject = IconManager.LoadIcon(Url, OnLoadSuccess, OnLoadFail);

    protected override void FreeExternal(Texture? texture) => DisposeIcon();

    private void OnLoadSuccess(SharedTexture shared)
    {
        if (Parent is null)
        {
            DisposeIcon();
        }
        else
        {
            ShowExternal(shared.Texture);
        }
    }

    private void OnLoadFail(string error) => FailExternal();
}
