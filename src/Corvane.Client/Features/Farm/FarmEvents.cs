/*
 * Holds the ids that the farm's code passes to Track.Event, directly or through OnClick, when a
 * panel shows or a button is tapped.
 */
namespace Corvane.Client;

/// <summary>The farm's tracking events.</summary>
internal static class FarmEvents
{
    public const string PlotGuideSkipped = "A_QOMRA0001000363";
    public const string GrowingGuideSkipped = "A_QOMRA0001000365";
    public const string Shown = "A_QOMRA0001000367";
    public const string ExchangeOpened = "A_QOMRA0001000369";
    public const string EmptyPlotTapped = "A_QOMRA0001000370";
    public const string RipePlotTapped = "A_QOMRA0001000371";
    /// <summary>
    /// The two harvest ids are tied to taps on their buttons, so they also count taps whose harvest
    /// later fails.
    /// </summary>
    public const string PlainHarvest = "A_QOMRA0001000372";
    public const string DoubleHarvest = "A_QOMRA0001000373";
    /// <summary>
    /// Both buttons that close the reminder send this id, so it does not tell them apart.
    /// </summary>
    public const string ReminderClosed = "A_QOMRA0001000374";
    public const string ExchangeClosed = "A_QOMRA0001000375";
    public const string SeedsAsked = "A_QOMRA0001000376";
    public const string DrawerClosed = "A_QOMRA0001000377";
    public const string OwnedSeedChosen = "A_QOMRA0001000378";
    public const string SeedToBuyChosen = "A_QOMRA0001000379";
    public const string NoGoldClosed = "A_QOMRA0001000380";
    public const string NoGoldLeftFarm = "A_QOMRA0001000381";
    public const string NoGoldOfferTapped = "A_QOMRA0001000382";
    public const string ExchangeGuideSkipped = "A_QOMRA0001000383";
    public const string LogShown = "A_QOMRA0001000384";
    /// <summary>
    /// Sent before the request, so refused exchanges are counted too.
    /// </summary>
    public const string ExchangeTapped = "A_QOMRA0001000385";
    public const string ResultClosed = "A_QOMRA0001000386";
    public const string ResultCashOutTapped = "A_QOMRA0001000387";
    public const string ResultCashOutDeclined = "A_QOMRA0001000388";
    public const string LogClosed = "A_QOMRA0001000389";
    /// <summary>
    /// The middle digits differ from those of the ids above, so this one does not continue their
    /// sequence.
    /// </summary>
    public const string BubbleTapped = "A_QOMRA0006000393";
}
