/*
 * Works out the hint for a gold or cash prize before the doubling offer appears. ShowCashOutHint
 * fetches the cash-out options, picks the smallest open one and hands it to the gold or the cash
 * variant, which may also ask for the card count. Each branch ends the shared wait, because its
 * continuation brings the doubling offer. The cash variant also sets cancashout, which CollectCash
 * reads after the claim.
 */
namespace Corvane.Client;

// The line under a gold or cash prize that says how near the smallest cash-out is.
public sealed partial class AwardTipsPop
{
    /// <summary>How long the popup waits for a hint or a guide step before it goes on without.</summary>
    private const float PatienceSeconds = 3;


    /// <summary>The cash prize reaches a cash-out option.</summary>
    private bool cancashout;

    private static bool IsGiftCardEdition => GameManager.Instance.isJingDong;

    private Label money => Child<Label>("di/money");

    private static string Highlighted(string text) => $"[color=#FF9900]{text}[/color]";

    /// <summary>
    /// Ends the wait on success, refusal and failure alike; show runs only on success.
    /// </summary>
    private static void AskCardsToGo(convertListData option, Patience wait, Callback<int> show) => Api.Get(
        NetUrls.count,
        wait.While<RomateData<object>>(answer =>
        {
            if (answer.SucceededOrAlert())
            {
                // Zero or negative once enough cards are scratched: 10 needed and 7 done gives 3,
                // while 12 done gives -2.
                show(Withdrawal.CardsNeeded(option) - answer.Number());
            }

            wait.End();
        }),
        wait.End);

    private void ShowCashOutHint(Callback then)
    {
        // Stays false unless ShowCashInReach finds no cards left to scratch.
        cancashout = false;
        var wait = new Patience(this, "awardhint", PatienceSeconds, then);
        Api.Post(NetUrls.convertAllList, Api.EmptyBody, wait.While<RomateData<List<convertListData>>>(OnOptions), wait.End);

        void OnOptions(RomateData<List<convertListData>> answer)
        {
            if (!answer.SucceededOrAlert())
            {
                wait.End();
                return;
            }

            // Decimals, so that a balance of exactly 0.3 yuan reaches an option of 0.3 yuan.
            var balance = GameConvert.DecimalConvert(GameManager.Account.coinRmb);
            var option = Withdrawal.SmallestOpen(answer.Content);
            if (getawardType == AwardKind.Gold)
            {
                ShowGoldHint(option, wait);
            }
            else
            {
                // The prize is not claimed yet, so it is added to the balance here. The cast comes
                // before the division to keep the fraction: 0.25 yuan and a prize of 5 fen make
                // 0.30.
                ShowCashHint(option, balance + ((decimal)Amount / NumberUtils.FenPerYuan), wait);
            }
        }
    }

    private void ShowGoldHint(convertListData? option, Patience wait)
    {
        var dijiang = Child("di/jiang");
        // Also taken when there is no option at all.
        if (option is not { IsAffordableStarter: true })
        {
            dijiang.Text = "冲每日榜, 拿" + Highlighted("¥10现金");
            wait.End();
            return;
        }

        var amount = option.rmbAmount.ToText();
        AskCardsToGo(option, wait, cards => dijiang.Text = (cards > 0, IsGiftCardEdition) switch
        {
            (true, false) => $"再刮{Highlighted(cards.ToText())}张卡即可提现¥{Highlighted(amount)}元",
            (true, true) => $"再刮{Highlighted(cards.ToText())}张卡即可兑换{Highlighted(amount)}元京东卡",
            (false, false) => $"当前可提现{Highlighted(amount + "元")}",
            (false, true) => $"可兑换{Highlighted(amount + "元")}京东卡",
        });
    }

    private void ShowCashHint(convertListData? option, decimal cash, Patience wait)
    {
        if (option is null)
        {
            wait.End();
            return;
        }

        var amount = option.rmbAmount.ToText();
        // An option of 0.5 yuan against 0.3 in cash leaves 0.2 missing. At zero or below, money
        // suffices and the card count decides.
        var missing = GameConvert.DecimalConvert(option.rmbAmount) - cash;
        if (missing <= 0)
        {
            AskCardsToGo(option, wait, cards => ShowCashInReach(amount, cards));
            return;
        }

        var shortBy = $"还差{Highlighted(missing.ToText("0.##"))}元";
        money.Text = IsGiftCardEdition ? $"{shortBy}可兑换{Highlighted(amount)}元京东卡" : $"{shortBy}可提现";
        wait.End();
    }

    private void ShowCashInReach(string amount, int cardsToGo)
    {
        cancashout = cardsToGo <= 0;
        if (!cancashout)
        {
            var cards = $"再刮{Highlighted(cardsToGo.ToText())}张卡";
            money.Text = IsGiftCardEdition ? $"{cards}，可兑换{Highlighted(amount)}元京东卡" : $"{cards}提现{Highlighted(amount)}元";
        }
        else if (IsGiftCardEdition)
        {
            money.Text = $"可兑换{Highlighted(amount)}元京东卡";
        }
        else
        {
            // Fills the count variable in the label's own text instead of replacing that text.
            money.SetVariable("count", amount);
        }
    }
}
