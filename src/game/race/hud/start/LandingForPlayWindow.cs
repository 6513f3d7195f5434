/*
 * Pulses a text until any vehicle button is pressed, then closes itself. It listens only while
 * shown, and the buttons' window has to be shown first, because that window drops its listeners as
 * it opens and the press would go unheard.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>The pulsing invitation to touch a vehicle button, which stands in for the start lights.</summary>
public sealed class LandingForPlayWindow : Window
{
    internal Transform _textContainer = null!;
    internal Curve _scaleCurve = Curve.EaseInOut;
    internal float _maxTransformScale = 1.3f;
    internal float _scaleTime = 0.35f;
    internal float _delayAroundScaling = 0.1f;
    internal float _unScaleTime = 0.35f;

    private Routine? _pulsing;

    public override bool NeedShowBackground => false;

    private static VehicleButtonsView Buttons => G.Instance.Windows.RequireWindow<VehicleButtonsView>();

    /// <summary>
    /// The arguments are there only to fit the event; any form closes the window.
    /// </summary>
    public void OnButtonClick(VehicleConf form, bool playSound) => Close();

    public IEnumerator<Wait> PlayButtonPulse() =>
        Tween.Pulse(_textContainer, _maxTransformScale, _scaleCurve, _scaleTime, _unScaleTime, _delayAroundScaling);

    protected override void OnShowed()
    {
        Buttons.OnButtonClick += OnButtonClick;
        _pulsing = StartRoutine(PlayButtonPulse());
    }

    protected override void OnHided()
    {
        Buttons.OnButtonClick -= OnButtonClick;
        _pulsing?.Stop();
        _pulsing = null;
    }
}
