namespace Quorvel.Content;

/// <summary>A sound by the name that the game asks for, with the settings of the source that plays it.</summary>
public sealed record SoundEntry(string Name, AudioClip Clip, float Volume, float Pitch, bool Loop)
{
    public override string ToString() => Name;
}
