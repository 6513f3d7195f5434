/*
 * Designs the aircraft as functions that the catalogue hands to Look.Build, so each must keep the
 * shape of an Action<Look>. A design first fills the look's body mesh, then adds any turning parts
 * through Rotor, which gives them a builder of their own, then calls TakeOff and lastly sets its
 * trails. Trail and effect points are plain numbers that repeat positions in the mesh, so moving a
 * wing tip or nozzle means moving them too. Heights are the design's own: the catalogue raises the
 * look by 0.4 after the design has run.
 */
using static Quorvel.Content.Paints;
using static Quorvel.Content.Rib;

namespace Quorvel.Content;

/// <summary>The looks of the air form.</summary>
internal static class Planes
{
    public static void Monoplane(Look look)
    {
        var body = look.Body;
        // The yellow cowl is wider than the fuselage where they overlap, from x -0.85 to -0.8, and
        // so hides its front end. Wing stations give the distance out from the centre line, the
        // front edge, the chord and the colour of the panel that runs to the next station; the
        // last station starts no panel and needs no colour. Fin stations read the same way, with
        // height in place of distance.
        body.Fuselage(Blue, White,
                Round(-0.85f, 0.12f, 0.37f), Round(-0.3f, 0.12f, 0.4f), Round(0.3f, 0.15f, 0.32f), Round(1.1f, 0.26f, 0.11f),
                Round(1.2f, 0.27f, 0.05f))
            .Tube((_, _) => Yellow, Round(-1.1f, 0.12f, 0.26f), Round(-1.02f, 0.12f, 0.36f), Round(-0.8f, 0.12f, 0.4f))
            .Ellipsoid(new(-0.15f, 0.46f, 0), new(0.46f, 0.27f, 0.25f), Glass, 12)
            .Ellipsoid(new(-0.05f, 0.46f, 0), new(0.06f, 0.28f, 0.26f), White, 12)
            .Wings(-0.04f, 0.13f,
                new(0, -0.68f, 0.86f, White), new(0.78f, -0.62f, 0.72f, Yellow, 0.06f), new(0.94f, -0.6f, 0.68f, Blue, 0.08f),
                new(1.24f, -0.55f, 0.58f, Blue, 0.11f), new(1.36f, -0.44f, 0.34f, Rise: 0.12f))
            .Wings(0.28f, 0.07f, new(0, 0.72f, 0.46f, White), new(0.42f, 0.84f, 0.36f, Blue), new(0.6f, 0.94f, 0.22f))
            .Fin(new(0, 0.3f, 0), 0, new(0, 0.58f, 0.62f, Blue), new(0.36f, 0.84f, 0.42f, Yellow), new(0.58f, 1, 0.22f));
        Undercarriage(body, Blue);
        // The propeller's hub reaches 0.05 behind its origin, to x -1.09, which just sinks it into
        // the cowl's front at -1.1.
        look.Rotor(new(-1.14f, 0.12f, 0), Vector3.UnitX, 4, mesh => mesh.Propeller(3, 0.52f, Navy, Red));
        TakeOff(look, tail: new(1.1f, 0.15f, 0.12f), bottles: new(-0.1f, 0.18f, 0.58f));
        // This is the rear corner of the wing tip: front edge -0.44 plus chord 0.34 gives x -0.1,
        // wing height -0.04 plus rise 0.12 gives y 0.08, and z is just inside the tip's 1.36.
        look.Effects.Trail(new(-0.1f, 0.08f, 1.34f), Trails.Ribbon(White));
    }

