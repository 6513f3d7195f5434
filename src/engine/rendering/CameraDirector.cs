namespace Quorvel.Engine;

/// <summary>
/// Steers the camera on its object by the <see cref="FollowCamera"/> that was enabled last. It blends when one hands over
/// to another, and cuts after a frame without any.
/// </summary>
public sealed class CameraDirector : Component
{
    private Camera _camera = null!;
    private FollowCamera? _live;
    private Vector3 _lastTarget;
    private Shot _blendFrom;
    private float _blendLeft;

    /// <summary>In real time, so that slow motion does not drag a blend out.</summary>
    public float BlendSeconds { get; set; } = 1;

    protected override void OnCreated() => _camera = Require<Camera>();

    protected override void CameraUpdate()
    {
        Choose(FollowCamera.All is [.., var latest] ? latest : null);
        if (_live is null)
        {
            return;
        }

        _live.Advance(Time.Delta);
        _blendLeft = MathF.Max(0, _blendLeft - Time.RealDelta);
        _lastTarget = _live.Follow?.DrawPosition ?? Vector3.Zero;

        var share = _blendLeft > 0 ? Ease.InOutQuad(1 - _blendLeft / BlendSeconds) : 1;
        Transform.Position = Vector3.Lerp(_lastTarget + _blendFrom.Offset, _live.Transform.Position, share);
        Transform.Rotation = Level(Quaternion.Slerp(_blendFrom.Rotation, _live.Transform.Rotation, share));
        _camera.FieldOfView = float.Lerp(_blendFrom.FieldOfView, _live.FieldOfView, share);
    }

    /// <summary>The shortest way between two views tilts the horizon; this sets it straight.</summary>
    private static Quaternion Level(Quaternion rotation) => Quaternion.Look(rotation * Vector3.Forward);

    private void Choose(FollowCamera? next)
    {
        if (next != _live)
        {
            _blendLeft = _live is null ? 0 : BlendSeconds;
            _blendFrom = new Shot(Transform.Position - _lastTarget, Transform.Rotation, _camera.FieldOfView);
            _live = next;
        }
    }

    /// <summary>The view at a handover. Its place is relative to the target, so that a blend keeps up with a fast one.</summary>
    private readonly record struct Shot(Vector3 Offset, Quaternion Rotation, float FieldOfView);
}
