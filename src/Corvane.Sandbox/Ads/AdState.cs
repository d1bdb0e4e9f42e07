namespace Corvane.Sandbox;

/// <summary>The advertisement ids that an account has been issued and has not used.</summary>
internal sealed class AdState
{
    /// <summary>Skipped advertisements never come back, so only the latest ids are kept.</summary>
    private const int MostUnused = 20;

    public int LastId { get; set; } = 7000;

    public List<int> Unused { get; init; } = [];

    /// <summary>Uses up an id for a reward. As this changes the state, it has to be the last check of a request.</summary>
    public static void Redeem(Player player, int adId)
    {
        if (!player.Ads.Unused.Remove(adId))
            throw new RefusalException("广告无效或已使用");
        player.Tally.Add(Deeds.AdWatched);
    }

    /// <summary>For rewards with a plain form, which sends the id 0. True when an advertisement was redeemed.</summary>
    public static bool RedeemIfGiven(Player player, int adId)
    {
        if (adId != 0)
            Redeem(player, adId);
        return adId != 0;
    }

    public int Issue()
    {
        Unused.Add(++LastId);
        if (Unused.Count > MostUnused)
            Unused.RemoveAt(0);
        return LastId;
    }
}
