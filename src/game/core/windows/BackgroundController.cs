/*
 * Show and Hide each start a routine, FadeIn or FadeOut, which keeps its own in-progress flag and
 * leaves the frame-by-frame work to Toggle. Toggle records its position in _currentProgress, from
 * which Interrupt works out where the opposite fade starts. Init must leave the image transparent
 * and disabled; FadeIn enables it again.
 */
namespace Quorvel.Core;

/// <summary>Fades the dimming image in and out. A fade that meets the opposite one turns it around where it stands.</summary>
public sealed class BackgroundController : Component
{
    internal Image _backgroundImage = null!;
    internal float _maxBackgroundAlpha = 0.787f;
    internal Curve _showCurve = null!;
    internal Curve _hideCurve = null!;
    internal float _showTime;
    internal float _hideTime;

    private Routine? _showHandle;
    private Routine? _hideHandle;
    private bool _showInProgress;
    private bool _hideInProgress;
    private float _currentProgress;

    public void Init()
    {
        SetAlpha(0);
        _backgroundImage.Enabled = false;
    }

    public void Show()
    {
        if (!_showInProgress)
        {
            // The argument is evaluated first, so a running fade-out is stopped before the fade-in
            // starts.
            _showHandle = StartRoutine(FadeIn(Interrupt(_hideHandle, ref _hideInProgress)));
        }
    }

    public void Hide()
    {
        if (!_hideInProgress)
        {
            _hideHandle = StartRoutine(FadeOut(Interrupt(_showHandle, ref _showInProgress)));
        }
    }

    /// <summary>Stops that fade if it runs, and gives the progress at which the opposite one starts.</summary>
    private float Interrupt(Routine? fade, ref bool inProgress)
    {
        if (!inProgress)
        {
            return 0;
        }

        fade?.Stop();
        // A stopped routine does not reach its own reset, and a flag left set would block the next
        // call for that fade.
        inProgress = false;
        // A show stopped at 0.3 starts the hide at 0.7, with 30% of _hideTime left; the alpha does
        // not jump if the curves mirror each other, as linear ones do.
        return 1 - _currentProgress;
    }

    private IEnumerator<Wait> FadeIn(float startProgress)
    {
        _showInProgress = true;
        _backgroundImage.Enabled = true;
        yield return Wait.For(Toggle(startProgress, _showCurve, _showTime, 0, _maxBackgroundAlpha));
        _showInProgress = false;
    }

    private IEnumerator<Wait> FadeOut(float startProgress)
    {
        _hideInProgress = true;
        yield return Wait.For(Toggle(startProgress, _hideCurve, _hideTime, _maxBackgroundAlpha, 0));
        _backgroundImage.Enabled = false;
        _hideInProgress = false;
    }

    private IEnumerator<Wait> Toggle(float startProgress, Curve curve, float duration, float from, float to)
    {
        _currentProgress = startProgress;
        for (var elapsed = duration * startProgress; elapsed < duration; elapsed += Time.Delta)
        {
            _currentProgress = elapsed / duration;
            SetAlpha(float.Lerp(from, to, curve.Evaluate(_currentProgress)));
            yield return Wait.Frame;
        }

        // The loop ends short of progress 1, and a zero duration skips it, so the exact end value
        // is set here.
        SetAlpha(to);
    }

    private void SetAlpha(float alpha) => _backgroundImage.Color = _backgroundImage.Color with { A = alpha };
}
