using System.Text.RegularExpressions;

namespace Corvane.Client;

/// <summary>Keeps tokens, keys and what users confide to us out of texts that go to a log or a crash report.</summary>
public static partial class Secrets
{
    private const string Hidden = "***";

    /// <summary>From now on the value is masked wherever it appears, in case a server quotes it.</summary>
    public static void Remember(string? secret)
    {
        if (!string.IsNullOrEmpty(secret))
        {
            App.Shared<State>().Known.Add(secret);
        }
    }

    /// <summary>Masks the remembered values, and the JSON members that hold secrets whatever their value.</summary>
    public static string Mask(string text) => App.Shared<State>().Known
        .OrderByDescending(secret => secret.Length) // A short one would otherwise break up a longer one that contains it.
        .Aggregate(
            SecretMember().Replace(text, $"$1\"{Hidden}\""),
            (masked, secret) => masked.Replace(secret, Hidden, StringComparison.Ordinal));

    [GeneratedRegex("""("(?:kv|sk|\w*token)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"|\d+)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    private sealed class State
    {
        public HashSet<string> Known { get; } = [];
    }
}
