/*
 * Builds the particle systems and finish emojis that a racer carries. AddTo is the way in: it
 * hands PlayerEffects one system for a switch and one for an explosion, and gives EmojiViewer its
 * faces and bubble. Switch and Explosion each hang a child on the racer, put further emitters on
 * children of that child, and return only the system on the child itself. Fireball, Shockwave and
 * Stars are recipes that turn a few numbers into a ParticleEffect, so that both effects can use
 * them at different scales.
 */
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>What a racer shows whatever its form: the puff of a switch, its explosion, and its mood at the finish.</summary>
internal static class RacerEffects
{
    /// <summary>
    /// A puff starts at 0.6 of its size, is full at a fifth of its life and shrinks to nothing, so
    /// it needs no fade to vanish without a jump.
    /// </summary>
    private static readonly Curve Billow = Curve.Through((0, 0.6f), (0.2f, 1), (1, 0));
    private static readonly Curve Pop = Curve.Through((0, 0), (0.08f, 1.25f), (0.14f, 1), (0.9f, 1), (1, 0));
    /// <summary>
    /// Holds full opacity to the last moment, so scraps stay hard objects and do not fade like
    /// smoke.
    /// </summary>
    private static readonly Gradient Solid = new((0, Color.White), (1, Color.White));
    /// <summary>
    /// Navy stands in for soot: the last 15 percent of life only takes its alpha from 0.8 to 0.
    /// </summary>
    private static readonly Gradient Cooling = new(
        (0, Paints.Cream), (0.12f, Paints.Yellow), (0.35f, Paints.Orange), (0.6f, Paints.Red),
        (0.85f, Paints.Navy.WithAlpha(0.8f)), (1, Paints.Navy.WithAlpha(0)));

    /// <summary>
    /// For the core of the blast: it never darkens to red or navy, so the middle stays brighter
    /// than the fire round it.
    /// </summary>
    private static readonly Gradient Glowing = new((0, Color.White), (0.4f, Paints.Cream), (1, Paints.Yellow.WithAlpha(0)));

    /// <param name="outwards">The side, +1 or -1 along z, away from the other road.</param>
    public static void AddTo(SceneObject racer, float outwards)
    {
        racer.Add<PlayerEffects>(effects => (effects.changeEffect, effects.explotionEffect) = (Switch(racer), Explosion(racer)));
        racer.Add<EmojiViewer>(viewer =>
        {
            // Names are relative to the emoji folder, as Emoji puts the prefix on.
            viewer._funnyEmojies = [Emoji("laughing"), Emoji("cool")];
            viewer._sadEmojies = [Emoji("crying"), Emoji("cross")];
            viewer._bubble = RacerMarks.Emoji();
        });
    }

    /// <summary>
    /// A ring and a skirt of puffs that burst out from under the racer along the ground, and stars over it: the new look
    /// stands in the middle of the switch in plain sight, where a cloud over the racer hid it.
    /// </summary>
    private static ParticleSystem Switch(SceneObject racer)
    {
        // The puffs start 0.3 under the racer's origin, and the ring and stars inherit that
        // offset: stars at 0.9 above it end up 0.6 above the origin.
        var puff = racer.Child("Switch", Vector3.Down * 0.3f);
        puff.Child("Ring").Emit(Shockwave(size: 3.6f, seconds: 0.28f, Color.White));
        puff.Child("Stars", Vector3.Up * 0.9f).Emit(Stars(count: 8, speed: 9, Paints.Yellow, Color.White));
        // The volume has no height, and a spread of 86 round straight up lets puffs leave almost
        // level. Drag then stops them close to the racer.
        return puff.Emit(new()
        {
            Burst = 18,
            Lifetime = (0.22f, 0.36f),
            Speed = (5, 9),
            Size = (0.4f, 0.75f),
            Direction = Vector3.UnitY,
            Spread = 86,
            Volume = new(0.9f, 0, 0.6f),
            Drag = 5,
            Gravity = 8,
            Shape = ParticleShape.Disc,
            SizeOverLife = Billow,
            ColorOverLife = new((0, Color.White.WithAlpha(0.9f)), (0.6f, Color.White.WithAlpha(0.7f)), (1, Color.White.WithAlpha(0))),
            Colors = [Color.White, Palette.Mist],
            IsLocal = true,
        });
    }

