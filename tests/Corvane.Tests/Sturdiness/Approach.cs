using Corvane.Desktop;
using Corvane.Sandbox;
using static Corvane.Tests.CashOutSteps;
using static Corvane.Tests.ChatSteps;
using static Corvane.Tests.FarmSteps;
using static Corvane.Tests.LotterySteps;

namespace Corvane.Tests;

/// <summary>
/// How a player comes to ask an endpoint: what the game and the sandbox are like (<see cref="Arrange"/>), what the player
/// has done before (<see cref="Prepare"/>), and the tap that sends the request (<see cref="Reach"/>), or none for a request
/// that the start-up sends. <see cref="View"/> is the view that waits for the answer, when one does.
/// </summary>
internal sealed record Approach(string Path, Action<Game>? Reach, string? View = null)
{
    public Action<SandboxServer>? Arrange { get; init; }

    public Action<Game>? Prepare { get; init; }

    public GameSettings Settings { get; init; } = new();

    public bool AtStart => Reach is null;

    /// <summary>Whether the request pays or spends something.</summary>
    public bool Pays { get; init; }

    /// <summary>
    /// The taps that bring the player back to the feature once nothing goes wrong any more. Without them the player takes
    /// the first way again, which has to ask the endpoint again.
    /// </summary>
    public Action<Game>? Again { get; init; }

    /// <summary>What the player finds at the feature, held against the sandbox: null when it works, or what is wrong.</summary>
    public Func<Game, string?>? Works { get; init; }

    /// <summary>Whether a refusal passes without its message, as the answers of background questions do.</summary>
    public bool Quiet { get; init; }

    /// <summary>Whether home, in the end, shows what a new launch shows.</summary>
    public bool SameAtLaunch { get; init; } = true;

    public override string ToString() => Path;

    private static string Farm => nameof(FarmPanel);

    private static string Cash => nameof(CashOut);

    private static string Award => nameof(OneBtnMessageDialog);

