namespace Corvane.Client;

/// <summary>A prompt to bind WeChat, for the host and for scripts to open.</summary>
public sealed class CashOutBind : GUIBase
{
    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        Track.Event(CashOutEvents.BindShown);
        OnClick("bindBtn", () =>
        {
            GameManager.Account.bindWechat();
            Finish(CashOutEvents.BindAccepted);
        });
        OnClick("cancelBtn", () => Finish(CashOutEvents.BindCancelled));
        OnClick("closeBtn", () => Finish(CashOutEvents.BindClosed));
    }

    private void Finish(string eventId)
    {
        DestroySelf();
        Track.Event(eventId);
    }
}
