/*
 * Maps the farm's requests onto the farm rules and shapes the player's state into answers. The
 * rules do the checking and change the player; the methods here only read the call's content and
 * describe plots, seeds and exchanges. Plots are numbered from 1, in requests as in answers.
 */
namespace Corvane.Sandbox;

/// <summary>Plots, seeds, harvests, the envelope exchange and the free envelopes.</summary>
internal sealed class FarmEndpoints(World world, Farm farm)
{
    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/farm/info", call => Field(call.Player));
        // The stages are numbered in order of growth, so the highest one wins; a farm without
        // crops falls back to the default stage, Empty, and answers 0.
        routes.Get("/corvane/api/farm/icon", call => TabState(call.Player));
        routes.Get("/corvane/api/farm/seed/list", call => Crop.All.Select(crop => Seed(call.Player, crop)));
        routes.Command("/corvane/api/farm/seed/buy/{}", call => Farm.Buy(call.Player, Crop.Of(call.Parameter)));
        routes.Command("/corvane/api/farm/plant", Plant);
        routes.Post("/corvane/api/farm/harvest", Harvest);
        routes.Post("/corvane/api/farm/exchange", call => Exchange(call.Player));
        routes.Post("/corvane/api/farm/exchange/log", ExchangeLog);
        routes.Get("/corvane/api/farm/free/envelope", call => Farm.FreeEnvelopes.Describe(world, call.Player));
        routes.Post("/corvane/api/farm/receive/free/envelope", call => farm.TakeFreeEnvelopes(call));
    }

    private static object Seed(Player player, Crop crop) => new
    {
        amount = player.Farm.Bags.GetValueOrDefault(crop.SeedType),
        awardShow = crop.BestHarvestText,
        buyPrice = crop.Price,
        dayBuyLimit = crop.DailyLimit,
        dayBuyResidue = Farm.PurchasesLeft(player, crop),
        countdown = 0,
        growPeriod = crop.GrowSeconds,
        seedName = crop.Name,
        seedType = crop.SeedType,
    };

    /// <summary>The tab shows the plot that is furthest along.</summary>
    private int TabState(Player player) => (int)player.Farm.Plots.Values.Select(farm.Stage).DefaultIfEmpty().Max();

    /// <summary>
    /// Lists every plot, planted or not; one without an entry is passed on as null.
    /// </summary>
    private object Field(Player player) => new
    {
        envelope = player.Envelopes,
        plotList = Enumerable.Range(1, Farm.PlotCount).Select(plot => Plot(plot, player.Farm.Plots.GetValueOrDefault(plot))),
    };

    private object Plot(int plot, Planting? planting)
    {
        var crop = planting is null ? null : Crop.Of(planting.SeedType);
        var countdown = planting is null ? 0 : world.MillisecondsUntil(planting.RipeAt);
        // The countdown is in milliseconds, so a hundredth of the growing time is GrowSeconds *
        // 10: wheat takes 30 seconds, and with 12,000 ms left it is at 100 - 12,000 / 300 = 60
        // percent.
        return new
        {
            awardShow = crop?.BestHarvestText ?? "",
            countdown,
            growPeriod = crop?.GrowSeconds ?? 0,
            percent = crop is null ? 0 : 100 - (countdown / (crop.GrowSeconds * 10)),
            seedName = crop?.Name ?? "",
            seedType = crop?.SeedType ?? 0,
            sort = plot,
            state = (int)farm.Stage(planting),
        };
    }

    private void Plant(ApiCall call)
    {
        var content = call.Signed();
        farm.Plant(call.Player, Crop.Of(content.Int("seedType")), content.Int("plotSort"));
    }

    private object Harvest(ApiCall call)
    {
        var content = call.Signed();
        return farm.Harvest(call.Player, content.Int("plotSort"), content.Int("adId"));
    }

    private object Exchange(Player player)
    {
        var fen = farm.Exchange(player);
        // Read after the exchange, so both balances are the new ones: 250 envelopes give an award
        // of 2 fen and leave 50.
        return new { coinNum = player.CashFen, residueEnvelope = player.Envelopes, awardNum = fen };
    }

    /// <summary>
    /// Exchanges are stored oldest first and paged newest first. Enumerable.Reverse is called by
    /// name because the list's own Reverse would reorder the stored entries.
    /// </summary>
    private IEnumerable<object> ExchangeLog(ApiCall call) => call.Body()
        .Page(Enumerable.Reverse(call.Player.Farm.Exchanges))
        .Select(exchange => new { createTime = world.LocalText(exchange.Time, "yyyy-MM-dd HH:mm"), awardNum = exchange.Fen });
}
