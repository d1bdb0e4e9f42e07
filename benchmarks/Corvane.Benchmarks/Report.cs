namespace Corvane.Benchmarks;

/// <summary>Prints tables row by row, and marks the rows that miss their target.</summary>
internal sealed class Report
{
    private bool _isChecked;

    /// <summary>Whether a row of a checked table has missed its target.</summary>
    public bool HasFailed { get; private set; }

    /// <param name="isChecked">False for figures that depend too much on the machine to fail a run.</param>
    public void Table(string title, bool isChecked, params string[] columns)
    {
        _isChecked = isChecked;
        Console.WriteLine($"\n{title}\n{Line("", columns)}");
    }

    public void Row(string name, bool meetsTarget, params string[] cells)
    {
        HasFailed |= _isChecked && !meetsTarget;
        Console.WriteLine(Line(name, cells) + (meetsTarget ? "" : "  MISSED"));
    }

    private static string Line(string name, string[] cells) => $"  {name,-26}{string.Concat(cells.Select(cell => $"{cell,13}"))}";
}
