/*
 * Serves two purposes with one layout, chosen in OnShown by whether the alert's data is a
 * RankMeData. A plain message runs the confirm action as soon as the button is tapped. An award
 * switches the form to its award page, and its button sends coins flying first and confirms only
 * when they have landed.
 */
namespace Corvane.Client;

/// <summary>A message with one button, or yesterday's leaderboard award.</summary>
public sealed class OneBtnMessageDialog : GUIBase
{
    private const string AwardShownEvent = "A_QOMRA0006000246";
    private const string AwardCollectedEvent = "A_QOMRA0006000247";

    protected override void OnCreate()
    {
        SortingOrder = Stacking.OneButtonDialog;
        Z = Stacking.FrontZ;
    }

    protected override void OnShown()
    {
        if (Data is not AlertVO alert)
        {
            return;
        }

        var button = OnClick("button", () => alert.ConfirmAction?.Invoke());
        button.Text = alert.confirmButtonContent;
        if (alert.data is RankMeData award)
        {
            ShowAward(award);
            // Takes the place of the plain confirm handler set above, which would close the dialog
            // before any coin flew.
            button.Clicked.Set(() => CollectAward(alert, award));
        }
        else
        {
            Child("messageLabel").Text = alert.content;
        }
    }

    protected override void OnClose() => Data = null;

    private void ShowAward(RankMeData award)
    {
        var isGold = award.awardType == AwardKind.Gold;
        Controller("form").Page = "award";
        Child("paihang").Visible = true;
        Child("messageLabel1").Text = award.index.ToText();
        Child("awardcount").Text = "+" + NumberUtils.GetRealCount(award.awardType, award.awardNum);
        Child("icon").Icon = isGold ? "ui://Common/gold" : "ui://Common/quan";
        Child("award").Icon = isGold ? "ui://Common/jinda" : "ui://Common/qianda";
        Track.Event(AwardShownEvent);
    }

    private void CollectAward(AlertVO alert, RankMeData award)
    {
        // A second tap during the flight would claim the award twice.
        Child("button").Touchable = false;
        Track.Event(AwardCollectedEvent);
        var coins = award.awardType == AwardKind.Gold ? FlyType.fly_gold : FlyType.fly_qian;
        // The coins fly inside this dialog's content, so the confirm action, which may destroy it,
        // has to wait for the last landing. When the counter's view is not open, Fly calls back at
        // once and the award is still confirmed.
        GoldManager.Fly(coins, Content, Child("launch").Position, "", _ => alert.ConfirmAction?.Invoke());
    }
}
