using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>
/// Notices that the X server has gone away, or has refused a request as one does while it shuts down. Left alone, the X
/// library prints lines of its own and ends the process on the spot, in the middle of a frame. Where the library lets a
/// program decide what follows, the game is told instead, and quits between frames as it does when asked, storing what a
/// quit stores. Elsewhere the library does as it always has.
/// </summary>
internal static unsafe class DisplayLoss
{
    private const string X11 = "libX11.so.6";

    private static volatile string? _why;

    /// <summary>Why the game can no longer show itself and should quit; null while all is well.</summary>
    public static string? Why => _why;

    /// <summary>Watches over the connection of that window, when it is one to an X server.</summary>
    public static void WatchOver(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }

        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0 || !NativeLibrary.TryLoad(X11, out var library))
        {
            return;
        }

        // Older libraries end the process however their handler returns: there, nothing is changed.
        if (!NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var setExitHandler)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setErrorHandler))
        {
            return;
        }

        // The libraries that wait for an error of their own set their handler around that call, and put this one back.
        ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)setErrorHandler)(&OnRefused);
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&OnLost);
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExitHandler)(
            display, &OnLostInsteadOfExit, 0);
    }

    // The X library calls these on the main thread, inside whatever call met the broken connection. From then on, its
    // calls on that connection return at once.
    [UnmanagedCallersOnly]
    private static int OnLost(nint display)
    {
        _why ??= "The display has gone away";
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void OnLostInsteadOfExit(nint display, nint data) => _why ??= "The display has gone away";

    [UnmanagedCallersOnly]
    private static int OnRefused(nint display, nint error)
    {
        _why ??= "The display refused to draw the window";
        return 0;
    }
}
