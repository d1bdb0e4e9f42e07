namespace Corvane.Client;

/// <summary>What many screens share about the signed-in user. It completes the login and handles the logout.</summary>
public sealed partial class GameManager : ManagerTemplateBase<GameManager>
{
    /// <summary>The <see cref="url"/> that means: start the game, not a web page.</summary>
    public const string NoStartUrl = "tovik";

    private const string SignedInEvent = "S_00000000000002";

    public bool hasNewVersion;
    public string url = NoStartUrl;

    /// <summary>Null before the token has arrived, after a failed login and after a logout.</summary>
    public AccountManager? accountManager;

    /// <summary>A view that the host asked for before the home scene was showing, as "package/view".</summary>
    public string StartPage = "";

    /// <summary>The kind of login that the server applied.</summary>
    public int type;

    /// <summary>Cash-out and rewards come in their JD gift-card form.</summary>
    public bool isJingDong;

    private readonly AccountManager _nobody = new(listens: false);

    /// <summary>
    /// The signed-in account; an empty one while there is none, since screens and their timers outlive a logout.
    /// </summary>
    public static AccountManager Account => Instance.accountManager ?? Instance._nobody;

    protected override void InitManager() => GameEventManager.RegisterEvent(GameEventTypes.EVENT_USER_LOGOUT, onUserLogout);

    /// <summary>Completes the login with the members of a <see cref="TokenData"/>.</summary>
    public void OnGetToken(Dictionary<string, object>? data)
    {
        if (data is not { Count: > 0 })
        {
            return;
        }

        setLocalStorage("HAS_LOGIN", "true");
        var userId = DeviceLogin.Announce(data);
        App.Host.CrashReporter?.SetUserId(userId.ToText());
        if (string.IsNullOrEmpty(DeviceLogin.AccessTokenOf(data)))
        {
            return;
        }

        accountManager?.StopListening();
        var account = accountManager = new AccountManager();
        account.onLogin(
            data, (succeeded, error) => OnLoginAnswered(account, succeeded, error), reason => OnLoginMissed(account, reason));
    }

    /// <summary>Opens the view that the host asked for during start-up, once.</summary>
    public void CheckStartPage()
    {
        if (!string.IsNullOrEmpty(StartPage))
        {
            ProxyManager.Instance.GUIOpen(StartPage);
            StartPage = "";
        }
    }

    /// <summary>
    /// Offers a newer version when there is one. Hears false at once when there is none, true when the offer closes.
    /// </summary>
    public void CheckUpdate(Callback<bool>? cbk) => Api.Post<UpdateData>(NetUrls.CheckUpdate, Api.EmptyBody, answer =>
    {
        if (answer.TryGet(out var update) && update.force != UpdateVerdict.UpToDate)
        {
            OfferUpdate(update, () => cbk?.Invoke(true));
        }
        else
        {
            cbk?.Invoke(false);
        }
    });

    internal static void OfferUpdate(UpdateData update, Callback onClosed) =>
        GUIManager.Open<UpdateTips>(nameof(UpdateTips), nameof(UpdateTips), update, _ => onClosed());

    private void OnLoginAnswered(AccountManager account, bool succeeded, string error)
    {
        // A logout or another login has overtaken this one.
        if (account != accountManager)
        {
            return;
        }

        if (!succeeded)
        {
            // The server has answered and refused: its reason is shown, and no further sign-in is tried.
            DropAccount(account);
            Backdrop.ShowFailure(error);
            return;
        }

        LocalDataManager.Instance.appInfo.entrance = string.IsNullOrEmpty(StartPage) ? "normal" : "push";
        GameStateManager.ChangeState(StateEnum.WORLD, []);
        Track.Event(SignedInEvent);
        TestJingDong();
    }

    private void OnLoginMissed(AccountManager account, string reason)
    {
        if (account == accountManager)
        {
            DropAccount(account);
            DeviceLogin.SignInAgain(reason);
        }
    }

    private void DropAccount(AccountManager account)
    {
        account.StopListening();
        accountManager = null;
    }

    private void TestJingDong() => Api.Post<isCombinejdData>(NetUrls.isCombinejd, Api.EmptyBody, answer =>
    {
        if (answer.TryGet(out var edition))
        {
            isJingDong = edition.isCombineJd;
        }
    });

    private void onUserLogout(GameEventTypes eventType, object[] args)
    {
        LocalDataManager.Instance.AccessToken = "";
        HttpManager.Instance.HeartBeat(false);
        accountManager?.onUserLogout();
        GameStateManager.ChangeState(StateEnum.LOGIN, null);
    }
}
