using System.Globalization;

namespace Corvane.Widgets;

/// <summary>
/// The text of an attribute, read as whatever the attribute needs. A wrong text is a <see cref="FormatException"/>.
/// </summary>
public readonly record struct LayoutValue(string Text)
{
    /// <summary>The text with each "\n" turned into a line break.</summary>
    public string Lines => Text.Replace(@"\n", "\n");

    public float Number =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw Wrong("a number");

    public bool Flag => bool.TryParse(Text, out var flag) ? flag : throw Wrong("true or false");

    /// <summary>"x,y", or one number for both.</summary>
    public Vector2 Vector => Text.Contains(',') ? new Vector2(Numbers(2)) : new Vector2(Number);

    /// <summary>"#RRGGBB", "#RRGGBBAA", or "modal" for the toolkit's dimming colour.</summary>
    public SKColor Colour => Text switch
    {
        "modal" => Toolkit.Current.ModalLayerColor,
        ['#', .. { Length: 6 or 8 } hex] when uint.TryParse(hex.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba) =>
            new SKColor(uint.RotateRight(rgba, 8)),
        _ => throw Wrong("a colour"),
    };

    public T As<T>() where T : struct, Enum =>
        Enum.TryParse<T>(Text, ignoreCase: true, out var value)
            ? value
            : throw Wrong($"one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>The comma-separated parts; exactly <paramref name="count"/> of them unless that is 0.</summary>
    public LayoutValue[] Parts(int count = 0)
    {
        var parts = Array.ConvertAll(Text.Split(',', StringSplitOptions.TrimEntries), part => new LayoutValue(part));
        return count == 0 || parts.Length == count ? parts : throw Wrong($"{count} values");
    }

    public float[] Numbers(int count) => Array.ConvertAll(Parts(count), part => part.Number);

    private FormatException Wrong(string expected) => new($"\"{Text}\" is not {expected}.");
}
