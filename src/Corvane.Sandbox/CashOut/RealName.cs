using System.Globalization;
using System.Text;

namespace Corvane.Sandbox;

/// <summary>
/// The checks of a resident identity: a name as the identity card writes it, in Chinese characters with the parts of a
/// minority name joined by a middle dot, and an 18-character number whose last character checks the other 17.
/// </summary>
internal static class RealName
{
    private const char MiddleDot = '·';
    private const int ShortestName = 2;
    private const int NumberLength = 18;
    private const int CheckModulus = 11;
    private const string CheckCharacters = "10X98765432";

    private static readonly int[] s_weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    /// <summary>What is wrong with the two, in the words the user reads, or null when both are sound.</summary>
    public static string? Fault(string name, string number)
    {
        (name, number) = (name.Trim(), number.Trim());
        if (name.Length == 0)
            return "请输入真实姓名";
        if (!IsName(name))
            return "姓名有误，请填写中文姓名";
        if (number.Length == 0)
            return "请输入身份证号码";
        return IsNumber(number) ? null : "身份证号码有误";
    }

    private static bool IsName(string name)
    {
        var parts = name.Split(MiddleDot);
        return parts.All(part => part.Length > 0 && part.EnumerateRunes().All(IsChineseCharacter))
            && name.EnumerateRunes().Count(IsChineseCharacter) >= ShortestName;
    }

    // The unified ideographs of the basic block and of the extensions, where the rarer characters of names lie.
    private static bool IsChineseCharacter(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherLetter
        && rune.Value is (>= 0x4E00 and <= 0x9FFF) or (>= 0x3400 and <= 0x4DBF) or (>= 0x20000 and <= 0x323AF);

    // A lowercase x is the check character X as typed on a phone.
    private static bool IsNumber(string number) =>
        number.Length == NumberLength
        && number[..^1].All(char.IsAsciiDigit)
        && char.ToUpperInvariant(number[^1]) == CheckCharacter(number);

    private static char CheckCharacter(string number) =>
        CheckCharacters[number.Zip(s_weights, (digit, weight) => (digit - '0') * weight).Sum() % CheckModulus];
}
