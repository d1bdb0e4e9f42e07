using System.Runtime.InteropServices;
using Corvane.Widgets;

namespace Corvane.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] arguments)
    {
        if (arguments.Contains("--help") || arguments.Contains("-h"))
        {
            Console.WriteLine(SettingsReader.Help());
            return 0;
        }

        try
        {
            var settings = SettingsReader.Read(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), arguments);
            Play(settings);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    private static void Play(GameSettings settings)
    {
        using var window = new GameWindow(settings.GameUrl is null ? "Corvane (sandbox, play money)" : "Corvane");
        using var session = new GameSession(settings, new SessionOptions
        {
            Device = new DesktopDevice(window),
            ChoosePicture = new PictureDialog(window).Choose,
            Log = PrintFault,
        });

        // Looking through the fonts takes a while, which the sandbox uses to start.
        if (!Fonts.HasChinese)
        {
            throw new StartupException("No Chinese font was found: install one, such as Noto Sans CJK (fonts-noto-cjk).");
        }

        var runtime = session.Runtime;
        using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var termination = QuitOn(PosixSignal.SIGTERM, runtime);

        window.Show();
        using var speaker = new Speaker(runtime.Shared<AudioMixer>(), runtime.Log);
        var loop = new FrameLoop(window, runtime);

        // The splash is up while the sandbox starts, and the game must start even in a window without the focus.
        runtime.RunInBackground = true;
        loop.RunUntil(() => session.IsReady);
        session.StartClient();
        loop.RunUntil(() => false);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, GameRuntime runtime) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to the system, in case the game no longer runs frames.
            context.Cancel = !runtime.QuitRequested;
            runtime.QuitRequested = true;
        });

    private static void PrintFault(LogEntry entry)
    {
        if (entry.Kind is LogKind.Error or LogKind.Exception)
        {
            Console.Error.WriteLine(entry.Message);
        }
    }
}
