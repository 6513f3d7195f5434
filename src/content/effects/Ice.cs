/*
 * Builds the ice for a frozen racer. LookEffects.Finish places a Block sized to the model and a
 * set of Shards under the same holder. Block merges boxes, crystals and icicles into one mesh and
 * hangs two looping effects under it, while Shards makes separate rigid bodies and hands their
 * root, with a burst of glitter, to a ChildForcer.
 */
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The block that a racer is frozen in, and the pieces that it breaks into.</summary>
internal static class Ice
{
    public static readonly Color Frost = Color.Hex("#A8ECFF");

    private static readonly Material Clear = new() { Name = "Ice", Gloss = 0.9f, Emission = 0.45f, IsTransparent = true };
    /// <summary>
    /// Has to stay below Frost, since static initialisers run in textual order and this one bakes
    /// that colour into the mesh.
    /// </summary>
    private static readonly Mesh Shard = new MeshBuilder().Ellipsoid(default, new(0.9f, 0.6f, 0.7f), Frost, 4).Build("Shard");

    private static readonly Color Rime = Color.Hex("#F4FBFF");

    /// <summary>
    /// Cold air that spills from the ice and creeps over the road.
    /// </summary>
    private static ParticleEffect Breath(Vector3 volume) => new()
    {
        Volume = volume,
        Rate = 20,
        Loops = true,
        Lifetime = (1, 1.5f),
        Speed = (0.4f, 0.9f),
        Size = (0.6f, 1),
        Direction = Vector3.UnitY,
        Spread = 100,
        Gravity = 0.6f,
        Drag = 0.8f,
        Shape = ParticleShape.Soft,
        Colors = [Color.White.WithAlpha(0.7f), Frost.WithAlpha(0.6f)],
        ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.25f, Color.White), (1, Color.White.WithAlpha(0))),
        SizeOverLife = Curve.Through((0, 0.5f), (1, 1.4f)),
    };

    private static ParticleEffect Glints(Vector3 volume) => new()
    {
        Volume = volume,
        Rate = 7,
        Loops = true,
        Lifetime = (0.3f, 0.5f),
        Size = (0.35f, 0.55f),
        Spin = (-90, 90),
        Shape = ParticleShape.Star,
        Colors = [Color.White],
        ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.4f, Color.White), (1, Color.White.WithAlpha(0))),
        SizeOverLife = Curve.Through((0, 0.2f), (0.4f, 1), (1, 0.1f)),
        IsAdditive = true,
        IsLocal = true,
    };

    /// <summary>
    /// A frozen block: clear blue ice with a frosted white rim at the top, frost where it grips the road, crystals growing
    /// out of its corners and icicles along its edges, breathing cold and glinting.
    /// </summary>
    public static SceneObject Block(Vector3 size)
    {
        var half = size / 2;
        // The rim is 0.12 narrower than the block but rises 0.03 above its top. The base is 0.14
        // wider and reaches 0.01 below the underside. Neither lies flush with the block's own
        // faces.
        var mesh = new MeshBuilder().Box(default, size, Frost.WithAlpha(0.6f), 0.22f)
            .Box(new(0, half.Y - 0.05f, 0), new(size.X - 0.12f, 0.16f, size.Z - 0.12f), Rime.WithAlpha(0.9f), 0.07f)
            .Box(new(0, 0.06f - half.Y, 0), new(size.X + 0.14f, 0.14f, size.Z + 0.14f), Rime.WithAlpha(0.85f), 0.06f);
        mesh.Around(Vector3.Up, 2, _ =>
        {
            // The foot lies inside the block, so that the crystal seems to grow out of it. For a
            // height of 1.5 the foot is at 0.63, the block's top at 0.75 and the taller tip at
            // 1.33.
            var corner = size * new Vector3(0.34f, 0.42f, 0.3f);
            Crystal(mesh, corner, corner + new Vector3(0.25f, 0.7f, 0.2f), 0.22f, Color.White);
            Crystal(mesh, corner, corner + new Vector3(-0.3f, 0.5f, 0.14f), 0.16f, Frost);
            var low = size * new Vector3(0.44f, -0.3f, 0.4f);
            Crystal(mesh, low, low + new Vector3(0.35f, 0.1f, 0.3f), 0.14f, Frost.Lighter(0.3f));
            for (var icicle = 0; icicle < 3; icicle++)
            {
                // The three hang at -0.3, 0 and 0.3 of the width, just outside the face. The
                // middle one drops 0.42, its neighbours 0.3.
                var top = new Vector3((icicle - 1) * size.X * 0.3f, half.Y - 0.08f, half.Z + 0.02f);
                Crystal(mesh, top, top + new Vector3(0, -0.3f - 0.12f * (icicle % 2), 0.03f), 0.07f, Rime);
            }
        });
        var block = new SceneObject("Ice").Show(mesh.Build("Ice"), Clear).SceneObject;
        // The volume has no height and sits 0.1 above the underside, so the cold starts at the
        // foot of the block.
        block.Child("Breath", Vector3.Down * (half.Y - 0.1f)).Emit(Breath(new(half.X, 0, half.Z)), playsOnEnable: true);
        block.Child("Glints").Emit(Glints(half * 0.9f), playsOnEnable: true);
        return block;
    }

    public static SceneObject Shards()
    {
        var root = new SceneObject("Shards");
        for (var index = 0; index < 6; index++)
        {
            // The whole-number division comes first, so x is -0.8, 0 or 0.8 while z is -0.5 or
            // 0.5: three pairs. Index 3 lands at x 0, z 0.5.
            var shard = root.Child("Shard", new(index / 2 * 0.8f - 0.8f, 0.3f, index % 2 - 0.5f), RaceLayers.Debris);
            shard.Show(Shard, Clear);
            shard.AddBox(Vector3.One);
            shard.Add<Rigidbody>(body => body.Mass = 2);
        }

        var glitter = root.Child("Glitter").Emit(new()
        {
            Burst = 24,
            Lifetime = (0.4f, 0.7f),
            Speed = (3, 8),
            Size = (0.25f, 0.5f),
            Shape = ParticleShape.Star,
            Colors = [Frost, Color.White],
        });
        // The forcer must be on the returned root, where LookEffects.Finish requires it. The
        // glitter is not asked to play on enable, unlike the effects of Block; the forcer holds it
        // instead.
        return root.Add<ChildForcer>(forcer => (forcer._view, forcer._explosion) = (root, glitter)).SceneObject;
    }

    /// <summary>A six-sided spike that widens before it comes to a point.</summary>
    public static MeshBuilder Crystal(MeshBuilder mesh, Vector3 foot, Vector3 tip, float radius, Color color)
    {
        // A spike of length 1 and radius 0.2 is 0.15 in radius at its foot, 0.2 at 0.68 of the
        // way, and 0 at the tip.
        var shoulder = Vector3.Lerp(foot, tip, 0.68f);
        return mesh
            .Cylinder(foot, shoulder, radius * 0.75f, color, 6, endRadius: radius)
            .Cylinder(shoulder, tip, radius, color.Lighter(0.5f), 6, endRadius: 0);
    }
}
