using System.Text.Json;
using Corvane.Desktop;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>What the cash-out journeys have in common.</summary>
internal static class CashOutSteps
{
    public const string OptionsPath = "/platform/api/trans/fragment/convertAllList";
    public const string RealNamePath = "/platform/api/trans/fragment/isEjectName";
    public const string WithdrawPath = "/platform/api/trans/fragment/combineAndDrawAwards";
    public const string RecordsPath = "/platform/api/welfareBag/awardsListByAppNew";

    private static readonly string[] s_places = ["left", "middle", "right"];

    /// <summary>A player on the cash-out page, with its notice closed. Everything is logged, so that leaks show.</summary>
    public static Game AtCashOut(
        int fen, int cards = 0, bool bound = true, GameSettings? settings = null, Action<SandboxServer>? arrange = null)
    {
        var game = Game.AtHome(
            sandbox => (sandbox.Player.CashFen, sandbox.Player.CardCount, sandbox.Player.IsWechatBound) = (fen, cards, bound),
            (settings ?? new GameSettings()) with { DebugLevel = Enum.GetValues<DebugLevel>().Aggregate((a, b) => a | b) });
        arrange?.Invoke(game.Sandbox);
        game.OpenCashOut();
        game.Tap("CashOut", "gonggaoclose");
        return game;
    }

    public static void OpenCashOut(this Game game)
    {
        game.Tap("AccountInfo", "Goldbutton");
        game.Play(0.2f);
    }

    public static string OptionPath(int index) => $"jinelist/{(index < 3 ? "gc1" : "gc3")}/{s_places[index % 3]}";

    public static void Choose(this Game game, int index) => game.Tap("CashOut", OptionPath(index));

    public static void Withdraw(this Game game, int index)
    {
        game.Choose(index);
        game.Tap("CashOut", "duihuan");
    }

    public static void Fill(this Game game, string view, string input, string text)
    {
        game.Tap(view, input);
        game.Type(text);
    }

    /// <summary>Waits for the alert to come and to go, since a second one would not be seen meanwhile.</summary>
    public static void UntilAlert(this Game game, string text)
    {
        game.Until(() => game.Alert == text, what: $"the alert is {text}");
        game.Until(() => game.Alert is null);
    }

    /// <summary>Saves a screenshot once the view has sprung in.</summary>
    public static void Portray(this Game game, string view, string name)
    {
        game.View(view);
        game.Play(0.5f);
        game.Screenshot(name);
    }

    public static void SucceedNext(this SandboxServer sandbox, string path, object data) =>
        sandbox.AnswerNext(path, 200, JsonSerializer.Serialize(new { code = 200, data }));

    public static string[] BodiesTo(this Game game, string path) =>
        [.. game.Sandbox.Requests.Where(request => request.Path == path).Select(request => request.Body)];

    /// <summary>Restarts the game, which flushes its log and crash reports, and looks through them.</summary>
    public static void AssertNeverLogged(this Game game, params string[] secrets)
    {
        var folder = game.Session.Profile.LogFolder;
        game.Restart();
        var written = string.Concat(Directory.GetFiles(folder).Select(ReadWhileOpen));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written, StringComparison.Ordinal));
    }

    public static void AssertTracked(this Game game, params string[] ids)
    {
        game.Step();
        Assert.All(ids, id => Assert.Contains(game.Sandbox.TrackingEvents, sent => sent.Id == id));
    }

    private static string ReadWhileOpen(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
