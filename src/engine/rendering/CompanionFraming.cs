namespace Quorvel.Engine;

/// <summary>
/// How a <see cref="FollowCamera"/> keeps a second subject in its picture: it draws back and turns towards the
/// companion, by as little as makes both fit in <see cref="Area"/>, and never so far that the followed target shrinks
/// below <see cref="LeastWidth"/>: a companion that cannot be shown within that is shown as nearly as it can be.
/// </summary>
/// <param name="Reach">Beyond this distance from the followed target the companion is let go; from 70 % of it on, less
/// and less is done for it, so that it slips out of the picture instead of the picture jumping.</param>
/// <param name="Radius">How far round each subject's position must be in the picture too.</param>
/// <param name="Area">Where in the viewport (0..1 from the lower left) both subjects must stand.</param>
/// <param name="DrawBack">The most that the camera may move from where its offset puts it, in world space.</param>
/// <param name="AimShare">The share of the way from the followed target to the companion that the aim may move at most.</param>
/// <param name="SubjectWidth">How wide the followed target is across the picture at the least, in world units.</param>
/// <param name="LeastWidth">The share of the picture's width that the followed target must keep; 0 sets no bound.</param>
public readonly record struct CompanionFraming(
    float Reach, float Radius, Rect Area, Vector3 DrawBack, float AimShare, float SubjectWidth = 0, float LeastWidth = 0)
{
    /// <summary>Each step of the search for the least framing that fits.</summary>
    private const int Steps = 20;

    /// <summary>The share of <see cref="Reach"/> from which the companion is let go little by little.</summary>
    private const float FullHold = 0.7f;

    /// <summary>
    /// How much of the framing (0..1) the camera needs to show both subjects from where it would stand with none. When
    /// even the most that keeps the followed target wide enough does not do it, that most; 0 when the companion is out of
    /// reach.
    /// </summary>
    public float Need(in Pose plain, Vector3 subject, Vector3 companion, Lens lens)
    {
        var hold = Maths.InverseLerp(Reach, Reach * FullHold, Vector3.Distance(subject, companion));
        if (hold == 0)
        {
            return 0;
        }

        // A target that its own offset leaves outside the area needs not be brought into it for the companion's sake.
        var holdsSubject = true;
        for (var step = 0; step <= Steps; step++)
        {
            var share = (float)step / Steps;
            var pose = Framed(plain, subject, companion, share);
            var toView = Quaternion.Conjugate(Quaternion.Look(pose.Aim - pose.Position));
            if (!KeepsWide(pose.Position, toView, subject, lens))
            {
                return MathF.Max(0, step - 1f) / Steps * hold;
            }

            var showsSubject = Shows(pose.Position, toView, subject, lens);
            holdsSubject &= step > 0 || showsSubject;
            if ((showsSubject || !holdsSubject) && Shows(pose.Position, toView, companion, lens))
            {
                return share * hold;
            }
        }

        return hold;
    }

    /// <summary>The camera's place and aim with that share of the framing.</summary>
    public Pose Framed(in Pose plain, Vector3 subject, Vector3 companion, float share) =>
        new(plain.Position + DrawBack * share, plain.Aim + (companion - subject) * (AimShare * share));

    /// <summary>
    /// Whether a point, with its radius, stands in the area for a camera at <paramref name="position"/>, where
    /// <paramref name="toView"/> turns the world into the camera's own frame.
    /// </summary>
    private bool Shows(Vector3 position, Quaternion toView, Vector3 point, Lens lens)
    {
        var local = toView * (point - position);
        if (local.Z <= Radius)
        {
            return false;
        }

        var size = Camera.ViewSizeAt(local.Z, lens.FieldOfView, lens.Aspect);
        var centre = local.XY / size + new Vector2(0.5f);
        var margin = new Vector2(Radius) / size;
        return new Rect(Area.Min + margin, Area.Max - margin).Contains(centre);
    }

    /// <summary>Whether the followed target is at least <see cref="LeastWidth"/> of the picture across.</summary>
    private bool KeepsWide(Vector3 position, Quaternion toView, Vector3 subject, Lens lens)
    {
        var depth = (toView * (subject - position)).Z;
        return LeastWidth <= 0 || depth > 0 && SubjectWidth / Camera.ViewSizeAt(depth, lens.FieldOfView, lens.Aspect).X >= LeastWidth;
    }

    /// <summary>Where a camera stands and the point that it looks at.</summary>
    public readonly record struct Pose(Vector3 Position, Vector3 Aim);

    /// <summary>A vertical field of view in degrees, and the picture's width over its height.</summary>
    public readonly record struct Lens(float FieldOfView, float Aspect);
}
