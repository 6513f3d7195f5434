using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>What a racer's look shows when it is hurt, frozen, or a car stuck in water.</summary>
internal static class Plights
{
    /// <summary>
    /// Multiplies the paint of every part: the body goes dark and scorched for an instant. A dark flash shows on every
    /// paint and against snow and sky alike, where a bright red one was lost on a red car and read as frost on ice.
    /// </summary>
    private static readonly Material Hurt = new()
    {
        Name = "Hurt flash",
        Color = Color.Hex("#5A2A22"),
        Gloss = 0.2f,
        Emission = 0.1f,
    };

    /// <summary>The other beat of the flash: the paint glowing like embers.</summary>
    private static readonly Material Smoulder = new()
    {
        Name = "Hurt glow",
        Color = Color.Hex("#FF9860"),
        Gloss = 0.3f,
        Emission = 0.45f,
    };

    /// <summary>Cold and pale, under the ice.</summary>
    private static readonly Material Frost = new()
    {
        Name = "Frost coat",
        Color = Color.Hex("#B8DEFF"),
        Gloss = 0.9f,
        Emission = 0.5f,
    };

    private static readonly ParticleEffect Sparks = new()
    {
        Rate = 55,
        Loops = true,
        Lifetime = (0.2f, 0.4f),
        Speed = (4, 8),
        Size = (0.18f, 0.34f),
        Spin = (-400, 400),
        Direction = Vector3.Normalize(new(0.4f, 1, 0)),
        Spread = 55,
        Volume = new(0.8f, 0.2f, 0.45f),
        Gravity = 14,
        Shape = ParticleShape.Star,
        Colors = [Paints.Yellow, Paints.Orange, Color.Hex("#FF4A30")],
    };

    /// <summary>Tongues of flame licking up off the body, painted over what is behind rather than added to it.</summary>
    private static readonly ParticleEffect Flames = new()
    {
        Rate = 60,
        Loops = true,
        Lifetime = (0.3f, 0.5f),
        Speed = (1.5f, 3),
        Size = (0.6f, 1),
        Direction = Vector3.UnitY,
        Spread = 20,
        Volume = new(0.9f, 0.15f, 0.5f),
        Shape = ParticleShape.Soft,
        Colors = [Paints.Yellow, Paints.Orange, Color.Hex("#FF4A30")],
        ColorOverLife = new((0, Color.White), (0.7f, Color.Hex("#FF6A30")), (1, Color.Hex("#C02010").WithAlpha(0))),
        SizeOverLife = Curve.Through((0, 0.6f), (0.3f, 1), (1, 0.3f)),
    };

    /// <summary>Dark smoke that rises behind the flames, so that a burning racer reads as one against snow and sky.</summary>
    private static readonly ParticleEffect Smoke = new()
    {
        Rate = 22,
        Loops = true,
        Lifetime = (0.5f, 0.8f),
        Speed = (1.2f, 2.2f),
        Size = (0.5f, 0.8f),
        Direction = Vector3.Normalize(new(0.5f, 1, 0)),
        Spread = 25,
        Volume = new(0.6f, 0.1f, 0.4f),
        Shape = ParticleShape.Soft,
        Colors = [Color.Hex("#3A3440"), Color.Hex("#54495A")],
        ColorOverLife = new((0, Color.White.WithAlpha(0.85f)), (1, Color.White.WithAlpha(0))),
        SizeOverLife = Curve.Through((0, 0.5f), (1, 1.6f)),
    };

    /// <summary>Thrown up all round the body as the car heaves in the water.</summary>
    private static readonly ParticleEffect Splashes = new()
    {
        Rate = 60,
        Loops = true,
        Lifetime = (0.35f, 0.6f),
        Speed = (2.5f, 5),
        Size = (0.2f, 0.42f),
        Direction = Vector3.UnitY,
        Spread = 40,
        Volume = new(1.1f, 0, 0.7f),
        Gravity = 12,
        Shape = ParticleShape.Disc,
        Colors = [Color.White, Ice.Frost.Lighter(0.5f)],
        SizeOverLife = Curve.Through((0, 0.5f), (0.3f, 1), (1, 0.6f)),
    };

    /// <summary>Grit and sparks from a hull dragged over the road.</summary>
    private static readonly ParticleEffect Scrape = new()
    {
        Rate = 45,
        Loops = true,
        Lifetime = (0.25f, 0.45f),
        Speed = (2, 4.5f),
        Size = (0.12f, 0.26f),
        Spin = (-300, 300),
        Direction = Vector3.Normalize(new(1, 0.7f, 0)),
        Spread = 35,
        Volume = new(0.6f, 0, 0.45f),
        Gravity = 12,
        Shape = ParticleShape.Square,
        Colors = [Paints.Yellow, Paints.Orange, Paints.Steel, Color.White.WithAlpha(0.8f)],
    };

    public static void AddTo(SceneObject racer) => racer.Add<Plight>(plight =>
    {
        (plight._hurt, plight._hurtGlow, plight._frost) = (Hurt, Smoulder, Frost);
        var hurt = racer.Child("Hurt", Vector3.Up * 0.1f);
        plight._sparks = hurt.Emit(Sparks);
        plight._flames = hurt.Child("Flames", Vector3.Up * 0.3f).Emit(Flames);
        plight._smoke = hurt.Child("Smoke", Vector3.Up * 0.4f).Emit(Smoke);
        plight._splashes = racer.Child("Wallowing", Vector3.Down * 0.2f).Emit(Splashes);
        plight._scrape = racer.Child("Scraping", new(0.5f, -0.35f, 0)).Emit(Scrape);
    });
}
