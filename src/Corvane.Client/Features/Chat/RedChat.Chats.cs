/*
 * Loads the digest of the chats and builds two entries from it, one for the group and one for the
 * system messages. GetChatList keeps the answer in digestdata, from which Notices, showMessageList
 * and msgRender read without another request. Tapping an entry sets Page, and reading the system
 * messages also stores their version, which clears the red dot.
 */
namespace Corvane.Client;

// The list of chats and the system messages.
public sealed partial class RedChat
{
    /// <summary>
    /// The UserStore key for the version of the system messages that the user last opened.
    /// </summary>
    private const string NoticesReadKey = "msgchatid";

    private digestData? digestdata;

    private Panel redchat => Child<Panel>("redchat");

    private Panel msgchat => Child<Panel>("msgchat");

    private ListView msgList => Child<ListView>("msglist");

    /// <summary>
    /// Gives an empty list while no digest has arrived or when any level of it is missing, so
    /// callers need no null checks.
    /// </summary>
    private List<messageListData> Notices => digestdata?.systemDigest?.msgList ?? [];

    public void GetChatList()
    {
        Track.Event(ChatEvents.ChatListAsked);
        Api.Get<digestData>(NetUrls.envelope_digest, answer =>
        {
            if (answer.TryGetOrAlert(out var digest) && IsOpen)
            {
                // Must be stored before ShowNoticesEntry runs, which takes its preview from
                // Notices and so from this field.
                digestdata = digest;
                // Without a group digest the entry is still shown, filled from a newly created
                // one.
                ShowGroupEntry(digest.groupDigest ?? new groupDigestData());
                ShowNoticesEntry(digest.systemDigest?.cacheVersion ?? 0);
                NewGuideStopFour();
            }
        });
    }

    public void showMessageList() => msgList.ItemCount = Notices.Count;

    public void msgRender(int index, Panel item) => ChatRows.ShowNotice(item, Notices[index].title, Notices[index].content);

    private void ShowGroupEntry(groupDigestData group)
    {
        redchat.Visible = true;
        redchat.Controller("c1").Page = "group";
        redchat.Child("city").Text = ChatRows.GroupName(group.city);
        redchat.Controller("c3").Page = group.type switch
        {
            ChatMessageKind.LuckyEnvelope => "lucky",
            ChatMessageKind.Envelope => "envelope",
            _ => "talk",
        };

        var preview = redchat.Child<Label>("message1").SetVariable("name", group.nickname);
        // Only kinds that cannot be opened get their content into the preview; for the envelope
        // kinds, 3 and 4, just the name is set.
        if (!ChatMessageKind.CanBeOpened(group.type))
        {
            preview.SetVariable("content", group.content);
        }

        redchat.Child("red").Visible = group.redDot;
        redchat.Child("click").Clicked.Set(() =>
        {
            Page = ChatPage.Room;
            Track.Event(ChatEvents.GroupTapped);
        });
    }

    private void ShowNoticesEntry(int version)
    {
        var versionRead = UserStore.Number(NoticesReadKey);
        msgchat.Visible = true;
        msgchat.Controller("c1").Page = "system";
        // With version 4 read and 5 from the server the dot shows; after ReadNotices(5) the
        // comparison is 5 < 5 and it stays hidden.
        msgchat.Child("red").Visible = versionRead < version;
        msgchat.Child("message2").Text = Notices.LastOrDefault()?.title ?? "";
        msgchat.Child("click").Clicked.Set(() => ReadNotices(version));
    }

    private void ReadNotices(int version)
    {
        msgchat.Child("red").Visible = false;
        // Stores the version that came with the displayed digest, so a later digest with a higher
        // one brings the dot back.
        UserStore.SetNumber(NoticesReadKey, version);
        Page = ChatPage.Notices;
        Track.Event(ChatEvents.NoticesTapped);
        PassListGuide();
    }
}
