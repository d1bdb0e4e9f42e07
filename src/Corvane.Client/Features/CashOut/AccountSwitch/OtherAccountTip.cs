namespace Corvane.Client;

/// <summary>The confirmation of an account switch. Its button waits until there was time to read the warning.</summary>
public sealed class OtherAccountTip : GUIBase
{
    private const string CountdownTimer = "other_account_cd";
    private const int CountdownSeconds = 5;

    private string wxCode = "";

    private Widget sureBtn => Child("sureBtn");

    public void Init(string code) => wxCode = code;

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("closeBtn", DestroySelf, CashOutEvents.SwitchClosed);
        OnClick("sureBtn", () =>
        {
            GameManager.Account.ReplaceAccount(wxCode);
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
