/*
 * Shows the name of the user's city group and either opens the chat or closes, tracking the
 * invitation and the choice made.
 */
namespace Corvane.Client;

/// <summary>The popup that invites the user into their city's group. Its data is an <see cref="IndexInfoData"/>.</summary>
public sealed class RedInvite : GUIBase
{
    private Widget okBtn => Child("ok");

    private Widget closeBtn => Child("closeBtn");

    private Widget city => Child("city");

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Top;
        // Data of another type, or none, passes a null city on to GroupName instead of throwing.
        city.Text = ChatRows.GroupName((Data as IndexInfoData)?.city);
        closeBtn.Clicked.Set(Decline);
        okBtn.Clicked.Set(Accept);
        Track.Event(ChatEvents.InvitationShown);
        ShowBannerAd(true);
    }

    private void Accept()
    {
        Track.Event(ChatEvents.InvitationAccepted);
        RedChat.Open();
        DestroySelf();
    }

    private void Decline()
    {
        DestroySelf();
        Track.Event(ChatEvents.InvitationClosed);
    }
}
