/*
 * Connects the cash-out routes to the rules in CashOut and shapes the answers. The handlers read
 * fields from the request and convert units and times, but leave each decision to CashOut, whose
 * RefusalException ends a handler before it builds an answer. The forms set flags on the player
 * that a later withdrawal checks, so they have to be passed first where they are required.
 */
namespace Corvane.Sandbox;

/// <summary>The cash-out options, the forms before a withdrawal, the withdrawal and its records.</summary>
internal sealed class CashOutEndpoints(World world, CashOut cashOut)
{
    /// <summary>
    /// The two values of receiveStatus in a payout record.
    /// </summary>
    private const int InReview = 2;
    private const int Paid = 3;
    /// <summary>
    /// Each key is used twice, as the input's name in the form sent out and as the field read back,
    /// so both uses must stay the same.
    /// </summary>
    private const string RealNameKey = "realName";
    private const string IdNumberKey = "idCard";

    public void Map(Routes routes)
    {
        routes.Post("/platform/api/trans/fragment/isCombineJd", _ => new { isCombineJd = world.Options.GiftCardEdition });
        routes.Post("/platform/api/trans/fragment/convertAllList", call => Options(call.Player));
        routes.Post("/platform/api/trans/fragment/isEjectName", call => RealNameForm(call.Player));
        routes.Command("/platform/api/trans/fragment/combineAndDrawAwards", Withdraw);
        routes.Post("/platform/api/welfareBag/awardsListByAppNew", Records);
        routes.Post("/member/api/user/receiver/updateName", GiveRealName);
        routes.Command(
            "/member/api/user/receiver/update", call => CashOut.GivePhoneNumber(call.Player, call.Body().Text("receiverPhone")));
        routes.Get("/corvane/api/common/cash-popup", _ => new
        {
            popup = true,
            title = "提现公告",
            message = "当前为演示环境，所有金额均为游戏币，提现不会真实到账。每个档位每天可提现一次。",
            cacheTag = "cash-notice-1",
        });
    }

    /// <summary>
    /// Dividing by 100.0 rather than 100 keeps the fraction: 30 fen becomes 0.3, not 0. Stock and
    /// the times left are worked out anew for each request.
    /// </summary>
    private IEnumerable<object> Options(Player player) => cashOut.Options.Select(option => new
    {
        rmbAmount = option.Fen / 100.0,
        awardsName = Prize.Cash(option.Fen).Name,
        awardsType = (int)option.Kind,
        cornerDesc = option.Corner,
        extParam = new { needCardCount = option.CardsNeeded },
        repoNum = cashOut.Stock(option),
        todayUserExchangeMax = CashOut.TimesLeftToday(player, option),
        awardsId = option.Id,
        fragmentId = option.FragmentId,
        isRadbackAutoSend = option.IsPaidAtOnce,
    });

    // The form asks for a name and an identity number, both checked as a platform checks them and then forgotten.
    private object RealNameForm(Player player) => new
    {
        isOpen = cashOut.NeedsRealName(player),
        inputOptions = new[] { new { label = "真实姓名", name = RealNameKey }, new { label = "身份证号", name = IdNumberKey } },
    };

    private object GiveRealName(ApiCall call)
    {
        var body = call.Body();
        CashOut.GiveRealName(call.Player, body.Text(RealNameKey), body.Text(IdNumberKey));
        // The flag has just been set, so the form now comes back with isOpen false. A faulty name
        // or number has already thrown.
        return RealNameForm(call.Player);
    }

    private void Withdraw(ApiCall call)
    {
        var body = call.Body();
        cashOut.Withdraw(call.Player, body.Int("awardsId"), body.Int("fragmentId"));
    }

    /// <summary>
    /// Payouts are appended oldest first, so they are reversed before paging to put the newest on
    /// the first page. Enumerable.Reverse is named in full because List's own Reverse would reorder
    /// the stored list in place.
    /// </summary>
    private IEnumerable<object> Records(ApiCall call) =>
        call.Body().Page(Enumerable.Reverse(call.Player.CashOut.Payouts)).Select(payout => Record(call.Player, payout));

    private object Record(Player player, Payout payout)
    {
        // The status is derived from the clock and not stored: a reviewed payout turns from
        // InReview to Paid on the first request at or after PaidAt.
        var isPaid = world.Now >= payout.PaidAt;
        // The code is recomputed from the payout's number on each request, and is shown only once
        // the payout counts as paid.
        var paidRemark = payout.Kind == PayoutKind.GiftCard ? $"卡密：{cashOut.CardCode(player, payout)}" : "已到账";
        return new
        {
            awardsName = Prize.Cash(payout.Fen).Name,
            awardsType = (int)payout.Kind,
            createTime = world.LocalText(payout.Asked),
            receiveRemark = isPaid ? paidRemark : "审核中，请耐心等待",
            receiveStatus = isPaid ? Paid : InReview,
        };
    }
}
