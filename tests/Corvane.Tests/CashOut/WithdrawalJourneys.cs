/*
 * Plays withdrawals from the cash-out page through to their result, in the cash edition and the
 * gift card edition, against a sandbox whose answers can be held, refused or rewritten. Each test
 * opens its own game with a balance in fen, a card count and a binding state, and most of the
 * expected texts follow from those numbers. Options 0 to 3 cost 30, 50, 100 and 500 fen, and a
 * request names them from 1, so option 2 is sent as awardsId 3. Sandbox answers must be arranged
 * before the tap that asks for them.
 */
using Corvane.Desktop;
using Corvane.Sandbox;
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
        Assert.Equal(("提现秒到账", "钱币将发放至微信"), (game.Text(CashPage, "duihuan"), game.Text(CashPage, "n88")));
        game.Choose(1);
        Assert.Equal("提现秒到账", game.Text(CashPage, "duihuan"));
        // The WeChat sheet is cancelled here, and the half second afterwards shows that no
        // withdrawal follows from a refused authorisation.
        game.Withdraw(2);
        Assert.Equal("提现很快到账", game.Text(CashPage, "duihuan"));
        game.CancelWechat();
        game.Play(0.5f);
        Assert.Empty(game.RequestsTo(WithdrawPath));

        // The answer is held before the tap, so that the binding goes through while one of the
        // three answers is still missing.
        var late = game.Sandbox.HoldNext(latePath);
        game.Tap(CashPage, "duihuan");
        game.AuthoriseWechat();
        game.Until(() => late.HasArrived);
        // Calling showJine in the middle of the wait must not lose the choice: the request below
        // still names option 2 as awardsId 3.
        game.View<CashOut>().showJine();
        game.Play(0.5f);
        late.Release();

        // Option 2 takes 100 of the 170 fen, and the remaining 70 are shown as 0.7.
        game.Until(() => game.IsOpen(nameof(CashSuccess)) && game.Text(CashPage, "money") == "0.7");
        Assert.Equal("""{"awardsId":3,"fragmentId":903}""", Assert.Single(game.BodiesTo(WithdrawPath)));
        Assert.False(game.Shows(nameof(CashSuccess), "n23"));
        game.Tap(nameof(CashSuccess), "exit");
        game.Tap(CashPage, "cashrecord");
        game.Until(() => game.Child<ListView>(CashPage, "recordList").ItemCount == 1);
        var row = game.Rows(CashPage, "recordList")[0];
        Assert.Equal(("1元", "已到账"), (row.Child("money").Text, row.Child("state").Text));
    }

    /// <summary>Once today's smallest cash-out is taken, the next one is what the hints and the page reckon with.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_option_taken_today_is_promised_nowhere_and_its_tile_says_so(bool bound)
    {
        const string Bar = nameof(AccountInfo);
        const string Popup = nameof(AwardTipsPop);
        // 130 fen and 5 cards are enough for option 0. After it, 100 fen still cover the 50 of
        // option 1, so cards are what is missing for the next cash-out.
        using var game = Game.AtHome(sandbox =>
        {
            (sandbox.Player.CashFen, sandbox.Player.CardCount, sandbox.Player.IsWechatBound) = (130, 5, bound);
            sandbox.Player.DealNext(Tier.Zhongji, CardPlan.Gold(500));
        });
        game.Until(() => game.Shows(Bar, "cantixian"));
        game.OpenCashOut();
        game.Tap(CashPage, "gonggaoclose");
        Assert.True(game.Child<Button>(CashPage, OptionPath(0)).Selected);
        game.Withdraw(0);
        // A bound player confirms in a dialog, while an unbound one authorises WeChat instead;
        // both ways must end on the same success page.
        if (bound)
        {
            game.Tap(nameof(CashOutTip), "cashOutBtn");
        }
        else
        {
            // Once bound, the withdrawal goes out without the confirmation.
            game.AuthoriseWechat();
        }

        game.Tap(nameof(CashSuccess), "exit");
        game.Until(() => game.Shows(CashPage, OptionPath(0) + "/used"));
        Assert.Equal("已提现", game.Text(CashPage, OptionPath(0) + "/used"));
        // The selection moves on by itself to option 1, the next one not used today.
        Assert.True(game.Child<Button>(CashPage, OptionPath(1)).Selected);
        Assert.False(game.Shows(CashPage, OptionPath(1) + "/used"));
        game.Screenshot($"cashout-taken-today-{(bound ? "confirmed" : "after-binding")}");

        // Whoever has cashed out is not asked whether to leave without.
        game.Tap(CashPage, "back");
        // The pause gives the question time to appear, so its absence means that it was not asked.
        game.Play(0.5f);
        Assert.False(game.IsOpen(nameof(CashExit)) || game.IsOpen(CashPage));

        game.Play(0.5f);
        // The hint on the account bar was there before the cash-out and must go, as option 0 is
        // used and option 1 still lacks cards.
        Assert.False(game.Shows(Bar, "cantixian"));
        game.Tap(game.CentreCard.HelpButton);
        game.Until(() => game.IsOpen(Popup) && game.Text(Popup, "di/jiang").StartsWith("再刮", StringComparison.Ordinal));
        // Option 1 needs 10 cards and the player has 5, which leaves 5 to scratch for 0.5 yuan.
        Assert.Equal("再刮[color=#FF9900]5[/color]张卡即可提现¥[color=#FF9900]0.5[/color]元", game.Text(Popup, "di/jiang"));
    }

    // Each edition names what has been done with a used option; one whose stock is gone is sold out in both.
    [Theory]
    [InlineData(false, "已提现")]
    [InlineData(true, "已兑换")]
    public void A_used_option_says_how_it_was_used_in_each_edition(bool giftCards, string used)
    {
        // The rewrite is arranged before the page opens, so it catches the first list of options.
        // Option 0 has no exchange left today and option 1 no stock, which makes option 2 the
        // first that can be selected.
        using var game = AtCashOut(fen: 100, settings: new() { GiftCardEdition = giftCards }, arrange: sandbox =>
            sandbox.RewriteNext(OptionsPath, answer =>
            {
                var root = System.Text.Json.Nodes.JsonNode.Parse(answer)!;
                root["data"]![0]!["todayUserExchangeMax"] = 0;
                root["data"]![1]!["repoNum"] = 0;
                return root.ToJsonString();
            }));
        game.Until(() => game.Shows(CashPage, OptionPath(0) + "/used"));

        Assert.Equal((used, "已抢光"), (game.Text(CashPage, OptionPath(0) + "/used"), game.Text(CashPage, OptionPath(1) + "/used")));
        Assert.False(game.Shows(CashPage, OptionPath(2) + "/used"));
        Assert.True(game.Child<Button>(CashPage, OptionPath(2)).Selected);
        game.Screenshot($"cashout-used-{(giftCards ? "gift-cards" : "cash")}");
    }

    [Fact]
    public void A_binding_that_no_withdrawal_asked_for_pays_nothing()
    {
        using var game = AtCashOut(fen: 100, bound: false);
        // No button leads to this dialog; the host and scripts can open it.
        GUIManager.Open(CashPage, nameof(CashOutBind));
        game.Portray(nameof(CashOutBind), "cashout-bind");
        game.Tap(nameof(CashOutBind), "bindBtn");
        game.AuthoriseWechat();

        // The button changes its text once the binding has arrived. Only after that does the
        // absence of a withdrawal prove something.
        game.Until(() => game.Text(CashPage, "duihuan") == "立即提现");
        game.Play(0.5f);
        Assert.Empty(game.RequestsTo(WithdrawPath));
    }

    [Fact]
    public void Each_of_the_four_checks_stops_a_withdrawal()
    {
        // The first withdrawal leaves 170 fen and uses up option 0, while option 1 is sold out
        // from the start. That sets up one option for each of the four refusals.
        using var game = AtCashOut(fen: 200, cards: 12, arrange: sandbox => sandbox.Player.SellOutCashOption(1));
        game.Withdraw(0);
        game.Portray(nameof(CashOutTip), "cashout-confirm");
        // The dialog shows the balance before the withdrawal, 2 yuan, and what will be taken from
        // it, 0.3.
        Assert.Equal(("2", "-0.3"), (game.Text(nameof(CashOutTip), "coinRmb"), game.Text(nameof(CashOutTip), "rmbAmount")));
        game.Tap(nameof(CashOutTip), "cashOutBtn");
        game.Portray(nameof(CashSuccess), "cashout-success");
        game.Tap(nameof(CashSuccess), "exit");

        (int, string)[] refusals = [(3, "余额不足"), (0, "今日提现次数已达上限"), (2, "请先完成提现任务"), (1, "库存不足，明日再来")];
        foreach (var (option, alert) in refusals)
        {
            game.Withdraw(option);
            game.SitOutAlert(alert);
            Assert.False(game.IsOpen(nameof(CashOutTip)));
        }

        Assert.Equal("提现任务已完成，明天记得来提现哦~", game.Text(CashPage, "jinelist/gc2/card"));
        // The single request is the one that was paid, so the four refusals were decided without
        // asking the server to withdraw.
        Assert.Single(game.BodiesTo(WithdrawPath));
        game.AssertTracked(
            "A_QOMRA0006000335", "A_QOMRA0006000350", "A_QOMRA0006000351", "A_QOMRA0006000346", "A_QOMRA0001000361");
    }

    [Fact]
    public void A_refused_or_lost_withdrawal_is_not_shown_as_done_and_can_be_tried_again()
    {
        using var game = AtCashOut(fen: 600, cards: 50);
        game.Withdraw(3);
        // The dialog is already open and stays open after a refusal, so its button can be tapped
        // again without choosing the option anew.
        game.Sandbox.RefuseNext(WithdrawPath, "系统繁忙");
        game.Tap(nameof(CashOutTip), "cashOutBtn");
        game.SitOutAlert("系统繁忙");
        // A status of 500 with an empty body stands for the lost answer: no result page may open
        // and the balance stays at 6 yuan.
        game.Sandbox.AnswerNext(WithdrawPath, 500, "");
        game.Tap(nameof(CashOutTip), "cashOutBtn");
        game.Play(0.5f);
        Assert.False(game.IsOpen(nameof(CashWait)) || game.IsOpen(nameof(CashSuccess)));
        Assert.Equal("6", game.Text(CashPage, "money"));

        // The result comes even when the dialog is gone by then.
        var slow = game.Sandbox.HoldNext(WithdrawPath);
        game.Tap(nameof(CashOutTip), "cashOutBtn");
        game.Tap(nameof(CashOutTip), "closeBtn");
        slow.Release();
        // 600 fen less 500 leaves 1 yuan. This amount ends on the waiting page, where the smaller
        // cash withdrawals end on the success page.
        game.Until(() => game.IsOpen(nameof(CashWait)) && game.Text(CashPage, "money") == "1");
        game.Portray(nameof(CashWait), "cashout-wait");
        // Three attempts were made, but the player is paid once.
        Assert.Equal([500], game.Sandbox.Player.CashOuts);
        game.Tap(nameof(CashWait), "ok");
        game.AssertTracked("A_QOMRA0006000348", "A_QOMRA0006000349");
        Assert.False(game.IsOpen(nameof(CashWait)) || game.IsOpen(CashPage));
    }

    [Fact]
    public void The_real_name_form_comes_first_and_a_refused_name_withdraws_nothing()
    {
        using var game = AtCashOut(fen: 100, cards: 10, settings: new GameSettings { RealNameForm = true });
        game.Choose(1);
        game.Shown(CashPage).ShouldShow(("jinelist[1]/card", "刮卡任务已完成"), ("jinelist[1]/go/title", "继续刮卡"));
        game.Tap(CashPage, "duihuan");
        game.Fill(nameof(CashOutName), "myName1", "110101");
        // The identity number alone does not enable the button while the name is still empty.
        Assert.False(game.View(nameof(CashOutName)).Child("okBtn").Enabled);
        game.Fill(nameof(CashOutName), "myName", "王小明");
        game.Portray(nameof(CashOutName), "cashout-real-name");
        Assert.Equal("确认并提现0.5元", game.Text(nameof(CashOutName), "okBtn"));
        game.Sandbox.RefuseNext(NamePath, "王小明未通过认证");
        game.Tap(nameof(CashOutName), "okBtn");
        game.SitOutAlert("王小明未通过认证");
        // A refused name closes the form, yet option 1 stays chosen: the next tap on the withdraw
        // button opens the form again and 50 fen are paid in the end.
        Assert.False(game.IsOpen(nameof(CashOutName)));
        Assert.Empty(game.RequestsTo(WithdrawPath));

        game.Tap(CashPage, "duihuan");
        game.Fill(nameof(CashOutName), "myName1", "110101199001011237");
        game.Fill(nameof(CashOutName), "myName", "王小明");
        game.Tap(nameof(CashOutName), "okBtn");
        game.UntilShown(nameof(CashSuccess), "n23");
        game.Portray(nameof(CashSuccess), "cashout-success-named");
        Assert.Equal([50], game.Sandbox.Player.CashOuts);
        // The first body belongs to the refused attempt, which is why it carries the short number.
        Assert.Equal(
            new Dictionary<string, string> { ["realName"] = "王小明", ["idCard"] = "110101" },
            Json.Read<Dictionary<string, string>>(game.BodiesTo(NamePath)[0]));
        // The short number is also the beginning of the full one, so this search covers both. The
        // name occurs in the refusal as well, so a logged server message would be caught too. The
        // check comes last because it restarts the game.
        game.AssertNeverLogged("王小明", "110101");
    }

    /// <summary>
    /// The form has room for two inputs. Of three offered, key0 and key1 are sent and key2 is
    /// dropped; an input left blank goes out as an empty string, and with none offered the body is
    /// an empty object.
    /// </summary>
    [Theory]
    [InlineData(0, "{}")]
    [InlineData(1, """{"key0":"Li"}""")]
    [InlineData(3, """{"key0":"Li","key1":""}""")]
    public void The_real_name_form_sends_up_to_two_inputs_and_goes_on(int inputs, string body)
    {
        using var game = AtCashOut(fen: 100);
        var inputOptions = Enumerable.Range(0, inputs).Select(index => new { label = "姓名", name = $"key{index}" });
        // Both answers are queued before the withdrawal, because the first decides whether the
        // form opens and what it asks for.
        game.Sandbox.SucceedNext(RealNamePath, new { isOpen = true, inputOptions });
        game.Sandbox.SucceedNext(NamePath, new { });
        game.Withdraw(0);
        game.Portray(nameof(CashOutName), $"cashout-real-name-{inputs}");
        if (inputs > 0)
        {
            game.Fill(nameof(CashOutName), "myName", "Li");
        }

        game.Tap(nameof(CashOutName), "okBtn");

        game.View<CashSuccess>();
        Assert.Equal([body], game.BodiesTo(NamePath));
    }

    [Fact]
    public void A_gift_card_is_exchanged_after_the_binding_and_its_code_copied()
    {
        using var game = AtCashOut(fen: 80, cards: 10, bound: false, new GameSettings { GiftCardEdition = true });
        game.Portray(CashPage, "cashout-gift-page");
        game.Tap(CashPage, "back");
        game.Shown(nameof(CashExit)).ShouldShow(("n4", "不兑换了吗?"), ("exit/title", "不兑换了"));
        // This button declines to leave, so the page is still open for the withdrawal that
        // follows.
        game.Tap(nameof(CashExit), "ok");
        game.Withdraw(1);

        // The sheet says what binding does in either edition; only the standard one pays into WeChat.
        Assert.Equal("绑定后，此账号将与你的微信关联。\n这是模拟授权，不会连接真实的微信。", game.WechatNote);
        game.AuthoriseWechat();
        game.Portray(nameof(CashExchange), "cashout-gift-card");
        game.Shown(nameof(CashExchange)).ShouldShow(("coinRmb", "0.8"), ("rmbAmount", "-0.5"));
        game.Tap(nameof(CashExchange), "cashOutBtn");
        game.Tap(nameof(CashExchange), "exit");
        Assert.Equal([50], game.Sandbox.Player.CashOuts);
        // After the exchange 30 of the 80 fen are left, less than the 50 of option 1. The balance
        // is checked before the daily limit, hence this alert.
        game.Withdraw(1);
        game.SitOutAlert("余额不足");

        game.Tap(CashPage, "cashrecord");
        var list = game.Child<ListView>(CashPage, "recordList");
        game.Until(() => list.ItemCount == 1);
        game.Tap(((Panel)list.Children[0]).Child("help"));
        game.Portray(nameof(CashOutKami), "cashout-card-code");
        game.Tap(nameof(CashOutKami), "copy");

        game.SitOutAlert("复制成功");
        // The sandbox issues codes made of DEMO and three groups of four upper-case hexadecimal
        // digits.
        Assert.Matches("^DEMO(-[0-9A-F]{4}){3}$", game.Device.Clipboard);
        // The code is read from the clipboard as an argument, before the restart inside the check
        // begins.
        game.AssertNeverLogged(game.Device.Clipboard);
    }

    // A small card is paid at once, its code in the records by the time the answer comes; a larger one waits for a review.
    [Theory]
    [InlineData(50, 1, "卡密已发放", "请到兑换记录查看")]
    [InlineData(500, 3, "兑换已提交", "卡密发放后，请到兑换记录查看")]
    public void An_exchanged_gift_card_says_whether_its_code_is_there_yet(int fen, int option, string verdict, string remark)
    {
        // The balance equals the price of the option, so the exchange also shows that an exact
        // balance is enough.
        using var game = AtCashOut(fen, cards: 200, settings: new GameSettings { GiftCardEdition = true });
        game.Withdraw(option);
        game.Tap(nameof(CashExchange), "cashOutBtn");
        game.UntilShown(nameof(CashExchange), "exit");

        game.Shown(nameof(CashExchange)).ShouldShow(("verdict", verdict), ("n31", remark));
        Assert.Equal([fen], game.Sandbox.Player.CashOuts);
        game.Screenshot($"cashout-gift-card-done-{fen.ToText()}", after: 0.4f);
    }

    [Fact]
    public void A_top_up_needs_a_number_that_both_ends_accept()
    {
        using var game = AtCashOut(fen: 100, cards: 20, settings: new GameSettings { GiftCardEdition = true });
        game.Withdraw(2);
        // Without a number the top-up cannot be confirmed.
        Assert.False(game.View(nameof(CashExchange)).Child("cashOutBtn").Enabled);
        Assert.Equal("需客服审核，请耐心等待，进度请到兑换记录查看", game.Text(nameof(CashExchange), "n31"));
        // Ten digits enable the button but are refused on the spot, without a request to save the
        // number.
        game.Fill(nameof(CashExchange), "phonenumer", "1380013800");
        game.Portray(nameof(CashExchange), "cashout-top-up");
        game.Tap(nameof(CashExchange), "cashOutBtn");
        game.SitOutAlert("请输入正确的手机号");
        Assert.Empty(game.RequestsTo(PhonePath));

        // Fill adds to what the field already holds: 1380013800 and this 0 make the eleven digits
        // of 13800138000.
        game.Fill(nameof(CashExchange), "phonenumer", "0");
        // First the saving of the number is refused, then the withdrawal after a successful
        // saving. The dialog survives both and nothing is paid, so the third tap can still
        // succeed.
        foreach (var (path, refusal) in new[] { (PhonePath, "13800138000无法充值"), (WithdrawPath, "系统繁忙") })
        {
            game.Sandbox.RefuseNext(path, refusal);
            game.Tap(nameof(CashExchange), "cashOutBtn");
            game.SitOutAlert(refusal);
            Assert.Empty(game.Sandbox.Player.CashOuts);
        }

        game.Tap(nameof(CashExchange), "cashOutBtn");
        game.Until(() => game.Shows(nameof(CashExchange), "ok") && game.Text(CashPage, "money") == "0");
        game.Shown(nameof(CashExchange)).ShouldShow(("verdict", "兑换已提交"), ("n31", "需客服审核，请耐心等待，进度请到兑换记录查看"));
        game.Screenshot("cashout-top-up-done");
        Assert.Equal([100], game.Sandbox.Player.CashOuts);
        game.Tap(nameof(CashExchange), "ok");
        Assert.False(game.IsOpen(CashPage));
        game.AssertNeverLogged("13800138000");
    }
}
