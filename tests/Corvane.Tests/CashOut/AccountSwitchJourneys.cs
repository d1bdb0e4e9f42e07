using static Corvane.Tests.CashOutSteps;

namespace Corvane.Tests;

public sealed class AccountSwitchJourneys
{
    private const string SwitchPath = "/member/api/app/wechat/replaceAccount";

    [Fact]
    public void Keeping_the_account_or_a_refused_switch_changes_nothing()
    {
        using var game = AtTheChoice(option: 0);
        var uid = GameManager.Account.userInfoData.uid;
        game.Tap("ChooseAccount", "sureBtn");
        game.Portray("CurAccountTip", "account-keep");
        game.Tap("CurAccountTip", "sureBtn");

        game.Tap("ChooseAccount", "otherBtn");
        game.Tap("ChooseAccount", "sureBtn");
        game.Play(3);
        game.Tap("OtherAccountTip", "closeBtn");
        game.Tap("ChooseAccount", "sureBtn");
        game.Sandbox.RefuseNext(SwitchPath, "切换失败");
        game.Tap("OtherAccountTip", "sureBtn");
        game.UntilAlert("切换失败");

        game.Tap("ChooseAccount", "curBtn");
        game.Tap("ChooseAccount", "sureBtn");
        game.Tap("CurAccountTip", "sureBtn");
        game.Tap("ChooseAccount", "backBtn");
        Assert.Equal((uid, false), (GameManager.Account.userInfoData.uid, GameManager.Account.hasBindWechat));
        Assert.Equal("0.4", game.Text("CashOut", "money"));
        Assert.Empty(game.BodiesTo(WithdrawPath));
    }

    [Fact]
    public void After_a_switch_balances_storage_and_the_chosen_withdrawal_belong_to_the_other_account()
    {
        using var game = AtTheChoice(option: 1);
        game.Tap("ChooseAccount", "otherBtn");
        game.Portray("ChooseAccount", "account-choose");
        Assert.Equal(("0.4", "12.3"), (game.Text("ChooseAccount", "curBtn/rmb"), game.Text("ChooseAccount", "otherBtn/rmb")));

        game.Tap("ChooseAccount", "sureBtn");
        var confirm = game.View("OtherAccountTip").Child("sureBtn");
        game.Portray("OtherAccountTip", "account-switch");
        for (var second = 5; second >= 0; second--)
        {
            Assert.Equal(($"{second}s", false), (confirm.Text, confirm.Enabled));
            game.Play(1);
        }

        Assert.Equal("确认", confirm.Text);
        game.Tap(confirm);
        game.UntilAlert("更换账号成功！");
        game.Tap("CashSuccess", "exit");
        Assert.False(game.IsOpen("ChooseAccount"));
        Assert.Equal(("11.8", 88_000), (game.Text("CashOut", "money"), GameManager.Account.goldCoin));
        Assert.Equal([50], game.Sandbox.Player.CashOuts);

        // Only the first account has seen the notice.
        GUIManager.Destroy("CashOut");
        game.OpenCashOut();
        Assert.True(game.Shows("CashOut", "gonggaotext"));

        var uid = GameManager.Account.userInfoData.uid;
        game.Restart();
        game.Until(() => GameStateManager.CurrentStateType == StateEnum.WORLD);
        Assert.Equal(uid, GameManager.Account.userInfoData.uid);
    }

    private static Game AtTheChoice(int option)
    {
        var game = AtCashOut(fen: 40, cards: 10, bound: false);
        game.Withdraw(option);
        game.AuthoriseTakenWechat();
        game.Until(() => game.Text("ChooseAccount", "otherBtn/name") == "刮卡老玩家");
        return game;
    }
}
