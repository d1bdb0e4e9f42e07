using System.Text.Json.Nodes;
using Corvane.Sandbox;
using static Corvane.Tests.CashOutSteps;

namespace Corvane.Tests;

public sealed class AccountSwitchJourneys
{
    private const string SwitchPath = "/member/api/app/wechat/replaceAccount";
    private const string UserInfoPath = "/corvane/api/user/info";
    private const string UnlockPath = "/corvane/api/card/unlock";
    private const string ClaimPath = "/corvane/api/card/receive";
    private const string TaskPath = "/corvane/api/task/scratch-task-progress";
    private const string BindingPath = "/member/api/user/info/userBindStatus";
    private const string AccountPath = "/corvane/api/user/account";
    private const string TokenPath = "/member/api/login/accessToken";

    [Fact]
    public void Keeping_the_account_or_a_refused_switch_changes_nothing()
    {
        using var game = AtTheChoice(option: 0);
        var uid = GameManager.Account.userInfoData.uid;
        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Portray(nameof(CurAccountTip), "account-keep");
        game.Tap(nameof(CurAccountTip), "sureBtn");

        game.Tap(nameof(ChooseAccount), "otherBtn");
        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Play(3);
        game.Tap(nameof(OtherAccountTip), "closeBtn");
        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Sandbox.RefuseNext(SwitchPath, "切换失败");
        game.Tap(nameof(OtherAccountTip), "sureBtn");
        game.SitOutAlert("切换失败");

        Assert.Equal((2, 1, 1), (game.TimesTracked("A_QOMRA0006000340"), game.TimesTracked("A_QOMRA0006000342"), game.TimesTracked("A_QOMRA0006000341")));

        game.Tap(nameof(ChooseAccount), "curBtn");
        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Tap(nameof(CurAccountTip), "sureBtn");
        game.Tap(nameof(ChooseAccount), "backBtn");
        Assert.Equal((uid, false), (GameManager.Account.userInfoData.uid, GameManager.Account.hasBindWechat));
        Assert.Equal("0.4", game.Text(CashPage, "money"));
        Assert.Empty(game.RequestsTo(WithdrawPath));
    }

    [Fact]
    public void After_a_switch_balances_storage_and_the_chosen_withdrawal_belong_to_the_other_account()
    {
        using var game = AtTheChoice(option: 1);
        game.Tap(nameof(ChooseAccount), "otherBtn");
        game.Portray(nameof(ChooseAccount), "account-choose");
        var account = GameManager.Account;
        game.Shown(nameof(ChooseAccount)).ShouldShow(
            ("curBtn/name", account.userInfoData.nk), ("curBtn/rmb", "0.4"), ("curBtn/gold", account.goldCoin.ToText()),
            ("otherBtn/name", "刮卡老玩家"), ("otherBtn/rmb", "12.3"), ("otherBtn/gold", "88000"));
        Assert.Equal(
            (account.userInfoData.img, true),
            (game.Child<Loader>(nameof(ChooseAccount), "curBtn/head/photo").Url,
                game.Child<Loader>(nameof(ChooseAccount), "otherBtn/head/photo").Url.EndsWith(".png", StringComparison.Ordinal)));

        game.Tap(nameof(ChooseAccount), "sureBtn");
        var confirm = game.View(nameof(OtherAccountTip)).Child("sureBtn");
        game.Portray(nameof(OtherAccountTip), "account-switch");
        for (var second = 5; second >= 0; second--)
        {
            Assert.Equal(($"{second}s", false), (confirm.Text, confirm.Enabled));
            game.Play(1);
        }

        Assert.Equal("确认", confirm.Text);
        game.Tap(confirm);
        game.SitOutAlert("更换账号成功！");
        game.Tap(nameof(CashSuccess), "exit");
        Assert.False(game.IsOpen(nameof(ChooseAccount)));
        Assert.Equal(("11.8", 88_000), (game.Text(CashPage, "money"), GameManager.Account.goldCoin));
        Assert.Equal([50], game.Sandbox.Player.CashOuts);

        // Only the first account has seen the notice.
        game.LeaveCashOut();
        game.OpenCashOut();
        Assert.True(game.Shows(CashPage, "gonggaotext"));

        var uid = GameManager.Account.userInfoData.uid;
        game.Restart();
        game.UntilSignedIn();
        Assert.Equal(uid, GameManager.Account.userInfoData.uid);
    }

    // Until the other account's keys have come, the first account plays on with its own token and keys, and its bar
    // shows its own books. The other account's binding, told first, is its own once it is the account in use.
    [Fact]
    public void A_card_played_while_the_other_account_is_on_its_way_is_paid_to_the_first_one()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        var (first, token, kv) = (game.Sandbox.Player.Uid, LocalDataManager.Instance.AccessToken, GameManager.Account.userInfoData.kv);
        var cards = game.Sandbox.Player.CardCount;
        var alerts = AlertsSeen(game);
        var user = game.Sandbox.HoldNext(UserInfoPath);
        SwitchFromProfile(game);
        game.Until(() => user.HasArrived);

