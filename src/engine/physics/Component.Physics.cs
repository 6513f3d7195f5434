namespace Quorvel.Engine;

// Both objects of a contact are told, after the step. At least one of them has a rigid body. A contact also ends when
// either collider is switched off or destroyed, so the other side of an exit may no longer exist.
public abstract partial class Component
{
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every step of an overlap after the first.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>In every step of a contact after the first.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    internal void NotifyContact(ContactChange change, bool isTrigger, Collision collision) => Call(
        (change, isTrigger, collision),
        static (self, call) => self.DispatchContact(call.change, call.isTrigger, call.collision));

    private void DispatchContact(ContactChange change, bool isTrigger, Collision collision)
    {
        switch (change, isTrigger)
        {
            case (ContactChange.Enter, true):
                OnTriggerEnter(collision.Collider);
                break;
            case (ContactChange.Stay, true):
                OnTriggerStay(collision.Collider);
                break;
            case (ContactChange.Exit, true):
                OnTriggerExit(collision.Collider);
                break;
            case (ContactChange.Enter, false):
                OnCollisionEnter(collision);
                break;
            case (ContactChange.Stay, false):
                OnCollisionStay(collision);
                break;
            case (ContactChange.Exit, false):
                OnCollisionExit(collision);
                break;
        }
    }
}
