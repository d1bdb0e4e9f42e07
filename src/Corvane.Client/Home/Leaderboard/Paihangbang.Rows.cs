/*
 * Fills the three kinds of row on the leaderboard from rankMe and rankListData, which ShowRanking
 * sets before it calls in here. Podium and list rows go through ShowListed, while the own row goes
 * straight to ShowPlayer and ShowAward, because its name stays uncut and its award follows other
 * rules. The hint over the own row is shown once per run, through a flag that outlives the page.
 */
namespace Corvane.Client;

// The podium, the rows of the list and the user's own row.
public sealed partial class Paihangbang
{
    private const int Medals = 3;
    private const int NameWidth = 20;
    private const int HolderWithoutAward = 1;
    private const int FirstHintedRank = 3;
    private const int LastHintedRank = 100;
    private const string NoAmount = "-";
    private const float GoldTipRoom = 88;

    /// <summary>Whether the hint over the own row has been shown in this run of the game.</summary>
    private static bool showFreegoldToday
    {
        get => App.Shared<State>().HasHinted;
        set => App.Shared<State>().HasHinted = value;
    }

    public void onRefreshMe()
    {
        // A rank of 0 or less means unranked; the own row then stays visible, but with "-" for its
        // amounts.
        var isRanked = rankMe.index > 0;
        playerself.Visible = true;
        playerself.Controller("standing").Page = isRanked ? "ranked" : "unranked";
        ShowPlayer(playerself, rankMe, rankMe.nk);
        ShowAward(playerself, rankMe, isRanked, goldText: NumberUtils.getRealGold(rankMe.awardNum));

        ShowGoldTip(c1.Index == Today && rankMe.index is >= FirstHintedRank and <= LastHintedRank && !showFreegoldToday);
        // Has to follow ShowGoldTip, since it reads the visibility set there. The next refresh
        // finds the flag set and hides the hint again.
        showFreegoldToday |= freegold.Visible;
    }

    /// <summary>The hint lies between the list and the own row, and the list gives it room, so that it hides no other player.</summary>
    private void ShowGoldTip(bool show)
    {
        // Without this check a repeated call with the same value would change the list's height by
        // another 88.
        if (freegold.Visible != show)
        {
            freegold.Visible = show;
            paihangList.Height += show ? -GoldTipRoom : GoldTipRoom;
        }
    }

    public void ItemRender(int index, Panel item)
    {
        var player = rankListData[index];
        // Goes by the rank in the record, not by the row's position: rank 3 gets the icon named
        // "3", rank 4 gets none.
        var hasMedal = player.index is >= 1 and <= Medals;
        item.Child("bg").Visible = int.IsEvenInteger(index);
        item.Child("pai").Visible = hasMedal;
        item.Child("pai").Icon = hasMedal ? Packages.Url(packageName, player.index.ToText()) : "";
        ShowListed(item, player);
    }

    private static void ShowListed(Panel row, RankMeData player)
    {
        ShowPlayer(row, player, StringMisc.TruncateText(player.nk, NameWidth));
        ShowAward(row, player, player.holder != HolderWithoutAward, goldText: player.awardNum.ToText());
    }

    private static void ShowPlayer(Panel row, RankMeData player, string? name)
    {
        row.Child("num").Text = player.index.ToText();
        row.Child("player/photo").Icon = player.img ?? "";
        row.Child("name").Text = name ?? "";
    }

    private static void ShowAward(Panel row, RankMeData player, bool hasAward, string goldText)
    {
        var isGold = player.awardType == AwardKind.Gold;
        var prize = isGold ? goldText : NumberUtils.YuanText(player.awardNum);
        row.Child("award").Visible = hasAward;
        row.Child("award").Icon = NumberUtils.GetRealImage(AwardKind.GoldOrCash(player.awardType));
        row.Child("awardnum").Text = hasAward ? NumberUtils.getRealGold(player.score) : NoAmount;
        row.Child("quannum").Text = hasAward ? prize : NoAmount;
    }

    private void ShowPodium()
    {
        for (var rank = 1; rank <= Medals; rank++)
        {
            var place = Child<Panel>("place" + rank.ToText());
            // Find gives null when nobody holds the rank, which hides that place; of two players
            // with the same rank the first is shown.
            var player = rankListData.Find(row => row.index == rank);
            place.Visible = player is not null;
            if (player is not null)
            {
                ShowListed(place, player);
            }
        }
    }

    private sealed class State
    {
        public bool HasHinted { get; set; }
    }
}
