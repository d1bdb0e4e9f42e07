/*
 * Serves the engine's device requests through SDL, for the one window it is given. A link passes a
 * check of its scheme and then a look for a handler before SDL gets it; each refusal or failure is
 * logged and returned as false. Text input areas arrive in screen coordinates and go to SDL in
 * window units, by way of the window's viewport.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The desktop's clipboard, browser and input method.</summary>
internal sealed unsafe class DesktopDevice(GameWindow window) : IDevice
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenUrl(string url)
    {
        // The system would as readily run a local file, so only links are handed over.
        var scheme = url.Split(':')[0].ToLowerInvariant();
        // Split returns the whole text when it finds no colon, so a bare "http" would pass as a
        // scheme without the second test.
        if (scheme is not ("http" or "https" or "tel" or "mailto") || !url.Contains(':'))
        {
            App.Log.Warning("An address could not be opened: it is no link.");
            return false;
        }

        if (!LinkHandlers.Exist(scheme))
        {
            App.Log.Info($"Nothing on this system opens {scheme} links.");
            return false;
        }

        if (!SDL_OpenURL(url))
        {
            App.Log.Warning("An address could not be opened: " + SDL_GetError());
            return false;
        }

        return true;
    }

    public void Vibrate()
    {
        // A desktop has nothing to vibrate.
    }

    public void BeginTextInput(SKRect area)
    {
        var viewport = window.Viewport;
        var corner = viewport.ToWindow(new Vector2(area.Left, area.Top));
        var size = viewport.ToWindow(new Vector2(area.Right, area.Bottom)) - corner;
        var place = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &place, 0);
        // When input is already active, a call just moves the area.
        if (!SDL_TextInputActive(window.Handle))
        {
            SDL_StartTextInput(window.Handle);
        }
    }

    public void EndTextInput() => SDL_StopTextInput(window.Handle);
}
