namespace Corvane.Sandbox;

/// <summary>An account's part in the lotteries, by period number.</summary>
internal sealed class LotteryState
{
    public Dictionary<int, LotteryEntry> Entries { get; init; } = [];

    /// <summary>For reading: an empty entry, not kept, when the account has no part in the period.</summary>
    public LotteryEntry Find(Period period) => Entries.GetValueOrDefault(period.Number) ?? new LotteryEntry();

    public LotteryEntry Enter(Period period) => Entries[period.Number] = Find(period);
}

internal sealed class LotteryEntry
{
    public int Tickets { get; set; }

    public bool TookFreeTicket { get; set; }

    /// <summary>The loss has been seen or the prize has been paid, so the period leaves the lists.</summary>
    public bool IsSettled { get; set; }

    /// <summary>An outcome chosen from outside the rules.</summary>
    public bool? FixedWin { get; set; }
}
