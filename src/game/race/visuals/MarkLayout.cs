using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>
/// Stands the marks of each racer on its vehicle in the picture: the bar, the crown, the tag and an emoji one above the
/// other, on the top of the vehicle as it is drawn. A column that would cover a button, an element kept clear of marks or another
/// racer's column moves the least way that frees it; one that finds no place near its racer, whose racer is out of the
/// picture, or that a window in front would dim or cover, is not shown. All of it works in shares of the screen, 0..1 from the lower left.
/// </summary>
public static class MarkLayout
{
    /// <summary>Between the marker point and the lowest mark, and between two marks, in UI units.</summary>
    private const float Spacing = 4;

    /// <summary>Kept between a column and whatever it keeps clear of, in UI units.</summary>
    private const float Clearance = 10;

    /// <summary>Kept between a column and each side of the screen, as a share of its width.</summary>
    private const float EdgeGap = 0.02f;

    /// <summary>The farthest a column may move from its racer to keep clear, as a share of the screen's height.</summary>
    private const float FarthestShift = 0.16f;

    /// <summary>A graphic over the whole screen at least this opaque hides the race behind it.</summary>
    private const float Veiling = 0.3f;

    /// <summary>Each move frees the column of one thing in its way; this many tries it.</summary>
    private const int Moves = 6;

    private static readonly List<Rect> s_inTheWay = [];
    private static readonly List<Mark> s_column = [];
    private static readonly List<AgentMovement> s_owners = [];
    private static int s_arrangedIn = -1;

    /// <summary>A window in front covers the whole picture with a backdrop of its own.</summary>
    private static bool s_covered;

    /// <summary>Arranges every mark, once a frame, whichever mark asks first.</summary>
    internal static void ArrangeOnce()
    {
        if (s_arrangedIn != Time.FrameCount)
        {
            s_arrangedIn = Time.FrameCount;
            Arrange(Camera.Main);
        }
    }

    public static void Arrange(Camera camera)
    {
        var marks = Mark.All;
        foreach (var mark in marks)
        {
            mark.Canvas.Camera = camera;
            mark.Hide();
        }

        if (marks.Count == 0 || G.Instance is not { Windows: var windows } || windows.DimsTheScene)
        {
            return;
        }

        s_inTheWay.Clear();
        s_covered = false;
        var root = windows._canvas.Transform;
        GatherInTheWay(windows._canvas, root, (root as UiRect)?.Rect ?? default, Matrix4x4.Identity);
        if (s_covered)
        {
            return;
        }

        FindOwners(marks);
        foreach (var owner in s_owners)
        {
            Arrange(camera, owner, marks);
        }
    }

    private static void FindOwners(List<Mark> marks)
    {
        s_owners.Clear();
        foreach (var mark in marks)
        {
            if (mark is { Owner: { } owner, IsWanted: true } && !s_owners.Contains(owner))
            {
                s_owners.Add(owner);
            }
        }

        // The player's marks stand where they belong, and a rival's give way to them.
        for (var i = 1; i < s_owners.Count; i++)
        {
            for (var j = i; j > 0 && !s_owners[j].IsBot && s_owners[j - 1].IsBot; j--)
            {
                (s_owners[j], s_owners[j - 1]) = (s_owners[j - 1], s_owners[j]);
            }
        }
    }

    private static void Arrange(Camera camera, AgentMovement owner, List<Mark> marks)
    {
        s_column.Clear();
        foreach (var mark in marks)
        {
            if (mark.Owner == owner && mark.IsWanted)
            {
                s_column.Add(mark);
            }
        }

        if (s_column.Count == 0 || TopOf(owner, camera) is not { } seen)
        {
            return;
        }

        SortByKind(s_column);
        var unit = s_column[0].ScreenSize / s_column[0]._slot.SizeDelta;
        var size = new Vector2(0, -Spacing * unit.Y);
        foreach (var mark in s_column)
        {
            var each = mark.ScreenSize;
            size = new(MathF.Max(size.X, each.X), size.Y + each.Y + Spacing * unit.Y);
        }

        var wanted = new Vector2(seen.X - size.X / 2, seen.Y + Spacing * unit.Y);
        if (FreePlace(Inside(wanted, size), size, wanted, Clearance * unit) is not { } place)
        {
            return;
        }

        s_inTheWay.Add(new(place, place + size));
        var bottom = place.Y;
        foreach (var mark in s_column)
        {
            mark.Place(new(place.X + (size.X - mark.ScreenSize.X) / 2, bottom));
            bottom += mark.ScreenSize.Y + Spacing * unit.Y;
        }
    }

