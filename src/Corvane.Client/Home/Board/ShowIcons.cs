namespace Corvane.Client;

/// <summary>
/// The pictures of one prize row, read from <see cref="DetailsData.showIcons"/>: entries separated by ",", then
/// ";" and one more. An entry is a number, or anything followed by "#" and a picture's id.
/// </summary>
/// <param name="Entries">What stands before the ";".</param>
/// <param name="Last">What stands behind it; null when there is none.</param>
public sealed record ShowIcons(IReadOnlyList<int> Entries, int? Last)
{
    /// <summary>Ids above this are awards with a picture in the common package; the others are a theme's symbols.</summary>
    private const int LastThemeSymbol = 10000;

    /// <summary>The symbol that wins by itself.</summary>
    public const int Emblem = 0;

    public static bool IsAward(int id) => id > LastThemeSymbol;

    /// <summary>Reads what there is, and warns of a row that does not have the expected parts.</summary>
    public static ShowIcons Read(DetailsData row, int entries, bool hasLast)
    {
        var halves = (row.showIcons ?? "").Split(';');
        var icons = new ShowIcons(
            [.. halves[0].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Id)],
            halves is [_, { Length: > 0 } last, ..] ? Id(last) : null);
        if (icons.Entries.Count != entries || (hasLast && icons.Last is null))
        {
            DebugLogger.LogWarning($"[HomeLayer]:malformed showIcons \"{row.showIcons}\"");
        }

        return icons with { Entries = [.. icons.Entries.Take(entries)] };
    }

    private static int Id(string entry) => GameConvert.IntConvert(entry[(entry.IndexOf('#') + 1)..]);
}
