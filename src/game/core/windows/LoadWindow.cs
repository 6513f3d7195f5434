namespace Quorvel.Core;

/// <summary>The start-up screen with its one bar.</summary>
public sealed class LoadWindow : Window
{
    internal Image _bar = null!;

    public override bool NeedShowBackground => false;

    /// <summary>Moves the bar from where it stands to <paramref name="progress"/>.</summary>
    public IEnumerator<Wait> Load(float time, float progress)
    {
        var start = _bar.FillAmount;
        yield return Wait.For(Tween.DoTween(time, t => _bar.FillAmount = float.Lerp(start, progress, t)));
    }

    protected override void OnShowed() => _bar.FillAmount = 0;
}
