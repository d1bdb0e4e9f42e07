/*
 * Names the ids that the home screen hands to Track.Event, so that the calls need not spell them
 * out.
 */
namespace Corvane.Client;

/// <summary>The home screen's tracking events.</summary>
internal static class HomeEvents
{
    public const string FirstGuideShown = "A_QOMRA0006000229";
    /// <summary>
    /// ShowPrize reads the count of finished cards before raising it: 0 sends this event, 1 sends
    /// SecondCardFinished, and later cards send neither.
    /// </summary>
    public const string FirstCardFinished = "A_QOMRA0006000230";
    public const string SecondCardFinished = "A_QOMRA0006000233";
    public const string RankGuideDeclined = "A_QOMRA0006000235";
    public const string RankGuideFollowed = "A_QOMRA0006000236";
    public const string FreeEggTapped = "A_QOMRA0006000237";
    public const string EggGuideShown = "A_QOMRA0006000238";
    public const string EggGuideDismissed = "A_QOMRA0006000239";
    public const string NewPlayHintDismissed = "A_QOMRA0006000240";
    public const string Shown = "A_QOMRA0006000249";
    public const string EggListOpened = "A_QOMRA0006000256";
    public const string LotteryOpened = "A_QOMRA0006000257";
    public const string LeaderboardOpened = "A_QOMRA0006000258";
    public const string HelpScratch = "A_QOMRA0006000259";
    /// <summary>
    /// Left wraps round: with tier 1 in the centre, tier 3 counts as left. Everything else, the
    /// centre tier included, is sent as OtherTierClicked.
    /// </summary>
    public const string LeftTierClicked = "A_QOMRA0006000260";
    public const string OtherTierClicked = "A_QOMRA0006000261";
    public const string NextTier = "A_QOMRA0006000262";
    public const string NextTheme = "A_QOMRA0006000263";
    public const string CatalogueOpened = "A_QOMRA0006000264";
    public const string Created = "A_QOMRA0006000320";
    public const string BoardStarted = "A_QOMRA0006000329";
    public const string PermissionAsked = "A_QOMRA0006000330";
    public const string AutomaticHelp = "A_QOMRA0006000416";
}
