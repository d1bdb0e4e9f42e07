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
    /// The taps that bring the player back to the feature once nothing goes wrong any more, and repeat the action where
    /// the game still offers it. Without them the player takes the first way again. Either way has to ask the endpoint
    /// again, unless <see cref="Once"/> says why it cannot.
    /// </summary>
    public Action<Game>? Again { get; init; }

    /// <summary>
    /// Why the way back cannot ask the endpoint again once the server has acted: what is done once. Then the way back asks
    /// only while <see cref="Booked"/> is 0, and has to leave it at 1.
    /// </summary>
    public string? Once { get; init; }

    /// <summary>
    /// A count in the sandbox's books that the action raises, which the way back has to raise again. An action that pays
    /// or spends names one.
    /// </summary>
    public Func<SandboxPlayer, int>? Booked { get; init; }

    /// <summary>What the player finds at the feature, held against the sandbox: null when it works, or what is wrong.</summary>
    public Func<Game, string?>? Works { get; init; }

    /// <summary>Whether a refusal passes without its message, as the answers of background questions do.</summary>
    public bool Quiet { get; init; }

    /// <summary>Whether home, in the end, shows what a new launch shows.</summary>
    public bool SameAtLaunch { get; init; } = true;

    public override string ToString() => Path;

    private const int CornSeed = AwardKind.CornSeed;

    /// <summary>The guide of the chat's first envelope.</summary>
    private const int ChatGuide = 8;

    private const int WheatSeconds = 30;

    /// <summary>How long home may take to ask for yesterday's reward and to offer it.</summary>
    private const float RewardAskedSeconds = 2;

    /// <summary>The new-user task of ten cards, which the tenth card makes payable.</summary>
    private const int TenCardsTask = 502;

    /// <summary>The longest cooling of free coins or free envelopes, and a little more.</summary>
    private const float CoolingSeconds = 100;

    private const string FreeCoinsReady = "增加";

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
            Once = "A day's reward is paid once.",
            Booked = player => player.TookRankReward ? 1 : 0,
            Pays = true,
            Arrange = RankedYesterday,
            Prepare = game =>
            {
                ToNextDay(game);
                game.Restart();
            },
        },

        // The board.
        new("/corvane/api/card/unlock", PlayCardIfUnlocked) { Pays = true, Booked = CardsClaimed },
        new("/corvane/api/card/receive", Claim) { Pays = true, Again = PlayCard, Booked = CardsClaimed },
        new("/corvane/api/lottery/countdown/", PlayCard)
        {
            // The draw's time shows with a ticket won.
            Again = game =>
            {
                game.Sandbox.Player.DealNext(game.Home.selectIndex, CardPlan.Item(QuickTicket));
                game.PlayCard();
                game.PlayCard();
            },
        },
        new("/corvane/api/card/egg/receive", game => game.CrackEgg())
        {
            Again = game =>
            {
                FindEgg(game);
                if (game.CentreCard.Child("clickDan").IsShownOnStage)
                {
                    game.CrackEgg();
                }
            },
            Once = "Only a card lays an egg, and this one is cracked once.",
            Booked = player => player.HasEgg ? 0 : 1,
            Pays = true,
            Arrange = sandbox => sandbox.Player.GiveEgg(200),
            Prepare = FindEgg,
        },
        // The advertisement that the id is for pays the free coins.
        new("/corvane/api/ad/apply/v2", game => game.Tap(nameof(AccountInfo), "Diamondbutton"))
        {
            Again = TakeFreeCoins,
            Booked = player => player.AdsWatched,
            Works = OffersFreeCoins,
        },
        new("/corvane/api/free-award/receive/gold", game =>
        {
            game.Tap(nameof(AccountInfo), "Diamondbutton");
            game.WatchAd();
        })
        {
            Again = TakeFreeCoins,
            Booked = player => player.FreeCoinsTaken,
            Works = OffersFreeCoins,
            Pays = true,
        },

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
            Again = game =>
            {
                game.OpenLottery();
                game.Tap(game.InPeriod(0, "button"));
                game.Until(() => game.IsOpen(nameof(AwardTipsPop)) || game.IsOpen(Detail));
                if (game.IsOpen(nameof(AwardTipsPop)))
                {
                    game.Tap(nameof(AwardTipsPop), "putong");
                    game.Until(() => game.InPeriod(0, "totalgroup").Visible);
                    game.OpenFirstPeriod("buy");
                }
            },
            Once = "A period gives one free ticket.",
            Booked = player => player.TookFreeTicket(QuickTicket) ? 1 : 0,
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
            Booked = player => player.Tickets(QuickTicket),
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
            Again = game =>
            {
                // A settled period leaves the list.
                game.OpenLottery();
                if (game.Periods().FirstOrDefault(period => period.Child("open").Visible) is { } drawn)
                {
                    game.Tap(drawn.Child("button"));
                    game.UntilShown(Detail, "getaward");
                    CollectDraw(game);
                }
            },
            Once = "A draw's prize is paid once.",
            Booked = player => player.SettledDraws,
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
            Again = game =>
            {
                OpenTasks(game);
                game.Until(() => game.Rows(nameof(TaskPop), "list").Count > 0);
                game.Play(1);
                if (TaskReward(game).IsShownOnStage)
                {
                    game.Tap(TaskReward(game));
                }
            },
            Once = "A task is paid once.",
            Booked = player => player.WasTaskPaid(TenCardsTask) ? 1 : 0,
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
                game.TapLatestEnvelope();
                game.WatchAd();
            },
            Booked = player => player.OpenedEnvelopes,
            Works = game => game.Shows(Chat, "leftmoney")
                ? Agrees("The envelope's page", game.Text(Chat, "leftmoney"), "剩余未兑换红包数:" + game.Sandbox.Player.Envelopes.ToText())
                : "The envelope's page did not open.",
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
            Again = game =>
            {
                game.OpenChat();
                game.Play(1);
                if (game.Shows(Chat, "msgchat/ok"))
                {
                    game.Tap(Chat, "msgchat/ok");
                }
            },
            Once = "A guide is passed once.",
            Booked = player => player.HasPassedGuide(ChatGuide) ? 1 : 0,
            Arrange = sandbox => sandbox.Player.ResetGuides(ChatGuide),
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
            Works = game => game.IsOpen(nameof(CashOutTip)) ? null : "The withdrawal asked for no confirmation.",
            Arrange = Wealthy, Prepare = ToCashOut },
        new("/platform/api/trans/fragment/combineAndDrawAwards", game => game.Tap(nameof(CashOutTip), "cashOutBtn"), Cash)
        {
            Works = OffersCash,
            Again = game =>
            {
                // Each option is taken once a day: the next one after those taken.
                ToWithdrawal(game, game.Sandbox.Player.CashOuts.Count);
                game.Tap(nameof(CashOutTip), "cashOutBtn");
            },
            Booked = player => player.CashOuts.Count,
            Pays = true,
            Arrange = Wealthy,
            Prepare = game => ToWithdrawal(game, 0),
        },
        new("/member/api/app/wechat/getAccountByWechat", game => game.AuthoriseTakenWechat(), Cash)
        {
            // The dialog opens at once; the answer names the account that the WeChat belongs to.
            Works = game => Said(game, nameof(ChooseAccount), "otherBtn/name") is null ? null : "The WeChat's own account is not shown.",
            Arrange = Unbound,
            Prepare = game => ToWithdrawal(game, 1),
        },
        new("/member/api/app/wechat/replaceAccount", game => game.Tap(nameof(OtherAccountTip), "sureBtn"), Cash)
        {
            // A switch that the server made but whose answer could not be read leaves the game on the former account
            // until the next launch, which opens the new one.
            SameAtLaunch = false,
            Works = OffersCash,
            Again = game =>
            {
                ToWithdrawal(game, 1);
                game.Play(1);
                if (game.Phone.Root.Find<Panel>("WechatSheet") is not null)
                {
                    ToOtherAccount(game);
                    game.Tap(nameof(OtherAccountTip), "sureBtn");
                }
            },
            Once = "The switch gives the device to the WeChat's own account, which is bound already.",
            Booked = player => player.IsWechatBound ? 1 : 0,
            Arrange = Unbound,
            Prepare = game =>
            {
                ToWithdrawal(game, 1);
                ToOtherAccount(game);
            },
        },
        new("/member/api/user/receiver/update", game => game.Tap(nameof(CashExchange), "cashOutBtn"), Cash)
        {
            Works = OffersCash,
            Once = "A top-up option is taken once a day.",
            Booked = player => player.CashOuts.Count,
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
            Again = game =>
            {
                // The form comes with the answer, unless the option has been taken today.
                ToWithdrawal(game, 1);
                game.Play(1);
                if (game.IsOpen(nameof(CashOutName)))
                {
                    game.Fill(nameof(CashOutName), "myName1", "110101199001011237");
                    game.Fill(nameof(CashOutName), "myName", "王小明");
                    game.Tap(nameof(CashOutName), "okBtn");
                }
            },
            Once = "The name is asked for until it is given.",
            Booked = player => player.GaveRealName ? 1 : 0,
            Arrange = Wealthy,
            Settings = new() { RealNameForm = true },
            Prepare = game =>
            {
                ToWithdrawal(game, 1);
                game.Fill(nameof(CashOutName), "myName1", "110101199001011237");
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
            Again = game =>
            {
                game.OpenFarm();
                game.Until(() => game.Child<Graph>(Farm, "qipaoskelda").Content?.Visible == true, seconds: CoolingSeconds);
                game.Tap(Farm, "qipaoskeldaclick");
                game.WatchAd();
            },
            Booked = player => player.FreeEnvelopesTaken,
            Works = FarmAgrees,
            Pays = true,
            Prepare = game => game.OpenFarm(),
        },
        new("/corvane/api/farm/seed/list", game => game.TapPlot(0), Farm) {
            Works = FarmAgrees, Prepare = game => game.OpenFarm() },
        new("/corvane/api/farm/seed/buy/", BuyCorn, Farm)
        {
            Again = game =>
            {
                ToBarePlot(game);
                BuyCorn(game);
            },
            Booked = player => player.SeedBags(CornSeed),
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
            Again = game =>
            {
                ToBarePlot(game);
                game.ChooseSeed(Wheat);
            },
            Booked = player => player.PlantedPlots,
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
            Again = game =>
            {
                game.OpenFarm();
                if (game.Plot(0).Stage == Growth.Bare)
                {
                    Ripen(game);
                }
                else
                {
                    TapRipePlot(game);
                }

                game.Tap(Farm, "getbtn");
            },
            Booked = player => player.Harvests,
            Works = FarmAgrees,
            Pays = true,
            Prepare = game =>
            {
                game.OpenFarm();
                Ripen(game);
            },
        },
        new("/corvane/api/farm/exchange", game => game.Tap(Farm, "exchangebtn"), Farm)
        {
            Again = game =>
            {
                game.OpenFarm();
                if (game.Text(Farm, "hongbao") != "0")
                {
                    game.Tap(Farm, "duihuan");
                    game.Tap(Farm, "exchangebtn");
                }
            },
            Once = "An exchange takes every envelope, and leaves none for another.",
            Booked = player => player.Exchanges,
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


    private static void Relaunch(Game game)
    {
        game.Restart();
        game.UntilHome();
        game.Play(RewardAskedSeconds);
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
        game.IsOpen(Farm)
            ? Agrees("The farm's envelopes", game.Text(Farm, "hongbao"), game.Sandbox.Player.Envelopes.ToText())
              ?? Agrees("The farm's planted plots", game.View<FarmPanel>().Plots.Count(plot => plot.Stage != Growth.Bare).ToText(), game.Sandbox.Player.PlantedPlots.ToText())
            : "The farm did not open.";

    private static string? OffersCash(Game game) =>
        game.IsOpen(Cash) && game.Shows(CashPage, OptionPath(0))
            ? Agrees("The cash-out's balance", game.Text(CashPage, "money"), game.Sandbox.Player.CashText)
            : "The cash-out offers no option.";

    private static int CardsClaimed(SandboxPlayer player) => player.CardCount;

    /// <summary>Turns the board to the card that the egg sits on.</summary>
    private static void FindEgg(Game game) => game.Drag(new(560, 380), new(100, 380));

    /// <summary>Waits for the free coins' cooling, and takes them.</summary>
    private static void TakeFreeCoins(Game game)
    {
        var button = game.View(nameof(AccountInfo)).Child("Diamondbutton");
        game.Until(() => button.Text == FreeCoinsReady && !button.Greyed, seconds: CoolingSeconds);
        game.Tap(button);
        game.WatchAd();
        game.Tap(nameof(SimpleAwardTipsPop), "sure");
    }

    /// <summary>The reward button of the first task of the first group.</summary>
    private static Widget TaskReward(Game game) =>
        ((Panel)game.Rows(nameof(TaskPop), "list")[0].Child<ListView>("tasklist").Children[1]).Child("get");

    /// <summary>Opens the farm's seed drawer at the first plot where nothing grows.</summary>
    private static void ToBarePlot(Game game)
    {
        game.OpenFarm();
        game.TapPlot(game.View<FarmPanel>().Plots.First(plot => plot.Stage == Growth.Bare).Index);
    }

    /// <summary>Buys a bag of corn without planting it, which no button does; the scripts do.</summary>
    private static void BuyCorn(Game game) =>
        game.View<FarmPanel>().BuySeed(new FarmSeedInfoData { seedType = CornSeed, dayBuyResidue = 1 });

    /// <summary>Plants wheat on the first plot, lets it ripen away from the farm, and opens its harvest.</summary>
    private static void Ripen(Game game)
    {
        game.Plant(Wheat);
        game.StayAway(seconds: WheatSeconds);
        TapRipePlot(game);
    }

    /// <summary>Past the notice of the crops waiting, to the first plot's harvest.</summary>
    private static void TapRipePlot(Game game)
    {
        if (game.Shows(Farm, "ungetclose"))
        {
            game.Tap(Farm, "ungetclose");
        }

        game.TapPlot(0);
    }

    private static void Claim(Game game)
    {
        game.Tap(game.CentreCard.HelpButton);
        game.UntilShown(nameof(AwardTipsPop), "lingqu");
        game.Tap(nameof(AwardTipsPop), "lingqu");
    }

    private static void TapChat(Game game) => game.Tap(nameof(HorseLamp), "redBtn");

    private static void TapFarm(Game game) => game.Tap(nameof(AccountInfo), "farm");

    private static void TapTaskReward(Game game) => game.Tap(TaskReward(game));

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

    /// <summary>Opens the cash-out, past its notice, which shows at the first opening.</summary>
    private static void ToCashOut(Game game)
    {
        game.OpenCashOut();
        if (game.Shows(CashPage, "gonggaoclose"))
        {
            game.Tap(CashPage, "gonggaoclose");
        }
    }

    private static void ToWithdrawal(Game game, int option)
    {
        ToCashOut(game);
        game.Withdraw(option);
    }

    /// <summary>From the WeChat sheet to the question whether to switch to the account that the WeChat belongs to.</summary>
    private static void ToOtherAccount(Game game)
    {
        game.AuthoriseTakenWechat();
        game.Tap(nameof(ChooseAccount), "otherBtn");
        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Play(6);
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
