/*
 * Turns a well-formed JSON answer into a damaged one and reports what was done to it. Spoil rolls
 * once for the kind of damage: one time in twelve the whole text is swapped, one in twelve it is
 * cut short, and otherwise SpoilMember alters one to three members of the parsed tree, choosing
 * among the nodes that Below lists.
 */
using System.Text.Json.Nodes;

namespace Corvane.Tests;

/// <summary>Spoils the text of an answer the way a broken server or proxy might.</summary>
internal static class Garbler
{
    private static readonly string[] s_wrecks =
        ["", "null", "[]", "{}", "7", "<html>502 Bad Gateway</html>", "\0\u0001\uFFFD", """{"code":200}"""];

    private static readonly string[] s_wrongTypes =
        ["\"\"", "\"x\"", "\"[b][color=#{0}\"", "true", "1.5", "{}", "[]", "[null]", "[[1]]"];

    private static readonly string[] s_absurdNumbers =
        ["0", "-1", "99", "1000000", "2147483647", "-2147483648", "9223372036854775807", "1e30", "1e999"];

    public static (string Text, string Damage) Spoil(string answer, Random dice)
    {
        switch (dice.Next(12))
        {
            case 0:
                var wreck = dice.Pick(s_wrecks);
                return (wreck, $"replaced by '{wreck}'");
            case 1:
                return (answer[..dice.Next(answer.Length)], "truncated");
            default:
                var root = JsonNode.Parse(answer)!;
                // ToList runs the spoiling here; left lazy, it would run only in the Join, after
                // the root had been written out unharmed.
                var damage = Enumerable.Range(0, dice.Next(1, 4)).Select(_ => SpoilMember(root, dice)).ToList();
                return (root.ToJsonString(), string.Join(", ", damage));
        }
    }

    private static string SpoilMember(JsonNode root, Random dice)
    {
        // Every kind of member is as likely as any other, or a long list would draw all the damage.
        var kinds = Below(root).GroupBy(node => string.Concat(node.GetPath().Where(letter => !char.IsDigit(letter))));
        // Without digits, $.list[0].id and $.list[12].id both fall under $.list[].id.
        if (kinds.ToList() is not [_, ..] groups)
        {
            return "nothing left";
        }

        var victim = dice.Pick([.. dice.Pick(groups)]);
        var path = victim.GetPath();
        // The order of the arms matters: a roll of 0 removes an object's member, but an array's
        // element falls through to a JSON null, so the list keeps its length.
        var replacement = (dice.Next(6), victim) switch
        {
            (0, { Parent: JsonObject }) => null,
            (0 or 1, _) => "null",
            (2, _) => dice.Pick(s_wrongTypes),
            (3, JsonArray { Count: > 0 } list) => $"[null,{list[0]?.ToJsonString() ?? "null"}]",
            (_, JsonArray) => "[]",
            (_, JsonObject) => "{}",
            _ => dice.Pick(s_absurdNumbers),
        };
        if (replacement is null)
        {
            victim.Parent!.AsObject().Remove(victim.GetPropertyName());
        }
        else
        {
            victim.ReplaceWith(JsonNode.Parse(replacement));
        }

        return $"{path} = {replacement?[..Math.Min(replacement.Length, 20)] ?? "missing"}";
    }

    /// <summary>
    /// Leaves out the root, so a victim has a parent, and JSON nulls, which OfType drops.
    /// </summary>
    private static IEnumerable<JsonNode> Below(JsonNode node)
    {
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Below(child).Prepend(child));
    }
}
