namespace Corvane.Engine;

/// <summary>A picture in memory. A disposed texture draws nothing.</summary>
public class Texture : IDisposable
{
    private const long MostPixels = 64 * 1024 * 1024;

    private SKImage? _image;
    private SKImage? _opaqueView;
    private Patch[]? _patches;
    private SKRectI? _visibleArea;

    protected Texture(int width, int height, SKImage? image = null)
    {
        Width = width;
        Height = height;
        IsOpaque = image?.AlphaType == SKAlphaType.Opaque;
        _image = image;
        Census = App.Shared<TextureCensus>();
        Census.Count(+1);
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

    public virtual SKImage? Image => _image;

    /// <summary>The parts worth drawing. A texture whose pixels can change is one patch.</summary>
    internal Patch[] Patches => _patches ??= _image is null ? [new(SKRectI.Create(Width, Height), false)] : Patch.Split(_image);

    /// <summary>The same pixels, declared opaque: drawing an opaque patch from here copies it.</summary>
    internal SKImage OpaqueView
    {
        get
        {
            if (_opaqueView is null)
            {
                using var pixels = _image!.PeekPixels();
                using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
                _opaqueView = SKImage.FromPixels(opaque);
            }

            return _opaqueView;
        }
    }

    internal SKRectI VisibleArea => _visibleArea ??= _image is null ? SKRectI.Create(Width, Height) : Patch.VisibleArea(_image);

    private TextureCensus Census { get; }

    /// <summary>Decodes PNG or JPEG bytes; null when they are no picture.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.SetImmutable();
        return new Texture(bitmap.Width, bitmap.Height, SKImage.FromBitmap(bitmap));
    }

    /// <summary>Makes a texture from what <paramref name="paint"/> draws on a transparent canvas.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = CreateSurface(width, height);
        paint(surface.Canvas);
        return new Texture(Math.Max(width, 1), Math.Max(height, 1), surface.Snapshot());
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

    protected static SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(
            new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    protected virtual void Release()
    {
        _opaqueView?.Dispose();
        _image?.Dispose();
        _image = null;
    }
}
