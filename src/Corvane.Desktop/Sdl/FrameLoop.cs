using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Runs a game in the window at the frame rate that the game asks for.</summary>
internal sealed class FrameLoop(GameWindow window, GameRuntime runtime)
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private readonly EventPump _events = new(window, runtime);
    private ulong _nextFrameAt;
    private bool _keepsScreenAwake;

    /// <summary>Runs frames until the condition holds or the game is to end.</summary>
    public void RunUntil(Func<bool> condition)
    {
        _events.Pump();
        while (!runtime.QuitRequested && !condition())
        {
            if (_events.HasFocus || runtime.RunInBackground)
            {
                runtime.Step();
            }

            if (window.IsVisible)
            {
                runtime.Draw(window.Canvas);
                window.Present();
            }

            FollowScreenSetting();
            WaitForNextFrame();
            _events.Pump();
        }
    }

    private void FollowScreenSetting()
    {
        if (_keepsScreenAwake != runtime.KeepScreenAwake)
        {
            _keepsScreenAwake = runtime.KeepScreenAwake;
            _ = _keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    // Deadlines follow from each other, so sleeping too long does not lower the rate; a late frame is not made up for.
    private void WaitForNextFrame()
    {
        var now = SDL_GetTicksNS();
        _nextFrameAt = Math.Max(_nextFrameAt + (NanosecondsPerSecond / (ulong)Math.Max(runtime.TargetFrameRate, 1)), now);
        SDL_DelayNS(_nextFrameAt - now);
    }
}
