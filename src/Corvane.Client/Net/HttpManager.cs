using System.Collections;
using System.Net;
using System.Text;

namespace Corvane.Client;

public enum Method
{
    GET,
    POST,
}

/// <summary>
/// The one route to the platform's API. Every call is one request: no retry, no queue, no cancelling.
/// Feature code reaches it through <see cref="Api"/>.
/// </summary>
public sealed partial class HttpManager : ManagerTemplateBase<HttpManager>
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    /// <summary>Where downloaded media are copied to.</summary>
    public string cachePath = "";

    /// <summary>
    /// For an error callback while it runs: true when an answer came that could not be read, false when none came.
    /// </summary>
    internal bool WasUnreadable { get; private set; }

    protected override void InitManager() => cachePath = App.PersistentDataPath + "/Cache";

    /// <summary>
    /// Sends a request and returns at once. <paramref name="callback"/> gets the envelope, whatever its code;
    /// <paramref name="errorCallback"/> runs instead when no envelope came.
    /// </summary>
    public void GetDataFromRomate<T>(
        string url, Method method, object? body, Callback<T>? callback, Callback? errorCallback = null) =>
        Send(url, method, body, LocalDataManager.Instance.AccessToken, callback, errorCallback);

    /// <summary>As <see cref="GetDataFromRomate{T}"/>, with <paramref name="accessToken"/> as "Authorization".</summary>
    internal void Send<T>(
        string url, Method method, object? body, string accessToken, Callback<T>? callback, Callback? errorCallback)
    {
        if (ActionRequests.Covers(url))
        {
            (callback, errorCallback) = ActionRequests.Hold(callback, ActionRequests.RecheckingBalances(url, errorCallback));
        }

        StartRoutine(DonwDataFromRomate(url, method, body, accessToken, callback, errorCallback));
    }

    public void GetDataFromRomate(
        string url, Method method, Dictionary<string, object>? body, Callback<object>? cbk, Callback? ebk) =>
        GetDataFromRomate<RomateData<object>>(url, method, body, cbk, ebk);

    /// <summary>Posts a request that the caller built, as it is. Only a readable answer with status 200 is reported.</summary>
    public void SendWebRequest<T>(HttpCall request, Callback<T>? callback)
    {
        request.Method = nameof(Method.POST);
        StartRoutine(Exchange(request, callback, errorCallback: null));
    }

    /// <summary>The platform has no heartbeat endpoint at present, so there is nothing to switch.</summary>
    public void HeartBeat(bool begin)
    {
    }

    private static IEnumerator DonwDataFromRomate<T>(
        string url, Method method, object? body, string accessToken, Callback<T>? callback, Callback? errorCallback)
    {
        if (!Enum.IsDefined(method))
        {
            yield break;
        }

        var request = new HttpCall(url, method.ToString())
        {
            Body = method == Method.POST ? Encoding.UTF8.GetBytes(Json.Write(body)) : null,
            CertificateHandler = new PinnedKeyCertificateHandler(),
            FollowsRedirects = false,
            Timeout = s_timeout,
        };
        AddHeaders(request, accessToken);
        yield return Exchange(request, callback, errorCallback);
    }

    private static void AddHeaders(HttpCall request, string accessToken)
    {
        var device = LocalDataManager.Instance;
        request.AddHeader("App-Version", device.appInfo.appVersion);
        request.AddHeader("App-GameId", device.appInfo.gameId);
        request.AddHeader("App-Channel", device.appInfo.appChannel);
        request.AddHeader("App-client-version", device.appInfo.appVersion);
        request.AddHeader("Content-Type", "application/json");
        request.AddHeader("Authorization", accessToken);
        request.AddHeader("Repeated-Submission", TimerTool.GetTimeSpan(TimerTool.Now));
        if (request.Url.Contains(NetUrls.platformUrl, StringComparison.Ordinal))
        {
            request.AddHeader("App-DeviceNum", device.appInfo.deviceId);
        }
    }

    private static IEnumerator Exchange<T>(HttpCall request, Callback<T>? callback, Callback? errorCallback)
    {
        using (request)
        {
            yield return request.Complete();
        }

        if (request.Status != (int)HttpStatusCode.OK)
        {
            Instance.WasUnreadable = false;
            errorCallback?.Invoke();
        }
        else if (Json.TryRead<T>(request.Text, out var answer) && answer is not IEnvelope { IsReadable: false })
        {
            callback?.Invoke(answer);
        }
        else
        {
            // The text itself stays out of the log: it may hold a token or a key.
            DebugLogger.LogError($"[HttpManager]:The answer of {request.Url} is unreadable or makes no sense ({request.Bytes.Length} bytes).");
            Instance.WasUnreadable = true;
            errorCallback?.Invoke();
        }
    }
}
