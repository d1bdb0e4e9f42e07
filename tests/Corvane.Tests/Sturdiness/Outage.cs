using System.Collections.Concurrent;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>
/// The servers go away for a span of game time: in its first half no call gets through at all, in its second half a
/// gateway in front of them answers every call with its own error page. Then everything passes again.
/// </summary>
internal sealed class Outage
{
    private const string ErrorPage = "<html><head><title>502 Bad Gateway</title></head><body><h1>502 Bad Gateway</h1></body></html>";

    /// <summary>
    /// Starts the outage on the game's sandbox, at once or with the first request to <paramref name="from"/>, which it
    /// takes down too.
    /// </summary>
    private readonly ConcurrentQueue<string> _downed = new();

    /// <summary>The paths of the requests that the outage took down, in the order they came.</summary>
    public IReadOnlyList<string> Downed => [.. _downed];

    public static Outage Begin(Game game, TimeSpan length, string? from = null)
    {
        var outage = new Outage();
        var clock = game.Clock;
        long? start = from is null ? clock.GetTimestamp() : null;
        var gate = new Lock();
        game.Sandbox.Interceptor = request =>
        {
            lock (gate)
            {
                if (start is null && request.Path == from)
                {
                    start = clock.GetTimestamp();
                }
            }

            if (start is not { } began)
            {
                return null;
            }

            var elapsed = clock.GetElapsedTime(began);
            if (elapsed >= length)
            {
                return null;
            }

            outage._downed.Enqueue(request.Path);
            return elapsed < length / 2 ? Fault.Drop() : Fault.Answer(502, ErrorPage);
        };
        return outage;
    }
}
