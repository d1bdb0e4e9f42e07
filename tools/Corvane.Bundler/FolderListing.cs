using System.Globalization;
using System.Text;

namespace Corvane.Bundler;

/// <summary>Names, sizes and times of files: a cheap way to tell that none of them changed.</summary>
internal static class FolderListing
{
    public static string Of(string folder, string pattern = "*")
    {
        if (!Directory.Exists(folder))
            return "";

        var listing = new StringBuilder();
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles(pattern, SearchOption.AllDirectories))
            listing.AppendLine(CultureInfo.InvariantCulture, $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}");
        return listing.ToString();
    }
}
