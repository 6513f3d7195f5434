namespace Quorvel.Engine;

/// <summary>
/// Steers the camera on its object by the <see cref="FollowCamera"/> that was enabled last. It blends when one hands over
/// to another, and cuts after a frame without any.
/// </summary>
public sealed class CameraDirector : Component
{
    private Camera _camera = null!;
    private Vector3 _lastTarget;
    private Shot _blendFrom;
    private float _blendLeft;

    /// <summary>In real time, so that slow motion does not drag a blend out.</summary>
    public float BlendSeconds { get; set; } = 1;

    /// <summary>The follow camera that steers now.</summary>
    public FollowCamera? Live { get; private set; }

    protected override void OnCreated() => _camera = Require<Camera>();

    protected override void CameraUpdate()
    {
        Choose(FollowCamera.All is [.., var latest] ? latest : null);
        if (Live is null)
        {
            return;
        }

        Live.Advance(Time.Delta, _camera.Aspect);
        _blendLeft = MathF.Max(0, _blendLeft - Time.RealDelta);
        _lastTarget = Live.Follow?.DrawPosition ?? Vector3.Zero;

        var share = _blendLeft > 0 ? Ease.InOutQuad(1 - _blendLeft / BlendSeconds) : 1;
        Transform.Position = Vector3.Lerp(_lastTarget + _blendFrom.Offset, Live.Transform.Position, share);
        Transform.Rotation = Level(Quaternion.Slerp(_blendFrom.Rotation, Live.Transform.Rotation, share));
        _camera.FieldOfView = float.Lerp(_blendFrom.FieldOfView, Live.FieldOfView, share);
    }

    /// <summary>The shortest way between two views tilts the horizon; this sets it straight.</summary>
    private static Quaternion Level(Quaternion rotation) => Quaternion.Look(rotation * Vector3.Forward);

    private void Choose(FollowCamera? next)
    {
        if (next != Live)
        {
            _blendLeft = Live is null ? 0 : BlendSeconds;
            _blendFrom = new Shot(Transform.Position - _lastTarget, Transform.Rotation, _camera.FieldOfView);
            Live = next;
        }
    }

    /// <summary>The view at a handover. Its place is relative to the target, so that a blend keeps up with a fast one.</summary>
    private readonly record struct Shot(Vector3 Offset, Quaternion Rotation, float FieldOfView);
}
