namespace Corvane.Client;

/// <summary>The values of <see cref="chatmsglistData.type"/>.</summary>
internal static class ChatMessageKind
{
    /// <summary>Never comes from the server.</summary>
    public const int Own = -1;

    /// <summary>A message that names no kind; it is shown as the system's.</summary>
    public const int Unset = 0;

    public const int System = 1;
    public const int Talk = 2;
    public const int Envelope = 3;
    public const int LuckyEnvelope = 4;
    public const int OpenedEnvelope = 5;

    public static bool CanBeOpened(int kind) => kind is Envelope or LuckyEnvelope;
}
