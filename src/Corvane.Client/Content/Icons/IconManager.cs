namespace Corvane.Client;

/// <summary>Serves the pictures that no UI package has: those on the web and those in picture bundles.</summary>
public sealed class IconManager : ManagerTemplateBase<IconManager>
{
    /// <summary>The icons that have not been disposed, oldest first.</summary>
    public static LinkedList<IconObject> actives => App.Shared<State>().Actives;

    /// <summary>The pictures in use, by address.</summary>
    public static Dictionary<string, SharedTexture> container => App.Shared<State>().Container;

    /// <summary>Starts loading. One of the callbacks runs in a later frame, unless the icon is disposed first.</summary>
    public static IconObject LoadIcon(string url, Callback<SharedTexture>? onSuccess, Callback<string>? onFail)
    {
        var icon = new IconObject(url) { onSuccess = onSuccess, onFail = onFail };
        actives.AddLast(icon);
        return icon;
    }

    public static void DisposeIcon(IconObject? iconObject)
    {
        if (iconObject is not null)
        {
            actives.Remove(iconObject);
            iconObject.Dispose();
        }
    }

    /// <summary>The address's picture, counted as held once more; null when nobody holds it.</summary>
    public static SharedTexture? GetNTexture(string url)
    {
        var shared = container.GetValueOrDefault(url);
        shared?.refCount += 1;
        return shared;
    }

    /// <summary>Counts the icon's picture as held, and offers it to others under the icon's address.</summary>
    public static void PutNTexture(IconObject iconObject)
    {
        if (iconObject.nTexture is { } shared)
        {
            shared.refCount++;
            container[iconObject.IconUrl] = shared;
        }
    }

    /// <summary>Takes the icon's picture from it. The last holder's goes out of memory.</summary>
    public static void DisposeNTexture(IconObject iconObject)
    {
        var shared = iconObject.nTexture;
        iconObject.nTexture = null;
        if (shared is null || --shared.refCount > 0)
        {
            return;
        }

        // A later download of the same address may have taken the entry over.
        if (container.GetValueOrDefault(iconObject.IconUrl) == shared)
        {
            container.Remove(iconObject.IconUrl);
        }

        // A bundle's picture goes with its bundle.
        if (iconObject.assetLoadOperation is null)
        {
            shared.Texture.Dispose();
        }
    }

    protected override void InitManager() => Toolkit.Current.LoaderFactory = static () => new IconLoader();

    protected override void OnFrame()
    {
        var node = actives.First;
        for (var left = actives.Count; left > 0 && node is not null; left--)
        {
            // The icon's callback may dispose it.
            var next = node.Next;
            node.Value.Update();
            node = next;
        }
    }

    private sealed class State
    {
        public LinkedList<IconObject> Actives { get; } = new();

        public Dictionary<string, SharedTexture> Container { get; } = [];
    }
}
