namespace Quorvel.Race;

/// <summary>The effects that belong to the racer rather than to one of its looks.</summary>
public sealed class PlayerEffects : Component
{
    internal ParticleSystem changeEffect = null!;
    internal ParticleSystem explotionEffect = null!;

    public void PlayChangeVFX() => changeEffect.Play();

    public void PlayExplotionEffectOnPosition(Vector3 position)
    {
        explotionEffect.Transform.LocalPosition = Transform.InverseTransformPoint(position);
        explotionEffect.Play();
    }
}
