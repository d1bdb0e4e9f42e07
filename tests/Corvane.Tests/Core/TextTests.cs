/*
 * Checks the conversions between values and text: amounts, Chinese numerals, loosely typed server
 * values, countdowns, versions, character widths and Unix time. Most tests are tables of input and
 * expected result. For each case the constructor installs a culture with a decimal comma and
 * Dispose restores the previous one, so a conversion that follows the current culture gives itself
 * away.
 */
using System.Globalization;

namespace Corvane.Tests;

public sealed class TextTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    // A decimal comma, which must show up nowhere.
    public TextTests() => CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

    /// <summary>
    /// Without this the comma would leak into other tests that later run on the same thread.
    /// </summary>
    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// The unit is chosen before rounding, so 99,999,999 becomes 9999.9999万 and then 10000万, not
    /// 1亿. Rounding is half to even, which turns 1.125 into 1.12. Negative gold is not shortened,
    /// and cash counts hundredths, so 30 gives 0.3元.
    /// </summary>
    [Theory]
    [InlineData(AwardKind.Gold, -20000, "-20000")]
    [InlineData(AwardKind.Gold, 9999, "9999")]
    [InlineData(AwardKind.Gold, 10000, "1万")]
    [InlineData(AwardKind.Gold, 11250, "1.12万")]
    [InlineData(AwardKind.Gold, 99_999_999, "10000万")]
    [InlineData(AwardKind.Gold, 123_456_789, "1.23亿")]
    [InlineData(AwardKind.Cash, 30, "0.3元")]
    [InlineData(AwardKind.Cash, 100, "1元")]
    [InlineData(AwardKind.FirstTicket, 3, "3张")]
    public void Amounts(int kind, int count, string text) => Assert.Equal(text, NumberUtils.GetRealCount(kind, count));

    /// <summary>
    /// The result ends in a space. 15 drops its leading 一, 105 gets a 零 for the skipped tens, and
    /// in 100,001,010 a single 零 bridges the empty 万 group.
    /// </summary>
    [Theory]
    [InlineData(0, "零 ")]
    [InlineData(15, "十五 ")]
    [InlineData(-105, "负一百零五 ")]
    [InlineData(10000, "一万 ")]
    [InlineData(10_001_000, "一千万一千 ")]
    [InlineData(100_001_010, "一亿零一千零一十 ")]
    public void Chinese_numerals(int number, string text) => Assert.Equal(text, NumberUtils.NumToChinese(number));

    /// <summary>
    /// Text must be a number as a whole: 12a gives 0, and 1.5 gives 0 as an integer although the
    /// double 2.5 is rounded to 2 and 3.5 to 4, half to even. Leading blanks are accepted before
    /// digits, but a trailing one spoils true. As a flag, 1 is true while 12 and 2.5 are false.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, false)]
    [InlineData(" 12", 12, 12, false)]
    [InlineData("12a", 0, 0, false)]
    [InlineData("1.5", 0, 1.5, false)]
    [InlineData("12345678901", 0, 12345678901, false)]
    [InlineData("TRUE", 0, 0, true)]
    [InlineData("true ", 0, 0, false)]
    [InlineData(1L, 1, 1, true)]
    [InlineData(2.5, 2, 2.5, false)]
    [InlineData(3.5, 4, 3.5, false)]
    [InlineData(true, 1, 1, true)]
    [InlineData(2147483648L, 0, 2147483648, false)]
    [InlineData(1e300, 0, 1e300, false)]
    [InlineData(double.NaN, 0, double.NaN, false)]
    public void Loose_values(object? value, int whole, double real, bool flag) => Assert.Equal(
        (whole, real, flag), (GameConvert.IntConvert(value), GameConvert.DoubleConvert(value), GameConvert.BoolConvert(value)));

    /// <summary>A server may send anything where a number belongs; whatever does not fit is 0.</summary>
    [Fact]
    public void Values_that_are_no_numbers_or_do_not_fit_convert_to_zero()
    {
        object[] nonsense = [new List<object?> { 1L }, new Dictionary<string, object?>(), new object()];
        Assert.All(nonsense, value => Assert.Equal(
            (0, 0L, 0f, 0d), (GameConvert.IntConvert(value), GameConvert.LongConvert(value), GameConvert.FloatConvert(value), GameConvert.DoubleConvert(value))));
        // A number out of range becomes 0 and not the nearest limit: -3e9 lies below the int
        // range, 1e300 above that of long.
        Assert.Equal((0, 0, 0L), (GameConvert.IntConvert(1L << 40), GameConvert.IntConvert(-3e9), GameConvert.LongConvert(1e300)));
    }

    [Fact]
    public void Cash_is_read_exactly_and_vectors_need_all_their_parts()
    {
        // As a double, 0.29 * 100 falls just short of 29 and would lose a cent when cut to an
        // integer.
        Assert.Equal(29, GameConvert.DecimalConvert("0.29") * 100);
        // An unreadable part counts as 0 on its own, whereas a missing part, as in the next check,
        // turns the whole vector into zero.
        Assert.Equal("1,2.5,0", GameConvert.StringToVector3(GameConvert.Vector3Convert("1|2.5|x", '|')));
        Assert.Equal(Vector3.Zero, GameConvert.Vector3Convert("1,2", ','));
    }

    /// <summary>
    /// 90061 seconds are one day, one hour, one minute and one second. The second form carries the
    /// day into the hours (25), the third carries both into the minutes (1501).
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59", "00:00:59", "00:59")]
    [InlineData(86399, "23:59:59", "23:59:59", "1439:59")]
    [InlineData(90061, "1天01:01:01", "25:01:01", "1501:01")]
    public void Countdowns(int seconds, string days, string hours, string minutes) => Assert.Equal(
        (days, hours, minutes),
        (TimerTool.GetHHMMSSTime(seconds), TimerTool.GetHHMMSSTime72(seconds), TimerTool.GetMMSSTime(seconds)));

    /// <summary>
    /// Parts are compared as numbers, so 2 is older than 10. If the shared parts are equal, the
    /// version with fewer parts is the older one, and equal versions would not count as older.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.10", true)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("2.0", "1.9.9", false)]
    public void Versions(string a, string b, bool isOlder) => Assert.Equal(isOlder, StringMisc.CompareString(a, b));

    [Fact]
    public void Wide_characters_count_double_and_are_never_split()
    {
        // 一 fills two columns and 二 crosses the limit of 3, yet it is kept whole. CutByteString
        // decides the other way and drops the character that would not fit.
        Assert.Equal("一二", StringMisc.TruncateText("一二三", 3));
        Assert.Equal("a😀", StringMisc.TruncateText("a😀b", 2));
        Assert.Equal("ab", DataConversion.CutByteString("ab一二", 3));
        Assert.Equal("A 1.\"", DataConversion.ToDBC("Ａ\u3000１。“"));
    }

    /// <summary>
    /// The two Berlin moments both read 02:30 on the local clock, once in summer time and once in
    /// winter time, so the conversion must remember which pass is meant.
    /// </summary>
    [Theory]
    [InlineData("Asia/Shanghai", "2026-03-10T02:00:00Z")]
    [InlineData("Europe/London", "2026-01-15T12:00:00Z")]
    [InlineData("America/New_York", "2026-07-01T12:00:00Z")]
    [InlineData("Europe/Berlin", "2026-10-25T00:30:00Z")]
    [InlineData("Europe/Berlin", "2026-10-25T01:30:00Z")]
    public void Unix_time_is_true_in_every_zone_and_in_both_passes_of_the_repeated_hour(string zone, string utc)
    {
        var moment = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture);
        using var bench = new Bench(clock: new ManualClock(moment, TimeZoneInfo.FindSystemTimeZoneById(zone)));

        Assert.Equal(moment.ToUnixTimeMilliseconds(), TimerTool.GetUnixTime(TimerTool.Now));
        Assert.Equal(TimerTool.Now, TimerTool.GetDateTimeFromUnix(TimerTool.GetTimeSpan(TimerTool.Now)));
        // Zero is shown as eight in the morning, so this method uses UTC+8 whatever the zone of
        // the clock.
        Assert.Equal("1970/01/01 08:00:00", TimerTool.GetInstance().dateTime(0));
    }
}
