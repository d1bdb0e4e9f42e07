using System.ComponentModel;
using System.Diagnostics;

namespace Corvane.Desktop;

/// <summary>Whether the system has a program for a kind of address: SDL hands every link over and cannot tell.</summary>
public static class LinkHandlers
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// On Linux a web link needs xdg-open, which finds a browser by itself, and any other kind (a "tel" link) a
    /// program registered for it. Other systems open what they can and answer for themselves.
    /// </summary>
    public static bool Exist(string scheme) =>
        !OperatingSystem.IsLinux() || (scheme is "http" or "https"
            ? Ask("xdg-open", "--version") is not null
            : Ask("xdg-mime", "query", "default", "x-scheme-handler/" + scheme) is { Length: > 0 });

    /// <summary>What the program printed, or null when it is missing, fails or takes too long.</summary>
    private static string? Ask(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(s_patience))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
