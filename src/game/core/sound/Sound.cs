namespace Quorvel.Core;

/// <summary>One named entry of the <see cref="AudioManager"/>.</summary>
public sealed class Sound
{
    public string name = "";
    public AudioClip clip = null!;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;

    /// <summary>Made when the manager is created.</summary>
    public AudioSource source = null!;

    public bool disabled;
}
