using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>Covers the screen while a level is built.</summary>
public sealed class WaitingWindow : Window
{
    internal Image _shadow = null!;
    internal Image _icon = null!;

    /// <summary>Fades both images to that alpha, in either direction.</summary>
    public IEnumerator<Wait> FadeOut(float time, float alpha)
    {
        var start = _shadow.Color.A;
        yield return Wait.For(Tween.DoTween(time, t => SetAlpha(float.Lerp(start, alpha, t))));
    }

    /// <summary>Hides all behind it from this frame on.</summary>
    public void Cover() => SetAlpha(1);

    public bool IsViewAvailable() => _shadow.IsActiveAndEnabled && _icon.IsActiveAndEnabled;

    private void SetAlpha(float alpha)
    {
        if (IsViewAvailable())
        {
            _shadow.Color = _shadow.Color.WithAlpha(alpha);
            _icon.Color = _icon.Color.WithAlpha(alpha);
        }
    }
}
