namespace Corvane.Client;

/// <summary>The separators and field widths of a duration's text.</summary>
public sealed record FormatLiterals(string Start)
{
    public string AppCompatLiteral => ":.";

    public string DayHourSep => ".";

    public string HourMinuteSep => ":";

    public string MinuteSecondSep => ":";

    public string SecondFractionSep => ".";

    public string End => "";

    public string EmptyTime => "--:--";

    public int dd => 2;

    public int hh => 2;

    public int mm => 2;

    public int ss => 2;

    public static FormatLiterals InitInvariant(bool isNegative) => new(isNegative ? "-" : "");
}
