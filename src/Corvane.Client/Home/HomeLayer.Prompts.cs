namespace Corvane.Client;

// What the home screen brings up by itself: consent, the group chat, the cash-out hint and the package download.
public sealed partial class HomeLayer
{
    internal const string ReminderTimer = "redInvite";

    /// <summary>The <see cref="IndexInfoData.targetType"/> of a user who is invited by a popup, not led to the chat.</summary>
    private const int InviteByPopup = 1;

    private IndexInfoData? indexinfo;
    private bool _isInviteWaiting;

    /// <summary>Starts the reminders of the group chat: at most one banner a minute.</summary>
    public void showRedTimer()
    {
        if (indexinfo is null)
        {
            return;
        }

        Timers.Repeat(ReminderTimer, RefreshSeconds, () =>
        {
            if (indexinfo.remindTimeList is not [var next, ..] reminders)
            {
                ShowRedInvite();
            }
            else if (next < TimerTool.UnixNow)
            {
                GUIManager.Open(nameof(RedChat), nameof(TopChat), indexinfo);
                reminders.RemoveAt(0);
            }
        });
    }

    public static void CallDownLoad()
    {
        var app = LocalDataManager.Instance.appInfo;
        if (app.force != UpdateVerdict.Silent.ToText())
        {
            return;
        }

        ProxyManager.Instance.Call(ProxyDefine.IsInstallApk, DownloadUnlessThere, app.url, app.version);

        void DownloadUnlessThere(int code, string? text)
        {
            if (code != ProxyReply.Success)
            {
                ProxyManager.Instance.Call(ProxyDefine.DownInBack, static (_, _) => { }, app.url, app.version);
            }
        }
    }

    public void ShowRedInvite() => Api.Get(NetUrls.envelope_index, WhileOpen<RomateData<IndexInfoData>>(answer =>
    {
        if (!answer.TryGet(out var index))
        {
            return;
        }

        indexinfo = index;
        if (!index.noGroup)
        {
            showRedTimer();
        }
        else if (GUIManager.Exist(nameof(CashOut)))
        {
            // The first card leads straight to the first cash-out, which the invitation must not cover.
            _isInviteWaiting = true;
        }
        else if (index.targetType == InviteByPopup)
        {
            GUIManager.OpenPopup(nameof(RedChat), nameof(RedInvite), index, null, 1);
        }
        else
        {
            RedChat.Open();
        }
    }));

    private void InviteAfterCashOut(GameEventTypes type, object[] args)
    {
        if (_isInviteWaiting && args is [nameof(CashOut)])
        {
            _isInviteWaiting = false;
            ShowRedInvite();
        }
    }

    private void OfferCashOutHint() => Api.Post<List<convertListData>>(NetUrls.convertAllList, Api.EmptyBody, answer =>
    {
        if (!answer.TryGet(out var options))
        {
            return;
        }

        // A hint that an earlier show put up goes once its cash-out has been taken, or is out of reach again.
        if (Withdrawal.SmallestOpen(options) is not { IsAffordableStarter: true } option)
        {
            WithdrawCashOutHint();
            return;
        }

        Api.Get(NetUrls.count, WhileOpen<RomateData<object>>(count =>
        {
            if (!count.IsSuccess)
            {
                return;
            }

            if (count.Number() >= Withdrawal.CardsNeeded(option))
            {
                accountInfo?.showTiXian(true);
            }
            else
            {
                WithdrawCashOutHint();
            }
        }));
    });

    private void WithdrawCashOutHint()
    {
        if (accountInfo is { } bar && bar.Child("cantixian").Visible)
        {
            bar.showTiXian(false);
        }
    }

    public void CheckPermission(Callback callback) =>
        PrivacyGuide.AskOnce(WhileOpen(callback), asking: () => Track.Event(HomeEvents.PermissionAsked));
}
