/*
 * Swaps the pillar for an enlarged burst at the position of the racer's collider, and ignores
 * anything without an AgentMovement.
 */
namespace Quorvel.Race;

/// <summary>A pillar of light that bursts when a racer drives through.</summary>
public sealed class PillarLight : Component
{
    private const float BurstScale = 3;

    internal ParticleSystem? _hit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<AgentMovement>() is null)
        {
            return;
        }

        // Only a burst that was really created is turned and enlarged; the pillar goes dark either
        // way.
        if (OneShotEffect.Play(_hit, other.Transform.Position) is { } burst)
        {
            burst.Transform.Rotation = Quaternion.Euler(0, 90, 0);
            burst.Transform.LocalScale = new Vector3(BurstScale);
        }

        SceneObject.SetActive(false);
    }
}
