/*
 * Holds the identifiers that JiangQuan and JiangQuanInfo pass to Track.Event; a handled tap on a
 * period's button sends exactly one of the three period events, with the period as ticket_id.
 */
namespace Corvane.Client;

/// <summary>The tracking events of the lottery's pages.</summary>
internal static class LotteryEvents
{
    public const string ListOpened = "A_QOMRA0006000280";
    public const string ListClosed = "A_QOMRA0006000281";
    public const string RulesClosed = "A_QOMRA0006000283";
    public const string DrawnPeriodTapped = "A_QOMRA0006000284";
    public const string FreeTicketTapped = "A_QOMRA0006000285";
    public const string OpenPeriodTapped = "A_QOMRA0006000286";
    public const string PrizeTapped = "A_QOMRA0006000289";
    /// <summary>
    /// Sent for any granted number of tickets other than 1.
    /// </summary>
    public const string FreeTicketMultiplied = "A_QOMRA0006000290";
    public const string FreeTicketSingle = "A_QOMRA0006000291";
    public const string MoreGoldTapped = "A_QOMRA0006000295";
    public const string TicketsBought = "A_QOMRA0006000296";
}
