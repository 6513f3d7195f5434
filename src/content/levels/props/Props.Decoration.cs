/*
 * Builds the scenery and effects of a course: buoys, beacons, skull totems, billboards and
 * fireworks. Each method returns a new object with its race component already added. Beacon,
 * Billboard and Fireworks carry triggers on the Pickup layer, which RaceLayers lets meet the Racer
 * layer alone, so things on the other race layers do not set them off.
 */
using Quorvel.Advertising;
using Quorvel.Race;
using static Quorvel.Content.RoadColors;

namespace Quorvel.Content;

internal static partial class Props
{
    private static readonly Mesh BuoyMesh = new MeshBuilder()
        .Lathe([new(0.16f, -0.2f), new(0.28f, -0.02f), new(0.26f, 0.12f), new(0.16f, 0.18f)], Kerb, 8)
        .Cylinder(new(0, 0.18f, 0), new(0, 0.5f, 0), 0.15f, Chalk, 8, endRadius: 0.07f)
        .Sphere(new(0, 0.56f, 0), 0.1f, Paints.Amber, 6)
        .Build("Buoy");

    public static SceneObject Buoy() => Floating(new SceneObject("Buoy").Show(BuoyMesh).SceneObject, distance: 0.16f, time: 1.8f);

    public static SceneObject Beacon()
    {
        var glow = Color.Hex("#FF6BE6");
        var pillar = new MeshBuilder();
        // The colours go with the face's corners in order: the two at the foot are about half
        // opaque and the two at the top clear, so the light fades upwards.
        Color[] fading = [glow.WithAlpha(0.55f), glow.WithAlpha(0.55f), glow.WithAlpha(0), glow.WithAlpha(0)];
        foreach (var (radius, height) in ((float, float)[])[(0.3f, 6), (0.7f, 3)])
        {
            // Half a side of a ten-sided ring whose faces lie radius away from the middle, so that
            // neighbours meet edge to edge: 0.3 * tan(18 degrees) is about 0.097.
            var half = radius * MathF.Tan(MathF.PI / 10);
            pillar.Around(Vector3.Up, 10, _ => pillar.Face(
                [new(-half, 0, radius), new(half, 0, radius), new(half, height, radius), new(-half, height, radius)], fading));
        }

        pillar.Hoop(0.75f, 0.09f, glow.Lighter(0.4f));

        var beacon = new SceneObject("Beacon") { Layer = RaceLayers.Pickup };
        beacon.Show(pillar.Build(), Surfaces.Light);
        beacon.AddBox(new(1, 7, 1), Vector3.Up * 3.5f, isTrigger: true);
        beacon.Add<PillarLight>(light => light._hit = Bursts.Scatter(ParticleShape.Star, 14, 3, glow, Color.White));
        return beacon;
    }

    public static SceneObject SkullTotem()
    {
        var mesh = new MeshBuilder()
            .Lathe([new(0.34f, 0), new(0.28f, 0.35f), new(0.15f, 0.5f), new(0.13f, 2.3f)], Basalt, 6)
            .Ellipsoid(new(0, 2.9f, 0), new(0.55f, 0.55f, 0.6f), Chalk)
            .Box(new(0.14f, 2.36f, 0), new(0.6f, 0.36f, 0.66f), Chalk, 0.08f);
        // Mirrored repeats the drawing on the other side of z, so one bar becomes crossed bones,
        // and the two knobs at z 0.45 serve all four ends.
        mesh.Mirrored(() => mesh
            .Sphere(new(0.42f, 2.88f, 0.24f), 0.17f, Ink, 8)
            .Sphere(new(0.55f, 2.88f, 0.27f), 0.07f, Paints.Amber, 6)
            .Bar(0.07f, Chalk, new(0.18f, 1.35f, -0.45f), new(0.18f, 2.05f, 0.45f))
            .Ellipsoid(new(0.18f, 2.05f, 0.45f), new(0.11f, 0.15f, 0.13f), Chalk, 6)
            .Ellipsoid(new(0.18f, 1.35f, 0.45f), new(0.11f, 0.15f, 0.13f), Chalk, 6)
            .Box(new(0.44f, 2.3f, 0.1f), new(0.04f, 0.22f, 0.04f), Ink)
            .Cylinder(new(0, 3.15f, 0.4f), new(0, 3.75f, 0.85f), 0.16f, Kerb, 6, endRadius: 0));
        var totem = new SceneObject("Skull totem");
        totem.Show(mesh.Build(), castsShadows: true);
        // The flames are not set to play on enable; SkullEffect is handed them instead.
        totem.Add<SkullEffect>(skull => skull._effect = totem.Child("Flames", Vector3.Up * 3.4f).Emit(Bursts.Flames));
        return totem;
    }

    /// <summary>Stands on the landscape beyond the road's far side, turned towards the camera.</summary>
    public static SceneObject Billboard(float roadLevel, float roadEdge)
    {
        var (size, middle) = (new Vector2(5.2f, 2.925f), roadLevel + 2.6f);
        var holder = new SceneObject("Billboard") { Layer = RaceLayers.Pickup };
        var board = holder.Child("Board", new(0, middle, -roadEdge - 2.9f));
        board.Transform.LocalRotation = Quaternion.Euler(0, -110, 0);

        var frame = new MeshBuilder().Box(new(0, 0, 0.14f), new(size + new Vector2(0.4f), 0.24f), Chalk, 0.08f);
        foreach (var x in (float[])[-1.8f, 1.8f])
        {
            // In the board's own space the legs run from 0 down to 0.1 - middle, so they stop 0.1
            // above the holder's origin: at road level 3, middle is 5.6 and they are 5.5 long. A
            // level of -2.5 or lower would leave them no height.
            frame.Box(new(x, -middle / 2 + 0.05f, 0.4f), new(0.3f, middle - 0.1f, 0.3f), Slab.Darker(0.25f));
        }

        board.Child("Frame").Show(frame.Build());
        var (right, top) = (size.X / 2, size.Y / 2);
        // These corners run the other way round from the beacon's, so the poster faces -z, 0.02 in
        // front of the frame.
        var poster = new MeshBuilder().Face(
            [new(-right, top, 0), new(right, top, 0), new(right, -top, 0), new(-right, -top, 0)],
            Color.White,
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)]);
        board.Add<InPlayPlacement>(placement => placement._surface = board.Show(poster.Build()));
        // Hung on the holder, not on the turned board, so it stays square to the road. It reaches
        // from x -5 to 35.
        holder.AddBox(new(40, 12, 2), new(15, middle, 0), isTrigger: true);
        return holder.Add<AdmixTrigger>(trigger => trigger._interactive = board).SceneObject;
    }

    public static SceneObject Fireworks(float width)
    {
        var fireworks = new SceneObject("Fireworks") { Layer = RaceLayers.Pickup };
        fireworks.AddBox(new(1, 30, width), Vector3.Up * 15, isTrigger: true);
        foreach (var (x, z) in ((float, float)[])[(-7, -1), (-7, 3.5f), (-16, -1), (-16, 3.5f)])
        {
            fireworks.Child("Confetti", new(x, 0, z)).Emit(Bursts.Confetti);
        }

        return fireworks.Add<FireWorksTrigger>().SceneObject;
    }
}
