/*
 * Builds a robot out of jointed parts and moves it by code. Runner hangs the torso and thighs on
 * one figure, each shin on its thigh and each arm on the torso, and gives their transforms to an
 * Animator in a fixed order. Both states in Gaits call Stride, which finds the parts by index and
 * sets their pose anew from the progress through the cycle. The mesh methods draw each part around
 * its joint, since that origin is what it turns on.
 */
using Quorvel.Core;
using Quorvel.Race;
using static Quorvel.Content.Paints;

namespace Quorvel.Content;

internal static partial class Cars
{
    /// <summary>
    /// Used both to place the figure and as the base of the bob in Stride, which overwrites the
    /// position. With straight legs the soles are at 0.28 - 0.28 - 0.4 = -0.4.
    /// </summary>
    private const float HipHeight = 0.28f;

    /// <summary>
    /// One array serves all runners, so the poses work only on the Animator they are given. The
    /// transitions find their target by its Name, so rename both together.
    /// </summary>
    private static readonly AnimationState[] Gaits =
    [
        new()
        {
            Name = "Idle",
            Duration = 1.6f,
            Loops = true,
            Pose = (figure, progress) => Stride(figure, progress, effort: 0.08f),
            Transitions = [("Moving", true, "Run")],
        },
        new()
        {
            Name = "Run",
            Duration = 0.36f,
            Loops = true,
            Pose = (figure, progress) => Stride(figure, progress, effort: 1),
            Transitions = [("Moving", false, "Idle")],
        },
    ];

    /// <summary>A robot that runs the road on foot.</summary>
    public static void Runner(Look look)
    {
        var figure = look.Model.Child("Figure", Vector3.Up * HipHeight);
        var torso = look.Part("Torso", default, Torso, figure);
        var parts = new List<Transform> { torso.Transform };
        // The limbs are built side by side and not with Mirrored, because each needs a transform
        // of its own to swing.
        foreach (var side in (int[])[1, -1])
        {
            var thigh = look.Part("Thigh", new(0, 0, 0.23f * side), Thigh, figure);
            var shin = look.Part("Shin", new(0, -0.28f, 0), Shin, thigh);
            var arm = look.Part("Arm", new(0, 0.44f, 0.52f * side), Arm, torso);
            // Stride counts on this order: torso at 0, then 1 to 3 for the first side and 4 to 6
            // for the second.
            parts.AddRange(thigh.Transform, shin.Transform, arm.Transform);
        }

        figure.Add<Animator>(animator => (animator.States, animator.Parts) = (Gaits, [.. parts]));
        look.Effects.Figure = figure.Add<Robot>();
        look.Effects.Drives(new(0.5f, 0.45f, 0.17f), bottles: new(0.35f, 0.95f, 0.42f));
        look.Effects.Trail(new(0.2f, -0.3f, 0.23f), Trails.Sparkle(Glass, White, Teal));
        look.Effects.Trail(new(0.45f, 0.4f, 0.17f), Trails.Ribbon(Glass));
    }

    /// <summary>The parts are the torso, then thigh, shin and arm of each side.</summary>
    private static void Stride(Animator figure, float progress, float effort)
    {
        var parts = figure.Parts;
        // The absolute sine peaks twice in a cycle, once for each step. At full effort the hips
        // rise from 0.28 to 0.4.
        figure.Transform.LocalPosition = Vector3.Up * (HipHeight + 0.12f * effort * MathF.Abs(Maths.Sin(progress * 360)));
        parts[0].LocalRotation = Quaternion.Euler(0, 12 * effort * Maths.Sin(progress * 360), 16 * effort);
        for (var side = 0; side < 2; side++)
        {
            // Half a turn between the sides makes the legs alternate. At progress 0.25 and full
            // effort the first thigh is at 48 degrees, backwards, and the other at -72, forwards.
            var phase = progress * 360 + side * 180;
            parts[1 + side * 3].LocalRotation = Quaternion.Euler(0, 0, (60 * Maths.Sin(phase) - 12) * effort);
            // This runs from 0 to 90 degrees and never below, so the knee bends one way only.
            parts[2 + side * 3].LocalRotation = Quaternion.Euler(0, 0, 45 * (1 - Maths.Cos(phase)) * effort);
            // The minus sign swings each arm against the leg on its own side.
            parts[3 + side * 3].LocalRotation = Quaternion.Euler(0, 0, -65 * Maths.Sin(phase) * effort);
        }
    }

    private static void Torso(MeshBuilder mesh) => mesh
        .Box(new(0, 0.03f, 0), new(0.36f, 0.2f, 0.52f), Navy, 0.06f)
        .Box(new(0, 0.33f, 0), new(0.56f, 0.48f, 0.78f), Teal, 0.12f)
        .Box(new(-0.26f, 0.34f, 0), new(0.08f, 0.3f, 0.46f), White, 0.04f)
        .Lamp(new(-0.32f, 0.34f, 0), 0.11f, Amber)
        .Box(new(-0.02f, 0.82f, 0), new(0.58f, 0.48f, 0.68f), White, 0.13f)
        .Box(new(0, 0.85f, 0), new(0.58f, 0.46f, 0.18f), Teal, 0.08f)
        .Box(new(-0.28f, 0.81f, 0), new(0.1f, 0.28f, 0.52f), Rubber, 0.05f)
        .Bar(0.02f, Steel, new(0.05f, 1.05f, 0), new(0.12f, 1.22f, 0))
        .Sphere(new(0.12f, 1.24f, 0), 0.06f, TailLight, 8)
        .Mirrored(() => mesh
            .Ellipsoid(new(-0.33f, 0.82f, 0.12f), new(0.02f, 0.085f, 0.06f), Neon, 8)
            .Roundel(new(0, 0.82f, 0.38f), 0.14f, Orange, Amber)
            .Ellipsoid(new(0.37f, 0.4f, 0.17f), new(0.16f, 0.26f, 0.16f), Orange)
            .Pipe(new(0.37f, 0.26f, 0.17f), new(0.47f, 0.08f, 0.17f), 0.11f, Chrome, Neon));

    /// <summary>
    /// The ball at Y = -0.28 sits where Runner attaches the shin, and so covers the knee at any
    /// bend.
    /// </summary>
    private static void Thigh(MeshBuilder mesh) => mesh
        .Box(new(0, -0.13f, 0), new(0.2f, 0.3f, 0.2f), Steel, 0.05f)
        .Sphere(new(-0.02f, -0.28f, 0), 0.125f, Orange, 8);

    private static void Shin(MeshBuilder mesh) => mesh
        .Box(new(0, -0.16f, 0), new(0.26f, 0.26f, 0.27f), White, 0.06f)
        .Box(new(-0.08f, -0.29f, 0), new(0.5f, 0.17f, 0.32f), Teal, 0.07f)
        .Box(new(-0.08f, -0.375f, 0), new(0.5f, 0.05f, 0.32f), Orange, 0.02f);

    private static void Arm(MeshBuilder mesh) => mesh
        .Sphere(default, 0.18f, White)
        .Bar(0.07f, Steel, default, new(0.04f, -0.3f, 0))
        .Box(new(-0.08f, -0.3f, 0), new(0.36f, 0.2f, 0.2f), Teal, 0.06f)
        .Sphere(new(-0.32f, -0.3f, 0), 0.13f, Orange, 8);
}
