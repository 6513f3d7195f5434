namespace Quorvel.Content;

/// <summary>What a look trails behind it, and the block of ice that it can be frozen in.</summary>
internal static class LookEffects
{
    private static readonly Color Frost = Color.Hex("#A8ECFF");
    private static readonly Material Ice = new() { Color = Frost.WithAlpha(0.65f), Gloss = 0.9f, IsTransparent = true };
    private static readonly Mesh Block =
        new MeshBuilder().Box(Vector3.Up * 0.25f, new(2.7f, 1.5f, 1.8f), Color.White, 0.2f).Build();

    private static readonly Mesh Shard = new MeshBuilder().Box(default, Vector3.One, Color.White, 0.2f).Build();

    public static DesignEffects AddTo(SceneObject look)
    {
        var holder = look.Child("Effects");
        var effects = holder.Add<DesignEffects>();
        effects.movingEffects = [Trail(holder, "Exhaust", rate: 18, size: 0.3f, Color.White.WithAlpha(0.6f))];
        effects.waterContactEffects = [Splash(holder)];
        effects.nitroEffects = [Trail(holder, "Flame", rate: 90, size: 0.55f, Palette.Video, Palette.Coin, Palette.Danger)];
        effects._freezingCube = holder.Child("Ice").Show(Block, Ice).SceneObject;
        effects._explosionIceCube = Shards(holder.Child("Shards"));

        // Icons are drawn from the template, where nothing has hidden these yet.
        holder.ChildSetActive(false);
        return effects;
    }

    private static ParticleSystem Trail(SceneObject holder, string name, float rate, float size, params Color[] colors) =>
        holder.Child(name, new(1.1f, -0.15f, 0)).Emit(new()
        {
            Rate = rate,
            Loops = true,
            Lifetime = (0.2f, 0.4f),
            Speed = (1, 3),
            Size = (size * 0.6f, size),
            Direction = Vector3.Normalize(new(1, 0.6f, 0)),
            Spread = 35,
            Shape = ParticleShape.Disc,
            Colors = colors,
        });

    /// <summary>A single burst: the forms switch it on at every touch of water, and not off on leaving it.</summary>
    private static ParticleSystem Splash(SceneObject holder) => holder.Child("Splash").Emit(new()
    {
        Burst = 8,
        Lifetime = (0.3f, 0.5f),
        Speed = (2, 5),
        Size = (0.25f, 0.5f),
        Spread = 55,
        Gravity = 10,
        Shape = ParticleShape.Disc,
        Colors = [Color.White, Frost],
    });

    private static ChildForcer Shards(SceneObject root)
    {
        for (var index = 0; index < 6; index++)
        {
            var shard = root.Child("Shard", new(index / 2 * 0.8f - 0.8f, 0.3f, index % 2 - 0.5f), RaceLayers.Debris);
            shard.Show(Shard, Ice);
            shard.AddBox(Vector3.One);
            shard.Add<Rigidbody>(body => body.Mass = 2);
        }

        var glitter = root.Child("Glitter").Emit(new() { Burst = 20, Lifetime = 0.5f, Speed = (3, 8), Colors = [Frost] });
        return root.Add<ChildForcer>(forcer => (forcer._view, forcer._explosion) = (root, glitter));
    }
}
