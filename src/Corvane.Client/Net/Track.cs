namespace Corvane.Client;

/// <summary>The short way to send a tracking event.</summary>
public static class Track
{
    /// <inheritdoc cref="BuryingPoint.NewBuryingPoint"/>
    public static void Event(string eventId, object? data = null) => BuryingPoint.Instance?.NewBuryingPoint(eventId, data);
}
