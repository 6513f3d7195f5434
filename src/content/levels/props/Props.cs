/*
 * Builds the cones, crates and mills that racers run into, and lends a floating motion to other
 * things. Solid parts lie on the Prop layer, which meets only Racer and Road, so cones do not push
 * each other. A crate's pieces lie on Debris, which meets only Road, so they can sit inside the
 * box's collider and do not strike racers. Cones and crates share static meshes, while each mill
 * builds its own.
 */
using Quorvel.Race;
using static Quorvel.Content.RoadColors;

namespace Quorvel.Content;

/// <summary>What stands on and by the road. Each has its origin on the surface, in the lane's middle.</summary>
internal static partial class Props
{
    /// <summary>
    /// The top of the paddle's sweep above the road: 2.7 + 2.35 = 5.05. Its lower end passes at 2.7
    /// - 2.35 = 0.35.
    /// </summary>
    public const float MillHeight = MillAxle + MillArm;

    private const float MillAxle = 2.7f;
    private const float MillArm = 2.35f;
    private const float CrateSide = 1.3f;

    private static readonly Material Ghost = new() { IsTransparent = true, Color = Color.White.WithAlpha(0.3f) };
    /// <summary>
    /// Must stay above CratePieces, which reads it while the static fields are being set from top
    /// to bottom.
    /// </summary>
    private static readonly Color Wood = Color.Hex("#D99A4E");

    private static readonly Mesh ConeMesh = new MeshBuilder()
        .Box(new(0, -0.36f, 0), new(0.56f, 0.08f, 0.56f), Flame.Darker(0.2f))
        .Cylinder(new(0, -0.32f, 0), new(0, 0.42f, 0), 0.23f, Flame, 8, endRadius: 0.04f)
        .Cylinder(new(0, -0.04f, 0), new(0, 0.16f, 0), 0.17f, Chalk, 8, endRadius: 0.12f)
        .Build("Cone");

    /// <summary>The crate's eight corners, by the bits of their index: x, y, z.</summary>
    private static readonly Mesh[] CratePieces = [.. Enumerable.Range(0, 8).Select(CratePiece)];

    public static SceneObject Cones()
    {
        var cones = new SceneObject("Cones");
        foreach (var (x, z) in ((float, float)[])[(0, 0.55f), (-1.6f, -0.55f), (-3.2f, 0.6f), (-4.8f, -0.6f)])
        {
            // The cone's foot lies 0.4 below its origin, so at 0.45 it starts 0.05 clear of the
            // road.
            var cone = cones.Child("Cone", new(x, 0.45f, z), RaceLayers.Prop);
            cone.Show(ConeMesh, castsShadows: true);
            cone.AddBox(new(0.4f, 0.8f, 0.4f)).Friction = 0.3f;
            cone.Add<Rigidbody>(body => (body.Mass, body.Drag) = (0.02f, 1));
            cone.Add<DisableColliderOnCollide>();
        }

        return cones;
    }

    public static SceneObject Crate()
    {
        var holder = new SceneObject("Crate");
        // Lifted by 0.65 + 0.03, so the box starts just clear of the road, and it does not sink as
        // it has no gravity. The holder preserves this lift, since Place overwrites the position
        // of whatever it is given.
        var crate = holder.Child("Box", Vector3.Up * (CrateSide / 2 + 0.03f), RaceLayers.Prop);
        crate.AddBox(new(CrateSide));
        crate.Add<Rigidbody>(body => (body.Mass, body.UseGravity) = (0.05f, false));
        for (var i = 0; i < 8; i++)
        {
            // Each piece is a cube of 0.65 with its middle 0.325 out along each axis, so the eight
            // fill the crate of 1.3 exactly.
            var piece = crate.Child("Piece", CrateCorner(i) * CrateSide / 4, RaceLayers.Debris);
            piece.Show(CratePieces[i], castsShadows: true);
            piece.AddBox(new(CrateSide / 2)).Friction = 0.6f;
            piece.Add<Rigidbody>(body => (body.Mass, body.Drag, body.AngularDrag) = (0.6f, 0.2f, 1));
        }

        crate.Add<ShutterBox>(box =>
        {
            (box.blowForce, box.blowDelay, box.slowTime, box.slowPower) = (6, 0, 0.2f, 0.06f);
            box.blowFx = Bursts.Scatter(ParticleShape.Square, 16, 9, Wood, Wood.Darker(0.3f));
        });
        return holder;
    }

