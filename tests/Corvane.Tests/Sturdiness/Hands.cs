using System.Text.RegularExpressions;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>
/// What a player does with the pointer alone, at the whim of the dice: presses whatever is in reach, scratches the card
/// in the centre, and, once things have gone wrong, makes for the way out and back to play.
/// </summary>
internal sealed partial class Hands(Game game, Random dice, Action<string> note)
{
    private const int MovesToRecover = 300;

    /// <summary>The server's advice when a sign-in has left the client with the wrong keys. Only a new launch signs in.</summary>
    private const string SignInAgain = "请重新登录";

    private readonly Dictionary<string, int> _presses = [];

    public static IEnumerable<GUIBase> OpenViews => GUIManager.Views.Where(view => view.IsShowing);

    /// <summary>Whether the bar's gold pays for no card of the board: a player then goes for free gold.</summary>
    public static bool IsShortOfGold =>
        GUIManager.GetView<HomeLayer>()?.cardData?.cardTypeList is { Count: > 0 } tiers
        && GameManager.Account.goldCoin < tiers.Where(tier => tier.consume > 0).Select(tier => tier.consume).DefaultIfEmpty(0).Min();

    public bool IsBoardInReach =>
        GUIManager.GetView<HomeLayer>() is { selectIndex: > 0 } home && home.GetNowGC() is { } face
        && PointInReach(face.ScratchArea) is not null;

    [GeneratedRegex("(close|(?<!feed)back|cancel|exit|know|guaguaka|lingqu|butixian|clickDan)[^/]*$", RegexOptions.IgnoreCase)]
    public static partial Regex WayOut();

    public int Presses(string control) => _presses.GetValueOrDefault(control);

    public void Do(string what, Action move)
    {
        note(what);
        move();
    }

    public void PressControl(Func<string, double> weightOf)
    {
        if (Controls() is not [_, ..] controls)
        {
            Do("wait", () => game.Play(1));
            return;
        }

        var (widget, point) = dice.Pick(controls, control => weightOf(control.Widget.ToString()));
        var name = widget.ToString();
        _presses[name] = Presses(name) + 1;
        var taps = dice.Next(8) == 0 ? 2 : 1;
        note($"press {name} x{taps}");
        for (var tap = 0; tap < taps; tap++)
        {
            game.Tap(point);
        }

        if (widget is TextInput)
        {
            OnTyping?.Invoke();
        }
    }

    /// <summary>What follows a press on a text input.</summary>
    public Action? OnTyping { get; init; }

    /// <summary>Whatever a press would reach right now, on the phone's own screens or, past them, in the game.</summary>
    public List<(Widget Widget, Vector2 Point)> Controls() =>
    [
        .. from widget in Bench.ShownIn(game.Phone.Root).Concat(Bench.ShownIn(Stage.Main.Root))
           where IsControl(widget) && widget is not Window
           let point = PointInReach(widget)
           where point is not null
           select (widget, point.Value),
    ];

    public void Scratch()
    {
        var area = game.CentreCard.ScratchArea;
        game.Drag([.. Game.SweepsOver(area.Size, sweeps: 5).Select(area.LocalToStage)]);
    }

    /// <summary>
    /// Out of whatever is open and through two more cards, then the account bar against the sandbox's books. Returns what
    /// stood in the way, if anything did. Without <paramref name="relaunch"/>, advice to sign in again stands in the way too.
    /// </summary>
    public string? Recover(Action? relaunch)
    {
        // Read afresh each time: a relaunch brings a sandbox of its own, and the last one's books stand still.
        SandboxPlayer Player() => game.Sandbox.Player;

        // Twice, since the first card may have been under way already, or have been dealt by a garbled answer.
        for (var round = 0; round < 2; round++)
        {
            var (uid, cards) = (Player().Uid, Player().CardCount);
            if (!StriveUntil(() => Player().Uid != uid || Player().CardCount > cards, relaunch, out var stop))
            {
                return stop ?? $"No card could be played. {Situation()}";
            }
        }

        if (BackToBoard(relaunch) is { } locked)
        {
            return locked;
        }

        // No refresh here: the bar has to have caught up by what the player did.
        game.Play(1);
        return BarAgainstBooks(game);
    }

