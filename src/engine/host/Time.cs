namespace Quorvel.Engine;

/// <summary>Game time follows <see cref="Scale"/>; real time does not. Both are in seconds since start-up.</summary>
public static class Time
{
    /// <summary>The game time of this frame; inside a physics step, of that step.</summary>
    public static float Delta => Clock.DeltaTime;

    public static float RealDelta => Clock.RealDeltaTime;
    public static double Elapsed => Clock.GameTime;
    public static double RealElapsed => Clock.RealTime;
    public static int FrameCount => Clock.FrameCount;

    /// <summary>At 0 frames go on, but game time and physics stand still; so they do under a <see cref="ScreenCover"/>.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The game time of one physics step.</summary>
    public static float PhysicsStep
    {
        get => Clock.StepLength;
        set => Clock.StepLength = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The local date and time. Any thread may read it.</summary>
    public static DateTime Now => WallClock.GetLocalNow().DateTime;

    public static DateTime UtcNow => WallClock.GetUtcNow().UtcDateTime;
    public static TimeProvider WallClock => Stage.Current.Options.WallClock;

    private static Clock Clock => Stage.Current.Clock;
}
