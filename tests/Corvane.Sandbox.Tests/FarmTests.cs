/*
 * Tests the farm from seed to cash: planting, growth by the clock, harvest, exchange of envelopes
 * and the daily limit on seeds. Signed calls plant and harvest, and an ad id from WatchAd goes
 * with a successful harvest. Growth is checked across a server restart, so it must follow from the
 * saved state and the clock rather than from a running timer.
 */
namespace Corvane.Sandbox.Tests;

public class FarmTests
{
    [Fact]
    public void A_crop_grows_while_the_game_is_closed_is_harvested_once_and_its_envelopes_become_cash()
    {
        using var visit = new Visit();
        var gold = visit.Player.Gold;
        visit.Signed("farm/plant", new { seedType = 300001, plotSort = 2 }).Ok();
        visit.Signed("farm/plant", new { seedType = 300002, plotSort = 2 }).Refusal();
        Assert.Equal((gold, 0), (visit.Player.Gold, visit.Player.SeedBags(300001)));

        // 20 of the 30 seconds pass while the server is down, leaving 10,000 ms.
        visit.Restart(() => visit.Clock.Advance(20));
        var plot = visit.Get("farm/info").Ok().Items("plotList")[1];
        Assert.Equal((1, 10_000, 30), (plot.Int("state"), plot.Int("countdown"), plot.Int("growPeriod")));
        var adId = visit.WatchAd();
        // Unripe; the same ad id works below, so a refused harvest does not spend it.
        visit.Signed("farm/harvest", new { adId, plotSort = 2 }).Refusal();

        visit.Clock.Advance(10);
        Assert.Equal(2, (int)visit.Get("farm/icon").Ok());
        var envelopes = (int)visit.Signed("farm/harvest", new { adId, plotSort = 2 }).Ok();
        Assert.InRange(envelopes, 600, 1000);
        visit.Signed("farm/harvest", new { adId = 0, plotSort = 2 }).Refusal();
        envelopes += (int)visit.Signed("farm/receive/free/envelope", new { adid = visit.WatchAd() }).Ok();
        Assert.Equal(0, visit.Get("farm/free/envelope").Ok().Int("state"));

        var exchange = visit.Post("farm/exchange").Ok();
        // 100 envelopes make one coin: 730 would give 7 and leave 30, too few for the second
        // exchange.
        Assert.Equal((envelopes / 100, envelopes % 100), (exchange.Int("coinNum"), exchange.Int("residueEnvelope")));
        visit.Post("farm/exchange").Refusal();
        var log = visit.Post("farm/exchange/log", new { page = 1, pageSize = 100 }).Ok().Items();
        Assert.Equal(envelopes / 100, Assert.Single(log).Int("awardNum"));
    }

    [Fact]
    public void Seeds_are_bought_on_the_spot_within_the_gold_and_the_daily_limit()
    {
        using var visit = new Visit();
        // One short of the price of 5000.
        visit.Player.Gold = 4999;
        Assert.Equal("金币不足", visit.Signed("farm/plant", new { seedType = 300003, plotSort = 1 }).Refusal());

        visit.Player.Gold = 20_000;
        visit.Signed("farm/plant", new { seedType = 300003, plotSort = 4 }).Refusal();
        visit.Signed("farm/plant", new { seedType = 300003, plotSort = 1 }).Ok();
        visit.Post("farm/seed/buy/300003").Ok();
        visit.Post("farm/seed/buy/300003").Ok();

        // Planting bought one bag and these calls two, so 5000 of the 20,000 gold is left. That
        // would pay for a fourth; the limit of three refuses it.
        Assert.Equal("购买达上限，请明日再来", visit.Post("farm/seed/buy/300003").Refusal());
        visit.Clock.PassMidnight();
        var rice = visit.Get("farm/seed/list").Ok()[2];
        Assert.Equal((5000, 2, 3), (visit.Player.Gold, rice.Int("amount"), rice.Int("dayBuyResidue")));
    }
}
