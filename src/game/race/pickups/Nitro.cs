/*
 * Hands its boost figures to the racer that touches it, then bursts and removes itself.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A boost: in full for <see cref="WorkTime"/>, and fading for as long again.</summary>
public sealed class Nitro : SpinningPickup
{
    internal float _additinoalMaxSpeed = 10;
    internal float _additionalAcceleration = 10;
    internal float _workTime = 0.5f;
    internal ParticleSystem _vfx = null!;

    public float AdditionalMaxSpeed => _additinoalMaxSpeed;

    public float AdditionalAcceleration => _additionalAcceleration;

    public float WorkTime => _workTime;

    protected override void OnTouched(AgentMovement racer)
    {
        if (!racer.IsBot)
        {
            AudioManager.instance.Play("Nitro");
        }

        // ApplyNitro reads the figures at once and runs the boost as the racer's own routine, so
        // it goes on after this object is destroyed.
        racer.ApplyNitro(this);
        OneShotEffect.Play(_vfx, Transform.Position);
        SceneObject.Destroy();
    }
}
