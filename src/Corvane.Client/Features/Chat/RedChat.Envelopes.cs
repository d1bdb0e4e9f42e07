/*
 * Claims a share of an envelope and shows the result. The path runs from showReceiveRed through an
 * advertisement to Claim, whose answer is kept in groupReceivedata before the result page opens.
 * showReceive and recordRender both read that field, while the message supplies only the sender's
 * picture and name.
 */
namespace Corvane.Client;

// Opening an envelope, and the page that shows what it gave.
public sealed partial class RedChat
{
    /// <summary>
    /// Starts as an empty object instead of null, so showReceive can read it before any claim.
    /// </summary>
    private groupReceiveData groupReceivedata = new();

    private ListView recordList => Child<ListView>("redrecored");

    private Widget backget => Child("backget");

    private Widget goCash => Child("goCash");

    /// <summary>Claims the user's share of the message's envelope, after an advertisement.</summary>
    public void showReceiveRed(chatmsglistData msg)
    {
        Track.Event(ChatEvents.EnvelopeTapped);
        // The claim is made from the advertisement's callback, because the request needs the adId
        // that it delivers.
        GameManager.Instance.WatchAd(AdPosition.ChatEnvelope, adId => Claim(msg, adId));
    }

    public void showReceive(chatmsglistData msg)
    {
        var share = groupReceivedata;
        Child("photo").Icon = ChatRows.Avatar(msg.headImg);
        Child("form").Text = msg.nickname ?? "";
        Child("redcount").Text = share.exchangeNum.ToText();
        Child<Label>("cashmoney").SetVariable("money", share.exchangeRmbValue);
        Child("leftmoney").Text = "剩余未兑换红包数:" + share.residueNum.ToText();
        Child<Label>("havecash").SetVariable("money", share.coinRmbValue);
        recordList.ItemCount = share.logList?.Count ?? 0;
        // Back to the top, since the list may still be scrolled down from an earlier result.
        recordList.Scroll?.ScrollTo(0);
        NewGuidStepThree(share.exchangeNum);
    }

    public void recordRender(int index, Panel item)
    {
        // The null case cannot arise for rows counted by showReceive, which sets the count to 0
        // when logList is missing.
        var receiver = groupReceivedata.logList![index];
        ChatRows.ShowMember(item, receiver.headImg, receiver.nickname);
        item.Child("time").Text = receiver.receiveTime ?? "";
        item.Child("count").Text = receiver.envelopeNum.ToText();
    }

    private void Claim(chatmsglistData msg, int adId) =>
        Api.PostSigned<groupReceiveData>(NetUrls.envelope_receive, new { adId, msgId = msg.id }, answer =>
        {
            if (answer.TryGetOrAlert(out var share) && IsOpen)
            {
                // The share is stored first because showReceive takes its amounts from the field.
                // A failed claim leaves the previous share and page untouched.
                groupReceivedata = share;
                Page = ChatPage.Result;
                showReceive(msg);
            }
        });
}
