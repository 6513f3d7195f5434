/*
 * Builds five of the road vehicles in code, each by its own method. A method draws the still
 * bodywork into look.Body, adds a front and a rear pair of wheels with Axle, and then tells the
 * effects where the drive, the bottles and the trails belong. The front points to -X and the parts
 * inside Mirrored are given for +Z. These positions are plain numbers that repeat those of the
 * bodywork, so a pipe, arch or wing that moves has to take its axle, drive or trail along.
 */
using static Quorvel.Content.Paints;

namespace Quorvel.Content;

/// <summary>The looks of the road form.</summary>
internal static partial class Cars
{
    public static void Rally(Look look)
    {
        var body = look.Body;
        // Small parts are sunk into the surface that carries them, so that no gap shows: the roof
        // scoop spans Y = 0.68 to 0.76 on a roof at 0.7. The red boxes inside Mirrored are the
        // wheel arches, and their X of -0.62 and 0.6 has to match the two axles.
        body.Shell(Red, White,
                new(-1.06f, -0.22f, 0.12f, 0.48f), new(-0.85f, -0.24f, 0.22f, 0.55f), new(-0.4f, -0.24f, 0.29f, 0.56f),
                new(0.98f, -0.24f, 0.3f, 0.55f))
            .Cabin(Red, Red, White,
                new(-0.52f, 0.16f, 0.28f, 0.5f), new(-0.16f, 0.16f, 0.7f, 0.53f, 0.42f), new(0.46f, 0.16f, 0.7f, 0.53f, 0.42f),
                new(0.86f, 0.16f, 0.3f, 0.5f))
            .Box(new(-0.02f, 0.72f, 0), new(0.24f, 0.08f, 0.26f), White, 0.03f)
            .Box(new(-1.08f, -0.18f, 0), new(0.2f, 0.16f, 1.08f), White, 0.05f)
            .Box(new(1.02f, -0.16f, 0), new(0.18f, 0.18f, 1.14f), White, 0.05f)
            .Box(new(-1.11f, 0, 0), new(0.04f, 0.12f, 0.4f), Rubber)
            .Box(new(1.04f, 0.08f, 0), new(0.03f, 0.12f, 0.28f), Yellow)
            .Spoiler(new(1, 0.56f, 0), 1.1f, 0.28f, White, Red)
            .Mirrored(() => body
                .Box(new(-0.62f, 0.1f, 0.54f), new(0.74f, 0.26f, 0.26f), Red, 0.1f)
                .Box(new(0.6f, 0.12f, 0.54f), new(0.76f, 0.28f, 0.28f), Red, 0.1f)
                .Box(new(-0.34f, 0.36f, 0.6f), new(0.08f, 0.1f, 0.16f), White, 0.03f)
                .Box(new(1.03f, 0.11f, 0.34f), new(0.06f, 0.13f, 0.26f), Amber, 0.02f)
                .Roundel(new(-0.01f, 0.03f, 0.56f), 0.17f, White, Navy)
                .Lamp(new(-1.14f, 0.06f, 0.33f), 0.12f, Headlight)
                .Pipe(new(0.9f, -0.24f, 0.3f), new(1.2f, -0.22f, 0.3f), 0.075f, Chrome));
        look.Axle(-0.62f, 0.58f, 0.28f, 0.26f, White);
        look.Axle(0.6f, 0.59f, 0.29f, 0.3f, White);
        // The drive point is the exact end of the exhaust pipe above, (1.2, -0.22, 0.3).
        look.Effects.Drives(new(1.2f, -0.22f, 0.3f), bottles: new(0.25f, 0.84f, 0.24f));
        // The dust starts low behind the rear wheels, close to their distance of 0.59 from the
        // middle.
        look.Effects.Trail(new(0.85f, -0.3f, 0.58f), Trails.Dust(White));
    }

