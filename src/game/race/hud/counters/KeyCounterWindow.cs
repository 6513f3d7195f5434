using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>Shows the saved keys together with those found in this race.</summary>
public sealed class KeyCounterWindow : PickupCounterWindow
{
    private readonly int _maxCount = Save.MAX_KEYS_COUNT;

    /// <summary>Does nothing while the counter is hidden.</summary>
    public void UpdateValue()
    {
        if (Model is { } key)
        {
            ShowKeys();
            key.RotateKey();
            StartPulse();
        }
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        ShowKeys();
    }

    private void ShowKeys() => _coinsCount.Value = $"{G.Instance.Save.Keys + Session.Current.EarnedKeys}/{_maxCount}";
}
