/*
 * Fetches the user's payout records, shows them as rows and explains a single record on request.
 * showRecord stores the answer in recordListData and sets the list's item count; recordRender then
 * fills a row from that list by index, and the row's help button leads to Explain. The same
 * recordListData tells Leave whether the user has ever cashed out. OnPaidOut, called from
 * Withdrawal.Send, reloads the records.
 */
namespace Corvane.Client;

// The user's past payouts.
public sealed partial class CashOut
{
    private const string RemarkTimer = "Cashout";
    private const float RemarkSeconds = 3;

    /// <summary>
    /// Replaced as a whole by each successful answer. It is also empty before the first answer and
    /// after a failed first request, so empty does not prove that there were no payouts.
    /// </summary>
    private List<recordListData> recordListData = [];

    private FramedList? _records;

    private ListView recordList => Child<ListView>("recordList");

    private FramedList FramedRecords => _records ??= new(recordList, Child("recordPanel"));

    private Widget recordGroup => Child("recordGroup");

    private Widget tips => Child("tips");

    private static bool HasCardCode(recordListData record) =>
        record is { awardsType: PayoutType.GiftCard, receiveStatus: PayoutStatus.Paid };

    // A status that we do not know must never read as paid: it leads to the server's remark.
    private static string StatusPage(recordListData record) => record.receiveStatus switch
    {
        <= PayoutStatus.InReview => "inReview",
        PayoutStatus.Paid when !HasCardCode(record) => "paid",
        PayoutStatus.Failed or PayoutStatus.AlsoFailed => "failed",
        _ => "details",
    };

    /// <summary>A withdrawal has been accepted, or may have been: the options' limits and the records may have changed.</summary>
    internal void OnPaidOut()
    {
        showJine();
        showRecord();
    }

    private void OpenRecords()
    {
        Track.Event(CashOutEvents.RecordsOpened);
        recordGroup.Visible = true;
        showRecord();
    }

    private void CloseRecords()
    {
        recordGroup.Visible = false;
        tips.Visible = false;
        Track.Event(CashOutEvents.RecordsClosed);
    }

    private void showRecord() => Api.Post<List<recordListData>>(NetUrls.awardsListByAppNew, Api.FirstPage, answer =>
    {
        if (answer.TryGet(out var records) && IsOpen)
        {
            // The list is stored before the count is set, because recordRender indexes into it.
            recordListData = records;
            FramedRecords.ItemCount = records.Count;
        }
    });

    private void recordRender(int index, Panel row)
    {
        var record = recordListData[index];
        // Splitting always yields at least one part, so created[0] exists even for a null time;
        // without a space the time label stays empty.
        var created = (record.createTime ?? "").Split(' ');
        row.Child("day").Text = created[0];
        row.Child("time").Text = created.ElementAtOrDefault(1) ?? "";
        row.Child("bg").Visible = index % 2 == 0;
        row.Child("money").Text = record.awardsName ?? "";
        (row.Child("type").Text, row.Controller("kind").Page) = record.awardsType switch
        {
            PayoutType.Cash => ("现金提取", "cash"),
            PayoutType.TopUp => ("话费代充", "topUp"),
            _ => ("京东E卡", "giftCard"),
        };
        // A paid gift card (type 4, status 3) gets "details", while paid cash (type 113, status 3)
        // gets "paid". Status 5 matches no case and also ends at "details".
        row.Controller("c1").Page = StatusPage(record);

        var help = row.Child("help");
        help.Data = record;
        help.Clicked.Set(() => Explain(record));
    }

    private void Explain(recordListData record)
    {
        Track.Event(CashOutEvents.RecordHelp);
        if (HasCardCode(record))
        {
            GUIManager.Open(Package, nameof(CashOutKami), record);
        }
        else
        {
            showErrorTips(record.receiveRemark ?? "");
        }
    }

    private void showErrorTips(string text)
    {
        Child("tiptext").Text = text;
        tips.Visible = true;
        // Without the removal, a remark opened two seconds after another would be hidden by the
        // first one's timer after only one second.
        Timers.Remove(RemarkTimer);
        Timers.Once(RemarkTimer, RemarkSeconds, () => tips.Visible = false);
    }
}
