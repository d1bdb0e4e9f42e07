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

    private readonly ConcurrentQueue<string> _downed = new();

    /// <summary>The paths of the requests that the outage took down, in the order they came.</summary>
    public IReadOnlyList<string> Downed => [.. _downed];

    /// <summary>Starts the outage on the game's sandbox, now.</summary>
    public static Outage Begin(Game game, TimeSpan length)
    {
        var outage = new Outage();
        var clock = game.Clock;
        var began = clock.GetTimestamp();
        game.Sandbox.Interceptor = request =>
        {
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