    /// <summary>
    /// Where the racer's vehicle tops out in the picture, as it is drawn, sunk, tilted or bobbing: across, the middle of its
    /// outline; up, the outline's highest point. None while no vehicle of it is in the picture.
    /// </summary>
    private static Vector2? TopOf(AgentMovement owner, Camera camera)
    {
        if (owner is not { Exists: true, SceneObject.IsActive: true, DesignView: { Exists: true, SceneObject.IsActive: true } look })
        {
            return null;
        }

        // The model moves within the look as the vehicle sinks, bobs or shakes.
        var drawn = look.Transform.DrawMatrix;
        var moved = (look._body?.DrawPosition ?? drawn.Translation) - drawn.Translation;
        var (left, right, top) = (float.MaxValue, float.MinValue, float.MinValue);
        foreach (var point in OutlineOf(look))
        {
            var seen = camera.WorldToViewport(Vector3.Transform(point, drawn) + moved);
            if (seen.Z > camera.Near && float.IsFinite(seen.X + seen.Y))
            {
                (left, right, top) = (MathF.Min(left, seen.X), MathF.Max(right, seen.X), MathF.Max(top, seen.Y));
            }
        }

        // A point set back over the vehicle would stand off its middle in a picture taken from near and to one side.
        var across = (left + right) / 2;
        if (top is < 0 or > 1 || across is < 0 or > 1)
        {
            return null;
        }

        return new(across, top);
    }

    /// <summary>
    /// The few points of the look's meshes, in its own space, that reach farthest up, and up and out towards each side:
    /// whichever is highest in a picture taken from above or beside it. Found once for each look, and
    /// again when it is dressed.
    /// </summary>
    private static Vector3[] OutlineOf(AgentView look)
    {
        if (look._outline is { } known && look._outlineParts == look.Transform.ChildCount)
        {
            return known;
        }

        // Straight up, and up at two slopes towards each of eight sides.
        Span<Vector3> ways = stackalloc Vector3[17];
        ways[0] = Vector3.Up;
        for (var i = 1; i < ways.Length; i++)
        {
            var (side, slope) = ((i - 1) % 8 * 45f, i <= 8 ? 0.6f : 2f);
            ways[i] = new(Maths.Cos(side), slope, Maths.Sin(side));
        }

        var outline = new Vector3[ways.Length];
        var reach = new float[ways.Length];
        Array.Fill(reach, float.MinValue);
        foreach (var part in look.SceneObject.GetAllInChildren<MeshRenderer>())
        {
            // Up the parents rather than through the look's inverse: a look that pops in may be scaled to nothing.
            var toThis = Matrix4x4.Identity;
            for (var node = part.Transform; node is not null && node != look.Transform; node = node.Parent)
            {
                toThis *= node.LocalMatrix;
            }

            foreach (var vertex in part.Mesh?.Vertices ?? [])
            {
                // A part that an animation has not posed yet may stand nowhere.
                var point = Vector3.Transform(vertex.Position, toThis);
                if (!float.IsFinite(point.X + point.Y + point.Z))
                {
                    continue;
                }

                for (var i = 0; i < ways.Length; i++)
                {
                    if (Vector3.Dot(point, ways[i]) > reach[i])
                    {
                        (reach[i], outline[i]) = (Vector3.Dot(point, ways[i]), point);
                    }
                }
            }
        }

        (look._outline, look._outlineParts) = (reach[0] > float.MinValue ? outline : [], look.Transform.ChildCount);
        return look._outline;
    }

