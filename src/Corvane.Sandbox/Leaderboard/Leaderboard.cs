namespace Corvane.Sandbox;

/// <summary>One row of a day's ranking. Rank 0 is a player who has not scored.</summary>
internal sealed record Standing(int Rank, Face Face, int Score)
{
    public Prize? Reward => Rank switch
    {
        1 => Prize.Cash(1000),
        2 => Prize.Cash(500),
        3 => Prize.Cash(300),
        >= 4 and <= 10 => Prize.Cash(100),
        >= 11 and <= 50 => Prize.Gold(20_000),
        >= 51 and <= Leaderboard.Length => Prize.Gold(5000),
        _ => null,
    };
}

/// <summary>The daily ranking by gold won, against simulated players whose scores grow as the day goes on.</summary>
internal sealed class Leaderboard(World world)
{
    public const int Length = 100;

    private const double TopScore = 400_000;
    private const double LowestScore = 1000;
    private const int ScoreStep = 10;

    /// <summary>The share of their final score that the simulated players have at midnight already.</summary>
    private const double HeadStart = 0.25;

    public (Standing Own, List<Standing> Rows) Today(Player player)
    {
        var progress = HeadStart + ((1 - HeadStart) * world.Now.TimeOfDay.TotalDays);
        return Rank(player, player.Tally.Today(Deeds.GoldWon), world.Today, progress);
    }

    public (Standing Own, List<Standing> Rows) Yesterday(Player player) =>
        Rank(player, player.Tally.Yesterday(Deeds.GoldWon), world.Today.AddDays(-1), progress: 1);

    /// <summary>Yesterday's own row, as long as it has a reward that has not been taken.</summary>
    public Standing Unrewarded(Player player)
    {
        var own = Yesterday(player).Own;
        return own.Reward is not null && player.Tally.Today(Deeds.RankRewardTaken) == 0 ? own : throw RefusalException.NoAward();
    }

    public Standing TakeReward(Player player)
    {
        var own = Unrewarded(player);
        player.Credit(own.Reward!);
        player.Tally.Add(Deeds.RankRewardTaken);
        return own;
    }

    private (Standing Own, List<Standing> Rows) Rank(Player player, int score, DateOnly day, double progress)
    {
        var dice = world.DiceFor("rank", day.DayNumber);
        var rows = new List<Standing>();
        foreach (var face in dice.Shuffled(Crowd.Faces))
        {
            // Scores fall by a constant factor from place to place, so every good card passes somebody.
            var place = (rows.Count + dice.Fraction()) / Crowd.Size;
            var rivalScore = TopScore * Math.Pow(LowestScore / TopScore, place) * progress;
            rows.Add(new Standing(0, face, (int)(rivalScore / ScoreStep) * ScoreStep));
        }

        var own = new Standing(score > 0 ? rows.Count(row => row.Score > score) + 1 : 0, player.Face, score);
        if (own.Rank > 0)
            rows.Insert(own.Rank - 1, own);
        return (own, [.. rows.Take(Length).Select((row, index) => row with { Rank = index + 1 })]);
    }
}
