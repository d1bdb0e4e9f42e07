/*
 * Turns the goals and stages that Tasks works out into answers for the task panel, the task tab
 * and a claim. Both views describe a task through Config, so its status and progress agree in the
 * two places.
 */
namespace Corvane.Sandbox;

/// <summary>The task panel and the progress on the task tab.</summary>
internal sealed class TaskEndpoints(World world, Tasks tasks)
{
    private const int DailyGroup = 1;
    private const int NewUserGroup = 5;
    private const string NewUserIcon = "task_new";
    private const string DailyIcon = "task_daily";

    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/task/group-info", call => Groups(call.Player));
        routes.Get("/corvane/api/task/scratch-task-progress", call => NewUserProgress(call.Player));
        // Claim throws a refusal before it pays anything, so Award only ever describes a prize
        // that has been credited.
        routes.Post("/corvane/api/task/finish/{}", call => Award(tasks.Claim(call.Player, call.Parameter)));
    }

    /// <summary>
    /// Progress is capped at the target: with 12 cards, task 501 shows 3 of 3, and its status alone
    /// tells whether the prize is still to be claimed.
    /// </summary>
    private static object Config(Player player, TaskGoal goal) => new
    {
        id = goal.Id,
        awardName = goal.Award.Name,
        awardNum = goal.Award.Amount,
        awardType = goal.Award.Kind,
        finish = goal.Target,
        status = (int)Tasks.Stage(player, goal),
        taskName = goal.Name,
        btnName = "去完成",
        progress = Tasks.Progress(player, goal),
    };

    /// <summary>
    /// An iterator, so the stages and timers are worked out when the result is enumerated, not when
    /// this is called.
    /// </summary>
    private IEnumerable<object> Groups(Player player)
    {
        if (tasks.HasNewUserTasks(player))
            yield return Group(NewUserGroup, "新人任务", NewUserIcon, Tasks.NewUser, NewUserTimeLeft(player));
        yield return Group(DailyGroup, "每日任务", DailyIcon, Tasks.Daily, world.MillisecondsUntilMidnight());

        object Group(int id, string name, string icon, IEnumerable<TaskGoal> goals, int timer) => new
        {
            name,
            id,
            taskInfo = goals.Select(goal => new { id = goal.Id, goUrl = "card", remark = "", taskConfig = Config(player, goal) }),
            extra = new { timer },
            icon = world.PictureUrl(icon),
        };
    }

    private object NewUserProgress(Player player)
    {
        // The client shows any open step, whatever `newUserTask` says, so an ended group has none.
        var isOn = tasks.HasNewUserTasks(player);
        // Here progress is the player's full card count, unlike the capped progress inside each
        // step.
        return new
        {
            newUserTask = isOn,
            progress = player.CardCount,
            timer = isOn ? NewUserTimeLeft(player) : 0,
            taskStep = isOn ? Tasks.NewUser.Select(goal => Config(player, goal)) : [],
        };
    }

    private object Award(TaskGoal goal) => new
    {
        awardName = goal.Award.Name,
        awardNum = goal.Award.Amount,
        img = world.PictureUrl(goal.IsDaily ? DailyIcon : NewUserIcon),
    };

    /// <summary>
    /// Both callers first check HasNewUserTasks, so the deadline is still ahead. The longest span,
    /// 72 hours, is 259,200,000 milliseconds and fits an int.
    /// </summary>
    private int NewUserTimeLeft(Player player) => world.MillisecondsUntil(Tasks.NewUserDeadline(player));
}
