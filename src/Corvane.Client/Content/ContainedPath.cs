namespace Corvane.Client;

/// <summary>Turns names that come from outside into paths that cannot leave their folder.</summary>
internal static class ContainedPath
{
    /// <summary>Null unless the name is a plain relative path. The rule is the same on every system.</summary>
    public static string? Under(string folder, string? name)
    {
        var isPlain = !string.IsNullOrEmpty(name)
            && name[0] != '/'
            && name.AsSpan().IndexOfAny('\\', ':', '\0') < 0
            && !name.Split('/').Any(LeadsUp);
        return isPlain ? $"{folder.TrimEnd('/')}/{name}" : null;
    }

    /// <exception cref="InvalidDataException">The name is no plain relative path.</exception>
    public static string Demand(string folder, string name) =>
        Under(folder, name) ?? throw new InvalidDataException($"The name \"{name}\" does not lie inside its folder.");

    // Windows drops the blanks at the end of a name, so ".. " leads up as well.
    private static bool LeadsUp(string segment) => segment.TrimEnd(' ') == "..";
}
