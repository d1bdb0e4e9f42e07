/*
 * Tests cashing out of the sandbox over HTTP: what blocks a withdrawal, what it takes from the
 * balance, and what ends up in the records and the state file. Each test starts its own Visit,
 * reads the offered options, sets the player's balance directly, then withdraws and judges the
 * answer with Ok or Refusal. Options must be read before Withdraw, which copies the ids out of the
 * chosen option. RealNameForm and GiftCardEdition have to be set in the constructor callback,
 * because the server starts inside that constructor.
 */
using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Tests;

public class CashOutTests
{
    private const string RealNamePath = "/platform/api/trans/fragment/isEjectName";
    private const string NamePath = "/member/api/user/receiver/updateName";
    /// <summary>
    /// The last character checks the other seventeen: their weighted sum is 126, 126 mod 11 is 5,
    /// and 5 maps to check character 7. The same digits ending in 4 are therefore refused below.
    /// </summary>
    private const string SoundIdNumber = "110101199001011237";

    /// <summary>
    /// The refusals come in a fixed order, so each step lifts one barrier and the next message
    /// proves that it was lifted.
    /// </summary>
    [Fact]
    public void A_withdrawal_needs_a_binding_a_name_the_balance_the_cards_and_stock_and_works_once_a_day()
    {
        using var visit = new Visit(options => options.RealNameForm = true);
        var option = Options(visit)[1];

        Assert.Equal("请先绑定微信", Withdraw(visit, option).Refusal());
        Assert.True(visit.Server.BindWechat(visit.Token, WechatIdentity.Fresh).IsBound);
        Assert.Equal("请先完成实名认证", Withdraw(visit, option).Refusal());
        // The form names its own input fields, so the body is keyed by what the server sent: the
        // first for the name, the second for the number.
        var keys = visit.Post(RealNamePath).Ok().Items("inputOptions").Select(input => input.Text("name")).ToList();
        visit.Post(NamePath, new JsonObject { [keys[0]] = "王小明", [keys[1]] = SoundIdNumber }).Ok();
        // The option costs 50 fen, so 49 is one short.
        visit.Player.CashFen = 49;
        Assert.Equal("余额不足", Withdraw(visit, option).Refusal());
        visit.Player.CashFen = 100;
        Assert.Equal("请先完成提现任务", Withdraw(visit, option).Refusal());
        visit.Player.CardCount = 10;
        visit.Player.SellOutCashOption(1);
        Assert.Equal("库存不足，明日再来", Withdraw(visit, option).Refusal());

        // Midnight restores the stock that was sold out; the option read the day before still
        // carries valid ids.
        visit.Clock.PassMidnight();
        Withdraw(visit, option).Ok();

        // The 50 fen left would pay for the same option again, so the daily limit is what refuses.
        Assert.Equal("今日提现次数已达上限", Withdraw(visit, option).Refusal());
        Assert.Equal(50, visit.Player.CashFen);
        // A single record means the earlier refusals left none behind.
        var record = Assert.Single(Records(visit));
        Assert.Equal(("0.5元", 3), (record.Text("awardsName"), record.Int("receiveStatus")));
        // The stamp is local time, eight hours ahead of UTC; in UTC it would still read 16:00 on
        // the day before.
        Assert.Equal("2026-03-15 00:00:00", record.Text("createTime"));
        Assert.DoesNotContain("王小明", File.ReadAllText(visit.StateFile));
        Assert.DoesNotContain(SoundIdNumber, File.ReadAllText(visit.StateFile));
    }

