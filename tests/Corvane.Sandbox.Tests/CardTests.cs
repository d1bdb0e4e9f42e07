/*
 * Plays scratch cards through the server's requests and compares three accounts of each result:
 * the symbols shown, the awards declared in the rows and the balance paid. A card is dealt,
 * unlocked for its price and claimed, and the claim's answer carries the next card. Tests that
 * need a certain card queue a CardPlan with DealNext before asking for it. Winnings and
 * ReadSymbols both reduce a card to amounts by award kind, so that they can be compared directly.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Tests;

public class CardTests
{
    [Fact]
    public void The_first_six_cards_tell_the_new_users_story_and_open_the_other_tiers()
    {
        using var visit = new Visit();
        visit.Unlock(visit.Card(3)).Refusal();
        visit.Claim(visit.Card(1)).Refusal();

        var story = new List<(int Kind, bool Egg, int OpenDiff)>();
        for (var played = 0; played < 6; played++)
        {
            var card = visit.Card(2);
            var claim = visit.Play(card);
            // The prize is read from the card itself, whereas the egg flag and openDiff, which
            // falls from 5 to 0 as the other tiers come closer, are in the claim's answer.
            story.Add((Assert.Single(Winnings(card).Keys), claim.Flag("hitEggCard"), claim.Int("openDiff")));
            if (claim["eggAward"] is { } egg)
                visit.Signed("card/egg/receive", new { logId = egg.Int("logId"), free = true }).Ok();
        }

        Assert.Equal(
            [(17, false, 5), (16, false, 4), (16, true, 3), (100001, false, 2), (300002, false, 1), (16, false, 0)], story);
        // The 130 fen are 30 from the first card and 100 from the egg of the third.
        Assert.Equal((130, 2, 1), (visit.Player.CashFen, visit.Player.Tickets(100001), visit.Player.SeedBags(300002)));
        visit.Play(visit.Card(3));
        Assert.Equal(3, visit.Get("card/info").Ok().Int("defaultCardType"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void What_the_symbols_win_is_what_the_rows_say_and_what_is_paid(int tier)
    {
        using var visit = Visit.Seasoned(options => options.StateFile = null);
        var price = visit.Get("card/info").Ok().Items("cardTypeList")[tier - 1].Int("consume");
        var kinds = new HashSet<int>();
        var card = visit.Card(tier);
        // Each round starts with exactly the price in gold and no cash, so whatever is left after
        // the play is the prize.
        for (var played = 0; played < 200; played++)
        {
            (visit.Player.Gold, visit.Player.CashFen) = (price, 0);
            var winnings = Winnings(card);
            Assert.Equal(ReadSymbols(card), winnings);
            Assert.InRange(winnings.Count, 0, 1);

            card = visit.Play(card)["cardInfo"]!;

            Assert.Equal(winnings.GetValueOrDefault(16), visit.Player.Gold);
            Assert.Equal(winnings.GetValueOrDefault(17), visit.Player.CashFen);
            // Item kinds are reduced to their family: 100001 gives 1 for tickets and 300002 gives
            // 3 for seeds. A blank card has no key and gives 0.
            kinds.Add(winnings.Keys.Select(kind => kind > 10_000 ? kind / 100_000 : kind).FirstOrDefault());
        }

        // Blanks, tickets, seeds, gold and cash.
        Assert.Equal([0, 1, 3, 16, 17], kinds.Order());
    }

    [Fact]
    public void A_card_is_charged_once_paid_once_and_doubled_only_for_a_valid_advertisement()
    {
        using var visit = Visit.Seasoned();
        // Plans are dealt in the order queued: 700 gold that may be doubled, then 50 that may not.
        visit.Player.DealNext(2, CardPlan.Gold(700) with { CanDouble = true });
        visit.Player.DealNext(2, CardPlan.Gold(50));
        var card = visit.Card(2);

        // One gold short of the price of 2,000. An advertisement cannot unlock this tier either,
        // and a locked card cannot be claimed.
        visit.Player.Gold = 1999;
        Assert.Equal("金币不足", visit.Unlock(card).Refusal());
        visit.UnlockByAd(card, visit.WatchAd()).Refusal();
        visit.Claim(card).Refusal();

        visit.Player.Gold = 4000;
        visit.Unlock(card).Ok();
        // Repeating the unlock succeeds without a second charge, so 4,000 becomes 2,000 and not 0.
        visit.Unlock(card).Ok();
        visit.Claim(card, doubleAdId: 12).Refusal();
        Assert.Equal(2000, visit.Player.Gold);

        var next = visit.Claim(card, visit.WatchAd()).Ok()["cardInfo"]!;
        // A repeated claim returns the same next card and pays nothing more: 2,000 + 2 × 700 =
        // 3,400.
        Assert.Equal(next.Int("logId"), visit.Claim(card).Ok()["cardInfo"].Int("logId"));
        Assert.Equal((3400, 7), (visit.Player.Gold, visit.Player.CardCount));

        visit.Unlock(next).Ok();
        visit.Claim(next, visit.WatchAd()).Refusal();
        visit.Claim(next).Ok();
        // Once the following card is claimed, the older claim can no longer be repeated. The
        // balance is 3,400 - 2,000 + 50 = 1,450.
        visit.Claim(card).Refusal();
        Assert.Equal(1450, visit.Player.Gold);
    }

    [Fact]
    public void A_player_without_gold_earns_some_on_the_free_tier()
    {
        using var visit = Visit.Seasoned();
        visit.Player.Gold = 0;
        visit.Play(visit.Card(1));
        // A direct unlock straight after a free card is refused, although the ten plays below must
        // succeed.
        visit.Unlock(visit.Card(1)).Refusal();

        for (var played = 0; played < 10; played++)
            visit.Play(visit.Card(1));

        Assert.True(visit.Player.Gold >= 5000);
    }

    [Fact]
    public void An_egg_leaves_the_pool_waits_through_a_restart_and_is_paid_once()
    {
        using var visit = Visit.Seasoned();
        visit.Player.DealNext(2, CardPlan.Blank with { HitsEggPool = true });
        var pool = visit.Get("card/egg/info").Ok();
        Assert.Equal(2 * 3_600_000, pool.Int("countdown"));

        visit.Play(visit.Card(2));
        visit.Restart();

        var egg = visit.Get("card/info").Ok()["eggAward"];
        var fen = egg.Int("awardNum");
        // The amount leaves the pool when the egg is hit, before the player collects it.
        Assert.Equal(pool.Int("remainingAwardNum") - fen, egg.Items("remainingAwards").Sum(left => (int)left));
        visit.Signed("card/egg/receive", new { logId = egg.Int("logId") + 1, free = false }).Refusal();
        visit.Signed("card/egg/receive", new { logId = egg.Int("logId"), free = false }).Ok();
        // Collecting again is accepted, but the cash below shows a single payment.
        visit.Signed("card/egg/receive", new { logId = egg.Int("logId"), free = false }).Ok();
        Assert.Equal(fen, visit.Player.CashFen);
        Assert.Equal(visit.Player.Nickname, visit.Get("coin/log-top").Ok()[0].Text("nk"));

        // Three hours outlast the two-hour countdown, so the egg's slot is finished and the one
        // from 12 is open.
        visit.Clock.Advance(3 * 3600);
        var slots = visit.Get("card/egg/list").Ok().Items();
        Assert.Equal(12, Assert.Single(slots, slot => !slot.Flag("finish")).Int("startHour"));
        Assert.Single(slots[1].Items("details"), opened => opened.Text("nickname") == visit.Player.Nickname);
        var amounts = slots.SelectMany(slot => slot.Items("details")).Select(each => each.Int("awardNum"));
        Assert.Empty(amounts.Except([100, 200, 300, 500, 800, 1000]));
    }

    /// <summary>The amounts that the rows declare, by award kind.</summary>
    private static Dictionary<int, int> Winnings(JsonNode card) => Total(card.Items("details")
        .Where(row => row.Int("awardSource") != 0)
        .Select(row => (row.Int("awardType"), row.Int("awardNum"))));

    /// <summary>The amounts that a player works out from the rule printed on the card.</summary>
    private static Dictionary<int, int> ReadSymbols(JsonNode card) => Total(card.Items("details").SelectMany(row =>
    {
        // Groups are separated by semicolons and their entries by commas.
        var parts = row.Text("showIcons").Split(';').Select(Numbers).ToList();
        // Tier 1 wins when the single number of the second group is in the first, as 5 is in
        // "3,5,7;5". Tier 2 wins on equal pictures or any 0, as in "4,0,6". Tier 3 wins when its
        // first number beats its second.
        var (wins, pictures) = card.Int("cardType") switch
        {
            1 => (parts[0].Contains(parts[1].Single()), parts[0]),
            2 => (parts[0].Distinct().Count() == 1 || parts[0].Contains(0), parts[0]),
            _ => (parts[0][0] > parts[0][1], parts[1]),
        };
        // Pictures above 10,000 are items worth one each, and they count even in a row that does
        // not win.
        var items = pictures.Where(picture => picture > 10_000).Select(kind => (kind, 1));
        return wins ? items.Append((row.Int("themeAwardType"), row.Int("themeAwardNum"))) : items;
    }));

    /// <summary>
    /// Only the part after the last # is the number; an entry without # is read whole.
    /// </summary>
    private static int[] Numbers(string entries) =>
        [.. entries.Split(',').Select(entry => int.Parse(entry.Split('#')[^1], CultureInfo.InvariantCulture))];

    /// <summary>
    /// Rows that win the same kind are added up.
    /// </summary>
    private static Dictionary<int, int> Total(IEnumerable<(int Kind, int Amount)> prizes) =>
        prizes.GroupBy(prize => prize.Kind).ToDictionary(kind => kind.Key, kind => kind.Sum(prize => prize.Amount));
}
