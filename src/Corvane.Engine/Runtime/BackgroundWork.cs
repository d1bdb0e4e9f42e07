namespace Corvane.Engine;

/// <summary>
/// Counts the work that runs off the main thread while frames poll for its result. A program that steps
/// the clock itself waits for this count to fall, so that game time never outruns the disk or the network.
/// </summary>
public sealed class BackgroundWork
{
    private int _pending;

    public int Pending => Volatile.Read(ref _pending);

    public Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public TTask Track<TTask>(TTask task) where TTask : Task
    {
        Interlocked.Increment(ref _pending);
        task.ContinueWith(
            _ => Interlocked.Decrement(ref _pending),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return task;
    }
}
