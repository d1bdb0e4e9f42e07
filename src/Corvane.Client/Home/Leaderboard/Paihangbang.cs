/*
 * Loads one day's ranking at a time and shows it under the tab held in c1. A tap on a tab reaches
 * showPaiHang through onClick, and the answer goes to ShowRanking, which stores the data and then
 * redraws the own row, the podium and the list. Today's answer also starts the countdown to
 * publication. OnCreate wires the buttons and the list before it asks for today's ranking.
 */
namespace Corvane.Client;

/// <summary>The daily leaderboard: today's standings with the time left, and yesterday's final list.</summary>
public sealed partial class Paihangbang : GUIBase
{
    public const int Today = 0;
    public const int Yesterday = 1;

    private const string CountdownTimer = "paihangbanginfo";
    private const string FreeCoinsTimer = "rankFreeCoins";
    private const string OpenedEvent = "A_QOMRA0006000270";
    private const string ClosedEvent = "A_QOMRA0006000271";
    private const string FreeCoinsAdEvent = "A_QOMRA0006000391";

    private RankMeData rankMe = new();
    private List<RankMeData> rankListData = [];
    /// <summary>
    /// Null until today's ranking has first arrived, and until then time reads 0.
    /// </summary>
    private Countdown? _toPublication;

    /// <summary>The seconds until today's list is published.</summary>
    public int time => _toPublication?.Seconds ?? 0;

    /// <summary>
    /// Set in OnCreate, so it must not be read before the page has been created.
    /// </summary>
    public FreeCoinsOffer FreeCoins { get; private set; } = null!;

    private Widget closebtn => Child("close");

    private Widget helpbtn => Child("help");

    private Widget closetips => Child("closetips");

    private Widget tipsclose => Child("tipsclose");

    private Widget last => Child("last");

    private Widget zuori => Child("zuori");

    private Widget date => Child("fabang");

    private Widget tips => Child("tips");

    private Widget freegold => Child("goldtip");

    private Widget freeCoinsBtn => Child("freeCoinsBtn");

    private Panel playerself => Child<Panel>("self");

    private ListView paihangList => Child<ListView>("list");

    private Controller c1 => Controller("c1");

    /// <summary>Turns to the tab <see cref="Today"/> or <see cref="Yesterday"/> and loads its list.</summary>
    public void showPaiHang(int index)
    {
        // Set before the request goes out, because ShowRanking compares the answer's tab with it.
        c1.Index = index;
        Api.Get<RankData>(index == Today ? NetUrls.rank : NetUrls.rank_yester, answer =>
        {
            // The answer may arrive after the page has gone, so IsOpen is tested before a widget
            // is touched.
            if (answer.TryGetOrAlert(out var ranking) && IsOpen)
            {
                ShowRanking(index, ranking);
            }
        });
    }

    /// <summary>"zuori" is today's tab and "last" yesterday's.</summary>
    public void onClick(EventContext context)
    {
        // Matches on the widget's name, so a new button needs a case here as well as a place in
        // the array in OnCreate.
        switch (context.Sender.Name)
        {
            case "close":
                Track.Event(ClosedEvent);
                DestroySelf();
                break;
            case "help":
                tips.Visible = true;
                break;
            case "closetips" or "tipsclose":
                tips.Visible = false;
                break;
            case "last":
                showPaiHang(Yesterday);
                break;
            case "zuori":
                showPaiHang(Today);
                break;
            case "freeCoinsBtn":
                FreeCoins.WatchAdAndGetCoins();
                break;
        }
    }

    /// <summary>Counts down to the publication, which is <paramref name="time"/> milliseconds away.</summary>
    public void onRefreshTime(int time) => _toPublication = Timers.Countdown(
        CountdownTimer, time / TimerTool.MillisecondsPerSecond, left => date.Text = TimerTool.GetHHMMSSTime(left) + "后发榜");

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        FreeCoins = new FreeCoinsOffer(this, FreeCoinsForm.Clock, freeCoinsBtn, AdPosition.LeaderboardCoins, FreeCoinsTimer)
        {
            AdEvent = FreeCoinsAdEvent,
        };
        foreach (var button in (Widget[])[closebtn, helpbtn, closetips, tipsclose, last, zuori, freeCoinsBtn])
        {
            button.Clicked.Set(onClick);
        }

        paihangList.Renderer = ItemRender;
        paihangList.MakeVirtual();

        showPaiHang(Today);
        FreeCoins.InitFreeCoinsBtn();
        Track.Event(OpenedEvent);
        Clicked.Add(() => ShowGoldTip(false));
    }

    private void ShowRanking(int tab, RankData ranking)
    {
        // Comes before the tab check, as the countdown belongs to the page and not to a tab: if
        // the user has moved to yesterday when today's answer arrives, the clock still starts and
        // the rows are dropped.
        if (tab == Today)
        {
            onRefreshTime(ranking.time);
        }

        // A slow answer must not put one day's rows under the other day's tab.
        if (tab != c1.Index)
        {
            return;
        }

        rankMe = ranking.rankMe ?? new RankMeData();
        // Must be replaced before ItemCount is set, since ItemRender indexes into it. A missing
        // list counts as empty.
        rankListData = ranking.scoreRanks ?? [];
        onRefreshMe();
        ShowPodium();
        paihangList.ItemCount = rankListData.Count;
        paihangList.ScrollToItem(0);
    }
}