    public static void Biplane(Look look)
    {
        var body = look.Body;
        body.Shell(Red, Cream, new(-0.8f, -0.16f, 0.38f, 0.3f), new(0.2f, -0.14f, 0.36f, 0.29f), new(1.1f, 0.14f, 0.32f, 0.08f))
            .Pipe(new(-0.7f, 0.11f, 0), new(-1.05f, 0.11f, 0), 0.38f, Chrome)
            .Pilot(new(0.22f, 0.54f, 0), Timber, Cream)
            .Wings(0.3f, 0.07f, new(0, 0.72f, 0.44f, Cream), new(0.4f, 0.78f, 0.4f, Red), new(0.58f, 0.9f, 0.22f))
            .Fin(new(0, 0.3f, 0), 0,
                new(0, 0.7f, 0.5f, Red), new(0.2f, 0.76f, 0.52f, Cream), new(0.38f, 0.82f, 0.44f, Red), new(0.52f, 0.94f, 0.22f));
        // The upper wing is longer and sits 0.21 further forward than the lower one.
        foreach (var (y, front, span) in ((float, float, float)[])[(-0.1f, -0.55f, 1.1f), (0.76f, -0.76f, 1.28f)])
        {
            // Stations scale with the span but the chord doesn't. For the lower wing they fall at
            // z 0, 0.55, 0.792, 0.99 and 1.1, and the last one starts 0.14 further back with a
            // chord of 0.32, which rounds off the tip.
            body.Wings(y, 0.1f,
                new(0, front, 0.62f, Red), new(span * 0.5f, front, 0.62f, Cream), new(span * 0.72f, front, 0.62f, Red),
                new(span * 0.9f, front, 0.6f, Red), new(span, front + 0.14f, 0.32f));
        }

        // The outer struts run from y -0.1 to 0.76, the heights of the two wings, and lean forward
        // with the upper one. Change a wing's height or front edge and these ends must follow.
        body.Mirrored(() => body
            .Bar(0.03f, Timber, new(-0.42f, -0.1f, 0.88f), new(-0.62f, 0.76f, 0.92f))
            .Bar(0.03f, Timber, new(-0.12f, -0.1f, 0.88f), new(-0.32f, 0.76f, 0.92f))
            .Bar(0.03f, Timber, new(-0.45f, 0.3f, 0.2f), new(-0.48f, 0.76f, 0.3f))
            .Roundel(new(0.25f, 0.1f, 0.29f), 0.14f, Cream, Navy));
        Undercarriage(body, Cream);
        look.Rotor(new(-1.12f, 0.11f, 0), Vector3.UnitX, 4, mesh => mesh.Propeller(2, 0.54f, Planks, Yellow));
        TakeOff(look, tail: new(1.1f, 0.15f, 0.12f), bottles: new(-0.1f, 0.12f, 0.55f));
        look.Effects.Trail(new(0, -0.1f, 1.05f), Trails.Smoke(Red.Lighter(0.3f), White));
    }

