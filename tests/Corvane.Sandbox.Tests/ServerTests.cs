/*
 * Tests the sandbox server itself rather than a game feature: its separate hosts, the faults and
 * held answers a test can queue, the record of requests and tracking events, and the patch
 * downloads. Faults and holds are set on Server before the call they are meant for, and are
 * matched by path. Calls go through Visit where an API answer is expected, and through its Http
 * client where the raw status matters.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;

namespace Corvane.Sandbox.Tests;

public class ServerTests
{
    private const string Exchange = "/corvane/api/farm/exchange";

    [Fact]
    public async Task A_path_on_the_wrong_host_is_not_found()
    {
        using var visit = new Visit();
        var server = visit.Server;
        // Each path is sent to a host other than the one it belongs to.
        string[] urls = [server.GameUrl + "/platform/api/app/version", server.PlatformUrl + Exchange, server.LogUrl + Exchange];

        foreach (var url in urls)
            Assert.Equal(HttpStatusCode.NotFound, (await visit.Http.PostAsync(url, null)).StatusCode);
    }

    [Fact]
    public void Faults_apply_once_each_in_turn_and_leave_the_state_alone()
    {
        using var visit = new Visit(options => options.RecordRequests = true);
        visit.Player.Envelopes = 500;
        // All four faults match farm/exchange, the third by prefix, and are used up in the order
        // they were queued.
        visit.Server.RefuseNext(Exchange, "稍后再试");
        visit.Server.DropNext(Exchange);
        visit.Server.AnswerNext("/corvane/api/farm/", 503, "busy");
        visit.Server.DropNext(Exchange, afterEffect: true);

        // A refusal arrives as a normal answer; a dropped connection and a 503 both surface as
        // HttpRequestException.
        Assert.Equal("稍后再试", visit.Post("farm/exchange").Refusal());
        Assert.Throws<HttpRequestException>(() => visit.Post("farm/exchange"));
        var busy = Assert.Throws<HttpRequestException>(() => visit.Post("farm/exchange"));
        // The balance is still 0, so none of the first three faults let the exchange through.
        Assert.Equal((HttpStatusCode.ServiceUnavailable, 0), (busy.StatusCode, visit.Player.CashFen));
        // The exchange is carried out and its answer lost: 500 envelopes become 5 fen although the
        // client sees a failure.
        Assert.Throws<HttpRequestException>(() => visit.Post("farm/exchange"));
        Assert.Equal(5, visit.Player.CashFen);

        // Null lets a request through untouched.
        visit.Server.Interceptor = request => request.Path.EndsWith("/count", StringComparison.Ordinal) ? Fault.Drop() : null;
        visit.Get("user/account").Ok();
        Assert.Throws<HttpRequestException>(() => visit.Get("card/count"));
        // A dropped request is recorded all the same.
        Assert.Single(visit.Server.Requests, request => request.Path == "/corvane/api/card/count");
    }

    [Fact]
    public async Task A_held_answer_waits_for_its_release_and_does_not_delay_the_stop()
    {
        using var visit = new Visit();
        var hold = visit.Server.HoldNext("/corvane/api/card/count");
        visit.Server.HoldNext("/corvane/api/user/account");
        // Get blocks until its answer comes, so the held calls run on other threads.
        var released = Task.Run(() => visit.Get("card/count"));
        var abandoned = Task.Run(() => visit.Get("user/account"));
        // Both requests must have arrived before the release; otherwise the counts below would
        // depend on timing.
        Assert.True(SpinWait.SpinUntil(() => visit.Server.HeldCount == 2, TimeSpan.FromSeconds(20)));
        visit.Get("user/info").Ok();
        Assert.False(released.IsCompleted);

        hold.Release();
        Assert.Equal(1, visit.Server.HeldCount);
        (await released).Ok();

        // One answer is still held. The limit of 5 seconds lies well under the client's 20-second
        // timeout, so a stop that waited for the client would fail.
        var stopping = Stopwatch.StartNew();
        // Visit disposes the server again at the end of the test, so a second call has to work.
        visit.Server.Dispose();
        Assert.InRange(stopping.Elapsed.TotalSeconds, 0, 5);
        // A client timeout would throw TaskCanceledException instead, so this shows that the stop
        // ended the request.
        await Assert.ThrowsAsync<HttpRequestException>(() => abandoned);
    }

    [Fact]
    public async Task The_record_keeps_headers_in_the_order_sent_and_only_well_formed_tracking_events()
    {
        const string Upload = """
            {"platform":"android","version":"1","channel":"c","deviceid":"d",
             "logs":[{"uid":5,"eventid":"A_1","begintime":"17","eventcontent":{"goid_coin":9}}]}
            """;
        using var visit = new Visit(options => options.RecordRequests = true);
        visit.Http.DefaultRequestHeaders.Add("Accept", "*/*");

        visit.Post("feedback/upload", new { content = "很好玩", type = 0 }).Ok();

        var request = visit.Server.Requests[^1];
        // HttpClient puts its default headers after the request's own, which is why Accept comes
        // behind the two that Send adds.
        Assert.Equal(["Host", "Authorization", "App-DeviceNum", "Accept"], request.Headers.Take(4).Select(header => header.Key));
        Assert.Equal(["很好玩"], visit.Server.Feedback);

        Assert.Equal(HttpStatusCode.OK, await Track("qz_morv", Upload));
        Assert.Equal(HttpStatusCode.BadRequest, await Track("other", Upload));
        // Renaming the key leaves the event without its id.
        Assert.Equal(HttpStatusCode.BadRequest, await Track("qz_morv", Upload.Replace("eventid", "id")));
        // The two rejected uploads left no event.
        var tracked = Assert.Single(visit.Server.TrackingEvents);
        Assert.Equal(("A_1", 5, 9), (tracked.Id, tracked.Uid, tracked.Content.GetProperty("goid_coin").GetInt32()));

        // Returns the status instead of throwing, since a 400 is an expected outcome.
        async Task<HttpStatusCode> Track(string appName, string json)
        {
            using var form = new MultipartFormDataContent();
            form.Add(new StringContent(appName), "appName");
            form.Add(new StringContent(json), "json");
            return (await visit.Http.PostAsync(visit.Server.LogUrl + "/am/log/v1/json", form)).StatusCode;
        }
    }

    [Fact]
    public async Task Patches_are_served_with_byte_ranges_and_nothing_outside_their_folder_is()
    {
        using var visit = new Visit();
        Assert.Equal("1.0.0", visit.Get("common/hot-update").Ok().Text("curVersion"));
        // The patches lie inside the visit's folder, so sandbox.json belongs one level above
        // PatchFolder, which is where the climbing paths below point.
        var folder = Directory.CreateDirectory(Path.Combine(visit.Folder, "patches", "1.0"));
        File.WriteAllText(Path.Combine(folder.FullName, "Patches.xml"), "<patches appVersion='1.0' maxVersion='3'/>");
        File.WriteAllText(Path.Combine(folder.FullName, "3.zip"), "0123456789");
        using var patching = new Visit(options => options.PatchFolder = folder.Parent!.FullName);

        var update = patching.Get("common/hot-update").Ok();
        using var request = new HttpRequestMessage(HttpMethod.Get, update.Text("url") + "/1.0/3.zip?42");
        // From offset 6 to the end: the last four of ten bytes.
        request.Headers.Range = new RangeHeaderValue(6, null);
        var rest = await patching.Http.SendAsync(request);

        Assert.Equal("1.0.3", update.Text("curVersion"));
        Assert.Equal((HttpStatusCode.PartialContent, "6789"), (rest.StatusCode, await rest.Content.ReadAsStringAsync()));
        // A missing file, two climbs out of the folder and the state file's full path. The
        // separators are percent-encoded because Uri would otherwise resolve the ".." before
        // sending.
        foreach (var path in new[] { "/1.0/4.zip", "/..%2Fsandbox.json", "/..%5Csandbox.json", "/" + visit.StateFile })
            Assert.Equal(HttpStatusCode.NotFound, (await patching.Http.GetAsync(update.Text("url") + path)).StatusCode);
    }
}
