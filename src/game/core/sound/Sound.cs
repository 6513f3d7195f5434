namespace Quorvel;

/// <summary>One named entry of the <see cref="AudioManager"/>.</summary>
public sealed class Sound
{
    public string name = "";
    // PENDING(AudioSource): public AudioClip clip = null!;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;

    // PENDING(AudioSource): /// <summary>Made when the manager is created.</summary>
    // PENDING(AudioSource): public AudioSource source = null!;

    public bool disabled;
}