    public static void Helicopter(Look look)
    {
        var body = look.Body;
        // Ring k is the band between ribs k and k + 1, so ring < 3 glazes the nose from x -1.08 to
        // -0.42. The side test comes first, which keeps sides 5 to 9 white even through the glazed
        // part.
        body.Tube((ring, side) => side is >= 5 and <= 9 ? White : ring < 3 ? Glass : Orange,
                Round(-1.08f, 0.14f, 0.12f), Round(-0.98f, 0.17f, 0.3f), Round(-0.75f, 0.23f, 0.45f), Round(-0.42f, 0.27f, 0.52f),
                Round(0.05f, 0.28f, 0.5f), Round(0.38f, 0.36f, 0.32f), Round(0.55f, 0.42f, 0.16f))
            .Tube((ring, _) => ring == 1 ? White : Orange,
                Round(0.5f, 0.42f, 0.16f), Round(0.8f, 0.46f, 0.13f), Round(1, 0.48f, 0.11f), Round(1.35f, 0.52f, 0.08f))
            .Fin(new(0, 0.48f, 0), 0, new(-0.22f, 1.3f, 0.14f, Navy), new(0, 1.14f, 0.32f, Navy), new(0.44f, 1.36f, 0.2f))
            .Wings(0.48f, 0.05f, new(0, 0.9f, 0.24f, White), new(0.28f, 0.94f, 0.2f, Navy), new(0.42f, 0.98f, 0.16f))
            .Box(new(-0.02f, 0.78f, 0), new(0.66f, 0.22f, 0.4f), White, 0.09f)
            .Cylinder(new(-0.15f, 0.8f, 0), new(-0.15f, 1.04f, 0), 0.06f, Steel, 8)
            .Lamp(new(-0.98f, -0.12f, 0), 0.1f, Headlight)
            .Mirrored(() => body
                .Bar(0.05f, Navy, new(-0.98f, -0.22f, 0.48f), new(-0.8f, -0.35f, 0.48f), new(0.4f, -0.35f, 0.48f))
                .Bar(0.035f, Steel, new(-0.55f, -0.1f, 0.3f), new(-0.55f, -0.35f, 0.48f))
                .Bar(0.035f, Steel, new(0.1f, -0.1f, 0.3f), new(0.1f, -0.35f, 0.48f))
                .Roundel(new(-0.14f, 0.34f, 0.5f), 0.18f, White, Tinted)
                .Pipe(new(0.15f, 0.74f, 0.13f), new(0.44f, 0.76f, 0.16f), 0.08f, Steel, Amber));
        // The rotor sits at y 1.04, the top of the steel mast. Its hub, 0.16 in radius, covers the
        // blade roots at 0.08, and each yellow tip starts at 1.0, overlapping the navy blade that
        // ends at 1.02.
        look.Rotor(new(-0.15f, 1.04f, 0), Vector3.Up, 2.5f, rotor => rotor
            .Ellipsoid(default, new(0.16f, 0.08f, 0.16f), Orange, 8)
            .Around(Vector3.Up, 4, _ => rotor
                .Box(new(0.55f, 0, 0), new(0.94f, 0.035f, 0.16f), Navy)
                .Box(new(1.12f, 0, 0), new(0.24f, 0.04f, 0.17f), Yellow, 0.02f)));
        // Propeller is modelled about the x axis, so a quarter turn about y lines it up with the z
        // axis that this rotor spins on.
        look.Rotor(new(1.38f, 0.66f, 0.1f), Vector3.UnitZ, 4, rotor =>
            rotor.Posed(default, new(0, 90, 0), () => rotor.Propeller(2, 0.3f, White, Yellow)));
        TakeOff(look, tail: new(0.45f, 0.76f, 0.16f), bottles: new(0, 0, 0.62f));
        look.Effects.Trail(new(0.46f, 0.76f, 0.16f), Trails.Smoke(Chrome));
    }

    public static void Airship(Look look)
    {
        var body = look.Body;
        // Nine ribs make bands 0 to 7, so the gold test picks out the two end caps and the rest is
        // striped by side. The 45 degree roll about the hull's centre line, y 0.62, sets the four
        // fins as a diagonal cross instead of an upright one.
        body.Tube((ring, side) => ring is 0 or 7 ? Gold : side % 2 == 0 ? Violet : Cream,
                Round(-1.32f, 0.62f, 0.04f), Round(-1.24f, 0.62f, 0.22f), Round(-1.02f, 0.62f, 0.43f),
                Round(-0.62f, 0.62f, 0.58f),
                Round(-0.1f, 0.62f, 0.62f), Round(0.4f, 0.62f, 0.54f), Round(0.85f, 0.62f, 0.36f), Round(1.14f, 0.62f, 0.17f),
                Round(1.26f, 0.62f, 0.04f))
            .Posed(new(0, 0.62f, 0), new(45, 0, 0), () => body.Around(Vector3.UnitX, 4, _ => body
                .Fin(default, 0, new(0.2f, 0.5f, 0.62f, Pink), new(0.58f, 0.78f, 0.46f, Gold), new(0.72f, 0.92f, 0.32f))))
            .Shell(Gold, Gold, new(-0.72f, -0.26f, 0.1f, 0.16f), new(-0.45f, -0.4f, 0.1f, 0.27f), new(0.3f, -0.36f, 0.1f, 0.25f))
            .Box(new(-0.62f, -0.1f, 0), new(0.34f, 0.16f, 0.42f), Tinted, 0.05f)
            .Bar(0.035f, Steel, new(0.1f, -0.12f, -0.66f), new(0.1f, -0.12f, 0.66f))
            .Mirrored(() => body
                .Roundel(new(-0.26f, -0.14f, 0.27f), 0.1f, White, Tinted)
                .Ellipsoid(new(0.12f, -0.12f, 0.66f), new(0.28f, 0.13f, 0.13f), Pink, 8));
        // Rotors are added to the look and not to the body mesh, so the pair is placed by hand.
        // Multiplying the axis by the side as well makes the two propellers turn opposite ways.
        foreach (var side in (int[])[1, -1])
        {
            look.Rotor(new(0.42f, -0.12f, 0.66f * side), Vector3.UnitX * side, 3, mesh => mesh.Propeller(3, 0.27f, White, Gold));
        }

        TakeOff(look, tail: new(0.5f, -0.12f, 0.66f), bottles: new(0.1f, 0.62f, 0.72f));
        look.Effects.Trail(new(0.5f, -0.12f, 0.66f), Trails.Grit(Pink, Yellow, Glass, Violet));
    }

