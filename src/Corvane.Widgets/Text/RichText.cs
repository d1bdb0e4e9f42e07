/*
 * Splits marked-up text into runs that each have one look. BalancedTags first picks the tags that
 * form pairs, and Parse then walks them in text order, cutting a run before each tag and keeping
 * the current look on a stack. Brackets that are not part of a pair are never cut out, so they end
 * up as text in the runs.
 */
using System.Text.RegularExpressions;

namespace Corvane.Widgets;

/// <summary>A stretch of text with one look; a null colour means the label's own.</summary>
public readonly record struct TextRun(string Text, SKColor? Colour = null, bool Underlined = false);

/// <summary>Reads [color=#RRGGBB]…[/color] and [u]…[/u]. Unknown or unbalanced tags stay in the text.</summary>
public static partial class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        // The bottom entry is the label's own look. Only balanced tags are popped, so it stays and
        // Peek finds a look.
        var looks = new Stack<TextRun>([new TextRun("")]);
        var done = 0;
        foreach (var tag in BalancedTags(text))
        {
            runs.Add(looks.Peek() with { Text = text[done..tag.Index] });
            done = tag.Index + tag.Length;
            if (IsClosing(tag))
            {
                looks.Pop();
            }
            else
            {
                // A nested look builds on the outer one, so coloured text inside [u] is underlined
                // too.
                var colour = tag.Groups["colour"];
                var outer = looks.Peek();
                looks.Push(colour.Success
                    ? outer with { Colour = SKColor.Parse(colour.Value) }
                    : outer with { Underlined = true });
            }
        }

        // After the last balanced tag nothing is open, so the rest has the label's own look.
        runs.Add(new TextRun(text[done..]));
        runs.RemoveAll(run => run.Text.Length == 0);
        return runs;
    }

    /// <summary>
    /// In "[u]a[color=#FF0000]b[/u]c[/color]" the [/u] pairs with [u] and discards the open colour
    /// tag. [/color] then finds no partner, so both colour tags stay as text.
    /// </summary>
    private static List<Match> BalancedTags(string text)
    {
        var balanced = new List<Match>();
        var open = new List<Match>();
        foreach (Match tag in Tag().Matches(text))
        {
            if (!IsClosing(tag))
            {
                open.Add(tag);
            }
            else if (open.FindLastIndex(opening => NameOf(opening) == NameOf(tag)) is var index and >= 0)
            {
                // Tags that were left open inside this pair can no longer be closed.
                balanced.AddRange([open[index], tag]);
                open.RemoveRange(index, open.Count - index);
            }
        }

        // Pairs are added when they close, inner before outer, but Parse cuts the text from left
        // to right.
        balanced.Sort((a, b) => a.Index - b.Index);
        return balanced;
    }

    private static string NameOf(Match tag) => tag.Groups["name"].Value;

    private static bool IsClosing(Match tag) => tag.ValueSpan[1] == '/';

    [GeneratedRegex(@"\[(?:(?<name>color)=(?<colour>#[0-9A-Fa-f]{6})|/(?<name>color)|/?(?<name>u))\]")]
    private static partial Regex Tag();
}
