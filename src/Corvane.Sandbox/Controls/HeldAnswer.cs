using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox;

/// <summary>The handle of an answer that is kept back.</summary>
public sealed class HeldAnswer : Fault
{
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool hasArrived;

    internal HeldAnswer()
    {
    }

    /// <summary>The request has come in and has taken effect.</summary>
    public bool HasArrived => hasArrived;

    /// <summary>Sends the answer. Released before its request comes, it is not held at all.</summary>
    public void Release() => released.TrySetResult();

    internal override async Task<RequestDelegate> ApplyAsync(
        Func<Task<RequestDelegate>> answer, FaultBoard board, CancellationToken aborted)
    {
        var reply = await answer();

        // Before it counts as held: whoever has waited for that count must find the request arrived.
        hasArrived = true;
        await board.HoldAsync(released.Task, aborted);
        return reply;
    }
}
