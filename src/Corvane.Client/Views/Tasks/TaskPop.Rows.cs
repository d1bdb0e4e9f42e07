namespace Corvane.Client;

// The groups and their tasks.
public sealed partial class TaskPop
{
    private const int NewUserGroup = 5;
    private const int MostTasksShown = 20;
    private const string NewUserTimer = "newTask";

    public void ItemRender(int index, Panel item)
    {
        var group = groupData[index];
        var isNewUser = group.id == NewUserGroup;
        item.Child("task").Text = group.name ?? "";
        item.Child("icon").Icon = isNewUser ? "ui://TaskPop/xinren" : "ui://TaskPop/meiri";

        // A task whose status selects no page of its row cannot be shown: that row alone is left out.
        var tasks = (group.taskInfo ?? []).FindAll(task => task.taskConfig is { status: >= 1 and <= 3 });
        var list = item.Child<ListView>("tasklist");
        list.Data = tasks;
        list.Renderer = taskRender;
        list.ItemCount = tasks.Count;
        var height = list.Children.Take(MostTasksShown).LastOrDefault() is { } last ? last.Y + last.Height : 0;
        item.Height += height - list.Height;
        list.Height = height;

        var time = item.Child("time");
        time.Visible = isNewUser;
        if (isNewUser)
        {
            var secondsLeft = (group.extra?.timer ?? 0) / TimerTool.MillisecondsPerSecond;
            Timers.Countdown(NewUserTimer, secondsLeft, seconds => time.Text = TimerTool.GetHHMMSSTime72(seconds));
        }
    }

    /// <summary>Fills a row of a group's list, which carries that group's tasks.</summary>
    public void taskRender(int index, Panel row)
    {
        var task = ((List<taskInfoData>)row.Parent!.Data!)[index];
        var config = task.taskConfig!;
        row.Child("desc").Text = config.awardName ?? "";
        row.Child("taskdesc").Text = config.taskName ?? "";
        row.Child("jindu").Text = $"({config.progress}/{config.finish})";
        row.Child("icon").Icon = NumberUtils.GetRealImage(AwardKind.GoldOrCash(config.awardType));
        row.Controller("c1").Index = config.status - 1;
        var bar = row.Child<ProgressBar>("bar");
        bar.Max = config.finish;
        bar.Value = config.progress;

        var details = new { task_type = getGroupData(config.id), task_id = config.id, awards_id = config.awardName };
        var go = row.Child("go");
        go.Data = task.goUrl;
        go.Clicked.Set(() =>
        {
            Track.Event(TaskEvents.Go, details);
            GoOtherPanel(go);
        });

        var get = row.Child("get");
        get.Data = config.id;
        get.Clicked.Set(() =>
        {
            Track.Event(TaskEvents.Claim, details);

            // One claim for each drawing of the row, however often the button is tapped.
            get.Clicked.Clear();
            GetAward(get);
        });
    }
}
