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

    /// <summary>
    /// The actions whose control the pointer cannot reach once it has been tapped, for the reason given, and the other
    /// controls that could send the request again. While the answer is held, none of them takes a tap: each is out of
    /// the pointer's reach or waits on the request.
    /// </summary>
    private static readonly Dictionary<string, (string Why, Func<Game, Widget?[]> Others)> s_goneAtFirstTap = new()
    {
        ["/corvane/api/score/yester/receive"] = ("the reward dialog closes", _ => []),
        ["/corvane/api/card/receive"] = ("the prize's buttons hide", OtherClaims),
        ["card doubling"] = ("the prize's buttons hide once the advertisement has ended", OtherClaims),
        ["/corvane/api/farm/harvest"] = ("the harvest buttons stop taking taps", OtherHarvests),
        ["harvest doubling"] = ("the harvest buttons stop taking taps", OtherHarvests),
        ["/corvane/api/lottery/receive/"] = ("the prize popup closes", game => [game.Find(nameof(JiangQuanInfo), "getaward")]),
        ["/member/api/app/wechat/replaceAccount"] = ("the confirmation closes", game => [game.Find(nameof(ChooseAccount), "sureBtn")]),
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
        var (requests, ads) = (Sent(game, approach), game.AdPositions.Count);

        var held = impatient ? game.Sandbox.HoldNext(approach.Path) : null;
        // The control that sent the request is the one that the last tap before its arrival met.
        (Vector2 Spot, Widget? Control)? sender = null;
        game.Tapping += (spot, control) =>
        {
            game.AwaitBackgroundWork();
            if (held is { HasArrived: false })
            {
                sender = (spot, control);
            }
        };
        approach.Reach!(game);
        var start = game.Clock.GetUtcNow();
        if (held is not null)
        {
            game.Until(() => held.HasArrived, what: $"a request to {approach.Path}");
            var (spot, control) = sender ?? throw new InvalidOperationException("No tap sent the request.");
            var gone = s_goneAtFirstTap.GetValueOrDefault(action);
            var landed = 0;
            for (var tap = 0; tap < MoreTaps; tap++)
            {
                // Only where the control still is: whatever has taken its place is another action.
                game.Play(0.5f);
                if (Stage.Main.HitTest(spot)?.IsWithin(control) == true)
                {
                    game.Tap(spot);
                    landed++;
                }
                else if (gone.Why is not null)
                {
                    var free = gone.Others(game).Prepend(control).OfType<Widget>()
                        .Where(other => !other.IsBusy && Bench.PointOn(other) is not null).ToList();
                    Assert.True(free.Count == 0, $"While the answer is held, {string.Join(", ", free)} can send it again.");
                }
            }

            Assert.True(
                gone.Why is null ? landed > 0 : landed == 0,
                gone.Why is null ? $"No tap landed on {control}." : $"{landed} taps landed on {control}, though {gone.Why}.");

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
            Sent(game, approach) - requests,
            game.AdPositions.Count - ads);
    }

    /// <summary>The requests to the approach's endpoint, whose path may end in the number of what it acts on.</summary>
    private static int Sent(Game game, Approach approach) => game.Requests.Count(request => Approach.Covers(approach.Path, request.Path));

    /// <summary>A card's prize can be claimed from its popup, plainly or doubled, and the card's button opens that again.</summary>
    private static Widget?[] OtherClaims(Game game) =>
        [game.CentreCard.HelpButton, game.Find(nameof(AwardTipsPop), "lingqu"), game.Find(nameof(AwardTipsPop), "shuangbei")];

    /// <summary>A ripe plot is harvested from its popup, plainly or doubled, and a tap on the plot opens that again.</summary>
    private static Widget?[] OtherHarvests(Game game) =>
        [game.Find(Farm, "getbtn"), game.Find(Farm, "doublebtn"), .. game.View<FarmPanel>().Plots.Select(plot => plot.Component.Child("waterbtn"))];

    private sealed record Outcome(string Books, int Requests, int Advertisements);
}
