/*
 * Checks the exact text of the client's HTTP requests and how it treats answers that hold no
 * envelope. ClientBench runs a local server that records raw requests and replies with the Status
 * and Body set on it. RequestOf returns the request that an action sends, while Ask makes one call
 * and gives null when no envelope comes back. Expected times can be literals because the bench's
 * clock does not follow the real one.
 */
using System.Text;
namespace Corvane.Tests;

public sealed class HttpManagerTests
{
    [Fact]
    public void A_get_carries_the_seven_headers_in_order_and_nothing_else()
    {
        using var bench = new ClientBench();

        // A body is passed on purpose: a GET must not send it.
        var request = bench.RequestOf(
            () => HttpManager.Instance.GetDataFromRomate<object>(NetUrls.count, Method.GET, new { a = 1 }, null));

        string[] expected =
        [
            "GET /game/corvane/api/card/count HTTP/1.1",
            $"Host: {new Uri(bench.Server.Url).Authority}",
            "App-Version: 1.0.0",
            "App-GameId: 90000",
            "App-Channel: 200001092",
            "App-client-version: 1.0.0",
            "Content-Type: application/json",
            "Authorization: ",
            "Repeated-Submission: 1773108000000",
            "",
            "",
        ];
        // Splitting at the line breaks leaves two empty strings at the end, one for the blank line
        // after the headers and one for the absent body.
        Assert.Equal(expected, request.Split("\r\n"));
    }

    [Fact]
    public void Bodies_are_compact_json_in_declaration_order()
    {
        using var bench = new ClientBench();
        (object Body, string Sent)[] cases =
        [
            (Api.EmptyBody, "{}"),
            (new { z = "好+=", a = (string?)null, n = 0.3 }, """{"z":"好+=","a":null,"n":0.3}"""),
            (new Dictionary<string, string> { ["realName"] = "\"张\"" }, """{"realName":"\"张\""}"""),
        ];

        foreach (var (body, sent) in cases)
        {
            Assert.Equal(sent, WireServer.BodyOf(bench.RequestOf(() => Api.Post(NetUrls.UpdateName, body))));
        }
    }

    [Theory]
    [InlineData(201, """{"code":200}""", false)]
    [InlineData(204, "", false)]
    [InlineData(302, """{"code":200}""", false)]
    [InlineData(500, """{"code":200}""", false)]
    [InlineData(200, "", true)]
    [InlineData(200, "null", true)]
    [InlineData(200, "[]", true)]
    [InlineData(200, """{"code":200,"data":{"sk":"hush""", true)]
    public void Without_an_envelope_only_the_error_callback_runs(int status, string body, bool isLogged)
    {
        using var bench = new ClientBench();
        // Called for every row, including those whose log must stay empty, so it permits the entry
        // without demanding it.
        bench.Log.Expect("is unreadable");
        bench.Server.Status = status;
        bench.Server.Body = Encoding.UTF8.GetBytes(body);

        Assert.Null(bench.Ask());

        // One request means that a failure is not retried and the 302 is not followed.
        Assert.Single(bench.Server.Requests);
        Assert.Equal(isLogged, bench.Log.Entries.Count > 0);
        Assert.False(bench.Log.Contains("hush"));
    }

    [Fact]
    public void Frames_go_on_while_a_silent_server_runs_into_the_time_out()
    {
        using var bench = new ClientBench { HeldWork = () => 1 };
        bench.Server.Body = null;

        Assert.Null(bench.Ask());

        // The time-out is measured on the game's clock, with 0.2 seconds of room for the frames
        // around it.
        Assert.InRange(App.Time.Elapsed, 60, 60.2);
    }

    [Fact]
    public void A_token_cannot_smuggle_in_a_header()
    {
        using var bench = new ClientBench();
        LocalDataManager.Instance.AccessToken = "abc\r\nX-Admin: 1";

        Assert.Null(bench.Ask());
        // The line break in the token stops the whole request; it is not sent with a cleaned
        // header.
        Assert.Empty(bench.Server.Requests);
    }

    [Fact]
    public void Tracking_sends_all_ten_details_or_none()
    {
        using var bench = new ClientBench();
        bench.RequestOf(() => Track.Event("A_0", new { seed_name = "萝卜" }));

        var detailed = bench.RequestOf(
            () => Track.Event("A_1", new Dictionary<string, object> { ["ticket_id"] = 7, ["extra"] = 1 }));
        var plain = bench.RequestOf(() => Track.Event("A_2"));
        var map = BuryingPoint.Instance.map;
        // The second event's details replace the first's, so seed_name is null again. The map is
        // read after the plain event, which leaves it as it was.
        Assert.Equal<object?[]>([7L, 1L, null], [map["ticket_id"], map["extra"], map["seed_name"]]);

        const string Details = """
            {"goid_coin":0,"coin":"","theme_id":null,"ticket_id":7,"task_type":null,"task_id":null,"awards_id":null,
            "awards_num":null,"awards_type":null,"seed_id":null,"seed_name":null,"source_address":null,"entrance":""}
            """;
        const string Message = """
            {"platform":"android","version":"1.0.0","channel":"200001092","deviceid":"device-7","logs":[{"uid":0,
            "eventid":"A_2","begintime":"1773108000200","eventcontent":{"goid_coin":0,"coin":"","entrance":""}}]}
            """;
        // Both literals are broken between members for reading, and taking out the line breaks
        // restores the compact JSON. The unlisted detail extra is not sent, and the missing ones
        // go as null.
        Assert.Contains(Details.ReplaceLineEndings(""), detailed);
        Assert.Contains(Message.ReplaceLineEndings(""), plain);
        // The (?s) lets the dot run across line breaks, so the pattern also fixes the order of the
        // form parts: appName before json.
        Assert.Matches("(?s)^POST /log/am/log/v1/json .*name=\"appName\"\r\n\r\nqz_morv\r\n.*name=\"json\"", plain);
        Assert.DoesNotContain("Authorization", plain);
    }
}
