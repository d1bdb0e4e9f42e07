using System.IO.Compression;
using System.IO.Hashing;

namespace Corvane.Engine;

/// <summary>
/// A zip of assets. It is read whole and checked when opened, so its file may be replaced while the game runs.
/// Each asset is decoded on first use and then shared.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _files;
    private readonly Dictionary<(string File, Type Type), object> _assets = [];

    private AssetBundle(Dictionary<string, byte[]> files) => _files = files;

    /// <summary>Null when the file is missing, unreadable or damaged.</summary>
    public static AssetBundle? Open(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in zip.Entries)
            {
                using var content = new MemoryStream((int)Math.Clamp(entry.CompressedLength, 0, 1 << 24));
                using var stream = entry.Open();
                stream.CopyTo(content);
                var bytes = content.Length == content.Capacity ? content.GetBuffer() : content.ToArray();
                if (Crc32.HashToUInt32(bytes) != entry.Crc32)
                {
                    return null;
                }

                files[entry.FullName] = bytes;
            }

            return new AssetBundle(files);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>As <see cref="Open"/>, off the main thread.</summary>
    public static Task<AssetBundle?> OpenAsync(string path) => App.Work.Run(() => Open(path));

    public T? Load<T>(string name) where T : class => Load(name, typeof(T)) as T;

    /// <summary>The asset of that name (its file name without extension) and type; null when absent or undecodable.</summary>
    public object? Load(string name, Type type)
    {
        foreach (var format in AssetFormat.All)
        {
            if (format.Serves(type) && _files.TryGetValue(name + format.Extension, out var bytes))
            {
                return Decode(name, format, bytes);
            }
        }

        return null;
    }

    /// <summary>
    /// Lets go of the bundle. With <paramref name="destroyAssets"/> its pictures and sounds are released at once;
    /// otherwise they live for as long as something uses them.
    /// </summary>
    public void Unload(bool destroyAssets)
    {
        if (!destroyAssets)
        {
            return;
        }

        foreach (var asset in _assets.Values)
        {
            (asset as IDisposable)?.Dispose();
        }

        _assets.Clear();
        _files.Clear();
    }

    internal byte[]? FileOrNull(string fileName) => _files.GetValueOrDefault(fileName);

    private object? Decode(string name, AssetFormat format, byte[] bytes)
    {
        var key = (name + format.Extension, format.Type);
        if (!_assets.TryGetValue(key, out var asset))
        {
            try
            {
                _assets[key] = asset = format.Decode(name, bytes, this);
            }
            catch (Exception exception)
            {
                App.Log.Error($"The asset \"{name}{format.Extension}\" cannot be read: {exception.Message}");
            }
        }

        return asset;
    }
}
