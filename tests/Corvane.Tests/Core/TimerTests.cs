/*
 * Checks TimerManager and the TimerScope that owns timers on its behalf, in simulated time. Note
 * records a label and the current frame, so an entry such as c@20 tells both what fired and when.
 * Play advances in frames of a fortieth of a second, which puts 0.5 seconds at frame 20, while
 * Step runs a single frame of any given length.
 */
namespace Corvane.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly List<string> _fired = [];

    private static TimerManager Timers => TimerManager.Instance;

    private string Fired => string.Join(' ', _fired);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Timers_fire_on_time_newest_first_and_only_repeating_ones_replace_their_namesakes()
    {
        Timers.AddRepeatTimer("repeat", 0.1f, Note, "replaced");
        Timers.AddRepeatTimer("repeat", 1, Note, "r");
        Timers.AddOnceTimer("once", 0.3f, Note, "o");
        // Unlike the repeating timer above, which replaces its namesake, this one joins the
        // earlier once timer, so o appears at frame 12 and again at 40.
        Timers.AddOnceTimer("once", 1, Note, "o");
        Timers.AddCountTimer("count", 0.5f, Note, 3, "c");
        Assert.False(Timers.AddOnceTimer("", 1, Note));

        _bench.Play(1);
        // Two of the three firings are used up after one second; -1 marks a timer without a limit.
        Assert.Equal((1, -1), (Timers.getTimerCountLeft("count"), Timers.getTimerCountLeft("repeat")));
        _bench.Play(1);

        Assert.Equal("o@12 c@20 c@40 o@40 r@40 c@60 r@80", Fired);
        Assert.Equal(["repeat"], Timers.TimerNames);
    }

    [Fact]
    public void A_late_timer_catches_up_one_firing_a_frame_and_a_paused_one_keeps_its_time()
    {
        Timers.AddRepeatTimer("late", 1, Note, "l");
        Timers.AddOnceTimer("paused", 0.1f, Note, "p");
        Timers.PauseTimer("paused", true);

        // One frame of 3.5 seconds makes three firings due, which are spread over frames 1 to 3.
        // The paused timer loses nothing meanwhile: its 0.1 seconds take the four frames after its
        // release, hence p@5.
        _bench.Step(3.5f);
        Timers.PauseTimer("paused", false);
        _bench.Play(0.25f);

        Assert.Equal("l@1 l@2 l@3 p@5", Fired);
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(0u)]
    public void A_timer_added_by_a_handler_that_removed_its_own_keeps_its_own_period_and_count(uint firstCount)
    {
        Timers.AddCountTimer("t", 1, _ =>
        {
            // The manager is still handling the old timer when a new one takes its name. If it
            // then updated by name, the new timer would lose a count or get the wrong period;
            // correct are frames 60 and 80, counted from the firing at 40.
            Timers.RemoveTimer("t");
            Timers.AddCountTimer("t", 0.5f, Note, 2, "new");
        }, firstCount);

        _bench.Play(5);

        Assert.Equal("new@60 new@80", Fired);
    }

    [Fact]
    public void The_walk_goes_on_past_timers_that_are_removed_throw_or_were_reset()
    {
        _bench.Log.Expect("broken");
        _bench.Log.Expect("time null == m_callback");
        foreach (var name in new[] { "oldest", "reset", "group1", "group2" })
        {
            Timers.AddRepeatTimer(name, 0, Note, name);
        }

        // Newest come first, so the walk meets faulty, then clearing, which removes the two groups
        // that are next in line, then reset, which has lost its callback, and finally oldest. Only
        // oldest is left, as the faulty and the reset timer are dropped too.
        Timers.AddOnceTimer("clearing", 0, _ => Timers.ClearTimerWithPrefix("group"));
        Timers.AddRepeatTimer("faulty", 0, _ => throw new InvalidOperationException("broken"));
        Timers.ResetTimer("reset");
        _bench.Step();

        Assert.Equal(("oldest@1", 1), (Fired, Timers.TimerCount));
    }

    [Fact]
    public void A_disposed_scope_takes_its_timers_along_and_leaves_those_of_its_successor()
    {
        var old = new TimerScope();
        using var successor = new TimerScope();
        old.Once("once", 1, () => Note(["old"]));
        old.Repeat("shared", 1, () => Note(["old"]));
        successor.Repeat("shared", 1, () => Note(["successor"]));

        // The successor has taken over the name shared, so the old scope may remove only its own
        // timers. The later Repeat on the disposed scope must do nothing, or it would replace the
        // successor's timer.
        old.Dispose();
        old.Repeat("shared", 1, () => Note(["late"]));
        _bench.Play(1);

        Assert.Equal("successor@40", Fired);
    }

    /// <summary>
    /// The first value is shown at once, so 2 needs two seconds to reach 0. AfterZero shows 0 for
    /// one more second before the end, the last variant repeats that each second, and a negative
    /// start counts as 0.
    /// </summary>
    [Theory]
    [InlineData(CountdownEnd.AtZero, 2, "2 1 0 end")]
    [InlineData(CountdownEnd.AfterZero, 2, "2 1 0 0 end")]
    [InlineData(CountdownEnd.AfterZero, -5, "0 0 end")]
    [InlineData(CountdownEnd.EverySecondAfterZero, 2, "2 1 0 0 end 0 end")]
    public void A_countdown_shows_each_second_and_ends_as_asked(CountdownEnd end, int seconds, string shown)
    {
        using var scope = new TimerScope();
        scope.Countdown("count", seconds, left => _fired.Add(left.ToText()), () => _fired.Add("end"), end);

        _bench.Play(4);

        Assert.Equal(shown, Fired);
    }

    private void Note(object[] args) => _fired.Add($"{args[0]}@{App.Time.Frame}");
}
