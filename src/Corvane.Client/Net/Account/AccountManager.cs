namespace Corvane.Client;

/// <summary>
/// The signed-in user's balances, information and session values. Changes of a balance go out on the event bus.
/// </summary>
public sealed partial class AccountManager
{
    private const string LoginCompletedEvent = "A_VELTI0006000354";
    private const int Refreshed = 1;

    public AccountData accountData = new();

    private long _serverTimestamp;
    private int _refreshesAsked;
    private int _newestRefreshTaken;

    public AccountManager()
        : this(listens: true)
    {
    }

    internal AccountManager(bool listens)
    {
        if (listens)
        {
            GameEventManager.RegisterEvent(GameEventTypes.EVENT_USER_LOGOUT, onUserLogout);
            GameEventManager.RegisterEvent(GameEventTypes.ON_BEAT_HTTP_RECEIVED, onHeartBeat);
        }
    }

    /// <summary>Empty until the first answer of the server; its keys sign with the access token in use.</summary>
    public UserInfoData userInfoData
    {
        get;
        set
        {
            field = value;
            Secrets.Remember(value.kv);
            Secrets.Remember(value.sk);
        }
    } = new();

    public int goldCoin
    {
        get => accountData.goldCoin;
        set
        {
            if (value != accountData.goldCoin)
            {
                accountData.goldCoin = value;
                GameEventManager.RaiseEvent(GameEventTypes.EVENT_COINS_CHANGE);
            }
        }
    }

    /// <summary>The cash balance in yuan, as decimal text.</summary>
    public string coinRmb
    {
        get => accountData.coinRmb;
        set
        {
            if (value != accountData.coinRmb)
            {
                accountData.coinRmb = value;
                GameEventManager.RaiseEvent(GameEventTypes.EVENT_JEWELS_CHANGE);
            }
        }
    }

    /// <summary>The last heartbeat's time in Unix milliseconds; the device's own until one arrives.</summary>
    public long serverTimestamp => _serverTimestamp != 0 ? _serverTimestamp : TimerTool.UnixNow;

    /// <summary>
    /// Completes a login with the token's members. The callback hears (true, "") or (false, what to tell the user).
    /// An answer that is lost or makes no sense goes to <paramref name="onMissed"/> with its reason, when it is given.
    /// </summary>
    public void onLogin(Dictionary<string, object> token, Callback<bool, string> callBack, Callback<string>? onMissed = null) =>
        SignIn(token, callBack, onMissed, bindingHeard: null);

    /// <summary>As <see cref="onLogin"/>; <paramref name="bindingHeard"/> runs once the token's binding question has been answered or lost.</summary>
    private void SignIn(
        Dictionary<string, object> token, Callback<bool, string> callBack, Callback<string>? onMissed, Callback? bindingHeard)
    {
        onMissed ??= reason => callBack(false, reason);
        var accessToken = DeviceLogin.AccessTokenOf(token) ?? "";
        Secrets.Remember(accessToken);
        Track.Event(LoginCompletedEvent);

        // An account is its token and the keys that sign with it, taken together. Until the user information brings the
        // keys, the new token asks for nothing else: during a switch every other request stays the old account's.
        HttpManager.Instance.Send<RomateData<UserInfoData>>(
            NetUrls.GetUserInfo, Method.GET, Api.EmptyBody, accessToken, OnAnswer, () => onMissed(DeviceLogin.Missed));
        queryWechatBindStatus(accessToken, bindingHeard);

        void OnAnswer(RomateData<UserInfoData> answer)
        {
            if (!answer.IsSuccess)
            {
                callBack(false, answer.message);
                return;
            }

            if (answer.Content is not { } user)
            {
                onMissed(DeviceLogin.UnreadableMessage);
                return;
            }

            LocalDataManager.Instance.AccessToken = accessToken;
            TakeHeldBinding(accessToken);
            TakeBalances(user.goldCoin, user.coinRmb, isAnotherAccount: user.uid != userInfoData.uid);
            onRefreshAccount(user);
            ProxyManager.Instance.Call(ProxyDefine.ON_LOGIN, null, accessToken, user.uid, GameManager.Instance.type);
            callBack(true, "");
        }
    }

    /// <summary>Reads the balances again. <paramref name="cbk"/> hears 1 once they are in, and nothing after a failure.</summary>
    public void RefreshAccount(Callback<int>? cbk = null)
    {
        var refresh = ++_refreshesAsked;
        var askedAs = LocalDataManager.Instance.AccessToken;
        Api.Get<AccountData>(NetUrls.account, answer =>
        {
            if (!answer.TryGetOrAlert(out var balances))
            {
                return;
            }

            // Answers can overtake each other, and a slow one must not bring older balances back, nor those of an
            // account that has been switched away from since it was asked.
            if (refresh > _newestRefreshTaken && askedAs == LocalDataManager.Instance.AccessToken)
            {
                _newestRefreshTaken = refresh;
                TakeBalances(balances.goldCoin, balances.coinRmb);
            }

            cbk?.Invoke(Refreshed);
        });
    }

    public void onRefreshAccount(UserInfoData user)
    {
        userInfoData = user;
        RefreshAccount();
    }

    /// <summary>Whether a purchase is possible now; shows <paramref name="text"/> when it is not.</summary>
    public bool onIsCanBuy(int nextTime, int buyFlag, string text)
    {
        if (nextTime <= 0 && buyFlag != 0)
        {
            return true;
        }

        AlertUtils.Instance.OpenFloatAlert(text);
        return false;
    }

    /// <summary>Ends the account and takes its bar off the screen.</summary>
    public void onUserLogout()
    {
        StopListening();
        GUIManager.Destroy(nameof(AccountInfo));
        GameManager.Instance.accountManager = null;
    }

    /// <summary>Does nothing: <see cref="GameManager"/> hears the same event and ends the account.</summary>
    public void onUserLogout(GameEventTypes eventType, object[] args)
    {
    }

    public void onHeartBeat(GameEventTypes eventType, object[] args)
    {
        if (args is [HttpHeartBeatData beat, ..])
        {
            _serverTimestamp = beat.timestamp != 0 ? beat.timestamp : TimerTool.UnixNow;
        }
    }

    internal void StopListening()
    {
        GameEventManager.UnregisterEvent(GameEventTypes.EVENT_USER_LOGOUT, onUserLogout);
        GameEventManager.UnregisterEvent(GameEventTypes.ON_BEAT_HTTP_RECEIVED, onHeartBeat);
    }

    /// <summary>
    /// An empty cash text is no amount to show: the cash then stays as it was, but only for its own account. Another
    /// account shows no amount until an answer brings its own.
    /// </summary>
    private void TakeBalances(int gold, string? cash, bool isAnotherAccount = false)
    {
        goldCoin = gold;
        if (!string.IsNullOrEmpty(cash) || isAnotherAccount)
        {
            coinRmb = cash ?? "";
        }
    }
}
