using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Corvane.Harness;

/// <summary>The real program in its window, on a virtual screen and a profile of its own, played with xdotool.</summary>
public sealed class WindowedGame : IDisposable
{
    private const int DisplayWidth = 1280;
    private const int DisplayHeight = 1000;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _pixels = new();
    private readonly long _launchedAt;
    private readonly Process _screen;
    private readonly Process _game;
    private readonly Task<string> _errors;
    private readonly string _display;
    private readonly string _program;
    private string? _window;
    private (Vector2 Place, Vector2 Size)? _geometry;

    public WindowedGame(params string[] settings)
        : this(typeof(Desktop.GameSession).Assembly.Location, settings)
    {
    }

    /// <summary>
    /// As the plain form, with the program at <paramref name="program"/>, such as the game's own build, or a script that
    /// starts it, such as run.sh.
    /// </summary>
    public WindowedGame(string program, string[] settings)
    {
        _program = program;
        // The server picks a free display and prints its number once it takes connections.
        _screen = Start("Xvfb", "",
        [
            "-displayfd", "1", "-screen", "0", $"{DisplayWidth}x{DisplayHeight}x24", "-nolisten", "tcp", "-noreset",
            "-fbdir", _pixels.Path,
        ]);
        _display = ":" + _screen.StandardOutput.ReadLine();

        // The server draws the pointer into the pixels that PixelsAt reads, and starts it in the middle of the screen.
        Xdotool("mousemove", Text(DisplayWidth - 1), Text(DisplayHeight - 1));
        _launchedAt = Stopwatch.GetTimestamp();
        _game = StartGame(_program, _display, [$"--profile={Profile.Path}", .. settings]);
        _errors = _game.StandardError.ReadToEndAsync();
    }

    public TempFolder Profile { get; } = new();

    public string Title => Xdotool("getwindowname", Window);

    public TimeSpan SinceLaunch => Stopwatch.GetElapsedTime(_launchedAt);

    /// <summary>The most memory that the program has had resident so far.</summary>
    public long PeakBytes
    {
        get
        {
            _game.Refresh();
            return _game.PeakWorkingSet64;
        }
    }

    /// <summary>
    /// The colours that the window shows at these points of the game's screen, or null while it shows none. Where the
    /// window lies and its size are asked when <paramref name="placeAgain"/> is set or they are not known yet: each
    /// asking starts xdotool.
    /// </summary>
    public SKColor[]? PixelsAt(IEnumerable<Vector2> points, bool placeAgain = false)
    {
        if (ShownWindow is null)
        {
            return null;
        }

        if (placeAgain || _geometry is null)
        {
            _geometry = Geometry();
        }

        // The server keeps its pixels, four bytes each and row by row, at the end of this file.
        var (place, size) = _geometry.Value;
        using var file = new BinaryReader(File.OpenRead(_pixels.Combine("Xvfb_screen0")));
        var start = file.BaseStream.Length - (4L * DisplayWidth * DisplayHeight);
        return [.. points.Select(point => place + InWindow(point, size)).Select(at =>
        {
            var (x, y) = (Math.Clamp((int)at.X, 0, DisplayWidth - 1), Math.Clamp((int)at.Y, 0, DisplayHeight - 1));
            file.BaseStream.Seek(start + (4L * ((y * DisplayWidth) + x)), SeekOrigin.Begin);
            return new SKColor(file.ReadUInt32()).WithAlpha(255);
        })];
    }

    private string Window => _window ??= Xdotool("search", "--sync", "--onlyvisible", "--name", "Corvane");

    /// <summary>The window once it is shown, found without waiting, so that a caller's loop goes on watching the game.</summary>
    private string? ShownWindow => _window ??= Xdotool("search", "--onlyvisible", "--name", "Corvane") is [_, ..] found ? found : null;

    /// <summary>Runs the program without a display until it ends.</summary>
    public static (int ExitCode, string Errors) RunWithoutDisplay(params string[] settings) =>
        Finish(StartGame(typeof(Desktop.GameSession).Assembly.Location, "", settings));

