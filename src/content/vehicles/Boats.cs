/*
 * Builds six water vehicles in code, one method for each. A method draws the still parts into
 * look.Body, gives any turning part to Rotor as a mesh of its own, then calls Launch for draught,
 * rocking and effect positions, and last adds its trails. The bow points to -X, so stern positions
 * have a positive X; Y is up, and the parts inside Mirrored are given for the +Z side only. No
 * state is kept here between calls: everything goes into the Look that is passed in.
 */
using Quorvel.Core;
using static Quorvel.Content.Paints;

namespace Quorvel.Content;

/// <summary>The looks of the water form.</summary>
internal static class Boats
{
    public static void Speedboat(Look look)
    {
        // Held in a local because the lambdas given to Mirrored and Posed have to draw into the
        // same builder as the chain around them.
        var body = look.Body;
        // Ribs run from bow to stern, each with its X, its lowest and highest Y, then the
        // half-width, or one for the bottom and one for the top. The first, (-1.4, 0.12, 0.34,
        // 0.02, 0.05), is a high and nearly pointed bow; by X = 0.3 the keel is down at -0.4 and
        // the top is 0.64 to each side.
        body.Hull(White, Orange, White, Planks,
                new(-1.4f, 0.12f, 0.34f, 0.02f, 0.05f), new(-1, -0.22f, 0.3f, 0.2f, 0.38f),
                new(-0.4f, -0.38f, 0.26f, 0.42f, 0.6f),
                new(0.3f, -0.4f, 0.22f, 0.5f, 0.64f), new(1, -0.38f, 0.2f, 0.48f, 0.58f))
            .Shell(Orange, White,
                new(-1.18f, 0.2f, 0.34f, 0.1f), new(-0.85f, 0.2f, 0.39f, 0.33f), new(-0.35f, 0.16f, 0.42f, 0.5f))
            .Shell(Glass, Glass, new(-0.52f, 0.34f, 0.43f, 0.36f), new(-0.26f, 0.26f, 0.66f, 0.5f, 0.4f))
            .Pilot(new(0.1f, 0.58f, 0), White, Blue)
            .Box(new(0.4f, 0.3f, 0), new(0.16f, 0.34f, 0.84f), Cream, 0.06f)
            .Shell(Orange, White, new(0.56f, 0.1f, 0.33f, 0.5f), new(0.92f, 0.1f, 0.28f, 0.48f))
            .Mirrored(() => body
                .Box(new(1.12f, 0.26f, 0.25f), new(0.42f, 0.34f, 0.3f), Navy, 0.1f)
                .Box(new(1.12f, 0.22f, 0.25f), new(0.44f, 0.06f, 0.32f), Yellow, 0.02f)
                .Box(new(1.13f, -0.12f, 0.25f), new(0.18f, 0.52f, 0.1f), Steel, 0.04f)
                .Bar(0.025f, Chrome, new(-0.2f, 0.66f, 0.38f), new(0.3f, 0.22f, 0.57f))
                .Lamp(new(-0.95f, 0.38f, 0.26f), 0.07f, Headlight));
        // The stern point belongs to the outboard engines: it shares their Z of 0.25, and their
        // yellow band ends at 1.12 + 0.22 = 1.34. Move it along with them.
        Launch(look, stern: new(1.3f, 0.1f, 0.25f), bottles: new(0.7f, 0.48f, 0.3f));
        look.Effects.Trail(new(1.3f, -0.2f, 0.2f), Trails.Spray(5));
    }

