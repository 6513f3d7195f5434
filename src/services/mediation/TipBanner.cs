namespace Quorvel.Services;

/// <summary>The banner of the local ad service: one tip after another, in real time.</summary>
public sealed class TipBanner : Component
{
    internal SceneObject[] _tips = [];
    internal float _secondsPerTip;

    protected override void Update()
    {
        var current = (long)(Time.RealElapsed / _secondsPerTip) % _tips.Length;
        for (var i = 0; i < _tips.Length; i++)
        {
            _tips[i].SetActive(i == current);
        }
    }
}