        game.Tap(nameof(ChooseAccount), "backBtn");
        game.Tap(nameof(AccountInfo), "guaguaka");
        game.Tap(game.CentreCard.HelpButton);
        game.Play(1);
        Assert.Empty(alerts);
        game.TakePrize();
        Assert.Equal(cards + 1, game.Sandbox.PlayerOf(first).CardCount);
        game.Until(() => GameManager.Account.goldCoin == game.Sandbox.PlayerOf(first).Gold);
        var signed = game.RequestsTo(UnlockPath).Concat(game.RequestsTo(ClaimPath))
            .Select(request => (request.Header("Authorization"), JsonNode.Parse(request.Body)!["kv"]?.GetValue<string>()));
        Assert.Equal([(token, kv), (token, kv)], signed);
        Assert.False(GameManager.Account.hasBindWechat, "The first account took the binding of the one on its way.");

        user.Release();
        game.SitOutAlert("更换账号成功！");
        Assert.Equal(["更换账号成功！"], alerts);
        Assert.NotEqual(first, GameManager.Account.userInfoData.uid);
        Assert.True(GameManager.Account.hasBindWechat, "The other account lost the binding that was told before its user information.");
        game.UntilBarMatchesSandbox();
    }

    // When the other account's task cannot be had, the tab shows no task rather than the first account's countdown. The
    // profile shows the other account's binding, which is told after its user information.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_switch_the_bar_and_the_profile_show_the_other_account(bool taskIsAnswered)
    {
        const string Bar = nameof(AccountInfo);
        using var game = Game.AtHome(sandbox =>
        {
            sandbox.Player.CardCount = 1;
            sandbox.Player.UseUpFreeCoins();
        });
        var coins = game.View(Bar).Child("Diamondbutton");
        var farm = game.Child<Panel>(Bar, "farm").Controller("state");
        Game.SkipFarmGuides();
        game.OpenFarm();
        game.Plant(FarmSteps.Wheat);
        game.Tap(FarmSteps.Farm, "backBtn");
        game.Until(() => farm.Index > 0);
        game.UntilShown(Bar, "task/jindu");
        Assert.Equal(("1/3", true), (game.Text(Bar, "task/jindu"), coins.Greyed));

        // The other account comes a minute later, so its new user's task has more time left than the first one's.
        game.Play(60);
        var left = game.Text(Bar, "task");
        if (!taskIsAnswered)
        {
            game.Sandbox.RefuseNext(TaskPath, "稍后再试");
        }

        // The other account's binding is told after its user information.
        var binding = game.Sandbox.HoldNext(BindingPath);
        SwitchFromProfile(game);
        game.SitOutAlert("更换账号成功！");
        binding.Release();
        game.Play(1);
        Assert.Equal((false, true), (game.Shows(nameof(My), "bindBtn"), game.Shows(nameof(My), "bindStatus")));
        game.Portray(Bar, taskIsAnswered ? "account-switched" : "account-switched-without-task");

        Assert.Equal((false, "增加", 0), (coins.Greyed, coins.Text, farm.Index));
        if (taskIsAnswered)
        {
            Assert.Equal("领奖", game.Text(Bar, "task/jindu"));
            Assert.True(string.CompareOrdinal(game.Text(Bar, "task"), left) > 0, $"The task tab counts {game.Text(Bar, "task")} down.");
        }
        else
        {
            Assert.Equal(("任务", false), (game.Text(Bar, "task"), game.Shows(Bar, "task/jindu")));
        }

        game.Tap(coins);
        game.Until(() => game.IsAdPlaying);
    }

    // The other account's answers say nothing of its cash: the first account's 0.4 is shown nowhere, and no amount is
    // shown until an answer brings the other account's own.
    [Fact]
    public void After_a_switch_no_page_shows_the_first_accounts_cash_as_the_other_ones()
    {
        const string Bar = nameof(AccountInfo);
        using var game = Game.AtHome(sandbox => sandbox.Player.CashFen = 40);
        Assert.Equal("0.4元", game.Text(Bar, "userDiamondAmount"));
        var first = LocalDataManager.Instance.AccessToken;
        game.Sandbox.Interceptor = request =>
            request.Path is UserInfoPath or AccountPath && request.Header("Authorization") != first ? Fault.Rewrite(WithoutCash) : null;

        SwitchFromProfile(game);
        game.SitOutAlert("更换账号成功！");
        game.UntilClosed(nameof(ChooseAccount));
        var other = game.Sandbox.Player;
        Assert.Equal("12.3", other.CashText);
        game.Until(() => game.Text(Bar, "userGoldAmount") == NumberUtils.getRealGold(other.Gold), what: "the other account's gold");
        game.Play(1);
        Assert.Equal(("元", ""), (game.Text(Bar, "userDiamondAmount"), game.Text(nameof(My), "moneyValue")));
        game.Portray(Bar, "account-switched-without-cash");
        game.OpenCashOut();
        Assert.Equal("", game.Text(CashPage, "money"));
        game.LeaveCashOut();

        game.Sandbox.Interceptor = null;
        game.Tap(Bar, "guaguaka");
        game.PlayCard();
        game.UntilBarMatchesSandbox();
        game.Tap(Bar, "my");
        Assert.Equal(("12.3元", "12.3"), (game.Text(Bar, "userDiamondAmount"), game.Text(nameof(My), "moneyValue")));
    }

    // The WeChat code is spent by the first replaceAccount. Taps on the choice while the rest of the switch is slow send
    // it no second time, and the choice closes once the other account and its one binding answer are in.
    [Fact]
    public void Taps_on_the_choice_while_a_switch_is_slow_spend_its_code_once()
    {
        using var game = Game.AtHome();
        var alerts = AlertsSeen(game);
        var (token, user, binding) = (game.Sandbox.HoldNext(TokenPath), game.Sandbox.HoldNext(UserInfoPath), game.Sandbox.HoldNext(BindingPath));
        SwitchFromProfile(game);

        game.Until(() => token.HasArrived);
        ConfirmAgain(game);
        token.Release();
        game.Until(() => user.HasArrived && binding.HasArrived);
        user.Release();
        game.SitOutAlert("更换账号成功！");
        game.Portray(nameof(ChooseAccount), "account-choice-switching");
        ConfirmAgain(game);
        binding.Release();
        game.UntilClosed(nameof(ChooseAccount));
        game.Play(1);

        var now = LocalDataManager.Instance.AccessToken;
        Assert.Single(game.RequestsTo(SwitchPath));
        Assert.Single(game.RequestsTo(BindingPath), request => request.Header("Authorization") == now);
        Assert.Equal(["更换账号成功！"], alerts);
        Assert.Equal((game.Sandbox.Player.Uid, true), (GameManager.Account.userInfoData.uid, GameManager.Account.hasBindWechat));
    }

    // A switch that fails after replaceAccount has answered ends there: the choice takes a tap again, and the account
    // in use keeps its own binding.
    [Theory]
    [InlineData(TokenPath)]
    [InlineData(UserInfoPath)]
    public void After_a_switch_fails_late_the_choice_takes_a_tap_again(string refused)
    {
        using var game = Game.AtHome();
        game.Sandbox.RefuseNext(refused, "稍后再试");
        SwitchFromProfile(game);
        game.SitOutAlert("稍后再试");

        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Play(0.5f);
        Assert.True(game.IsOpen(nameof(OtherAccountTip)), "The choice took no tap after the failed switch.");
        Assert.Single(game.RequestsTo(SwitchPath));

        // The other account's binding was heard on the way, and the first account, still in use, is not bound.
        Assert.False(GameManager.Account.hasBindWechat, "The first account took the other one's binding.");
    }

    /// <summary>Every alert that shows from now on, in turn.</summary>
    private static List<string> AlertsSeen(Game game)
    {
        var alerts = new List<string>();
        game.BetweenFrames = () =>
        {
            if (game.Alert is { } alert && alerts.LastOrDefault() != alert)
            {
                alerts.Add(alert);
            }
        };
        return alerts;
    }

    /// <summary>Taps "确认选择" once more while the choice is open, and goes on to confirm the switch when the tap is taken.</summary>
    private static void ConfirmAgain(Game game)
    {
        if (!game.IsOpen(nameof(ChooseAccount)))
        {
            return;
        }

        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Play(0.5f);
        if (game.IsOpen(nameof(OtherAccountTip)))
        {
            game.Play(6);
            game.Tap(nameof(OtherAccountTip), "sureBtn");
            game.Play(1);
        }
    }

    private static string WithoutCash(string answer)
    {
        var root = JsonNode.Parse(answer)!;
        root["data"]!.AsObject().Remove("coinRmb");
        return root.ToJsonString();
    }

    /// <summary>Binds, from the profile, a WeChat identity that another account has, and confirms the switch to it.</summary>
    private static void SwitchFromProfile(Game game)
    {
        game.Tap(nameof(AccountInfo), "my");
        game.Tap(nameof(My), "bindBtn");
        game.AuthoriseTakenWechat();
        game.Until(() => game.Text(nameof(ChooseAccount), "otherBtn/name") == "刮卡老玩家");
        game.Tap(nameof(ChooseAccount), "otherBtn");
        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Play(6);
        game.Tap(nameof(OtherAccountTip), "sureBtn");
    }

    private static Game AtTheChoice(int option)
    {
        var game = AtCashOut(fen: 40, cards: 10, bound: false);
        game.Withdraw(option);
        game.AuthoriseTakenWechat();
        game.Until(() => game.Text(nameof(ChooseAccount), "otherBtn/name") == "刮卡老玩家");
        return game;
    }
}
