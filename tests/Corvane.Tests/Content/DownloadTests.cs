/*
 * Runs the download queue and the single web requests against a patch server that can be told to
 * misbehave. For the queue, a test puts some bytes on the disk, enqueues two archives, starts and
 * then compares the file, the progress and the requests, written as name@offset. Both archives
 * hold the same random bytes, so any misplaced byte shows. Bench and server belong to one test
 * case and are disposed with it.
 */
namespace Corvane.Tests;

public sealed class DownloadTests : IDisposable
{
    private const int Size = 10_000;

    private readonly Bench _bench = new();
    private readonly PatchServer _server = new();
    private readonly byte[] _archive = new byte[Size];

    public DownloadTests()
    {
        // The fixed seed yields the same bytes in each run.
        new Random(1).NextBytes(_archive);
        _server.Files["1.zip"] = _server.Files["2.zip"] = _archive;
    }

    private string Target => _bench.Folder.Combine("1.zip");

    public void Dispose()
    {
        _server.Dispose();
        _bench.Dispose();
    }

    /// <summary>
    /// 4000 bytes are continued at 4000, and a complete file is not requested again. One byte too
    /// many makes the file worthless, so it counts 0 and starts anew. In the last row the server
    /// sends the whole file despite the offset, and the result must still be exact.
    /// </summary>
    [Theory]
    [InlineData(Serving.Properly, 4000, 4000, "1.zip@4000 2.zip@0")]
    [InlineData(Serving.Properly, Size, Size, "2.zip@0")]
    [InlineData(Serving.Properly, Size + 1, 0, "1.zip@0 2.zip@0")]
    [InlineData(Serving.IgnoresRange, 4000, 4000, "1.zip@4000 2.zip@0")]
    public void A_download_continues_from_what_is_usable_on_the_disk(Serving serving, int onDisk, long counted, string requests)
    {
        _server.Serving = serving;
        // The extra zero serves only the row `Size + 1`, where all of it is taken.
        File.WriteAllBytes(Target, [.. _archive.Append((byte)0).Take(onDisk)]);
        EnqueueBoth();
        // Enqueuing alone already counts what is on the disk, so the progress is known before the
        // start.
        Assert.Equal((counted, 2L * Size), (HttpRequestManager.loadedSize, HttpRequestManager.totalSize));

        HttpRequestManager.Start();
        _bench.Until(() => HttpRequestManager.isDone);

        Assert.Equal(_archive, File.ReadAllBytes(Target));
        Assert.Equal(requests, string.Join(' ', _server.Requests));
    }

    /// <summary>
    /// All rows begin with 4000 bytes. Cut half way, the server sends 3000 of the remaining 6000,
    /// which makes 7000. A missing file leaves the 4000 alone, while a wrong length discards
    /// everything.
    /// </summary>
    [Theory]
    [InlineData(Serving.NotFound, "ResponseCallback", 4000)]
    [InlineData(Serving.CutsHalfWay, "ReadCallback", 7000)]
    [InlineData(Serving.TooShort, "ResponseCallback", 0)]
    [InlineData(Serving.TooLongUnannounced, "ReadCallback", 0)]
    public void A_failure_ends_the_queue_and_keeps_only_bytes_that_can_be_trusted(Serving serving, string stage, long kept)
    {
        _server.Serving = serving;
        File.WriteAllBytes(Target, _archive[..4000]);
        EnqueueBoth();

        HttpRequestManager.Start();
        _bench.Step();

        Assert.StartsWith($"[HttpRequest]:{stage} error ", HttpRequestManager.errorMessage);
        Assert.Equal((true, false, kept), (HttpRequestManager.isError, HttpRequestManager.isDone, new FileInfo(Target).Length));
        // The second archive is never asked for once the first has failed.
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void A_server_that_falls_silent_is_given_up_after_thirty_seconds()
    {
        _server.Serving = Serving.StallsHalfWay;
        EnqueueBoth();
        HttpRequestManager.Start();
        // The bytes arrive on another thread. Without this wait the clock could move before the
        // server has fallen silent.
        _bench.AwaitOtherThreads(() => HttpRequestManager.loadedSize == Size / 2);

        _bench.Clock.Advance(TimeSpan.FromSeconds(29));
        Assert.False(HttpRequestManager.isError);
        _bench.Clock.Advance(TimeSpan.FromSeconds(1));
        _bench.Step();

        Assert.Contains("stalled", HttpRequestManager.errorMessage);
    }

    /// <summary>
    /// Neither name can be used as a target file in the folder; the second climbs out of it. The
    /// failure must arrive through the error callback.
    /// </summary>
    [Theory]
    [InlineData("data")]
    [InlineData("../1.zip")]
    public void A_place_that_cannot_be_written_is_an_error(string name)
    {
        using var request = new HttpRequest(PatchServer.Listing(name, _archive), _server.Url, _bench.Folder.Path);
        var outcome = "";

        App.Work.Track(request.Start(null, () => outcome = "complete", error => outcome = error));
        _bench.Step();

        Assert.Contains("CheckFull error", outcome);
    }

    [Fact]
    public void Operations_on_one_address_share_its_download_and_all_hear_of_its_failure()
    {
        _bench.Log.Expect("[WebRequestManager]:");
        WebRequestManager.CreateInstance();
        _server.Files["note.txt"] = "你好"u8.ToArray();
        // Five operations on three different addresses. The last one tries to leave the folder
        // with a backslash.
        string[] names = ["note.txt?from=/a", "note.txt?from=/a", "absent", "absent", "..\\note.txt"];

        var operations = Array.ConvertAll(
            names, name => WebRequestManager.DownLoadAsync($"{_server.Url}/{name}", DownloadKind.File));
        _bench.Until(() => operations.All(operation => operation.IsDone()));

        Assert.Equal(["你好", "你好", null, null, null], operations.Select(operation => operation.data?.text));
        Assert.All(operations[2..], operation => Assert.Matches(@"^\[WebRequestManager\]:.+\.$", operation.error));
        // One request per address, not per operation.
        Assert.Equal(3, _server.Requests.Count());
        // The query is no part of the file name, and the failed operations leave no file behind.
        Assert.Equal(
            [Path.Combine(Utility.downloadDir, "note.txt")],
            Directory.GetFiles(_bench.Folder.Path, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The order matters: `1.zip` is the archive that the tests prepare and break, and `2.zip`
    /// shows whether the queue went on.
    /// </summary>
    private void EnqueueBoth()
    {
        HttpRequestManager.EnqueueRequest(PatchServer.Listing("1.zip", _archive), _server.Url, _bench.Folder.Path);
        HttpRequestManager.EnqueueRequest(PatchServer.Listing("2.zip", _archive), _server.Url, _bench.Folder.Path);
    }
}
