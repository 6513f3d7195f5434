namespace Quorvel.Content;

/// <summary>What a racer can collect or run into, whole with trigger and effect.</summary>
internal static class Pickups
{
    private static readonly Color Gold = Color.Hex("#FFD23F");
    private static readonly Color Frost = Color.Hex("#A8ECFF");
    private static readonly Color Boost = Color.Hex("#39C95B");
    private static readonly Material Shiny = new() { Name = nameof(Shiny), Gloss = 0.7f, Emission = 0.6f };

    public static readonly Mesh CoinMesh = Spinning(mesh => mesh
        .Cylinder(new(-0.06f, 0, 0), new(0.06f, 0, 0), 0.42f, Color.Hex("#FFB81F"), 10)
        .Cylinder(new(-0.08f, 0, 0), new(0.08f, 0, 0), 0.29f, Gold.Lighter(0.25f), 5));

    public static readonly Mesh KeyMesh = Spinning(mesh => mesh
        .Cylinder(new(-0.1f, 0.45f, 0), new(0.1f, 0.45f, 0), 0.42f, Gold, 8)
        .Cylinder(new(-0.12f, 0.45f, 0), new(0.12f, 0.45f, 0), 0.19f, RoadColors.Kerb, 8)
        .Box(new(0, -0.3f, 0), new(0.16f, 0.9f, 0.18f), Gold)
        .Box(new(0, -0.64f, 0.2f), new(0.14f, 0.16f, 0.36f), Gold)
        .Box(new(0, -0.36f, 0.16f), new(0.14f, 0.14f, 0.28f), Gold));

    public static readonly Mesh NitroMesh = Spinning(mesh => mesh
        .Lathe([new(0.3f, -0.65f), new(0.38f, -0.55f), new(0.38f, 0.3f), new(0.14f, 0.58f)], Boost, 10)
        .Cylinder(new(0, -0.28f, 0), new(0, 0.06f, 0), 0.4f, Color.White, 10)
        .Cylinder(new(0, 0.55f, 0), new(0, 0.8f, 0), 0.11f, RoadColors.Slab, 6)
        .Box(new(0, 0.82f, 0), new(0.5f, 0.1f, 0.14f), RoadColors.Kerb));

    private static readonly Mesh RocketMesh = new MeshBuilder()
        .Cylinder(new(0, 0, -0.6f), new(0, 0, 0.35f), 0.27f, Color.White, 8)
        .Cylinder(new(0, 0, 0.35f), new(0, 0, 0.95f), 0.3f, Frost, 8, endRadius: 0)
        .Box(new(0, 0, -0.5f), new(1, 0.08f, 0.42f), RoadColors.PoolRim)
        .Box(new(0, 0, -0.5f), new(0.08f, 1, 0.42f), RoadColors.PoolRim)
        .Build("Rocket");

    private static readonly Mesh IceMesh = new MeshBuilder()
        .Box(new(0, 0.45f, 0), new(1.2f, 0.9f, 1.9f), Frost, 0.2f)
        .Cylinder(new(0, 0.6f, 0), new(0, 1.6f, 0.1f), 0.45f, Frost.Lighter(0.5f), 5, endRadius: 0)
        .Cylinder(new(0, 0.5f, 0.5f), new(0.1f, 1.35f, 0.95f), 0.32f, Frost.Lighter(0.25f), 5, endRadius: 0)
        .Cylinder(new(0, 0.5f, -0.5f), new(-0.1f, 1.3f, -0.9f), 0.32f, Color.White, 5, endRadius: 0)
        .Build("Ice");

    public static Coin Coin() => Pickup("Coin", CoinMesh, radius: 0.8f).Add<Coin>(coin =>
        (coin._jumpCurve, coin._pickUpVFX) = (Curve.EaseOut, Bursts.Scatter(ParticleShape.Star, 4, 4, Gold, Color.White)));

    public static SceneObject Key() => Pickup("Key", KeyMesh, radius: 1)
        .Add<Key>(key => key._vfx = Bursts.Scatter(ParticleShape.Star, 18, 7, Gold, Color.White)).SceneObject;

    public static SceneObject Nitro() => Pickup("Nitro", NitroMesh, radius: 1).Add<Nitro>(nitro =>
        (nitro._workTime, nitro._vfx) = (0.8f, Bursts.Scatter(ParticleShape.Disc, 18, 8, Boost, Color.White))).SceneObject;

    public static SceneObject IceRocket()
    {
        var projectile = new SceneObject("Ice rocket in flight");
        projectile.Show(RocketMesh, Shiny, castsShadows: true);
        projectile.Emit(new() { Rate = 50, Loops = true, Lifetime = 0.5f, Size = 0.45f, Colors = [Frost] }, playsOnEnable: true);
        var flying = projectile.Add<IceRocketProjectile>(flight => flight._vfx = Splinters());
        return Pickup("Ice rocket", RocketMesh, radius: 1).Add<IceRocket>(rocket =>
        {
            (rocket._flyDuration, rocket._flyHeight) = (1, 7);
            (rocket._projectilePrefab, rocket._vfx) = (flying, Splinters());
        }).SceneObject;
    }

    public static SceneObject IceBlock()
    {
        var ice = new SceneObject("Ice") { Layer = RaceLayers.Pickup };
        ice.Show(IceMesh, Shiny, castsShadows: true);
        ice.AddBox(new(1, 0.8f, 1.8f), Vector3.Up * 0.4f, isTrigger: true);
        return ice.Add<IceObstacle>(obstacle => obstacle._vfx = Splinters()).SceneObject;
    }

    private static ParticleSystem Splinters() => Bursts.Scatter(ParticleShape.Square, 22, 8, Frost, Color.White);

    private static SceneObject Pickup(string name, Mesh mesh, float radius)
    {
        var pickup = new SceneObject(name) { Layer = RaceLayers.Pickup };
        pickup.Show(mesh, Shiny, castsShadows: true);
        pickup.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        return pickup;
    }

    /// <summary>A pickup tips itself a quarter turn about x before it spins; this is upright afterwards.</summary>
    private static Mesh Spinning(Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder();
        using var frame = mesh.At(default, new(-90, 0, 0));
        draw(mesh);
        return mesh.Build();
    }
}
