/*
 * Swells and shrinks the number's container in one routine, whose handle keeps a second from
 * starting. A subclass starts it with StartPulse and can prolong it through KeepsPulsing.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A counter of something that is picked up in a race, whose number can pulse.</summary>
public abstract class PickupCounterWindow : CounterWindow
{
    private const float HalfPulseTime = 0.25f;

    internal float _maxFontObjectScale = 1;
    internal UiRect _coinsCounterContainer = null!;
    internal Curve _scaleCurve = Curve.Linear;
    internal Curve _unscaleCurve = Curve.Linear;

    private Routine? _scaleRoutine;

    public override int ZOrder => -3;

    protected override Vector3 StudioPosition => new(-1200, 0, 0);

    protected virtual bool KeepsPulsing => false;

    protected override void OnHided()
    {
        base.OnHided();
        // If hiding cuts a pulse short, its last line never runs; a handle left set would block
        // later pulses.
        _scaleRoutine = null;
        _coinsCounterContainer.LocalScale = Vector3.One;
    }

    /// <summary>Does not restart a pulse that is running.</summary>
    protected void StartPulse()
    {
        if (IsVisible())
        {
            _scaleRoutine ??= StartRoutine(Pulse());
        }
    }

    private IEnumerator<Wait> Pulse()
    {
        var large = new Vector3(_maxFontObjectScale);
        // KeepsPulsing is asked only after a full cycle of 0.5 seconds, so a pulse ends at normal
        // size and runs at least once.
        do
        {
            yield return Wait.For(Tween.Scale(_coinsCounterContainer, Vector3.One, large, HalfPulseTime, _scaleCurve));
            yield return Wait.For(Tween.Scale(_coinsCounterContainer, large, Vector3.One, HalfPulseTime, _unscaleCurve));
        }
        while (KeepsPulsing);

        _scaleRoutine = null;
    }
}
