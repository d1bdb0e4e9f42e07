using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>Steps that the journeys of the bar and the reward popups share.</summary>
internal static class RewardGame
{
    /// <summary>Has the next request to the path succeed with this JSON as its data.</summary>
    public static void SucceedNext(this SandboxServer sandbox, string path, string data) =>
        sandbox.AnswerNext(path, 200, $$"""{"code":200,"message":"","data":{{data}}}""");

    public static int TimesTracked(this Game game, string eventId)
    {
        game.Step();
        return game.Sandbox.TrackingEvents.Count(tracked => tracked.Id == eventId);
    }
}
