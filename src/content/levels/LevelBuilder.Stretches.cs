/*
 * Adds what stands in or over a stretch: liquids and their trigger volumes, buoys, embers, ramp
 * arrows and tunnel roofs. Furnish picks by kind, then adds a roof if the stretch has one. Solid
 * details are welded into the shared _trim, which Build turns into a mesh after the last section,
 * so they must be added before that; the rest become children of the deck. The road runs towards
 * -x, so a section's Start is greater than its End and loops along it count down.
 */
using Quorvel.Race;

namespace Quorvel.Content;

internal sealed partial class LevelBuilder
{
    /// <summary>
    /// For pools, per second of contact; the embers of a lava road take a little less.
    /// </summary>
    private const float LavaDamage = 2.2f;
    private const float EmberDamage = 1.9f;

    // A boat floats with its keel on top of the volume, so the volume ends this far under what is seen.
    private const float Draught = 0.3f;

    /// <summary>
    /// The inner side of the kerb, measured from the lane's middle. Sheets, arrows and slabs stay
    /// within it on both sides.
    /// </summary>
    private float InnerEdge => _plan.Width / 2 - RoadPainter.KerbWidth;

    /// <summary>Adds what a stretch has besides its ground.</summary>
    private void Furnish(Section section)
    {
        switch (section.Kind)
        {
            case StretchKind.Water:
                Fill(section, RaceLayers.Water, Surfaces.Water);
                AddBuoys(section);
                break;
            // Fill returns the object that holds the trigger, so the damage sits beside the
            // collider that sets it off.
            case StretchKind.Lava:
                Fill(section, RaceLayers.Lava, Surfaces.Lava).Add<Lava>(lava => lava.damagePerSecond = LavaDamage);
                // Whatever the pool's length, the heat starts 2 units before the near bank and
                // stops 8 short of the far one, and it reaches 6 above the road.
                AddHeat(section);
                break;
            case StretchKind.Embers:
                AddEmbers(section);
                break;
            case StretchKind.Ramp:
                AddRampArrows(section);
                break;
        }

        // Apart from the switch, so a roof can go with any kind of ground.
        if (section.Stretch.HasRoof)
        {
            AddRoof(section);
        }
    }

    private SceneObject Fill(Section basin, int layer, Material material)
    {
        var fill = _deck.Child(material.Name, layer: layer);
        // The banks slope, so the sheet is narrowed to where they meet the surface, then runs 0.2
        // into each to hide its edge.
        var shore = basin.ShoreAt(Section.Freeboard) - 0.2f;
        var surface = basin.Level - Section.Freeboard;
        fill.Show(Surfaces.Sheet(basin.Start - shore, basin.End + shore, surface, InnerEdge, sideAlpha: 0.15f), material);

        // The volume reaches from this depth to the bottom. With a depth of 3 and a top of 1, it
        // is 2 high round a centre 2 down. A basin must be deeper than this, or the height is not
        // positive.
        const float Top = Section.Freeboard + Draught;
        fill.AddBox(
            new(basin.Stretch.Length - basin.ShoreAt(Top) * 2, basin.Depth - Top, 2),
            new(basin.XAt(0.5f), basin.Level - (basin.Depth + Top) / 2, 0),
            isTrigger: true);
        return fill;
    }

    // It ends short of the far bank, where a plane that turns into a car still falls clear.
    private void AddHeat(Section pool) => _deck.Child("Heat", new(pool.XAt(0.5f) + 5, pool.Level + 3, 0), RaceLayers.Heat)
        .AddBox(new(pool.Stretch.Length - 6, 6, 2), isTrigger: true);

    private void AddBuoys(Section basin)
    {
        // Alternates sides every 11 units. A basin from 0 to -40 gets buoys at -12 and -23, as -34
        // is past the limit of -30; one of 22 or less gets none.
        for (var (x, side) = (basin.Start - 12, 1); x > basin.End + 10; (x, side) = (x - 11, -side))
        {
            _deck.Place(Props.Buoy(), new(x, basin.Level - Section.Freeboard - 0.1f, (InnerEdge - 0.3f) * side));
        }
    }

