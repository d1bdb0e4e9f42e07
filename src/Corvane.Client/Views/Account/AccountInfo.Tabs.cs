namespace Corvane.Client;

// The tabs. The home screen under the bar is the page of the scratch cards.
public sealed partial class AccountInfo
{
    private const string CardsTabEvent = "A_QOMRA0006000250";
    private const string TaskTabEvent = "A_QOMRA0006000251";
    private const string ProfileTabEvent = "A_QOMRA0006000252";
    private const string FarmTabEvent = "A_QOMRA0001000368";

    private const string TaskView = nameof(TaskPop);
    private const string ProfileView = nameof(My);
    private const string FarmView = nameof(FarmPanel);

    public Button guaguaka => Child<Button>("guaguaka");

    public Button task => Child<Button>("task");

    public Button my => Child<Button>("my");

    public Button farm => Child<Button>("farm");

    /// <summary>Returns to the scratch cards from whichever page sends the user there.</summary>
    public static void BackToGuaGua()
    {
        GUIManager.GetView<AccountInfo>()?.guaguaka.FireClick();
        foreach (var view in (string[])[nameof(CashOut), nameof(JiangQuan), TaskView, ProfileView, nameof(JiangQuanInfo)])
        {
            GUIManager.Destroy(view);
        }
    }

    /// <summary>The tab that leads to a view; the cards' for any view without a tab of its own.</summary>
    public Button TabOf(string? view) => view switch
    {
        TaskView => task,
        ProfileView => my,
        FarmView => farm,
        _ => guaguaka,
    };

    /// <summary>Asks whether the farm is empty, growing or ripe, and marks its tab.</summary>
    public void RefreshFarm() => Api.Get(NetUrls.baricon, WhileOpen<RomateData<object>>(answer =>
    {
        // A state that the tab cannot show is news of nothing.
        if (answer.IsSuccess && farm.Controller("state") is var state && answer.Number() is var page
            && page >= 0 && page < state.Pages.Count)
        {
            state.Index = page;
        }
    }));

    private static void ShowCards()
    {
        Track.Event(CardsTabEvent);
        CloseTabPages();
    }

    private static void CloseTabPages()
    {
        GUIManager.Destroy(TaskView);
        GUIManager.Destroy(ProfileView);
    }

    private static void ShowProfile()
    {
        Track.Event(ProfileTabEvent);
        GUIManager.Open(ProfileView, ProfileView);
        GUIManager.Destroy(TaskView);
    }

    private void BindTabs()
    {
        guaguaka.Clicked.Set(ShowCards);
        task.Clicked.Set(ShowTasks);
        my.Clicked.Set(ShowProfile);
        farm.Clicked.Set(ShowFarm);
        Listen(GameEventTypes.UIOpen, (_, _) => FollowPages());
        Listen(GameEventTypes.UIClose, (_, _) => FollowPages());
    }

    private void FollowPages()
    {
        HighlightTab();
        ShowFarmGuideOverTheBoard();
    }

    // The highlight follows the pages and not the taps: a page may fail to open, or close by itself.
    private void HighlightTab()
    {
        var current = TabOf(Array.Find([FarmView, ProfileView, TaskView], GUIManager.Exist));
        foreach (var tab in (Button[])[guaguaka, task, my, farm])
        {
            tab.Selected = tab == current;
        }
    }

    private void ShowTasks()
    {
        Track.Event(TaskTabEvent);
        Api.Get(NetUrls.group_info, WhileOpen<RomateData<List<groupInfoData>>>(answer =>
        {
            if (answer.TryGetOrAlert(out var groups) && !isShowingMengBan())
            {
                GUIManager.Destroy(ProfileView);
                GUIManager.Open<TaskPop>(TaskView, TaskView)?.onRefreshTask(groups);
            }
        }));
    }

    private void ShowFarm()
    {
        Track.Event(FarmTabEvent);
        showFarmGuide(false);
        CloseTabPages();
        GUIManager.Open("Farm", FarmView);
    }
}
