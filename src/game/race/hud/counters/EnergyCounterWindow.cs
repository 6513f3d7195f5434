namespace Quorvel.Race;

/// <summary>A counter for nitro. No race shows it at present.</summary>
public sealed class EnergyCounterWindow : PickupCounterWindow
{
    private bool _isScaling;

    public int DecimalPlaces { get; private set; }

    protected override bool KeepsPulsing => _isScaling;

    public void StartScaleText()
    {
        _isScaling = true;
        StartPulse();
    }

    /// <summary>Lets the running pulse finish.</summary>
    public void StopScaleText() => _isScaling = false;

    public void UpdateNitroCounter() => Model?.RotateKey();

    public void SetDecimalPlaces(int count) => DecimalPlaces = count;

    protected override void OnInit()
    {
        base.OnInit();
        _coinsCount.Value = "0";
    }
}
