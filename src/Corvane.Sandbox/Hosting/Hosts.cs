namespace Corvane.Sandbox;

/// <summary>The three servers share one port and are told apart by the first segment of the path.</summary>
internal static class Hosts
{
    public const string Game = "/game-host";
    public const string Member = "/member-host";
    public const string Log = "/log-host";

    /// <summary>Splits a request's path into its host and the path below that host's base address.</summary>
    public static (string Host, string Path) Split(string fullPath)
    {
        var slash = fullPath.Length > 1 ? fullPath.IndexOf('/', 1) : -1;
        return slash < 0 ? ("", fullPath) : (fullPath[..slash], fullPath[slash..]);
    }

    public static string OfEndpoint(string path) => path.StartsWith("/corvane/", StringComparison.Ordinal) ? Game : Member;
}
