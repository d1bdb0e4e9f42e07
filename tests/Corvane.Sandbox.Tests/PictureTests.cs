/*
 * Checks that the picture addresses in the API's answers and the drawings in the assets folder
 * match one to one, and that the server delivers each of them.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Corvane.Sandbox.Tests;

public partial class PictureTests
{
    [Fact]
    public async Task The_answers_name_exactly_the_pictures_that_are_drawn_and_each_is_served()
    {
        // Lends its temporary folder, and is declared first so that it is disposed last, after the
        // server that reads from it.
        using var store = new Visit();
        var drawn = Directory.GetFiles(Drawings()).Select(file => Path.GetFileNameWithoutExtension(file)).ToList();
        // A file holds its own name, so the fetched text tells which picture was served.
        foreach (var name in drawn)
            File.WriteAllText(Path.Combine(store.Folder, name + ".png"), name);
        using var visit = new Visit(options => options.PictureFolder = store.Folder);
        var banners = Enumerable.Range(3, 3).Select(slot => $"account/get-list/{slot}");
        string[] paths = ["score/today/rank", "task/group-info", "common/config", .. banners];

        var answers = string.Concat(paths.Select(path => visit.Get(path).Ok().ToJsonString()));
        var served = new List<string>();
        foreach (var url in PictureUrl().Matches(answers).Select(match => match.Value).Distinct())
            served.Add(await visit.Http.GetStringAsync(url));

        Assert.Equal(drawn.Order(), served.Order());
    }

    /// <summary>
    /// The caller's path is fixed at build time, so the working directory does not matter.
    /// </summary>
    private static string Drawings([CallerFilePath] string here = "") =>
        Path.GetFullPath("../../assets/sandbox/pictures", Path.GetDirectoryName(here)!);

    [GeneratedRegex("http:[^\"]+\\.png")]
    private static partial Regex PictureUrl();
}
