using Corvane.Desktop;
using Corvane.Sandbox;
using static Corvane.Tests.CashOutSteps;

namespace Corvane.Tests;

/// <summary>
/// The servers go away for twenty seconds, at one place of the game or another. Once they are back, the player has to
/// get in, leave whatever page was waiting, play two cards and find the account bar equal to the sandbox's books, with
/// the pointer alone and without launching the game again.
/// </summary>
public sealed class OutageJourneys
{
    private const float OutageSeconds = 20;

    private static readonly Dictionary<string, Start> s_starts = new()
    {
        ["sign-in"] = new("/member/api/login/deviceLogin", _ => { }) { Relaunch = _ => { } },
        ["hot update"] = new("/corvane/api/common/hot-update", _ => { })
        {
            Relaunch = _ => { },
            Settings = new() { IsPublished = true },
        },
        ["first board"] = new("/corvane/api/card/info", _ => { }) { Relaunch = game => game.UntilSignedIn() },
        ["mid-scratch"] = new("/corvane/api/card/receive", game =>
        {
            game.ScratchCentreCard();
            game.Tap(nameof(AwardTipsPop), "lingqu");
        })
        {
            Prepare = game => game.ScratchCentreCard(sweeps: 1),
        },
        ["first sweep"] = new("/corvane/api/card/unlock", game => game.ScratchCentreCard(sweeps: 1)),
        ["egg card"] = new("/corvane/api/card/egg/receive", game => game.CrackEgg())
        {
            Arrange = sandbox => sandbox.Player.GiveEgg(200),
            Prepare = game => game.Drag(new(560, 380), new(100, 380)),
        },
        ["tasks"] = new("/corvane/api/task/group-info", game => game.Tap(nameof(AccountInfo), "task"), nameof(TaskPop)),
        ["farm"] = new("/corvane/api/farm/info", game => game.Tap(nameof(AccountInfo), "farm"), nameof(FarmPanel)),
        ["chat"] = new("/corvane/api/group/index", game => game.Tap(nameof(HorseLamp), "redBtn"), nameof(RedChat)),
        ["cash-out"] = new("/corvane/api/card/count", game => game.Tap(nameof(AccountInfo), "Goldbutton"), CashPage),
        ["lottery"] = new("/corvane/api/lottery/period-list", game => game.Tap(nameof(HomeLayer), "jiangchilist"), nameof(JiangQuan)),
        ["leaderboard"] = new("/corvane/api/score/today/rank", game => game.Tap(nameof(HomeLayer), "meiribang/meiribang"), nameof(Paihangbang)),
        ["profile"] = new("/pictures/", game => game.Tap(nameof(AccountInfo), "my"), nameof(My)),
        ["eggs"] = new("/corvane/api/card/egg/list", game => game.Tap(nameof(HomeLayer), "caidan/caidan"), nameof(EggList)),
    };

    public static TheoryData<string> Starts => [.. s_starts.Keys];

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_player_plays_on_by_pointer_once_the_servers_are_back(string start)
    {
        var way = s_starts[start];
        using var game = Game.AtHome(way.Arrange, way.Settings);
        Game.SkipFarmGuides();
        var hands = new Hands(game, Chance.DiceFor($"outage {start}"), _ => { });
        way.Prepare?.Invoke(game);
        if (way.Relaunch is { } relaunch)
        {
            game.Restart();
            relaunch(game);
        }

        var outage = Outage.Begin(game, TimeSpan.FromSeconds(OutageSeconds));
        way.Reach(game);
        game.Play(OutageSeconds);
        game.Screenshot($"outage-{start}");
        Assert.Contains(outage.Downed, path => path.StartsWith(way.Asks, StringComparison.Ordinal));
        if (way.Relaunch is not null)
        {
            // No longer than the longest pause between two tries, and the steps of the start-up.
            game.Until(() => game.IsOpen(nameof(HomeLayer)) && !game.IsOpen(nameof(TransferLayer)), seconds: 32);
        }

        if (way.View is not null)
        {
            Assert.Null(hands.Leave(way.View));
        }

        // The free coins answer a tap, whatever became of the offer's state during the outage.
        game.Tap(nameof(AccountInfo), "Diamondbutton");
        game.Until(() => game.IsAdPlaying || game.Alert is not null, what: "the free coins answer a tap");
        if (game.IsAdPlaying)
        {
            game.WatchAd();
            game.ConfirmGift();
        }

        Assert.Null(hands.Recover(relaunch: null));
        if (way.View is not null)
        {
            // And the page itself works again.
            way.Reach(game);
            game.View(way.View);
            Assert.Null(hands.Leave(way.View));
        }

        game.Screenshot($"outage-{start}-after");
    }

    /// <summary>
    /// Where the outage finds the player: what was done before it (<see cref="Prepare"/>), what the player does as it
    /// begins (<see cref="Reach"/>), a path (or the start of one) that this asks for, and the page that waits for an
    /// answer, if any.
    /// </summary>
    private sealed record Start(string Asks, Action<Game> Reach, string? View = null)
    {
        public Action<SandboxServer>? Arrange { get; init; }

        public Action<Game>? Prepare { get; init; }

        public GameSettings Settings { get; init; } = new();

        /// <summary>The outage finds the game launched anew, once this has happened.</summary>
        public Action<Game>? Relaunch { get; init; }
    }
}
