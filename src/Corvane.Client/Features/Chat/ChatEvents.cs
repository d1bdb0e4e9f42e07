/*
 * Names the ids that the chat pages pass to Track.Event. Where their use can be seen, they record
 * the user's tap or the start of a request, not its success.
 */
namespace Corvane.Client;

/// <summary>The tracking events of the group chat and its invitations.</summary>
internal static class ChatEvents
{
    public const string InvitationShown = "A_QOMRA0006000394";
    public const string InvitationAccepted = "A_QOMRA0006000395";
    public const string InvitationClosed = "A_QOMRA0006000396";
    public const string ReminderTapped = "A_QOMRA0006000397";
    /// <summary>
    /// Sent at the start of each GetChatList, before the request, so failed loads are counted too.
    /// </summary>
    public const string ChatListAsked = "A_QOMRA0006000399";
    public const string BackTapped = "A_QOMRA0006000400";
    public const string CashOutTapped = "A_QOMRA0006000401";
    public const string GroupTapped = "A_QOMRA0006000402";
    public const string NoticesTapped = "A_QOMRA0006000403";
    public const string RoomShown = "A_QOMRA0006000404";
    /// <summary>
    /// Sent before the advertisement starts, so it counts taps on envelopes and not claimed shares.
    /// </summary>
    public const string EnvelopeTapped = "A_QOMRA0006000405";
    public const string InputFocused = "A_QOMRA0006000406";
    public const string SendTapped = "A_QOMRA0006000407";
    public const string NoticesShown = "A_QOMRA0006000408";
    public const string ResultShown = "A_QOMRA0006000409";
    public const string ResultCashOutTapped = "A_QOMRA0006000410";
    public const string EnvelopeGuideShown = "A_QOMRA0006000411";
    public const string ResultGuideShown = "A_QOMRA0006000412";
    public const string ResultGuideClosed = "A_QOMRA0006000413";
    public const string ListGuideShown = "A_QOMRA0006000414";
    public const string ListGuideClosed = "A_QOMRA0006000415";
}