    /// <summary>Runs the program once more on the same screen and profile, until it ends.</summary>
    public (int ExitCode, string Errors) RunAgain() => Finish(StartGame(_program, _display, [$"--profile={Profile.Path}"]));

    public void Resize(int width, int height) => Xdotool("windowsize", "--sync", Window, Text(width), Text(height));

    /// <summary>Presses the window's close button, and returns once the program has ended.</summary>
    public (int ExitCode, string Errors, TimeSpan Took) Close()
    {
        WindowManager.AskToClose(_display, Number(Window));
        var clock = Stopwatch.StartNew();
        AwaitEnd(_game);
        return (_game.ExitCode, _errors.Result, clock.Elapsed);
    }

    /// <summary>Presses the button at the first of the screen points, moves through the others and lets go.</summary>
    public void Stroke(params Vector2[] points)
    {
        var size = Geometry().Size;
        var moves = points
            .Select(point => InWindow(point, size))
            .Select(at => new[] { "mousemove", "--window", Window, Text(at.X), Text(at.Y) })
            .ToList();
        Xdotool([.. moves[0], "mousedown", "1", .. moves.Skip(1).SelectMany(move => move), "mouseup", "1"]);
    }

    /// <summary>Repeats the action until the condition holds; fails when the game ends or a minute has passed.</summary>
    public void Until(Func<bool> condition, Action? meanwhile = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (_game.HasExited || clock.Elapsed > s_patience)
            {
                _game.Kill();
                throw new InvalidOperationException($"The game did not get there. {_errors.Result}");
            }

            meanwhile?.Invoke();
        }
    }

    /// <summary>Ends the program without any warning, and returns the errors that it had printed.</summary>
    public string Kill()
    {
        _game.Kill();
        _game.WaitForExit();
        return _errors.Result;
    }

    public void Dispose()
    {
        Kill();
        _game.Dispose();

        // Asked to end, and not killed, the server removes its socket.
        Finish(Start("sh", "", ["-c", $"kill {Text(_screen.Id)}"]));
        AwaitEnd(_screen);
        _screen.Dispose();
        _pixels.Dispose();
        Profile.Dispose();
    }

    /// <summary>Where the window shows a point of the game's screen, which it scales to fit and centres.</summary>
    private static Vector2 InWindow(Vector2 point, Vector2 window) =>
        (window / 2) + ((point - (Screen.Size / 2)) * Math.Min(window.X / Screen.Width, window.Y / Screen.Height));

    private static string Text(float number) => MathF.Round(number).ToString("0", CultureInfo.InvariantCulture);

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static Process StartGame(string program, string display, string[] settings) =>
        program.EndsWith(".dll", StringComparison.Ordinal)
            ? Start("dotnet", display, [program, .. settings])
            : Start(program, display, settings);

    private static Process Start(string program, string display, string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11" },
        })!;

    private static (int ExitCode, string Errors) Finish(Process process)
    {
        using (process)
        {
            AwaitEnd(process);
            return (process.ExitCode, process.StandardError.ReadToEnd());
        }
    }

    private static void AwaitEnd(Process process)
    {
        if (!process.WaitForExit(s_patience))
        {
            process.Kill();
            throw new TimeoutException($"{process.StartInfo.FileName} {process.StartInfo.ArgumentList.FirstOrDefault()} did not end.");
        }
    }

    /// <summary>The window's top left corner on the display, and its size.</summary>
    private (Vector2 Place, Vector2 Size) Geometry()
    {
        var values = Xdotool("getwindowgeometry", "--shell", Window).Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => (float)Number(pair[1]));
        return (new(values["X"], values["Y"]), new(values["WIDTH"], values["HEIGHT"]));
    }

    private string Xdotool(params string[] arguments)
    {
        using var process = Start("xdotool", _display, arguments);
        AwaitEnd(process);
        return process.StandardOutput.ReadToEnd().Trim();
    }
}
