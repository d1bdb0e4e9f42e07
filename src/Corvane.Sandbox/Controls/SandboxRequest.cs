namespace Corvane.Sandbox;

/// <summary>A request as it arrived.</summary>
/// <param name="Method">The HTTP verb.</param>
/// <param name="Path">The path below the host's base address, without the query.</param>
/// <param name="Headers">All headers, "Host" included; in the order sent when requests are recorded.</param>
/// <param name="Body">The body as text.</param>
public sealed record SandboxRequest(string Method, string Path, IReadOnlyList<KeyValuePair<string, string>> Headers, string Body)
{
    public string? Header(string name) =>
        Headers.FirstOrDefault(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>Leaves out the headers and the body, which hold secrets.</summary>
    public override string ToString() => $"{Method} {Path}";
}
