namespace Corvane.Client;

// The user's own messages. The server never hears them: they are kept on the device and merged into the room by time.
public sealed partial class RedChat
{
    private const string OwnMessagesKey = "mytalk";
    private const string PauseTimer = "sendtalktimer";
    private const float PauseSeconds = 30;

    /// <summary>The texts by their Unix time in milliseconds.</summary>
    private readonly Dictionary<long, string?> myTalk = [];

    private TextInput valueInput => Child<TextInput>("inputValue");

    private Widget send => Child("send");

    /// <summary>Merges the stored messages into the room, forgetting those from before its first message.</summary>
    public envelopeGroupData? GetMyTalkData()
    {
        var json = GameManager.Instance.getLocalStorage(OwnMessagesKey);
        if (groupData?.msgList is not [var first, ..] messages
            || !Json.TryRead<Dictionary<long, string?>>(json, out var stored)
            || stored.Count == 0)
        {
            return groupData;
        }

        myTalk.Clear();
        foreach (var (time, text) in stored.Where(entry => entry.Key >= first.ts))
        {
            var later = messages.FindIndex(message => message.ts > time);
            messages.Insert(later < 0 ? messages.Count : later, OwnMessage(groupData, text, time));
            myTalk[time] = text;
        }

        return groupData;
    }

    /// <summary>While the room reloads nothing is sent, and the text stays in the input.</summary>
    public void sendTalk()
    {
        var text = valueInput.Text;
        if (text.Length == 0 || groupData is not { } room)
        {
            return;
        }

        if (TimerManager.Instance.IsRunning(PauseTimer))
        {
            AlertUtils.Instance.OpenFloatAlert("您发言太频繁啦");
            return;
        }

        // Not one of the view's timers: closing the chat must not end the pause.
        TimerManager.Instance.AddOnceTimer(PauseTimer, PauseSeconds, static _ => { });
        myTalk[TimerTool.UnixNow] = text;
        GameManager.Instance.setLocalStorage(OwnMessagesKey, Json.Write(myTalk));

        room.msgList ??= [];
        room.msgList.Add(OwnMessage(room, text, time: 0));
        redList.ItemCount = room.msgList.Count;
        redList.Scroll?.ScrollToEnd();
        valueInput.Text = "";
    }

    private static chatmsglistData OwnMessage(envelopeGroupData room, string? text, long time) => new()
    {
        type = ChatMessageKind.Own,
        nickname = room.myNickname,
        headImg = room.myHeadImg,
        content = text,
        ts = time,
    };

    private void AllowSpeaking(int envelopesMissing)
    {
        var maySpeak = envelopesMissing <= 0;
        send.Enabled = maySpeak;
        valueInput.Editable = maySpeak;
        valueInput.Prompt = maySpeak ? "请输入......" : $"您在本群再获得{envelopesMissing.ToText()}个红包，即可发言";
    }
}
