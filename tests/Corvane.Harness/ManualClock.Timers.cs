/*
 * Timers here are entries in a table of due timestamps, and no thread waits on them. Changing an
 * alarm writes or removes its entry. Moving the clock then takes out the due alarms one by one and
 * runs their callbacks on the thread that moved it.
 */
namespace Corvane.Harness;

// Without timers of its own, a time-out that was set on this clock would still run on the machine's.
public sealed partial class ManualClock
{
    private readonly Lock _gate = new();
    private readonly Dictionary<Alarm, long> _dueAt = [];

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    private void RingDueAlarms()
    {
        // Looks afresh after each ring, so an alarm that a callback sets for now or earlier rings
        // in the same pass.
        while (TakeDueAlarm() is { } alarm)
        {
            alarm.Ring();
        }
    }

    private Alarm? TakeDueAlarm()
    {
        lock (_gate)
        {
            foreach (var (alarm, dueAt) in _dueAt)
            {
                if (dueAt <= GetTimestamp())
                {
                    // Removing while enumerating is fine only because the method returns at once.
                    _dueAt.Remove(alarm);
                    return alarm;
                }
            }

            return null;
        }
    }

    private sealed class Alarm(ManualClock clock, Action ring) : ITimer
    {
        public void Ring() => ring();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (period > TimeSpan.Zero)
            {
                throw new NotSupportedException("The manual clock has no repeating timers.");
            }

            lock (clock._gate)
            {
                clock._dueAt.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    // At 5 s, a due time of 3 s is stored as 80,000,000 ticks.
                    clock._dueAt[this] = clock.GetTimestamp() + dueTime.Ticks;
                }
            }

            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
