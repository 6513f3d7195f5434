namespace Quorvel.Race;

/// <summary>The emoji that pops up over a racer when the race is decided, one of its marks over the picture.</summary>
public sealed class EmojiViewer : Component
{
    internal Sprite[] _sadEmojies = [];
    internal Sprite[] _funnyEmojies = [];

    /// <summary>A mark that shows one emoji and goes.</summary>
    internal EmojiBubble _bubble = null!;

    public void ShowRandomSadEmoji() => SpawnEmoji(Rng.Pick(_sadEmojies));

    public void ShowRandomFunnyEmoji() => SpawnEmoji(Rng.Pick(_funnyEmojies));

    public void SpawnEmoji(Sprite face) => Scene.Instantiate(_bubble, Transform).Show(face);
}
