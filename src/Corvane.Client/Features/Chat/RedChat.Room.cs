/*
 * Loads the room's messages from the server and draws them as list lines. showChatRedList requests
 * the room, ShowRoom stores it in groupData and sets the list's count, and the list then calls
 * GetListItemResource and redRender, which both look up their message through MessageAt. groupData
 * is the shared state: it is null during a request, which also stops sendTalk. A load with
 * needScroll goes on to the envelope guide, and KeepReloading repeats the load without scrolling
 * until onChanged removes the timer.
 */
namespace Corvane.Client;

// The group's room.
public sealed partial class RedChat
{
    private const string ReloadTimer = "chatredtimer";
    private const float ReloadSeconds = 60;

    /// <summary>Null while the room reloads.</summary>
    private envelopeGroupData? groupData;

    private Widget panelTitle => Child("title");

    private ListView redList => Child<ListView>("redlist");

    public void showChatRedList(bool needScroll)
    {
        // The shown room is set aside so that a failed request can put it back; an answer that
        // arrives after the user has left the page is dropped.
        var shown = groupData;
        groupData = null;
        Api.Get<envelopeGroupData>(NetUrls.envelope_info, OnAnswer, onNoAnswer: KeepShownRoom);

        void OnAnswer(RomateData<envelopeGroupData> answer)
        {
            if (!answer.TryGetOrAlert(out var room))
            {
                KeepShownRoom();
            }
            else if (IsOpen && Page == ChatPage.Room)
            {
                ShowRoom(room, needScroll);
            }
        }

        // Without a room, "send" would do nothing until the next reload.
        void KeepShownRoom() => groupData ??= shown;
    }

    /// <summary>
    /// A null message or an unlisted type falls through to the envelope line, which redRender then
    /// turns to its "unknown" page.
    /// </summary>
    public string GetListItemResource(int index) => MessageAt(index)?.type switch
    {
        ChatMessageKind.System or ChatMessageKind.Unset => "ui://RedChat/systemtalk",
        ChatMessageKind.Talk => "ui://RedChat/lefttalk",
        ChatMessageKind.Own => "ui://RedChat/righttalk",
        _ => "ui://RedChat/redtalk",
    };

    public void redRender(int index, Panel item)
    {
        var message = MessageAt(index);
        // The envelope guide searches the lines by this data for the latest sealed envelope.
        item.Data = message;
        switch (message?.type)
        {
            case ChatMessageKind.System or ChatMessageKind.Unset:
                ChatRows.ShowNotice(item, "欢迎加入" + ChatRows.GroupName(groupData?.city), message.content);
                break;
            case ChatMessageKind.Talk:
                item.Child("name").Text = message.nickname ?? "";
                ChatRows.ShowSpeech(item, message);
                break;
            case ChatMessageKind.Own:
                ChatRows.ShowSpeech(item, message);
                break;
            case ChatMessageKind.Envelope or ChatMessageKind.LuckyEnvelope:
                item.Controller("c1").Page = "sealed";
                ShowEnvelope(item, message);
                item.Child("ok").Data = message;
                item.Child("ok").Clicked.Set(() => showReceiveRed(message));
                break;
            case ChatMessageKind.OpenedEnvelope:
                item.Controller("c1").Page = "opened";
                ChatRows.ShowMember(item, message.headImg, message.nickname);
                break;
            default:
                // Lines are reused, and this one may still show somebody's envelope.
                item.Controller("c1").Page = "unknown";
                break;
        }
    }

    private static void ShowEnvelope(Panel line, chatmsglistData message)
    {
        ChatRows.ShowMember(line, message.headImg, message.nickname);
        line.Text = message.content ?? "";
    }

    /// <summary>
    /// Gives null while groupData is null, when the room has no messages, or for an index outside
    /// them.
    /// </summary>
    private chatmsglistData? MessageAt(int index) => groupData?.msgList?.ElementAtOrDefault(index);

    private void ShowRoom(envelopeGroupData room, bool needScroll)
    {
        // This comes before the count below, because GetMyTalkData merges the user's stored
        // messages into groupData and MessageAt reads from it.
        groupData = room;
        AllowSpeaking(room.speakDiffNum);
        panelTitle.Text = ChatRows.GroupName(room.city);

        // The list is not emptied first, which would throw a reader back to its top at every reload.
        redList.ItemCount = GetMyTalkData()?.msgList?.Count ?? 0;
        // Only entering the room scrolls; a timed reload leaves the reader's place alone and asks
        // for no guide.
        if (needScroll)
        {
            redList.Scroll?.ScrollToEnd();
            NewGuidStepTwo();
        }
    }

    private void KeepReloading() => Timers.Repeat(ReloadTimer, ReloadSeconds, () => showChatRedList(needScroll: false));
}
