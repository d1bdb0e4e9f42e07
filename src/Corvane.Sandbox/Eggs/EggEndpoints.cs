/*
 * Maps the egg requests onto the egg rules and shapes the slots into the answers. The two reads
 * share one source, as the running slot is the first of the recent ones. Opening leaves it to
 * those rules to refuse, pay or accept a repeat.
 */
namespace Corvane.Sandbox;

/// <summary>The egg pool, the list of slots and the opening of an egg.</summary>
internal sealed class EggEndpoints(World world, Eggs eggs)
{
    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/card/egg/info", _ => Pool(eggs.RunningSlot()));
        routes.Get("/corvane/api/card/egg/list", _ => eggs.RecentSlots().Select(Slot));
        routes.Command("/corvane/api/card/egg/receive", call =>
        {
            var content = call.Signed();
            eggs.Open(call.Player, content.Int("logId"), content.Flag("free"));
        });
    }

    private object Pool(EggSlot slot) => new
    {
        countdown = world.MillisecondsUntil(slot.End),
        remainingAwardNum = slot.Remaining.Sum(egg => egg.Fen),
        remainingSize = slot.Remaining.Count,
        totalAwardNum = slot.Eggs.Sum(egg => egg.Fen),
        totalSize = slot.Eggs.Count,
    };

    /// <summary>
    /// The list crosses midnight: at 10:00 it runs from today's slot of 9 to 12 back to yesterday's
    /// of 12 to 15. The last slot of a day ends at hour 24, not 0.
    /// </summary>
    private object Slot(EggSlot slot) => new
    {
        countdown = world.MillisecondsUntil(slot.End),
        details = slot.Eggs.Select(egg => new
        {
            awardNum = egg.Fen,
            headImg = egg.Winner is null ? "" : world.AvatarUrl(egg.Winner),
            hitTime = egg.HitTime is { } time ? world.LocalText(time, "MM-dd HH:mm") : "",
            nickname = egg.Winner?.Nickname ?? "",
            opened = egg.Winner is not null,
        }),
        startHour = slot.StartHour,
        endHour = slot.StartHour + EggSlot.Hours,
        finish = slot.End <= world.Now,
        today = slot.Day == world.Today,
    };
}
