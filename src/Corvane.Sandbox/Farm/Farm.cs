namespace Corvane.Sandbox;

/// <summary>The rules of buying, planting, harvesting and exchanging envelopes for cash.</summary>
internal sealed class Farm(World world)
{
    public const int PlotCount = 3;
    public const int EnvelopesPerFen = 100;

    public static readonly TimedOffer FreeEnvelopes = new(Deeds.FreeEnvelope, 8, TimeSpan.FromSeconds(90), "今日红包兑换已达上限");

    private const int LeastFreeEnvelopes = 200;
    private const int MostFreeEnvelopes = 600;

    /// <summary>The client rounds its countdown, and so shows a crop as ripe up to one and a half seconds early.</summary>
    private static readonly TimeSpan s_harvestGrace = TimeSpan.FromSeconds(2);

    public static int PurchasesLeft(Player player, Crop crop) =>
        crop.DailyLimit - player.Tally.Today(Deeds.SeedBought(crop.SeedType));

    public static void Buy(Player player, Crop crop)
    {
        if (PurchasesLeft(player, crop) <= 0)
            throw new RefusalException("购买达上限，请明日再来");

        player.SpendGold(crop.Price);
        player.Tally.Add(Deeds.SeedBought(crop.SeedType));
        player.Farm.AddBags(crop.SeedType, 1);
    }

    public PlotStage Stage(Planting? planting)
    {
        if (planting is null)
            return PlotStage.Empty;
        return world.Now < planting.RipeAt ? PlotStage.Growing : PlotStage.Ripe;
    }

    /// <summary>Plants a bag, which is bought on the spot when none is owned.</summary>
    public void Plant(Player player, Crop crop, int plot)
    {
        if (plot is < 1 or > PlotCount)
            throw new RefusalException("土地不存在");
        if (player.Farm.Plots.ContainsKey(plot))
            throw new RefusalException("请收获后再种");
        if (player.Farm.Bags.GetValueOrDefault(crop.SeedType) <= 0)
            Buy(player, crop);

        player.Farm.AddBags(crop.SeedType, -1);
        player.Farm.Plots[plot] = new Planting(crop.SeedType, world.Now.AddSeconds(crop.GrowSeconds));
    }

    /// <summary>Returns the envelopes won.</summary>
    public int Harvest(Player player, int plot, int adId)
    {
        if (!player.Farm.Plots.TryGetValue(plot, out var planting))
            throw new RefusalException("这块地没有可收获的作物");
        if (world.Now + s_harvestGrace < planting.RipeAt)
            throw new RefusalException("作物还没有成熟");

        var crop = Crop.Of(planting.SeedType);
        var factor = AdState.RedeemIfGiven(player, adId) ? 2 : 1;
        var dice = world.DiceFor("harvest", player.Uid, player.Tally.Ever(Deeds.Harvest));
        var envelopes = dice.Between(crop.LeastYield, crop.MostYield) * factor;
        player.Farm.Plots.Remove(plot);
        player.Tally.Add(Deeds.Harvest);
        player.GainEnvelopes(envelopes);
        return envelopes;
    }

    /// <summary>Returns the envelopes won.</summary>
    public int TakeFreeEnvelopes(ApiCall call)
    {
        var envelopes = FreeEnvelopes.Take(world, call).Between(LeastFreeEnvelopes, MostFreeEnvelopes);
        call.Player.GainEnvelopes(envelopes);
        return envelopes;
    }

    /// <summary>Turns envelopes into whole fen, which it returns, and leaves the rest.</summary>
    public int Exchange(Player player)
    {
        var fen = player.Envelopes / EnvelopesPerFen;
        if (fen <= 0)
            throw new RefusalException("红包不足");

        player.Envelopes -= fen * EnvelopesPerFen;
        player.Credit(Prize.Cash(fen));
        player.Farm.Exchanges.Add(new EnvelopeExchange(fen, world.Now));
        return fen;
    }
}
