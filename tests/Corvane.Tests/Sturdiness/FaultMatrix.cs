using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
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

    /// <summary>The server acts on the request, and its answer never comes.</summary>
    DroppedAfterActing,
}

/// <summary>
/// One endpoint goes wrong once, in one way, where a player comes to it. Then, with the pointer alone and without a
/// restart, the player has to leave that screen, get back to the board and be paid for cards, and the account bar has to
/// agree with the sandbox, without anything but the player's taps to bring it up to date. Last, with nothing going wrong
/// any more, the player comes back to the feature, repeats the action and finds it working, with its effect in the books.
/// Classes split the cases, so that they run side by side: two for each of the first three mishaps, one for each way of
/// garbling, and one for the endpoints that pay or spend.
/// </summary>
public abstract class FaultMatrix(Mishap mishap, int nonsense = 0)
{
    private const string Refusal = "系统繁忙，请稍后再试";

    /// <summary>How long a late answer is held when no view of its own waits for it.</summary>
    private const float LateSeconds = 5;

    /// <summary>How often the home widgets ask for their state.</summary>
    private const float WidgetSeconds = 61;

    /// <summary>How long the way back may take to send its request, such as after a popup has closed.</summary>
    private const float AskingSeconds = 5, AskingStepSeconds = 0.1f;

    /// <summary>How long a feature may take to show that it works, such as free coins after their cooling.</summary>
    private const int ComingBackSeconds = 90;

    // The garblings below, by their numbers.
    protected const int MinusOne = 0, LargestInt = 1, Huge = 2, PastInt = 3;

    /// <summary>
    /// Numbers and texts that no server should send, in four garblings, each put into every number or every text of a
    /// payload. Two of them still fit whole numbers; in the other two, a whole number reads as 0.
    /// </summary>
    private static readonly (string Number, string Text)[] s_nonsense =
        [("-1", "\"\""), ("2147483647", "\"x\""), ("1e300", "\"1e300\""), ("2147483648", "\"-1\"")];

    /// <summary>
    /// The steps of the sign-in whose refusal is shown at once; a refused request token is first swapped for a fresh one.
    /// </summary>
    private static readonly string[] s_signIn = ["/member/api/login/deviceLogin", "/corvane/api/user/info"];

    /// <summary>
    /// The answers that carry the session's secrets: the tokens and the keys that sign requests. A garbled secret cannot
    /// be told from a sound one; the server refuses it with "请重新登录", and the player launches the game again.
    /// </summary>
    private static readonly string[] s_secrets =
        ["/member/api/login/accessToken", "/corvane/api/user/info", "/member/api/app/wechat/replaceAccount"];

    /// <summary>What a garbling puts in place of an answer that has no number or text to spoil, by the garbling's number.</summary>
    private static readonly string[] s_wrecks = ["-1", "\"x\"", "{}", "<html>502 Bad Gateway</html>"];

    /// <summary>Texts that count time down, which a new launch cannot show alike.</summary>
    private static readonly Regex s_clock = new(@"\d:\d\d");

    /// <summary>
    /// What a new launch cannot show alike: the cards, the lottery's icons that page by themselves, the free coins'
    /// cooling in seconds (which has a check of its own), the cash-out hint that any tap hides, and the farm tab, which
    /// learns that a crop has ripened only when the farm closes.
    /// </summary>
    private static readonly Regex s_moving = new("^(playlist|jiangchilist|Diamondbutton|cantixian|farm/)");

    private int _unchanged;

    protected static TheoryData<string> All => [.. Approach.All.Select(approach => approach.Path)];

    /// <summary>The endpoints that pay or spend.</summary>
    protected static TheoryData<string> Paying => [.. Approach.All.Where(approach => approach.Pays).Select(approach => approach.Path)];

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
        var calm = mishap == Mishap.DroppedAfterActing ? PlayCalmly(approach) : null;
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

        var told = new HashSet<string>();
        game.BetweenFrames = () =>
        {
            if ((game.Alert ?? (game.IsOpen(nameof(Backdrop)) ? game.Text(nameof(Backdrop), "reason") : null)) is { } said)
            {
                told.Add(said);
            }
        };
        var held = Inflict(game.Sandbox, path);
        approach.Reach?.Invoke(game);

