using SkiaSharp;

namespace Corvane.Tests;

/// <summary>Characters that the Chinese font lacks, drawn after "好" in white on the dark screen.</summary>
public sealed class FallbackFaceTests : IDisposable
{
    private const string Chinese = "好";

    private readonly Bench _bench = new();

    public FallbackFaceTests() => Assert.True(
        SKFontManager.Default.MatchCharacter(0x1F389) is not null,
        "This machine has no colour emoji font, so these tests cannot show one: install fonts-noto-color-emoji (./test.sh does).");

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// In colour, at the text's size and within its own advance. The missing-glyph box and a plain face's outline are
    /// as white as the text, and a bitmap face drawn at its own size would not follow the text's.
    /// </summary>
    [Theory]
    [InlineData("🎉", true)]
    [InlineData("😀", true)]
    [InlineData("❤️", true)]
    [InlineData("☀️", true)]
    [InlineData("👍🏽", true)]
    [InlineData("❤︎", false)]
    public void A_character_the_chinese_font_lacks_is_drawn_from_a_face_that_has_it(string character, bool isColour)
    {
        foreach (var size in new[] { 24f, 48f })
        {
            var (label, alone) = (Show(Chinese + character, size), Show(Chinese, size));
            var advance = label.Width - alone.Width;
            var (ink, colourful) = Ink(left: (int)size, right: (int)label.Width + (int)size);

            Assert.False(ink.IsEmpty, $"nothing is drawn for {character} at {size}");
            Assert.InRange(ink.Height, 0.5f * size, 1.3f * size);
            Assert.InRange(ink.Right, size + (0.6f * advance), size + advance + 2);
            var area = ink.Width * ink.Height;
            Assert.True(
                isColour == colourful > 0.2f * area,
                $"{character} at {size}: {colourful} of {area} pixels in colour, where {(isColour ? "a colour emoji" : "a plain one")} was due");
            label.RemoveFromParent();
            alone.RemoveFromParent();
        }
    }

    [Fact]
    public void An_emoji_with_a_skin_tone_is_drawn_as_one_emoji_without_a_swatch_beside_it() =>
        Assert.Equal(Show("好👍", 30).Size, Show("好👍🏽", 30).Size);

    private static Label Show(string text, float size) => Stage.Main.Root.Add(new Label
    {
        Overflow = Overflow.Grow,
        Style = new TextStyle { Size = size },
        Text = text,
    });

    /// <summary>The rectangle around what is drawn in a band of columns, and how many of its pixels are of a strong colour.</summary>
    private (SKRectI Ink, int Colourful) Ink(int left, int right)
    {
        using var pixels = _bench.Draw().Image!.PeekPixels();
        var background = pixels.GetPixelColor(right + 100, 200);
        var drawn = Enumerable.Range(left, right - left)
            .SelectMany(x => Enumerable.Range(0, 200).Select(y => (X: x, Y: y, Colour: pixels.GetPixelColor(x, y))))
            .Where(p => p.Colour != background)
            .ToList();
        var colourful = drawn.Count(p => Math.Max(p.Colour.Red, Math.Max(p.Colour.Green, p.Colour.Blue))
            - Math.Min(p.Colour.Red, Math.Min(p.Colour.Green, p.Colour.Blue)) > 80);
        return drawn.Count == 0
            ? (SKRectI.Empty, 0)
            : (new(drawn.Min(p => p.X), drawn.Min(p => p.Y), drawn.Max(p => p.X) + 1, drawn.Max(p => p.Y) + 1), colourful);
    }
}