    /// <summary>For every endpoint, the first way that a player would come to it.</summary>
    public static IReadOnlyList<Approach> All { get; } =
    [
        // Start-up, in the order of its requests.
        new("/member/api/login/deviceLogin", null),
        // A refused request token is swapped for a fresh one without a word.
        new("/member/api/login/accessToken", null)
        {
            Quiet = true,
        },
        new("/corvane/api/user/info", null),
        new("/member/api/user/info/userBindStatus", null)
        {
            Quiet = true,
        },
        new("/corvane/api/user/account", null),
        new("/platform/api/trans/fragment/isCombineJd", null)
        {
            Quiet = true,
        },
        new("/corvane/api/coin/log-top", null)
        {
            Quiet = true,
        },
        new("/corvane/api/card/info", null),
        new("/corvane/api/lottery/icon", null),
        new("/corvane/api/farm/icon", null)
        {
            Quiet = true,
        },
        new("/corvane/api/free-award/gold", null)
        {
            Quiet = true,
            Works = OffersFreeCoins,
        },
        new("/corvane/api/task/scratch-task-progress", null)
        {
            Quiet = true,
        },
        new("/corvane/api/score/rank/icon", null)
        {
            Works = game => Said(game, nameof(HomeLayer), "meiribang/paiming"),
        },
        new("/corvane/api/card/egg/info", null)
        {
            Works = game => Said(game, nameof(HomeLayer), "caidan/leftcount"),
        },
        new("/corvane/api/user-guide/next-step/", null)
        {
            Quiet = true,
        },
        // A player with a reward of yesterday's to collect, whose question is answered and not refused for want of one.
        new("/corvane/api/score/yester/rank-me", null)
        {
            Quiet = true,
            Arrange = RankedYesterday,
            Prepare = ToNextDay,
        },
        new("/corvane/api/common/hot-update", null) {
            Quiet = true, Settings = new() { IsPublished = true } },
        new("/corvane/api/score/yester/receive", game => game.Tap(Award, "button"), Award)
        {
            Again = Relaunch,
            Pays = true,
            Arrange = RankedYesterday,
            Prepare = game =>
            {
                ToNextDay(game);
                game.Restart();
            },
        },

        // The board.
        new("/corvane/api/card/unlock", PlayCardIfUnlocked) { Pays = true, Again = Stay },
        new("/corvane/api/card/receive", Claim) { Pays = true, Again = Stay },
        new("/corvane/api/lottery/countdown/", PlayCard) { Again = Stay },
        new("/corvane/api/card/egg/receive", game => game.CrackEgg())
        {
            Again = Stay,
            Pays = true,
            Arrange = sandbox => sandbox.Player.GiveEgg(200),
            Prepare = game => game.Drag(new(560, 380), new(100, 380)),
        },
        new("/corvane/api/ad/apply/v2", game => game.Tap(nameof(AccountInfo), "Diamondbutton"))
        {
            Again = Stay,
            Works = OffersFreeCoins,
        },
        new("/corvane/api/free-award/receive/gold", game =>
        {
            game.Tap(nameof(AccountInfo), "Diamondbutton");
            game.WatchAd();
        }) {
            Again = Stay,
            Works = OffersFreeCoins, Pays = true },

        // Pages.
        new("/corvane/api/card/egg/list", game => game.Tap(nameof(HomeLayer), "caidan/caidan"), nameof(EggList))
        {
            Works = game => Listed(game, nameof(EggList), "eggList"),
        },
        new("/corvane/api/score/today/rank", game => game.Tap(nameof(HomeLayer), "meiribang/meiribang"), nameof(Paihangbang))
        {
            Works = game => Listed(game, nameof(Paihangbang), "list"),
        },
        new("/corvane/api/score/yester/rank", game => game.Tap(nameof(Paihangbang), "last"), nameof(Paihangbang))
        {
            Works = game => Listed(game, nameof(Paihangbang), "list"),
            Prepare = game => game.Tap(nameof(HomeLayer), "meiribang/meiribang"),
        },
        new("/corvane/api/lottery/period-list", game => game.Tap(nameof(HomeLayer), "jiangchilist"), nameof(JiangQuan))
        {
            Works = game => Listed(game, List, "list"),
        },
        new("/corvane/api/lottery/free-lottery", game =>
        {
            game.Tap(game.InPeriod(0, "button"));
            game.Tap(nameof(AwardTipsPop), "putong");
        }, nameof(JiangQuan))
        {
            Again = game => ToPeriod(game, "buy"),
            Works = TicketsAgree,
            Pays = true,
            Prepare = game => game.OpenLottery(),
        },
        new("/corvane/api/lottery/result/", game => game.Tap(game.InPeriod(0, "button")), nameof(JiangQuanInfo))
        {
            Again = game => ToPeriod(game, "buy"),
            Works = TicketsAgree,
            Prepare = WithTicket,
        },
        new("/corvane/api/lottery/exchange", game => game.Tap(nameof(JiangQuanInfo), "buy"), nameof(JiangQuanInfo))
        {
            Again = game =>
            {
                ToPeriod(game, "buy");
                game.Tap(Detail, "buy");
            },
            Works = TicketsAgree,
            Pays = true,
            Prepare = game =>
            {
                WithTicket(game);
                game.OpenFirstPeriod("buy");
            },
        },
        new("/corvane/api/lottery/receive/", CollectDraw, nameof(JiangQuanInfo))
        {
            Again = game => game.OpenLottery(),
            Works = game => Listed(game, List, "list"),
            Pays = true,
            Prepare = game =>
            {
                WithTicket(game);
                game.Sandbox.Player.FixDraw(QuickTicket, wins: true);
                game.Tap(List, "close");
                game.Clock.Advance(PastTheDraw);
                game.OpenLottery();
                game.OpenFirstPeriod("chaxun");
            },
        },
        new("/corvane/api/task/group-info", OpenTasks, nameof(TaskPop))
        {
            Works = game => Listed(game, nameof(TaskPop), "list"),
        },
        new("/corvane/api/account/get-list/", OpenTasks, nameof(TaskPop))
        {
            Works = game => Listed(game, nameof(TaskPop), "list"),
        },
        new("/corvane/api/task/finish/", TapTaskReward, nameof(TaskPop))
        {
            Again = OpenTasks,
            Works = game => Listed(game, nameof(TaskPop), "list"),
            Pays = true,
            Arrange = sandbox => sandbox.Player.CardCount = 9,
            Prepare = game =>
            {
                game.PlayCard();
                OpenTasks(game);
            },
        },
        new("/corvane/api/group/index", TapChat, nameof(RedChat))
        {
            Quiet = true,
            Works = game => Said(game, Chat, "redchat/message1"),
        },
        new("/corvane/api/group/digest", TapChat, nameof(RedChat))
        {
            Works = game => Said(game, Chat, "redchat/message1"),
        },
        new("/corvane/api/group/info", game => game.Tap(nameof(RedChat), "redchat/click"), nameof(RedChat)) {
            Works = game => Listed(game, Chat, "redlist"), Prepare = game => game.OpenChat() },
        new("/corvane/api/group/receive", game => game.TapLatestEnvelope(), nameof(RedChat))
        {
            Again = game =>
            {
                game.OpenChat();
                game.EnterRoom();
            },
            Works = game => Listed(game, Chat, "redlist"),
            Pays = true,
            Prepare = game =>
            {
                game.OpenChat();
                game.EnterRoom();
            },
        },
        new("/corvane/api/user-guide/step/", game => game.Tap(nameof(RedChat), "msgchat/ok"), nameof(RedChat))
        {
            Quiet = true,
            Again = Stay,
            Arrange = sandbox => sandbox.Player.ResetGuides(8),
            Prepare = game => game.OpenChat(),
        },

        // Cash-out.
        new("/platform/api/trans/fragment/convertAllList", game => game.OpenCashOut(), Cash)
        {
            Works = OffersCash,
        },
        new("/corvane/api/card/count", game => game.OpenCashOut(), Cash)
        {
            Works = OffersCash,
        },
        new("/corvane/api/common/cash-popup", game => game.OpenCashOut(), Cash)
        {
            Works = OffersCash,
        },
        new("/platform/api/welfareBag/awardsListByAppNew", game => game.OpenCashOut(), Cash)
        {
            Quiet = true,
            Works = OffersCash,
        },
        new("/platform/api/trans/fragment/isEjectName", game => game.Withdraw(0), Cash) {
            Quiet = true,
            Works = OffersCash,
            Again = game => game.OpenCashOut(), Arrange = Wealthy, Prepare = ToCashOut },
        new("/platform/api/trans/fragment/combineAndDrawAwards", game => game.Tap(nameof(CashOutTip), "cashOutBtn"), Cash)
        {
            Works = OffersCash,
            Again = game => game.OpenCashOut(),
            Pays = true,
            Arrange = Wealthy,
            Prepare = game => ToWithdrawal(game, 0),
        },
        new("/member/api/app/wechat/getAccountByWechat", game => game.AuthoriseTakenWechat(), Cash)
        {
            Works = OffersCash,
            Again = game => game.OpenCashOut(),
            Arrange = Unbound,
            Prepare = game => ToWithdrawal(game, 1),
        },
        new("/member/api/app/wechat/replaceAccount", game => game.Tap(nameof(OtherAccountTip), "sureBtn"), Cash)
        {
            // A switch that the server made but whose answer could not be read leaves the game on the former account
            // until the next launch, which opens the new one.
            SameAtLaunch = false,
            Works = OffersCash,
            Again = game => game.OpenCashOut(),
            Arrange = Unbound,
            Prepare = game =>
            {
                ToWithdrawal(game, 1);
                game.AuthoriseTakenWechat();
                game.Tap(nameof(ChooseAccount), "otherBtn");
                game.Tap(nameof(ChooseAccount), "sureBtn");
                game.Play(6);
            },
        },
        new("/member/api/user/receiver/update", game => game.Tap(nameof(CashExchange), "cashOutBtn"), Cash)
        {
            Works = OffersCash,
            Again = game => game.OpenCashOut(),
            Arrange = Wealthy,
            Settings = new() { GiftCardEdition = true },
            Prepare = game =>
            {
                ToWithdrawal(game, 2);
                game.Fill(nameof(CashExchange), "phonenumer", "13800138000");
            },
        },
        new("/member/api/user/receiver/updateName", game => game.Tap(nameof(CashOutName), "okBtn"), Cash)
        {
            Works = OffersCash,
            Again = game => game.OpenCashOut(),
            Arrange = Wealthy,
            Settings = new() { RealNameForm = true },
            Prepare = game =>
            {
                ToWithdrawal(game, 1);
                game.Fill(nameof(CashOutName), "myName1", "110101199001011234");
                game.Fill(nameof(CashOutName), "myName", "王小明");
            },
        },

        // The farm.
        new("/corvane/api/farm/info", TapFarm, Farm)
        {
            Works = FarmAgrees,
        },
        new("/corvane/api/farm/free/envelope", TapFarm, Farm)
        {
            Quiet = true,
            Works = FarmAgrees,
        },
        new("/corvane/api/farm/receive/free/envelope", game =>
        {
            game.Tap(Farm, "qipaoskeldaclick");
            game.WatchAd();
        }, Farm)
        {
            Quiet = true,
            Again = game => game.OpenFarm(),
            Works = FarmAgrees,
            Pays = true,
            Prepare = game => game.OpenFarm(),
        },
        new("/corvane/api/farm/seed/list", game => game.TapPlot(0), Farm) {
            Works = FarmAgrees, Prepare = game => game.OpenFarm() },
        // No button buys a bag without planting it; the scripts do.
        new("/corvane/api/farm/seed/buy/", game => game.View<FarmPanel>().BuySeed(new FarmSeedInfoData { seedType = AwardKind.CornSeed, dayBuyResidue = 1 }), Farm)
        {
            Again = game => game.OpenFarm(),
            Works = FarmAgrees,
            Pays = true,
            Prepare = game =>
            {
                game.OpenFarm();
                game.TapPlot(0);
            },
        },
        new("/corvane/api/farm/plant", game => game.ChooseSeed(Wheat), Farm)
        {
            Again = game => game.OpenFarm(),
            Works = FarmAgrees,
            Pays = true,
            Prepare = game =>
            {
                game.OpenFarm();
                game.TapPlot(0);
            },
        },
        new("/corvane/api/farm/harvest", game => game.Tap(Farm, "getbtn"), Farm)
        {
            Again = game => game.OpenFarm(),
            Works = FarmAgrees,
            Pays = true,
            Prepare = game =>
            {
                game.OpenFarm();
                game.Plant(Wheat);
                game.StayAway(seconds: 30);
                game.Tap(Farm, "ungetclose");
                game.TapPlot(0);
            },
        },
        new("/corvane/api/farm/exchange", game => game.Tap(Farm, "exchangebtn"), Farm)
        {
            Again = game => game.OpenFarm(),
            Works = FarmAgrees,
            Pays = true,
            Arrange = sandbox => sandbox.Player.Envelopes = 2500,
            Prepare = game =>
            {
                game.OpenFarm();
                game.Tap(Farm, "duihuan");
            },
        },
        new("/corvane/api/farm/exchange/log", game => game.Tap(Farm, "recordbtn"), Farm)
        {
            Works = FarmAgrees,
            Prepare = game =>
            {
                game.OpenFarm();
                game.Tap(Farm, "duihuan");
            },
        },

        // The profile.
        new("/corvane/api/common/config", game => game.Tap(nameof(My), "btnList/feedback"), nameof(Feedback))
        {
            Quiet = true,
            Prepare = OpenMy,
            Works = game => Said(game, nameof(Feedback), "qqNumber"),
        },
        new("/corvane/api/feedback/upload", game => game.Tap(nameof(Feedback), "btnSubmit"), nameof(Feedback))
        {
            Works = game => game.Text(nameof(Feedback), "feedbackInput") is "" ? null : "The feedback was not taken.",
            Prepare = game =>
            {
                OpenMy(game);
                game.Tap(nameof(My), "btnList/feedback");
                game.Fill(nameof(Feedback), "feedbackInput", "卡片很好看");
            },
        },
        new("/platform/api/app/version", game => game.Tap(nameof(GameSetting), "update"), nameof(GameSetting))
        {
            Quiet = true,
            Prepare = game =>
            {
                OpenMy(game);
                game.Tap(nameof(My), "btnList/setting");
            },
        },
    ];

