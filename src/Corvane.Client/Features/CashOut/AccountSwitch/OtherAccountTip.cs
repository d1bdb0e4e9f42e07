namespace Corvane.Client;

/// <summary>The confirmation of an account switch. Its button waits until there was time to read the warning.</summary>
public sealed class OtherAccountTip : GUIBase
{
    private const string CountdownTimer = "other_account_cd";
    private const int CountdownSeconds = 5;

    private string wxCode = "";

    private Widget? _asker;

    private Widget sureBtn => Child("sureBtn");

    /// <summary>Takes the authorisation code, and the control that asked for the switch: it waits on the switch.</summary>
    public void Init(string code, Widget asker) => (wxCode, _asker) = (code, asker);

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("closeBtn", DestroySelf, CashOutEvents.SwitchClosed);
        OnClick("sureBtn", () =>
        {
            (_asker ?? sureBtn).ActFor(() => GameManager.Account.ReplaceAccount(wxCode));
            DestroySelf();
            Track.Event(CashOutEvents.SwitchConfirmed);
        });
        Track.Event(CashOutEvents.SwitchShown);

        sureBtn.Enabled = false;
        Timers.Countdown(CountdownTimer, CountdownSeconds, seconds => sureBtn.Text = seconds.ToText() + "s", () =>
        {
            sureBtn.Enabled = true;
            sureBtn.Text = "确认";
        });
    }
}
