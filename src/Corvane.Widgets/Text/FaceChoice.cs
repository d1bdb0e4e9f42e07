namespace Corvane.Widgets;

/// <summary>Which face draws a character (a text element as a reader counts it), and which of its code points.</summary>
internal static class FaceChoice
{
    private const int TextForm = 0xFE0E;
    private const int EmojiForm = 0xFE0F;

    /// <summary>
    /// The main font draws what it has; a character it lacks, or one that asks for its emoji form, comes from a face that
    /// has it. Null is the main font's face.
    /// </summary>
    public static (SKTypeface? Face, string Drawn) For(string character, SKFont main)
    {
        if (character.Length == 1 && main.ContainsGlyph(character[0]))
        {
            return (null, character);
        }

        var codePoints = character.EnumerateRunes().Select(rune => rune.Value).ToList();
        var plain = codePoints.Contains(TextForm);
        var face = (codePoints.Contains(EmojiForm) ? Fonts.Emoji(codePoints[0], plain) : null)
            ?? (main.ContainsGlyph(codePoints[0]) ? null : Fonts.Fallback(codePoints[0], plain));
        using var fallback = face is null ? null : new SKFont(face);
        var drawnBy = fallback ?? main;
        var drawn = codePoints.Take(1).Concat(codePoints.Skip(1).Where(c => !IsSkinTone(c) && drawnBy.ContainsGlyph(c)));
        return (face, string.Concat(drawn.Select(char.ConvertFromUtf32)));
    }

    /// <summary>Without shaping, a skin tone would stand beside its emoji as a swatch of colour.</summary>
    private static bool IsSkinTone(int codePoint) => codePoint is >= 0x1F3FB and <= 0x1F3FF;
}
