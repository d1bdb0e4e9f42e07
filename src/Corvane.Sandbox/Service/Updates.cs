/*
 * Answers two version checks, one for the application and one for its content. The first repeats
 * the configured verdict; the second looks through the Patches.xml lists in the patch folder. They
 * are read anew for each request, so a changed folder shows without a restart.
 */
using System.Xml;

namespace Corvane.Sandbox;

/// <summary>Tells the client whether a newer application or newer content exists.</summary>
internal sealed class Updates(World world)
{
    private const string NewerVersion = "2.0.0";

    public void Map(Routes routes)
    {
        routes.Post("/platform/api/app/version", _ => Application(), anonymous: true);
        routes.Get("/corvane/api/common/hot-update", _ => Content(), anonymous: true);
    }

    /// <summary>A list that cannot be read counts as one patch, so that the client gets to see what is wrong with it.</summary>
    private static int HighestPatchIn(string list)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(File.ReadAllText(list)));
            reader.MoveToContent();
            // A missing or non-numeric maxVersion counts as 0, which means no patch.
            return int.TryParse(reader.GetAttribute("maxVersion"), out var highest) ? highest : 0;
        }
        catch (XmlException)
        {
            return 1;
        }
    }

    private object Application() => new
    {
        description = "1. 新增更多刮刮卡主题\n2. 农场收获更丰厚\n3. 修复已知问题，体验更流畅",
        force = (int)world.Options.UpdateVerdict,
        frequency = 1,
        imgUrl = "",
        name = "Corvane",
        url = $"{world.GameUrl}/packages/corvane-{NewerVersion}.apk",
        version = NewerVersion,
        qudao = "",
    };

    private object Content()
    {
        var folder = world.Options.PatchFolder;
        // Directory.Exists is false for null, so an unset folder simply gives no lists.
        var lists = Directory.Exists(folder) ? Directory.GetFiles(folder, "Patches.xml", SearchOption.AllDirectories) : [];
        // DefaultIfEmpty supplies a 0 when there are no lists, because Max would throw on an empty
        // sequence. Lists with 3 and 7 give 7, hence "1.0.7"; a configured ResourceVersion
        // replaces that text but leaves need as it is.
        var highest = lists.Select(HighestPatchIn).DefaultIfEmpty().Max();
        return new
        {
            desc = "",
            need = highest > 0,
            url = world.GameUrl + Downloads.Patches.TrimEnd('/'),
            curVersion = world.Options.ResourceVersion ?? $"1.0.{highest}",
        };
    }
}
