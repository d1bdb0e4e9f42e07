using System.Text;

namespace Corvane.Client;

public static partial class NumberUtils
{
    private const string ChineseDigits = "零一二三四五六七八九";

    private static readonly string[] s_placeUnits = ["", "十", "百", "千"];
    private static readonly string[] s_groupUnits = ["", "万", "亿", "兆", "京"];

    /// <summary>The number in Chinese numerals, followed by a space.</summary>
    public static string NumToChinese(int num) => InChinese(num) + " ";

    /// <summary>The whole part of the number in Chinese numerals.</summary>
    public static string ConvertToChinese(double value) => InChinese((long)value);

    private static string InChinese(long number)
    {
        if (number == 0)
        {
            return "零";
        }

        var digits = number.ToText().TrimStart('-');
        var text = new StringBuilder(number < 0 ? "负" : "");
        var owesZero = false;
        var groupHasDigits = false;
        for (var i = 0; i < digits.Length; i++)
        {
            var (group, place) = Math.DivRem(digits.Length - 1 - i, s_placeUnits.Length);
            if (digits[i] != '0')
            {
                text.Append(owesZero ? "零" : "").Append(ChineseDigits[digits[i] - '0']).Append(s_placeUnits[place]);
                groupHasDigits = true;
            }

            owesZero = digits[i] == '0';
            if (place == 0 && groupHasDigits)
            {
                text.Append(s_groupUnits[group]);
                owesZero = false;
                groupHasDigits = false;
            }
        }

        return number is >= 10 and < 20 ? text.ToString()[1..] : text.ToString();
    }
}