    public static void Buggy(Look look)
    {
        var body = look.Body;
        // The aerial and its flag stay outside Mirrored because there is only one of each. The
        // flag's front edge follows the slanted aerial: at heights 1.02, 1.13 and 1.24 the aerial
        // is at about X = 0.97, 0.98 and 1, which are the second numbers of the three stations.
        // The last station has no colour, as it only ends the strip before it.
        body.Shell(Lime, Navy,
                new(-1.05f, -0.08f, 0.08f, 0.22f), new(-0.5f, -0.18f, 0.28f, 0.38f), new(-0.3f, -0.18f, 0.2f, 0.44f),
                new(0.8f, -0.16f, 0.22f, 0.44f))
            .Pilot(new(0.02f, 0.54f, 0), White, Orange)
            .Box(new(0.27f, 0.36f, 0), new(0.12f, 0.44f, 0.42f), Navy, 0.05f)
            .Box(new(0.76f, 0.28f, 0), new(0.46f, 0.3f, 0.46f), Steel, 0.06f)
            .Cylinder(new(0.76f, 0.42f, 0), new(0.76f, 0.52f, 0), 0.15f, Orange, 10)
            .Shell(Lime, Navy, new(-0.2f, 0.86f, 0.94f, 0.36f), new(0.12f, 0.87f, 0.95f, 0.37f))
            .Bar(0.05f, Orange,
                new(-0.95f, -0.05f, -0.3f), new(-1.2f, 0, -0.24f), new(-1.2f, 0, 0.24f), new(-0.95f, -0.05f, 0.3f))
            .Bar(0.045f, Orange, new(0.4f, 0.85f, -0.34f), new(0.4f, 0.85f, 0.34f))
            .Bar(0.015f, Rubber, new(0.85f, 0.2f, -0.36f), new(1, 1.25f, -0.36f))
            .Fin(new(0, 1.02f, -0.36f), 0, new(0, 0.97f, 0.05f, Red), new(0.11f, 0.98f, 0.4f, Red), new(0.22f, 1, 0.04f))
            .Mirrored(() => body
                .Bar(0.045f, Orange,
                    new(-0.55f, 0.2f, 0.34f), new(-0.22f, 0.85f, 0.33f), new(0.4f, 0.85f, 0.34f), new(0.9f, 0.15f, 0.38f))
                .Bar(0.045f, Orange, new(0.4f, 0.85f, 0.34f), new(0.3f, 0.15f, 0.42f))
                .Bar(0.06f, Yellow, new(-0.66f, 0.16f, 0.26f), new(-0.74f, -0.1f, 0.52f))
                .Lamp(new(-0.3f, 1, 0.17f), 0.11f, Headlight)
                .Lamp(new(0.94f, 0.05f, 0.3f), 0.09f, TailLight, 1)
                .Pipe(new(0.9f, 0.25f, 0.13f), new(1.18f, 0.44f, 0.15f), 0.075f, Chrome));
        look.Axle(-0.74f, 0.6f, 0.28f, 0.22f, Orange);
        // The rear wheels are larger and wider than the front ones and set further out, and the
        // dust trail below uses the same 0.65.
        look.Axle(0.62f, 0.65f, 0.38f, 0.36f, Orange, lugs: 12);
        look.Effects.Drives(new(1.18f, 0.44f, 0.15f), bottles: new(0.1f, 0.36f, 0.56f));
        look.Effects.Trail(new(0.95f, -0.3f, 0.65f), Trails.Dust(Planks.Lighter(0.4f)));
    }

