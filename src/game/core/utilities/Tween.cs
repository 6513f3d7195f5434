namespace Quorvel.Core;

public static class Tween
{
    /// <summary>Calls the update each frame with 0 to 1 over that much game time, and last with exactly 1.</summary>
    public static IEnumerator<Wait> DoTween(float time, Action<float> update)
    {
        var elapsed = 0f;
        while (elapsed < time)
        {
            update(elapsed / time);
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }

        update(1);
    }

    /// <summary>A curve that overshoots is cut off at the two scales.</summary>
    public static IEnumerator<Wait> Scale(Transform target, Vector3 from, Vector3 to, float time, Curve curve) =>
        DoTween(time, t => target.LocalScale = Vector3.Lerp(from, to, Maths.Clamp01(curve.Evaluate(t))));

    /// <summary>Grows from 1 to <paramref name="scale"/> and shrinks back for ever, with a pause at each end.</summary>
    public static IEnumerator<Wait> Pulse(
        Transform target, float scale, Curve curve, float growTime, float shrinkTime, float pause)
    {
        while (true)
        {
            yield return Wait.For(Scale(target, Vector3.One, new(scale), growTime, curve));
            yield return Wait.Seconds(pause);
            yield return Wait.For(Scale(target, new(scale), Vector3.One, shrinkTime, curve));
            yield return Wait.Seconds(pause);
        }
    }
}
