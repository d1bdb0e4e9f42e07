using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Tests;

public class CashOutTests
{
    [Fact]
    public void A_withdrawal_needs_a_binding_a_name_the_balance_the_cards_and_stock_and_works_once_a_day()
    {
        using var visit = new Visit(options => options.RealNameForm = true);
        var option = Options(visit)[1];

        Assert.Equal("请先绑定微信", Withdraw(visit, option).Refusal());
        Assert.True(visit.Server.BindWechat(visit.Token, WechatIdentity.Fresh).IsBound);
        Assert.Equal("请先完成实名认证", Withdraw(visit, option).Refusal());
        var key = visit.Post("/platform/api/trans/fragment/isEjectName").Ok().Items("inputOptions")[0].Text("name");
        visit.Post("/member/api/user/receiver/updateName", new JsonObject { [key] = "王小明" }).Ok();
        visit.Player.CashFen = 49;
        Assert.Equal("余额不足", Withdraw(visit, option).Refusal());
        visit.Player.CashFen = 100;
        Assert.Equal("请先完成提现任务", Withdraw(visit, option).Refusal());
        visit.Player.CardCount = 10;
        visit.Player.SellOutCashOption(1);
        Assert.Equal("库存不足，明日再来", Withdraw(visit, option).Refusal());

        visit.Clock.PassMidnight();
        Withdraw(visit, option).Ok();

        Assert.Equal("今日提现次数已达上限", Withdraw(visit, option).Refusal());
        Assert.Equal(50, visit.Player.CashFen);
        var record = Assert.Single(Records(visit));
        Assert.Equal(("0.5元", 3), (record.Text("awardsName"), record.Int("receiveStatus")));
        Assert.Equal("2026-03-15 00:00:00", record.Text("createTime"));
        Assert.DoesNotContain("王小明", File.ReadAllText(visit.StateFile));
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

        foreach (var receiverPhone in new[] { "", "23800000000", "1380000000", "1380000000\n", "1380000000٣" })
            visit.Post(Receiver, new { receiverPhone }).Refusal();
        Withdraw(visit, topUp).Refusal();
        visit.Post(Receiver, new { receiverPhone = "13800000000" }).Ok();
        Withdraw(visit, topUp).Ok();

        Assert.Equal(2, Records(visit)[0].Int("receiveStatus"));
        visit.Clock.Advance(120);
        Assert.Equal(3, Records(visit)[0].Int("receiveStatus"));
        Assert.DoesNotContain("13800000000", File.ReadAllText(visit.StateFile));
    }

    private static List<JsonNode> Options(Visit visit) => visit.Post("/platform/api/trans/fragment/convertAllList").Ok().Items();

    private static List<JsonNode> Records(Visit visit) =>
        visit.Post("/platform/api/welfareBag/awardsListByAppNew", new { page = 1, pageSize = 100 }).Ok().Items();

    private static Answer Withdraw(Visit visit, JsonNode option) => visit.Post(
        "/platform/api/trans/fragment/combineAndDrawAwards",
        new { awardsId = option.Int("awardsId"), fragmentId = option.Int("fragmentId") });
}