    /// <summary>A name as the identity card writes it and an 18-character number whose last character checks the rest.</summary>
    [Theory]
    [InlineData("王小明", SoundIdNumber, null)]
    [InlineData(" 王小明 ", SoundIdNumber + " ", null)]
    [InlineData("阿依古丽·买买提", "11010519491231002X", null)]
    [InlineData("欧阳娜娜", "11010519491231002x", null)]
    [InlineData("𠮷田", "440524188001010014", null)]
    [InlineData("", SoundIdNumber, "请输入真实姓名")]
    [InlineData("  ", SoundIdNumber, "请输入真实姓名")]
    [InlineData("😀", "", "姓名有误，请填写中文姓名")]
    [InlineData("王小明😀", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("Li Ming", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("王小明2", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("王#明", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("王 明", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("王", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("·王明", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("阿依古丽··买买提", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("阿依古丽•买买提", SoundIdNumber, "姓名有误，请填写中文姓名")]
    [InlineData("王小明", "", "请输入身份证号码")]
    [InlineData("王小明", "11010119900101123", "身份证号码有误")]
    [InlineData("王小明", "110101199001011234", "身份证号码有误")]
    [InlineData("王小明", "1101011990010112370", "身份证号码有误")]
    [InlineData("王小明", "abcdefghijklmnopqr", "身份证号码有误")]
    [InlineData("王小明", "11010519491231002Y", "身份证号码有误")]
    [InlineData("王小明", "X10105194912310027", "身份证号码有误")]
    [InlineData("王小明", "１１０１０１１９９００１０１１２３７", "身份证号码有误")]
    public void A_real_name_is_kept_and_paid_only_when_the_name_and_the_number_are_sound(
        string name, string idCard, string? refusal)
    {
        using var visit = new Visit(options => options.RealNameForm = true);
        (visit.Player.IsWechatBound, visit.Player.CashFen) = (true, 100);
        var option = Options(visit)[0];
        // Taken before the form is sent, to prove below that a refused form changes nothing here.
        var books = visit.Player.Books;

        var answer = visit.Post(NamePath, new { realName = name, idCard });

        if (refusal is not null)
        {
            Assert.Equal(refusal, answer.Refusal());
            Assert.True(visit.Post(RealNamePath).Ok().Flag("isOpen"));
            // Binding and 100 fen are in place, so the missing real name is what refuses.
            Assert.Equal("请先完成实名认证", Withdraw(visit, option).Refusal());
            Assert.Equal(books, visit.Player.Books);
            return;
        }

        Assert.False(answer.Ok().Flag("isOpen"));
        Withdraw(visit, option).Ok();
        // The first option costs 30 fen: 100 - 30 = 70.
        Assert.Equal(70, visit.Player.CashFen);
        Assert.Single(Records(visit));
    }

    [Fact]
    public void A_gift_card_comes_with_its_code_and_a_top_up_needs_a_number_and_a_review()
    {
        const string Receiver = "/member/api/user/receiver/update";
        using var visit = new Visit(options => options.GiftCardEdition = true);
        (visit.Player.IsWechatBound, visit.Player.CashFen, visit.Player.CardCount) = (true, 130, 20);
        var topUp = Options(visit).First(option => option.Int("awardsType") == 3);

        Withdraw(visit, Options(visit)[0]).Ok();
        Assert.StartsWith("卡密：DEMO-", Records(visit)[0].Text("receiveRemark"));

        // Empty, a wrong leading digit, ten digits, a trailing newline and a non-ASCII digit. The
        // last two would slip through a .NET pattern built from $ and \d, since $ also matches
        // before a final newline and \d takes any Unicode decimal digit.
        foreach (var receiverPhone in new[] { "", "23800000000", "1380000000", "1380000000\n", "1380000000٣" })
            visit.Post(Receiver, new { receiverPhone }).Refusal();
        Withdraw(visit, topUp).Refusal();
        visit.Post(Receiver, new { receiverPhone = "13800000000" }).Ok();
        // Succeeds on the same day as the gift card, so one withdrawal does not use up the day for
        // a different option.
        Withdraw(visit, topUp).Ok();

        // The newest record comes first. A top-up starts at status 2 and has become 3, the status
        // an ordinary withdrawal gets at once, after 120 seconds on the clock.
        Assert.Equal(2, Records(visit)[0].Int("receiveStatus"));
        visit.Clock.Advance(120);
        Assert.Equal(3, Records(visit)[0].Int("receiveStatus"));
        Assert.DoesNotContain("13800000000", File.ReadAllText(visit.StateFile));
    }

    private static List<JsonNode> Options(Visit visit) => visit.Post("/platform/api/trans/fragment/convertAllList").Ok().Items();

    private static List<JsonNode> Records(Visit visit) =>
        visit.Post("/platform/api/welfareBag/awardsListByAppNew", new { page = 1, pageSize = 100 }).Ok().Items();

    /// <summary>
    /// Hands back the answer unjudged, so a caller must add Ok or Refusal; without either, a wrong
    /// outcome passes unnoticed.
    /// </summary>
    private static Answer Withdraw(Visit visit, JsonNode option) => visit.Post(
        "/platform/api/trans/fragment/combineAndDrawAwards",
        new { awardsId = option.Int("awardsId"), fragmentId = option.Int("fragmentId") });
}
