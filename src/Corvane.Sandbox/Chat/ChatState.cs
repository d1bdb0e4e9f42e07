namespace Corvane.Sandbox;

/// <summary>An account's place in its city's group.</summary>
internal sealed class ChatState
{
    public bool HasJoined { get; set; }

    public int LastReadId { get; set; }

    /// <summary>The messages whose envelope has been opened, as long as they have not expired.</summary>
    public SortedSet<int> OpenedIds { get; init; } = [];
}

/// <summary>The values are the `type` numbers of a message.</summary>
internal enum MessageKind
{
    System = 1,
    Talk = 2,
    Envelope = 3,
    LuckyEnvelope = 4,
    OpenedEnvelope = 5,
}

internal sealed record ChatMessage(int Id, MessageKind Kind, Face Sender, string Text, DateTimeOffset Time);

/// <summary>What one member took from an envelope.</summary>
internal sealed record EnvelopeShare(Face Receiver, int Envelopes, DateTimeOffset Time);
