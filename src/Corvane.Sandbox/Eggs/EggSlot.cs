namespace Corvane.Sandbox;

/// <summary>A few hours of the day with their five eggs, as they stand at this moment.</summary>
internal sealed record EggSlot(DateOnly Day, int StartHour, DateTimeOffset Start, DateTimeOffset End, IReadOnlyList<SlotEgg> Eggs)
{
    public const int Hours = 3;
    public const int PerDay = 24 / Hours;

    public IReadOnlyList<SlotEgg> Remaining => [.. Eggs.Where(egg => egg.Winner is null)];
}

/// <summary>One egg of a slot; it has a winner and a time once it has been hit.</summary>
internal sealed record SlotEgg(int Index, int Fen, Face? Winner = null, DateTimeOffset? HitTime = null);