    public static void MonsterTruck(Look look)
    {
        var body = look.Body;
        // The body rides high: the chassis box ends at Y = 0.25 and the shell starts at 0.32 or
        // above, which leaves room for the big wheels. The yellow side flash spans Z = 0.5 to
        // 0.535 over a shell that is 0.52 wide at most, so it stands out by 0.015 and does not
        // share a face with the paint.
        body.Box(new(0, 0.12f, 0), new(1.7f, 0.26f, 0.5f), Rubber, 0.06f)
            .Shell(Blue, Yellow, new(-1, 0.34f, 0.7f, 0.48f), new(-0.5f, 0.32f, 0.8f, 0.52f), new(0.36f, 0.32f, 0.8f, 0.52f))
            .Cabin(Blue, Blue, Yellow,
                new(-0.5f, 0.66f, 0.8f, 0.47f), new(-0.26f, 0.66f, 1.2f, 0.49f, 0.41f), new(0.24f, 0.66f, 1.2f, 0.49f, 0.41f),
                new(0.38f, 0.66f, 0.8f, 0.47f))
            .Box(new(0.7f, 0.44f, 0), new(0.76f, 0.2f, 0.96f), Navy)
            .Box(new(1.05f, 0.56f, 0), new(0.1f, 0.44f, 1.02f), Blue, 0.04f)
            .Box(new(1.1f, 0.58f, 0), new(0.03f, 0.16f, 0.44f), Yellow)
            .Box(new(1.1f, 0.3f, 0), new(0.16f, 0.13f, 1.04f), Chrome, 0.04f)
            .Box(new(-1.08f, 0.32f, 0), new(0.18f, 0.16f, 1.08f), Chrome, 0.05f)
            .Box(new(-1.05f, 0.54f, 0), new(0.06f, 0.2f, 0.42f), Chrome, 0.02f)
            .Box(new(-0.74f, 0.82f, 0), new(0.28f, 0.16f, 0.3f), Chrome, 0.05f)
            .Mirrored(() => body
                .Box(new(0.7f, 0.56f, 0.47f), new(0.76f, 0.46f, 0.11f), Blue, 0.04f)
                .Box(new(1.1f, 0.6f, 0.39f), new(0.05f, 0.22f, 0.13f), TailLight)
                .Prism([new(-0.75f, 0.62f), new(0.1f, 0.68f), new(0.9f, 0.66f), new(0, 0.52f)], 0.5f, 0.535f, Yellow)
                .Lamp(new(-1.08f, 0.54f, 0.34f), 0.11f, Headlight)
                .Lamp(new(-0.22f, 1.27f, 0.24f), 0.1f, Amber)
                .Pipe(new(0.5f, 0.5f, 0.3f), new(0.56f, 1.3f, 0.3f), 0.085f, Chrome));
        look.Axle(-0.66f, 0.66f, 0.44f, 0.42f, Yellow, lugs: 12);
        look.Axle(0.66f, 0.66f, 0.44f, 0.42f, Yellow, lugs: 12);
        // Unlike on the other cars, the drive point is at the rear bumper and not at the pipes,
        // which point up behind the cab and get the smoke trail instead.
        look.Effects.Drives(new(1.15f, 0.3f, 0.3f), bottles: new(0.85f, 0.92f, 0.16f));
        // The smoke starts 0.02 above the upright pipe's end at (0.56, 1.3, 0.3).
        look.Effects.Trail(new(0.56f, 1.32f, 0.3f), Trails.Smoke(Steel));
        look.Effects.Trail(new(1, -0.3f, 0.66f), Trails.Grit(Timber, Planks));
    }

    public static void HotRod(Look look)
    {
        var body = look.Body;
        // Two shells make up the body, a narrow bonnet and a wider rear. They overlap between X =
        // -0.18 and -0.15, so no slit opens where they meet.
        body.Shell(Violet, Violet, new(-1.05f, -0.22f, 0.14f, 0.24f), new(-0.15f, -0.22f, 0.2f, 0.34f))
            .Shell(Violet, Orange,
                new(-0.18f, -0.22f, 0.36f, 0.42f), new(0.7f, -0.2f, 0.42f, 0.47f), new(0.98f, -0.16f, 0.3f, 0.45f),
                new(1.12f, -0.12f, 0.08f, 0.42f))
            .Cabin(Violet, Cream, Cream,
                new(-0.16f, 0.26f, 0.38f, 0.39f), new(-0.04f, 0.26f, 0.72f, 0.42f, 0.38f), new(0.55f, 0.26f, 0.74f, 0.45f, 0.39f),
                new(0.8f, 0.26f, 0.38f, 0.42f))
            .Box(new(-1.1f, 0.04f, 0), new(0.12f, 0.56f, 0.46f), Chrome, 0.06f)
            .Box(new(-1.16f, 0.04f, 0), new(0.03f, 0.4f, 0.28f), Rubber)
            .Box(new(-0.62f, 0.26f, 0), new(0.6f, 0.26f, 0.4f), Chrome, 0.06f)
            .Pipe(new(-0.45f, 0.5f, 0), new(-0.82f, 0.52f, 0), 0.15f, Chrome, Red)
            .Bar(0.05f, Chrome, new(1.2f, -0.12f, -0.44f), new(1.2f, -0.12f, 0.44f))
            .Mirrored(() =>
            {
                // The two flames are layered by depth. Both start at Z = 0.4 inside the body, but
                // the yellow one ends at 0.475 and the orange one at 0.465, so yellow lies on top
                // where they cross. With equal depths the faces would coincide and flicker.
                body.Box(new(-0.62f, 0.33f, 0.2f), new(0.52f, 0.1f, 0.12f), Red, 0.04f)
                    .Lamp(new(-1.14f, 0.2f, 0.37f), 0.12f, Headlight)
                    .Lamp(new(1.16f, 0.14f, 0.3f), 0.09f, TailLight, 1)
                    .Prism([new(-0.2f, -0.1f), new(-0.2f, 0.26f), new(0.5f, 0.32f), new(0.1f, 0.14f)], 0.4f, 0.465f, Orange)
                    .Prism([new(-0.2f, -0.12f), new(-0.2f, 0.14f), new(0.26f, 0.04f)], 0.4f, 0.475f, Yellow);
                // Gives three pipes on each side, at X = -0.74, -0.57 and -0.4; the next would be
                // at -0.23, past the limit. The limit lies well away from both values, so rounding
                // in the repeated addition cannot change the count.
                for (var x = -0.74f; x < -0.3f; x += 0.17f)
                {
                    body.Pipe(new(x, 0.2f, 0.2f), new(x + 0.2f, 0.42f, 0.56f), 0.065f, Chrome, Amber);
                }
            });
        look.Axle(-0.86f, 0.55f, 0.24f, 0.18f, Cream);
        look.Axle(0.64f, 0.65f, 0.4f, 0.38f, Cream);
        look.Effects.Drives(new(1.2f, 0, 0.2f), bottles: new(0.3f, 0.88f, 0.22f));
        // The flame comes from the side pipes, whose mouths are at X = -0.54, -0.37 and -0.2 with
        // Y = 0.42 and Z = 0.56. One point between the last two, just outside them, stands for the
        // row.
        look.Effects.Trail(new(-0.3f, 0.44f, 0.58f), Trails.Flame(0.22f, Yellow, Orange));
        look.Effects.Trail(new(0.95f, -0.3f, 0.65f), Trails.Dust(Chrome));
    }

