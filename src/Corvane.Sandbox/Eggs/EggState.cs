namespace Corvane.Sandbox;

/// <summary>An account's bonus egg.</summary>
internal sealed class EggState
{
    /// <summary>The egg on the board, won but not yet opened.</summary>
    public WaitingEgg? Waiting { get; set; }

    /// <summary>The id of the newest egg, whether it waits or has been paid.</summary>
    public int? LastLogId { get; set; }
}

internal sealed record WaitingEgg(int LogId, int Fen, bool IsFree);

/// <summary>An egg of a slot that a real player took.</summary>
internal sealed record EggHit(DateTimeOffset SlotStart, int Index, Face Winner, DateTimeOffset Time);
