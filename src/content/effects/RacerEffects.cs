namespace Quorvel.Content;

/// <summary>What a racer shows whatever its form: the puff of a switch, its explosion, and its mood at the finish.</summary>
internal static class RacerEffects
{
    public static void AddTo(SceneObject racer)
    {
        racer.Add<PlayerEffects>(effects =>
        {
            effects.changeEffect = racer.Child("Switch").Emit(Cloud(14, 0.35f, isLocal: true, Color.White));
            effects.explotionEffect = racer.Child("Explosion")
                .Emit(Cloud(40, 0.9f, isLocal: false, Palette.Danger, Palette.Video, Palette.Ink));
        });
        racer.Add<EmojiViewer>(viewer =>
            (viewer._funnyEmojies, viewer._sadEmojies) = ([Emoji("icons/star")], [Emoji("results/sad-tyre")]));
    }

    private static ParticleEffect Cloud(int count, float seconds, bool isLocal, params Color[] colors) => new()
    {
        Burst = count,
        Lifetime = (seconds * 0.6f, seconds),
        Speed = (3, 7),
        Size = (0.6f, 1.1f),
        Drag = 4,
        Shape = ParticleShape.Disc,
        SizeOverLife = Curve.Through((0, 1), (1, 0)),
        Colors = colors,
        IsLocal = isLocal,
    };

    private static ParticleSystem Emoji(string sprite) => new SceneObject("Emoji").Emit(
        new() { Burst = 1, Lifetime = 2, Speed = 0.5f, Spread = 0, Size = 1.2f, Sprite = Sprite.Named(sprite), IsLocal = true },
        playsOnEnable: true);
}
