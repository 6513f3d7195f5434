/*
 * Builds a section's kerbs, flanks, floor paint and chevrons as quads on a shared MeshBuilder.
 * Paint takes the section's pieces in order, sends upright ones to Stripe, and gives the others a
 * mirrored Side and a Cover. The counter _piece runs on from one call of Paint to the next, so
 * colours alternate across joints when one painter gets the sections in road order. Announce and
 * Chequer lay separate markings and neither read nor change that counter.
 */
using Quorvel.Core;
using static Quorvel.Content.RoadColors;

namespace Quorvel.Content;

/// <summary>Adds all that is solid and still to the bare ribbon of a road: its slab, kerbs, marks and stripes.</summary>
internal sealed class RoadPainter(MeshBuilder mesh, float width)
{
    public const float KerbWidth = 0.26f;

    private const float KerbHeight = 0.14f;
    private const float FasciaDepth = 0.7f;

    // Paint lies this far off its surface, to be drawn in front of it at any distance.
    private const float Coat = 0.02f;

    private readonly float _edge = width / 2;
    /// <summary>
    /// Upright pieces do not advance this, so a wall face leaves the alternation of kerb colours
    /// and dashes undisturbed.
    /// </summary>
    private int _piece;

    private float Inner => _edge - KerbWidth;

    public void Paint(Section section)
    {
        foreach (var (from, to) in section.Pieces())
        {
            if (from.X == to.X)
            {
                Stripe(from, to);
                continue;
            }

            _piece++;
            // In a basin the kerbs stay at road level while the ground sinks between them, so Side
            // gets rim and floor apart. With Level 4 the middle of a long pool lies at 0.8 (4 -
            // 3.2), and its inner wall spans 0.8 to 4.
            var rimFrom = section.Stretch.IsBasin ? new(from.X, section.Level) : from;
            var rimTo = section.Stretch.IsBasin ? new(to.X, section.Level) : to;
            mesh.Mirrored(() => Side(section, rimFrom, rimTo, MathF.Min(from.Y, to.Y)));
            Cover(section, from, to);
        }
    }

    /// <summary>Arrows that tell, by their colour, which ground comes at <paramref name="x"/>.</summary>
    public void Announce(float x, float y, Color color)
    {
        for (var i = 1; i <= 3; i++)
        {
            // Racers run towards -x, so the arrows lie ahead of the change, at x + 2.4, 4.8 and
            // 7.2, with tips towards -x. Two coats lift them clear of the lane marks, which have
            // one.
            using var frame = mesh.At(new Vector3(x + i * 2.4f, y + Coat * 2, 0));
            var reach = MathF.Min(Inner - 0.25f, 1.6f);
            mesh.Mirrored(() => mesh.Quad(new(-1.4f, 0, 0), new(0, 0, reach), new(0.9f, 0, reach), new(-0.5f, 0, 0), color));
        }
    }

    /// <summary>A chequered band that starts at <paramref name="x"/>.</summary>
    public void Chequer(float x, float y, int rows)
    {
        // Rounds to whole columns, then fits the squares to them: width 6 gives 5.48 / 0.55, so 10
        // columns of 0.548.
        var columns = (int)MathF.Round(Inner * 2 / 0.55f);
        var side = Inner * 2 / columns;
        for (var i = 0; i < rows * columns; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (from, to) = (new Vector2(x - row * side, y + Coat), new Vector2(x - (row + 1) * side, y + Coat));
            Band(from, to, column * side - Inner, (column + 1) * side - Inner, (row + column) % 2 == 0 ? Chalk : Ink);
        }
    }

    private void Cover(Section section, Vector2 from, Vector2 to)
    {
        switch (section.Kind)
        {
            case StretchKind.Water:
                Band(from, to, -Inner, Inner, _piece % 2 == 0 ? PoolTiles : PoolTiles.Darker(0.1f));
                break;
            case StretchKind.Lava or StretchKind.Embers:
                Band(from, to, -Inner, Inner, Basalt);
                break;
            case StretchKind.Wall:
                Band(from, to, -Inner, Inner, Slab);
                break;
            case not StretchKind.Ramp when _piece % 2 == 0:
                float[] lines = width > 5 ? [-1.6f, 1.6f] : [0];
                Array.ForEach(lines, z => Band(from, to, z - 0.08f, z + 0.08f, Chalk));
                break;
        }
    }

