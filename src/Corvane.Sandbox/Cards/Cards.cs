namespace Corvane.Sandbox;

/// <summary>The rules of unlocking and claiming scratch cards.</summary>
internal sealed class Cards(World world, Lottery lottery, Eggs eggs)
{
    /// <summary>The cards still to be claimed before every tier is open.</summary>
    public static int CardsUntilOpen(Player player) => Math.Max(0, Dealer.StoryLength - player.CardCount);

    public Card OnBoard(Player player, Tier tier) => player.Cards.Seat(tier).Card ?? Dealer.Deal(world, player, tier);

    /// <summary>Unlocking a card again succeeds and costs nothing, since the first answer may have been lost.</summary>
    public static void Unlock(Player player, Tier tier, int logId, int? adId)
    {
        var card = Playable(player, tier, logId);
        if (!card.IsLocked)
            return;

        if (tier.IsFree)
            AdState.Redeem(player, adId ?? throw new RefusalException("请先观看视频解锁"));
        else
            player.SpendGold(tier.Price);
        card.IsLocked = false;
    }

    /// <summary>
    /// Pays the card and deals the next. Claiming the tier's last card again pays nothing but succeeds: a client that
    /// lost the answer still shows that card, and has no other way to get the next one.
    /// </summary>
    public void Claim(Player player, Tier tier, int logId, string theme, int doubleAdId)
    {
        var seat = player.Cards.Seat(tier);
        if (logId == seat.LastClaimedLogId)
            return;

        var card = Playable(player, tier, logId);
        if (card.IsLocked)
            throw new RefusalException("卡片尚未解锁");
        if (!tier.Themes.Contains(theme))
            throw new RefusalException("卡片主题不存在");
        if (doubleAdId != 0 && !card.Plan.CanDouble)
            throw new RefusalException("这张卡的奖励不能翻倍");

        var factor = AdState.RedeemIfGiven(player, doubleAdId) ? 2 : 1;
        if (card.Plan.Prize is { } prize)
            Pay(player, prize with { Amount = prize.Amount * factor });
        LayEgg(player, card.Plan);

        player.CardCount++;
        player.Tally.Add(Deeds.Card);
        player.Cards.LastTier = tier.Number;
        seat.Theme = theme;
        seat.LastClaimedLogId = logId;
        Dealer.Deal(world, player, tier);
    }

    private static Card Playable(Player player, Tier tier, int logId)
    {
        if (tier.Number != Tier.Starter && CardsUntilOpen(player) > 0)
            throw new RefusalException($"再刮{CardsUntilOpen(player)}张卡即可解锁");

        var card = player.Cards.Seat(tier).Card;
        return card?.LogId == logId ? card : throw new RefusalException("卡片已失效");
    }

    private void Pay(Player player, Prize prize)
    {
        if (prize.IsMoney)
        {
            player.Earn(prize);
            Winners.Note(world, player, prize);
        }
        else if (prize.IsSeed)
        {
            player.Farm.AddBags(prize.Kind, prize.Amount);
        }
        else
        {
            player.Lottery.Enter(lottery.Running(prize.Kind)).Tickets += prize.Amount;
        }
    }

    private void LayEgg(Player player, CardPlan plan)
    {
        if (player.Eggs.Waiting is not null)
            return;

        if (plan.EggFen > 0)
            Eggs.Give(player, plan.EggFen, plan.EggIsFree);
        else if (plan.HitsEggPool)
            eggs.HitPool(player);
    }
}
