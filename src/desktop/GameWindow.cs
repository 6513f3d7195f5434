namespace Quorvel.Desktop;

/// <summary>The window in which a stage is played.</summary>
/// <exception cref="DisplayUnavailableException">There is no display, or no OpenGL 3.3.</exception>
internal sealed class GameWindow : IDisposable
{
    private readonly GlWindow _window = GlWindow.Open();
    private readonly FrameRenderer _renderer;

    public GameWindow() => _renderer = new(_window.Gl);

    public event Action? FrameShown;

    /// <summary>Runs frames until the player, the game or the system asks to quit, or the display has gone.</summary>
    public void Play(Stage stage, QuitSignals signals)
    {
        var events = EventsFor(stage);
        var pacer = new FramePacer();
        var signalsHeard = 0;
        while (true)
        {
            while (!events.CloseRequested && !stage.QuitRequested && signals.Count == signalsHeard && !stage.MayQuitAfterHold
                && DisplayLoss.Why is null)
            {
                Frame(stage, events, pacer.WaitForFrame(stage.FrameRate));
            }

            // Once, while progress cannot be stored, the quit waits for the player to hear of it or for the disk; without
            // a display there is no one to tell.
            if (stage.MayQuitAfterHold || DisplayLoss.Why is not null || !stage.HoldQuit())
            {
                return;
            }

            events.CloseRequested = false;
            signalsHeard = signals.Count;
        }
    }

    /// <summary>The picture within the window, in pixels, as the last frame had it.</summary>
    internal Letterbox Picture => _window.Picture;

    internal EventPump EventsFor(Stage stage) => new(_window, stage);

    /// <summary>Hands the window's events to the stage, runs a frame of that many seconds, and shows it.</summary>
    internal void Frame(Stage stage, EventPump events, float seconds)
    {
        events.Pump();
        var picture = _window.Picture;
        stage.ScreenSize = new(picture.Width, picture.Height);
        stage.Frame(seconds);
        if (!_window.IsMinimised)
        {
            _window.Show(_renderer.Render(picture.Width, picture.Height), picture);
            FrameShown?.Invoke();
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
