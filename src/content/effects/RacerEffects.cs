namespace Quorvel.Content;

/// <summary>What a racer shows whatever its form: the puff of a switch, its explosion, and its mood at the finish.</summary>
internal static class RacerEffects
{
    private static readonly Curve Billow = Curve.Through((0, 0.6f), (0.2f, 1), (1, 0));
    private static readonly Curve Pop = Curve.Through((0, 0), (0.08f, 1.25f), (0.14f, 1), (0.9f, 1), (1, 0));
    private static readonly Gradient Solid = new((0, Color.White), (1, Color.White));
    private static readonly Gradient Cooling =
        new((0, Paints.Cream), (0.2f, Paints.Yellow), (0.5f, Paints.Orange), (1, Paints.Red));

    public static void AddTo(SceneObject racer)
    {
        racer.Add<PlayerEffects>(effects => (effects.changeEffect, effects.explotionEffect) = (Switch(racer), Explosion(racer)));
        racer.Add<EmojiViewer>(viewer =>
        {
            viewer._funnyEmojies = [Emoji("laughing"), Emoji("cool")];
            viewer._sadEmojies = [Emoji("crying"), Emoji("cross")];
        });
    }

    private static ParticleSystem Switch(SceneObject racer)
    {
        var puff = racer.Child("Switch", Vector3.Up * 0.2f);
        puff.Child("Ring").Emit(Shockwave(size: 3.6f, seconds: 0.28f, Color.White));
        puff.Child("Stars").Emit(Stars(count: 8, speed: 9, Paints.Yellow, Color.White));
        return puff.Emit(Cloud(count: 16, seconds: 0.32f, size: 0.9f, Solid, Color.White, Palette.Mist));
    }

    private static ParticleSystem Explosion(SceneObject racer)
    {
        var blast = racer.Child("Explosion");
        blast.Child("Ring").Emit(Shockwave(size: 7, seconds: 0.35f, Paints.Cream));
        blast.Child("Sparks").Emit(Stars(count: 20, speed: 16, Paints.Yellow, Paints.Orange));
        blast.Child("Smoke").Emit(new()
        {
            Rate = 30,
            Duration = 1.2f,
            Lifetime = (0.8f, 1.3f),
            Speed = (1.5f, 3),
            Size = (0.7f, 1.2f),
            Spread = 20,
            Volume = new(0.5f),
            Shape = ParticleShape.Disc,
            Colors = [Paints.Navy.WithAlpha(0.8f), Paints.Steel.WithAlpha(0.8f)],
            SizeOverLife = Billow,
        });
        return blast.Emit(Cloud(count: 30, seconds: 0.7f, size: 1.5f, Cooling, Color.White));
    }

    private static ParticleEffect Cloud(int count, float seconds, float size, Gradient tint, params Color[] colors) => new()
    {
        Burst = count,
        Lifetime = (seconds * 0.6f, seconds),
        Speed = (3, 7),
        Size = (size * 0.55f, size),
        Volume = new(0.9f, 0.4f, 0.6f),
        Drag = 4,
        Shape = ParticleShape.Disc,
        SizeOverLife = Billow,
        ColorOverLife = tint,
        Colors = colors,
        IsLocal = true,
    };

    private static ParticleEffect Shockwave(float size, float seconds, Color color) => new()
    {
        Burst = 1,
        Lifetime = seconds,
        Size = size,
        Shape = ParticleShape.Ring,
        Colors = [color],
        ColorOverLife = new((0.2f, Color.White), (1, Color.White.WithAlpha(0))),
        SizeOverLife = Curve.EaseOut,
        IsLocal = true,
    };

    private static ParticleEffect Stars(int count, float speed, params Color[] colors) => new()
    {
        Burst = count,
        Lifetime = (0.3f, 0.5f),
        Speed = (speed * 0.6f, speed),
        Size = (0.35f, 0.6f),
        Spin = (-300, 300),
        Spread = 100,
        Drag = 4,
        Shape = ParticleShape.Star,
        Colors = colors,
        IsLocal = true,
    };

    private static ParticleSystem Emoji(string face) => new SceneObject("Emoji").Emit(
        new()
        {
            Burst = 1,
            Lifetime = 1.9f,
            Speed = 0.4f,
            Spread = 0,
            Size = 1.3f,
            Sprite = Sprite.Named("emojis/" + face),
            ColorOverLife = Solid,
            SizeOverLife = Pop,
            IsLocal = true,
        },
        playsOnEnable: true);
}
