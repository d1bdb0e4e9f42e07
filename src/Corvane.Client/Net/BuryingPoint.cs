using System.Collections;

namespace Corvane.Client;

/// <summary>Reports user actions to the log centre, each at once and on its own. An event that cannot be sent is lost.</summary>
public sealed class BuryingPoint : ManagerTemplateBase<BuryingPoint>
{
    private const string AppName = "qz_morv";

    private static readonly string[] s_detailKeys =
    [
        "theme_id", "ticket_id", "task_type", "task_id", "awards_id",
        "awards_num", "awards_type", "seed_id", "seed_name", "source_address",
    ];

    /// <summary>The detail values of the last event that had any, and every other key that an event has given.</summary>
    public readonly Dictionary<string, object?> map = s_detailKeys.ToDictionary(key => key, object? (_) => null);

    protected override void InitManager()
    {
    }

    /// <summary>Sends one event. <paramref name="data"/> is a map or an object with some of the detail keys.</summary>
    public void NewBuryingPoint(string eventId, object? data = null)
    {
        var appInfo = LocalDataManager.Instance.appInfo;
        var record = new
        {
            uid = GameLauncher.Instance?.userid ?? 0,
            eventid = eventId,
            begintime = TimerTool.GetTimeSpan(TimerTool.Now),
            eventcontent = ContentOf(data),
        };
        var message = new
        {
            platform = "android",
            version = appInfo.appVersion,
            channel = appInfo.appChannel,
            deviceid = appInfo.deviceId,
            logs = new[] { record },
        };
        StartRoutine(Upload(Json.Write(message)));
    }

    public void NewBuryingPoint1(string id, Dictionary<string, object>? data) => NewBuryingPoint(id, data);

    private static IEnumerator Upload(string message)
    {
        using var upload = new HttpCall(NetUrls.maidian, nameof(Method.POST))
        {
            Form = [("appName", AppName), ("json", message)],
            CertificateHandler = new PinnedKeyCertificateHandler(),
            FollowsRedirects = false,
        };
        yield return upload.Complete();
    }

    private OrderedDictionary<string, object?> ContentOf(object? details)
    {
        var account = GameManager.Existing?.accountManager;
        var content = new OrderedDictionary<string, object?>
        {
            ["goid_coin"] = account?.goldCoin ?? 0,
            ["coin"] = account?.coinRmb ?? "",
        };
        if (details is not null)
        {
            // A key that a caller adds stays in the map for scripts to read; only the ten detail keys are sent.
            foreach (var key in map.Keys.ToArray())
            {
                map[key] = null;
            }

            foreach (var (key, value) in Json.MembersOf(details))
            {
                map[key] = value;
            }

            foreach (var key in s_detailKeys)
            {
                content[key] = map[key];
            }
        }

        content["entrance"] = LocalDataManager.Instance.appInfo.entrance;
        return content;
    }
}
