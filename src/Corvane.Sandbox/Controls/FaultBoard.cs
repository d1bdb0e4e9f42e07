namespace Corvane.Sandbox;

/// <summary>The faults that wait for their request, and the answers being held.</summary>
internal sealed class FaultBoard
{
    private readonly Lock _gate = new();
    private readonly List<(string Path, Fault Fault)> _waiting = [];
    private readonly List<Task> _held = [];

    public Func<SandboxRequest, Fault?>? Interceptor { get; set; }

    public int HeldCount
    {
        get
        {
            // An answer stops counting the moment it is released, before its server thread has woken up.
            lock (_gate)
                return _held.Count(release => !release.IsCompleted);
        }
    }

    public int WaitingCount
    {
        get
        {
            lock (_gate)
                return _waiting.Count;
        }
    }

    public void Add(string path, Fault fault)
    {
        lock (_gate)
            _waiting.Add((path, fault));
    }

    public Fault? For(SandboxRequest request) => TakeWaiting(request.Path) ?? Interceptor?.Invoke(request);

    /// <summary>Counts a request as held until it is released or its connection ends.</summary>
    public async Task HoldAsync(Task release, CancellationToken aborted)
    {
        lock (_gate)
            _held.Add(release);
        try
        {
            await release.WaitAsync(aborted);
        }
        finally
        {
            lock (_gate)
                _held.Remove(release);
        }
    }

    private static bool Covers(string pattern, string path) =>
        pattern.EndsWith('/') ? path.StartsWith(pattern, StringComparison.Ordinal) : path == pattern;

    private Fault? TakeWaiting(string path)
    {
        lock (_gate)
        {
            var index = _waiting.FindIndex(entry => Covers(entry.Path, path));
            if (index < 0)
                return null;

            var fault = _waiting[index].Fault;
            _waiting.RemoveAt(index);
            return fault;
        }
    }
}
