/*
 * Offers a last choice when CashOut.Leave finds no records: "ok" means staying and merely closes
 * the dialog, while "exit" calls BackToGuaGua before closing. The gift-card edition replaces the
 * standard wording.
 */
namespace Corvane.Client;

/// <summary>Asks whether the user really wants to leave without cashing out.</summary>
public sealed class CashExit : GUIBase
{
    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        Track.Event(CashOutEvents.LeaveShown);
        if (GameManager.Instance.isJingDong)
        {
            Child("n4").Text = "不兑换了吗?";
            Child("exit").Text = "不兑换了";
        }

        OnClick("ok", CashOutEvents.LeaveStayed, DestroySelf);
        OnClick("exit", () =>
        {
            AccountInfo.BackToGuaGua();
            Track.Event(CashOutEvents.LeaveLeft);
            DestroySelf();
        });
    }
}
