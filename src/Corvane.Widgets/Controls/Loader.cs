namespace Corvane.Widgets;

/// <summary>
/// A picture chosen at run time. Addresses outside the packages are left to a subclass
/// (see <see cref="Toolkit.LoaderFactory"/>); until one arrives, or when it fails, the fallback shows.
/// </summary>
public class Loader : Picture
{
    private bool _isExternal;
    private Texture? _external;

    public Loader() => Fit = Fit.Contain;

    /// <summary>The package picture that stands in for a missing address, or one that is loading or has failed.</summary>
    public string Fallback { get; set; } = "";

    public bool HasFailed { get; private set; }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        if (attribute != "fallback")
        {
            return base.TrySet(attribute, value);
        }

        Fallback = value.Text;
        Texture ??= Packages.Current.Picture(Fallback);
        return true;
    }

    protected override void Load()
    {
        LetGoOfExternal();
        HasFailed = false;
        if (Url.StartsWith(Packages.Scheme, StringComparison.Ordinal))
        {
            base.Load();
            return;
        }

        Texture = Fallback.Length == 0 ? null : Packages.Current.Picture(Fallback);
        if (Url.Length > 0 && !IsDisposed)
        {
            _isExternal = true;
            LoadExternal();
        }
    }

    /// <summary>
    /// Fetches <see cref="Picture.Url"/> and answers with <see cref="ShowExternal"/> or <see cref="FailExternal"/>.
    /// </summary>
    protected virtual void LoadExternal() => FailExternal();

    /// <summary>The loader no longer wants its external picture; the texture is null when it never arrived.</summary>
    protected virtual void FreeExternal(Texture? texture)
    {
    }

    protected void ShowExternal(Texture texture) => Texture = _external = texture;

    protected void FailExternal() => HasFailed = true;

    protected override void Release()
    {
        LetGoOfExternal();
        base.Release();
    }

    private void LetGoOfExternal()
    {
        if (_isExternal)
        {
            FreeExternal(_external);
            (_isExternal, _external) = (false, null);
        }
    }
}
