/*
 * Names the counters in a player's tally; changing a text would cut players off from the counts
 * stored under the old one.
 */
namespace Corvane.Sandbox;

/// <summary>What a <see cref="Tally"/> counts. The texts are keys in the state file.</summary>
internal static class Deeds
{
    public const string Card = "card";
    public const string GoldWon = "gold-won";
    public const string AdWatched = "ad";
    public const string FreeCoins = "free-coins";
    public const string FreeEnvelope = "free-envelope";
    public const string Harvest = "harvest";
    public const string ChatEnvelope = "chat-envelope";
    public const string RankRewardTaken = "rank-reward";

    public static string SeedBought(int seedType) => $"seed-{seedType}";

    /// <summary>
    /// Task 101 gives "task-101". Tasks.Stage looks at today's count for a daily task, which can
    /// therefore be paid again another day.
    /// </summary>
    public static string TaskPaid(int taskId) => $"task-{taskId}";

    public static string CashedOut(int optionId) => $"cash-out-{optionId}";
}