    public static Approach Of(string path) => All.Single(approach => approach.Path == path);

    /// <summary>Whether a request to <paramref name="path"/> falls under the approach's path, which may end in "/".</summary>
    public static bool Covers(string pattern, string path) =>
        pattern.EndsWith('/') ? path.StartsWith(pattern, StringComparison.Ordinal) : path == pattern;

    private static void PlayCard(Game game) => game.PlayCard();

    /// <summary>A card whose unlock answer is lost is covered again, and brings no prize to take.</summary>
    private static void PlayCardIfUnlocked(Game game)
    {
        game.Tap(game.CentreCard.HelpButton);
        game.Until(() => game.IsOpen(nameof(AwardTipsPop)) || game.Alert is not null);
        if (game.IsOpen(nameof(AwardTipsPop)))
        {
            game.TakePrize();
        }
    }


    /// <summary>For what the recovery comes back to anyway (the board, its cards and eggs), or what shows only once.</summary>
    private static void Stay(Game game)
    {
    }

    private static void Relaunch(Game game)
    {
        game.Restart();
        game.UntilHome();
        if (game.IsOpen(Award))
        {
            game.Tap(Award, "button");
        }
    }

    private static void ToPeriod(Game game, string section)
    {
        game.OpenLottery();
        game.OpenFirstPeriod(section);
    }

