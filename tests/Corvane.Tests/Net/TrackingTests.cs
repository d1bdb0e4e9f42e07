/*
 * Checks the exact JSON that a tracked event uploads. Upload captures the request an action
 * causes, checks its path and splits its multipart body with the FormField pattern. Because whole
 * strings are compared, the order of fields and the written nulls matter as much as the values.
 */
using System.Text.RegularExpressions;

namespace Corvane.Tests;

public sealed partial class TrackingTests
{
    /// <summary>
    /// The ten details as an event writes them when none is set; the test puts a value in place of
    /// one null to build its expected text.
    /// </summary>
    private const string Nulls = """
        "theme_id":null,"ticket_id":null,"task_type":null,"task_id":null,"awards_id":null,"awards_num":null,"awards_type":null,"seed_id":null,"seed_name":null,"source_address":null
        """;

    [Fact]
    public void An_event_carries_the_installation_the_balances_and_the_ten_details_of_its_own_call_only()
    {
        using var bench = new ClientBench();
        var appInfo = LocalDataManager.Instance.appInfo;

        // An event sent without details has none of the ten keys, not even as nulls, and shows
        // zero gold and empty texts before an account exists.
        Assert.Equal(
            (
                "qz_morv",
                $$$"""{"platform":"android","version":"1.0.0","channel":"200001092","deviceid":"{{{appInfo.deviceId}}}","logs":[{"uid":0,"eventid":"A_QOMRA0006000270","begintime":"1773108000000","eventcontent":{"goid_coin":0,"coin":"","entrance":""}}]}"""),
            Upload(bench, () => BuryingPoint.Instance.NewBuryingPoint("A_QOMRA0006000270")));

        (appInfo.appVersion, appInfo.appChannel, appInfo.deviceId, appInfo.entrance) = ("2.1.0", "200001219", "device-9", "push");
        GameManager.Instance.accountManager = new AccountManager { goldCoin = 12_345, coinRmb = "6.78" };
        // These seed values must not leak into the next event, whose expected text has null for
        // both.
        BuryingPoint.Instance.NewBuryingPoint("A_QOMRA0006000409", new { seed_id = 3, seed_name = "萝卜" });
        bench.Play(0.1f);
        // Only ticket_id is among the ten details; the unknown key "colour" must be dropped.
        var (_, message) = Upload(bench, () => BuryingPoint.Instance.NewBuryingPoint(
            "A_QOMRA0006000284", new Dictionary<string, object?> { ["ticket_id"] = 7, ["colour"] = "red" }));

        var details = Nulls.Replace("\"ticket_id\":null", "\"ticket_id\":7", StringComparison.Ordinal);
        var content = $$$"""{"goid_coin":12345,"coin":"6.78",{{{details}}},"entrance":"push"}""";
        Assert.Equal(
            $$$"""{"platform":"android","version":"2.1.0","channel":"200001219","deviceid":"device-9","logs":[{"uid":0,"eventid":"A_QOMRA0006000284","begintime":"1773108000200","eventcontent":{{{content}}}}]}""",
            message);
    }

    /// <summary>The two fields of the upload's form.</summary>
    private static (string AppName, string Json) Upload(ClientBench bench, Action send)
    {
        var request = bench.RequestOf(send);
        Assert.StartsWith("POST /log/am/log/v1/json ", request, StringComparison.Ordinal);
        var fields = FormField().Matches(WireServer.BodyOf(request)).ToDictionary(match => match.Groups["name"].Value, match => match.Groups["value"].Value);
        Assert.Equal(["appName", "json"], fields.Keys);
        return (fields["appName"], fields["json"]);
    }

    /// <summary>
    /// Skips any further header lines after the name, then takes the value lazily from the blank
    /// line up to the next boundary. Singleline lets a value run over several lines.
    /// </summary>
    [GeneratedRegex("""name="?(?<name>[a-zA-Z]+)"?\r\n(?:[^\r\n]+\r\n)*\r\n(?<value>.*?)\r\n--""", RegexOptions.Singleline)]
    private static partial Regex FormField();
}
