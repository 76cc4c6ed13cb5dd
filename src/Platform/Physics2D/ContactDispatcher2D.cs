/*
 * Chooses which 2D callback interface a contact event goes to, from its phase and whether it is a
 * trigger overlap. Handles answers whether a component listens for an event, and the two Call
 * methods then cast to that same interface, so the three mappings must stay in step.
 */
using Vorna.Platform.Physics;

namespace Vorna.Platform.Physics2D;

/// <summary>The shared contact dispatcher speaking the 2D callback interfaces (<see cref="ITriggerEnter2D"/> and the rest).</summary>
/// <remarks>It mirrors ContactDispatcher3D on purpose: the two differ only in the interfaces they call.</remarks>
internal sealed class ContactDispatcher2D(EngineModule owner) : ContactDispatcher<Collider2D, Collision2D>(owner)
{
    protected override bool Handles(Component c, ContactKind kind, bool trigger) => (trigger, kind) switch
    {
        (true, ContactKind.Enter) => c is ITriggerEnter2D,
        (true, ContactKind.Stay) => c is ITriggerStay2D,
        (true, ContactKind.Exit) => c is ITriggerExit2D,
        (false, ContactKind.Enter) => c is ICollisionEnter2D,
        (false, ContactKind.Stay) => c is ICollisionStay2D,
        _ => c is ICollisionExit2D,
    };

    /// <summary>
    /// The casts are unchecked: a behaviour lacking the interface for this kind raises
    /// InvalidCastException.
    /// </summary>
    protected override void CallTrigger(Behaviour b, ContactKind kind, Collider2D other)
    {
        if (kind == ContactKind.Enter) ((ITriggerEnter2D)b).OnTriggerEnter2D(other);
        else if (kind == ContactKind.Stay) ((ITriggerStay2D)b).OnTriggerStay2D(other);
        else ((ITriggerExit2D)b).OnTriggerExit2D(other);
    }

    protected override void CallCollision(Behaviour b, ContactKind kind, Collision2D collision)
    {
        if (kind == ContactKind.Enter) ((ICollisionEnter2D)b).OnCollisionEnter2D(collision);
        else if (kind == ContactKind.Stay) ((ICollisionStay2D)b).OnCollisionStay2D(collision);
        else ((ICollisionExit2D)b).OnCollisionExit2D(collision);
    }

    /// <summary>
    /// The velocities are read when this runs, not at first impact; a collider without a body
    /// counts as zero, so (3, 0) against a wall gives (3, 0).
    /// </summary>
    protected override Collision2D ExitCollision(Collider2D self, Collider2D other) =>
        new(other, self, [], ContactTracker2D.VelocityOf(self) - ContactTracker2D.VelocityOf(other));
}
