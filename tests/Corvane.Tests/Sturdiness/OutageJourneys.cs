namespace Corvane.Tests;

/// <summary>
/// The servers go away for twenty seconds, at one place of the game or another. Once they are back, the player has to
/// get in, leave whatever page was waiting, play two cards and find the account bar equal to the sandbox's books, with
/// the pointer alone and without launching the game again.
/// </summary>
public sealed class OutageJourneys
{
    private const float OutageSeconds = 20;

    /// <summary>Where the outage finds the player: at the start-up, or as the approach's taps send its request.</summary>
    private static readonly Dictionary<string, Approach> s_starts = new()
    {
        ["sign-in"] = Approach.Of("/member/api/login/deviceLogin"),
        ["hot update"] = Approach.Of("/corvane/api/common/hot-update"),
        ["first board"] = Approach.Of("/corvane/api/card/info"),
        ["mid-scratch"] = new("/corvane/api/card/receive", game =>
        {
            game.ScratchCentreCard();
            game.Tap(nameof(AwardTipsPop), "lingqu");
        })
        {
            Prepare = game => game.ScratchCentreCard(sweeps: 1),
        },
        ["first sweep"] = new("/corvane/api/card/unlock", game => game.ScratchCentreCard(sweeps: 1)),
        ["egg card"] = Approach.Of("/corvane/api/card/egg/receive"),
        ["tasks"] = Approach.Of("/corvane/api/task/group-info"),
        ["farm"] = Approach.Of("/corvane/api/farm/info"),
        ["chat"] = Approach.Of("/corvane/api/group/index"),
        ["cash-out"] = Approach.Of("/corvane/api/card/count"),
        ["lottery"] = Approach.Of("/corvane/api/lottery/period-list"),
        ["leaderboard"] = Approach.Of("/corvane/api/score/today/rank"),
        ["profile"] = new("/pictures/", game => game.Tap(nameof(AccountInfo), "my"), nameof(My)),
        ["eggs"] = Approach.Of("/corvane/api/card/egg/list"),
    };

    /// <summary>The start-up requests that the outage meets once the game has signed in; the others, from the launch.</summary>
    private static readonly HashSet<string> s_afterSignIn = ["first board"];

    /// <summary>Where the way out takes the page's free coins, which then cool down.</summary>
    private static readonly HashSet<string> s_coolingFreeCoins = ["lottery"];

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
        if (way.AtStart)
        {
            game.Restart();
            if (s_afterSignIn.Contains(start))
            {
                game.UntilSignedIn();
            }
        }

        var outage = Outage.Begin(game, TimeSpan.FromSeconds(OutageSeconds));
        way.Reach?.Invoke(game);
        game.Play(OutageSeconds);
        game.Screenshot($"outage-{start}");
        Assert.Contains(outage.Downed, path => path.StartsWith(way.Path, StringComparison.Ordinal));
        if (way.AtStart)
        {
            // No longer than the longest pause between two tries, and the steps of the start-up.
            game.Until(() => game.IsOpen(nameof(HomeLayer)) && !game.IsOpen(nameof(TransferLayer)), seconds: 32);
        }

        if (way.View is not null)
        {
            Assert.Null(hands.Leave(way.View));
        }

        // The free coins answer a tap as the books have them, whatever became of the offer's state during the outage.
        game.Tap(nameof(AccountInfo), "Diamondbutton");
        game.Until(() => game.IsAdPlaying || game.Alert is not null, what: "the free coins answer a tap");
        if (s_coolingFreeCoins.Contains(start))
        {
            Assert.Equal(("正在冷却中", true), (game.Alert, game.Sandbox.Player.Books.Contains("free-coins=1", StringComparison.Ordinal)));
        }
        else
        {
            Assert.True(game.IsAdPlaying, $"The free coins say \"{game.Alert}\" instead of playing an advertisement.");
            game.WatchAd();
            game.ConfirmGift();
        }

        Assert.Null(hands.Recover(relaunch: null));
        if (way.View is not null)
        {
            // And the page itself works again.
            way.Reach!(game);
            game.View(way.View);
            Assert.Null(hands.Leave(way.View));
        }

        game.Screenshot($"outage-{start}-after");
    }
}
