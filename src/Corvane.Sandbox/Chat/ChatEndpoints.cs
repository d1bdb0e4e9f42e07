/*
 * Answers the chat requests by combining ChatRoom's messages, ChatScript's fixed texts and the
 * player's own state. Index and Digest only read. Room enters the player into the group and marks
 * it as read, and Receive opens an envelope and credits the share. Messages are not stored but
 * worked out from their id, so the id a client got from Room is all it needs to send back to
 * Receive.
 */
namespace Corvane.Sandbox;

/// <summary>The invitation, the chat list, the room and its envelopes.</summary>
internal sealed class ChatEndpoints(World world, ChatRoom room)
{
    /// <summary>The `targetType` that has the home screen invite the user instead of opening the chat.</summary>
    private const int InviteByPopup = 1;

    private const int ReminderCount = 3;

    /// <summary>
    /// With three reminders, the times sent are 10, 20 and 30 minutes after the request.
    /// </summary>
    private static readonly TimeSpan s_reminderGap = TimeSpan.FromMinutes(10);

    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/group/index", call => Index(call.Player));
        routes.Get("/corvane/api/group/digest", call => Digest(call.Player));
        routes.Get("/corvane/api/group/info", call => Room(call.Player));
        routes.Post("/corvane/api/group/receive", Receive);
    }

    /// <summary>
    /// The reminder times are counted from the present moment, so each request moves them on.
    /// </summary>
    private object Index(Player player) => new
    {
        city = player.Face.Area,
        noGroup = !player.Chat.HasJoined,
        remindTimeList = Enumerable.Range(1, ReminderCount)
            .Select(n => (world.Now + (s_reminderGap * n)).ToUnixTimeMilliseconds()),
        targetType = InviteByPopup,
    };

    private object Digest(Player player)
    {
        // A new room already has a backlog of 12 messages, so there is a latest one to show.
        // Asking for the digest does not mark it as read: redDot stays true until Room is called.
        var last = room.Message(player, room.LatestId);
        return new
        {
            groupDigest = new
            {
                city = player.Face.Area,
                content = last.Text,
                nickname = last.Sender.Nickname,
                redDot = last.Id > player.Chat.LastReadId,
                ts = last.Time.ToUnixTimeMilliseconds(),
                type = (int)last.Kind,
            },
            systemDigest = new
            {
                cacheVersion = ChatScript.NoticesVersion,
                msgList = ChatScript.Notices.Select(notice => new { content = notice.Content, title = notice.Title }),
            },
        };
    }

    /// <summary>
    /// Building this answer changes state. Enter sets HasJoined and LastReadId and returns a
    /// finished list, so both are set even before msgList is enumerated.
    /// </summary>
    private object Room(Player player)
    {
        // Id 0 cannot clash with the room's messages, which start at 1. The time is a day back,
        // earlier than the messages shown: at most 30 of them, 30 seconds apart, reach back about
        // 15 minutes.
        var welcome = new ChatMessage(0, MessageKind.System, player.Face, ChatScript.Welcome, room.Beginning);
        return new
        {
            speakDiffNum = ChatRoom.EnvelopesUntilSpeaking(player),
            city = player.Face.Area,
            dayMaxTimes = ChatRoom.DailyEnvelopes,
            myHeadImg = world.AvatarUrl(player.Face),
            myNickname = player.Face.Nickname,
            todayTimes = player.Tally.Today(Deeds.ChatEnvelope),
            msgList = room.Enter(player).Prepend(welcome).Select(message => new
            {
                content = message.Text,
                headImg = world.AvatarUrl(message.Sender),
                id = message.Id,
                nickname = message.Sender.Nickname,
                ts = message.Time.ToUnixTimeMilliseconds(),
                type = (int)message.Kind,
            }),
        };
    }

    private object Receive(ApiCall call)
    {
        var content = call.Signed();
        var player = call.Player;
        // Open throws for an envelope that is expired, already opened or over the daily limit.
        // Otherwise it credits the player before returning, so the balances below are read after
        // the gain. The player's own share is first in the list, which is why shares[0] gives the
        // amount received.
        var shares = room.Open(player, content.Int("msgId"), content.Int("adId"));
        return new
        {
            coinNum = player.CashFen,
            coinRmbValue = Texts.Yuan(player.CashFen),
            exchangeNum = shares[0].Envelopes,
            exchangeRmbValue = Texts.Yuan(shares[0].Envelopes / Farm.EnvelopesPerFen),
            msgId = content.Int("msgId"),
            residueNum = player.Envelopes,
            logList = shares.Select(share => new
            {
                envelopeNum = share.Envelopes,
                headImg = world.AvatarUrl(share.Receiver),
                nickname = share.Receiver.Nickname,
                receiveTime = world.LocalText(share.Time, "HH:mm:ss"),
            }),
        };
    }
}
