/*
 * Opens the reward popup over the home page for each kind of prize and checks its texts, its
 * answers and what remains after it closes. Win hands over a prize through getAward, which answers
 * once the player has settled it; the test then calls showTiXian, as an opener would, for the
 * cash-out offer or the collection, which answers again. Both answers go into one list, so its
 * order and length show that each came once. Sandbox replies must be prepared before the popup
 * opens, since it asks for them itself.
 */
using Corvane.Desktop;

namespace Corvane.Tests;

/// <summary>The reward popup's branches, with the test in the place of its opener.</summary>
public sealed class AwardPopupJourneys
{
    private const string Popup = nameof(AwardTipsPop);
    private const string Options = "/platform/api/trans/fragment/convertAllList";
    private const string CardCount = "/corvane/api/card/count";
    private const string GuideQuestion = "/corvane/api/user-guide/next-step/";
    private const int Gold = AwardKind.Gold;
    private const int Cash = AwardKind.Cash;

    /// <summary>
    /// A prize left as it is answers 0 and a doubled one more than 0; the value after that comes
    /// from showTiXian.
    /// </summary>
    private readonly List<int> _answers = [];

    // Highlighted parts are written in angle brackets. In single precision 0.7 is less than the option 0.7.
    [Theory]
    [InlineData(false, Gold, 29, "0.3", 0, "冲每日榜, 拿<¥10现金>")]
    [InlineData(false, Gold, 100, "0.6", 0, "冲每日榜, 拿<¥10现金>")]
    [InlineData(false, Gold, 100, null, 0, "冲每日榜, 拿<¥10现金>")]
    [InlineData(false, Gold, 30, "0.30", 3, "再刮<3>张卡即可提现¥<0.3>元")]
    [InlineData(true, Gold, 50, "0.5", 3, "再刮<3>张卡即可兑换<0.5>元京东卡")]
    [InlineData(false, Gold, 100, "1.0", 0, "当前可提现<1元>")]
    [InlineData(true, Gold, 100, "1.0", -1, "可兑换<1元>京东卡")]
    [InlineData(false, Cash, 5, "1.0", 0, "还差<0.85>元可提现")]
    [InlineData(true, Cash, 40, "1.0", 0, "还差<0.5>元可兑换<1>元京东卡")]
    [InlineData(false, Cash, 60, "0.7", 2, "再刮<2>张卡提现<0.7>元")]
    [InlineData(true, Cash, 60, "0.7", 2, "再刮<2>张卡，可兑换<0.7>元京东卡")]
    [InlineData(false, Cash, 80, "0.9", 0, "当前可提现<0.9>元")]
    [InlineData(true, Cash, 60, "0.7", 0, "可兑换<0.7>元京东卡")]
    [InlineData(false, Cash, 60, null, 0, "现金将存入你的余额")]
    [InlineData(false, Gold, 100, "1e999", 0, "冲每日榜, 拿<¥10现金>")]
    [InlineData(false, Cash, 60, "1e30", 0, "现金将存入你的余额")]
    [InlineData(false, Cash, 60, "-1", 0, "现金将存入你的余额")]
    public void The_hint_says_how_near_the_cash_out_is(
        bool giftCards, int kind, int fen, string? option, int cardsToGo, string hint)
    {
        // The player has scratched this many cards, and the option asks for this number plus
        // cardsToGo. With -1 it asks for 19 of 20, which counts as reached.
        const int Scratched = 20;
        using var game = Game.AtHome(
            sandbox => (sandbox.Player.CashFen, sandbox.Player.CardCount) = (fen, Scratched),
            new GameSettings { GiftCardEdition = giftCards });

        // The last rows' options are no sums of money: each is left out, and the answer has none.
        game.Log.Expect("is unreadable");
        // The amount goes into the JSON as written, so that forms such as 0.30 and 1e999 meet the
        // parser unchanged.
        var options = $$$"""[{"rmbAmount":{{{option}}},"todayUserExchangeMax":1,"repoNum":9,"extParam":{"needCardCount":{{{Scratched + cardsToGo}}}}}]""";
        game.Sandbox.SucceedNextWithJson(Options, option is null ? "[]" : options);

        // A cash prize of 10 fen counts towards the balance: 5 fen become 15, and 0.85 is missing
        // for an option of 1.0. With 60 fen the sum is exactly 0.7. A gold prize leaves the fen as
        // they are, so 29 do not reach 0.3 and 30 do.
        Win(kind, 10);
        game.Until(() => _answers.Count > 0, seconds: 1);

        var strip = kind == Gold ? "di/jiang" : "di/money";
        Assert.True(game.Shows(Popup, strip) && game.Phone.IsBannerShown);
        Assert.Equal(hint.Replace("<", "[color=#FF9900]").Replace(">", "[/color]"), game.Text(Popup, strip));
        Assert.Equal([0], _answers);
    }

