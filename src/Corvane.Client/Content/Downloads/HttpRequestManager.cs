using System.Collections.Concurrent;

namespace Corvane.Client;

/// <summary>Downloads queued files one after another, off the main thread. Frames poll its counters and flags.</summary>
public sealed class HttpRequestManager : ManagerTemplateBase<HttpRequestManager>
{
    public static bool isError => errorMessage.Length > 0;

    public static string errorMessage => Downloads.errorMessage;

    /// <summary>The bytes of all queued files that are on the disk.</summary>
    public static long loadedSize => Interlocked.Read(ref Downloads.loadedSize);

    public static long totalSize => Interlocked.Read(ref Downloads.totalSize);

    /// <summary>Every queued file is whole and closed; also true when nothing was queued.</summary>
    public static bool isDone => !Downloads.Job.IsRunning && !isError && loadedSize == totalSize;

    private static State Downloads => App.Shared<State>();

    /// <summary>Counts what is on the disk already; fetches nothing yet.</summary>
    public static void EnqueueRequest(RequestFileInfo info, string requestUrl, string savePath)
    {
        var request = new HttpRequest(info, requestUrl, savePath);
        Interlocked.Add(ref Downloads.totalSize, info.size);
        Progress(info.size - request.filesize);
        Downloads.m_requestQueue.Enqueue(request);
    }

    /// <summary>Works through the queue. A failure leaves the files after it unfetched.</summary>
    public static void Start() => Downloads.Job.Start(stop => Task.Run(() => FetchAll(stop), CancellationToken.None));

    public static void Clear() => Downloads.Dispose();

    protected override void InitManager()
    {
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (WasRegistered)
        {
            Clear();
        }
    }

    private static async Task FetchAll(CancellationToken stop)
    {
        while (!isError && Downloads.m_requestQueue.TryDequeue(out var request))
        {
            using var abort = stop.Register(request.Dispose);
            await request.Start(Progress, null, Error);
        }
    }

    private static void Progress(long size) => Interlocked.Add(ref Downloads.loadedSize, size);

    private static void Error(string message) => Downloads.errorMessage = message;

    private sealed class State : IDisposable
    {
        public readonly ConcurrentQueue<HttpRequest> m_requestQueue = new();
        public readonly BackgroundJob Job = new();
        public volatile string errorMessage = "";
        public long loadedSize;
        public long totalSize;

        public void Dispose()
        {
            m_requestQueue.Clear();
            Job.Stop();
            errorMessage = "";
            loadedSize = 0;
            totalSize = 0;
        }
    }
}
