/*
 * Checks three small rules of cashing out without starting a game: which obstacle a withdrawal
 * meets first, what counts as a phone number, and how a card code is cut from its remark.
 */
namespace Corvane.Tests;

public sealed class WithdrawalTests
{
    /// <summary>
    /// The order is balance, daily limit, cards, stock. The row with 0.69 fails all four and
    /// reports the balance; each row after it clears one more check. An equal balance passes, one
    /// fen too little does not, and an empty balance counts as insufficient.
    /// </summary>
    [Theory]
    [InlineData(0.7, "0.7", 1, 10, 1, null)]
    [InlineData(0.3, "0.30", 1, 10, 1, null)]
    [InlineData(200000.01, "200000", 1, 10, 1, "余额不足")]
    [InlineData(0.7, "", 1, 10, 1, "余额不足")]
    [InlineData(0.7, "0.69", 0, 9, 0, "余额不足")]
    [InlineData(0.7, "5", 0, 9, 0, "今日提现次数已达上限")]
    [InlineData(0.7, "5", 1, 9, 0, "请先完成提现任务")]
    [InlineData(0.7, "5", 1, 10, 0, "库存不足，明日再来")]
    public void The_checks_are_exact_and_ordered(double amount, string balance, int times, int cards, int stock, string? obstacle)
    {
        var option = new convertListData
        {
            rmbAmount = amount,
            todayUserExchangeMax = times,
            repoNum = stock,
            extParam = new extParam { needCardCount = 10 },
        };

        Assert.Equal(obstacle, Withdrawal.Obstacle(option, balance, cards));
    }

    /// <summary>
    /// Full-width digits and a trailing line feed are there because a general digit test, or a
    /// pattern ending in a dollar sign, would let them through.
    /// </summary>
    [Theory]
    [InlineData("13800138000", true)]
    [InlineData("23800138000", false)]
    [InlineData("1380013800", false)]
    [InlineData("138001380000", false)]
    [InlineData("1380013800a", false)]
    [InlineData("138００１３８０００", false)]
    [InlineData("13800138000\n", false)]
    public void A_phone_number_is_eleven_ascii_digits_from_a_one(string text, bool isValid) =>
        Assert.Equal(isValid, CashExchange.IsPhoneNumber(text));

    /// <summary>
    /// The label goes together with its own full-width colon; a later colon belongs to the code,
    /// and other prefixes stay.
    /// </summary>
    [Theory]
    [InlineData("卡密：AB：12", "AB：12")]
    [InlineData("code:AB12", "code:AB12")]
    public void A_card_code_loses_only_its_label(string remark, string code) => Assert.Equal(code, CashOutKami.CodeIn(remark));
}