    [Theory]
    [InlineData(Options, "refused")]
    [InlineData(Options, "dropped")]
    [InlineData(Options, "late")]
    [InlineData(CardCount, "refused")]
    [InlineData(CardCount, "dropped")]
    [InlineData(CardCount, "late")]
    public void The_opener_is_answered_once_whatever_becomes_of_a_hint_request(string path, string fate)
    {
        using var game = Game.AtHome();
        // A held request gets no reply until it is released, so the popup has to give up waiting
        // and answer by itself.
        var held = fate == "late" ? game.Sandbox.HoldNext(path) : null;
        if (fate == "refused")
        {
            game.Sandbox.RefuseNext(path, "稍后再试");
        }
        else if (fate == "dropped")
        {
            game.Sandbox.DropNext(path);
        }

        Win(Cash, 30);
        // A refused or dropped request must let the popup go on within a second; a held one may
        // take up to four.
        game.Until(() => _answers.Count > 0, seconds: held is null ? 1 : 4);
        Assert.Equal(fate == "refused" ? "稍后再试" : null, game.Alert);
        held?.Release();
        // Time for the late reply to arrive, which must not cause a second answer.
        game.Play(4);

        Assert.Equal([0], _answers);
    }

    [Fact]
    public void A_prize_doubles_only_for_a_watched_advertisement_and_then_flies_home()
    {
        using var game = Game.AtHome();
        var popup = Win(Gold, 8000, canDouble: true);
        game.Play(2.5f);
        // At first only the doubling is offered; the button for the plain prize comes later.
        Assert.False(game.Shows(Popup, "lingqu"));
        game.Screenshot("award-double-offer", after: 1.2f);

        game.Tap(Popup, "shuangbei");
        // A skipped advertisement changes nothing: the amount stays, the opener hears nothing and
        // the offer can be taken again.
        game.SkipAd();
        Assert.Equal("8000", game.Text(Popup, "di/title"));
        Assert.Empty(_answers);

        game.Tap(Popup, "shuangbei");
        game.WatchAd();
        // 8000 doubled is 16000, shown shortened as 1.6万, while the flight below shows it in full.
        Assert.Equal("1.6万", game.Text(Popup, "di/title"));
        Assert.True(Assert.Single(_answers) > 0);
        Assert.False(game.Shows(Popup, "lingqu"));

        popup.showTiXian(_answers.Add);
        game.Play(0.9f);
        game.Shown(Popup).ShouldShow(("n25", "+16000"), ("n23", GameManager.Account.goldCoin.ToText()), ("di/title", "1.6万"));
        Assert.Equal("ui://Common/gold", game.Child<Widget>(Popup, "n22").Icon);
        game.Screenshot("award-gold-flight");
        game.UntilClosedWithCoinsClear(Popup);
        Assert.Equal(7, _answers[1]);
        Assert.False(game.Phone.IsBannerShown);
        // Each tap on the doubling applied for an advertisement of its own, at the same position.
        Assert.Equal([9, 9], game.AdPositions);
        Assert.Equal((1, 2, 1), (game.TimesTracked("A_QOMRA0006000265"), game.TimesTracked("A_QOMRA0006000268"), game.TimesTracked("A_QOMRA0006000417")));
    }

    [Fact]
    public void A_plain_prize_taken_while_the_advertisement_loads_stays_plain()
    {
        using var game = Game.AtHome();
        // Holds back the reply to the application so that the plain prize can be taken first. The
        // advertisement is then watched to its end, but the prize is settled and must neither
        // double nor answer again.
        var advertisement = game.Sandbox.HoldNext("/corvane/api/ad/apply/v2");
        Win(Gold, 8000, canDouble: true);

        game.Tap(Popup, "shuangbei");
        game.Tap(Popup, "lingqu");
        advertisement.Release();
        game.WatchAd();

        Assert.Equal([0], _answers);
        Assert.Equal("8000", game.Text(Popup, "di/title"));
    }

    [Theory]
    [InlineData(false, 1, "提现秒到账", 3f, "butixian", "A_QOMRA0006000232")]
    [InlineData(false, 7, "立即提现", 1.1f, "butixian", "A_QOMRA0006000267")]
    [InlineData(true, 1, "立即兑换", 3f, "nowtixian", "A_QOMRA0006000231")]
    public void Cash_within_reach_offers_the_cash_out(
        bool giftCards, int card, string title, float delay, string choice, string tracked)
    {
        using var game = Game.AtHome(settings: new GameSettings { GiftCardEdition = giftCards });
        // The stored number comes back as the answer of showTiXian. It also sets the pace: with 1
        // the second button appears after about 3 seconds, with 7 after 1.1.
        GameManager.Instance.setLocalStorage("IsHaveGuaKa", card.ToText());
        var popup = Win(Cash, 30);
        game.Until(() => _answers.Count > 0);

        popup.showTiXian(_answers.Add);
        // Looks a tenth of a second before the button is due, and again 0.4 seconds after.
        game.Play(delay - 0.1f);
        Assert.Equal((title, false), (game.Text(Popup, "nowtixian"), game.Shows(Popup, "butixian")));
        game.Play(0.5f);
        Assert.True(game.Shows(Popup, "butixian"));
        game.Screenshot($"award-cash-{choice}-{card}");
        game.Tap(Popup, choice);

        Assert.Equal([0, card], _answers);
        // Either choice closes the popup, but only nowtixian leads on to the cash-out page.
        Assert.Equal((false, choice == "nowtixian"), (game.IsOpen(Popup), game.IsOpen(nameof(CashOut))));
        Assert.Equal(1, game.TimesTracked(tracked));
    }

