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
        var events = new EventPump(_window, stage);
        var pacer = new FramePacer();
        while (!events.CloseRequested && !stage.QuitRequested && !signals.Received)
        {
            var seconds = pacer.WaitForFrame();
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
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
