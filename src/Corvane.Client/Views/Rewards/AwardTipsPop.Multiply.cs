namespace Corvane.Client;

// The lottery's free ticket, which an advertisement multiplies.
public sealed partial class AwardTipsPop
{
    private const float MultipliedSeconds = 1.5f;

    private int pos;

    /// <summary>The offer to multiply the ticket by an advertisement.</summary>
    private Widget jiabeiaward => Child("jiabeiaward");

    private Widget jiabei => Child("jiabei");

    private Widget putong => Child("putong");

    /// <summary>Shows the offer with the seconds until the draw and its <see cref="AdPosition"/>.</summary>
    public AwardTipsPop setMultiAward(int countdown, int pos)
    {
        this.pos = pos;
        showJiaBei(countdown);
        return this;
    }

    /// <summary>Shows the offer's prize. The offer stands until the opener ends it, so a failed claim can be retried.</summary>
    public void showInfo(string icon, int awardType, int num, Callback<int>? cbk) =>
        ShowPrize(Packages.Current.IfPicture(Packages.Url(Package, icon)), awardType, num, cbk);

    /// <summary>Shows the multiplied amount for a moment, and closes.</summary>
    public void updateInfo(int num)
    {
        jiabeiaward.Visible = false;
        ShowAmount(num);
        Transition("doubled").Play();
        Timers.Once("awardupdateinfo", MultipliedSeconds, DestroySelf);
    }

    public void onClick(EventContext context)
    {
        if (context.Sender.Name == "putong")
        {
            cbk?.Invoke(Plain);
            return;
        }

        GameManager.Instance.ShowRewardAd(pos, (code, adId) =>
        {
            if (code != ProxyReply.Success)
            {
                DestroySelf();
            }
            else if (IsOpen)
            {
                cbk?.Invoke(adId);
            }
        });
    }

    private void showJiaBei(int seconds)
    {
        jiabeiaward.Visible = true;
        timer.Visible = true;
        CountDownToDraw(seconds);
    }
}
