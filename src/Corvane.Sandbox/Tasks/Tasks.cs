namespace Corvane.Sandbox;

/// <summary>A task: do a deed so many times, today or, for a new user's task, ever.</summary>
internal sealed record TaskGoal(int Id, string Name, string Deed, int Target, Prize Award, bool IsDaily = true);

/// <summary>The values are the `status` numbers of a task.</summary>
internal enum TaskStage
{
    Claimable = 1,
    UnderWay = 2,
    Paid = 3,
}

/// <summary>The new-user and daily tasks. Their progress is read from what the player has really done.</summary>
internal sealed class Tasks(World world)
{
    private static readonly TimeSpan s_newUserTime = TimeSpan.FromHours(72);

    public static IReadOnlyList<TaskGoal> NewUser { get; } =
    [
        NewUserGoal(501, cards: 3, Prize.Gold(3000)),
        NewUserGoal(502, cards: 10, Prize.Cash(20)),
        NewUserGoal(503, cards: 25, Prize.Gold(20_000)),
        NewUserGoal(504, cards: 50, Prize.Cash(100)),
    ];

    public static IReadOnlyList<TaskGoal> Daily { get; } =
    [
        new(101, "今日刮1张卡", Deeds.Card, 1, Prize.Gold(1000)),
        new(102, "今日刮15张卡", Deeds.Card, 15, Prize.Gold(8000)),
        new(103, "观看3次视频", Deeds.AdWatched, 3, Prize.Gold(5000)),
        new(104, "在农场收获2次", Deeds.Harvest, 2, Prize.Gold(4000)),
        new(105, "领取2个群红包", Deeds.ChatEnvelope, 2, Prize.Cash(10)),
    ];

    public static DateTimeOffset NewUserDeadline(Player player) => player.Joined + s_newUserTime;

    public static int Progress(Player player, TaskGoal goal) =>
        Math.Min(goal.Target, goal.IsDaily ? player.Tally.Today(goal.Deed) : player.CardCount);

    public static TaskStage Stage(Player player, TaskGoal goal)
    {
        var paid = Deeds.TaskPaid(goal.Id);
        if ((goal.IsDaily ? player.Tally.Today(paid) : player.Tally.Ever(paid)) > 0)
            return TaskStage.Paid;
        return Progress(player, goal) < goal.Target ? TaskStage.UnderWay : TaskStage.Claimable;
    }

    /// <summary>The new-user group is shown until its time is up or all of it has been paid.</summary>
    public bool HasNewUserTasks(Player player) =>
        world.Now < NewUserDeadline(player) && NewUser.Any(goal => Stage(player, goal) != TaskStage.Paid);

    public TaskGoal Claim(Player player, int taskId)
    {
        var goal = NewUser.Concat(Daily).FirstOrDefault(goal => goal.Id == taskId) ?? throw new RefusalException("任务不存在");
        var stage = Stage(player, goal);
        if (stage != TaskStage.Claimable)
            throw new RefusalException(stage == TaskStage.Paid ? "奖励已领取" : "任务尚未完成");
        if (!goal.IsDaily && !HasNewUserTasks(player))
            throw new RefusalException("新人任务已结束");

        player.Earn(goal.Award);
        player.Tally.Add(Deeds.TaskPaid(goal.Id));
        return goal;
    }

    private static TaskGoal NewUserGoal(int id, int cards, Prize award) =>
        new(id, $"累计刮{cards}张卡", Deeds.Card, cards, award, IsDaily: false);
}
