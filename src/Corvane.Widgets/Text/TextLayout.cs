/*
 * Measures text, breaks it into lines and draws it. The constructor fixes the order: Measure makes
 * one glyph for each text element, BreakLines gives each glyph its line and x and records the line
 * widths, and only then is Size known, on which LineStart depends for alignment. Afterwards the
 * layout does not change; the caret, hit-testing and selection methods read the same glyphs as
 * Render. Offsets count UTF-16 units across all runs, as tags are already gone.
 */
using System.Globalization;

namespace Corvane.Widgets;

/// <summary>Text broken into lines and placed character by character, at one font size.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// The space is among them, so a break falls after a space and not before it.
    /// </summary>
    private const string NeverStartsLine = "，。、；：？！）》」』】”’…%,.;:?!)]} ";
    private const string NeverEndsLine = "（《「『【“‘¥([{";
    private const string EndsClause = "，。；？！";

    /// <summary>In characters, punctuation included.</summary>
    private const int ShortestLastLine = 4;

    /// <summary>From the middle of a line down to the baseline, as a share of the size, so that ideographs sit centred.</summary>
    private const float BaselineDrop = 0.38f;

    private readonly TextStyle _style;
    private readonly List<Glyph> _glyphs = [];
    /// <summary>
    /// One entry for each line, indexed by line number; there is at least one, even without text.
    /// </summary>
    private readonly List<float> _lineWidths = [];

    public TextLayout(IEnumerable<TextRun> runs, TextStyle style, float wrapWidth)
    {
        _style = style;
        Measure(runs);
        BreakLines(wrapWidth);
        Size = new Vector2(MathF.Ceiling(_lineWidths.Max()), _lineWidths.Count * LineHeight);
    }

    public float FontSize => _style.Size;

    public float LineHeight => MathF.Round(_style.Size * _style.LineHeight);

    public Vector2 Size { get; }

    /// <summary>The number of characters as a reader counts them.</summary>
    public int Length => _glyphs.Count;

    /// <summary>The room that outlines and overhanging shapes need around <see cref="Size"/>.</summary>
    public int Margin => (int)MathF.Ceiling(_style.OutlineWidth + (_style.Size * 0.1f));

    /// <summary>The top of a caret that stands before the character at a UTF-16 offset.</summary>
    public Vector2 CaretAt(int offset)
    {
        // An offset where a line wraps belongs to the start of the next line. With no glyph left,
        // the caret goes to the end of the last line.
        var index = _glyphs.FindIndex(glyph => glyph.Offset >= offset);
        var line = index >= 0 ? _glyphs[index].Line : _lineWidths.Count - 1;
        var x = index >= 0 ? _glyphs[index].X : _lineWidths[^1];
        return new Vector2(LineStart(line) + x, line * LineHeight);
    }

    /// <summary>The UTF-16 offset of the caret place nearest to a point.</summary>
    public int OffsetAt(Vector2 point)
    {
        var line = Math.Clamp((int)(point.Y / LineHeight), 0, _lineWidths.Count - 1);
        var x = point.X - LineStart(line);
        // A glyph counts as after the point when its middle does: at X 10 and 20 wide, a point at
        // 15 goes before it and one at 25 behind it. Past the end of a line, its "\n" or the first
        // glyph of a later line is taken.
        var after = _glyphs.Find(g => g.Line > line || (g.Line == line && (g.X + (g.Width / 2) > x || g.Text == "\n")));
        return after?.Offset ?? _glyphs.Sum(glyph => glyph.Text.Length);
    }

    /// <summary>How many UTF-16 units of the first line fit into a width.</summary>
    public int LengthWithin(float width) => _glyphs
        .TakeWhile(glyph => glyph is { Line: 0, Text: not "\n" } && glyph.X + glyph.Width <= width)
        .Sum(glyph => glyph.Text.Length);

    /// <summary>The rectangles of the characters between two UTF-16 offsets.</summary>
    public IEnumerable<SKRect> Boxes(int from, int to) => _glyphs
        .Where(glyph => glyph.Offset >= from && glyph.Offset < to)
        .Select(glyph => SKRect.Create(LineStart(glyph.Line) + glyph.X, glyph.Line * LineHeight, glyph.Width, LineHeight));

    /// <summary>Draws the first characters into a new texture, with <see cref="Margin"/> around them.</summary>
    public Texture Render(int characters) => Texture.Paint((int)Size.X + (2 * Margin), (int)Size.Y + (2 * Margin), canvas =>
    {
        canvas.Translate(Margin, Margin);
        using var font = Fonts.Create(_style.Size, _style.Bold);
        var shown = _glyphs.Take(characters).Where(glyph => glyph.Text != "\n").ToList();
        if (_style.OutlineWidth > 0)
        {
            // The stroke is centred on the contour, so it is twice the wanted width, and the fill
            // covers the inner half. Outlines are all drawn before any fill, or they would cover
            // neighbouring characters.
            using var outline = new SKPaint { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
            (outline.Color, outline.StrokeWidth) = (_style.OutlineColour, 2 * _style.OutlineWidth);
            shown.ForEach(glyph => DrawGlyph(canvas, glyph, font, outline));
        }

        using var fill = new SKPaint { IsAntialias = true };
        // Spans one line height and repeats, so each line has the same gradient. Characters with a
        // colour of their own do not use it.
        using var gradient = _style.BottomColour is { } bottom
            ? SKShader.CreateLinearGradient(
                default, new(0, LineHeight), [_style.Colour, bottom], [0.2f, 0.85f], SKShaderTileMode.Repeat)
            : null;
        foreach (var glyph in shown)
        {
            (fill.Color, fill.Shader) = glyph.Run.Colour is { } own ? (own, null) : (_style.Colour, gradient);
            DrawGlyph(canvas, glyph, font, fill);
        }
    });

    private static bool MayBreakBetween(Glyph before, Glyph after) =>
        !NeverStartsLine.Contains(after.Text[0]) && !NeverEndsLine.Contains(before.Text[0])
        && !(IsPartOfWord(before.Text[0]) && IsPartOfWord(after.Text[0]));

    /// <summary>
    /// Counting the point and apostrophe keeps "3.5" and "don't" in one piece.
    /// </summary>
    private static bool IsPartOfWord(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '\'';

    private void DrawGlyph(SKCanvas canvas, Glyph glyph, SKFont font, SKPaint paint)
    {
        var x = LineStart(glyph.Line) + glyph.X;
        // At size 20 and line height 30, the first baseline is at 15 + 7.6, rounded to 23.
        var y = MathF.Round(((glyph.Line + 0.5f) * LineHeight) + (_style.Size * BaselineDrop));
        using var fallback = glyph.Face is { } face ? Fonts.Create(face, _style.Size) : null;
        canvas.DrawText(glyph.Drawn, x, y, SKTextAlign.Left, fallback ?? font, paint);
        if (glyph.Run.Underlined)
        {
            // Rounded outwards, so that the lines under neighbouring characters meet without a
            // gap.
            canvas.DrawRect(MathF.Floor(x), y + MathF.Round(_style.Size * 0.18f), MathF.Ceiling(glyph.Width + 1), 2, paint);
        }
    }

    /// <summary>
    /// An Align value of 0, 1 or 2 gives none, half or all of the free room: for a line of 60 in
    /// 100, that is 0, 20 or 40.
    /// </summary>
    private float LineStart(int line) => MathF.Round((Size.X - _lineWidths[line]) * (int)_style.Align / 2);

    private void Measure(IEnumerable<TextRun> runs)
    {
        using var font = Fonts.Create(_style.Size, _style.Bold);
        var offset = 0;
        foreach (var run in runs)
        {
            for (var elements = StringInfo.GetTextElementEnumerator(run.Text); elements.MoveNext();)
            {
                var text = elements.GetTextElement();
                // "\r\n" is one text element, so it becomes a single "\n" glyph while the offset
                // still advances by 2.
                if (text[^1] == '\n')
                {
                    _glyphs.Add(new Glyph("\n", run, offset, 0, null, ""));
                }
                else
                {
                    // Measures with the face and code points that DrawGlyph will use, so that
                    // widths match what is drawn.
                    var (face, drawn) = FaceChoice.For(text, font);
                    using var fallback = face is null ? null : Fonts.Create(face, _style.Size);
                    _glyphs.Add(new Glyph(text, run, offset, (fallback ?? font).MeasureText(drawn), face, drawn));
                }
                offset += text.Length;
            }
        }
    }

    private void BreakLines(float wrapWidth)
    {
        var start = 0;
        // Runs once even without glyphs, so empty text still has a line for the caret and for the
        // size.
        do
        {
            var end = EndOfLine(start, wrapWidth);
            var x = 0f;
            for (; start < end; start++)
            {
                (_glyphs[start].Line, _glyphs[start].X) = (_lineWidths.Count, x);
                x += _glyphs[start].Width;
            }

            // Spaces at the end of a line may hang over its edge.
            _lineWidths.Add(Math.Min(x, wrapWidth));
        }
        while (start < _glyphs.Count);

        // A final line break opens an empty line, where the caret can stand.
        if (_glyphs is [.., { Text: "\n" }])
        {
            _lineWidths.Add(0);
        }
    }

    /// <summary>
    /// Returns the index after the line's last glyph, which is beyond start whenever glyphs remain;
    /// otherwise BreakLines would not end. A "\n" belongs to the line it ends.
    /// </summary>
    private int EndOfLine(int start, float wrapWidth)
    {
        var (width, lastBreak) = (0f, 0);
        for (var i = start; i < _glyphs.Count; i++)
        {
            if (_glyphs[i].Text == "\n")
            {
                return i + 1;
            }

            lastBreak = i > start && MayBreakBetween(_glyphs[i - 1], _glyphs[i]) ? i : lastBreak;
            width += _glyphs[i].Width;
            // A space may pass the edge, but its width counts. With glyphs 10 wide and room for
            // 20, "ab cd" passes the space at 30 and stops at "c", so the line is "ab ". The first
            // glyph stays even if it is too wide.
            if (width > wrapWidth && i > start && _glyphs[i].Text != " ")
            {
                // A word too long for a line has no break inside, so it is cut where the room
                // ends.
                var end = lastBreak > start ? lastBreak : i;
                return _style.TidiesBreaks ? TidyEnd(start, end) : end;
            }
        }

        return _glyphs.Count;
    }

    /// <summary>
    /// May end a wrapped line earlier than its width demands, but never later. FindLast gives 0
    /// when nothing matches, which fails the length checks below.
    /// </summary>
    private int TidyEnd(int start, int end)
    {
        var breaks = Enumerable.Range(start + 1, end - start).Where(i => MayBreakBetween(_glyphs[i - 1], _glyphs[i])).ToList();
        var clauseEnd = breaks.FindLast(i => EndsClause.Contains(_glyphs[i - 1].Text[0]));
        // Centred text prefers to end a line at a clause: a comma as the sixth character ends it
        // there, though ten would fit.
        if (_style.Align == Align.Center && clauseEnd - start >= ShortestLastLine)
        {
            return clauseEnd;
        }

        var paragraphEnd = _glyphs.FindIndex(end, glyph => glyph.Text == "\n") is >= 0 and var found ? found : _glyphs.Count;
        // Avoids a very short last line: of 12 ideographs with room for 10, 2 would be left, so
        // the break moves back to 8 and leaves 4.
        var earlier = breaks.FindLast(i => paragraphEnd - i >= ShortestLastLine);
        return earlier - start >= ShortestLastLine ? earlier : end;
    }

    /// <param name="Face">The face that draws it when the main font's does not.</param>
    /// <param name="Drawn">The code points of <paramref name="Text"/> that its face draws.</param>
    private sealed record Glyph(string Text, TextRun Run, int Offset, float Width, SKTypeface? Face, string Drawn)
    {
        public int Line { get; set; }

        /// <summary>
        /// Counted from the start of the line; LineStart adds the alignment.
        /// </summary>
        public float X { get; set; }
    }
}
