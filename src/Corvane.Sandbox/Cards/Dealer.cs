namespace Corvane.Sandbox;

/// <summary>Decides what the next card of a tier holds.</summary>
internal static class Dealer
{
    private const int DoublePercent = 50;

    /// <summary>On the free tier, every card of this many waits for an advertisement.</summary>
    private const int CardsPerAd = 2;

    /// <summary>A new user's first cards. Each brings one new thing, so that no two guides meet.</summary>
    private static readonly CardPlan[] s_story =
    [
        CardPlan.Cash(30),
        CardPlan.Gold(5000) with { CanDouble = true },
        CardPlan.Gold(3000) with { EggFen = 100, EggIsFree = true },
        CardPlan.Item(Prize.QuickTicket, 2),
        CardPlan.Item(Prize.Corn),
        CardPlan.Gold(8000) with { CanDouble = true },
    ];

    /// <summary>The number of cards after which the other tiers open.</summary>
    public static int StoryLength => s_story.Length;

    public static Card Deal(World world, Player player, Tier tier)
    {
        var seat = player.Cards.Seat(tier);
        seat.CardsDealt++;
        var dice = world.DiceFor("card", player.Uid, tier.Number, seat.CardsDealt);
        var plan = TakePlanned(seat) ?? FromStory(player, tier) ?? ByChance(tier, seat, dice);
        var rows = new CardPrinter(tier, dice).Print(plan.Prize);
        return seat.Card = new Card(++player.Cards.LastLogId, plan, rows) { IsLocked = !tier.IsFree || plan.NeedsAd };
    }

    private static CardPlan? TakePlanned(TierSeat seat)
    {
        if (seat.Planned is not [var plan, ..])
            return null;

        seat.Planned.RemoveAt(0);
        return plan;
    }

    private static CardPlan? FromStory(Player player, Tier tier) =>
        tier.Number == Tier.Starter ? s_story.ElementAtOrDefault(player.CardCount) : null;

    private static CardPlan ByChance(Tier tier, TierSeat seat, Dice dice)
    {
        // A tier never starts with a blank, and never deals two in a row.
        var mayBeBlank = seat.Card?.Plan.Prize is not null;
        var prize = dice.PickWeighted(Array.FindAll(tier.Odds, odds => mayBeBlank || odds.Prize is not null));
        return new CardPlan(prize)
        {
            CanDouble = prize is not null && dice.Chance(DoublePercent),
            NeedsAd = tier.IsFree && seat.CardsDealt % CardsPerAd == 0,
            HitsEggPool = dice.Chance(tier.EggPercent),
        };
    }
}
