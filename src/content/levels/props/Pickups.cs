/*
 * Assembles the templates of coin, key, nitro, ice rocket and ice block. Pickup makes the common
 * part, a shiny mesh and a sphere trigger on the Pickup layer, and the method that called it then
 * adds the race component and sets its fields, with a burst made for it alone. IceBlock builds its
 * own object, since it has a box instead of a sphere.
 */
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>What a racer can collect or run into, whole with trigger and effect.</summary>
internal static class Pickups
{
    /// <summary>
    /// The trigger's radius of 0.8 is nearly twice the coin's 0.42, so a near miss still touches
    /// it.
    /// </summary>
    public static Coin Coin() => Pickup("Coin", PickupModels.Coin, radius: 0.8f).Add<Coin>(coin =>
        (coin._jumpCurve, coin._pickUpVFX) = (Curve.EaseOut, Glitter(count: 9, speed: 5)));

    public static SceneObject Key() => Pickup("Key", PickupModels.Key, radius: 1)
        .Add<Key>(key => key._vfx = Glitter(count: 18, speed: 7)).SceneObject;

    public static SceneObject Nitro() => Pickup("Nitro", PickupModels.Nitro, radius: 1).Add<Nitro>(nitro =>
        (nitro._workTime, nitro._vfx) = (0.8f, Bursts.Scatter(ParticleShape.Disc, 18, 8, Palette.Go, Color.White))).SceneObject;

    public static SceneObject IceRocket()
    {
        // The flying rocket is a template of its own, which the pickup holds as its prefab. It
        // gets its own Splinters, apart from the pickup's.
        var projectile = new SceneObject("Ice rocket in flight");
        projectile.Show(PickupModels.Rocket, PickupModels.Shiny, castsShadows: true);
        projectile.Emit(
            new() { Rate = 50, Loops = true, Lifetime = 0.5f, Size = 0.45f, Colors = [Ice.Frost] }, playsOnEnable: true);
        var flying = projectile.Add<IceRocketProjectile>(flight => flight._vfx = Splinters());
        return Pickup("Ice rocket", PickupModels.Rocket, radius: 1).Add<IceRocket>(rocket =>
        {
            (rocket._flyDuration, rocket._flyHeight) = (1, 7);
            (rocket._projectilePrefab, rocket._vfx) = (flying, Splinters());
        }).SceneObject;
    }

    public static SceneObject IceBlock()
    {
        var ice = new SceneObject("Ice") { Layer = RaceLayers.Pickup };
        ice.Show(PickupModels.IceCluster, PickupModels.Shiny, castsShadows: true);
        // Covers only the lower part of the cluster, from 0 to 0.8, though the tallest crystal
        // rises to 1.7.
        ice.AddBox(new(1, 0.8f, 1.8f), Vector3.Up * 0.4f, isTrigger: true);
        return ice.Add<IceObstacle>(obstacle => obstacle._vfx = Splinters()).SceneObject;
    }

    private static ParticleSystem Glitter(int count, float speed) =>
        Bursts.Scatter(ParticleShape.Star, count, speed, Palette.Coin, Color.White);

    private static ParticleSystem Splinters() => Bursts.Scatter(ParticleShape.Square, 22, 8, Ice.Frost, Color.White);

    private static SceneObject Pickup(string name, Mesh mesh, float radius)
    {
        var pickup = new SceneObject(name) { Layer = RaceLayers.Pickup };
        pickup.Show(mesh, PickupModels.Shiny, castsShadows: true);
        pickup.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        return pickup;
    }
}