    /// <summary>The nearest place to <paramref name="wanted"/> where the column covers nothing, if one is near enough.</summary>
    private static Vector2? FreePlace(Vector2 place, Vector2 size, Vector2 wanted, Vector2 clearance)
    {
        for (var move = 0; move <= Moves; move++)
        {
            if (FirstInTheWay(place, size) is not { } way)
            {
                return Vector2.Distance(place, wanted) <= FarthestShift ? place : null;
            }

            if (move == Moves)
            {
                break;
            }

            Vector2? best = null;
            ReadOnlySpan<Vector2> ways =
            [
                place with { Y = way.Max.Y + clearance.Y },
                place with { Y = way.Min.Y - clearance.Y - size.Y },
                place with { X = way.Min.X - clearance.X - size.X },
                place with { X = way.Max.X + clearance.X },
            ];
            foreach (var candidate in ways)
            {
                if (Inside(candidate, size) == candidate
                    && (best is null || Vector2.Distance(candidate, wanted) < Vector2.Distance(best.Value, wanted)))
                {
                    best = candidate;
                }
            }

            if (best is null)
            {
                return null;
            }

            place = best.Value;
        }

        return null;
    }

    private static Rect? FirstInTheWay(Vector2 place, Vector2 size)
    {
        var column = new Rect(place, place + size);
        foreach (var way in s_inTheWay)
        {
            if (way.Overlaps(column))
            {
                return way;
            }
        }

        return null;
    }

    /// <summary>The place moved as little as it must to keep the column whole on the screen.</summary>
    private static Vector2 Inside(Vector2 place, Vector2 size) => new(
        Math.Clamp(place.X, EdgeGap, MathF.Max(EdgeGap, 1 - EdgeGap - size.X)),
        Math.Clamp(place.Y, 0, MathF.Max(0, 1 - EdgeGap - size.Y)));

    private static void SortByKind(List<Mark> column)
    {
        for (var i = 1; i < column.Count; i++)
        {
            for (var j = i; j > 0 && column[j].Kind < column[j - 1].Kind; j--)
            {
                (column[j], column[j - 1]) = (column[j - 1], column[j]);
            }
        }
    }

    /// <summary>A button that shows itself, or an element kept clear of marks. A button without a face takes taps anywhere.</summary>
    public static bool IsInTheWay(SceneObject element) =>
        element.Get<Button>() is { IsActiveAndEnabled: true, TargetGraphic: { IsActiveAndEnabled: true, Color.A: > 0 } }
        || element.Get<ClearOfMarks>() is { IsActiveAndEnabled: true };

    /// <summary>
    /// Every element of the windows that is <see cref="IsInTheWay"/>, except in a window faded out; and whether one
    /// covers the screen. Each node comes with its rectangle and the matrix to the canvas, found from its parent's on the way
    /// down rather than again up the tree for each.
    /// </summary>
    private static void GatherInTheWay(Canvas canvas, Transform node, Rect rect, in Matrix4x4 toCanvas)
    {
        if (node.SceneObject.Get<UiGroup>() is { Alpha: <= 0 })
        {
            return;
        }

        if (node is UiRect && IsInTheWay(node.SceneObject))
        {
            s_inTheWay.Add(canvas.ViewportRectOf(rect, toCanvas));
        }
        else if (node is UiRect && node.SceneObject.Get<Graphic>() is { IsActiveAndEnabled: true, Color.A: >= Veiling }
            && canvas.ViewportRectOf(rect, toCanvas) is { Min: { X: <= 0, Y: <= 0 }, Max: { X: >= 1, Y: >= 1 } })
        {
            s_covered = true;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i] is { SceneObject.IsActive: true } child)
            {
                var (childRect, local) = child is UiRect element ? element.Within(rect) : (default, child.LocalMatrix);
                GatherInTheWay(canvas, child, childRect, local * toCanvas);
            }
        }
    }
}
