using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The native window. It shows a picture drawn in memory, so it needs no graphics driver.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.9f;
    private const int SmallestScreenDivisor = 4;

    private readonly SDL_Surface* _frame;
    private readonly SKSurface _surface;

    /// <summary>Makes the window, still hidden.</summary>
    public GameWindow(string title)
    {
        StartVideo();
        var size = StartingSize();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
        if (Handle is null)
        {
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, Screen.Width / SmallestScreenDivisor, Screen.Height / SmallestScreenDivisor);

        // Skia draws straight into SDL's pixels, in the byte order that its own textures have.
        var info = new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var format = info.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        _frame = SDL_CreateSurface(info.Width, info.Height, format);
        _surface = SKSurface.Create(info, _frame->pixels, _frame->pitch);
        Canvas = _surface.Canvas;
    }

    public SDL_Window* Handle { get; }

    /// <summary>The phone's screen; <see cref="Present"/> shows what was drawn on it.</summary>
    public SKCanvas Canvas { get; }

    public bool IsVisible =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    public Viewport Viewport
    {
        get
        {
            int width, height, pixelWidth, pixelHeight;
            SDL_GetWindowSize(Handle, &width, &height);
            SDL_GetWindowSizeInPixels(Handle, &pixelWidth, &pixelHeight);
            return new Viewport(new Vector2(width, height), new Vector2(pixelWidth, pixelHeight));
        }
    }

    public void Show() => SDL_ShowWindow(Handle);

    public void Present()
    {
        var target = SDL_GetWindowSurface(Handle);
        if (target is null)
        {
            return;
        }

        var area = Viewport.Area;
        if (area.Width != target->w || area.Height != target->h)
        {
            SDL_ClearSurface(target, r: 0.06f, g: 0.03f, b: 0.14f, a: 1);
        }

        var place = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        SDL_BlitSurfaceScaled(_frame, null, target, &place, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_UpdateWindowSurface(Handle);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroySurface(_frame);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Corvane");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Text fields draw the text being composed; the input method draws its own list of candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a display SDL falls back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("No display was found: start the game in a desktop session, or under xvfb-run.");
        }

        // X11 takes pixels through shared memory. Going through OpenGL would gain nothing, and is slow where it is emulated.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    private static Vector2 StartingSize()
    {
        SDL_Rect display;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display))
        {
            return Screen.Size / 2;
        }

        var largest = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        var fitting = Math.Min(display.h * ShareOfDisplayHeight / Screen.Height, (float)display.w / Screen.Width);
        return Vector2.Round(Screen.Size * Math.Min(fitting, largest));
    }
}
