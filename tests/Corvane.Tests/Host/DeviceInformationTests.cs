/*
 * Hands LocalDataManager a series of host answers on one instance, so each step builds on the
 * facts accepted before it, and ends by looking for those facts in the headers of an API request.
 */
namespace Corvane.Tests;

public sealed class DeviceInformationTests
{
    /// <summary>
    /// The order of the entries matters: the test joins the values and compares them with Facts,
    /// which lists the same fields in the same order.
    /// </summary>
    private static readonly Dictionary<string, string> s_full = new()
    {
        ["gameId"] = "90001",
        ["appChannel"] = "200001219",
        ["deviceId"] = "device-9",
        ["appVersion"] = "2.1.0",
        ["force"] = "3",
        ["url"] = "https://example.com/corvane.apk",
        ["version"] = "2.1.0",
    };

    [Fact]
    public void Only_a_successful_answer_is_taken_over_and_a_missing_package_keeps_the_last_one()
    {
        using var bench = new ClientBench();
        var device = LocalDataManager.Instance;
        var constructed = Facts(device.appInfo);

        // Codes 0 and 2 carry complete facts too, so the code alone decides that nothing is taken
        // over.
        device.CallBack(0, s_full);
        device.CallBack(2, s_full);
        Assert.Equal((false, constructed), (device.isDone, Facts(device.appInfo)));
        Assert.False(device.isMorvel());

        device.CallBack(1, s_full);
        Assert.Equal((true, string.Join(' ', s_full.Values)), (device.isDone, Facts(device.appInfo)));
        Assert.True(device.isMorvel());

        var later = s_full.Where(fact => fact.Key is not "url" and not "version").ToDictionary();
        later["appVersion"] = "2.2.0";
        device.CallBack(1, later);
        // The new appVersion 2.2.0 stands beside the url and version 2.1.0 of the earlier answer.
        Assert.Equal("90001 200001219 device-9 2.2.0 3 https://example.com/corvane.apk 2.1.0", Facts(device.appInfo));

        var request = bench.RequestOf(() => Api.Get(NetUrls.count, _ => { }));
        Assert.Contains("App-GameId: 90001\r\nApp-Channel: 200001219\r\nApp-client-version: 2.2.0\r\n", request, StringComparison.Ordinal);
    }

    private static string Facts(AppInfo info) =>
        string.Join(' ', info.gameId, info.appChannel, info.deviceId, info.appVersion, info.force, info.url, info.version);
}
