namespace Corvane.Client;

/// <summary>The guest login: the device is known by the headers of its requests, and needs no password.</summary>
public static class DeviceLogin
{
    /// <summary>Stands in for the server's message when a step of the login gets no answer.</summary>
    internal const string NoAnswerMessage = "无法连接服务器，请检查网络";

    /// <summary>Stands in for the server's message when a step of the login gets an answer that makes no sense.</summary>
    internal const string UnreadableMessage = Answers.UnreadableMessage;

    private const int AndroidDevice = 1;
    private const string AgainTimer = "signInAgain";

    // The tries after which the reason is shown; the login goes on trying behind it.
    private const int TriesBeforeNotice = 3;

    /// <summary>The reason to show, in the error callback of a request that got no readable answer.</summary>
    internal static string Missed => HttpManager.Instance.WasUnreadable ? UnreadableMessage : NoAnswerMessage;

    /// <summary>
    /// Signs the device in and hands the token to <see cref="GameManager"/>. A refusal is shown. A step that gets no
    /// answer, or one that makes no sense, has the whole login tried again, after longer and longer pauses, until the
    /// server answers; from the fourth try on, the reason is shown meanwhile.
    /// </summary>
    public static void VisitorLogin()
    {
        var attempts = App.Shared<Attempts>();
        attempts.Pauses.Reset();
        attempts.Refused = 0;
        TimerManager.Instance.RemoveTimer(AgainTimer);
        SendDeviceLogin();
    }

    /// <summary>Exchanges the request token and lets <see cref="GameManager"/> complete the login.</summary>
    public static void RefreshToken(string? token) =>
        ExchangeToken(token, GameManager.Instance.OnGetToken, SignInAfreshOrShow, SignInAgain);

    /// <summary>
    /// Exchanges a one-time request token for the members of a <see cref="TokenData"/>. Without
    /// <paramref name="onMissed"/>, an answer that is lost or makes no sense goes to <paramref name="onFailed"/> with its reason.
    /// </summary>
    internal static void ExchangeToken(
        string? requestToken,
        Callback<Dictionary<string, object>> onToken,
        Callback<string?> onFailed,
        Callback<string>? onMissed = null)
    {
        onMissed ??= reason => onFailed(reason);
        var body = new { deviceType = AndroidDevice, requestToken };
        Api.Post<TokenData>(NetUrls.RefreshToken, body, OnAnswer, () => onMissed(Missed));

        void OnAnswer(RomateData<TokenData> answer)
        {
            if (!answer.IsSuccess)
            {
                onFailed(answer.message);
                return;
            }

            var token = answer.dicKeyValue;
            if (string.IsNullOrEmpty(AccessTokenOf(token)))
            {
                onMissed(UnreadableMessage);
            }
            else
            {
                onToken(token);
            }
        }
    }

    internal static string? AccessTokenOf(Dictionary<string, object> token) =>
        token.GetValueOrDefault(nameof(TokenData.accessToken)) as string;

    /// <summary>Tells the launcher whom the token stands for, and returns that user's id.</summary>
    internal static int Announce(Dictionary<string, object> token)
    {
        var userId = GameConvert.IntConvert(token.GetValueOrDefault(nameof(TokenData.userId)));
        if (GameLauncher.Instance is { } launcher)
        {
            launcher.userid = userId;
            launcher.token = AccessTokenOf(token);
        }

        return userId;
    }

    /// <summary>
    /// A step has missed its answer. The server may have taken the step all the same and spent the one-time request
    /// token, so the login starts again from its first step.
    /// </summary>
    internal static void SignInAgain(string reason)
    {
        var pauses = App.Shared<Attempts>().Pauses;
        if (pauses.Tries >= TriesBeforeNotice)
        {
            Backdrop.ShowRetrying(reason);
        }

        LocalDataManager.Instance.AccessToken = "";
        TimerManager.Instance.AddOnceTimer(AgainTimer, pauses.Next(), _ => SendDeviceLogin());
    }

    /// <summary>
    /// The server would not take the request token. It may have been spoiled on its way, or have run out before it came
    /// back, so the login starts once more from its first step, for a fresh one; a second refusal is shown.
    /// </summary>
    private static void SignInAfreshOrShow(string? message)
    {
        if (App.Shared<Attempts>().Refused++ > 0)
        {
            Backdrop.ShowFailure(message);
            return;
        }

        LocalDataManager.Instance.AccessToken = "";
        SendDeviceLogin();
    }

    private static void SendDeviceLogin() => Api.Post<DeviceData>(
        NetUrls.VisitorLogin, new { token = "" }, OnDeviceAnswered, static () => SignInAgain(Missed));

    private static void OnDeviceAnswered(RomateData<DeviceData> answer)
    {
        if (!answer.IsSuccess)
        {
            Backdrop.ShowFailure(answer.message);
        }
        else if (answer.Content is not { requestToken.Length: > 0 } device)
        {
            SignInAgain(UnreadableMessage);
        }
        else
        {
            GameManager.Instance.type = device.type;
            RefreshToken(device.requestToken);
        }
    }

    private sealed class Attempts
    {
        public readonly Backoff Pauses = new();

        public int Refused;
    }
}
