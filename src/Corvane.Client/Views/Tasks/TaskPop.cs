namespace Corvane.Client;

/// <summary>The task tab: the server's task groups, a banner and free coins. Its opener hands it the groups.</summary>
public sealed partial class TaskPop : GUIBase
{
    private const string FreeCoinsTimer = "taskFreeCoins";

    private List<groupInfoData> groupData = [];

    public FreeCoinsOffer FreeCoins { get; private set; } = null!;

    private ListView taskList => Child<ListView>("list");

    private Widget freeCoinsBtn => Child("freeCoinsBtn");

    /// <summary>Shows these groups.</summary>
    public void onRefreshTask(List<groupInfoData> groups)
    {
        Timers.Remove(NewUserTimer);
        groupData = groups;
        taskList.ItemCount = groups.Count;
    }

    /// <summary>Reloads the groups. They go to the panel that is open by then, which may be this one's successor.</summary>
    public void showTask() => Api.Get<List<groupInfoData>>(NetUrls.group_info, answer =>
    {
        if (answer.TryGetOrAlert(out var groups))
        {
            GUIManager.GetView<TaskPop>()?.onRefreshTask(groups);
        }
    });

    /// <summary>The id of the first group that holds the task; 0 when none does.</summary>
    public int getGroupData(int taskId) =>
        groupData.Find(group => group.taskInfo?.Exists(task => task.taskConfig?.id == taskId) == true)?.id ?? 0;

    /// <summary>Every task is worked on at the scratch cards, whatever address its button carries.</summary>
    public void GoOtherPanel(Widget button)
    {
        Track.Event(TaskEvents.Go);
        AccountInfo.BackToGuaGua();
    }

    /// <summary>Claims the task whose id the button carries. The answer counts even when the panel has closed.</summary>
    public void GetAward(Widget button) =>
        Api.Post<taskAwardData>(NetUrls.finish + GameConvert.IntConvert(button.Data), Api.EmptyBody, answer =>
        {
            if (answer.SucceededOrAlert())
            {
                AlertUtils.Instance.OpenFloatAlert("领取成功");
                GameEventManager.RaiseEvent(GameEventTypes.EVENT_RECEIVE_CARD);
                showTask();
                GameManager.Account.RefreshAccount();
            }
        }, AskTasksAgain);

    /// <summary>A claim whose answer went astray may have been paid all the same: the tasks and the bar's tab ask again.</summary>
    private void AskTasksAgain()
    {
        GameEventManager.RaiseEvent(GameEventTypes.EVENT_RECEIVE_CARD);
        showTask();
    }

    protected override void OnCreate()
    {
        taskList.Renderer = ItemRender;
        FreeCoins = new FreeCoinsOffer(this, FreeCoinsForm.Clock, freeCoinsBtn, AdPosition.TaskCoins, FreeCoinsTimer)
        {
            Watched = showTask,

            // The server may not count the video towards a task until its gift has been claimed.
            Claimed = showTask,
        };
        FreeCoins.InitFreeCoinsBtn();
        Track.Event(TaskEvents.Opened);
        InitBannerPosition();
    }

    private void InitBannerPosition() => BannerSlot.TaskPanel.Fill(this, onShown: () => Controller("c1").Page = "banner");

    private static class TaskEvents
    {
        public const string Opened = "A_QOMRA0006000304";
        public const string Go = "A_QOMRA0006000305";
        public const string Claim = "A_QOMRA0006000306";
    }
}
