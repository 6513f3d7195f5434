namespace Quorvel.Race;

/// <summary>Particle effects that play once at a spot and clear themselves away.</summary>
internal static class OneShotEffect
{
    private const float Lifetime = 2;

    public static ParticleSystem? Play(ParticleSystem? template, Vector3 position, Transform? parent = null)
    {
        if (template is null)
        {
            return null;
        }

        var effect = Scene.Instantiate(template, parent, position, Quaternion.Identity);
        effect.Play();
        effect.SceneObject.Destroy(Lifetime);
        return effect;
    }
}
