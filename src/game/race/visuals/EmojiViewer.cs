namespace Quorvel.Race;

/// <summary>The emoji bursts over a racer when the race is decided.</summary>
public sealed class EmojiViewer : Component
{
    internal ParticleSystem[] _sadEmojies = [];
    internal ParticleSystem[] _funnyEmojies = [];

    public void ShowRandomSadEmoji(Vector3 position) => SpawnEmoji(Rng.Pick(_sadEmojies), position);

    public void ShowRandomFunnyEmoji(Vector3 position) => SpawnEmoji(Rng.Pick(_funnyEmojies), position);

    public void SpawnEmoji(ParticleSystem template, Vector3 position) => OneShotEffect.Play(template, position, Transform);
}