    public static void Formula(Look look)
    {
        var body = look.Body;
        // The side pods are moulded around the centre line, as shell ribs have no sideways
        // position, and then moved out to Z = 0.39 by Posed. The front wing reaches 0.66 to each
        // side, and the upright plates at 0.67 close its tips, so a change of span has to move
        // them too.
        body.Shell(Rubber, Gold,
                new(-1.3f, -0.22f, -0.1f, 0.1f), new(-0.75f, -0.26f, 0.08f, 0.19f), new(-0.25f, -0.3f, 0.18f, 0.29f),
                new(0.95f, -0.28f, 0.1f, 0.24f))
            .Shell(Gold, White,
                new(0.24f, 0, 0.56f, 0.22f, 0.13f), new(0.5f, 0, 0.48f, 0.22f, 0.12f), new(0.95f, 0, 0.16f, 0.14f))
            .Box(new(0.2f, 0.46f, 0), new(0.05f, 0.1f, 0.14f), Rubber)
            .Pilot(new(-0.04f, 0.26f, 0), White, Red)
            .Wings(-0.27f, 0.06f, new(0, -1.4f, 0.36f, Gold), new(0.4f, -1.34f, 0.32f, White), new(0.66f, -1.28f, 0.28f))
            .Spoiler(new(1.06f, 0.5f, 0), 1.16f, 0.55f, Gold, Rubber)
            .Box(new(1.08f, 0.52f, 0), new(0.36f, 0.06f, 0.26f), White, 0.02f)
            .Box(new(1, -0.27f, 0), new(0.36f, 0.08f, 0.74f), Rubber, 0.03f)
            .Box(new(1.16f, -0.18f, 0), new(0.06f, 0.1f, 0.16f), TailLight)
            .Mirrored(() => body
                .Posed(new(0, 0, 0.39f), default, () => body.Shell(Gold, White,
                    new(-0.3f, -0.28f, 0.04f, 0.17f), new(0.05f, -0.28f, 0.08f, 0.21f), new(0.42f, -0.28f, -0.08f, 0.1f)))
                .Box(new(-0.34f, -0.1f, 0.41f), new(0.04f, 0.14f, 0.18f), Rubber)
                .Box(new(-1.14f, -0.22f, 0.67f), new(0.36f, 0.18f, 0.05f), Rubber, 0.02f)
                .Bar(0.025f, Steel, new(-0.9f, 0, 0.12f), new(-0.72f, -0.12f, 0.5f), new(-0.5f, 0.04f, 0.2f))
                .Pipe(new(0.8f, 0, 0.13f), new(1.14f, 0.04f, 0.13f), 0.085f, Chrome, Neon));
        look.Axle(-0.72f, 0.6f, 0.26f, 0.28f, Gold);
        look.Axle(0.72f, 0.63f, 0.32f, 0.38f, Gold);
        // As on the rally car, this is the end of the exhaust pipe, here (1.14, 0.04, 0.13).
        look.Effects.Drives(new(1.14f, 0.04f, 0.13f), bottles: new(0.3f, 0.26f, 0.38f));
        // The ribbon trails from the tip of the rear wing: 0.58 is half of its span of 1.16.
        look.Effects.Trail(new(1.2f, 0.52f, 0.58f), Trails.Ribbon(Yellow));
        look.Effects.Trail(new(1.1f, -0.32f, 0.2f), Trails.Sparkle(Yellow, White));
    }
}
