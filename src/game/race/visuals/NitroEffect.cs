namespace Quorvel.Race;

/// <summary>The particles of the nitro balloon on a look.</summary>
public sealed class NitroEffect : Component
{
    internal SceneObject? _container;
    internal ParticleSystem[] _effects = [];

    public void Play()
    {
        foreach (var effect in _effects)
        {
            effect.Play();
        }
    }

    public void Stop()
    {
        foreach (var effect in _effects)
        {
            effect.Stop();
        }
    }
}
