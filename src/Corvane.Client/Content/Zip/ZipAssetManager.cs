using System.Collections.Concurrent;
using System.Globalization;

namespace Corvane.Client;

/// <summary>
/// Checks and unpacks queued archives, in order, on one background thread. Frames poll its counters and flags.
/// An archive that fails is deleted, so that the next start fetches it anew.
/// </summary>
public sealed class ZipAssetManager : ManagerTemplateBase<ZipAssetManager>
{
    public static bool isError => Unpacking.isError;

    /// <summary>Every queued archive has been unpacked.</summary>
    public static bool isDone => Unpacking.isDone;

    /// <summary>The bytes written of the entry at hand.</summary>
    public static long loadedSize => Interlocked.Read(ref Unpacking.loadedSize);

    /// <summary>The size of the entry at hand.</summary>
    public static long totalSize => Interlocked.Read(ref Unpacking.totalSize);

    /// <summary>The name of the entry at hand, or the reason of the failure.</summary>
    public static string message => Unpacking.message;

    private static State Unpacking => App.Shared<State>();

    public static void Enqueue(RequestFileInfo fileinfo) => Unpacking.m_fileinfoQueue.Enqueue(fileinfo);

    public static RequestFileInfo? DequeuePatches() => Unpacking.m_fileinfoQueue.TryDequeue(out var next) ? next : null;

    public static void StartUnZips(string srcpath, string destpath, bool replace) => Unpacking.Job.Start(stop =>
        Task.Factory.StartNew(
            () => UnpackAll(srcpath, destpath, replace, stop),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default));

    public static void Clear() => Unpacking.Dispose();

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

    private static void UnpackAll(string srcPath, string destPath, bool replace, CancellationToken stop)
    {
        while (DequeuePatches() is { } patch)
        {
            string? failure = null;
            try
            {
                var archive = ContainedPath.Demand(srcPath, patch.name);
                failure = FaultOf(archive, patch);
                if (failure is null)
                {
                    ZipTools.UnZipDir(archive, destPath, Progress, null, error => failure = error, replace);
                }

                // Being interrupted by the end of the game is not the archive's fault.
                if (failure is not null && !stop.IsCancellationRequested)
                {
                    File.Delete(archive);
                }
            }
            catch (Exception exception)
            {
                failure ??= exception.Message;
            }

            if (failure is not null)
            {
                Unpacking.message = failure;
                Unpacking.isError = true;
                return;
            }
        }

        Unpacking.isDone = true;

        void Progress(string filename, long size, long tsize)
        {
            stop.ThrowIfCancellationRequested();
            Interlocked.Exchange(ref Unpacking.loadedSize, size);
            Interlocked.Exchange(ref Unpacking.totalSize, tsize);
            Unpacking.message = filename;
        }
    }

    // Patches can carry scripts, so nothing is unpacked from an archive that is not the listed one.
    private static string? FaultOf(string archive, RequestFileInfo listed)
    {
        if (new FileInfo(archive).Length != listed.size)
        {
            return $"{listed.name} does not have its listed size.";
        }

        var hasCrc = uint.TryParse(listed.crc, CultureInfo.InvariantCulture, out var crc);
        return hasCrc && ZipTools.GetFileCRC(archive) != crc ? $"{listed.name} does not have its listed CRC." : null;
    }

    private sealed class State : IDisposable
    {
        public readonly ConcurrentQueue<RequestFileInfo> m_fileinfoQueue = new();
        public readonly BackgroundJob Job = new();
        public volatile string message = "";
        public volatile bool isError;
        public volatile bool isDone;
        public long loadedSize;
        public long totalSize;

        public void Dispose()
        {
            m_fileinfoQueue.Clear();
            Job.Stop();
            message = "";
            isError = false;
            isDone = false;
            loadedSize = 0;
            totalSize = 0;
        }
    }
}
