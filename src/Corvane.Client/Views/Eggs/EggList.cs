namespace Corvane.Client;

/// <summary>The day's slots of bonus eggs: who opened which, and how long the running slot lasts.</summary>
public sealed class EggList : GUIBase
{
    private const string CountdownTimer = "egglist_countdown";
    private const int EggsPerSlot = 5;

    private List<EggListData> listData = [];
    private int countdown;
    private Widget? countdownText;

    private ListView eggList => Child<ListView>("eggList");

    /// <summary>The milliseconds left in the first unfinished slot; 0 when there is none.</summary>
    public static int GetCountdown(List<EggListData> slots) => slots.Find(slot => !slot.finish)?.countdown ?? 0;

    public void GetEggListData() => Api.Get<List<EggListData>>(NetUrls.GetEggList, answer =>
    {
        if (answer.TryGetOrAlert(out var slots) && IsOpen)
        {
            listData = slots;
            countdown = GetCountdown(slots) / TimerTool.MillisecondsPerSecond;
            Timers.Repeat(CountdownTimer, 1, UpdateCountdown);
            eggList.ItemCount = slots.Count;
        }
    });

    public void UpdateCountdown()
    {
        if (countdown < 0)
        {
            Timers.Remove(CountdownTimer);
            GetEggListData();
        }
        // Only the text of a running slot counts down: once every slot is over, nothing is left to wait for.
        else if (countdownText is not null && listData.Exists(slot => !slot.finish))
        {
            countdownText.Text = TimerTool.GetHHMMSSTime(countdown);
            countdown--;
        }
    }

    public void ItemRender(int index, Panel item)
    {
        var slot = listData[index];
        item.Controller("isEnd").Page = slot.finish ? "end" : "not_end";
        if (!slot.finish)
        {
            // The field is a second ahead of the text: it holds what the next tick shows.
            countdownText = item.Child("endtime");
            countdownText.Text = TimerTool.GetHHMMSSTime(countdown + 1);
        }

        item.Child("hour").Text = $"{slot.startHour.ToText()}点-{slot.endHour.ToText()}点";
        for (var number = 1; number <= EggsPerSlot; number++)
        {
            var nest = item.Child<Panel>("egg" + number.ToText());
            var egg = slot.details?.ElementAtOrDefault(number - 1);
            nest.Visible = egg is not null;
            if (egg is not null)
            {
                FillEggData(egg, nest, slot.finish);
            }
        }
    }

    public void FillEggData(EggDetail egg, Panel nest, bool isFinished)
    {
        nest.Controller("opened").Page = egg.opened ? "opened" : "not_opened";
        if (egg.opened)
        {
            nest.Child("money_open").Text = AmountText(egg);
            nest.Child("head/photo").Icon = egg.headImg ?? "";
            nest.Child("name").Text = egg.nickname ?? "";
            nest.Child("playBtn").Clicked.Set(() => GUIManager.Open<EggReplay>(packageName, nameof(EggReplay))?.Init(egg));
        }
        else
        {
            nest.Child("money").Text = AmountText(egg);
            nest.Controller("hour_pass").Page = isFinished ? "pass" : "not_pass";
        }
    }

    internal static string AmountText(EggDetail egg) => "￥" + NumberUtils.Yuan(egg.awardNum);

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("backBtn", DestroySelf);
        OnClick("ruleBtn", () => GUIManager.Open(packageName, nameof(EggRule)));
        eggList.Renderer = ItemRender;
        eggList.MakeVirtual();
        GetEggListData();
    }
}
