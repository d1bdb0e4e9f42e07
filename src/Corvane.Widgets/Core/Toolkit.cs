namespace Corvane.Widgets;

/// <summary>The settings that an application gives the toolkit.</summary>
public sealed class Toolkit
{
    public static Toolkit Current => App.Shared<Toolkit>();

    /// <summary>The font family to try before the system's Chinese families.</summary>
    public string DefaultFont { get; set; } = "";

    /// <summary>Families that are made bold by thickening their strokes, not by choosing a bold face.</summary>
    public HashSet<string> CustomBoldFonts { get; } = [];

    /// <summary>The colour that layouts call "modal".</summary>
    public SKColor ModalLayerColor { get; set; } = new(0, 0, 0, 128);

    public bool RaisesWindowOnPress { get; set; } = true;

    /// <summary>Makes the loaders of every layout; an application's subclass serves addresses outside the packages.</summary>
    public Func<Loader> LoaderFactory { get; set; } = () => new Loader();

    /// <summary>The device's model name, for groups that step aside for a notch.</summary>
    public Func<string> DeviceModel { get; set; } = () => "";
}
