namespace Corvane.Sandbox;

/// <summary>The group room, in which simulated members talk and hand out envelopes as time passes.</summary>
internal sealed class ChatRoom(World world)
{
    public const int DailyEnvelopes = 20;

    private const int EnvelopesBeforeSpeaking = 3;
    private const int MessagesShown = 30;
    private const int MessagesPerEnvelope = 4;

    /// <summary>The messages in a new room; the last of them is an envelope, for the guide to point at.</summary>
    private const int Backlog = 3 * MessagesPerEnvelope;

    private const int LeastShare = 100;
    private const int MostShare = 500;
    private const int LuckyPercent = 30;
    private const int LeastOtherReceivers = 3;
    private const int MostOtherReceivers = 7;

    private static readonly TimeSpan s_pace = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan s_memory = TimeSpan.FromDays(1);

    public int LatestId => Backlog + (int)(world.Age / s_pace);

    /// <summary>How far back the room reaches. The client forgets the user's own messages from before that.</summary>
    public DateTimeOffset Beginning => world.Now - s_memory;

    private int OldestId => Math.Max(1, LatestId - (int)(s_memory / s_pace));

    public static int EnvelopesUntilSpeaking(Player player) =>
        Math.Max(0, EnvelopesBeforeSpeaking - player.Tally.Ever(Deeds.ChatEnvelope));

    /// <summary>Entering the room joins the group and marks it as read. Returns the latest messages, oldest first.</summary>
    public List<ChatMessage> Enter(Player player)
    {
        player.Chat.HasJoined = true;
        player.Chat.LastReadId = LatestId;
        var count = Math.Min(LatestId, MessagesShown);
        return [.. Enumerable.Range(LatestId - count + 1, count).Select(id => Message(player, id))];
    }

    public ChatMessage Message(Player player, int id)
    {
        var dice = world.DiceFor("chat", id);
        var members = world.DiceFor("chat-members").Shuffled(Crowd.Faces);
        var sender = members[id % members.Length];
        var time = world.State.Founded + (s_pace * (id - Backlog));
        if (id % MessagesPerEnvelope != 0)
        {
            // The lines are dealt like a pack of cards, so that nobody echoes what was just said.
            var lines = world.DiceFor("chat-lines").Shuffled(ChatScript.Talk);
            return new ChatMessage(id, MessageKind.Talk, sender, lines[id % lines.Length], time);
        }

        var kind = dice.Chance(LuckyPercent) ? MessageKind.LuckyEnvelope : MessageKind.Envelope;
        var wish = dice.Pick(ChatScript.Wishes);
        return new ChatMessage(id, player.Chat.OpenedIds.Contains(id) ? MessageKind.OpenedEnvelope : kind, sender, wish, time);
    }

    /// <summary>Pays the player's share and returns all shares, the player's first.</summary>
    public List<EnvelopeShare> Open(Player player, int id, int adId)
    {
        if (id < OldestId || id > LatestId || id % MessagesPerEnvelope != 0)
            throw new RefusalException("红包不存在或已过期");

        var message = Message(player, id);
        if (message.Kind == MessageKind.OpenedEnvelope)
            throw new RefusalException("这个红包已经领过了");
        if (player.Tally.Today(Deeds.ChatEnvelope) >= DailyEnvelopes)
            throw new RefusalException("今日群红包已领完，明天再来吧");

        AdState.Redeem(player, adId);
        var shares = Shares(player, message);
        player.Chat.OpenedIds.RemoveWhere(opened => opened < OldestId);
        player.Chat.OpenedIds.Add(id);
        player.Tally.Add(Deeds.ChatEnvelope);
        player.GainEnvelopes(shares[0].Envelopes);
        return shares;
    }

    private List<EnvelopeShare> Shares(Player player, ChatMessage message)
    {
        var dice = world.DiceFor("chat-shares", message.Id);
        var most = message.Kind == MessageKind.LuckyEnvelope ? MostShare * 2 : MostShare;
        var own = new EnvelopeShare(player.Face, dice.Between(LeastShare, most), world.Now);
        var others = dice.Shuffled(Crowd.Faces)
            .Take(dice.Between(LeastOtherReceivers, MostOtherReceivers))
            .Select(face => new EnvelopeShare(
                face, dice.Between(LeastShare, most), message.Time + ((world.Now - message.Time) * dice.Fraction())));
        return [own, .. others.OrderByDescending(share => share.Time)];
    }
}
