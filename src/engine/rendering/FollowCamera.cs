namespace Quorvel.Engine;

/// <summary>
/// A point of view that trails a target. It draws nothing itself: the <see cref="CameraDirector"/> gives the pose and the
/// lens of the one that was enabled last to its camera.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>The share of its lag that the camera still has after its damping time.</summary>
    private const float LagLeft = 0.01f;

    [NotCopied]
    private Vector3? _anchor;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>From the followed target to the camera, in world space: the camera does not turn with the target.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>From the target that is looked at to the middle of the picture, in world space.</summary>
    public Vector3 AimOffset { get; set; }

    /// <summary>The seconds that the camera takes to catch up along each axis; 0 follows rigidly.</summary>
    public Vector3 Damping { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The enabled ones, in the order in which they were enabled.</summary>
    internal static List<FollowCamera> All => Stage.Current.System<List<FollowCamera>>();

    /// <summary>Follows the targets where they are drawn, or the picture would judder between physics steps.</summary>
    internal void Advance(float seconds)
    {
        if (Follow is { SceneObject.Exists: true })
        {
            var goal = Follow.DrawPosition;
            var lag = (_anchor ?? goal) - goal;
            _anchor = goal + lag * new Vector3(Kept(Damping.X, seconds), Kept(Damping.Y, seconds), Kept(Damping.Z, seconds));
            Transform.Position = _anchor.Value + Offset;
        }

        if (LookAt is { SceneObject.Exists: true })
        {
            Transform.LookAt(LookAt.DrawPosition + AimOffset);
        }
    }

    protected override void OnEnabled()
    {
        _anchor = null;
        All.Add(this);
    }

    protected override void OnDisabled() => All.Remove(this);

    private static float Kept(float damping, float seconds) => damping > 0 ? MathF.Pow(LagLeft, seconds / damping) : 0;
}
