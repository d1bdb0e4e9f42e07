/*
 * Scrolls recent wins across the home screen, fetching them anew every 60 seconds. UpdateData
 * stores the answer and UpdateView decides from the number of wins what is shown and whether the
 * scroll timer runs. The marquee also follows the home screen, opening and closing itself on the
 * UI events that name HomeLayer.
 */
namespace Corvane.Client;

/// <summary>The marquee of recent wins over the home screen, with the ways to the full list and to the group chat.</summary>
public sealed class HorseLamp : GUIBase
{
    private const string RefreshTimer = "horse_lamp";
    private const string ScrollTimer = "horse_lamp_swiper";
    private const float RefreshSeconds = 60;
    private const float ScrollSeconds = 4;
    private const int FewestToShow = 3;
    private const int FewestForFullList = 20;
    private const string FullListEvent = "A_QOMRA0006000255";
    private const string GroupChatEvent = "A_QOMRA0006000398";

    private List<WinnerListData> winnerData = [];

    private ListView horseList => Child<ListView>("horseList");

    private Widget winnerBtn => Child("winnerBtn");

    private Widget redBtn => Child("redBtn");

    public void UpdateData() => Api.Get(NetUrls.GetLogTopList, WhileOpen<RomateData<List<WinnerListData>>>(answer =>
    {
        if (answer.TryGet(out var wins))
        {
            // Replaced only by a successful answer, so after a failed refresh the earlier wins go
            // on scrolling.
            winnerData = wins;
            UpdateView();
        }
    }));

    public void UpdateView()
    {
        // Read before Visible changes, so that the scroll timer starts only when the marquee
        // appears; otherwise each refresh would start it anew.
        var wasVisible = Visible;
        // With 2 wins the marquee is hidden and its list emptied; with 5 it scrolls without the
        // full-list button; from 20 the button shows too.
        Visible = winnerData.Count >= FewestToShow;
        horseList.ItemCount = Visible ? winnerData.Count : 0;
        winnerBtn.Visible = winnerData.Count >= FewestForFullList;
        if (!Visible)
        {
            Timers.Remove(ScrollTimer);
        }
        else if (!wasVisible)
        {
            Timers.Repeat(ScrollTimer, ScrollSeconds, () => horseList.Scroll?.Page(1));
        }
    }

    public void RenderListItem(int index, Panel item)
    {
        var win = winnerData[index];
        item.Child<Label>("text")
            .SetVariable("nk", win.nk)
            .SetVariable("award", win.type == AwardKind.Gold ? win.award + "金币" : win.award);
    }

    public void uiOpen(GameEventTypes eventType, object[] args)
    {
        // Matches only when the first argument is HomeLayer's name; an empty array does not match.
        if (args is [nameof(HomeLayer), ..])
        {
            GUIManager.Open(packageName, uiName);
        }
    }

    public void uiClose(GameEventTypes eventType, object[] args)
    {
        if (args is [nameof(HomeLayer), ..])
        {
            GUIManager.Close(this, Immediately: false);
        }
    }

    protected override void OnCreate()
    {
        // Starts hidden so that the first answer with enough wins counts as an appearance and
        // starts the scrolling.
        Visible = false;
        horseList.Renderer = RenderListItem;
        horseList.MakeVirtual(looping: true);
        winnerBtn.Clicked.Set(() =>
        {
            GUIManager.Open(nameof(WinnerList), nameof(WinnerList));
            Track.Event(FullListEvent);
        });
        redBtn.Clicked.Set(() =>
        {
            Track.Event(GroupChatEvent);
            RedChat.Open();
        });
        Listen(GameEventTypes.UIOpen, uiOpen);
        Listen(GameEventTypes.UIClose, uiClose);
        Timers.Repeat(RefreshTimer, RefreshSeconds, UpdateData);
        UpdateData();
    }
}