    private static string? Agrees(string what, string shown, string booked) =>
        shown == booked ? null : $"{what} shows {shown}, the sandbox has {booked}.";

    private static string? Said(Game game, string view, string label) =>
        game.Shows(view, label) && game.Text(view, label) is [_, ..] ? null : $"{view}/{label} says nothing.";

    private static string? Listed(Game game, string view, string list) =>
        game.IsOpen(view) && game.Rows(view, list).Count > 0 ? null : $"{view}/{list} lists nothing.";

    private static string? OffersFreeCoins(Game game) =>
        game.Shows(nameof(AccountInfo), "Diamondbutton") ? null : "The bar offers no free coins.";

    private static string? TicketsAgree(Game game) =>
        game.IsOpen(Detail)
            ? Agrees("The period's tickets", game.Text(Detail, "mycount"), game.Sandbox.Player.Tickets(QuickTicket).ToText())
              ?? Agrees("The period's gold", game.Text(Detail, "userGoldAmount"), NumberUtils.getRealGold(game.Sandbox.Player.Gold))
            : "The period did not open.";

    private static string? FarmAgrees(Game game) =>
        game.IsOpen(Farm) ? Agrees("The farm's envelopes", game.Text(Farm, "hongbao"), game.Sandbox.Player.Envelopes.ToText()) : "The farm did not open.";

