/*
 * Turns the state after a physics step into enter, stay and exit calls. Report swaps two lists of
 * touches and refills one from the rigid bodies: solid touches come from the simulation's
 * contacts, trigger touches from overlap tests on nearby shapes. Comparing the lists then shows
 * what ended, lasted or began. Gathering is finished before the first component is told, so no
 * callback runs while bodies, contacts or the shared query list are being walked.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorvel.Engine;

/// <summary>Finds the pairs of colliders that touch after a step, and tells their objects what has changed.</summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    // The library also lists contacts that it merely foresees.
    private const float WidestGap = 0.02f;

    private List<Touch> _now = [];
    private List<Touch> _before = [];

    public void Report()
    {
        (_now, _before) = (_before, _now);
        // After the swap this still holds the touches of two reports ago.
        _now.Clear();
        foreach (var body in world.Bodies)
        {
            FindCollisions(body);
            foreach (var collider in body.Colliders)
            {
                FindTriggers(collider);
            }
        }

        // Exits first: whoever passes from one volume straight into the next ends up inside.
        foreach (var touch in _before)
        {
            if (!Holds(_now, touch))
            {
                Tell(touch, ContactChange.Exit);
            }
        }

        foreach (var touch in _now)
        {
            Tell(touch, Holds(_before, touch) ? ContactChange.Stay : ContactChange.Enter);
        }
    }

    private static bool Holds(List<Touch> touches, in Touch wanted)
    {
        foreach (var touch in touches)
        {
            // Either order counts: two overlapping triggers on different rigid bodies find each
            // other, as A with B and then B with A, yet are one touch.
            var isSamePair = touch.First == wanted.First && touch.Second == wanted.Second
                || touch.First == wanted.Second && touch.Second == wanted.First;
            // A pair that turns from solid to trigger is a new touch: a collision exit, then a
            // trigger enter.
            if (isSamePair && touch.IsTrigger == wanted.IsTrigger)
            {
                return true;
            }
        }

        return false;
    }

    private static void Tell(in Touch touch, ContactChange change)
    {
        // The normal runs from First to Second, so it is turned round for First, which is told
        // before Second.
        Tell(touch.First.SceneObject, change, touch.IsTrigger, new(touch.Second, touch.Point, -touch.Normal));
        Tell(touch.Second.SceneObject, change, touch.IsTrigger, new(touch.First, touch.Point, touch.Normal));
    }

    private static void Tell(SceneObject receiver, ContactChange change, bool isTrigger, Collision collision)
    {
        // Count and the enabled state are read anew at each turn, because a callback may change
        // either.
        for (var i = 0; i < receiver.Components.Count; i++)
        {
            if (receiver.Components[i] is { IsActiveAndEnabled: true } component)
            {
                component.NotifyContact(change, isTrigger, collision);
            }
        }
    }

    private void FindCollisions(Rigidbody body)
    {
        foreach (var arbiter in body.Body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            // The chain stops at the first slot accepted, so an arbiter adds at most one touch.
            _ = TryAdd(arbiter, 0, data.Contact0) || TryAdd(arbiter, 1, data.Contact1)
                || TryAdd(arbiter, 2, data.Contact2) || TryAdd(arbiter, 3, data.Contact3);
        }
    }

    private bool TryAdd(Arbiter arbiter, int slot, in ContactData.Contact contact)
    {
        // A sliding contact breaks in the very step that made it, so the mask's upper half counts: what the solver used.
        ref var data = ref arbiter.Handle.Data;
        // For slot 2 the mask is 0x11 << 2, or 0x44: bit 2 and its partner in the upper half, bit
        // 6.
        if ((data.UsageMask & 0x11u << slot) == 0)
        {
            return false;
        }

        Vector3 onFirst = arbiter.Body1.Position + contact.RelativePosition1;
        Vector3 onSecond = arbiter.Body2.Position + contact.RelativePosition2;
        // A positive impulse counts whatever the gap; without one, a gap of 0.01 passes and 0.03
        // does not.
        if (contact.Impulse <= 0 && Vector3.Dot(onSecond - onFirst, contact.Normal) > WidestGap)
        {
            return false;
        }

        var (first, second) = (world.OwnerOf(data.Key.Key1), world.OwnerOf(data.Key.Key2));
        Add(new(first, second, IsTrigger: false, (onFirst + onSecond) / 2, contact.Normal));
        return true;
    }

    private void FindTriggers(Collider visitor)
    {
        foreach (var shape in visitor.Shapes)
        {
            var body = shape.RigidBody!;
            // Near refills one shared list, so nothing in this loop may start another box query.
            foreach (var proxy in world.Queries.Near(shape.WorldBoundingBox))
            {
                var other = world.OwnerOf(proxy);
                if (other.IsTrigger && other.SceneObject != visitor.SceneObject && world.Matrix.Meet(visitor, other)
                    && PhysicsQueries.Overlap(shape, body.Orientation, body.Position, (RigidBodyShape)proxy))
                {
                    Add(new(visitor, other, IsTrigger: true));
                }
            }
        }
    }

    private void Add(in Touch touch)
    {
        if (!Holds(_now, touch))
        {
            _now.Add(touch);
        }
    }

    /// <param name="Normal">Points from the first collider to the second.</param>
    private readonly record struct Touch(
        Collider First, Collider Second, bool IsTrigger, Vector3 Point = default, Vector3 Normal = default);
}
