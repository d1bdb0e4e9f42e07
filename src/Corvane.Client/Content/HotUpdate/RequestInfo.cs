using System.Xml;
using System.Xml.Linq;

namespace Corvane.Client;

/// <summary>One archive of the patch list.</summary>
public sealed class RequestFileInfo
{
    public string name = "";

    /// <summary>The archive's CRC-32 in decimal; any other text is not judged.</summary>
    public string crc = "";

    public long size;
}

/// <summary>The patch list, "Patches.xml".</summary>
public sealed class RequestInfo
{
    public string appversion = "";

    /// <summary>The number of the newest archive.</summary>
    public int packversion;

    public List<RequestFileInfo> filelist = [];

    /// <exception cref="XmlException">The text is not XML, or has a DTD.</exception>
    public static RequestInfo Parse(string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        var root = XElement.Load(reader);
        return new RequestInfo
        {
            appversion = TextOf(root, "appVersion"),
            packversion = GameConvert.IntConvert(TextOf(root, "maxVersion")),
            filelist = [.. root.Elements("patch").Select(ReadPatch)],
        };
    }

    /// <summary>The archives that a device needs, in order: the full one, or each one after the last that it unpacked.</summary>
    /// <exception cref="InvalidDataException">The list lacks one of them.</exception>
    public List<RequestFileInfo> ArchivesAfter(int devicePackVersion)
    {
        if (devicePackVersion >= packversion)
        {
            return [];
        }

        var names = devicePackVersion == 0
            ? [$"0-{packversion}.zip"]
            : Enumerable.Range(devicePackVersion + 1, packversion - devicePackVersion).Select(number => $"{number}.zip");
        return [.. names.Select(Archive)];
    }

    private static RequestFileInfo ReadPatch(XElement patch) => new()
    {
        name = TextOf(patch, "name"),
        crc = TextOf(patch, "crc"),
        size = GameConvert.LongConvert(TextOf(patch, "size")),
    };

    private static string TextOf(XElement element, string attribute) => (string?)element.Attribute(attribute) ?? "";

    private RequestFileInfo Archive(string name) =>
        filelist.Find(file => file.name == name) ?? throw new InvalidDataException($"The patch list lacks {name}.");
}
