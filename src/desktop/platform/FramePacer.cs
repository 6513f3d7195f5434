using System.Diagnostics;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>Holds the game to the rate that it asks for, whatever the screen's rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Sleeps until the next frame is due at that rate, and returns the seconds since the last one.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var wait = _due - _clock.Elapsed;
        if (wait > TimeSpan.Zero)
        {
            SDL_DelayPrecise((ulong)wait.TotalNanoseconds);
        }

        // Counting from the last deadline keeps the rate exact; a late frame starts the count anew instead of being caught up.
        var now = _clock.Elapsed;
        _due = (wait > TimeSpan.Zero ? _due : now) + TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var elapsed = now - _lastFrame;
        _lastFrame = now;
        return (float)elapsed.TotalSeconds;
    }
}
