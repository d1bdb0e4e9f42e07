namespace Corvane.Client;

/// <summary>Long work off the main thread, one run at a time, that is stopped when the game ends.</summary>
internal sealed class BackgroundJob
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(5);

    private CancellationTokenSource _stop = new();
    private Task _run = Task.CompletedTask;

    public bool IsRunning => !_run.IsCompleted;

    /// <summary>Does nothing while an earlier run is under way.</summary>
    public void Start(Func<CancellationToken, Task> work)
    {
        if (!IsRunning)
        {
            _stop = new CancellationTokenSource();
            _run = App.Work.Track(work(_stop.Token));
        }
    }

    /// <summary>Gives the work a moment to close its files.</summary>
    public void Stop()
    {
        _stop.Cancel();
        Task.WaitAny([_run], s_patience);
    }
}
