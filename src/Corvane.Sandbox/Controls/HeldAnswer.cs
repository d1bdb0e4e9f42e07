using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox;

/// <summary>The handle of an answer that is kept back.</summary>
public sealed class HeldAnswer : Fault
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _hasArrived;

    internal HeldAnswer()
    {
    }

    /// <summary>The request has come in and has taken effect.</summary>
    public bool HasArrived => _hasArrived;

    /// <summary>Sends the answer. Released before its request comes, it is not held at all.</summary>
    public void Release() => _released.TrySetResult();

    internal override async Task<RequestDelegate> ApplyAsync(
        Func<Task<RequestDelegate>> answer, FaultBoard board, CancellationToken aborted)
    {
        var reply = await answer();

        // Before it counts as held: whoever has waited for that count must find the request arrived.
        _hasArrived = true;
        await board.HoldAsync(_released.Task, aborted);
        return reply;
    }
}
