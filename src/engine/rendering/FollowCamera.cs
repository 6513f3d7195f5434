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

    /// <summary>The seconds in which the camera rises over cover, and those in which it settles back once clear of it.</summary>
    private static readonly (float Take, float Release) RiseTime = (0.1f, 0.8f);

    /// <summary>How steeply, in degrees, the camera may look down on its target at the most to see it over cover.</summary>
    private const float SteepestRise = 80;

    /// <summary>The share of the way from its aim to the target by which the camera turns when it has risen the most.</summary>
    private const float AimToTarget = 1;

    /// <summary>The halvings in the search for the least rise that clears the view.</summary>
    private const int RiseSteps = 4;

    /// <summary>The see-through things that a sight line may pass through, at the most, before it counts as blocked.</summary>
    private const int GlassLimit = 4;

    [NotCopied]
    private Vector3? _anchor;

    /// <summary>The share of its framing that the camera gives its companion now, and where the companion last stood from
    /// the followed target.</summary>
    [NotCopied]
    private (float Share, Vector3 From) _framing;

    /// <summary>The share (0..1) of its steepest rise by which the camera stands raised over cover now.</summary>
    [NotCopied]
    private float _rise;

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

    /// <summary>
    /// The physics layers whose solid things must not stand between the camera and its followed target, nor just under the
    /// camera's sight of it: the camera swings up over the target, at the same distance, until they do not. 0 for none.
    /// Things drawn see-through do not count.
    /// </summary>
    public int CoverMask { get; set; }

    /// <summary>How far under the sight line from the target to the camera must be clear of cover too.</summary>
    public float Clearance { get; set; }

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
                (Transform.Position, aim) = RiseOverCover(new(Transform.Position, aim), Follow.DrawPosition, seconds);
            }

            Transform.LookAt(aim);
        }
    }

    protected override void OnEnabled()
    {
        _anchor = null;
        _framing = default;
        _rise = 0;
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

    /// <summary>
    /// Where the camera stands, raised as little as keeps cover out of its sight of the target, and where it looks: nearer
    /// the target as it rises, so that looking down does not sink the target to the bottom of the picture.
    /// </summary>
    private CompanionFraming.Pose RiseOverCover(in CompanionFraming.Pose plain, Vector3 subject, float seconds)
    {
        if (CoverMask == 0)
        {
            return plain;
        }

        var offset = plain.Position - subject;
        bool IsClearAt(float share)
        {
            var place = subject + Raised(offset, share);
            return !IsCovered(subject, place) && !IsCovered(subject, place + Vector3.Down * Clearance);
        }

        // The higher the camera, the clearer its view, so the least rise that clears it is found by halving.
        var (covered, need) = (0f, 1f);
        if (IsClearAt(0))
        {
            need = 0;
        }
        else if (IsClearAt(1))
        {
            for (var step = 0; step < RiseSteps; step++)
            {
                var middle = (covered + need) / 2;
                (covered, need) = IsClearAt(middle) ? (covered, middle) : (middle, need);
            }
        }

        var time = need > _rise ? RiseTime.Take : RiseTime.Release;
        _rise = need + (_rise - need) * Kept(time, seconds);
        return new(subject + Raised(offset, _rise), Vector3.Lerp(plain.Aim, subject, _rise * AimToTarget));
    }

    /// <summary>The offset turned up towards the vertical by that share of the way to the steepest rise.</summary>
    private static Vector3 Raised(Vector3 offset, float share)
    {
        var level = offset with { Y = 0 };
        var across = level.Length();
        if (share <= 0 || across < 1e-4f)
        {
            return offset;
        }

        var pitch = MathF.Atan2(offset.Y, across);
        pitch += (MathF.Max(pitch, SteepestRise * Maths.DegreesToRadians) - pitch) * share;
        return (level / across * MathF.Cos(pitch) + Vector3.Up * MathF.Sin(pitch)) * offset.Length();
    }

    private bool IsCovered(Vector3 from, Vector3 to)
    {
        for (var glass = 0; glass <= GlassLimit; glass++)
        {
            var way = to - from;
            var length = way.Length();
            if (length < 1e-3f || !Physics.Raycast(from, way, out var hit, length, CoverMask))
            {
                return false;
            }

            if (!hit.Collider.IsTrigger && !IsSeeThrough(hit.Collider.SceneObject))
            {
                return true;
            }

            from = hit.Point + way / length * 0.05f;
        }

        return true;
    }

    private static bool IsSeeThrough(SceneObject thing) => thing.Get<MeshRenderer>() is { Enabled: true, Material.IsBlended: true };
}
