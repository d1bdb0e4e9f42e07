/*
 * Translates card requests into calls on Cards and shapes the results for the client. Board
 * describes every tier with its card, Unlock opens a card, and Claim collects one. Claim and Board
 * share CardInfo and EggAward, so a card or an egg has the same form in both answers.
 */
namespace Corvane.Sandbox;

/// <summary>The board, unlocks and claims.</summary>
internal sealed class CardEndpoints(Cards cards, Eggs eggs)
{
    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/card/info", call => Board(call.Player));
        routes.Get("/corvane/api/card/count", call => call.Player.CardCount);
        routes.Command("/corvane/api/card/unlock", Unlock);
        routes.Post("/corvane/api/card/receive", Claim);
    }

    private static void Unlock(ApiCall call)
    {
        var content = call.Signed();
        // An absent id becomes null, which keeps it distinct from an id of 0 that was sent.
        int? adId = content.Has("adId") ? content.Int("adId") : null;
        Cards.Unlock(call.Player, Tier.Of(content.Int("cardType")), content.Int("logId"), adId);
    }

    private object Claim(ApiCall call)
    {
        var content = call.Signed();
        var player = call.Player;
        var tier = Tier.Of(content.Int("cardType"));
        // Claiming comes before the answer is built, so the card, the egg and openDiff below show
        // the state after the claim. A refusal thrown here leaves no answer to build.
        cards.Claim(player, tier, content.Int("logId"), content.Text("themeCode"), content.Int("doubleAdId"));
        return new
        {
            openDiff = Cards.CardsUntilOpen(player),
            cardInfo = CardInfo(player, tier),
            hitEggCard = player.Eggs.Waiting is not null,
            eggAward = EggAward(player),
        };
    }

    /// <summary>
    /// The tiers go out in the order of Tier.All, each with its seat's current theme. Building the
    /// list with ToList asks for all the cards here, not later during serialisation.
    /// </summary>
    private object Board(Player player) => new
    {
        cardTypeList = Tier.All.Select(tier => new
        {
            cardType = tier.Number,
            consume = tier.Price,
            maxAwards = new[] { new { awardNum = tier.TopPrize.Amount, awardType = tier.TopPrize.Kind } },
            defaultThemeCode = player.Cards.Seat(tier).Theme,
            themeCodes = tier.Themes,
            cardInfo = CardInfo(player, tier),
        }).ToList(),
        openDiff = Cards.CardsUntilOpen(player),
        defaultCardType = player.Cards.LastTier,
        haveEggAward = player.Eggs.Waiting is not null,
        eggAward = EggAward(player),
    };

    private object CardInfo(Player player, Tier tier)
    {
        // The plan's prize is null for a blank, so the patterns below give it an empty desc and no
        // receive advertisement. That advertisement is for items, such as tickets or seed bags,
        // that cannot be doubled. A row that wins nothing sends 0 as award amount and kind but
        // still shows its printed prize.
        var card = cards.OnBoard(player, tier);
        var prize = card.Plan.Prize;
        return new
        {
            canDouble = card.Plan.CanDouble ? 1 : 0,
            cardType = tier.Number,
            details = card.Rows.Select(row => new
            {
                awardNum = row.Won?.Amount ?? 0,
                awardSource = row.Source,
                awardType = row.Won?.Kind ?? 0,
                showIcons = row.Icons,
                themeAwardNum = row.Printed.Amount,
                themeAwardType = row.Printed.Kind,
            }),
            lockState = card.IsLocked ? 1 : 0,
            logId = card.LogId,
            desc = prize is { IsSeed: true } ? Crop.Of(prize.Kind).BestHarvestText : "",
            showReceiveAd = prize is { IsMoney: false } && !card.Plan.CanDouble,
        };
    }

    /// <summary>
    /// Null when no egg waits, so the running slot is asked for only when there is an egg to show
    /// beside its remaining amounts.
    /// </summary>
    private object? EggAward(Player player) => player.Eggs.Waiting is not { } egg ? null : new
    {
        awardNum = egg.Fen,
        free = egg.IsFree,
        logId = egg.LogId,
        remainingAwards = eggs.RunningSlot().Remaining.Select(left => left.Fen),
        timeline = 0,
    };
}
