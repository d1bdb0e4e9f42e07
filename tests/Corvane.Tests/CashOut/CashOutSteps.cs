using Corvane.Desktop;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>What the cash-out journeys have in common.</summary>
internal static class CashOutSteps
{
    public const string CashPage = nameof(CashOut);
    public const string OptionsPath = "/platform/api/trans/fragment/convertAllList";
    public const string RealNamePath = "/platform/api/trans/fragment/isEjectName";
    public const string WithdrawPath = "/platform/api/trans/fragment/combineAndDrawAwards";
    public const string RecordsPath = "/platform/api/welfareBag/awardsListByAppNew";

    private const float AnswerSeconds = 0.2f;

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
        game.Tap(CashPage, "gonggaoclose");
        return game;
    }

    public static void OpenCashOut(this Game game)
    {
        game.Tap(nameof(AccountInfo), "Goldbutton");
        game.Play(AnswerSeconds);
    }

    /// <summary>Leaves the page by its own buttons, past the notice and the question whether to stay.</summary>
    public static void LeaveCashOut(this Game game)
    {
        game.Play(AnswerSeconds);
        if (game.Shows(CashPage, "gonggaoclose"))
        {
            game.Tap(CashPage, "gonggaoclose");
        }

        game.Tap(CashPage, "back");
        if (game.IsOpen(nameof(CashExit)))
        {
            game.Tap(nameof(CashExit), "exit");
        }

        game.UntilClosed(CashPage);
    }

    public static string OptionPath(int index) => $"jinelist/{(index < 3 ? "gc1" : "gc3")}/{s_places[index % 3]}";

    public static void Choose(this Game game, int index) => game.Tap(CashPage, OptionPath(index));

    public static void Withdraw(this Game game, int index)
    {
        game.Choose(index);
        game.Tap(CashPage, "duihuan");
    }

    /// <summary>Restarts the game, which flushes its log and crash reports, and looks through them.</summary>
    public static void AssertNeverLogged(this Game game, params string[] secrets)
    {
        var written = game.RestartAndReadLogs();
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written, StringComparison.Ordinal));
    }

    public static void AssertTracked(this Game game, params string[] ids) =>
        Assert.All(ids, id => Assert.NotEmpty(game.Tracked(id)));
}
