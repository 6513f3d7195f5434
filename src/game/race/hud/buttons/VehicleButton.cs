/*
 * Turns presses into an event that carries the button itself, and shows one of two states through
 * a pair of borders and a scale. Init must run before a press can arrive. SetState swaps the
 * borders and starts a scaling routine in place of the last one, whose progress stays in a field
 * so that a reversal can pick it up.
 */
namespace Quorvel.Race;

/// <summary>The button of one vehicle form. It answers at the press, and grows while its form is the active one.</summary>
public sealed class VehicleButton : Component
{
    internal Image iconImage = null!;
    internal SceneObject activeBorder = null!;
    internal SceneObject inactiveBorder = null!;
    internal Button _button = null!;
    internal float _activeStateScaleFactor = 1;
    internal Curve _activeStateCurve = Curve.Linear;
    internal Curve _inactiveStateCurve = Curve.Linear;
    internal float _activateTime;
    internal float _inactiveTime;

    private Routine? _scaleHandle;
    private float _currentProgress;
    private bool _currentState;

    public event Action<VehicleButton>? OnClick;

    public void Init()
    {
        _button.SceneObject.Add<PointerTrigger>().Pressed += OnButtonClick;
        activeBorder.SetActive(false);
    }

    public void SetState(bool isActive)
    {
        // A repeated state must not restart the scaling. A new button counts as inactive.
        if (isActive == _currentState)
        {
            return;
        }

        _currentState = isActive;
        activeBorder.SetActive(isActive);
        inactiveBorder.SetActive(!isActive);
        if (isActive)
        {
            SetActiveState();
        }
        else
        {
            SetInactiveState();
        }
    }

    public void SetIcon(Texture icon) => iconImage.Texture = icon;

    public void SetColor(Color color) => iconImage.Color = color;

    public void OnButtonClick() => OnClick?.Invoke(this);

    private void SetActiveState() => StartScaling(_activeStateCurve, _activateTime, 1, _activeStateScaleFactor);

    private void SetInactiveState() => StartScaling(_inactiveStateCurve, _inactiveTime, _activeStateScaleFactor, 1);

    /// <summary>
    /// With linear curves and a factor of 1.2, growth stopped at 0.25 stands at 1.05; shrinking
    /// then starts at 1 - 0.25 = 0.75, which is 1.05 again.
    /// </summary>
    private void StartScaling(Curve curve, float time, float from, float to)
    {
        // What is still running goes the other way: turn round where it stands.
        _currentProgress = _scaleHandle is { IsRunning: true } ? 1 - _currentProgress : 0;
        _scaleHandle?.Stop();
        _scaleHandle = StartRoutine(Scale(curve, time, from, to));
    }

    private IEnumerator<Wait> Scale(Curve curve, float time, float from, float to)
    {
        // Starts at the share already covered. A time of zero skips the loop, so nothing is
        // divided by it.
        for (var elapsed = time * _currentProgress; elapsed < time; elapsed += Time.Delta)
        {
            _currentProgress = elapsed / time;
            Transform.LocalScale = new(float.Lerp(from, to, curve.Evaluate(_currentProgress)));
            yield return Wait.Frame;
        }

        // The loop ends short of full progress, so the end size is set outright.
        Transform.LocalScale = new(to);
    }
}
