using System.Collections;

namespace Corvane.Client;

/// <summary>
/// One loader's claim on an external picture. An address that starts with "http" is downloaded; "Common_jinda" is the
/// picture "jinda" in the bundle of the package "Common", and plain "jinda" has the bundle "tex_jinda" to itself. The
/// address comes from a server, which may name a bundle that this game does not have: such a picture fails quietly.
/// </summary>
public sealed class IconObject
{
    public readonly string IconUrl;
    public string? assetName;
    public string? assetBundlePath;
    public int assetType;

    /// <summary>Holds this icon's reference to the bundle; null for a web picture and after a failure.</summary>
    public AssetBundleLoadAssetOperation? assetLoadOperation;

    public SharedTexture? nTexture;
    public Callback<SharedTexture>? onSuccess;
    public Callback<string>? onFail;

    private bool _isDisposed;

    // The bundle that the address names is not there; the failure is told at the first check.
    private bool _hasNoBundle;

    /// <summary>Starts the load.</summary>
    public IconObject(string url)
    {
        IconUrl = url;
        if (url.StartsWith("http", StringComparison.Ordinal))
        {
            HttpManager.Instance.GetNTextureFormUrl(url, "", OnDownloaded);
            return;
        }

        var parts = Path.GetFileNameWithoutExtension(url).Split('_', 2);
        var bundle = parts.Length == 1 ? "tex_" + parts[0] : parts[0];
        assetName = parts[^1];
        assetBundlePath = $"ui/{bundle.ToLowerInvariant()}.bundle";
        if (Utility.HasAssetBundle(assetBundlePath))
        {
            assetLoadOperation = AssetLoadManager.LoadAssetAsync(assetBundlePath, assetName, typeof(Texture));
        }
        else
        {
            DebugLogger.LogWarning($"[IconManager]:There is no bundle {assetBundlePath} for the picture \"{url}\".");
            _hasNoBundle = true;
        }
    }

    /// <summary>Takes the picture from its bundle once that has loaded.</summary>
    public void Update()
    {
        if (_hasNoBundle)
        {
            _hasNoBundle = false;
            onFail?.Invoke($"load assetBundlePath : {assetBundlePath}");
            return;
        }

        if (nTexture is not null || assetLoadOperation is not { } loading || !loading.IsDone())
        {
            return;
        }

        nTexture = IconManager.GetNTexture(IconUrl);
        if (nTexture is not null)
        {
            onSuccess?.Invoke(nTexture);
        }
        else if (loading.GetAsset<Texture>() is { } texture)
        {
            Share(texture);
        }
        else
        {
            ReleaseBundle();
            onFail?.Invoke($"load assetBundlePath : {assetBundlePath}");
        }
    }

    /// <summary>Gives up the picture and the bundle. A second call does nothing.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        IconManager.DisposeNTexture(this);
        ReleaseBundle();
    }

    // A bundle that is still on its way cannot be released yet.
    private static IEnumerator UnloadWhenDone(AssetLoadOperation loading)
    {
        yield return loading;
        loading.Unload();
    }

    private void OnDownloaded(HttpCall download)
    {
        if (_isDisposed)
        {
            // The loader has gone, or shows another address by now.
            download.Texture?.Dispose();
        }
        else if (download.Texture is { } texture)
        {
            Share(texture);
        }
        else
        {
            onFail?.Invoke(download.Error ?? "");
        }
    }

    private void Share(Texture texture)
    {
        nTexture = new SharedTexture(texture);
        IconManager.PutNTexture(this);
        onSuccess?.Invoke(nTexture);
    }

    private void ReleaseBundle()
    {
        if (assetLoadOperation is { } loading)
        {
            assetLoadOperation = null;
            AssetLoadManager.Existing?.StartRoutine(UnloadWhenDone(loading));
        }
    }
}