    /// <summary>A white flash, a fireball that cools from yellow to red as it rises, soot, flying scraps and sparks.</summary>
    private static ParticleSystem Explosion(SceneObject racer)
    {
        var blast = racer.Child("Explosion");
        blast.Child("Ring").Emit(Shockwave(size: 8, seconds: 0.4f, Paints.Cream));
        // A single soft sprite, added to what is behind it, that is gone after 0.2 seconds.
        blast.Child("Flash").Emit(new()
        {
            Burst = 1,
            Lifetime = 0.2f,
            Size = 6.5f,
            Shape = ParticleShape.Soft,
            Colors = [Paints.Cream],
            ColorOverLife = new((0, Color.White), (1, Color.White.WithAlpha(0))),
            SizeOverLife = Curve.EaseOut,
            IsAdditive = true,
            IsLocal = true,
        });
        // Emits for 0.9 seconds instead of bursting: about 32 puffs, the last of which can live
        // until 2.4 seconds. Each begins clear and is solid only after 12 percent of its life,
        // 0.11 to 0.18 seconds, so the first soot does not cover the flash. Negative gravity lifts
        // it.
        blast.Child("Smoke").Emit(new()
        {
            Rate = 36,
            Duration = 0.9f,
            Lifetime = (0.9f, 1.5f),
            Speed = (1.5f, 3.5f),
            Size = (1, 1.8f),
            Spread = 35,
            Volume = new(0.7f),
            Gravity = -2.5f,
            Drag = 1.5f,
            Shape = ParticleShape.Disc,
            IsLocal = true,
            Colors = [Paints.Navy.WithAlpha(0.85f), Paints.Steel.WithAlpha(0.75f), Paints.Navy.Darker(0.3f).WithAlpha(0.9f)],
            ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.12f, Color.White), (0.7f, Color.White), (1, Color.White.WithAlpha(0))),
            SizeOverLife = Curve.Through((0, 0.4f), (0.3f, 1), (1, 1.3f)),
        });
        // IsLocal is left unset here, unlike in the blast's other emitters, so scraps fly free of
        // the racer's own movement.
        blast.Child("Scraps").Emit(new()
        {
            Burst = 14,
            Lifetime = (0.8f, 1.2f),
            Speed = (8, 14),
            Size = (0.15f, 0.3f),
            Spin = (-540, 540),
            Spread = 65,
            Gravity = 16,
            Shape = ParticleShape.Square,
            Colors = [Paints.Navy, Paints.Steel, Paints.Red],
            ColorOverLife = Solid,
        });
        blast.Child("Sparks").Emit(Stars(count: 22, speed: 18, Paints.Yellow, Color.White));
        // Lives 0.27 to 0.45 seconds, while the outer fireball's puffs live 0.51 to 0.85, so the
        // bright core goes out first.
        blast.Child("Core").Emit(Fireball(count: 14, seconds: 0.45f, size: 1.3f, speed: 3, Glowing));
        // Sits on the blast object itself, as its system is the one handed to PlayerEffects.
        return blast.Emit(Fireball(count: 26, seconds: 0.85f, size: 2, speed: 7, Cooling));
    }

    /// <summary>Puffs that burst out, slow down, and float up as they cool.</summary>
    private static ParticleEffect Fireball(int count, float seconds, float size, float speed, Gradient tint) => new()
    {
        Burst = count,
        Lifetime = (seconds * 0.6f, seconds),
        Speed = (speed * 0.4f, speed),
        Size = (size * 0.5f, size),
        Volume = new(0.8f, 0.5f, 0.6f),
        Drag = 4,
        Gravity = -4,
        Shape = ParticleShape.Disc,
        SizeOverLife = Billow,
        ColorOverLife = tint,
        IsLocal = true,
    };

    /// <summary>
    /// The fade starts at the key at 0.2, so a ring of 0.4 seconds keeps its full colour for 0.08
    /// seconds and then fades while it eases out to its size.
    /// </summary>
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

    /// <summary>
    /// Speeds run from 0.6 of the given one up to it: 18 gives 10.8 to 18. Colour and size over
    /// life are left to the defaults of ParticleEffect.
    /// </summary>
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

    private static Sprite Emoji(string face) => Sprite.Named("emojis/" + face);
}
