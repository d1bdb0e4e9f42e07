using Corvane.Desktop;
using static Corvane.Tests.CashOutSteps;

namespace Corvane.Tests;

public sealed class WithdrawalJourneys
{
    private const string NamePath = "/member/api/user/receiver/updateName";
    private const string PhonePath = "/member/api/user/receiver/update";

    [Theory]
    [InlineData(RealNamePath)]
    [InlineData(OptionsPath)]
    [InlineData("/corvane/api/user/info")]
    public void An_unbound_user_is_paid_the_chosen_option_whichever_answer_is_late(string latePath)
    {
        using var game = AtCashOut(fen: 170, cards: 20, bound: false);
        Assert.Equal(("提现秒到账", "钱币将发放至微信"), (game.Text("CashOut", "duihuan"), game.Text("CashOut", "n88")));
        game.Withdraw(2);
        Assert.Equal("提现很快到账", game.Text("CashOut", "duihuan"));
        game.CancelWechat();
        game.Play(0.5f);
        Assert.Empty(game.BodiesTo(WithdrawPath));

        var late = game.Sandbox.HoldNext(latePath);
        game.Tap("CashOut", "duihuan");
        game.AuthoriseWechat();
        game.Until(() => late.HasArrived);
        game.View<CashOut>().showJine();
        game.Play(0.5f);
        late.Release();

        game.Until(() => game.IsOpen("CashSuccess") && game.Text("CashOut", "money") == "0.7");
        Assert.Equal("""{"awardsId":3,"fragmentId":903}""", Assert.Single(game.BodiesTo(WithdrawPath)));
        Assert.False(game.Shows("CashSuccess", "n23"));
        game.Tap("CashSuccess", "exit");
        game.Tap("CashOut", "cashrecord");
        game.Until(() => game.Child<ListView>("CashOut", "recordList").ItemCount == 1);
        var row = (Panel)game.Child<ListView>("CashOut", "recordList").Children[0];
        Assert.Equal(("1元", "已到账"), (row.Child("money").Text, row.Child("state").Text));
    }

    [Fact]
    public void A_binding_that_no_withdrawal_asked_for_pays_nothing()
    {
        using var game = AtCashOut(fen: 100, bound: false);
        GUIManager.Open("CashOut", "CashOutBind");
        game.Portray("CashOutBind", "cashout-bind");
        game.Tap("CashOutBind", "bindBtn");
        game.AuthoriseWechat();

        game.Until(() => game.Text("CashOut", "duihuan") == "立即提现");
        game.Play(0.5f);
        Assert.Empty(game.BodiesTo(WithdrawPath));
    }

    [Fact]
    public void Each_of_the_four_checks_stops_a_withdrawal()
    {
        using var game = AtCashOut(fen: 200, cards: 12, arrange: sandbox => sandbox.Player.SellOutCashOption(1));
        game.Withdraw(0);
        game.Portray("CashOutTip", "cashout-confirm");
        Assert.Equal(("2", "-0.3"), (game.Text("CashOutTip", "coinRmb"), game.Text("CashOutTip", "rmbAmount")));
        game.Tap("CashOutTip", "cashOutBtn");
        game.Portray("CashSuccess", "cashout-success");
        game.Tap("CashSuccess", "exit");

        (int, string)[] refusals = [(3, "余额不足"), (0, "今日提现次数已达上限"), (2, "请先完成提现任务"), (1, "库存不足，明日再来")];
        foreach (var (option, alert) in refusals)
        {
            game.Withdraw(option);
            game.UntilAlert(alert);
            Assert.False(game.IsOpen("CashOutTip"));
        }

        Assert.Equal("提现任务已完成，明天记得来提现哦~", game.Text("CashOut", "jinelist/gc2/card"));
        Assert.Single(game.BodiesTo(WithdrawPath));
        game.AssertTracked(
            "A_QOMRA0006000335", "A_QOMRA0006000350", "A_QOMRA0006000351", "A_QOMRA0006000346", "A_QOMRA0001000361");
    }

    [Fact]
    public void A_refused_or_lost_withdrawal_is_not_shown_as_done_and_can_be_tried_again()
    {
        using var game = AtCashOut(fen: 600, cards: 50);
        game.Withdraw(3);
        game.Sandbox.RefuseNext(WithdrawPath, "系统繁忙");
        game.Tap("CashOutTip", "cashOutBtn");
        game.UntilAlert("系统繁忙");
        game.Sandbox.AnswerNext(WithdrawPath, 500, "");
        game.Tap("CashOutTip", "cashOutBtn");
        game.Play(0.5f);
        Assert.False(game.IsOpen("CashWait") || game.IsOpen("CashSuccess"));
        Assert.Equal("6", game.Text("CashOut", "money"));

        // The result comes even when the dialog is gone by then.
        var slow = game.Sandbox.HoldNext(WithdrawPath);
        game.Tap("CashOutTip", "cashOutBtn");
        game.Tap("CashOutTip", "closeBtn");
        slow.Release();
        game.Until(() => game.IsOpen("CashWait") && game.Text("CashOut", "money") == "1");
        game.Portray("CashWait", "cashout-wait");
        Assert.Equal([500], game.Sandbox.Player.CashOuts);
        game.Tap("CashWait", "ok");
        Assert.False(game.IsOpen("CashWait") || game.IsOpen("CashOut"));
    }

