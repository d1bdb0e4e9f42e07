using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Sandbox;

namespace Corvane.Tests;

public enum Mishap
{
    /// <summary>A code other than 200, with a message for the player.</summary>
    Refused,

    /// <summary>No answer at all.</summary>
    Dropped,

    /// <summary>The answer comes once the player has left the view that asked for it.</summary>
    Late,

    /// <summary>An answer whose values make no sense.</summary>
    Garbled,
}

/// <summary>
/// One endpoint goes wrong once, in one way, where a player comes to it. Then, with the pointer alone and without a
/// restart, the player has to leave that screen, get back to the board and be paid for cards, and the account bar has to
/// agree with the sandbox. Classes split the cases, so that they run side by side: two for each mishap, and one for each
/// way of garbling.
/// </summary>
public abstract class FaultMatrix(Mishap mishap, int nonsense = 0)
{
    private const string Refusal = "系统繁忙，请稍后再试";

    /// <summary>How long a late answer is held when no view of its own waits for it.</summary>
    private const float LateSeconds = 5;

    // The garblings below, by their numbers.
    protected const int MinusOne = 0, LargestInt = 1, Huge = 2, PastInt = 3;

    /// <summary>
    /// Numbers and texts that no server should send, in four garblings, each put into every number or every text of a
    /// payload. Two of them still fit whole numbers; the other two leave records with whole numbers unreadable.
    /// </summary>
    private static readonly (string Number, string Text)[] s_nonsense =
        [("-1", "\"\""), ("2147483647", "\"x\""), ("1e300", "\"1e300\""), ("2147483648", "\"-1\"")];

    /// <summary>The step of the sign-in whose refusal is shown at once; a refused token is first swapped for a fresh one.</summary>
    private static readonly string[] s_signIn = ["/member/api/login/deviceLogin"];

    /// <summary>
    /// The answers that carry the session's secrets: the tokens and the keys that sign requests. A garbled secret cannot
    /// be told from a sound one; the server refuses it with "请重新登录", and the player launches the game again.
    /// </summary>
    private static readonly string[] s_secrets =
        ["/member/api/login/accessToken", "/corvane/api/user/info", "/member/api/app/wechat/replaceAccount"];

    protected static TheoryData<string> All => [.. Approach.All.Select(approach => approach.Path)];

    /// <summary>The first or the second half of the endpoints.</summary>
    protected static TheoryData<string> Half(int half) =>
        [.. Approach.All.Where((_, index) => index * 2 / Approach.All.Count == half).Select(approach => approach.Path)];

    // Each class plays half of the endpoints of its mishap, so that none takes long; xunit finds the half on the class.
#pragma warning disable xUnit1015
    [Theory]
    [MemberData("Paths")]
#pragma warning restore xUnit1015
    public void The_player_plays_on_after_one_answer_goes_wrong(string path)
    {
        var approach = Approach.Of(path);
        using var game = Game.AtHome(approach.Arrange, approach.Settings);
        Game.SkipFarmGuides();
        if (mishap == Mishap.Garbled)
        {
            // The one place that decides, for every answer, that it is no answer.
            game.Log.Expect("is unreadable or makes no sense");
        }

        var hands = new Hands(game, Chance.DiceFor($"{mishap} {path}"), _ => { });
        approach.Prepare?.Invoke(game);

        if (approach.AtStart)
        {
            game.Restart();
        }

        var held = Inflict(game.Sandbox, path);
        approach.Reach?.Invoke(game);

        game.Until(() => held?.HasArrived ?? game.Sandbox.WaitingFaultCount == 0, what: $"a request to {path}");
        if (mishap == Mishap.Refused && s_signIn.Contains(path))
        {
            // Nobody is signed in: the reason shows, and the player launches the game again.
            game.UntilShown(nameof(Backdrop), "reason");
            Assert.Equal(Refusal, game.Text(nameof(Backdrop), "reason"));
            game.Restart();
            game.UntilHome();
        }

        if (held is not null)
        {
            var left = approach.View is null ? Wait(game) : hands.Leave(approach.View);
            held.Release();
            Assert.Null(left);
        }

        Assert.Null(hands.Recover(relaunch: mishap == Mishap.Garbled && s_secrets.Contains(path) ? game.Restart : null));
        if (approach.View is not null)
        {
            Assert.Null(hands.Leave(approach.View));
        }
    }

    private static string? Wait(Game game)
    {
        game.Play(LateSeconds);
        return null;
    }

    private string Garble(string answer)
    {
        var (number, text) = s_nonsense[nonsense];
        var root = JsonNode.Parse(answer)!.AsObject();
        if (root["data"] is JsonValue scalar)
        {
            root["data"] = JsonNode.Parse(scalar.GetValueKind() == JsonValueKind.String ? text : number);
        }

        foreach (var leaf in Leaves(root["data"]).ToList())
        {
            switch (leaf.GetValueKind())
            {
                case JsonValueKind.String: leaf.ReplaceWith(JsonNode.Parse(text)); break;
                case JsonValueKind.Number: leaf.ReplaceWith(JsonNode.Parse(number)); break;
            }
        }

        return root.ToJsonString();

        static IEnumerable<JsonValue> Leaves(JsonNode? node) => node switch
        {
            JsonObject members => members.SelectMany(member => Leaves(member.Value)),
            JsonArray items => items.SelectMany(Leaves),
            JsonValue value when value.Parent is not null => [value],
            _ => [],
        };
    }

    private HeldAnswer? Inflict(SandboxServer sandbox, string path)
    {
        switch (mishap)
        {
            case Mishap.Refused: sandbox.RefuseNext(path, Refusal); break;
            case Mishap.Dropped: sandbox.DropNext(path); break;
            case Mishap.Late: return sandbox.HoldNext(path);
            default: sandbox.RewriteNext(path, Garble); break;
        }

        return null;
    }
}

public sealed class RefusedAnswerMatrix() : FaultMatrix(Mishap.Refused)
{
    public static TheoryData<string> Paths => Half(0);
}

public sealed class RefusedAnswerMatrixContinued() : FaultMatrix(Mishap.Refused)
{
    public static TheoryData<string> Paths => Half(1);
}

public sealed class DroppedAnswerMatrix() : FaultMatrix(Mishap.Dropped)
{
    public static TheoryData<string> Paths => Half(0);
}

public sealed class DroppedAnswerMatrixContinued() : FaultMatrix(Mishap.Dropped)
{
    public static TheoryData<string> Paths => Half(1);
}

public sealed class LateAnswerMatrix() : FaultMatrix(Mishap.Late)
{
    public static TheoryData<string> Paths => Half(0);
}

public sealed class LateAnswerMatrixContinued() : FaultMatrix(Mishap.Late)
{
    public static TheoryData<string> Paths => Half(1);
}

public sealed class MinusOneGarbleMatrix() : FaultMatrix(Mishap.Garbled, MinusOne)
{
    public static TheoryData<string> Paths => All;
}

public sealed class LargestIntGarbleMatrix() : FaultMatrix(Mishap.Garbled, LargestInt)
{
    public static TheoryData<string> Paths => All;
}

public sealed class HugeNumberGarbleMatrix() : FaultMatrix(Mishap.Garbled, Huge)
{
    public static TheoryData<string> Paths => All;
}

public sealed class PastIntGarbleMatrix() : FaultMatrix(Mishap.Garbled, PastInt)
{
    public static TheoryData<string> Paths => All;
}
