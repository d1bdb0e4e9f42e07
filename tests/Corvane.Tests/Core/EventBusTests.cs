/*
 * Checks in which order, and to whom, GameEventManager delivers events, using a single event id.
 * Hear registers handlers that append their letter to _heard, so one string shows both the order
 * and the number of calls. The manager is created in the constructor, before a handler can be
 * registered, and the bench supplies the frames in which queued events arrive.
 */
using static Corvane.Client.GameEventManager;

namespace Corvane.Tests;

public sealed class EventBusTests : IDisposable
{
    private const GameEventTypes Id = GameEventTypes.lua1;

    private readonly Bench _bench = new();
    private string _heard = "";

    public EventBusTests() => GameEventManager.CreateInstance();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(0, "abc|bc")]
    [InlineData(1, "abc|ac")]
    [InlineData(2, "ab|ab")]
    public void Unregistering_during_a_delivery_skips_nobody_else(int removed, string heard)
    {
        var handlers = new List<GameEventCallback>();
        // The lambda looks up handlers[removed] only when the event is raised, by which time the
        // list is filled. Removing a or b still gives abc in the first round, but c is removed
        // before its turn, hence ab.
        handlers.AddRange([Hear("a"), Hear("b", () => UnregisterEvent(Id, handlers[removed])), Hear("c")]);

        RaiseEvent(Id);
        _heard += "|";
        RaiseEvent(Id);

        Assert.Equal((heard, 2), (_heard, HandlerCount));
    }

    [Fact]
    public void A_handler_added_meanwhile_is_called_and_one_that_throws_ends_only_that_delivery()
    {
        _bench.Log.Expect("broken");
        Hear("a", () => Hear("b", () => throw new InvalidOperationException("broken")));

        RaiseEvent(Id);
        RaiseEvent(Id);

        // Each round adds another b. In the second round the first b throws before the second b is
        // reached, so the text is abab and not ababb.
        Assert.Equal("abab", _heard);
        Assert.True(_bench.Log.Contains("broken"));
    }

    [Fact]
    public void Events_from_other_threads_or_while_delivery_is_off_arrive_in_order_in_a_frame()
    {
        RegisterEvent(Id, (_, args) => _heard += args[0]);
        EnableEventFiring = false;
        RaiseEvent(Id, "1");
        // The synchronous call gets through although delivery is off, so 0 is heard before the 1
        // that was raised earlier and waits in the queue.
        RaiseEventSync(Id, "0");
        _bench.Step();
        EnableEventFiring = true;
        var worker = new Thread(() => RaiseEvent(Id, "2"));
        worker.Start();
        // Joining ensures that the event has been raised before the check that nothing was
        // delivered outside a frame.
        worker.Join();
        Assert.Equal("0", _heard);

        _bench.Step();
        Assert.Equal("012", _heard);
    }

    private GameEventCallback Hear(string name, Action? then = null)
    {
        GameEventCallback handler = (_, _) =>
        {
            _heard += name;
            then?.Invoke();
        };
        RegisterEvent(Id, handler);
        return handler;
    }
}
