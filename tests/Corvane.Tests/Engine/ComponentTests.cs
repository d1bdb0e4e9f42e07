/*
 * Checks when the engine calls a component's hooks and resumes its routines, and what happens to
 * both on errors and destruction. A Bench steps the runtime by hand, and Probe lists the calls and
 * can act from inside them through During. Steps builds a routine from functions, and Note writes
 * down an entry and hands on the value the routine is to wait for. The last test measures the
 * memory that quiet frames take.
 */
using System.Collections;

namespace Corvane.Tests;

public sealed class ComponentTests
{
    [Fact]
    public void A_component_is_created_inside_the_add_and_runs_only_while_active_and_alive()
    {
        using var bench = new Bench();
        var parent = new SceneObject("parent") { Active = false };
        var probe = Probe.Add();
        probe.Owner.SetParent(parent);
        bench.Step();
        // The inactive parent holds back the first and later frames, but not the creation, which
        // is part of AddComponent.
        Assert.Equal(["created"], probe.Calls);

        parent.Active = true;
        bench.Step();
        // Set after one full frame, this strikes in the next "frame" call. The parent's end takes
        // the probe with it, so "late" is missing the second time.
        probe.During = _ => parent.Destroy();
        bench.Play(1);

        Assert.Equal(["created", "first", "frame", "late", "frame", "destroyed"], probe.Calls);
        Assert.True(probe.IsDestroyed);
        Assert.Null(probe.Owner.GetComponent<Probe>());
        Assert.Null(App.Scenes.Find("parent"));
    }

    [Fact]
    public void Exceptions_in_hooks_and_routines_are_logged_and_stop_nobody_else()
    {
        using var bench = new Bench();
        bench.Log.Expect("broken");
        var (faulty, healthy) = (Probe.Add(), Probe.Add());
        faulty.During = call => throw new InvalidOperationException("broken " + call);
        // The first step only yields null, so the exception comes when the routine is resumed in
        // the next frame and not out of StartRoutine.
        faulty.StartRoutine(Steps(() => null, () => throw new InvalidOperationException("broken routine")));
        healthy.StartRoutine(Steps(() => null, () => Note(healthy.Calls, "routine")));

        bench.Step();
        bench.Runtime.Dispose();

        Assert.Equal(["created", "first", "frame", "routine", "late", "quit", "destroyed"], healthy.Calls);
        // During was set after Add, so "created" did not throw and is skipped. The names of the
        // healthy calls double as the endings of the faulty probe's messages, including "routine".
        Assert.All(healthy.Calls.Skip(1), call => Assert.True(bench.Log.Contains("broken " + call), call));
    }

    [Fact]
    public void A_routine_starts_at_once_and_waits_for_nested_routines_time_tasks_and_the_end_of_the_frame()
    {
        using var bench = new Bench();
        var task = new TaskCompletionSource();
        var frames = new List<long>();
        // Makes a step that notes the frame in which the routine reaches it and then waits for the
        // given value.
        Func<object?> Yield(object? awaited) => () => Note(frames, App.Time.Frame, awaited);

        Probe.Add().StartRoutine(Steps(
            Yield(Steps(Yield(null))),
            Yield(Wait.Seconds(0.11f)),
            Yield(Wait.EndOfFrame),
            Yield(Wait.EndOfFrame),
            Yield(task.Task),
            Yield(null)));
        bench.Play(0.5f);
        task.SetResult();
        bench.Step();

        // The outer and the nested routine both start in frame 0, and the outer goes on in frame
        // 1. Play covers 0.5 seconds in 20 frames of 0.025, so 0.11 seconds take five frames, to
        // frame 6. The first EndOfFrame resumes within frame 6, the second in frame 7. The task is
        // completed after frame 20 and noticed in frame 21.
        Assert.Equal([0, 0, 1, 6, 6, 7, 21], frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_component_ends_its_routine_and_runs_its_clean_up(bool fromInside)
    {
        using var bench = new Bench();
        var probe = Probe.Add();
        var steps = new List<string>();
        probe.StartRoutine(Work());
        probe.Destroy();
        // A routine handed to a destroyed component must not enter its body; otherwise its finally
        // block would add a second "clean-up".
        probe.StartRoutine(Work());
        bench.Play(1);

        Assert.Equal(["clean-up"], steps);

        IEnumerator Work()
        {
            try
            {
                if (fromInside)
                {
                    probe.Destroy();
                }

                yield return null;
                steps.Add("resumed");
            }
            finally
            {
                steps.Add("clean-up");
            }
        }
    }

    [Fact]
    public void A_component_added_to_a_destroyed_object_never_runs()
    {
        using var bench = new Bench();
        var gone = new SceneObject("gone");
        gone.Destroy();

        var probe = gone.AddComponent<Probe>();
        // Moving a destroyed object to the top level must not bring it back into the scene.
        gone.SetParent(null);
        bench.Step();

        Assert.DoesNotContain("frame", probe.Calls);
        Assert.Null(App.Scenes.Find("gone"));
    }

    [Fact]
    public void Idle_frames_with_the_core_managers_allocate_nothing()
    {
        using var bench = new Bench();
        AssetLoadManager.CreateInstance();
        WebRequestManager.CreateInstance();
        GameEventManager.CreateInstance();
        // The timer raises an event as it fires, so the measured frames include work in the timer
        // and event managers.
        TimerManager.Instance.AddRepeatTimer("tick", 0, _ => GameEventManager.RaiseEvent(GameEventTypes.lua1));
        // Warms up first, so that one-time allocations fall outside the measurement.
        bench.Play(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            bench.Runtime.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Select is lazy: a step's function runs only when the routine is advanced to it, which is
    /// what lets the steps note frames and throw at the right moment.
    /// </summary>
    private static IEnumerator Steps(params Func<object?>[] steps) => steps.Select(step => step()).GetEnumerator();

    private static object? Note<T>(List<T> notes, T note, object? awaited = null)
    {
        notes.Add(note);
        return awaited;
    }
}