    /// <summary>Makes for the board until it takes taps. Returns what stood in the way, if anything did.</summary>
    public string? BackToBoard(Action? relaunch = null) =>
        StriveUntil(() => IsBoardInReach && game.IsBoardFree, relaunch, out var stop) ? null : stop ?? $"The board stayed locked. {Situation()}";

    /// <summary>What the account bar shows against the sandbox's books: null when they agree.</summary>
    public static string? BarAgainstBooks(Game game)
    {
        var player = game.Sandbox.Player;
        var shown = (game.Text(nameof(AccountInfo), "userGoldAmount"), game.Text(nameof(AccountInfo), "userDiamondAmount"));
        var booked = (NumberUtils.getRealGold(player.Gold), player.CashText + "元");
        return shown == booked ? null : $"The account bar shows {shown}, the sandbox has {booked}.";
    }

    /// <summary>
    /// Every balance that an open view shows, against the sandbox's books: null when they agree. Cash is written with its
    /// unit in the headers and without it in the cash-out's own figures.
    /// </summary>
    public static string? MoneyAgainstBooks(Game game)
    {
        var player = game.Sandbox.Player;
        var (gold, cash) = (NumberUtils.getRealGold(player.Gold), player.CashText);
        (string View, string Label, string Booked)[] balances =
        [
            .. OpenViews.Where(view => view.FindChildren("userGoldAmount") is not null).SelectMany(view => new[]
            {
                (view.uiName, "userGoldAmount", gold),
                (view.uiName, "userDiamondAmount", cash + "元"),
            }),
            (nameof(FarmPanel), "addnum", gold),
            (nameof(FarmPanel), "tixiannum", cash + "元"),
            (nameof(RedChat), "money", cash + "元"),
            (nameof(My), "coinValue", gold),
            (nameof(My), "moneyValue", cash),
            (nameof(CashOut), "money", cash),
            (nameof(CashOutTip), "coinRmb", cash),
            (nameof(CashExchange), "coinRmb", cash),
        ];
        var wrong = balances.Where(balance => game.IsOpen(balance.View) && game.Text(balance.View, balance.Label) != balance.Booked)
            .Select(balance => $"{balance.View}/{balance.Label} shows {game.Text(balance.View, balance.Label)}, the books {balance.Booked}");
        return string.Join("; ", wrong) is [_, ..] said ? said + "." : null;
    }

    /// <summary>Makes for the way out of a view until it has closed. Returns what stood in the way, if anything did.</summary>
    public string? Leave(string view) =>
        StriveUntil(() => !game.IsOpen(view), relaunch: null, out var stop) ? null : stop ?? $"{view} stayed open. {Situation()}";

    public string Situation() =>
        $"Open: {string.Join(", ", OpenViews.Select(view => view.uiName))}. "
        + $"In reach: {string.Join(", ", Controls().Select(c => c.Widget).Take(8))}.";

    private static bool IsControl(Widget widget) =>
        widget is Button or TextInput || widget.Parent is ListView
        || widget.HasListeners(WidgetEvent.Click) || widget.HasListeners(WidgetEvent.Press);

    private Vector2? PointInReach(Widget widget) =>
        Bench.PointOn(widget) is { } point && (widget.Stage != Stage.Main || game.Phone.Root.Stage!.HitTest(point) is null)
            ? point
            : null;

    private bool StriveUntil(Func<bool> goal, Action? relaunch, out string? stop)
    {
        stop = null;
        for (var move = 0; move < MovesToRecover && !goal(); move++)
        {
            if (game.Alert?.EndsWith(SignInAgain, StringComparison.Ordinal) == true)
            {
                if (relaunch is null)
                {
                    stop = $"The game asks to sign in again: {game.Alert}";
                    return false;
                }

                relaunch();
            }
            else if (game.IsAdPlaying)
            {
                Do("watch", game.WatchAd);
            }
            else if (IsBoardInReach && dice.Next(4) != 0)
            {
                Do("scratch", Scratch);
                game.Play(2);
            }
            else
            {
                PressControl(name => WayOut().IsMatch(name) || (IsShortOfGold && name.EndsWith("/Diamondbutton", StringComparison.Ordinal))
                    ? 20
                    : name.Contains("/wanfa") ? 4 : 1);
            }

            game.Play(0.6f);
        }

        return goal();
    }
}
