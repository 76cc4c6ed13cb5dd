using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics3D.Physics3DConvert;
using JWorld = Jitter2.World;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// The 3D side of the contact tracker: solid contacts from Jitter's arbiters, trigger overlaps by exact shape tests
/// of its own (Jitter never sees triggers), and collisions described from the arbiters' contact slots.
/// </summary>
internal sealed class ContactTracker3D : ContactTracker<Collider, Arbiter, Collision>
{
    private readonly Dictionary<Arbiter, (JVector A, JVector B)> _begins = [];
    private readonly List<IDynamicTreeProxy> _near = [];
    private readonly Physics3DWorld _owner;

    public ContactTracker3D(Physics3DWorld owner)
        : base(new ContactDispatcher3D(owner))
    {
        _owner = owner;
    }

    /// <summary>Jitter's begin hook: keeps the bodies' velocities from before the solver separates them.</summary>
    public void OnBeginCollide(Arbiter a) => _begins[a] = (a.Body1.Velocity, a.Body2.Velocity);

    /// <summary>Reads the touching pairs after a step and queues their events.</summary>
    public void Gather(JWorld world, List<Rigidbody> bodies, List<Collider> colliders)
    {
        BeginStep();
        foreach (var rb in bodies)
        {
            if (rb.Body is not { MotionType: MotionType.Dynamic } body) continue;
            foreach (var arbiter in body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                if (_owner.ShapeOf(data.Key.Key1) is not { } s1 || _owner.ShapeOf(data.Key.Key2) is not { } s2) continue;
                if (!ReferenceEquals(s1.Owner, s2.Owner)) Touch(s1.Owner, s2.Owner, false, arbiter);
            }
        }
        foreach (var c in colliders)
            if (c.IsTrigger) GatherTrigger(world, c);
        EndStep();
        _begins.Clear();
    }

    internal static Vector3 VelocityOf(Collider c) => c.Attached?.Body is { } b ? ToScene(b.Velocity) : Vector3.Zero;

    private void GatherTrigger(JWorld world, Collider trigger)
    {
        foreach (var s in trigger.Shapes)
        {
            _near.Clear();
            var box = s.WorldBoundingBox;
            world.DynamicTree.Query(_near, in box);
            foreach (var proxy in _near)
            {
                if (proxy is not ColliderShape o || ReferenceEquals(o.Owner, trigger)) continue;
                var other = o.Owner;
                // Like solid contacts, trigger pairs need a body on one side, and one body's own colliders ignore each other.
                if (trigger.Attached is null && other.Attached is null) continue;
                if (trigger.Attached is not null && ReferenceEquals(trigger.Attached, other.Attached)) continue;
                if (!_owner.LayersCollide(s.Layer, o.Layer) || !Overlaps(s, o)) continue;
                Touch(trigger, other, true, null);
            }
        }
    }

    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        if (a.RigidBody is not { } ba || b.RigidBody is not { } bb) return false;
        var qa = ba.Orientation;
        var qb = bb.Orientation;
        var pa = ba.Position;
        var pb = bb.Position;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }

    protected override Collision View(Arbiter? arbiter, Collider self, Collider other)
    {
        var relative = VelocityOf(self) - VelocityOf(other);
        if (arbiter is null) return new Collision(other, self, [], relative);
        // Jitter's normal points from the first body towards the second.
        var selfIsFirst = self.Shapes.Count > 0 && ReferenceEquals(self.Shapes[0].RigidBody, arbiter.Body1);
        ref var data = ref arbiter.Handle.Data;
        var first = ToScene(arbiter.Body1.Position);
        var points = new List<ContactPoint>(4);
        ReadOnlySpan<(ContactData.Contact Contact, uint Mask)> slots =
        [
            (data.Contact0, ContactData.MaskContact0), (data.Contact1, ContactData.MaskContact1),
            (data.Contact2, ContactData.MaskContact2), (data.Contact3, ContactData.MaskContact3),
        ];
        foreach (var (contact, mask) in slots)
        {
            if ((data.UsageMask & mask) == 0) continue;
            var n = ToScene(contact.Normal);
            points.Add(new ContactPoint(first + ToScene(contact.RelativePosition1), selfIsFirst ? -n : n));
        }
        if (_begins.TryGetValue(arbiter, out var v))
            relative = selfIsFirst ? ToScene(v.A) - ToScene(v.B) : ToScene(v.B) - ToScene(v.A);
        return new Collision(other, self, [.. points], relative);
    }
}
