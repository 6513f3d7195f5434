namespace Quorvel.Desktop;

/// <summary>The window in which a stage is played.</summary>
/// <exception cref="DisplayUnavailableException">There is no display, or no OpenGL 3.3.</exception>
internal sealed class GameWindow : IDisposable
{
    private readonly GlWindow _window = GlWindow.Open();
    private readonly FrameRenderer _renderer;

    public GameWindow() => _renderer = new(_window.Gl);

    public event Action? FrameShown;

    /// <summary>Runs frames until the player, the game or the system asks to quit.</summary>
    public void Play(Stage stage, QuitSignals signals)
    {
        var events = EventsFor(stage);
        var pacer = new FramePacer();
        while (!events.CloseRequested && !stage.QuitRequested && !signals.Received)
        {
            Frame(stage, events, pacer.WaitForFrame());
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