    public static void Jet(Look look)
    {
        var body = look.Body;
        // Round takes no sideways position, so the engine bodies are built on the centre line and
        // moved out to z 0.27 by Posed before Mirrored makes the pair.
        body.Tube((ring, side) => ring == 0 ? Red : side is >= 5 and <= 9 ? Chrome : Navy,
                Round(-1.55f, 0, 0.02f), Round(-1.2f, 0.03f, 0.15f), Round(-0.7f, 0.08f, 0.27f), new(0, -0.2f, 0.38f, 0.34f),
                new(0.9f, -0.12f, 0.26f, 0.32f))
            .Ellipsoid(new(-0.55f, 0.3f, 0), new(0.5f, 0.22f, 0.19f), Gold, 12)
            .Wings(0.04f, 0.1f,
                new(0.2f, -0.6f, 1.4f, Navy), new(0.78f, 0.02f, 0.78f, White), new(0.92f, 0.16f, 0.65f, Red),
                new(1.28f, 0.52f, 0.32f))
            .Wings(0.1f, 0.05f, new(0.1f, -1, 0.4f, Red), new(0.54f, -0.66f, 0.14f))
            .Mirrored(() => body
                .Posed(new(0, 0, 0.27f), default, () => body.Fuselage(Steel, Chrome,
                    Round(-0.3f, 0.04f, 0.17f), Round(0.1f, 0.06f, 0.23f), Round(0.95f, 0.06f, 0.22f)))
                .Pipe(new(0.85f, 0.06f, 0.26f), new(1.18f, 0.06f, 0.26f), 0.22f, Chrome, Amber)
                .Fin(new(0, 0.22f, 0.3f), 20, new(0, 0.3f, 0.66f, Navy), new(0.36f, 0.64f, 0.44f, Red), new(0.64f, 0.92f, 0.24f))
                .Ellipsoid(new(0.56f, 0.04f, 1.3f), new(0.42f, 0.065f, 0.065f), White, 8));
        TakeOff(look, tail: new(1.2f, 0.06f, 0.26f), bottles: new(0.35f, 0.22f, 0.72f));
        look.Effects.Trail(new(1.2f, 0.06f, 0.26f), Trails.Flame(0.3f, Yellow, Orange));
        // The wing-tip pod is centred at x 0.56 with a half-length of 0.42, so its rear point is
        // at 0.98, where this ribbon starts.
        look.Effects.Trail(new(0.98f, 0.04f, 1.3f), Trails.Ribbon(White));
    }

