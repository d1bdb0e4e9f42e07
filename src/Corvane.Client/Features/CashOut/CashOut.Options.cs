/*
 * Loads the withdrawal options and keeps buttons, task panels and the withdraw button in step with
 * the selected one. getCardCnt fetches the card count, then showJine fetches the options;
 * onReshJine fills the buttons and passes the first choice to showDesc, which a click on an option
 * also calls. showDesc stores the choice in curData and redraws whatever depends on it. Answers
 * can arrive after the view has closed, so the widgets are touched only while IsOpen holds.
 */
namespace Corvane.Client;

// The options, in two rows of three, each row with a panel for the selected option's card task.
public sealed partial class CashOut
{
    private const int OptionsPerRow = 3;
    private const int OptionRows = 2;

    private List<convertListData> convertList = [];
    private convertListData? curData;
    private int cardCnt;

    private ListView jinelist => Child<ListView>("jinelist");

    /// <summary>Asks for the options again, with their stock and limits, and selects the first.</summary>
    public void showJine() => Api.Post<List<convertListData>>(NetUrls.convertAllList, Api.EmptyBody, answer =>
    {
        // Without new options the buttons stay as they are, and so must the options behind them.
        if (answer.TryGetOrAlert(out var options) && IsOpen && options.Count > 0)
        {
            convertList = options;
            onReshJine();
        }

        ShowWhetherEmpty();
    });

    /// <summary>
    /// The count comes before the options because ShowTask measures progress against cardCnt. On
    /// failure the count becomes 0 and the options are not requested.
    /// </summary>
    private void getCardCnt() => Api.Get(NetUrls.count, answer =>
    {
        var succeeded = answer.SucceededOrAlert();
        cardCnt = succeeded ? answer.Number() : 0;
        if (succeeded && IsOpen)
        {
            showJine();
        }
        else
        {
            ShowWhetherEmpty();
        }
    });

    private void ShowWhetherEmpty()
    {
        if (IsOpen)
        {
            Child("nooptions").Visible = convertList.Count == 0;
        }
    }

    /// <summary>
    /// The list alternates option rows and task panels: children 0 and 2 are the rows, 1 and 3
    /// their panels.
    /// </summary>
    private Panel OptionRow(int row) => (Panel)jinelist.Children[row * 2];

    private Panel TaskPanel(int row) => (Panel)jinelist.Children[(row * 2) + 1];

    /// <summary>
    /// Index 4 is in row 4 / 3 = 1, at place 4 % 3 = 1.
    /// </summary>
    private Button OptionButton(int index) => (Button)OptionRow(index / OptionsPerRow).Children[index % OptionsPerRow];

    private void onReshJine()
    {
        for (var index = 0; index < OptionRows * OptionsPerRow; index++)
        {
            FillOption(index);
        }

        OptionRow(1).Visible = convertList.Count > OptionsPerRow;
        jinelist.Visible = true;
        // showDesc indexes convertList, so the list must not be empty here; showJine checks that
        // before it calls.
        showDesc(FirstChoice());
    }

    /// <summary>The smallest option that today's limits leave open; the first when none is.</summary>
    private int FirstChoice() =>
        Withdrawal.SmallestOpen(convertList.Take(OptionRows * OptionsPerRow)) is { } open ? convertList.IndexOf(open) : 0;

    private void FillOption(int index)
    {
        var button = OptionButton(index);
        button.Visible = index < convertList.Count;
        // With four options, buttons 4 and 5 are hidden and return here, before convertList is
        // read past its end.
        if (!button.Visible)
        {
            return;
        }

        var option = convertList[index];
        button.Data = index;
        button.Text = option.awardsName ?? "";
        button.Controller("c1").Page = option.awardsType switch
        {
            PayoutType.GiftCard => "giftCard",
            PayoutType.TopUp => "topUp",
            _ => "cash",
        };
        var corner = button.Child("icon");
        corner.Visible = !string.IsNullOrEmpty(option.cornerDesc);
        corner.Text = option.cornerDesc ?? "";
        button.Controller("today").Page = Withdrawal.IsOpenToday(option) ? "open" : "used";
        // A positive todayUserExchangeMax decides before the type does, so a cash option can read
        // "已抢光" too.
        button.Child("used").Text = option.todayUserExchangeMax > 0 ? "已抢光"
            : option.awardsType == PayoutType.Cash ? "已提现" : "已兑换";
        button.Clicked.Set(() => showDesc(index));
    }

    private void showDesc(int index)
    {
        var option = curData = convertList[index];
        for (var other = 0; other < OptionRows * OptionsPerRow; other++)
        {
            OptionButton(other).Selected = other == index;
        }

        Track.Event(CashOutEvents.OptionSelected, new { awards_type = option.awardsId, awards_num = option.rmbAmount });

        var hasTask = Withdrawal.CardsNeeded(option) != 0;
        for (var row = 0; row < OptionRows; row++)
        {
            // At most one panel shows, the one under the selected row: index 4 shows that of row
            // 1.
            TaskPanel(row).Visible = hasTask && row == index / OptionsPerRow;
        }

        if (hasTask)
        {
            ShowTask(TaskPanel(index / OptionsPerRow), option, index % OptionsPerRow);
        }

        // The three steps take the room of a task panel.
        Child("steps").Visible = !hasTask;
        TitleWithdrawButton(option);
        // Fitted last, once the task panels are shown or hidden for this option.
        jinelist.FitToItems();
    }

    private void ShowTask(Panel panel, convertListData option, int placeInRow)
    {
        // With 10 needed and 7 scratched, the text asks for 3 more and the bar reads "7/10". With
        // 12 scratched the task is done and the label stops at "10/10".
        var need = Withdrawal.CardsNeeded(option);
        var isDone = cardCnt >= need;
        var doneText = option.repoNum != 0 ? "刮卡任务已完成" : "提现任务已完成，明天记得来提现哦~";
        panel.Child("card").Text = isDone ? doneText : $"再刮{(need - cardCnt).ToText()}张卡，即可提现";
        panel.Controller("c1").Index = placeInRow;

        var progress = panel.Child<ProgressBar>("jindu");
        progress.Max = need;
        progress.Value = cardCnt;
        progress.Text = $"{Math.Min(cardCnt, need).ToText()}/{need.ToText()}";

        var go = panel.Child("go");
        go.Text = isDone ? "继续刮卡" : "去刮卡";
        go.Clicked.Set(() =>
        {
            Track.Event(CashOutEvents.GoScratch);
            DestroySelf();
            AccountInfo.BackToGuaGua();
        });
    }

    private void TitleWithdrawButton(convertListData option)
    {
        var isBound = GameManager.Account.hasBindWechat;
        // Only exactly 0.3 or 0.5 gets the faster promise, and it shows only when WeChat is not
        // bound and this is not the gift card edition.
        var promise = Withdrawal.Amount(option) is 0.3m or 0.5m ? "提现秒到账" : "提现很快到账";
        var standardTitle = isBound ? "立即提现" : promise;
        Child("duihuan").Text = IsGiftCardEdition ? "立即兑换" : standardTitle;

        var duihuandesc = Child("n88");
        duihuandesc.Text = isBound ? "" : "钱币将发放至微信";
        duihuandesc.Visible = !IsGiftCardEdition;
    }
}
