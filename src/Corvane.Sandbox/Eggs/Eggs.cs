namespace Corvane.Sandbox;

/// <summary>The egg slots of the day, and the egg that waits on a player's board.</summary>
internal sealed class Eggs(World world)
{
    private const int EggsPerSlot = 5;

    /// <summary>The simulated players leave the other eggs of a slot for real ones.</summary>
    private const int EggsForCrowd = 3;

    // Only amounts that the egg has an animation for.
    private static readonly (int Weight, int Fen)[] s_amounts =
        [(35, 100), (25, 200), (18, 300), (12, 500), (6, 800), (4, 1000)];

    private static readonly TimeSpan s_hitsKept = TimeSpan.FromDays(2);

    /// <summary>Lays an egg on the board.</summary>
    public static void Give(Player player, int fen, bool free)
    {
        var logId = (player.Eggs.LastLogId ?? 0) + 1;
        player.Eggs.LastLogId = logId;
        player.Eggs.Waiting = new WaitingEgg(logId, fen, free);
    }

    public EggSlot RunningSlot() => RecentSlots().First();

    /// <summary>A day's worth of slots, from the running one backwards.</summary>
    public IEnumerable<EggSlot> RecentSlots()
    {
        var running = (world.Today.DayNumber * EggSlot.PerDay) + (world.Now.Hour / EggSlot.Hours);
        return Enumerable.Range(0, EggSlot.PerDay).Select(back => Slot(running - back));
    }

    public void HitPool(Player player)
    {
        var slot = RunningSlot();
        if (slot.Remaining.Count == 0)
            return;

        var egg = world.DiceFor("egg-hit", player.Uid, player.CardCount).Pick(slot.Remaining);
        world.State.EggHits.RemoveAll(hit => hit.Time < world.Now - s_hitsKept);
        world.State.EggHits.Add(new EggHit(slot.Start, egg.Index, player.Face, world.Now));
        Give(player, egg.Fen, free: false);
    }

    /// <summary>Opening the last egg again pays nothing but succeeds, or a lost answer would leave the board locked.</summary>
    public void Open(Player player, int logId, bool free)
    {
        if (logId != player.Eggs.LastLogId)
            throw new RefusalException("彩蛋已失效");
        if (player.Eggs.Waiting is not { } egg)
            return;
        if (free != egg.IsFree)
            throw RefusalException.Malformed();

        player.Eggs.Waiting = null;
        player.Earn(Prize.Cash(egg.Fen));
        Winners.Note(world, player, Prize.Cash(egg.Fen));
    }

    private EggSlot Slot(int number)
    {
        var day = DateOnly.FromDayNumber(number / EggSlot.PerDay);
        var hour = number % EggSlot.PerDay * EggSlot.Hours;
        var (start, end) = (world.At(day, hour), world.At(day, hour + EggSlot.Hours));
        var dice = world.DiceFor("egg-slot", number);
        var forCrowd = dice.Shuffled(Enumerable.Range(0, EggsPerSlot))[..EggsForCrowd];
        var eggs = new List<SlotEgg>();
        for (var index = 0; index < EggsPerSlot; index++)
        {
            var egg = new SlotEgg(index, dice.PickWeighted(s_amounts));
            var (rival, rivalTime) = (dice.Pick(Crowd.Faces), start + ((end - start) * dice.Fraction()));
            if (world.State.EggHits.Find(hit => hit.SlotStart == start && hit.Index == egg.Index) is { } taken)
                egg = egg with { Winner = taken.Winner, HitTime = taken.Time };
            else if (forCrowd.Contains(index) && rivalTime <= world.Now)
                egg = egg with { Winner = rival, HitTime = rivalTime };
            eggs.Add(egg);
        }

        return new EggSlot(day, hour, start, end, eggs);
    }
}
