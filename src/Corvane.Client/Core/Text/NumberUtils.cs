using System.Globalization;

namespace Corvane.Client;

/// <summary>The short texts of amounts, and the icons of award kinds.</summary>
public static partial class NumberUtils
{
    public const int FenPerYuan = 100;

    private const int Wan = 10_000;
    private const int Yi = 100_000_000;
    private const string Alphanumerics = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The number's default text, the same in every culture.</summary>
    public static string ToText<T>(this T number) where T : struct, IFormattable =>
        number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>The number in a pattern such as "0.00", the same in every culture.</summary>
    public static string ToText<T>(this T number, string format) where T : struct, IFormattable =>
        number.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>An amount of fen as a bare number of yuan: 150 gives "1.5".</summary>
    public static string Yuan(long fen) => ((double)fen / FenPerYuan).ToText();

    /// <summary>An amount of fen in yuan with the unit: 150 gives "1.5元".</summary>
    public static string YuanText(long fen) => Yuan(fen) + "元";

    /// <summary>Gold, shortened from 10,000 on: "9999", "1.23万", "1亿".</summary>
    public static string getRealGold(int coin) => coin switch
    {
        >= Yi => InUnitsOf(coin, Yi) + "亿",
        >= Wan => InUnitsOf(coin, Wan) + "万",
        _ => coin.ToText(),
    };

    public static string GetRealCount(int type, int count) => type switch
    {
        AwardKind.Cash => YuanText(count),
        AwardKind.Gold => getRealGold(count),
        _ => count.ToText() + "张",
    };

    public static string GetRealImage(int type) => type switch
    {
        AwardKind.Cash => "ui://Common/quan",
        AwardKind.Gold => "ui://Common/gold",
        _ => Packages.Current.IfPicture("ui://Common/" + type.ToText()),
    };

    public static string getRandomString(int length) => Random.Shared.GetString(Alphanumerics, length);

    private static string InUnitsOf(float amount, float unit) => Math.Round((double)(amount / unit), 2).ToText("0.##");
}