    public static void Duck(Look look)
    {
        var body = look.Body;
        // The swim ring, hat and wings are drawn around their own origins inside Posed, so each
        // tilts about its own middle and can be moved by one vector. The ring alternates eight
        // colours; an odd number would put two equal ones side by side where it closes.
        body.Tube((_, _) => Yellow,
                new(-1, -0.1f, 0.16f, 0.16f), new(-0.86f, -0.3f, 0.36f, 0.42f), new(-0.5f, -0.4f, 0.46f, 0.6f),
                new(0.2f, -0.4f, 0.42f, 0.66f), new(0.7f, -0.3f, 0.46f, 0.54f), new(1.02f, 0.1f, 0.62f, 0.3f),
                new(1.22f, 0.68f, 0.8f, 0.06f))
            .Sphere(new(-0.58f, 0.78f, 0), 0.44f, Yellow, 14)
            .Ellipsoid(new(-1.04f, 0.72f, 0), new(0.28f, 0.09f, 0.25f), Orange)
            .Ellipsoid(new(-0.98f, 0.62f, 0), new(0.23f, 0.07f, 0.2f), Orange.Darker(0.15f))
            .Posed(new(-0.56f, 0.44f, 0), new(0, 0, 8), () => body
                .Hoop(0.36f, 0.1f, Red, White, Red, White, Red, White, Red, White))
            .Posed(new(-0.5f, 1.15f, 0), new(0, 0, -12), () => body
                .Cylinder(default, new(0, 0.1f, 0), 0.23f, Blue)
                .Lathe([new(0.23f, 0.1f), new(0.3f, 0.16f), new(0.2f, 0.22f)], White)
                .Sphere(new(0, 0.25f, 0), 0.06f, Red, 6))
            .Mirrored(() => body
                .Sphere(new(-0.84f, 0.9f, 0.22f), 0.13f, White)
                .Sphere(new(-0.91f, 0.91f, 0.26f), 0.075f, Rubber, 8)
                .Posed(new(0.2f, 0.18f, 0.58f), new(0, -8, 16), () => body.Ellipsoid(default, new(0.55f, 0.25f, 0.16f), Gold)));
        // The key is drawn around its pivot, not in the body's coordinates. The pivot at Y = 0.4
        // lies inside the duck, whose back is about 0.64 high there, so of a shaft that ends at
        // 0.74 only the top 0.1 shows and no gap opens as it turns. The hoops are tipped by 90
        // degrees to stand upright.
        look.Rotor(new(0.3f, 0.4f, 0), Vector3.Up, 0.8f, key => key
            .Cylinder(default, new(0, 0.34f, 0), 0.055f, Chrome, 8)
            .Mirrored(() => key.Posed(new(0, 0.36f, 0.17f), new(0, 0, 90), () => key.Hoop(0.12f, 0.05f, Chrome))));
        Launch(look, stern: new(1, 0, 0.25f), bottles: new(0.5f, 0.5f, 0.46f));
        look.Effects.Trail(new(1, 0.1f, 0.2f), Trails.Bubbles);
    }

    public static void Steamer(Look look)
    {
        var body = look.Body;
        // The decks are stacked boxes that sink slightly into each other: the deckhouse ends at Y
        // = 0.51 and its roof starts at 0.49, the next box starts at 0.55 under the roof's top of
        // 0.57, and so on up. Changing the height of one means moving those above it, or a gap
        // appears.
        body.Hull(Green, White, Red, Planks,
                new(-1.3f, -0.05f, 0.26f, 0.04f, 0.1f), new(-1, -0.36f, 0.2f, 0.3f, 0.44f),
                new(-0.5f, -0.4f, 0.14f, 0.52f, 0.63f),
                new(0.68f, -0.4f, 0.14f, 0.52f, 0.63f))
            .Box(new(-0.06f, 0.3f, 0), new(1.24f, 0.42f, 0.82f), White, 0.05f)
            .Box(new(-0.06f, 0.53f, 0), new(1.42f, 0.08f, 1.02f), Green, 0.035f)
            .Box(new(0.16f, 0.62f, 0), new(0.6f, 0.14f, 0.56f), White, 0.02f)
            .Box(new(0.16f, 0.77f, 0), new(0.54f, 0.2f, 0.5f), Glass, 0.04f)
            .Box(new(0.16f, 0.9f, 0), new(0.72f, 0.09f, 0.68f), Red, 0.04f)
            .Box(new(-0.68f, 0.33f, 0), new(0.03f, 0.18f, 0.5f), Tinted)
            .Lamp(new(-1.02f, 0.32f, 0), 0.11f, Headlight)
            .Mirrored(() => body
                .Cylinder(new(-0.44f, 0.55f, 0.25f), new(-0.42f, 1.15f, 0.25f), 0.1f, Navy, 10)
                .Pipe(new(-0.42f, 1.1f, 0.25f), new(-0.415f, 1.28f, 0.25f), 0.15f, Gold)
                .Box(new(0.82f, 0.07f, 0.52f), new(0.66f, 0.13f, 0.09f), White, 0.03f)
                .Roundel(new(-0.42f, 0.32f, 0.41f), 0.11f, Gold, Tinted)
                .Roundel(new(-0.06f, 0.32f, 0.41f), 0.11f, Gold, Tinted)
                .Roundel(new(0.3f, 0.32f, 0.41f), 0.11f, Gold, Tinted));
        // The paddles turn about Z, across the boat. Each spans 0.1 to 0.44 from the pivot, so it
        // starts just outside the axle's radius of 0.09 and dips to 0.06 - 0.44 = -0.38, a little
        // above the keel at -0.4. Eight is even, so red and white alternate all the way round. The
        // hoops at Z = 0.41 close off the paddles, which end at 0.4.
        look.Rotor(new(1.04f, 0.06f, 0), Vector3.UnitZ, 0.9f, wheel => wheel
            .Cylinder(new(0, 0, -0.58f), new(0, 0, 0.58f), 0.09f, Gold, 8)
            .Around(Vector3.UnitZ, 8, i => wheel.Box(new(0.27f, 0, 0), new(0.34f, 0.05f, 0.8f), i % 2 == 0 ? Red : White))
            .Mirrored(() => wheel.Posed(new(0, 0, 0.41f), new(90, 0, 0), () => wheel.Hoop(0.36f, 0.04f, Red))));
        Launch(look, stern: new(1.1f, 0.3f, 0.55f), bottles: new(0.3f, 0.72f, 0.48f));
        // Smoke starts 0.02 above the mouth of the funnel, whose gold pipe ends at (-0.415, 1.28,
        // 0.25).
        look.Effects.Trail(new(-0.415f, 1.3f, 0.25f), Trails.Smoke(White));
        // Spray rises where the paddles leave the water, inside the wheel's rear edge at 1.04 +
        // 0.44 = 1.48.
        look.Effects.Trail(new(1.4f, -0.2f, 0.25f), Trails.Spray(4));
    }

