namespace Corvane.Sandbox;

/// <summary>A gift for watching an advertisement, with a cooling time between gifts and a daily limit.</summary>
internal sealed class TimedOffer(string deed, int dailyLimit, TimeSpan cooling, string limitMessage)
{
    private const int Ready = 1;
    private const int Cooling = 0;
    private const int UsedUp = -1;

    public object Describe(World world, Player player)
    {
        if (IsUsedUp(player))
            return new { state = UsedUp, countdown = 0 };

        var seconds = SecondsOfCooling(world, player);
        return new { state = seconds > 0 ? Cooling : Ready, countdown = seconds };
    }

    /// <summary>Takes the offer with the request's advertisement and returns the dice that decide the gift.</summary>
    public Dice Take(World world, ApiCall call)
    {
        var player = call.Player;
        var adId = call.Signed().Int("adid");
        if (IsUsedUp(player))
            throw new RefusalException(limitMessage);
        if (SecondsOfCooling(world, player) > 0)
            throw new RefusalException("正在冷却中");

        AdState.Redeem(player, adId);
        player.Tally.Add(deed);
        player.CoolingUntil[deed] = world.Now + cooling;
        return world.DiceFor(deed, player.Uid, player.Tally.Ever(deed));
    }

    public void UseUp(Player player) => player.Tally.SetToday(deed, dailyLimit);

    private bool IsUsedUp(Player player) => player.Tally.Today(deed) >= dailyLimit;

    private int SecondsOfCooling(World world, Player player) =>
        player.CoolingUntil.TryGetValue(deed, out var until) ? (int)Math.Ceiling(world.MillisecondsUntil(until) / 1000.0) : 0;
}
