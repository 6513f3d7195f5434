using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>The tap gauge of the finish ride. It runs in real time, while the world is in slow motion.</summary>
public sealed class Speedometer : Window
{
    internal Transform _speedScaleObject = null!;
    internal Button _backgroundButton = null!;
    internal Transform _arrow = null!;

    // In degrees and degrees a second.
    internal float _speedScaleRotation;
    internal float _angleRange;
    internal float _maxSpeed;
    internal float _maxFallSpeed;

    /// <summary>Seconds in which the arrow's speed goes from full rise to full sink.</summary>
    internal float _timeForFullFallSpeed;

    internal float _minShakeRange;
    internal float _maxShakeRange;
    internal float _minTForShake;

    /// <summary>Positive while the arrow rises.</summary>
    private float _currentFallSpeed;

    private float _currentAngle;
    private Vector3 originalSpeedometerPosition;
    private Routine? _shakingRoutine;

    /// <summary>Raised on every frame in which the arrow stands at the top.</summary>
    public event Action? OnFullFilling;

    public override bool NeedShowBackground => false;

    /// <summary>The reading, 0 to 1.</summary>
    public float GetSpeedScaler() => Maths.InverseLerp(0, _angleRange, _currentAngle);

    /// <summary>A tap. Taps do not add up: each gives the full rising speed.</summary>
    public void OnButtonClick() => _currentFallSpeed = MathF.Max(_maxSpeed, -_maxFallSpeed);

    protected override void OnCreated() => _backgroundButton.SceneObject.Add<PointerTrigger>().Pressed += OnButtonClick;

    protected override void OnStarted()
    {
        originalSpeedometerPosition = _speedScaleObject.LocalPosition;
        PlaceArrow();
        _shakingRoutine = StartRoutine(Shake());
    }

    protected override void Update()
    {
        var slowing = MathF.Abs(_maxSpeed + _maxFallSpeed) / _timeForFullFallSpeed * Time.RealDelta;
        _currentFallSpeed = MathF.Max(_currentFallSpeed - slowing, _currentAngle == 0 ? 0 : -_maxFallSpeed);
        _currentAngle = Math.Clamp(_currentAngle + _currentFallSpeed * Time.RealDelta, 0, _angleRange);
        PlaceArrow();
        if (GetSpeedScaler() >= 1)
        {
            OnFullFilling?.Invoke();
        }
    }

    protected override void OnHided()
    {
        _shakingRoutine?.Stop();
        _shakingRoutine = null;
    }

    private void PlaceArrow() =>
        _arrow.LocalRotation = Quaternion.Euler(0, 0, _angleRange / 2 - _speedScaleRotation - _currentAngle);

    private IEnumerator<Wait> Shake()
    {
        while (true)
        {
            var reading = GetSpeedScaler();
            var radius = float.Lerp(_minShakeRange, _maxShakeRange, Maths.InverseLerp(_minTForShake, 1, reading));
            var offset = reading > _minTForShake ? radius * Rng.InsideUnitSphere.XY : Vector2.Zero;
            _speedScaleObject.LocalPosition = originalSpeedometerPosition + new Vector3(offset, 0);
            yield return Wait.Frame;
        }
    }
}
