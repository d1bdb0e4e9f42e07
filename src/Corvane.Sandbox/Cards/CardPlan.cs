namespace Corvane.Sandbox;

/// <summary>What a card holds, before its symbols are drawn.</summary>
/// <param name="Prize">Null for a blank.</param>
public sealed record CardPlan(Prize? Prize)
{
    public static CardPlan Blank { get; } = new(Prize: null);

    /// <summary>The prize may be doubled by an advertisement.</summary>
    public bool CanDouble { get; init; }

    /// <summary>A card of the free tier waits for an advertisement. Priced tiers ignore this.</summary>
    public bool NeedsAd { get; init; }

    /// <summary>The amount of the egg that claiming the card brings; 0 for none.</summary>
    public int EggFen { get; init; }

    /// <summary>That egg is the new user's free one, which comes with a guide.</summary>
    public bool EggIsFree { get; init; }

    /// <summary>Claiming the card takes an egg from the running slot, if one is left.</summary>
    public bool HitsEggPool { get; init; }

    public static CardPlan Gold(int coins) => new(Prize.Gold(coins));

    public static CardPlan Cash(int fen) => new(Prize.Cash(fen));

    /// <summary>Lottery tickets or seed bags.</summary>
    public static CardPlan Item(int kind, int count = 1) => new(new Prize(kind, count));
}