    public static void Hovercraft(Look look)
    {
        var body = look.Body;
        // The skirt's colour depends on the ring number alone, so it is banded from bow to stern
        // and not around its girth.
        body.Tube((ring, _) => ring % 2 == 0 ? Rubber : Navy,
                new(-1.25f, -0.26f, -0.1f, 0.25f), new(-1.1f, -0.38f, 0, 0.54f), new(-0.7f, -0.42f, 0.04f, 0.74f),
                new(-0.1f, -0.42f, 0.04f, 0.78f), new(0.5f, -0.42f, 0.04f, 0.78f), new(1, -0.42f, 0.04f, 0.72f),
                new(1.18f, -0.3f, -0.06f, 0.5f))
            .Shell(Lime, White,
                new(-1.05f, -0.1f, 0.06f, 0.32f), new(-0.65f, -0.12f, 0.2f, 0.6f, 0.5f), new(0.98f, -0.12f, 0.16f, 0.62f, 0.54f))
            .Cabin(Green, Lime, White,
                new(-0.78f, 0.06f, 0.17f, 0.34f), new(-0.42f, 0.06f, 0.54f, 0.44f, 0.32f), new(0.02f, 0.06f, 0.54f, 0.44f, 0.32f),
                new(0.26f, 0.06f, 0.19f, 0.38f))
            .Posed(new(0.74f, 0.66f, 0), new(0, 0, 90), () =>
            {
                // The hoop lies flat around its own Y, and the pose around it turns that axis to
                // point along the craft. Scaling Y by 2.4 therefore deepens the hoop into a duct,
                // from 0.07 to 0.168, and leaves its radius of 0.52 alone. The frame ends with the
                // lambda, so the parts chained after it keep their proportions.
                using var stretched = body.At(default, scale: new(1, 2.4f, 1));
                body.Hoop(0.52f, 0.07f, Orange, White, Orange, Orange, Orange, Orange, White, Orange);
            })
            .Ellipsoid(new(0.5f, 0.66f, 0), new(0.24f, 0.14f, 0.14f), Steel, 8)
            .Box(new(0.52f, 0.36f, 0), new(0.18f, 0.5f, 0.1f), Green, 0.03f)
            .Mirrored(() => body
                .Fin(new(0, 0.16f, 0.26f), 0,
                    new(0, 0.9f, 0.24f, Green), new(0.6f, 0.94f, 0.3f, Yellow), new(0.84f, 0.96f, 0.24f))
                .Lamp(new(-1.02f, 0.13f, 0.28f), 0.1f, Headlight)
                .Lamp(new(1.05f, 0.05f, 0.44f), 0.07f, TailLight, 1));
        // The fan shares the duct's height of 0.66, and its 0.45 stays below the duct's radius of
        // 0.52, so a change to one needs a check of the other. As a turning part it is left out
        // when BossLivery measures the look, while the duct in the body counts.
        look.Rotor(new(0.78f, 0.66f, 0), Vector3.UnitX, 2.5f, fan => fan.Propeller(5, 0.45f, White, Yellow));
        Launch(look, stern: new(1.1f, 0.1f, 0.42f), bottles: new(0.2f, 0.34f, 0.54f));
        look.Effects.Trail(new(0.6f, -0.3f, 0.7f), Trails.Dust(White));
    }

