namespace Quorvel.Race;

/// <summary>Moves its object up and down at a steady speed, from a random phase.</summary>
public sealed class VerticalMoving : Component
{
    /// <summary>Long enough for the road to have been moved into its lane.</summary>
    private const float StartDelay = 2;

    internal float distance;

    /// <summary>Seconds for the way up and down again.</summary>
    internal float time;

    private float _startY;
    private float _endY;

    protected override void OnStarted()
    {
        _startY = Transform.Position.Y;
        _endY = _startY + distance;
        StartRoutine(Move());
    }

    private IEnumerator<Wait> Move()
    {
        yield return Wait.Seconds(StartDelay);
        var home = Transform.Position;
        for (var phase = Rng.Range(0f, time); ; phase += Time.Delta)
        {
            phase = phase < time ? phase : 0;
            var height = 1 - MathF.Abs(2 * Maths.InverseLerp(0, time, phase) - 1);
            Transform.Position = home with { Y = float.Lerp(_startY, _endY, height) };
            yield return Wait.Frame;
        }
    }
}
