/*
 * Maps a contact's phase and trigger flag to one of six callback interfaces, for the shared base
 * class to test and call. Handles must have accepted a behaviour for the same kind and flag before
 * a Call method gets it, since those cast unchecked.
 */
using Vorna.Platform.Physics;

namespace Vorna.Platform.Physics3D;

/// <summary>The shared contact dispatcher speaking the 3D callback interfaces (<see cref="ITriggerEnter"/> and the rest).</summary>
/// <remarks>It mirrors ContactDispatcher2D on purpose: the two differ only in the interfaces they call.</remarks>
internal sealed class ContactDispatcher3D(EngineModule owner) : ContactDispatcher<Collider, Collision>(owner)
{
    /// <summary>
    /// A component implementing only ICollisionEnter yields true for (false, Enter) and false for
    /// the other pairs.
    /// </summary>
    protected override bool Handles(Component c, ContactKind kind, bool trigger) => (trigger, kind) switch
    {
        (true, ContactKind.Enter) => c is ITriggerEnter,
        (true, ContactKind.Stay) => c is ITriggerStay,
        (true, ContactKind.Exit) => c is ITriggerExit,
        (false, ContactKind.Enter) => c is ICollisionEnter,
        (false, ContactKind.Stay) => c is ICollisionStay,
        _ => c is ICollisionExit,
    };

    protected override void CallTrigger(Behaviour b, ContactKind kind, Collider other)
    {
        if (kind == ContactKind.Enter) ((ITriggerEnter)b).OnTriggerEnter(other);
        else if (kind == ContactKind.Stay) ((ITriggerStay)b).OnTriggerStay(other);
        else ((ITriggerExit)b).OnTriggerExit(other);
    }

    protected override void CallCollision(Behaviour b, ContactKind kind, Collision collision)
    {
        // Any kind but Enter or Stay reaches the exit cast, matching the default arm in Handles.
        if (kind == ContactKind.Enter) ((ICollisionEnter)b).OnCollisionEnter(collision);
        else if (kind == ContactKind.Stay) ((ICollisionStay)b).OnCollisionStay(collision);
        else ((ICollisionExit)b).OnCollisionExit(collision);
    }

    /// <summary>
    /// The touched collider goes first, the receiver second; velocity is receiver minus other, so 3
    /// against 1 along an axis gives 2.
    /// </summary>
    protected override Collision ExitCollision(Collider self, Collider other) =>
        new(other, self, [], ContactTracker3D.VelocityOf(self) - ContactTracker3D.VelocityOf(other));
}