        game.Until(() => held?.HasArrived ?? game.Sandbox.WaitingFaultCount == 0, what: $"a request to {path}");
        if (mishap == Mishap.DroppedAfterActing)
        {
            // Whatever the server did stands; the client sends it again only when the player asks it to. The books are
            // as one calm answer left them, and the page shows the money that they hold and the options that they leave.
            var sent = Sent(game, path);
            game.Play(LateSeconds);
            Assert.Equal(calm!.Books, game.Sandbox.Player.Books);
            Assert.Equal(sent, Sent(game, path));
            Assert.Null(Hands.MoneyAgainstBooks(game));
            Assert.Equal(calm.Page, PaymentPage(game));
            game.Screenshot("lost-answer-" + string.Join('-', path.Split('/').Where(word => word.Length > 0).TakeLast(2)));
        }

        if (mishap == Mishap.Refused)
        {
            // The server's message reaches the player, unless the question is one that fails without a word.
            game.Play(1);
            Assert.Equal(!approach.Quiet, told.Contains(Refusal));
        }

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

        Assert.Null(ComeBack(game, approach));

        // Once the home widgets have asked again, home shows what a new launch shows.
        Assert.Null(hands.BackToBoard());
        game.Play(WidgetSeconds);
        if (approach.SameAtLaunch)
        {
            Assert.Null(AsAtLaunch(game));
        }

