using Quorvel.Core;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>A native window with a current OpenGL 3.3 core context.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Quorvel";
    private const int PreferredHeight = 960;
    private const int SmallestHeight = 320;
    private const int TitleBarAllowance = 40;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private GlWindow(int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = SDL_CreateWindow(Title, Letterbox.WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            var failure = Failure("Quorvel needs OpenGL 3.3");
            Dispose();
            throw failure;
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; } = null!;

    /// <summary>Pixels to one unit of the pointer's coordinates: above 1 on some high-density screens.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public Letterbox Picture
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return Letterbox.Fit(width, height);
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Opens the player's window at 540×960, or at the largest such shape that fits the screen.</summary>
    public static GlWindow Open()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Merely trying Wayland where there is none makes its library print an error.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        }

        StartVideo();
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            // SDL falls back on a driver that shows nothing, and the game would run unseen.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DisplayUnavailableException("Quorvel needs a display, and found none.");
        }

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = new GlWindow(OpeningHeight(), flags);
        DisplayLoss.WatchOver(window._window);
        SDL_SetWindowMinimumSize(window._window, Letterbox.WidthFor(SmallestHeight), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    /// <summary>Opens a window that is never shown, for the sake of its context. On Linux it needs no display.</summary>
    public static GlWindow OpenHidden()
    {
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        StartVideo();
        return new GlWindow(16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void MakeCurrent() => SDL_GL_MakeCurrent(_window, _context);

    /// <summary>Lets another thread make the context current.</summary>
    public void ReleaseCurrent() => SDL_GL_MakeCurrent(_window, null);

    public void Show(RenderTarget frame, Letterbox where)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.ClearTo(Color.Black);
        frame.CopyToWindow(where.X, where.Y);
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // Taking down a window of a server that has gone would wake the X library's exit on another of its connections.
        if (DisplayLoss.Why is not null)
        {
            return;
        }

        if (_context is not null)
        {
            SDL_GL_DestroyContext(_context);
        }

        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw Failure("Quorvel needs a display");
        }
    }

    private static int OpeningHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = (int)(PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display)));
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable)
            ? Math.Min(height, Letterbox.Fit(usable.w, usable.h - TitleBarAllowance).Height)
            : height;
    }

    private static DisplayUnavailableException Failure(string need) => new($"{need}: {SDL_GetError()?.ReplaceLineEndings(" ")}");
}
