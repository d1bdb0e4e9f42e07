namespace Corvane.Client;

/// <summary>Clock values, Unix time stamps, and the texts of countdowns and dates.</summary>
public sealed class TimerTool
{
    public const int MillisecondsPerSecond = 1000;
    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86400;

    // The platform's dates are China's, whatever the device's zone.
    private static readonly DateTime s_epochInChina = new(1970, 1, 1, 8, 0, 0);

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => App.Time.Now.DateTime;

    /// <summary>The present Unix time in milliseconds.</summary>
    public static long UnixNow => App.Time.Now.ToUnixTimeMilliseconds();

    public static TimerTool Instance => App.Shared<TimerTool>();

    public static TimerTool GetInstance() => Instance;

    /// <summary>
    /// The Unix time in milliseconds of a local time. A time in the hour that repeats when summer time ends
    /// means whichever of its two moments is nearer to now.
    /// </summary>
    public static long GetUnixTime(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
        {
            return new DateTimeOffset(time).ToUnixTimeMilliseconds();
        }

        var zone = App.Time.Zone;
        var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        var offset = zone.IsAmbiguousTime(local)
            ? zone.GetAmbiguousTimeOffsets(local).MinBy(o => (new DateTimeOffset(local, o) - App.Time.Now).Duration())
            : zone.GetUtcOffset(local);
        return new DateTimeOffset(local, offset).ToUnixTimeMilliseconds();
    }

    public static string GetTimeSpan(DateTime time) => GetUnixTime(time).ToText();

    /// <summary>The local time of a Unix time in milliseconds.</summary>
    public static DateTime GetDateTimeFromUnix(string ms) => TimeZoneInfo.ConvertTime(MomentOf(ms), App.Time.Zone).DateTime;

    /// <summary>Days from now to a Unix time in milliseconds; negative for the past.</summary>
    public static double DateStringFromNow(string ms) => (MomentOf(ms) - App.Time.Now).TotalDays;

    /// <summary>"03:12:09", and "1天02:00:00" from one day on.</summary>
    public static string GetHHMMSSTime(int seconds) => seconds < SecondsPerDay
        ? GetHHMMSSTime72(seconds)
        : $"{seconds / SecondsPerDay}天{GetHHMMSSTime72(seconds % SecondsPerDay)}";

    /// <summary>The hours grow past 24: "100:00:00".</summary>
    public static string GetHHMMSSTime72(int seconds) =>
        $"{TwoDigits(seconds / SecondsPerHour)}:{GetMMSSTime(seconds % SecondsPerHour)}";

    /// <summary>The minutes grow past 60: "75:00".</summary>
    public static string GetMMSSTime(int seconds) =>
        $"{TwoDigits(seconds / SecondsPerMinute)}:{TwoDigits(seconds % SecondsPerMinute)}";

    /// <summary>"1天2小时5分".</summary>
    public static string GetDDHHMMTime(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Days}天{span.Hours}小时{span.Minutes}分";
    }

    public string dateTime(int second) => DateText(second, "yyyy/MM/dd HH:mm:ss");

    public string dateTimer(int second) => DateText(second, "yyyy年MM月");

    public string dateTimeDays(int second) => DateText(second, "yyyy/MM/dd");

    public string dateTimeRecord(int second) => DateText(second, "MM-dd");

    private static string DateText(int second, string format) => s_epochInChina.AddSeconds(second).ToText(format);

    private static DateTimeOffset MomentOf(string ms) => DateTimeOffset.FromUnixTimeMilliseconds(GameConvert.LongConvert(ms));

    private static string TwoDigits(int value) => value <= 9 ? "0" + value.ToText() : value.ToText();
}
