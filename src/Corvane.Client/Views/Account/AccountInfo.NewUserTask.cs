namespace Corvane.Client;

// The new user's task, shown on the task tab: the time left as its title, the progress as its badge.
public sealed partial class AccountInfo
{
    private const string TaskTimer = "accountTask";
    private const int StepClaimable = 1;
    private const int StepUnderWay = 2;

    private Countdown? _taskTime;

    /// <summary>The task tab's badge: the progress of the new user's task, and its background.</summary>
    private Widget jindu => Child("task/jindu");

    private Widget jindudi => Child("task/jindudi");

    /// <summary>The seconds left of the new user's task.</summary>
    public int count => _taskTime?.Seconds ?? 0;

    private void UpdateNewPlayer() => Api.Get(NetUrls.taskprogress, WhileOpen<RomateData<newUserTaskData>>(answer =>
    {
        if (!answer.TryGet(out var newUser))
        {
            ShowPlainTaskTab();
            return;
        }

        if (newUser.newUserTask)
        {
            var seconds = newUser.timer / TimerTool.MillisecondsPerSecond;
            _taskTime = Timers.Countdown(
                TaskTimer, seconds, left => task.Text = TimerTool.GetHHMMSSTime72(left), ShowPlainTaskTab);
        }

        if (newUser.taskStep?.Find(step => step.status is StepClaimable or StepUnderWay) is { } next)
        {
            ShowTaskBadge(next.status == StepClaimable ? "领奖" : $"{newUser.progress.ToText()}/{next.finish.ToText()}");
        }
        else
        {
            ShowPlainTaskTab();
        }
    }));

    /// <summary>Stops the countdown of a task that may be another account's.</summary>
    private void ForgetNewPlayer()
    {
        Timers.Remove(TaskTimer);
        _taskTime = null;
    }

    private void ShowPlainTaskTab()
    {
        task.Text = "任务";
        ShowTaskBadge(null);
    }

    private void ShowTaskBadge(string? text)
    {
        jindu.Text = text ?? "";
        jindu.Visible = jindudi.Visible = text is not null;
    }
}
