/*
 * Exposes the daily ranking as five GET routes, each of which asks Leaderboard for standings and
 * shapes them with Row, alone or within List. Refusals come from Leaderboard and pass through here
 * untouched.
 */
namespace Corvane.Sandbox;

/// <summary>The rank badge, both lists and yesterday's reward.</summary>
internal sealed class LeaderboardEndpoints(World world, Leaderboard leaderboard)
{
    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/score/rank/icon", call => Row(leaderboard.Today(call.Player).Own));
        routes.Get("/corvane/api/score/today/rank", call => List(leaderboard.Today(call.Player), world.Today));
        routes.Get("/corvane/api/score/yester/rank", call => List(leaderboard.Yesterday(call.Player), world.Today.AddDays(-1)));
        routes.Get("/corvane/api/score/yester/rank-me", call => Row(leaderboard.Unrewarded(call.Player)));
        // This GET changes state: it credits the reward and marks it taken, so a second call on
        // the same day is refused.
        routes.Get("/corvane/api/score/yester/receive", call => Row(leaderboard.TakeReward(call.Player)));
    }

    private object List((Standing Own, List<Standing> Rows) ranking, DateOnly day) => new
    {
        time = world.MillisecondsUntilMidnight(),
        rankDate = day,
        rankMe = Row(ranking.Own),
        scoreRanks = ranking.Rows.Select(Row),
    };

    /// <summary>
    /// A standing without a reward still fills the award members, with an empty name, 0 and the
    /// gold kind, and sets holder to 1. Rank 7 has a reward and gives 0; rank 0 or 101 gives 1.
    /// </summary>
    private object Row(Standing standing) => new
    {
        awardName = standing.Reward?.Name ?? "",
        awardNum = standing.Reward?.Amount ?? 0,
        awardType = standing.Reward?.Kind ?? Prize.GoldKind,
        area = standing.Face.Area,
        index = standing.Rank,
        nk = standing.Face.Nickname,
        img = world.AvatarUrl(standing.Face),
        holder = standing.Reward is null ? 1 : 0,
        score = standing.Score,
        time = world.MillisecondsUntilMidnight(),
    };
}
