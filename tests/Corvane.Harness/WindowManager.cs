using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Harness;

/// <summary>The one thing needed of a window manager, which the virtual screen lacks.</summary>
internal static class WindowManager
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int BitsPerItem = 32;
    private const int WordsPerEvent = 24;

    /// <summary>Sends WM_DELETE_WINDOW, as a click on the close button of the window's frame does.</summary>
    public static void AskToClose(string displayName, nint window)
    {
        var display = XOpenDisplay(Terminated(displayName));
        var (protocols, delete) = (Atom("WM_PROTOCOLS"), Atom("WM_DELETE_WINDOW"));

        // The members of an XClientMessageEvent take a word each: type, serial, sent, display, window, subject, format, items.
        nint[] message = [ClientMessage, 0, 0, display, window, protocols, BitsPerItem, delete];
        Array.Resize(ref message, WordsPerEvent);
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);

        nint Atom(string name) => XInternAtom(display, Terminated(name), 0);
    }

    private static byte[] Terminated(string text) => Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(Library)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
