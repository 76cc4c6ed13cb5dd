using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics3D.Physics3DConvert;
using JWorld = Jitter2.World;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// Finds the touching collider pairs after each step (solid contacts from Jitter's arbiters, trigger overlaps by
/// exact shape tests of its own), turns them into enter, stay and exit events and sends them once the step is over.
/// Event data is copied before the first callback runs.
/// </summary>
internal sealed class ContactTracker3D
{
    private readonly Dictionary<PairKey, Pair> _pairs = [];
    private readonly Dictionary<Arbiter, (JVector A, JVector B)> _begins = [];
    private readonly List<Pair> _touched = [];
    private readonly List<PairKey> _ended = [];
    private readonly List<ContactEvent<Collider, Collision>> _events = [];
    private readonly List<ContactEvent<Collider, Collision>> _pendingExits = [];
    private readonly List<ContactEvent<Collider, Collision>> _dispatching = [];
    private readonly List<IDynamicTreeProxy> _near = [];
    private readonly ContactDispatcher3D _dispatcher;
    private readonly Physics3DWorld _owner;
    private int _step;

    public ContactTracker3D(Physics3DWorld owner)
    {
        _owner = owner;
        _dispatcher = new ContactDispatcher3D(owner);
    }

    /// <summary>Number of pairs touching after the last step.</summary>
    public int PairCount => _pairs.Count;

    /// <summary>Jitter's begin hook: keeps the bodies' velocities from before the solver separates them.</summary>
    public void OnBeginCollide(Arbiter a) => _begins[a] = (a.Body1.Velocity, a.Body2.Velocity);

    /// <summary>Reads the touching pairs after a step and queues their events.</summary>
    public void Gather(JWorld world, List<Rigidbody> bodies, List<Collider> colliders)
    {
        _step++;
        _touched.Clear();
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

        foreach (var (key, pair) in _pairs)
            if (pair.Seen != _step) _ended.Add(key);
        foreach (var key in _ended)
        {
            var pair = _pairs[key];
            _pairs.Remove(key);
            _events.Add(new ContactEvent<Collider, Collision>(ContactKind.Exit, pair.A, pair.B, pair.Trigger, null, null));
        }
        _ended.Clear();
        foreach (var pair in _touched)
            if (pair.IsNew) _events.Add(MakeEvent(ContactKind.Enter, pair));
        foreach (var pair in _touched)
            if (!pair.IsNew) _events.Add(MakeEvent(ContactKind.Stay, pair));
        _begins.Clear();
    }

    /// <summary>Ends every pair of a collider that leaves the simulation; the other side hears of it after the next step.</summary>
    public void EndAllOf(Collider c)
    {
        foreach (var (key, pair) in _pairs)
            if (ReferenceEquals(pair.A, c) || ReferenceEquals(pair.B, c)) _ended.Add(key);
        foreach (var key in _ended)
        {
            var pair = _pairs[key];
            _pairs.Remove(key);
            _pendingExits.Add(new ContactEvent<Collider, Collision>(ContactKind.Exit, pair.A, pair.B, pair.Trigger, null, null));
        }
        _ended.Clear();
    }

    /// <summary>Sends the queued events: exits of removed colliders first, then the step's exits, enters and stays.</summary>
    public void Dispatch()
    {
        _dispatching.Clear();
        _dispatching.AddRange(_pendingExits);
        _dispatching.AddRange(_events);
        _pendingExits.Clear();
        _events.Clear();
        foreach (var e in _dispatching) _dispatcher.Send(e);
        _dispatching.Clear();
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

    private void Touch(Collider a, Collider b, bool trigger, Arbiter? arbiter)
    {
        var key = a.Id < b.Id ? new PairKey(a.Id, b.Id, trigger) : new PairKey(b.Id, a.Id, trigger);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = a.Id < b.Id ? new Pair(a, b, trigger) : new Pair(b, a, trigger);
            pair.IsNew = true;
            _pairs.Add(key, pair);
        }
        else if (pair.Seen == _step)
        {
            return;
        }
        else
        {
            pair.IsNew = false;
        }
        pair.Seen = _step;
        pair.Arbiter = arbiter;
        _touched.Add(pair);
    }

    private ContactEvent<Collider, Collision> MakeEvent(ContactKind kind, Pair pair)
    {
        if (pair.Trigger) return new ContactEvent<Collider, Collision>(kind, pair.A, pair.B, true, null, null);
        var forA = _dispatcher.Wants(pair.A, kind) ? View(pair, pair.A, pair.B) : null;
        var forB = _dispatcher.Wants(pair.B, kind) ? View(pair, pair.B, pair.A) : null;
        return new ContactEvent<Collider, Collision>(kind, pair.A, pair.B, false, forA, forB);
    }

    private Collision View(Pair pair, Collider self, Collider other)
    {
        var relative = VelocityOf(self) - VelocityOf(other);
        if (pair.Arbiter is not { } arbiter) return new Collision(other, self, [], relative);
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

    private readonly record struct PairKey(int A, int B, bool Trigger);

    private sealed class Pair(Collider a, Collider b, bool trigger)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public readonly bool Trigger = trigger;
        public int Seen;
        public bool IsNew;
        public Arbiter? Arbiter;
    }
}