    public static void Galleon(Look look)
    {
        var body = look.Body;
        // The ribs at X = 0.4 and 0.5 stand close together on purpose: the top jumps from 0.22 to
        // 0.48 between them, which makes the step up to the stern castle. Spreading them apart
        // turns the step into a ramp.
        body.Hull(Timber, Red, Gold, Planks,
                new(-1.2f, 0.1f, 0.44f, 0.04f, 0.08f), new(-0.9f, -0.28f, 0.32f, 0.26f, 0.4f),
                new(-0.4f, -0.4f, 0.22f, 0.48f, 0.58f),
                new(0.4f, -0.4f, 0.22f, 0.5f, 0.6f), new(0.5f, -0.4f, 0.48f, 0.48f, 0.58f),
                new(1.05f, -0.26f, 0.54f, 0.36f, 0.5f))
            .Bar(0.04f, Timber, new(-1, 0.36f, 0), new(-1.55f, 0.62f, 0))
            .Bar(0.05f, Timber, new(0, 0.1f, 0), new(0, 1.62f, 0))
            .Prism([new(-1.45f, 0.62f), new(-0.35f, 1.3f), new(-0.6f, 0.55f)], -0.015f, 0.015f, Cream)
            .Fin(new(0, 1.44f, 0), 0, new(0, 0, 0.3f, Rubber), new(0.1f, 0, 0.5f, Rubber), new(0.2f, 0, 0.3f))
            .Box(new(1.06f, 0.38f, 0), new(0.06f, 0.06f, 0.92f), Gold)
            .Box(new(1.06f, 0.02f, 0), new(0.06f, 0.06f, 0.8f), Gold)
            .Box(new(1.05f, 0.2f, 0), new(0.04f, 0.2f, 0.16f), Amber)
            .Box(new(0.76f, 0.54f, 0), new(0.24f, 0.2f, 0.34f), Red, 0.06f)
            .Box(new(0.76f, 0.55f, 0), new(0.26f, 0.21f, 0.08f), Gold, 0.03f)
            .Mirrored(() => body
                .Box(new(1.05f, 0.2f, 0.24f), new(0.04f, 0.2f, 0.16f), Amber)
                .Sphere(new(1, 0.64f, 0.43f), 0.09f, Amber, 6)
                .Cylinder(new(1, 0.69f, 0.43f), new(1, 0.8f, 0.43f), 0.1f, Gold, 6, endRadius: 0)
                .Pipe(new(-0.38f, 0.08f, 0.4f), new(-0.38f, 0.12f, 0.76f), 0.09f, Navy)
                .Pipe(new(0.1f, 0.08f, 0.4f), new(0.1f, 0.12f, 0.78f), 0.09f, Navy));
        // The sail hangs 0.08 ahead of the mast, whose radius is 0.05, so the yards, 0.035 thick,
        // just touch its front. Its head comes to 0.56 + 0.82 = 1.38, below the black flag that
        // starts at 1.44.
        Sail(body, foot: new(-0.08f, 0.56f, 0), width: 1.4f, height: 0.82f);
        Launch(look, stern: new(1.1f, 0, 0.25f), bottles: new(0.75f, 0.3f, 0.68f));
        look.Effects.Trail(new(1.1f, 0.3f, 0.3f), Trails.Sparkle(Gold, Yellow));
    }