    [Fact]
    public void The_real_name_form_comes_first_and_a_refused_name_withdraws_nothing()
    {
        using var game = AtCashOut(fen: 100, cards: 10, settings: new GameSettings { RealNameForm = true });
        game.Withdraw(1);
        game.Fill("CashOutName", "myName1", "110101");
        Assert.False(game.View("CashOutName").Child("okBtn").Enabled);
        game.Fill("CashOutName", "myName", "王小明");
        game.Portray("CashOutName", "cashout-real-name");
        game.Sandbox.RefuseNext(NamePath, "王小明未通过认证");
        game.Tap("CashOutName", "okBtn");
        game.UntilAlert("王小明未通过认证");
        Assert.False(game.IsOpen("CashOutName"));
        Assert.Empty(game.BodiesTo(WithdrawPath));

        game.Tap("CashOut", "duihuan");
        game.Fill("CashOutName", "myName", "王小明");
        game.Tap("CashOutName", "okBtn");
        game.Until(() => game.Shows("CashSuccess", "n23"));
        game.Portray("CashSuccess", "cashout-success-named");
        Assert.Equal([50], game.Sandbox.Player.CashOuts);
        Assert.Equal(
            new Dictionary<string, string> { ["realName"] = "王小明", ["idCard"] = "110101" },
            Json.Read<Dictionary<string, string>>(game.BodiesTo(NamePath)[0]));
        game.AssertNeverLogged("王小明", "110101");
    }

    [Theory]
    [InlineData(0, "{}")]
    [InlineData(1, """{"key0":"Li"}""")]
    [InlineData(3, """{"key0":"Li","key1":""}""")]
    public void The_real_name_form_sends_up_to_two_inputs_and_goes_on(int inputs, string body)
    {
        using var game = AtCashOut(fen: 100);
        var inputOptions = Enumerable.Range(0, inputs).Select(index => new { label = "姓名", name = $"key{index}" });
        game.Sandbox.SucceedNext(RealNamePath, new { isOpen = true, inputOptions });
        game.Sandbox.SucceedNext(NamePath, new { });
        game.Withdraw(0);
        game.Portray("CashOutName", $"cashout-real-name-{inputs}");
        if (inputs > 0)
        {
            game.Fill("CashOutName", "myName", "Li");
        }

        game.Tap("CashOutName", "okBtn");

        game.View<CashSuccess>();
        Assert.Equal([body], game.BodiesTo(NamePath));
    }

    [Fact]
    public void A_gift_card_is_exchanged_after_the_binding_and_its_code_copied()
    {
        using var game = AtCashOut(fen: 80, cards: 10, bound: false, new GameSettings { GiftCardEdition = true });
        game.Portray("CashOut", "cashout-gift-page");
        game.Withdraw(1);
        game.AuthoriseWechat();
        game.Portray("CashExchange", "cashout-gift-card");
        game.Tap("CashExchange", "cashOutBtn");
        game.Tap("CashExchange", "exit");
        Assert.Equal([50], game.Sandbox.Player.CashOuts);
        game.Withdraw(1);
        game.UntilAlert("余额不足");

        game.Tap("CashOut", "cashrecord");
        var list = game.Child<ListView>("CashOut", "recordList");
        game.Until(() => list.ItemCount == 1);
        game.Tap(((Panel)list.Children[0]).Child("help"));
        game.Portray("CashOutKami", "cashout-card-code");
        game.Tap("CashOutKami", "copy");

        game.UntilAlert("复制成功");
        Assert.Matches("^DEMO(-[0-9A-F]{4}){3}$", game.Device.Clipboard);
        game.AssertNeverLogged(game.Device.Clipboard);
    }

    [Fact]
    public void A_top_up_needs_a_number_that_both_ends_accept()
    {
        using var game = AtCashOut(fen: 100, cards: 20, settings: new GameSettings { GiftCardEdition = true });
        game.Withdraw(2);
        Assert.False(game.View("CashExchange").Child("cashOutBtn").Enabled);
        game.Fill("CashExchange", "phonenumer", "1380013800");
        game.Portray("CashExchange", "cashout-top-up");
        game.Tap("CashExchange", "cashOutBtn");
        game.UntilAlert("请输入正确的手机号");
        Assert.Empty(game.BodiesTo(PhonePath));

        game.Fill("CashExchange", "phonenumer", "0");
        foreach (var (path, refusal) in new[] { (PhonePath, "13800138000无法充值"), (WithdrawPath, "系统繁忙") })
        {
            game.Sandbox.RefuseNext(path, refusal);
            game.Tap("CashExchange", "cashOutBtn");
            game.UntilAlert(refusal);
            Assert.Empty(game.Sandbox.Player.CashOuts);
        }

        game.Tap("CashExchange", "cashOutBtn");
        game.Until(() => game.Shows("CashExchange", "ok") && game.Text("CashOut", "money") == "0");
        game.Screenshot("cashout-top-up-done");
        Assert.Equal([100], game.Sandbox.Player.CashOuts);
        game.Tap("CashExchange", "ok");
        Assert.False(game.IsOpen("CashOut"));
        game.AssertNeverLogged("13800138000");
    }
}
