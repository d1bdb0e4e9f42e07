using System.Collections.Concurrent;

namespace Corvane.Widgets;

/// <summary>Finds the system's typefaces. They never change, so all games of a process share them.</summary>
public static class Fonts
{
    private const int SampleCharacter = '刮';

    // By name first: matching by character alone can give a Japanese face, whose shapes differ.
    private static readonly string[] s_chineseFamilies = ["Yuanti SC", "PingFang SC", "Microsoft YaHei", "Noto Sans CJK SC"];

    // Matching an emoji by character alone can give a plain face, which draws it in outline.
    private static readonly string[] s_emojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];

    private static readonly ConcurrentDictionary<(string Preferred, bool Bold), SKTypeface?> s_faces = new();
    private static readonly Lazy<SKFont?> s_emoji = new(() =>
        s_emojiFamilies.FirstOrDefault(SKFontManager.Default.FontFamilies.ToHashSet().Contains) is { } family
            ? new SKFont(SKFontManager.Default.MatchFamily(family))
            : null);
    private static readonly ConcurrentDictionary<int, SKTypeface?> s_fallbacks = new();

    public static bool HasChinese => Chinese("", bold: true) is not null;

    /// <summary>A font of the toolkit's family that the caller disposes.</summary>
    internal static SKFont Create(float size, bool bold)
    {
        var toolkit = Toolkit.Current;
        var face = Chinese(toolkit.DefaultFont, bold) ?? SKTypeface.Default;
        var thickens = bold && toolkit.CustomBoldFonts.Contains(face.FamilyName);
        var font = Create(thickens ? Chinese(toolkit.DefaultFont, bold: false) ?? face : face, size);
        font.Embolden = thickens;
        return font;
    }

    /// <summary>The emoji face, when it has the character and no plain form is asked for.</summary>
    internal static SKTypeface? Emoji(int codePoint, bool plain) =>
        !plain && s_emoji.Value is { } font && font.ContainsGlyph(codePoint) ? font.Typeface : null;

    /// <summary>A face for a character that the main font lacks; null when the system has none.</summary>
    internal static SKTypeface? Fallback(int codePoint, bool plain) =>
        Emoji(codePoint, plain) ?? s_fallbacks.GetOrAdd(codePoint, SKFontManager.Default.MatchCharacter);

    internal static SKFont Create(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static SKTypeface? Chinese(string preferred, bool bold) => s_faces.GetOrAdd((preferred, bold), static key =>
    {
        var manager = SKFontManager.Default;
        var style = key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var family = s_chineseFamilies.Prepend(key.Preferred).FirstOrDefault(manager.FontFamilies.ToHashSet().Contains);
        return family is null
            ? manager.MatchCharacter(null, style, ["zh-Hans"], SampleCharacter)
            : manager.MatchFamily(family, style);
    });
}
