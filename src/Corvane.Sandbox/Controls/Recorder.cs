/*
 * Queues requests and tracking events in the order they are added, for as long as recording is on.
 * When it is off, adding does nothing and reading throws, so a forgotten option is not mistaken
 * for an empty record. Clearing works either way.
 */
using System.Collections.Concurrent;

namespace Corvane.Sandbox;

/// <summary>Keeps requests and tracking events, when asked to.</summary>
internal sealed class Recorder(bool isOn)
{
    private readonly ConcurrentQueue<SandboxRequest> _requests = new();
    private readonly ConcurrentQueue<TrackingEvent> _trackingEvents = new();

    public IReadOnlyList<SandboxRequest> Requests => Read(_requests);

    public IReadOnlyList<TrackingEvent> TrackingEvents => Read(_trackingEvents);

    public void Add(SandboxRequest request)
    {
        if (isOn)
            _requests.Enqueue(request);
    }

    public void Add(TrackingEvent trackingEvent)
    {
        if (isOn)
            _trackingEvents.Enqueue(trackingEvent);
    }

    public void Clear()
    {
        _requests.Clear();
        _trackingEvents.Clear();
    }

    /// <summary>
    /// Copies the queue, so a list already handed out does not change with later additions.
    /// </summary>
    private T[] Read<T>(ConcurrentQueue<T> record) =>
        isOn ? record.ToArray() : throw new InvalidOperationException($"Set {nameof(SandboxOptions.RecordRequests)} first.");
}
