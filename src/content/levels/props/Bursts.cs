/*
 * Holds the settings of two reusable effects and builds other bursts on demand. Confetti and
 * Flames are only data, which callers pass to Emit, while each call to Scatter makes a new object
 * with its own particle system.
 */
namespace Quorvel.Content;

/// <summary>The particles of pickups and props.</summary>
internal static class Bursts
{
    /// <summary>
    /// A particle ends at a fifth of its size. Static initialisers run from top to bottom, so this
    /// must stay above Flames, which reads it while it is being built.
    /// </summary>
    private static readonly Curve Shrink = Curve.Through((0, 1), (1, 0.2f));

    public static ParticleEffect Confetti { get; } = new()
    {
        Burst = 90,
        Lifetime = (1.4f, 2.4f),
        Speed = (7, 15),
        Size = (0.18f, 0.32f),
        Spin = (-400, 400),
        Spread = 28,
        Gravity = 7,
        Drag = 1.3f,
        Shape = ParticleShape.Square,
        Colors = [RoadColors.Kerb, RoadColors.Warning, RoadColors.PoolRim, Color.Hex("#39C95B"), Color.White],
        UsesRealTime = true,
    };

    public static ParticleEffect Flames { get; } = new()
    {
        Rate = 30,
        Loops = true,
        Lifetime = (0.4f, 0.8f),
        Speed = (1, 2),
        Size = (0.4f, 0.7f),
        Spread = 15,
        Volume = new(0.25f),
        Colors = [RoadColors.Flame, RoadColors.Warning, RoadColors.Kerb],
        SizeOverLife = Shrink,
    };

    /// <summary>A template that flings bits of these colours all round.</summary>
    public static ParticleSystem Scatter(ParticleShape shape, int count, float speed, params Color[] colors) =>
        new SceneObject("Burst").Emit(new()
        {
            Burst = count,
            Lifetime = (0.3f, 0.65f),
            Speed = (speed / 2, speed),
            Size = (0.25f, 0.5f),
            Spin = (-300, 300),
            Drag = 2,
            Shape = shape,
            Colors = colors,
            SizeOverLife = Shrink,
        }, playsOnEnable: true);
}
