using Corvane.Sandbox;

namespace Corvane.Harness;

public static class SandboxRequests
{
    /// <summary>The game time at which the request was sent, in Unix milliseconds, as its header says.</summary>
    public static long SentAt(this SandboxRequest request) => GameConvert.LongConvert(request.Header("Repeated-Submission"));
}