    public static void Hydroplane(Look look)
    {
        var body = look.Body;
        // A rib has no sideways position, so a shell is always moulded around the centre line. The
        // floats are therefore drawn there and moved out to Z = 0.64 by Posed, and Mirrored gives
        // the second one.
        body.Shell(Pink, White,
                new(-1.1f, -0.08f, 0.04f, 0.14f), new(-0.55f, -0.24f, 0.2f, 0.34f), new(0.3f, -0.3f, 0.24f, 0.42f),
                new(1, -0.28f, 0.1f, 0.4f))
            .Ellipsoid(new(-0.3f, 0.2f, 0), new(0.46f, 0.25f, 0.24f), Tinted, 12)
            .Wings(-0.04f, 0.1f, new(0, -0.8f, 1.5f, Navy), new(0.66f, -0.55f, 1))
            .Tube((ring, _) => ring == 1 ? Pink : Chrome,
                Rib.Round(0.15f, 0.4f, 0.17f), Rib.Round(0.3f, 0.4f, 0.24f), Rib.Round(0.75f, 0.38f, 0.24f),
                Rib.Round(0.95f, 0.36f, 0.18f))
            .Pipe(new(0.9f, 0.36f, 0), new(1.15f, 0.36f, 0), 0.21f, Navy, Neon)
            .Wings(0.8f, 0.06f, new(0, 0.74f, 0.36f, White), new(0.4f, 0.78f, 0.34f, Pink), new(0.8f, 0.86f, 0.28f))
            .Mirrored(() => body
                .Posed(new(0, 0, 0.64f), default, () => body.Shell(White, Pink,
                    new(-1.4f, -0.08f, 0, 0.05f), new(-0.85f, -0.34f, 0.08f, 0.14f, 0.18f), new(0.2f, -0.4f, 0.08f, 0.16f, 0.2f),
                    new(0.85f, -0.36f, -0.02f, 0.14f)))
                .Box(new(0.9f, -0.16f, 0.64f), new(0.04f, 0.1f, 0.14f), Neon)
                .Fin(new(0, 0, 0.62f), 0, new(0, 0.25f, 0.6f, Navy), new(0.5f, 0.62f, 0.42f, Pink), new(0.8f, 0.82f, 0.32f)));
        // It skims on its floats rather than sitting in the water.
        Launch(look, stern: new(1.15f, 0.36f, 0.06f), bottles: new(0.3f, 0.3f, 0.42f), draught: 0.02f);
        // The flame starts 0.03 behind the mouth of the jet pipe, which ends at X = 1.15, and at
        // the same height of 0.36.
        look.Effects.Trail(new(1.18f, 0.36f, 0), Trails.Flame(0.34f, Glass, Blue));
        // The spray shares the floats' Z of 0.64 and starts 0.05 behind their last rib at X =
        // 0.85.
        look.Effects.Trail(new(0.9f, -0.25f, 0.64f), Trails.Spray(7));
    }

    /// <summary>
    /// The finish that every boat here shares. The default draught suits those that sit in the
    /// water; Hydroplane passes its own. The two points are in the look's coordinates and have to
    /// follow the model when its shape changes.
    /// </summary>
    private static void Launch(Look look, Vector3 stern, Vector3 bottles, float draught = 0.14f)
    {
        look.Sink(draught);
        look.Rock(degrees: 4, seconds: 1.5f);
        look.Effects.Sails(stern, bottles);
    }

    /// <summary>A striped square sail, blown towards the bow, between two yards.</summary>
    private static void Sail(MeshBuilder mesh, Vector3 foot, float width, float height)
    {
        const int Stripes = 7;
        // The cloth and both yards below are measured from the foot of the sail, so this frame has
        // to stay open until the last yard is drawn.
        using var frame = mesh.At(foot);
        // Seven stripes need eight edges, hence the + 1. Each edge becomes one ring of the loft.
        var rings = Enumerable.Range(0, Stripes + 1).Select(edge =>
        {
            // Five points from foot to head, at 0, 0.25, 0.5, 0.75 and 1. The cast and the 4f keep
            // both divisions from being cut down to whole numbers.
            Vector3[] cloth = [.. Enumerable.Range(0, 5).Select(step => Point((float)edge / Stripes, step / 4f))];
            // The same points come back in reverse order, shifted by 0.025, so ten points form a
            // closed outline with some thickness. Without the reversal the outline would cross
            // itself.
            return (Vector3[])[.. cloth, .. Enumerable.Reverse(cloth).Select(point => point + Vector3.Left * 0.025f)];
        });
        // Even stripes are red, so with seven of them both outer ones are red. The yards reach
        // past the cloth: at a width of 1.4 the upper one goes to 0.63 on each side against 0.56
        // of cloth, and the lower to 0.756 against 0.7.
        mesh.Loft([.. rings], (stripe, _) => stripe % 2 == 0 ? Red : White)
            .Bar(0.035f, Timber, new(0, height, -width * 0.45f), new(0, height, width * 0.45f))
            .Bar(0.035f, Timber, new(0, 0, -width * 0.54f), new(0, 0, width * 0.54f));

        // Both arguments run from 0 to 1. The curve sets how far the cloth bulges towards -X at
        // each height, and the last factor narrows it to 80 percent at the head.
        Vector3 Point(float across, float up) =>
            new(-0.28f * Curve.Arch.Evaluate(up), up * height, (across - 0.5f) * width * (1 - 0.2f * up));
    }
}
