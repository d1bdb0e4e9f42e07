namespace Corvane.Client;

// Binding to WeChat, and switching to the account that a WeChat identity already has.
public sealed partial class AccountManager
{
    private const int BoundToAnotherUser = 104;

    public bool hasBindWechat;

    public void queryWechatBindStatus() => queryWechatBindStatus(LocalDataManager.Instance.AccessToken);

    /// <summary>Asks whether the account of <paramref name="accessToken"/> is bound; <paramref name="heard"/> runs once it has been answered or lost.</summary>
    private void queryWechatBindStatus(string accessToken, Callback? heard = null) =>
        HttpManager.Instance.Send<RomateData<object>>(
            NetUrls.QueryUserBindStatus,
            Method.POST,
            Api.EmptyBody,
            accessToken,
            answer =>
            {
                if (answer.IsSuccess)
                {
                    hasBindWechat = GameConvert.BoolConvert(answer.data);
                }

                heard?.Invoke();
            },
            heard);

    /// <summary>Asks the host to bind the account; success raises <see cref="GameEventTypes.EVENT_BIND_WECHAT"/>.</summary>
    public void bindWechat() => ProxyManager.Instance.Call(ProxyDefine.BIND_WECHAT, (code, param) =>
    {
        if (code == ProxyReply.Success)
        {
            OnBound();
        }
        else
        {
            OnBindingRefused(param);
        }
    });

    /// <summary>
    /// Switches to the account that the WeChat authorisation code belongs to. The code and the request token that it
    /// brings are good for one use each, so neither is sent twice: a refusal is shown, and the account stays as it is.
    /// </summary>
    public void ReplaceAccount(string wxCode) => Api.Post<DeviceData>(NetUrls.ReplaceWechatBind, new { code = wxCode }, answer =>
    {
        if (answer.TryGetOrAlert(out var device))
        {
            ReplaceAccessToken(device.requestToken);
        }
    });

    /// <summary>Signs in anew with the request token; this object stays and takes the other account's values.</summary>
    public void ReplaceAccessToken(string? requestToken) => DeviceLogin.ExchangeToken(
        requestToken,
        token =>
        {
            DeviceLogin.Announce(token);
            onLogin(token, OnReplaced);
        },
        message => AlertUtils.Instance.OpenFloatAlert(message));

    private void OnReplaced(bool succeeded, string error)
    {
        AlertUtils.Instance.OpenFloatAlert(succeeded ? "更换账号成功！" : error);
        if (succeeded)
        {
            // The binding asked for with the token may come after the user information: the pages that hear of the new
            // account read it.
            queryWechatBindStatus(LocalDataManager.Instance.AccessToken, () => GameEventManager.RaiseEvent(GameEventTypes.EVENT_BIND_WECHAT));
        }
    }

    private static void OnBindingRefused(string? param)
    {
        if (!Json.TryRead<Dictionary<string, string?>>(param, out var reply) || reply.GetValueOrDefault("code") is not { } code)
        {
            return;
        }

        var message = reply.GetValueOrDefault("message");
        if (GameConvert.IntConvert(code) == BoundToAnotherUser)
        {
            // In this case the message is the WeChat authorisation code.
            GUIManager.Open<ChooseAccount>(ChooseAccount.Package, nameof(ChooseAccount))?.Init(message ?? "");
        }
        else if (message is not null)
        {
            AlertUtils.Instance.OpenFloatAlert(message);
        }
    }

    private void OnBound()
    {
        hasBindWechat = true;
        Api.Get<UserInfoData>(NetUrls.GetUserInfo, answer =>
        {
            // A record without the session's keys would cost the ones that work.
            if (answer.TryGet(out var user) && user is { kv.Length: > 0, sk.Length: > 0 })
            {
                onRefreshAccount(user);
            }

            GameEventManager.RaiseEvent(GameEventTypes.EVENT_BIND_WECHAT);
        });
    }
}