    [Theory]
    [InlineData(Cash, 5, "0.05元", null, "ui://Common/quan")]
    [InlineData(100003, 2, "2张", "02:00:00", "ui://AwardTipsPop/100003")]
    [InlineData(AwardKind.CornSeed, 1, "1袋", null, null)]
    public void Other_prizes_are_collected_without_a_tap(int kind, int amount, string text, string? untilDraw, string? badge)
    {
        using var game = Game.AtHome();
        game.Sandbox.Player.ResetGuides((int)AwardTipsPop.GuideType.Quan);
        // 900 milliseconds more than two hours, so that the countdown still reads 02:00:00 when it
        // is checked after 0.8 seconds.
        game.Sandbox.SucceedNextWithJson($"/corvane/api/lottery/countdown/{kind}", "7200900");
        var popup = Win(kind, amount);
        game.Until(() => _answers.Count > 0);
        if (AwardKind.IsSeed(kind))
        {
            Assert.Equal("收获后最多可领500红包", game.Shown(Popup)["di/money"]);
        }

        popup.showTiXian(_answers.Add);
        game.Play(0.8f);
        game.Shown(Popup).ShouldShow(("di/title", text), ("di/time", untilDraw));
        // The icon counts only while n24 is shown; a seed has no badge, which is the null case.
        Assert.Equal(badge, game.Shows(Popup, "n24") ? game.Child<Widget>(Popup, "n22").Icon : null);
        Assert.Equal(kind != Cash, game.Phone.IsNativeAdShown);
        game.Screenshot($"award-{kind}");
        game.UntilClosedWithCoinsClear(Popup);

        Assert.Equal([0, 7], _answers);
        Assert.Equal(AwardKind.IsSeed(kind), game.Shows(nameof(AccountInfo), "farm/guide"));
        Assert.Equal(AwardKind.IsTicket(kind), game.Shows(nameof(HomeLayer), "testjiangchi"));
        // The native advertisement belongs to the popup and must go when it closes.
        Assert.False(game.Phone.IsNativeAdShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_card_closes_at_a_tap_whether_or_not_the_guide_question_is_answered(bool isAnswered)
    {
        const int GoldGuide = (int)AwardTipsPop.GuideType.Gold;
        using var game = Game.AtHome();
        game.Sandbox.Player.ResetGuides(GoldGuide);
        if (!isAnswered)
        {
            // Without a reply the popup cannot learn whether the guide is due, but the tap must
            // still close it, within four seconds instead of half a second.
            game.Sandbox.DropNext(GuideQuestion);
        }

        var popup = Open();
        popup.showGuaKaFail(Gold);
        // Called straight after the empty card is shown; its answer comes once the popup is closed
        // by the tap.
        popup.showTiXian(_answers.Add);
        game.Screenshot(isAnswered ? "award-empty" : "award-empty-unanswered", after: 0.4f);
        game.Tap(Popup, "bgtips");
        game.Until(() => !game.IsOpen(Popup), seconds: isAnswered ? 0.5f : 4);
        game.Play(3);

        Assert.Equal([7], _answers);
        // The guide counts as passed, and its layer shows on the home page, only if the question
        // was answered.
        Assert.Equal(isAnswered, game.Sandbox.Player.HasPassedGuide(GoldGuide));
        Assert.Equal(isAnswered, game.Shows(nameof(HomeLayer), "mengbanmeiri"));
    }

    [Fact]
    public void The_multiplying_offer_counts_down_and_ends_with_a_skipped_advertisement()
    {
        using var game = Game.AtHome();
        Open().setMultiAward(2, AdPosition.FreeTicket).showInfo("100001", 100001, 1, _answers.Add);
        game.Play(1.5f);
        // One second is left after 1.5, and two seconds later the timer is gone while the offer
        // itself can still be taken.
        Assert.Equal("00:00:01", game.Text(Popup, "di/time"));
        game.Screenshot("award-multiply");
        game.Play(2);
        Assert.False(game.Shows(Popup, "di/timer"));

        game.Tap(Popup, "jiabei");
        game.SkipAd();

        // Unlike the doubling, a skipped advertisement ends this offer: the popup closes and the
        // opener gets no answer.
        Assert.False(game.IsOpen(Popup));
        Assert.Empty(_answers);
    }

    /// <summary>
    /// The same name serves as both arguments.
    /// </summary>
    private static AwardTipsPop Open() => GUIManager.Open<AwardTipsPop>(Popup, Popup)!;

    private AwardTipsPop Win(int kind, int amount, bool canDouble = false)
    {
        var popup = Open();
        // The seed case finds this description again in its hint, 收获后最多可领500红包.
        var card = new CardInfoData { desc = "500红包", showReceiveAd = true };
        popup.getAward($"ui://AwardTipsPop/{kind}", amount, canDouble, kind, card, _answers.Add);
        return popup;
    }
}
