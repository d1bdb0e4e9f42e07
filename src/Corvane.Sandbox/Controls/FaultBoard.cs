namespace Corvane.Sandbox;

/// <summary>The faults that wait for their request, and the answers being held.</summary>
internal sealed class FaultBoard
{
    private readonly Lock gate = new();
    private readonly List<(string Path, Fault Fault)> waiting = [];
    private readonly List<HeldAnswer> held = [];

    public Func<SandboxRequest, Fault?>? Interceptor { get; set; }

    public int HeldCount
    {
        get
        {
            // An answer stops counting the moment it is released, before its server thread has woken up.
            lock (gate)
                return held.Count(answer => !answer.IsReleased);
        }
    }

    public void Add(string path, Fault fault)
    {
        lock (gate)
            waiting.Add((path, fault));
    }

    public Fault? For(SandboxRequest request) => TakeWaiting(request.Path) ?? Interceptor?.Invoke(request);

    public void BeginHold(HeldAnswer answer)
    {
        lock (gate)
            held.Add(answer);
    }

    public void EndHold(HeldAnswer answer)
    {
        lock (gate)
            held.Remove(answer);
    }

    private static bool Covers(string pattern, string path) =>
        pattern.EndsWith('/') ? path.StartsWith(pattern, StringComparison.Ordinal) : path == pattern;

    private Fault? TakeWaiting(string path)
    {
        lock (gate)
        {
            var index = waiting.FindIndex(entry => Covers(entry.Path, path));
            if (index < 0)
                return null;

            var fault = waiting[index].Fault;
            waiting.RemoveAt(index);
            return fault;
        }
    }
}
