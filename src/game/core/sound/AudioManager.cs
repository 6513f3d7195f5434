namespace Quorvel.Core;

/// <summary>
/// Plays the game's sounds by name. While the sound preference is off they still play, at volume 0, so that music is
/// heard as soon as it is switched on again. An unknown name is logged and ignored.
/// </summary>
public sealed class AudioManager : Component
{
    internal Sound[] sounds = [];

    public static AudioManager instance { get; private set; } = null!;

    public void Play(string soundName)
    {
        if (Find(soundName) is { disabled: false } sound)
        {
            SetVolume(soundName, sound.volume);
            sound.source.Play();
        }
    }

    public void Stop(string soundName) => Find(soundName)?.source.Stop();

    public bool IsPlaying(string soundName) => Find(soundName)?.source.IsPlaying ?? false;

    /// <summary>The configured volume, not the one at which the sound plays just now.</summary>
    public float GetVolume(string soundName) => Find(soundName)?.volume ?? 0;

    public void SetVolume(string soundName, float value) => Find(soundName)?.source.Volume = Audible(value);

    public void SetPitch(string soundName, float pitch) => Find(soundName)?.source.Pitch = pitch;

    public void StopAll()
    {
        foreach (var sound in sounds.Where(sound => sound.source.IsPlaying))
        {
            sound.source.Stop();
        }
    }

    /// <summary>Sets every volume to 1 or to 0, whatever is configured and whatever the player prefers.</summary>
    public void SetAll(bool status)
    {
        foreach (var sound in sounds)
        {
            sound.source.Volume = status ? 1 : 0;
        }
    }

    /// <summary>Brings every volume in line with the sound preference.</summary>
    public void Toggle()
    {
        foreach (var sound in sounds)
        {
            sound.source.Volume = Audible(sound.volume);
        }
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
        foreach (var sound in sounds)
        {
            sound.source = SceneObject.Add<AudioSource>();
            sound.source.Clip = sound.clip;
            sound.source.Volume = sound.volume;
            sound.source.Pitch = sound.pitch;
            sound.source.Loop = sound.loop;
        }
    }

    protected override void OnStarted()
    {
        if (instance == this && !GameSettings.SoundIsActive)
        {
            Toggle();
        }
    }

    private static float Audible(float volume) => GameSettings.SoundIsActive ? volume : 0;

    private Sound? Find(string soundName)
    {
        var sound = Array.Find(sounds, sound => sound.name == soundName);
        if (sound is null)
        {
            EngineLog.Warning($"Sound {soundName} not found!");
        }

        return sound;
    }
}
