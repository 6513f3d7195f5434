/*
 * Describes the looping particle effects of vehicles: foam, dust, smoke, sparks, fire and lines in
 * the air. Wake, Bubbles and Downwash are built once and each read returns the same instance,
 * while the methods build a new effect per call from colours, a size or a speed. Dust and Smoke
 * share Puffs; Spray, Grit and Sparkle share Flung. Flame, Jet and Glow are local, so they move
 * with their nozzle, and the rest stay in the world where they were emitted. Racers head towards
 * -x, so a direction with a negative x throws particles forwards.
 */
namespace Quorvel.Content;

/// <summary>The particles that vehicles leave behind them, which is towards +x.</summary>
/// <remarks>They are short-lived: at racing speed, the camera has passed them in less than half a second.</remarks>
internal static class Trails
{
    /// <summary>
    /// This field and Billow must stay above the properties that use them: static initialisers run
    /// from top to bottom, so Wake would otherwise capture an unset colour and a null curve.
    /// </summary>
    private static readonly Color Foam = Color.Hex("#D9F7FF");
    /// <summary>
    /// Ends at 0.2 of the size, not at nothing, so the puffs are still visible when their life runs
    /// out.
    /// </summary>
    private static readonly Curve Billow = Curve.Through((0, 0.45f), (0.35f, 1), (1, 0.2f));
    /// <summary>
    /// Narrows to a tenth: a flame of size 1 ends 0.1 wide, which gives a jet or a streak its
    /// point.
    /// </summary>
    private static readonly Curve Taper = Curve.Through((0, 1), (1, 0.1f));
    /// <summary>
    /// The reverse of Taper, for rings that open: a pulse of size 1.1 starts at about 0.39.
    /// </summary>
    private static readonly Curve Grow = Curve.Through((0, 0.35f), (1, 1));
    /// <summary>
    /// White throughout, so only the alpha changes and the effect's own colours keep their hue.
    /// </summary>
    private static readonly Gradient Fade = new((0, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>Foam that spreads from the bow to one side.</summary>
    public static ParticleEffect Wake { get; } = new()
    {
        Rate = 90,
        Loops = true,
        Lifetime = (0.25f, 0.4f),
        Speed = (1.6f, 2.6f),
        Size = (0.25f, 0.45f),
        Direction = Vector3.Normalize(new(0, 0.5f, 1)),
        Spread = 14,
        Gravity = 5,
        Shape = ParticleShape.Disc,
        Colors = [Color.White, Foam],
        SizeOverLife = Billow,
    };

    /// <summary>
    /// Thrown forwards and slightly up. At 22 a second and 0.4 to 0.7 seconds of life, about a
    /// dozen rings exist at once.
    /// </summary>
    public static ParticleEffect Bubbles { get; } = new()
    {
        Rate = 22,
        Loops = true,
        Lifetime = (0.4f, 0.7f),
        Speed = (4, 8),
        Size = (0.2f, 0.45f),
        Direction = Vector3.Normalize(new(-1, 0.3f, 0)),
        Spread = 18,
        Shape = ParticleShape.Ring,
        Colors = [Color.White, Foam],
    };

    /// <summary>What a flier blows off the road. Its z is the road's normal.</summary>
    public static ParticleEffect Downwash { get; } = new()
    {
        Rate = 40,
        Loops = true,
        Lifetime = (0.25f, 0.4f),
        Speed = (2, 4),
        Size = (0.25f, 0.45f),
        Direction = Vector3.UnitZ,
        Spread = 55,
        Volume = new(0.8f, 0.8f, 0),
        Shape = ParticleShape.Disc,
        Colors = [Color.White.WithAlpha(0.45f)],
        SizeOverLife = Billow,
    };

    /// <summary>
    /// Rises less steeply than Smoke: 1.2 up for 5 forwards is about 13 degrees, against about 18
    /// for a rise of 1.6.
    /// </summary>
    public static ParticleEffect Dust(Color color) => Puffs(rate: 45, size: 0.42f, rise: 1.2f, [color.WithAlpha(0.7f)]);

    /// <summary>
    /// ConvertAll fills a new array, so the caller's colours keep their own alpha. The 0.75
    /// replaces whatever alpha they had.
    /// </summary>
    public static ParticleEffect Smoke(params Color[] colors) =>
        Puffs(rate: 35, size: 0.36f, rise: 1.6f, Array.ConvertAll(colors, color => color.WithAlpha(0.75f)));

    /// <summary>An unbroken line.</summary>
    public static ParticleEffect Ribbon(Color color) => new()
    {
        Rate = 600,
        Loops = true,
        Lifetime = 0.22f,
        Size = 0.13f,
        Shape = ParticleShape.Disc,
        Colors = [color.WithAlpha(0.3f)],
        ColorOverLife = Fade,
    };

    /// <summary>
    /// The one flung effect whose speed the caller sets; it varies by 30 percent either way, so 10
    /// gives 7 to 13.
    /// </summary>
    public static ParticleEffect Spray(float speed) =>
        Flung(ParticleShape.Disc, rate: 70, size: 0.26f, speed, [Color.White, Foam]);

    /// <summary>
    /// Passes the colours on as they are, alpha included, unlike Smoke.
    /// </summary>
    public static ParticleEffect Grit(params Color[] colors) => Flung(ParticleShape.Square, rate: 35, size: 0.16f, 5, colors);

    /// <summary>
    /// Bigger and a little slower than Grit, at 2.8 to 5.2, so the stars can be made out.
    /// </summary>
    public static ParticleEffect Sparkle(params Color[] colors) => Flung(ParticleShape.Star, rate: 30, size: 0.34f, 4, colors);

    /// <summary>
    /// With no speed set here, the movement comes from Grow alone. A new ring starts every 0.08
    /// seconds and lives 0.4, so about five are open at once, each larger and fainter than the one
    /// after it.
    /// </summary>
    public static ParticleEffect Pulses(params Color[] colors) => new()
    {
        Rate = 12,
        Loops = true,
        Lifetime = 0.4f,
        Size = 1.1f,
        Shape = ParticleShape.Ring,
        Colors = colors,
        ColorOverLife = Fade,
        SizeOverLife = Grow,
    };

    /// <summary>A jet of fire, which stays on its nozzle at any speed.</summary>
    public static ParticleEffect Flame(float size, Color core, Color tip) => new()
    {
        Rate = 220,
        Loops = true,
        Lifetime = (0.14f, 0.24f),
        Speed = (size * 16, size * 24),
        Size = (size * 0.8f, size),
        Direction = Vector3.UnitX,
        Spread = 5,
        Shape = ParticleShape.Disc,
        ColorOverLife = new((0, core.Lighter(0.6f)), (0.15f, core), (0.55f, tip), (1, tip.WithAlpha(0.5f))),
        SizeOverLife = Taper,
        IsLocal = true,
    };

    /// <summary>A long jet of nitro fire, white-blue at the nozzle, that stays on it at any speed.</summary>
    public static ParticleEffect Jet(float size) => new()
    {
        Rate = 260,
        Loops = true,
        Lifetime = (0.13f, 0.2f),
        Speed = (size * 20, size * 30),
        Size = (size * 0.7f, size),
        Direction = Vector3.UnitX,
        Spread = 3,
        Shape = ParticleShape.Disc,
        ColorOverLife = new(
            (0, Color.Hex("#E8FBFF")), (0.12f, Color.Hex("#7FD8FF")), (0.3f, Paints.Yellow), (0.6f, Paints.Orange),
            (1, Paints.Red.WithAlpha(0))),
        SizeOverLife = Taper,
        IsLocal = true,
    };

    /// <summary>A blaze of light round a nozzle.</summary>
    public static ParticleEffect Glow(float size, Color color) => new()
    {
        Rate = 30,
        Loops = true,
        Lifetime = 0.12f,
        Size = (size * 0.8f, size),
        Spread = 0,
        Shape = ParticleShape.Soft,
        Colors = [color.WithAlpha(0.8f)],
        ColorOverLife = Fade,
        IsAdditive = true,
        IsLocal = true,
    };

    /// <summary>A thin line that the racer draws in the air behind it.</summary>
    public static ParticleEffect Streak(Color color) => new()
    {
        Rate = 400,
        Loops = true,
        Lifetime = 0.2f,
        Size = 0.11f,
        Shape = ParticleShape.Disc,
        Colors = [color.WithAlpha(0.7f)],
        ColorOverLife = Fade,
        SizeOverLife = Taper,
    };

    /// <summary>
    /// The base of Dust and Smoke. Only the ratio of rise to 5 matters, since the direction is
    /// normalised: it sets the slope and not the speed. The forward throw makes puffs follow the
    /// vehicle for a moment before it outruns them.
    /// </summary>
    private static ParticleEffect Puffs(float rate, float size, float rise, Color[] colors) => new()
    {
        Rate = rate,
        Loops = true,
        Lifetime = (0.25f, 0.45f),
        Speed = (3, 6),
        Size = (size * 0.6f, size),
        Direction = Vector3.Normalize(new(-5, rise, 0)),
        Spread = 10,
        Shape = ParticleShape.Disc,
        Colors = colors,
        SizeOverLife = Billow,
    };

    /// <summary>
    /// The base of the effects made of loose bits. They leave at about 39 degrees above the road,
    /// and the strong gravity bends them back down within their short life. The small z in the
    /// direction takes the stream a little off the line of travel.
    /// </summary>
    private static ParticleEffect Flung(ParticleShape shape, float rate, float size, float speed, Color[] colors) => new()
    {
        Rate = rate,
        Loops = true,
        Lifetime = (0.25f, 0.45f),
        Speed = (speed * 0.7f, speed * 1.3f),
        Size = (size * 0.5f, size),
        Spin = (-300, 300),
        Direction = Vector3.Normalize(new(-1, 0.8f, 0.1f)),
        Spread = 16,
        Gravity = 14,
        Shape = shape,
        Colors = colors,
    };
}
