/*
 * Checks how labels break, fit, grow, parse tags, fill templates and reveal text. Most layout
 * tests compare a label with a second one whose line breaks are written out, or with multiples of
 * the width of an ideograph and the height of a line. Show adds a label to the stage, and Ink
 * draws a frame and measures what is visible near the top left corner. Ink sees everything on the
 * stage, so a label that should not count has to be disposed first.
 */
using SkiaSharp;

namespace Corvane.Tests;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// The text size and also the width of one ideograph, so a width of 4 * 30 = 120 holds four.
    /// </summary>
    private const float Ideograph = 30;
    private const float Line = 39;

    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>There is room for four ideographs.</summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四\n五六")]
    [InlineData("一二三四，五", "一二三\n四，五")]
    [InlineData("一二三（四）", "一二三\n（四）")]
    [InlineData("一二三100元", "一二三\n100元")]
    [InlineData("一二三0.35", "一二三\n0.35")]
    [InlineData("一二三four", "一二三\nfour")]
    [InlineData("一二三四 five", "一二三四\nfive")]
    [InlineData("000000000", "000000\n000")]
    [InlineData("一二三[color=#FF0000]四。[/color]", "一二三\n[color=#FF0000]四。[/color]")]
    public void Lines_break_between_ideographs_but_not_inside_words_or_beside_punctuation(string text, string lines)
    {
        var wrapped = Show(text, Overflow.Grow, maxWidth: 4 * Ideograph);
        var (size, ink) = (wrapped.Size, Ink());
        // Removed before the expected label is shown, as both appear in the same place and Ink
        // would measure them together.
        wrapped.Dispose();

        Assert.Equal(Show(lines, Overflow.Grow).Size, size);
        Assert.Equal(Ink(), ink);
    }

    /// <summary>There is room for ten ideographs.</summary>
    [Theory]
    [InlineData(Align.Left, "一二三四五六七八九十甲。", "一二三四五六七八\n九十甲。")]
    [InlineData(Align.Left, "一二三四，六七八九十甲乙丙丁", "一二三四，六七八九十\n甲乙丙丁")]
    [InlineData(Align.Center, "一二三四，六七八九十甲乙丙丁", "一二三四，\n六七八九十甲乙丙丁")]
    public void No_character_is_stranded_and_centred_text_breaks_after_a_clause(Align align, string text, string lines)
    {
        var wrapped = Show(text, Overflow.Grow, maxWidth: 10 * Ideograph);
        // Alignment changes where lines break: these 14 characters split 10 and 4 when
        // left-aligned, but 5 and 9 when centred, right after the comma.
        wrapped.Style = wrapped.Style with { Align = align };

        Assert.Equal(Show(lines, Overflow.Grow).Size, wrapped.Size);
    }

    [Theory]
    [InlineData(Overflow.Shrink)]
    [InlineData(Overflow.Ellipsis)]
    public void A_text_that_is_too_long_stays_in_its_label_until_the_label_is_wide_enough(Overflow overflow)
    {
        // Eight ideographs need 240 and the label is 150 wide. Shrinking keeps all eight
        // characters in Length, whereas the ellipsis leaves five.
        var label = Show("一二三四五六七八", overflow);
        Assert.InRange(Ink().Right, label.Width - Ideograph, label.Width + 1);
        Assert.Equal(overflow == Overflow.Shrink ? 8 : 5, label.Length);

        // The full text is kept behind the shortened one, so at exactly 240 all eight characters
        // return at full size.
        label.Width = 8 * Ideograph;
        Assert.InRange(Ink().Right, label.Width - 5, label.Width + 1);
        Assert.Equal(8, label.Length);
    }

    [Fact]
    public void A_label_that_grows_down_follows_its_text_and_its_width()
    {
        var label = Show("一二三四五六七八九十甲", Overflow.GrowDown);
        // Eleven ideographs at five to a line take three lines, 3 * 39 = 117; at six to a line
        // they take two.
        Assert.Equal(3 * Line, label.Height);

        label.Width = 6 * Ideograph;
        Assert.Equal(2 * Line, label.Height);

        label.Text = "";
        // Empty text still takes the height of one line, and the width stays as it was set.
        Assert.Equal(new Vector2(6 * Ideograph, Line), label.Size);
    }

    /// <summary>
    /// Tags are judged one by one: in the last case the colour pair is applied and vanishes, while
    /// the [u] that is never closed remains as text.
    /// </summary>
    [Theory]
    [InlineData("得[color=#FF0000]5[u]元[/u][/color]", "得5元")]
    [InlineData("[color=#FF0000]没有结尾", "[color=#FF0000]没有结尾")]
    [InlineData("没有开头[/color]", "没有开头[/color]")]
    [InlineData("[color=red]红[/color][红包]", "[color=red]红[/color][红包]")]
    [InlineData("[color=#FF0000]一[u]二[/color]三", "一[u]二三")]
    public void Tags_that_are_unknown_or_unbalanced_are_shown_as_text(string text, string shown) =>
        Assert.Equal(shown, string.Concat(RichText.Parse(text).Select(run => run.Text)));

    [Fact]
    public void Nested_tags_combine_and_end_in_turn() => Assert.Equal(
        [new("一", SKColors.Red), new("二", SKColors.Red, Underlined: true), new("三", SKColors.Red), new TextRun("四")],
        RichText.Parse("[color=#FF0000]一[u]二[/u]三[/color]四"));

    [Fact]
    public void Variables_fill_the_template_and_are_never_read_as_a_template_themselves()
    {
        var label = Show("", Overflow.Grow);
        label.Template = "{name}剩{count=0}个";
        // A variable that is not set shows its default, here 0, or nothing if the template gives
        // none.
        Assert.Equal("剩0个", label.Text);

        // The value looks like both a placeholder and a regular expression's group reference, and
        // must come out literally.
        label.SetVariable("name", "{count}$1").SetVariable("count", "3");
        Assert.Equal("{count}$1剩3个", label.Text);

        _bench.Log.Expect("no variable \"na\"");
        label.SetVariable("na", "");
        Assert.True(_bench.Log.Contains("no variable"));
    }

    [Fact]
    public void Typing_reveals_one_character_a_step_without_counting_tags_or_moving_the_text()
    {
        // Three equal characters make the check exact: with the last one hidden, the ink ends one
        // ideograph, 30 pixels, further left.
        var label = Show("国[color=#FF0000]国[/color]国", Overflow.Grow);
        var (size, whole) = (label.Size, Ink());

        // Creating the effect hides the text at once. Step returns true while characters remain
        // hidden, so the third step shows the last one and returns false.
        var typing = new TypingEffect(label);
        Assert.True(Ink().IsEmpty);
        Assert.True(typing.Step());
        Assert.True(typing.Step());
        Assert.Equal(whole with { Right = whole.Right - (int)Ideograph }, Ink());
        Assert.Equal(size, label.Size);

        Assert.False(typing.Step());
        Assert.Equal(whole, Ink());
    }

    private static Label Show(string text, Overflow overflow, float maxWidth = Screen.Width) => Stage.Main.Root.Add(new Label
    {
        Size = new Vector2(5 * Ideograph, Line),
        Overflow = overflow,
        MaxWidth = maxWidth,
        Style = new TextStyle { Size = Ideograph },
        Text = text,
    });

    /// <summary>The rectangle around everything that is drawn near the screen's top left corner.</summary>
    private SKRectI Ink()
    {
        const int Reach = 300;
        using var pixels = _bench.Draw().Image!.PeekPixels();
        // Sampled just outside the scanned square, whose coordinates run from 0 to 299, so nothing
        // may be drawn at this point.
        var background = pixels.GetPixelColor(Reach, Reach);
        var drawn = Enumerable.Range(0, Reach * Reach)
            .Select(i => (X: i % Reach, Y: i / Reach))
            .Where(p => pixels.GetPixelColor(p.X, p.Y) != background)
            .ToList();
        // Right and bottom are the last drawn pixels themselves, not one past them.
        return drawn.Count == 0
            ? SKRectI.Empty
            : new(drawn.Min(p => p.X), drawn.Min(p => p.Y), drawn.Max(p => p.X), drawn.Max(p => p.Y));
    }
}
