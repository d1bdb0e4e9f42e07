using System.Collections.Concurrent;

namespace Corvane.Sandbox;

/// <summary>Keeps requests and tracking events, when asked to.</summary>
internal sealed class Recorder(bool isOn)
{
    private readonly ConcurrentQueue<SandboxRequest> requests = new();
    private readonly ConcurrentQueue<TrackingEvent> trackingEvents = new();

    public IReadOnlyList<SandboxRequest> Requests => Read(requests);

    public IReadOnlyList<TrackingEvent> TrackingEvents => Read(trackingEvents);

    public void Add(SandboxRequest request)
    {
        if (isOn)
            requests.Enqueue(request);
    }

    public void Add(TrackingEvent trackingEvent)
    {
        if (isOn)
            trackingEvents.Enqueue(trackingEvent);
    }

    private T[] Read<T>(ConcurrentQueue<T> record) =>
        isOn ? record.ToArray() : throw new InvalidOperationException($"Set {nameof(SandboxOptions.RecordRequests)} first.");
}