    /// <summary>Its post stands on the far side, where it never hides the racer.</summary>
    public static SceneObject Mill(float roadEdge)
    {
        var mill = new SceneObject("Mill");
        var (axle, postZ) = (Vector3.Up * MillAxle, 0.15f - roadEdge);
        mill.Show(new MeshBuilder()
            .Box(new(0, MillAxle / 2, postZ), new(0.7f, MillAxle, 0.3f), Tunnel, 0.08f)
            .Box(new(0, 0.2f, postZ), new(1.3f, 0.4f, 0.44f), Ink, 0.1f)
            .Cylinder(axle with { Z = postZ - 0.25f }, axle with { Z = postZ + 0.45f }, 0.58f, Tunnel, 14)
            .Cylinder(axle with { Z = postZ + 0.45f }, axle with { Z = postZ + 0.58f }, 0.46f, Warning, 14)
            .Sphere(new(0, MillAxle + 0.66f, postZ + 0.1f), 0.2f, Paints.Amber, 8)
            .Cylinder(axle with { Z = postZ }, axle with { Z = 0.6f }, 0.2f, Slab, 8)
            .Cylinder(axle with { Z = -0.7f }, axle with { Z = 0.7f }, 0.4f, Warning, 14)
            .Roundel(axle with { Z = 0.72f }, 0.28f, Ink, Slab)
            .Build());

        // The road is a thin skin, through which the paddle could press a racer. This block squeezes it back out.
        mill.Child("Footing", layer: RaceLayers.Road).AddBox(new(MillArm * 5, 4, 6), Vector3.Down * 2.03f);

        var blade = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var color = i is 1 or 4 ? Chalk : Kerb;
            // Six segments of about 0.78 sit at -2.5 to 2.5 times that height, so the blade ends
            // at plus and minus 2.35, like its collider.
            blade.Box(Vector3.Up * (i - 2.5f) * MillArm / 3, new(0.3f, MillArm / 3, 1.2f), color, 0.05f);
        }

        var paddle = mill.Child("Paddle", axle, RaceLayers.Prop);
        paddle.Show(blade.Build(), castsShadows: true);
        paddle.AddBox(new(0.3f, MillArm * 2, 1.2f));
        paddle.Add<Rigidbody>(body => body.IsKinematic = true);

        // Its lower end sweeps the way the racers go, so it holds them up but never throws them back.
        paddle.Add<RotateObject>(spin => spin.rotateSpeed = -2.6f);
        mill.Add<SeeThrough>(fade => (fade._glass, fade._reach) = (Ghost, MillArm));
        return mill;
    }

    public static SceneObject Floating(SceneObject thing, float distance, float time) =>
        thing.Add<VerticalMoving>(motion => (motion.distance, motion.time) = (distance, time)).SceneObject;

    /// <summary>
    /// Reads x, y and z from bits 0, 1 and 2 as -1 or 1: index 5 gives (1, -1, 1). The index must
    /// be 0 to 7, as the z part is not masked.
    /// </summary>
    private static Vector3 CrateCorner(int index) => new Vector3(index & 1, index >> 1 & 1, index >> 2) * 2 - Vector3.One;

    /// <summary>Each of its three outer faces carries a quarter of a frame and one arm of a cross.</summary>
    private static Mesh CratePiece(int index)
    {
        // Edge is (0.65 - 0.17) / 2 = 0.24, which puts a batten's outer face at 0.24 + 0.085 =
        // 0.325, flush with the crate's side.
        const float Side = CrateSide / 2, Batten = 0.17f, Edge = (Side - Batten) / 2;
        var mesh = new MeshBuilder();
        // The piece is drawn for the corner at (1, 1, 1), and this scale of ones and minus ones
        // mirrors it to the corner of the index.
        using var outwards = mesh.At(default, scale: CrateCorner(index));
        mesh.Box(new(-0.03f), new(Side - 0.06f), Wood.Darker(0.25f));
        mesh.Box(new(Edge - 0.02f), new(Batten + 0.08f), Paints.Steel, 0.03f);
        foreach (var face in (Vector3[])[default, new(0, 90, 90), new(-90, -90, 0)])
        {
            // Disposed at the end of each pass, so the turns do not add up.
            using var turned = mesh.At(default, face);
            mesh.Box(new(0, Edge, Edge), new(Side, Batten, Batten), Paints.Planks)
                .Posed(new(-0.06f, -0.06f, Side / 2 - 0.06f), new(0, 0, 45), () => mesh
                    .Box(default, new(0.75f, 0.15f, 0.08f), Wood));
        }

        return mesh.Build("Crate");
    }
}