        // Asked last, when the server has long written the answer.
        Assert.True(_unchanged == 0, "The garbling left the answer as it was.");
    }

    /// <summary>
    /// With nothing going wrong any more, the player comes back to the feature, repeats the action, and it works: the
    /// books hold its effect.
    /// </summary>
    private static string? ComeBack(Game game, Approach approach)
    {
        var booked = approach.Booked?.Invoke(game.Sandbox.Player);
        if (!approach.AtStart)
        {
            if ((approach.Pays || approach.Once is not null) && booked is null)
            {
                return $"The approach to {approach.Path} names no count in the books for its action.";
            }

            var (sandbox, sent) = (game.Sandbox, Sent(game, approach.Path));
            (approach.Again ?? (again =>
            {
                approach.Prepare?.Invoke(again);
                approach.Reach!(again);
            }))(game);

            // A relaunch brings a sandbox of its own, whose log starts empty.
            bool Asked() => Sent(game, approach.Path) > (game.Sandbox == sandbox ? sent : 0);
            for (var wait = 0f; wait < AskingSeconds && !Asked(); wait += AskingStepSeconds)
            {
                game.Play(AskingStepSeconds);
            }

            game.Play(1);
            var asked = Asked();
            if (!asked && (approach.Once is null || booked == 0))
            {
                return $"Coming back did not ask {approach.Path} again.";
            }
        }

        // Some features wait for a cooling or a countdown.
        var feature = approach.Works ?? (_ => null);
        string? Works() =>
            feature(game) ?? Booked(game, approach, booked) ?? Hands.BarAgainstBooks(game) ?? Hands.MoneyAgainstBooks(game);
        for (var second = 0; second < ComingBackSeconds && Works() is not null; second++)
        {
            game.Play(1);
        }

        return Works();
    }

    /// <summary>Whether the books hold the action that the way back repeated: once more, or once in all.</summary>
    private static string? Booked(Game game, Approach approach, int? before)
    {
        if (approach.Booked is not { } count)
        {
            return null;
        }

        var after = count(game.Sandbox.Player);
        return approach.Once is not null
            ? after == 1 ? null : $"The books hold the action {after} times, not once. {approach.Once}"
            : after > before ? null : $"The books' count stayed at {before}: coming back did nothing.";
    }

    /// <summary>
    /// The same payment with its answer: the books as the server's one act left them, and what the page shows of them once
    /// the answer has been heard.
    /// </summary>
    private static CalmRun PlayCalmly(Approach approach)
    {
        using var game = Game.AtHome(approach.Arrange, approach.Settings);
        Game.SkipFarmGuides();
        approach.Prepare?.Invoke(game);
        // The answer waits between two frames, for as long as it takes to read the books.
        string? books = null;
        var answer = game.Sandbox.HoldNext(approach.Path);
        game.BetweenFrames = () =>
        {
            if (answer.HasArrived && books is null)
            {
                books = game.Sandbox.Player.Books;
                answer.Release();
            }
        };
        approach.Reach!(game);
        game.Until(() => books is not null, what: $"a calm request to {approach.Path}");
        game.Play(LateSeconds);
        return new(books!, PaymentPage(game));
    }

    /// <summary>
    /// What the open page says of what a payment has left, besides the balances: the cash-out options, the farm, the
    /// tasks, or the lottery tickets held.
    /// </summary>
    private static string? PaymentPage(Game game)
    {
        if (game.IsOpen(nameof(CashOut)))
        {
            var texts = ShownTexts.Of(game.View(nameof(CashOut)).Child("jinelist"));
            return string.Join("; ", texts.Paths.Select(path => $"{path}={texts[path]}"));
        }

        if (game.IsOpen(nameof(FarmPanel)))
        {
            return FarmPage(game);
        }

        if (game.IsOpen(nameof(TaskPop)))
        {
            // The countdowns run on, and two runs need not be at the same second.
            var tasks = ShownTexts.Of(game.View(nameof(TaskPop)).Child("list"));
            return string.Join("; ", tasks.Paths.Select(path => $"{path}={tasks[path]}")
                .Append("tab=" + game.Text(nameof(AccountInfo), "task/jindu"))
                .Where(text => !Regex.IsMatch(text, @"\d\d:\d\d:\d\d")));
        }

        return game.IsOpen(nameof(JiangQuanInfo)) && game.Shows(nameof(JiangQuanInfo), "mycount")
            ? "tickets held " + game.Text(nameof(JiangQuanInfo), "mycount")
            : null;
    }

    /// <summary>The farm's envelopes, plots and seed bags, its exchange panel and whether it offers a harvest.</summary>
    private static string FarmPage(Game game)
    {
        const string Farm = nameof(FarmPanel);
        var farm = game.View<FarmPanel>();
        var shown = new List<string>
        {
            "envelopes " + game.Text(Farm, "hongbao"),
            "plots " + string.Join(", ", farm.Plots.Select(plot => plot.State)),
            "harvest offered " + game.Shows(Farm, "get"),
        };
        if (game.Shows(Farm, "record"))
        {
            shown.Add($"exchange {game.Text(Farm, "recordcount")} {game.Text(Farm, "exchangebtn")}");
        }

        var seeds = game.Child<ListView>(Farm, "list");
        if (game.Shows(Farm, "list"))
        {
            shown.Add("seeds " + string.Join(", ", seeds.Children.OfType<Panel>().Select(seed => seed.Child("count").Text)));
        }

        return string.Join("; ", shown);
    }

    /// <summary>What the home screen says, against what a new launch has it say.</summary>
    private static string? AsAtLaunch(Game game)
    {
        var shown = HomeTexts();
        game.Restart();
        game.UntilHome();
        game.Play(2);
        var launched = HomeTexts();
        var differences = launched.Where(text => shown.GetValueOrDefault(text.Key) != text.Value)
            .Select(text => $"{text.Key}: {shown.GetValueOrDefault(text.Key) ?? "nothing"}, after a new launch {text.Value}");
        return string.Join("; ", differences) is [_, ..] said ? $"The home screen differs from a new launch's: {said}" : null;

        Dictionary<string, string> HomeTexts() => new[] { nameof(HomeLayer), nameof(AccountInfo) }
            .Select(view => ShownTexts.Of(game.View(view).Content))
            .SelectMany(texts => texts.Paths.Select(path => (path, text: texts[path]!)))
            .Where(text => !s_moving.IsMatch(text.path) && !s_clock.IsMatch(text.text))
            .ToDictionary(text => text.path, text => text.text);
    }

    private static int Sent(Game game, string path) => game.Requests.Count(request => Approach.Covers(path, request.Path));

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

        // Nothing in the payload to spoil (null, an empty list, flags, or the same nonsense already): the answer itself
        // goes wrong, in the first of the wrecks from this garbling's own on that changes it.
        foreach (var wreck in s_wrecks.Skip(nonsense).Concat(s_wrecks.Take(nonsense)))
        {
            if (!JsonNode.DeepEquals(root, JsonNode.Parse(answer)))
            {
                break;
            }

            if (wreck == s_wrecks[^1])
            {
                return wreck;
            }

            root["data"] = JsonNode.Parse(wreck);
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

    private sealed record CalmRun(string Books, string? Page);

    private HeldAnswer? Inflict(SandboxServer sandbox, string path)
    {
        switch (mishap)
        {
            case Mishap.Refused: sandbox.RefuseNext(path, Refusal); break;
            case Mishap.Dropped: sandbox.DropNext(path); break;
            case Mishap.Late: return sandbox.HoldNext(path);
            case Mishap.DroppedAfterActing: sandbox.DropNext(path, afterEffect: true); break;
            default:
                sandbox.RewriteNext(path, answer =>
                {
                    var garbled = Garble(answer);
                    if (garbled == answer || (garbled.StartsWith('{') && JsonNode.DeepEquals(JsonNode.Parse(garbled), JsonNode.Parse(answer))))
                    {
                        Interlocked.Increment(ref _unchanged);
                    }

                    return garbled;
                });
                break;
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

public sealed class DroppedAfterActingMatrix() : FaultMatrix(Mishap.DroppedAfterActing)
{
    public static TheoryData<string> Paths => Paying;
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
