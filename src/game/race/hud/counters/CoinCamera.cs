/*
 * Runs a spin and a pulse as two routines, each of which clears its own handle when it ends. A
 * handle that is set means busy, and requests made meanwhile are dropped, so callers may ask on
 * every frame.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>Films the small model of a counter, which spins and swells when the number changes.</summary>
public sealed class CoinCamera : Component
{
    private const float PulseTime = 0.4f;
    private const float PulseScale = 1.2f;

    internal Transform _view = null!;

    private Routine? _rotate;
    private Routine? _scale;

    public void RotateCoin() => SpinAndPulse(time: 0.4f, angle: 180);

    public void RotateKey() => SpinAndPulse(time: 0.6f, angle: 360);

    public void ScaleCoin() => _scale ??= StartRoutine(Pulse());

    private void SpinAndPulse(float time, float angle)
    {
        // Both must be over: a key spins for 0.6 seconds but pulses for only 0.4.
        if (_rotate is null && _scale is null)
        {
            _rotate = StartRoutine(Spin(time, angle));
            ScaleCoin();
        }
    }

    private IEnumerator<Wait> Spin(float time, float angle)
    {
        yield return Wait.For(Tween.DoTween(time, t => _view.LocalRotation = Quaternion.Euler(0, 0, angle * Ease.InOutQuad(t))));
        _view.LocalRotation = Quaternion.Identity;
        _rotate = null;
    }

    private IEnumerator<Wait> Pulse()
    {
        const float third = PulseTime / 3;
        // Read at the start, so two pulses must not overlap: the second would take a swollen size
        // for the resting one.
        var rest = _view.LocalScale;
        yield return Wait.For(Tween.Scale(_view, rest, rest * PulseScale, third, Curve.EaseInOut));
        yield return Wait.Seconds(third);
        yield return Wait.For(Tween.Scale(_view, rest * PulseScale, rest, third, Curve.EaseInOut));
        _scale = null;
    }
}
