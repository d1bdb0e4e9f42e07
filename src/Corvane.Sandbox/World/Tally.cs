/*
 * Add raises the day's and the all-time count together, while SetToday overwrites only the day's;
 * World.Transact calls TurnTo before its rules run.
 */
namespace Corvane.Sandbox;

/// <summary>Counts deeds for today, yesterday and all time. Daily limits, tasks and the leaderboard read it.</summary>
internal sealed class Tally
{
    public DateOnly Day { get; set; }

    public Dictionary<string, int> OfDay { get; set; } = [];

    public Dictionary<string, int> OfDayBefore { get; set; } = [];

    public Dictionary<string, int> OfAllTime { get; init; } = [];

    public int Today(string deed) => OfDay.GetValueOrDefault(deed);

    public int Yesterday(string deed) => OfDayBefore.GetValueOrDefault(deed);

    public int Ever(string deed) => OfAllTime.GetValueOrDefault(deed);

    public void Add(string deed, int count = 1)
    {
        OfDay[deed] = Amounts.Add(Today(deed), count);
        OfAllTime[deed] = Amounts.Add(Ever(deed), count);
    }

    public void SetToday(string deed, int count) => OfDay[deed] = count;

    public void TurnTo(DateOnly today)
    {
        if (today == Day)
            return;

        // Only the directly following day inherits the counts: from day 100 to 101 they move over,
        // but to 103, or back to 99, yesterday starts empty.
        OfDayBefore = today.DayNumber == Day.DayNumber + 1 ? OfDay : [];
        OfDay = [];
        Day = today;
    }
}
