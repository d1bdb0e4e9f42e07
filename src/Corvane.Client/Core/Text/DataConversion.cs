using System.Collections;
using System.Globalization;

namespace Corvane.Client;

/// <summary>Text and list conversions for scripts. An unreadable number is an error.</summary>
public static class DataConversion
{
    private const string ChinesePunctuation = "。；，？！、“”‘’";
    private const string AsciiPunctuation = ".;,?!\\\"\"''";
    private const int FullWidthShift = '\uFF01' - '!';

    public static int[] ToInt(IEnumerable list) => Array.ConvertAll(ToString(list), ParseInt);

    public static string[] ToString(IEnumerable list) => [.. list.Cast<object?>().Select(GameConvert.StringConvert)];

    /// <summary>Maps each element's index to the comma-separated integers of its text.</summary>
    public static Dictionary<int, List<int>> TokeyValuePairs(IEnumerable list) => ToString(list).Index().ToDictionary(
        element => element.Index,
        element => element.Item.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ParseInt).ToList());

    /// <summary>Full-width forms and Chinese punctuation become ASCII.</summary>
    public static string ToDBC(string text) => ConvertToEn(string.Concat(text.Select(c => c switch
    {
        '\u3000' => ' ',
        >= '\uFF01' and <= '\uFF5E' => (char)(c - FullWidthShift),
        _ => c,
    })));

    public static string ConvertToEn(string text) =>
        string.Concat(text.Select(c => ChinesePunctuation.IndexOf(c) is >= 0 and var at ? AsciiPunctuation[at] : c));

    /// <summary>The longest start of the text that fits the width; a character beyond Latin-1 is 2 wide.</summary>
    public static string CutByteString(string text, int length)
    {
        var width = 0;
        return string.Concat(text.TakeWhile(c => (width += c <= byte.MaxValue ? 1 : 2) <= length));
    }

    internal static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
