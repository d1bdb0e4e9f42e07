using System.Collections;
using System.Text.RegularExpressions;

namespace Corvane.Client;

/// <summary>The encodings of sound that the engine decodes.</summary>
public enum AudioType
{
    OggVorbis,
}

// Pictures and sounds by address. A path that is not empty keeps a copy in that sub-folder of the cache.
public sealed partial class HttpManager
{
    /// <summary>Calls back with the finished download, successful or not. Its texture belongs to the caller.</summary>
    public void GetNTextureFormUrl(string url, string path, Callback<HttpCall>? callback) =>
        StartRoutine(DownloadForCache(new HttpCall(url) { ExpectsPicture = true }, path, callback));

    /// <inheritdoc cref="GetNTextureFormUrl(string, Picture, string, Callback{HttpCall})"/>
    public void GetNTextureFromUrl(string url, Loader? loader, string path, Callback<HttpCall>? callback) =>
        GetNTextureFormUrl(url, loader, path, callback);

    /// <summary>Shows the picture in the element and then calls back; does neither when the element is gone.</summary>
    public void GetNTextureFormUrl(string url, Picture? image, string path, Callback<HttpCall>? callback) =>
        GetNTextureFormUrl(url, path, download =>
        {
            if (image is not { IsDisposed: false })
            {
                download.Texture?.Dispose();
                return;
            }

            image.Texture = download.Texture;
            callback?.Invoke(download);
        });

    /// <summary>Calls back with the finished download, successful or not. The caller takes the clip from it.</summary>
    public void GetAudioFormUrl(string url, AudioClip? clip, string path, Callback<HttpCall>? callback) =>
        StartRoutine(DownloadForCache(new HttpCall(url) { ExpectsSound = true }, path, callback));

    /// <summary>Calls back only when the sound has arrived.</summary>
    public void GetAudioFormUrl(string url, AudioType type, Callback<HttpCall>? callback) =>
        GetAudioFormUrl(url, null, "", download =>
        {
            if (download.Error is null)
            {
                callback?.Invoke(download);
            }
        });

    [GeneratedRegex("https?://")]
    private static partial Regex Scheme();

    [GeneratedRegex("""[<>:"|?*\\\x00-\x1F]""")]
    private static partial Regex UnfitForFileName();

    private static bool SaveCopy(string file, byte[] bytes)
    {
        try
        {
            SafeFile.Write(file, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private IEnumerator DownloadForCache(HttpCall download, string path, Callback<HttpCall>? callback)
    {
        using (download)
        {
            yield return download.Complete();
        }

        if (download.Error is null && !string.IsNullOrEmpty(path))
        {
            var file = CachedFileOf(download.Url, path);
            var saving = App.Work.Run(() => file is not null && SaveCopy(file, download.Bytes));
            yield return saving;
            if (!saving.Result)
            {
                DebugLogger.LogWarning($"[HttpManager]:No copy of {download.Url} could be kept in the cache.");
            }
        }

        callback?.Invoke(download);
    }

    /// <summary>The host and the folders of the address become folders; null when they would lead out of the cache.</summary>
    private string? CachedFileOf(string url, string path) =>
        ContainedPath.Under(cachePath, UnfitForFileName().Replace($"{path.Trim('/')}/{Scheme().Replace(url, "")}", "_"));
}
