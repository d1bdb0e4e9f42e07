using System.Text.Json.Nodes;

namespace Corvane.Phone;

/// <summary>The number under which the game expects the answer to each of its requests.</summary>
internal enum Request
{
    DeviceInfo = 1,
    Share = 2,
    RewardAd = 3,
    Update = 6,
    BindWechat = 7,
    Permission = 8,
    Imei = 9,
    FlymeCode = 10,
    BackgroundDownload = 14,
    IsDownloaded = 15,
    Install = 20,
}

/// <summary>The phone's messages to the game. They arrive between frames.</summary>
internal static class Bridge
{
    private const string Receiver = "_ProxyManager";

    public static void Answer(Request request, bool success, string text = "") => App.Host.Post(
        Receiver,
        "CallBack",
        new JsonObject { ["code"] = (int)request, ["success"] = success ? 1 : 0, ["params"] = text }.ToJsonString());

    public static void ReportProgress(int progress, int total) =>
        App.Host.Post(Receiver, "OnUpdateProgress", new JsonObject { ["progress"] = progress, ["total"] = total }.ToJsonString());
}
