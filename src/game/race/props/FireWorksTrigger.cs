using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>Sets off the effects below it whenever the player drives in.</summary>
public sealed class FireWorksTrigger : Component
{
    private List<ParticleSystem> _vfxs = [];

    protected override void OnStarted() => _vfxs = SceneObject.GetAllInChildren<ParticleSystem>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == RacerTags.Player)
        {
            _vfxs.ForEach(static effect => effect.Play());
            AudioManager.instance.Play("Confetti");
        }
    }
}