    private void Band(Vector2 from, Vector2 to, float fromZ, float toZ, Color color) =>
        mesh.Quad(At(from, Coat, fromZ), At(to, Coat, fromZ), At(to, Coat, toZ), At(from, Coat, toZ), color);

    /// <summary>The kerb and the slab's flank on the +z side; in a basin the kerb tops a wall that stands on its floor.</summary>
    private void Side(Section section, Vector2 from, Vector2 to, float floor)
    {
        var (first, second, body) = section.Kind switch
        {
            StretchKind.Water => (PoolRim, Chalk, PoolTiles),
            StretchKind.Lava or StretchKind.Embers => (Flame, Basalt, Basalt.Lighter(0.12f)),
            StretchKind.Wall or StretchKind.Ramp => (Warning, Ink, Slab),
            _ => (Kerb, Chalk, Slab),
        };
        var kerb = _piece % 2 == 0 ? first : second;
        // Band adds Coat itself, so the top ends at exactly KerbHeight and meets the upper edges
        // of both kerb faces.
        var lift = new Vector2(0, KerbHeight - Coat);
        Band(from + lift, to + lift, Inner, _edge, kerb);
        mesh.Quad(new(from.X, floor, Inner), new(to.X, floor, Inner), new(to.X, to.Y, Inner), new(from.X, from.Y, Inner), body);
        mesh.Quad(At(from, 0, Inner), At(to, 0, Inner), At(to, KerbHeight, Inner), At(from, KerbHeight, Inner), kerb);
        Flank(from, to, KerbHeight, 0, kerb);
        Flank(from, to, 0, -FasciaDepth, body.Lighter(0.45f));
        // The flank goes down to world height 0. RoadProfile holds section levels at 4 or more,
        // which leaves room for the fascia above it.
        mesh.Quad(
            At(from, -FasciaDepth, _edge), At(to, -FasciaDepth, _edge), new(to.X, 0, _edge), new(from.X, 0, _edge),
            _piece % 4 == 0 ? body.Darker(0.16f) : body);
    }

    private void Flank(Vector2 from, Vector2 to, float top, float bottom, Color color) =>
        mesh.Quad(At(from, top, _edge), At(to, top, _edge), At(to, bottom, _edge), At(from, bottom, _edge), color);

    /// <summary>Chevrons that point up an upright face.</summary>
    private void Stripe(Vector2 from, Vector2 to)
    {
        const float Pitch = 0.7f;
        var (bottom, top) = (MathF.Min(from.Y, to.Y), MathF.Max(from.Y, to.Y) + KerbHeight);
        // A rise faces racers coming from +x; a drop turns the frame to face -x. The sign is never
        // 0, as Pieces leaves out pieces of no length.
        using var frame = mesh.At(new Vector3(from.X, 0, 0), scale: new(MathF.Sign(to.Y - from.Y), 1, 1));
        var drop = _edge * 0.6f;
        // Bands go on until even their low outer end would clear the top. For a rise from 4 to 6
        // at width 6, drop is 1.8 and top 6.14, which takes bands 0 to 5.
        for (var i = 0; bottom + i * Pitch - drop < top; i++)
        {
            var (low, color) = (bottom + i * Pitch, i % 2 == 0 ? Warning : Ink);
            Vector2[] band = [new(0, low), new(0, low + Pitch), new(_edge, low + Pitch - drop), new(_edge, low - drop)];
            var corners = Clip(Clip(band, bottom, 1), top, -1).Select(corner => new Vector3(Coat, corner.Y, corner.X)).ToArray();
            mesh.Mirrored(() => mesh.Face(corners, color));
        }
    }

    /// <summary>The part of a convex outline above a height, or with a <paramref name="side"/> of -1 below it.</summary>
    private static Vector2[] Clip(Vector2[] outline, float height, int side)
    {
        List<Vector2> kept = [];
        foreach (var (i, corner) in outline.Index())
        {
            var next = outline[(i + 1) % outline.Length];
            var (here, there) = ((corner.Y - height) * side, (next.Y - height) * side);
            if (here >= 0)
            {
                kept.Add(corner);
            }

            // Strictly less than 0, so that a corner on the line, kept above, is not added twice.
            // From 4.7 down to 2.9 with height 4, here is 0.7 and there -1.1, and the share 0.7 /
            // 1.8 lands on 4.
            if (here * there < 0)
            {
                kept.Add(Vector2.Lerp(corner, next, here / (here - there)));
            }
        }

        return [.. kept];
    }

    private static Vector3 At(Vector2 point, float lift, float z) => new(point.X, point.Y + lift, z);
}
