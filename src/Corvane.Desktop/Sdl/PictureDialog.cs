using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The system's file dialog, asking for one picture.</summary>
internal sealed unsafe class PictureDialog(GameWindow window)
{
    // SDL reads the filter for as long as a dialog is open, so it lives as long as the process.
    private static readonly SDL_DialogFileFilter* s_pictures = CreateFilter();

    /// <summary>Ends with the chosen file, or with null when the player cancels; fails where the system has no dialog.</summary>
    public Task<string?> Choose()
    {
        var choice = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(choice));
        SDL_ShowOpenFileDialog(&OnClosed, handle, window.Handle, s_pictures, 1, (byte*)null, false);
        return choice.Task;
    }

    private static SDL_DialogFileFilter* CreateFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("PNG, JPEG");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg");
        return filter;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosed(nint state, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var choice = (TaskCompletionSource<string?>)handle.Target!;
        handle.Free();
        if (files is null)
        {
            choice.SetException(new NotSupportedException(SDL_GetError()));
        }
        else
        {
            choice.SetResult(Marshal.PtrToStringUTF8((nint)files[0]) is { Length: > 0 } path ? path : null);
        }
    }
}
