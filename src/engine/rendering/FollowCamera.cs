namespace Quorvel.Engine;

/// <summary>
/// A point of view that trails a target. It draws nothing itself: the <see cref="CameraDirector"/> gives the pose and the
/// lens of the one that was enabled last to its camera.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>The share of its lag that the camera still has after its damping time.</summary>
    private const float LagLeft = 0.01f;

    /// <summary>The seconds in which the camera takes up framing for its companion, and those in which it lets it go.</summary>
    private static readonly (float Take, float Release) FramingTime = (0.5f, 1.5f);

    [NotCopied]
    private Vector3? _anchor;

    /// <summary>The share of its framing that the camera gives its companion now, and where the companion last stood from
    /// the followed target.</summary>
    [NotCopied]
    private (float Share, Vector3 From) _framing;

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

    /// <summary>A second subject that the camera keeps in its picture by <see cref="Framing"/>, while it is active.</summary>
    public Transform? Companion { get; set; }

    public CompanionFraming Framing { get; set; }

    /// <summary>The enabled ones, in the order in which they were enabled.</summary>
    internal static List<FollowCamera> All => Stage.Current.System<List<FollowCamera>>();

    /// <summary>Follows the targets where they are drawn, or the picture would judder between physics steps.</summary>
    internal void Advance(float seconds, float aspect)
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
            var aim = LookAt.DrawPosition + AimOffset;
            if (Follow is { SceneObject.Exists: true })
            {
                aim = Frame(new(Transform.Position, aim), Follow.DrawPosition, seconds, aspect);
            }

            Transform.LookAt(aim);
        }
    }

    protected override void OnEnabled()
    {
        _anchor = null;
        _framing = default;
        All.Add(this);
    }

    protected override void OnDisabled() => All.Remove(this);

    private static float Kept(float damping, float seconds) => damping > 0 ? MathF.Pow(LagLeft, seconds / damping) : 0;

    /// <summary>Moves the camera for its companion, and gives where it then looks.</summary>
    private Vector3 Frame(in CompanionFraming.Pose plain, Vector3 subject, float seconds, float aspect)
    {
        var need = 0f;
        if (Companion is { SceneObject.Exists: true, SceneObject.IsActive: true })
        {
            _framing.From = Companion.DrawPosition - subject;
            need = Framing.Need(plain, subject, subject + _framing.From, new(FieldOfView, aspect));
        }

        var time = need > _framing.Share ? FramingTime.Take : FramingTime.Release;
        _framing.Share = need + (_framing.Share - need) * Kept(time, seconds);
        if (_framing.Share <= 0)
        {
            return plain.Aim;
        }

        var pose = Framing.Framed(plain, subject, subject + _framing.From, _framing.Share);
        Transform.Position = pose.Position;
        return pose.Aim;
    }
}
