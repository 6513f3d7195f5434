using Quorvel.Desktop;

namespace Quorvel.Playtest;

/// <summary>
/// Shows a run's frames in the game's own window, takes their input from its events, and holds them to a frame rate.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private readonly GameWindow _window = new();
    private float _spike;

    public RealWindow(GameRun game, int fps)
    {
        var events = _window.EventsFor(game.Stage);
        var pacer = new FramePacer();
        game.RunFrame = _ =>
        {
            if (_spike > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(_spike));
                _spike = 0;
            }

            _window.Frame(game.Stage, events, pacer.WaitForFrame(fps));
        };
    }

    /// <summary>Makes the next frame late by that many seconds.</summary>
    public void Delay(float seconds) => _spike = seconds;

    /// <summary>The window's pixel at a viewport point, as the last frame laid the picture out.</summary>
    public (int X, int Y) PixelOf(Vector2 point)
    {
        var picture = _window.Picture;
        return ((int)(picture.X + point.X * picture.Width), (int)(picture.Y + (1 - point.Y) * picture.Height));
    }

    /// <summary>The viewport point that the game makes of a pixel of the window.</summary>
    public Vector2 PointOf((int X, int Y) pixel) => _window.Picture.ToViewport(new(pixel.X, pixel.Y));

    public void Dispose() => _window.Dispose();
}
