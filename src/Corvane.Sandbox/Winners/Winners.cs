namespace Corvane.Sandbox;

internal sealed record Win(Prize Prize, DateTimeOffset Time);

/// <summary>The log of recent gold and cash wins: a steady stream from the simulated players, and the user's own.</summary>
internal sealed class Winners(World world)
{
    private const int LogLength = 30;
    private const int OwnWinsKept = 10;
    private const int SecondsPerWin = 60;

    /// <summary>Puts a money prize into the log.</summary>
    public static void Note(World world, Player player, Prize money)
    {
        player.RecentWins.Insert(0, new Win(money, world.Now));
        if (player.RecentWins.Count > OwnWinsKept)
            player.RecentWins.RemoveAt(OwnWinsKept);
    }

    public void Map(Routes routes) => routes.Get("/corvane/api/coin/log-top", call => Log(call.Player));

    private IEnumerable<object> Log(Player player)
    {
        var latest = world.Now.ToUnixTimeSeconds() / SecondsPerWin;
        return player.RecentWins.Select(win => (player.Face, Win: win))
            .Concat(Enumerable.Range(0, LogLength).Select(back => CrowdWin(latest - back)))
            .OrderByDescending(entry => entry.Win.Time)
            .Take(LogLength)
            .Select(entry => new
            {
                // The client adds the unit to gold, and only to gold.
                award = entry.Win.Prize.Kind == Prize.GoldKind ? $"{entry.Win.Prize.Amount}" : entry.Win.Prize.Name,
                date = world.LocalText(entry.Win.Time),
                headImg = world.AvatarUrl(entry.Face),
                nk = entry.Face.Nickname,
                type = entry.Win.Prize.Kind,
            });
    }

    private (Face Face, Win Win) CrowdWin(long number)
    {
        var dice = world.DiceFor("win", number);
        var time = DateTimeOffset.FromUnixTimeSeconds((number * SecondsPerWin) - dice.Between(1, SecondsPerWin));
        return (dice.Pick(Crowd.Faces), new Win(dice.Pick(Tier.All[^1].MoneyPrizes), time));
    }
}
