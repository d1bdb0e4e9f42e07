namespace Corvane.Client;

// Binding to WeChat, and switching to the account that a WeChat identity already has.
public sealed partial class AccountManager
{
    private const int BoundToAnotherUser = 104;

    public bool hasBindWechat;

    /// <summary>The binding of a token that is on its way to being the one in use, kept until it is.</summary>
    private (string Token, bool IsBound)? _heldBinding;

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
                    TakeBinding(accessToken, GameConvert.BoolConvert(answer.data));
                }

                heard?.Invoke();
            },
            heard);

    // A switch that fails after this answer leaves the first account in use, and the binding is the other one's.
    private void TakeBinding(string accessToken, bool isBound)
    {
        if (accessToken == LocalDataManager.Instance.AccessToken)
        {
            hasBindWechat = isBound;
        }
        else
        {
            _heldBinding = (accessToken, isBound);
        }
    }

    /// <summary>The token has become the one in use: the binding that it heard before is now the account's.</summary>
    private void TakeHeldBinding(string accessToken)
    {
        if (_heldBinding is (var token, var isBound) && token == accessToken)
        {
            hasBindWechat = isBound;
        }

        _heldBinding = null;
    }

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
    /// The control that asked takes no tap until the switch has ended, well or not, as the code is spent once sent.
    /// </summary>
    public void ReplaceAccount(string wxCode)
    {
        var ended = Widget.Acting?.HoldBusy() ?? (() => { });
        Api.Post<DeviceData>(
            NetUrls.ReplaceWechatBind,
            new { code = wxCode },
            answer =>
            {
                if (answer.TryGetOrAlert(out var device))
                {
                    SwitchWith(device.requestToken, ended);
                }
                else
                {
                    ended();
                }
            },
            () => ended());
    }

    /// <summary>Signs in anew with the request token; this object stays and takes the other account's values.</summary>
    public void ReplaceAccessToken(string? requestToken) => SwitchWith(requestToken, () => { });

    /// <summary>
    /// The switch has succeeded once the other account's user information and its binding are both known, whichever
    /// comes last: the pages that hear of it then read the new account's. <paramref name="ended"/> runs once, at the end.
    /// </summary>
    private void SwitchWith(string? requestToken, Action ended) => DeviceLogin.ExchangeToken(
        requestToken,
        token =>
        {
            DeviceLogin.Announce(token);
            var (signedIn, bindingKnown) = (false, false);
            SignIn(token, OnSignedIn, onMissed: null, bindingHeard: () =>
            {
                bindingKnown = true;
                EndOnceKnown();
            });

            void OnSignedIn(bool succeeded, string error)
            {
                AlertUtils.Instance.OpenFloatAlert(succeeded ? "更换账号成功！" : error);
                signedIn = succeeded;
                if (succeeded)
                {
                    EndOnceKnown();
                }
                else
                {
                    ended();
                }
            }

            void EndOnceKnown()
            {
                if (signedIn && bindingKnown)
                {
                    ended();
                    GameEventManager.RaiseEvent(GameEventTypes.EVENT_BIND_WECHAT);
                }
            }
        },
        message =>
        {
            ended();
            AlertUtils.Instance.OpenFloatAlert(message);
        });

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