    private static string? OffersCash(Game game) =>
        game.IsOpen(Cash) && game.Shows(CashPage, OptionPath(0)) ? null : "The cash-out offers no option.";

    private static void Claim(Game game)
    {
        game.Tap(game.CentreCard.HelpButton);
        game.UntilShown(nameof(AwardTipsPop), "lingqu");
        game.Tap(nameof(AwardTipsPop), "lingqu");
    }

    private static void TapChat(Game game) => game.Tap(nameof(HorseLamp), "redBtn");

    private static void TapFarm(Game game) => game.Tap(nameof(AccountInfo), "farm");

    private static void TapTaskReward(Game game) =>
        game.Tap(((Panel)game.Rows(nameof(TaskPop), "list")[0].Child<ListView>("tasklist").Children[1]).Child("get"));

    private static void CollectDraw(Game game)
    {
        game.Tap(nameof(JiangQuanInfo), "getaward");
        game.Tap(nameof(SimpleAwardTipsPop), "sure");
    }

    private static void RankedYesterday(SandboxServer sandbox) => sandbox.Player.Score = 500_000;

    private static void ToNextDay(Game game) => game.Clock.Advance(TimerTool.Now.Date.AddDays(1).AddMinutes(1) - TimerTool.Now);

    /// <summary>Enough cash and cards for any withdrawal, and WeChat at hand.</summary>
    private static void Wealthy(SandboxServer sandbox) =>
        (sandbox.Player.CashFen, sandbox.Player.CardCount, sandbox.Player.IsWechatBound) = (200, 20, true);

    private static void OpenTasks(Game game) => game.Tap(nameof(AccountInfo), "task");

    private static void OpenMy(Game game) => game.Tap(nameof(AccountInfo), "my");

    private static void ToCashOut(Game game)
    {
        game.OpenCashOut();
        game.Tap(CashPage, "gonggaoclose");
    }

    private static void ToWithdrawal(Game game, int option)
    {
        ToCashOut(game);
        game.Withdraw(option);
    }

    private static void Unbound(SandboxServer sandbox)
    {
        Wealthy(sandbox);
        sandbox.Player.IsWechatBound = false;
    }

    private static void WithTicket(Game game)
    {
        game.OpenLottery();
        game.TakePlainTicket();
    }
}
