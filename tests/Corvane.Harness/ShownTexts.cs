using System.Collections;

namespace Corvane.Harness;

/// <summary>
/// The texts that a player can read in a view: each label that is drawn, not see-through and not empty, by its child path
/// ("di/title"; the rows of a list as "list[2]/name"). Rich-text tags are dropped, as the player sees no tags.
/// Whether a label lies inside its scroll pane's window is not looked at.
/// </summary>
public sealed class ShownTexts
{
    private readonly Dictionary<string, string> _texts;
    private readonly List<string> _order;

    private ShownTexts(List<(string Path, string Text)> texts, int item)
    {
        _order = [.. texts.Select(text => text.Path)];
        _texts = texts.ToDictionary(text => text.Path, text => text.Text);
        Row = item;
    }

    /// <summary>The list item that these texts belong to; -1 for a whole view.</summary>
    public int Row { get; }

    /// <summary>The paths of the shown texts, in the order of the layout.</summary>
    public IReadOnlyList<string> Paths => _order;

    /// <summary>The text shown at a path; null when none is.</summary>
    public string? this[string path] => _texts.GetValueOrDefault(path);

    /// <summary>The shown texts under a widget, usually a view's content.</summary>
    public static ShownTexts Of(Widget root) => Of(root, -1);

    /// <summary>The shown texts of each row of a list that is drawn, in the order of the items.</summary>
    public static ShownRows Rows(ListView list) => new(
        [.. list.Children
            .Where(IsSeen)
            .Select(row => (Row: row, Item: list.ItemIndexOf(row)))
            .OrderBy(row => row.Item)
            .Select(row => Of(row.Row, row.Item))]);

    /// <summary>Throws unless exactly these texts are shown, no more and no fewer.</summary>
    public void ShouldBe(params (string Path, string Text)[] expected)
    {
        var extra = _order.Where(path => !expected.Any(entry => entry.Path == path)).ToList();
        Compare([.. expected.Select(entry => (entry.Path, (string?)entry.Text))], extra);
    }

    /// <summary>Throws unless these texts are shown; a null text means that nothing is shown at that path.</summary>
    public void ShouldShow(params (string Path, string? Text)[] expected) => Compare(expected, []);

    /// <summary>One line for each text, in the order of the layout.</summary>
    public override string ToString() => string.Join('\n', _order.Select(path => $"  {path} = {Quote(_texts[path])}"));

    internal static string Quote(string? text) => text is null ? "(not shown)" : $"\"{text}\"";

    private static ShownTexts Of(Widget root, int item)
    {
        var texts = new List<(string, string)>();
        if (IsSeen(root))
        {
            Collect(root, "", texts);
        }

        return new ShownTexts(texts, item);
    }

    private static void Collect(Widget widget, string path, List<(string, string)> texts)
    {
        if (widget is Label label && !string.IsNullOrWhiteSpace(label.Text))
        {
            var seen = label.IsPlain ? label.Text : string.Concat(RichText.Parse(label.Text).Select(run => run.Text));
            texts.Add((path, seen));
        }

        if (widget is not Panel panel)
        {
            return;
        }

        for (var i = 0; i < panel.Children.Count; i++)
        {
            var child = panel.Children[i];
            if (!IsShownHere(child))
            {
                continue;
            }

            var name = child.Name.Length > 0 ? child.Name : $"#{i}";
            Collect(child, panel is ListView list ? $"{path}[{list.ItemIndexOf(child)}]" : path.Length > 0 ? $"{path}/{name}" : name, texts);
        }
    }

    /// <summary>Shown on stage, and not faded out, with all its ancestors.</summary>
    private static bool IsSeen(Widget widget)
    {
        for (Widget? up = widget; up is not null; up = up.Parent)
        {
            if (!IsShownHere(up))
            {
                return false;
            }
        }

        return widget.IsShownOnStage;
    }

    private static bool IsShownHere(Widget widget) => widget.IsShown && widget.Alpha > 0 && (widget.Group?.Alpha ?? 1) > 0;

    private void Compare((string Path, string? Text)[] expected, List<string> extra)
    {
        var wrong = expected.Where(entry => this[entry.Path] != entry.Text).ToList();
        if (wrong.Count == 0 && extra.Count == 0)
        {
            return;
        }

        var lines = wrong.Select(entry => $"  {entry.Path}: expected {Quote(entry.Text)}, shown {Quote(this[entry.Path])}")
            .Concat(extra.Select(path => $"  {path}: not expected, shown {Quote(this[path])}"));
        var what = Row < 0 ? "The view" : $"Row {Row}";
        throw new ShownTextsException($"{what} shows other texts:\n{string.Join('\n', lines)}\nAll shown texts:\n{this}");
    }
}

/// <summary>The shown texts of the rows of a list.</summary>
public sealed class ShownRows(IReadOnlyList<ShownTexts> rows) : IReadOnlyList<ShownTexts>
{
    public int Count => rows.Count;

    public ShownTexts this[int index] => rows[index];

    /// <summary>The text at a path in each row; null where a row shows none.</summary>
    public IReadOnlyList<string?> Column(string path) => [.. rows.Select(row => row[path])];

    /// <summary>Throws unless the rows show exactly these texts in these columns (null: nothing shown), row by row.</summary>
    public void ShouldBe(string[] columns, params string?[][] expected)
    {
        var shown = rows.Select(row => columns.Select(column => row[column]).ToArray()).ToList();
        if (shown.Count == expected.Length && shown.Zip(expected).All(pair => pair.First.SequenceEqual(pair.Second)))
        {
            return;
        }

        var lines = Enumerable.Range(0, Math.Max(shown.Count, expected.Length))
            .Select(i => (Want: Line(expected.ElementAtOrDefault(i)), Got: Line(shown.ElementAtOrDefault(i))))
            .Select(row => row.Want == row.Got ? $"    {row.Got}" : $"  - {row.Want}\n  + {row.Got}");
        throw new ShownTextsException($"The list shows other rows ({string.Join(" | ", columns)}):\n{string.Join('\n', lines)}");
    }

    public IEnumerator<ShownTexts> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string Line(string?[]? row) => row is null ? "(no row)" : string.Join(" | ", row.Select(ShownTexts.Quote));
}

public sealed class ShownTextsException(string message) : Exception(message);

public sealed partial class Game
{
    /// <summary>What the player can read in an open view; see <see cref="ShownTexts"/>.</summary>
    public ShownTexts Shown(string view) => Harness.ShownTexts.Of(View(view).Content);

    /// <summary>What the player can read in each row of a view's list.</summary>
    public ShownRows ShownRows(string view, string list) => Harness.ShownTexts.Rows(Child<ListView>(view, list));
}
