namespace Corvane.Sandbox;

// Faults stand outside the game rules. Paths are given without their base address; one that ends in "/" stands for
// every path below it. Several faults for one path apply to its next requests in turn.
public sealed partial class SandboxServer
{
    /// <summary>Asked, on a server thread, about every request that no queued fault applies to. Null lets it pass.</summary>
    public Func<SandboxRequest, Fault?>? Interceptor
    {
        get => _faults.Interceptor;
        set => _faults.Interceptor = value;
    }

    /// <summary>The number of requests whose answer is being held right now.</summary>
    public int HeldCount => _faults.HeldCount;

    /// <inheritdoc cref="Fault.Refuse"/>
    public void RefuseNext(string path, string message) => _faults.Add(path, Fault.Refuse(message));

    /// <inheritdoc cref="Fault.Drop"/>
    public void DropNext(string path, bool afterEffect = false) => _faults.Add(path, Fault.Drop(afterEffect));

    /// <inheritdoc cref="Fault.Answer"/>
    public void AnswerNext(string path, int status, string body) => _faults.Add(path, Fault.Answer(status, body));

    /// <inheritdoc cref="Fault.Rewrite"/>
    public void RewriteNext(string path, Func<string, string> edit) => _faults.Add(path, Fault.Rewrite(edit));

    /// <summary>The number of faults still waiting for their request.</summary>
    public int WaitingFaultCount => _faults.WaitingCount;

    /// <inheritdoc cref="Fault.Hold"/>
    public HeldAnswer HoldNext(string path)
    {
        var hold = Fault.Hold();
        _faults.Add(path, hold);
        return hold;
    }
}
