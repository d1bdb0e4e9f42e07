namespace Corvane.Widgets;

/// <summary>How a picture fills a widget of another size.</summary>
public enum Fit
{
    /// <summary>Stretched to the widget; a nine-slice picture keeps its edges.</summary>
    Stretch,

    /// <summary>As large as fits, centred.</summary>
    Contain,

    /// <summary>Fills the widget and loses what sticks out.</summary>
    Cover,
}

/// <summary>Shows a picture of a package.</summary>
public class Picture : Widget
{
    private string _url = "";
    private FittedPictures.Entry? _fitted;

    public string Url
    {
        get => _url;
        set
        {
            value ??= "";
            if (_url != value)
            {
                _url = value;
                Load();
            }
        }
    }

    /// <summary>What is shown. A texture set from outside still belongs to whoever made it.</summary>
    public Texture? Texture { get; set; }

    public Fit Fit { get; set; }

    public float CornerRadius { get; set; }

    public override string Icon
    {
        get => Url;
        set => Url = value;
    }

    protected override bool IsOpaque =>
        Texture is { IsOpaque: true, IsDisposed: false } && Fit != Fit.Contain && CornerRadius == 0;

    protected internal override void OnBuilt()
    {
        if (Size == Vector2.Zero && Texture is not null)
        {
            Size = Texture.Size;
        }
    }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "src": Url = value.Text; break;
            case "fit": Fit = value.As<Fit>(); break;
            case "radius": CornerRadius = value.Number; break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }

    protected virtual void Load() => Texture = Url.Length == 0 ? null : Packages.Current.Picture(Url);

    protected override void DrawContent(Painter painter)
    {
        if (Texture is not { IsDisposed: false } texture || Width < 1 || Height < 1 || painter.Canvas.QuickReject(Bounds))
        {
            return;
        }

        if (texture.Size != Size || CornerRadius > 0)
        {
            var wanted = new FittedPictures.Key(
                texture, texture.Version, (int)MathF.Round(Width), (int)MathF.Round(Height), Fit, CornerRadius);
            if (_fitted?.Key != wanted)
            {
                _fitted?.Release();
                _fitted = FittedPictures.Acquire(wanted);
            }

            texture = _fitted.Texture;
        }

        painter.Draw(texture, 0, 0);
    }

    /// <summary>A page's opaque background hides what lies behind it from the pointer too.</summary>
    protected override Widget? HitContent(Vector2 local) =>
        IsOpaque && Width >= Screen.Width && Contains(local) ? this : base.HitContent(local);

    protected override void Release()
    {
        _fitted?.Release();
        _fitted = null;
        Texture = null;
    }
}
