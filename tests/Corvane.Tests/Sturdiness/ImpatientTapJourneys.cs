using static Corvane.Tests.FarmSteps;

namespace Corvane.Tests;

/// <summary>
/// A player who taps again and again while an action waits for its answer. Each action is played twice from the same
/// start: calmly, and with its answer held for five seconds and three more taps on the same spot meanwhile. The second
/// must leave the sandbox's books, its requests and its advertisements as the first did, and the bar as the books say.
/// </summary>
public sealed class ImpatientTapJourneys
{
    private const float HeldSeconds = 5;
    private const int MoreTaps = 3;
    private const string FreeCoins = "/corvane/api/free-award/receive/gold";

    /// <summary>The actions that are reached otherwise than as the fault matrix reaches their endpoint.</summary>
    private static readonly Dictionary<string, Approach> s_ownWays = new()
    {
        ["card unlock"] = new("/corvane/api/card/unlock", game => game.Tap(game.CentreCard.HelpButton))
        {
            Prepare = _ => { },
        },
        ["card doubling"] = new("/corvane/api/card/receive", game =>
        {
            game.Tap(game.CentreCard.HelpButton);
            game.UntilShown(nameof(AwardTipsPop), "shuangbei");
            game.Tap(nameof(AwardTipsPop), "shuangbei");
            game.WatchAd();
        })
        {
            Arrange = sandbox => sandbox.Player.DealNext(Tier.Zhongji, Sandbox.CardPlan.Gold(5000) with { CanDouble = true }),
        },
        ["card unlock by advertisement"] = new("/corvane/api/card/unlock", game =>
        {
            game.Tap(game.CentreCard.HelpButton);
            game.WatchAd();
        })
        {
            Arrange = sandbox => sandbox.Player.DealNext(Tier.Chuji, Sandbox.CardPlan.Gold(800) with { NeedsAd = true }),
            Prepare = game => game.GoToTier(Tier.Chuji),
        },
        ["free coins on the home screen"] = new(FreeCoins, game =>
        {
            game.Tap(nameof(HomeLayer), "hongbaobtn");
            game.WatchAd();
        }),
        ["free coins on the leaderboard"] = new(FreeCoins, game =>
        {
            game.Tap(nameof(Paihangbang), "freeCoinsBtn");
            game.WatchAd();
        })
        {
            Prepare = game => game.Tap(nameof(HomeLayer), "meiribang/meiribang"),
        },
        ["free coins in the farm"] = new(FreeCoins, game =>
        {
            game.Tap(Farm, "add");
            game.WatchAd();
        })
        {
            Prepare = game => game.OpenFarm(),
        },
        ["harvest doubling"] = new("/corvane/api/farm/harvest", game =>
        {
            game.Tap(Farm, "doublebtn");
            game.WatchAd();
        }, Farm)
        {
            Prepare = Approach.Of("/corvane/api/farm/harvest").Prepare,
        },
    };

    public static TheoryData<string> Actions =>
    [
        "card unlock",
        "/corvane/api/card/receive",
        "card doubling",
        "card unlock by advertisement",
        "/corvane/api/card/egg/receive",
        "/corvane/api/free-award/receive/gold",
        "free coins on the home screen",
        "free coins on the leaderboard",
        "free coins in the farm",
        "/corvane/api/lottery/free-lottery",
        "/corvane/api/lottery/exchange",
        "/corvane/api/lottery/receive/",
        "/corvane/api/task/finish/",
        "/corvane/api/score/yester/receive",
        "/corvane/api/farm/harvest",
        "harvest doubling",
        "/corvane/api/farm/plant",
        "/corvane/api/farm/exchange",
        "/corvane/api/farm/receive/free/envelope",
        "/corvane/api/group/receive",
        "/platform/api/trans/fragment/combineAndDrawAwards",
        "/member/api/app/wechat/replaceAccount",
        "/member/api/user/receiver/update",
        "/member/api/user/receiver/updateName",
        "/corvane/api/feedback/upload",
    ];

    [Theory]
    [MemberData(nameof(Actions))]
    public void Taps_while_an_answer_is_held_add_nothing_to_one_calm_tap(string action)
    {
        var calm = Play(action, impatient: false);
        var impatient = Play(action, impatient: true);

        Assert.Equal(calm, impatient);
    }

    private static Outcome Play(string action, bool impatient)
    {
        var approach = s_ownWays.GetValueOrDefault(action) ?? Approach.Of(action);
        using var game = Game.AtHome(approach.Arrange, approach.Settings);
        Game.SkipFarmGuides();
        approach.Prepare?.Invoke(game);
        var (requests, ads) = (game.RequestsTo(approach.Path).Count, game.AdPositions.Count);

        var held = impatient ? game.Sandbox.HoldNext(approach.Path) : null;
        approach.Reach!(game);
        var start = game.Clock.GetUtcNow();
        if (held is not null)
        {
            game.Until(() => held.HasArrived, what: $"a request to {approach.Path}");
            var (spot, control) = game.LastTap!.Value;
            for (var tap = 0; tap < MoreTaps; tap++)
            {
                // Only where the control still is: whatever has taken its place is another action.
                game.Play(0.5f);
                if (Stage.Main.HitTest(spot)?.IsWithin(control) == true)
                {
                    game.Tap(spot);
                }
            }

            // An advertisement that the taps started plays to its end; it is counted below.
            game.Until(() => !game.IsAdPlaying, seconds: 30);
            game.Screenshot("impatient-" + string.Join('-', action.Split('/', ' ').Where(word => word.Length > 0).TakeLast(2)));
        }

        game.Play(Math.Max(0, HeldSeconds - (float)(game.Clock.GetUtcNow() - start).TotalSeconds));
        held?.Release();
        game.Play(1);
        if (game.IsOpen(nameof(AwardTipsPop)))
        {
            game.TakePrize();
        }

        if (game.IsOpen(nameof(SimpleAwardTipsPop)))
        {
            game.Tap(nameof(SimpleAwardTipsPop), "sure");
        }

        game.Play(1);
        game.UntilBarMatchesSandbox();
        return new(
            game.Sandbox.Player.Books,
            game.RequestsTo(approach.Path).Count - requests,
            game.AdPositions.Count - ads);
    }

    private sealed record Outcome(string Books, int Requests, int Advertisements);
}