    private void AddEmbers(Section section)
    {
        var embers = _deck.Child("Embers", layer: RaceLayers.Embers);
        embers.Show(Surfaces.Sheet(section.Start, section.End, section.Level + 0.05f, InnerEdge, 0), Surfaces.Lava);
        // A unit shorter at each end, so a car is burnt only when well onto the embers. It
        // straddles the surface by 0.2 each way.
        embers.AddBox(new(section.Stretch.Length - 2, 0.4f, 2), new(section.XAt(0.5f), section.Level, 0), isTrigger: true);
        embers.Add<LavaRoad>(road => road._damagePerSecond = EmberDamage);

        // Slabs of crust tell a lava road, which carries a car, from a pool, which does not.
        for (var x = section.Start - 1.2f; x > section.End + 1; x -= 1.6f)
        {
            // Half as long as their spacing of 1.6, so lava shows between them. Their tops are at
            // 0.1, above the lava sheet at 0.05.
            var size = new Vector3(0.8f, 0.12f, InnerEdge * 2 - 0.5f);
            _trim.Box(new(x, section.Level + 0.04f, 0), size, RoadColors.Basalt.Lighter(0.1f), 0.05f);
        }
    }

    private void AddRampArrows(Section ramp)
    {
        var mesh = new MeshBuilder();
        // A piece whose ends share an x is upright and has no room for arrows.
        foreach (var (from, to) in ramp.Pieces().Where(piece => piece.From.X != piece.To.X))
        {
            // Texture positions come from x itself, one repeat per 3 units, so arrows run on over
            // the joints between pieces. From -30 to -36 is two repeats.
            var (near, far) = (from.X / 3, to.X / 3);
            mesh.Face(
                [new(from, -InnerEdge), new(to, -InnerEdge), new(to, InnerEdge), new(from, InnerEdge)],
                Color.White,
                [new(0, near), new(0, far), new(1, far), new(1, near)]);
        }

        // Just clear of the road, or the two surfaces would flicker.
        var arrows = _deck.Child("Arrows", Vector3.Up * 0.02f);
        arrows.Show(mesh.Build(), Surfaces.Arrows);
        arrows.Add<AnimatedUVs>(flow => flow.uvAnimationRate = new(0, 1.5f));
    }

    // The camera looks down on the racer through the glass, so the ribs stop short of the middle.
    private void AddRoof(Section section)
    {
        const float Height = RoadProfile.TunnelHeight;
        var (edge, length) = (_plan.Width / 2 - 0.12f, section.Stretch.Length);
        var (shoulder, eaves) = (new Vector3(0, Height - 0.7f, edge), new Vector3(0, Height, edge - 0.4f));
        var (foot, along) = (Vector3.Forward * edge, Vector3.Left * length);
        // Stays in force to the end of the method, so the frames of the ribs below are relative to
        // the entrance.
        using var entrance = _trim.At(new Vector3(section.Start, section.Level, 0));
        _trim.Mirrored(() => _trim.Cylinder(eaves, eaves + along, 0.07f, RoadColors.Tunnel, 5));
        // The number of gaps, not ribs: a length of 10 gives 2, as 2.5 rounds to even, and so ribs
        // at 0, 5 and 10. A roof must be longer than 2, or this is 0 and the division below fails
        // to give a position.
        var ribs = (int)MathF.Round(length / 4);
        for (var rib = 0; rib <= ribs; rib++)
        {
            using var frame = _trim.At(along * rib / ribs);
            // The two end ribs are thicker and in the tunnel's colour, to frame the openings.
            var (radius, color) = rib == 0 || rib == ribs ? (0.14f, RoadColors.Tunnel) : (0.07f, RoadColors.Chalk);
            _trim.Mirrored(() => _trim.Cylinder(foot, shoulder, radius, color, 5).Cylinder(shoulder, eaves, radius, color, 5));
        }

        var glass = new MeshBuilder();
        foreach (var (from, to) in ((Vector3, Vector3)[])[(foot, shoulder), (shoulder, eaves), (eaves, Vector3.Up * Height)])
        {
            // Only the last strip ends at the middle, so it alone gets the fainter tint, through
            // which the camera looks.
            var tint = to.Z == 0 ? RoadColors.Glass.WithAlpha(0.18f) : RoadColors.Glass;
            glass.Mirrored(() => glass.Quad(from, to, to + along, from + along, tint));
        }

        var roof = _deck.Child("Roof", new(section.Start, section.Level, 0), RaceLayers.Road);
        roof.Show(glass.Build(), Surfaces.Glass);
        // The solid part is flat, with its top level with the glass and only 2 wide, enough for
        // the middle of the lane.
        roof.AddBox(new(length, 0.3f, 2), new(-length / 2, Height - 0.15f, 0));
    }
}
