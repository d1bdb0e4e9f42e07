namespace Corvane.Client;

/// <summary>The guest login: the device is known by the headers of its requests, and needs no password.</summary>
public static class DeviceLogin
{
    /// <summary>Stands in for the server's message when a step of the login gets no answer.</summary>
    internal const string NoAnswerMessage = "无法连接服务器，请检查网络";

    private const int AndroidDevice = 1;

    /// <summary>
    /// Signs the device in and hands the token to <see cref="GameManager"/>. A failure is shown; nothing retries.
    /// </summary>
    public static void VisitorLogin() => Api.Post<DeviceData>(
        NetUrls.VisitorLogin, new { token = "" }, OnDeviceAnswered, static () => Backdrop.ShowFailure(NoAnswerMessage));

    /// <summary>Exchanges the request token and lets <see cref="GameManager"/> complete the login.</summary>
    public static void RefreshToken(string? token) => ExchangeToken(token, GameManager.Instance.OnGetToken, Backdrop.ShowFailure);

    /// <summary>Exchanges a one-time request token for the members of a <see cref="TokenData"/>.</summary>
    internal static void ExchangeToken(
        string? requestToken, Callback<Dictionary<string, object>> onToken, Callback<string?> onFailed)
    {
        var body = new { deviceType = AndroidDevice, requestToken };
        Api.Post<TokenData>(NetUrls.RefreshToken, body, OnAnswer, () => onFailed(NoAnswerMessage));

        void OnAnswer(RomateData<TokenData> answer)
        {
            if (answer.IsSuccess)
            {
                onToken(answer.dicKeyValue);
            }
            else
            {
                onFailed(answer.message);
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

    private static void OnDeviceAnswered(RomateData<DeviceData> answer)
    {
        if (answer.TryGet(out var device))
        {
            GameManager.Instance.type = device.type;
            RefreshToken(device.requestToken);
        }
        else
        {
            Backdrop.ShowFailure(answer.message);
        }
    }
}
