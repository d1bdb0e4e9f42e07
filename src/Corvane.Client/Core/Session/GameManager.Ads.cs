namespace Corvane.Client;

// Rewarded advertisements.
public sealed partial class GameManager
{
    private const int AdSupplier = 3;

    /// <summary>Set from the request for an advertisement until the host's reply or the request's failure.</summary>
    public bool isPlayingAd;

    /// <summary>
    /// Plays an advertisement for an <see cref="AdPosition"/>. The callback hears the host's code
    /// (<see cref="ProxyReply.Success"/> when it was watched to the end) and the id to quote when claiming the reward.
    /// It hears nothing when another advertisement is under way or the platform issues no id.
    /// </summary>
    public void ShowRewardAd(int id, Callback<int, int>? callback)
    {
        if (isPlayingAd)
        {
            return;
        }

        isPlayingAd = true;
        var device = LocalDataManager.Instance;
        var pos = AdPosition.InEdition(id, device);
        var application = new { supplierId = AdSupplier, device = device.appInfo.deviceId, pos };
        Api.PostSigned(
            NetUrls.GetAdInfosNew,
            application,
            answer =>
            {
                // Cleared first, so that not even an id that cannot be read leaves advertisements blocked.
                isPlayingAd = false;
                if (answer.SucceededOrAlert())
                {
                    PlayAd(answer.Number(), callback);
                }
            },
            onNoAnswer: () => isPlayingAd = false);
    }

    /// <summary>As <see cref="ShowRewardAd"/>, for a caller that only wants the id of one watched to its end.</summary>
    internal void WatchAd(int position, Callback<int> watched) => ShowRewardAd(position, (code, adId) =>
    {
        if (code == ProxyReply.Success)
        {
            watched(adId);
        }
    });

    private void PlayAd(int adId, Callback<int, int>? callback)
    {
        isPlayingAd = true;

        // The control that asked for the advertisement waits on while it plays, and its claim follows from the reply.
        var reply = ActionRequests.Hold<int, string?>(OnReply);
        ProxyManager.Instance.Call(ProxyDefine.SHOW_REWARD_AD, (code, text) => reply(code, text), adId, 0, "", 0);

        void OnReply(int code, string? text)
        {
            isPlayingAd = false;
            callback?.Invoke(code, adId);
            if (code != ProxyReply.Success)
            {
                AlertUtils.Instance.OpenFloatAlert(text);
            }
        }
    }
}
