/*
 * Breaks a crate into loose parts when a tagged racer with a rigid body hits it. OnCreated gathers
 * the parts and holds them still without colliders. A collision starts Break, which opens the way,
 * runs SlowAgent alongside and, after blowDelay, calls BlowParts with the point of contact.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A crate that brakes the racer who hits it, and bursts into its children.</summary>
public sealed class ShutterBox : Component
{
    private const int DebrisLayer = 16;

    internal float blowForce = 2;
    internal float blowDelay = 0.1f;
    internal ParticleSystem blowFx = null!;
    internal float slowTime;

    /// <summary>The share of the racer's speed that each physics step takes.</summary>
    internal float slowPower;

    private List<Rigidbody> _parts = [];
    private Rigidbody _rb = null!;
    private BoxCollider _collider = null!;

    public void BlowParts(Vector3 contactPoint)
    {
        foreach (var part in _parts)
        {
            SetLoose(part, true);
            // Normalizing gives each part the same push however far it lies from the contact.
            part.AddForce((part.Transform.Position - contactPoint).Normalized * blowForce, ForceMode.Impulse);
            part.AddTorque(Rng.InsideUnitSphere, ForceMode.Impulse);
            part.SceneObject.Layer = DebrisLayer;
        }

        OneShotEffect.Play(blowFx, Transform.Position, Transform);
        AudioManager.instance.Play("CrateBreak");
    }

    public IEnumerator<Wait> SlowAgent(Rigidbody racer)
    {
        for (float elapsed = 0; elapsed < slowTime; elapsed += Time.PhysicsStep)
        {
            // The loss compounds: a slowPower of 0.1 leaves 0.9 of the speed after one step and
            // 0.729 after three. The clamp keeps the factor between 0 and 1, so braking can
            // neither reverse the racer nor speed it up.
            racer.Velocity *= 1 - Maths.Clamp01(slowPower);
            yield return Wait.PhysicsStep;
        }
    }

    protected override void OnCreated()
    {
        // Only direct children count, and those without a rigid body are left out.
        _parts = [.. Transform.Children.Select(child => child.SceneObject.Get<Rigidbody>()).OfType<Rigidbody>()];
        _parts.ForEach(static part => SetLoose(part, false));
        _rb = Require<Rigidbody>();
        _collider = Require<BoxCollider>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision is { Collider.SceneObject.Tag: RacerTags.Player or RacerTags.Bot, Rigidbody: { } racer })
        {
            StartRoutine(Break(racer, collision.Point));
        }
    }

    private static void SetLoose(Rigidbody part, bool loose)
    {
        part.IsKinematic = !loose;
        part.Require<Collider>().Enabled = loose;
    }

    private IEnumerator<Wait> Break(Rigidbody racer, Vector3 contactPoint)
    {
        // The crate stops being solid before the delay, so the racer can pass through.
        _collider.Enabled = false;
        _rb.IsKinematic = true;
        // Not waited for, so the braking and the delay before the burst run at the same time.
        StartRoutine(SlowAgent(racer));
        yield return Wait.Seconds(blowDelay);
        BlowParts(contactPoint);
    }
}
