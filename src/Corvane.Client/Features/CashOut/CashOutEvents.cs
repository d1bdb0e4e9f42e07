/*
 * Holds the ids that the cash-out page and its dialogs pass to Track.Event or to OnClick. Their
 * numbers follow neither the order here nor a single prefix, so an id cannot be worked out from
 * its neighbours.
 */
namespace Corvane.Client;

/// <summary>The tracking ids of the cash-out page, its dialogs and the account switch.</summary>
internal static class CashOutEvents
{
    public const string Shown = "A_QOMRA0006000331";
    public const string Back = "A_QOMRA0006000332";
    public const string RecordsOpened = "A_QOMRA0006000333";
    public const string RecordsClosed = "A_QOMRA0006000343";
    public const string RecordHelp = "A_QOMRA0006000344";
    public const string OptionSelected = "A_QOMRA0006000334";
    public const string Withdraw = "A_QOMRA0006000335";
    public const string RulesOpened = "A_QOMRA0001000356";
    /// <summary>
    /// Sent by the "helpclose" button only; "closetips" hides the same panel without an event.
    /// </summary>
    public const string RulesClosed = "A_QOMRA0001000355";
    public const string GoScratch = "A_QOMRA0001000357";

    public const string LeaveShown = "A_QOMRA0001000358";
    public const string LeaveStayed = "A_QOMRA0001000359";
    public const string LeaveLeft = "A_QOMRA0001000360";

    public const string ConfirmationShown = "A_QOMRA0006000350";
    /// <summary>
    /// Sent for the confirm button and for the close button alike, so it does not tell consent from
    /// refusal.
    /// </summary>
    public const string ConfirmationAnswered = "A_QOMRA0006000351";

    public const string SuccessShown = "A_QOMRA0006000346";
    public const string SuccessOk = "A_QOMRA0006000347";
    public const string SuccessExit = "A_QOMRA0001000361";
    public const string WaitShown = "A_QOMRA0006000348";
    public const string WaitOk = "A_QOMRA0006000349";
    public const string WaitExit = "A_QOMRA0006000362";

    public const string BindShown = "A_QOMRA0006000336";
    /// <summary>
    /// Sent when the user taps the bind button, right after bindWechat has been called; it does not
    /// show that a binding succeeded.
    /// </summary>
    public const string BindAccepted = "A_QOMRA0006000337";
    public const string BindCancelled = "A_QOMRA0006000338";
    public const string BindClosed = "A_QOMRA0006000339";

    public const string SwitchShown = "A_QOMRA0006000340";
    public const string SwitchConfirmed = "A_QOMRA0006000341";
    public const string SwitchClosed = "A_QOMRA0006000342";
}
