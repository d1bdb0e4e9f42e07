namespace Corvane.Engine;

/// <summary>A picture in memory. A disposed texture draws nothing.</summary>
public class Texture : IDisposable
{
    private const long MostPixels = 64 * 1024 * 1024;

    private Lazy<Raster>? _raster;

    protected Texture(int width, int height)
    {
        Width = width;
        Height = height;
        Census = App.Shared<TextureCensus>();
        Census.Count(+1);
    }

    private Texture(SKImageInfo info, Lazy<Raster> raster)
        : this(info.Width, info.Height)
    {
        IsOpaque = info.IsOpaque;
        _raster = raster;
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public bool IsOpaque { get; }

    /// <summary>The stretchable middle of a nine-slice picture.</summary>
    public SKRectI? Slice { get; internal set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Grows whenever the pixels change, so that copies know when they are stale.</summary>
    public int Version { get; protected set; }

    public virtual SKImage? Image => Raster?.Image;

    /// <summary>Null for a texture whose pixels can change.</summary>
    internal Raster? Raster => _raster?.Value;

    private TextureCensus Census { get; }

    /// <summary>Decodes PNG or JPEG bytes; null when they are no picture.</summary>
    public static Texture? Decode(byte[] bytes) =>
        HeaderOf(bytes) is { } info && PixelsOf(bytes, info) is { } image ? new Texture(info, new(new Raster(image))) : null;

    /// <summary>Makes a texture from what <paramref name="paint"/> draws on a transparent canvas.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = CreateSurface(width, height);
        paint(surface.Canvas);
        var image = surface.Snapshot();
        return new Texture(image.Info, new(new Raster(image)));
    }

    public byte[] EncodePng()
    {
        using var data = Image?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? [];
    }

    public void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            Census.Count(-1);
            Release();
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// As <see cref="Decode"/>, but only the header is read at once. The pixels follow on another core, and whoever needs
    /// them sooner waits: a page's pictures are decoded side by side, and the hidden ones do not hold up its first frame.
    /// </summary>
    internal static Texture? DecodeAside(byte[] bytes, Action onDamaged)
    {
        if (HeaderOf(bytes) is not { } info)
        {
            return null;
        }

        var raster = new Lazy<Raster>(() => new Raster(PixelsOf(bytes, info) ?? Blank()));
        _ = Task.Run(() => raster.Value);
        return new Texture(info, raster);

        SKImage Blank()
        {
            onDamaged();
            using var surface = CreateSurface(info.Width, info.Height);
            return surface.Snapshot();
        }
    }

    protected static SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(
            new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    protected virtual void Release()
    {
        Raster?.Dispose();
        _raster = null;
    }

    private static SKImageInfo? HeaderOf(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { } info || (long)info.Width * info.Height > MostPixels)
        {
            return null;
        }

        var alpha = info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return new SKImageInfo(info.Width, info.Height, SKImageInfo.PlatformColorType, alpha);
    }

    private static SKImage? PixelsOf(byte[] bytes, SKImageInfo info)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
