namespace Corvane.Sandbox;

/// <summary>An account's board.</summary>
internal sealed class CardState
{
    public int LastLogId { get; set; } = 5000;

    /// <summary>The tier last played, on which the board opens.</summary>
    public int LastTier { get; set; } = Tier.Starter;

    public Dictionary<int, TierSeat> Seats { get; init; } = [];

    public TierSeat Seat(Tier tier)
    {
        if (!Seats.TryGetValue(tier.Number, out var seat))
            Seats[tier.Number] = seat = new TierSeat { Theme = tier.Themes[0] };
        return seat;
    }
}

/// <summary>An account's place at one tier.</summary>
internal sealed class TierSeat
{
    /// <summary>The theme last played.</summary>
    public required string Theme { get; set; }

    /// <summary>The card on the board; null until the board is first loaded.</summary>
    public Card? Card { get; set; }

    public int CardsDealt { get; set; }

    public int? LastClaimedLogId { get; set; }

    /// <summary>Cards chosen from outside, dealt before any other.</summary>
    public List<CardPlan> Planned { get; init; } = [];
}

internal sealed record Card(int LogId, CardPlan Plan, IReadOnlyList<CardRow> Rows)
{
    public bool IsLocked { get; set; }
}

/// <summary>One prize row of a card.</summary>
/// <param name="Icons">The row's symbols in the tier's `showIcons` format.</param>
/// <param name="Printed">The prize printed beside the row.</param>
/// <param name="Source">Why the row wins; 0 when it does not.</param>
/// <param name="Won">What the row wins.</param>
internal sealed record CardRow(string Icons, Prize Printed, int Source, Prize? Won);
