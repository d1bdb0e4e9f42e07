using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox;

/// <summary>The handle of a request that has come in and has not been served yet.</summary>
public sealed class HeldRequest : Fault
{
    private readonly TaskCompletionSource<Fault?> _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal HeldRequest()
    {
    }

    /// <summary>Serves the request, soundly or with that fault.</summary>
    public void Release(Fault? fault = null) => _released.TrySetResult(fault);

    internal override async Task<RequestDelegate> ApplyAsync(
        Func<Task<RequestDelegate>> answer, FaultBoard board, CancellationToken aborted)
    {
        await board.HoldAsync(_released.Task, aborted);
        return await (await _released.Task is { } fault ? fault.ApplyAsync(answer, board, aborted) : answer());
    }
}
