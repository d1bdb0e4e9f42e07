/*
 * Lists the recent wins from the same address as the marquee, but asks only once, when the page is
 * created. The answer is stored first and the row count set after it, because RenderListItem looks
 * each row up in the stored list.
 */
namespace Corvane.Client;

/// <summary>The page of recent wins: who won what, and when.</summary>
public sealed class WinnerList : GUIBase
{
    private List<WinnerListData> winnerData = [];

    private ListView winnerList => Child<ListView>("list");

    private Widget backBtn => Child("back_btn");

    public void GetWinnerListData() => Api.Get(NetUrls.GetLogTopList, WhileOpen<RomateData<List<WinnerListData>>>(answer =>
    {
        if (answer.TryGet(out var wins))
        {
            winnerData = wins;
            winnerList.ItemCount = wins.Count;
        }
    }));

    public void RenderListItem(int index, Panel item)
    {
        var win = winnerData[index];
        item.Child("cell_bg").Visible = int.IsOddInteger(index);
        item.Child("player/photo").Icon = win.headImg ?? "";
        item.Child("userName").Text = win.nk ?? "";
        item.Child("date").Text = TimeOfDay(win.date ?? "");
        item.Child("winValue").Text = win.award ?? "";
        // Anything other than cash gets the gold picture, including a type not known here.
        item.Child("moneyIcon").Icon = NumberUtils.GetRealImage(win.type == AwardKind.Cash ? AwardKind.Cash : AwardKind.Gold);
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        winnerList.Renderer = RenderListItem;
        winnerList.MakeVirtual();
        backBtn.Clicked.Set(DestroySelf);
        GetWinnerListData();
    }

    /// <summary>
    /// Takes the second of the parts between spaces, so "day 12:30" gives "12:30"; text without a
    /// space comes back whole.
    /// </summary>
    private static string TimeOfDay(string date) => date.Split(' ') is [_, var time, ..] ? time : date;
}
