using Corvane.Sandbox;

namespace Corvane.Harness;

/// <summary>Successful answers of a test's own making, beside the sandbox's refusals, drops and holds.</summary>
public static class SandboxAnswers
{
    /// <summary>Has the next request to the path succeed with this data. The request has no effect.</summary>
    public static void SucceedNext(this SandboxServer sandbox, string path, object data) =>
        sandbox.SucceedNextWithJson(path, Json.Write(data));

    /// <inheritdoc cref="SucceedNext"/>
    public static void SucceedNextWithJson(this SandboxServer sandbox, string path, string data) =>
        sandbox.AnswerNext(path, 200, $$"""{"code":200,"data":{{data}}}""");
}
