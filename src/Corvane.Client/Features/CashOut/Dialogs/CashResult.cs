namespace Corvane.Client;

/// <summary>The end of an accepted withdrawal. Its data is 1 after the real-name form, which adds a notice, and else 0.</summary>
public abstract class CashResult(string notice, string shownEvent, string okEvent, string exitEvent) : GUIBase
{
    internal static void Open(convertListData option, bool afterRealName) =>
        GUIManager.Open(
            CashOut.Package, option.isRadbackAutoSend ? nameof(CashSuccess) : nameof(CashWait), afterRealName ? 1 : 0);

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        Track.Event(shownEvent);
        Child(notice).Visible = GameConvert.BoolConvert(Data);
        OnClick("ok", () =>
        {
            Track.Event(okEvent);
            DestroySelf();
            AccountInfo.BackToGuaGua();
        });
        OnClick("exit", exitEvent, DestroySelf);
    }
}

/// <summary>The option was paid at once.</summary>
public sealed class CashSuccess()
    : CashResult("n23", CashOutEvents.SuccessShown, CashOutEvents.SuccessOk, CashOutEvents.SuccessExit);

/// <summary>The withdrawal waits for a review.</summary>
public sealed class CashWait() : CashResult("n25", CashOutEvents.WaitShown, CashOutEvents.WaitOk, CashOutEvents.WaitExit);