    public static void Saucer(Look look)
    {
        var body = look.Body;
        body.Lathe([new(0.3f, -0.32f), new(0.62f, -0.24f), new(1, 0)], Steel, 20)
            .Lathe([new(1, 0.1f), new(0.8f, 0.24f), new(0.56f, 0.32f)], Chrome, 20)
            .Lathe([new(0.26f, -0.4f), new(0.36f, -0.3f)], Neon)
            .Cylinder(new(0, 0.3f, 0), new(0, 0.335f, 0), 0.5f, Navy, 16)
            .Posed(new(0, 0.33f, 0), default, () => body.Hoop(0.54f, 0.06f, Violet))
            .Ellipsoid(new(0, 0.38f, 0), new(0.15f, 0.16f, 0.19f), Violet, 8)
            .Ellipsoid(new(0, 0.62f, 0), new(0.21f, 0.18f, 0.25f), Lime)
            .Mirrored(() => body
                .Ellipsoid(new(-0.16f, 0.64f, 0.1f), new(0.05f, 0.08f, 0.07f), Rubber, 8)
                .Bar(0.015f, Lime, new(0, 0.74f, 0.08f), new(0, 0.86f, 0.15f))
                .Sphere(new(0, 0.86f, 0.15f), 0.04f, Amber, 6)
                .Fin(new(0, 0.16f, 0.45f), 25,
                    new(0, 0.42f, 0.45f, Violet), new(0.3f, 0.7f, 0.3f, Lime), new(0.46f, 0.88f, 0.16f)));
        // The dome is a mesh of its own because it needs a transparent material, which the body
        // doesn't share. What sits under it must fit the profile: the antenna balls top out at y
        // 0.9, where the dome is still about 0.3 in radius.
        var dome = new MeshBuilder().Lathe(
            [new(0.52f, 0.34f), new(0.5f, 0.58f), new(0.4f, 0.82f), new(0.22f, 0.97f), new(0, 1.01f)],
            Glass.WithAlpha(0.35f), 16);
        look.Model.Child("Dome").Show(dome.Build("Dome"), new() { Gloss = 1, Emission = 0.4f, IsTransparent = true });
        // The lower hull stops at radius 1, y 0, and the upper one starts at radius 1, y 0.1. This
        // turning rim, from y -0.02 to 0.12, covers the gap. Keep the number of lights even, or
        // two of one colour end up side by side.
        look.Rotor(default, Vector3.Up, 0.5f, rim => rim
            .Lathe([new(1, -0.02f), new(1.08f, 0.05f), new(1, 0.12f)], Violet, 20)
            .Around(Vector3.Up, 10, i => rim.Sphere(new(0, 0.09f, 1.02f), 0.1f, i % 2 == 0 ? Neon : Amber, 6)));
        TakeOff(look, tail: new(1.05f, 0.05f, 0.2f), bottles: new(0.2f, 0.36f, 0.76f));
        look.Effects.Trail(new(1, 0, 0), Trails.Pulses(Lime, Glass));
    }

    /// <summary>
    /// Gives the designs one shared rocking motion, so that they differ here just in where the
    /// flight effects are anchored. Both points are in the same coordinates as the body mesh.
    /// </summary>
    private static void TakeOff(Look look, Vector3 tail, Vector3 bottles)
    {
        look.Rock(degrees: 6, seconds: 2.2f);
        look.Effects.Flies(tail, bottles);
    }

    /// <summary>
    /// Wheel builds about the origin, so Posed carries it to the foot of the strut. The strut ends
    /// at z 0.4, inside the wheel's 0.38 to 0.5, which leaves no gap between them.
    /// </summary>
    private static void Undercarriage(MeshBuilder mesh, Color rims) => mesh.Mirrored(() => mesh
        .Bar(0.035f, Steel, new(-0.5f, 0, 0.2f), new(-0.6f, -0.26f, 0.4f))
        .Posed(new(-0.6f, -0.26f, 0.44f), default, () => mesh.Wheel(0.15f, 0.12f, rims)));
}
