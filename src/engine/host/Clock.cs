namespace Quorvel.Engine;

/// <summary>Turns frame times into game time and physics steps.</summary>
internal sealed class Clock
{
    private const float LongestFrame = 0.1f;

    // Lets 0.02 s of game time, summed in frames, count as one whole step.
    private const double Tolerance = 1e-7;

    private double _unstepped;
    private float _frameDelta;

    public float Scale { get; set; } = 1;

    /// <summary>The screen covers that are up. While there is any, game time stands still.</summary>
    public int Covers { get; set; }

    public float StepLength { get; set; } = 0.02f;
    public float DeltaTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public long StepCount { get; private set; }
    public float StepFraction => Maths.Clamp01((float)(_unstepped / StepLength));

    public void BeginFrame(float realSeconds)
    {
        FrameCount++;
        RealDeltaTime = Math.Clamp(realSeconds, 0, LongestFrame);
        RealTime += RealDeltaTime;
    }

    public void AdvanceGameTime()
    {
        DeltaTime = _frameDelta = Covers > 0 ? 0 : RealDeltaTime * Scale;
        GameTime += _frameDelta;
        _unstepped += _frameDelta;
    }

    public bool TryBeginStep()
    {
        if (Scale == 0 || Covers > 0 || _unstepped + Tolerance < StepLength)
        {
            DeltaTime = _frameDelta;
            return false;
        }

        _unstepped -= StepLength;
        DeltaTime = StepLength;
        StepCount++;
        return true;
    }
}
