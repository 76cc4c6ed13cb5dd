using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics2D.Physics2DConvert;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// Turns the touching pairs found after each step into enter, stay and exit events per collider pair and sends them
/// to the behaviours of both sides once the step is over. Event data is copied before the first callback runs, so
/// callbacks may change the world freely.
/// </summary>
internal sealed class ContactTracker2D
{
    private readonly Dictionary<PairKey, Pair> _pairs = [];
    private readonly Dictionary<Contact, (AVec A, AVec B)> _begins = [];
    private readonly List<Pair> _touched = [];
    private readonly List<PairKey> _ended = [];
    private readonly List<ContactEvent<Collider2D, Collision2D>> _events = [];
    private readonly List<ContactEvent<Collider2D, Collision2D>> _pendingExits = [];
    private readonly List<ContactEvent<Collider2D, Collision2D>> _dispatching = [];
    private readonly List<Fixture> _candidates = [];
    private readonly QueryReportFixtureDelegate _collect;
    private readonly ContactDispatcher2D _dispatcher;
    private int _step;

    public ContactTracker2D(EngineModule owner)
    {
        _collect = f =>
        {
            _candidates.Add(f);
            return true;
        };
        _dispatcher = new ContactDispatcher2D(owner);
    }

    /// <summary>Number of pairs touching after the last step.</summary>
    public int PairCount => _pairs.Count;

    /// <summary>Aether's begin-contact hook: keeps the bodies' velocities from before the solver separates them.</summary>
    public bool OnBeginContact(Contact c)
    {
        _begins[c] = (c.FixtureA.Body.LinearVelocity, c.FixtureB.Body.LinearVelocity);
        return true;
    }

    /// <summary>Reads the touching pairs after a step and queues their events.</summary>
    public void Gather(AWorld world, List<Rigidbody2D> bodies)
    {
        _step++;
        _touched.Clear();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b || ReferenceEquals(a, b)) continue;
            Touch(a, b, c.FixtureA.IsSensor || c.FixtureB.IsSensor, c);
        }
        foreach (var rb in bodies)
            if (rb.Body is { Enabled: true, BodyType: ABodyType.Kinematic }) GatherKinematic(world, rb);

        foreach (var (key, pair) in _pairs)
            if (pair.Seen != _step) _ended.Add(key);
        foreach (var key in _ended)
        {
            var pair = _pairs[key];
            _pairs.Remove(key);
            _events.Add(new ContactEvent<Collider2D, Collision2D>(ContactKind.Exit, pair.A, pair.B, pair.Trigger, null, null));
        }
        _ended.Clear();
        foreach (var pair in _touched)
            if (pair.IsNew) _events.Add(MakeEvent(ContactKind.Enter, pair));
        foreach (var pair in _touched)
            if (!pair.IsNew) _events.Add(MakeEvent(ContactKind.Stay, pair));
        _begins.Clear();
    }

    /// <summary>Ends every pair of a collider that leaves the simulation; the other side hears of it after the next step.</summary>
    public void EndAllOf(Collider2D c)
    {
        foreach (var (key, pair) in _pairs)
            if (ReferenceEquals(pair.A, c) || ReferenceEquals(pair.B, c)) _ended.Add(key);
        foreach (var key in _ended)
        {
            var pair = _pairs[key];
            _pairs.Remove(key);
            _pendingExits.Add(new ContactEvent<Collider2D, Collision2D>(ContactKind.Exit, pair.A, pair.B, pair.Trigger, null, null));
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

    private void Touch(Collider2D a, Collider2D b, bool trigger, Contact? contact)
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
        pair.Contact = contact;
        _touched.Add(pair);
    }

    private void GatherKinematic(AWorld world, Rigidbody2D rb)
    {
        foreach (var c in rb.Colliders)
        {
            foreach (var f in c.Fixtures)
            {
                f.Body.GetTransform(out var xf);
                for (var i = 0; i < f.Shape.ChildCount; i++)
                {
                    // The fixture's own proxy boxes can lag behind a teleport; the shape's box is current.
                    f.Shape.ComputeAABB(out var box, ref xf, i);
                    _candidates.Clear();
                    world.QueryAABB(_collect, ref box);
                    foreach (var g in _candidates)
                    {
                        if (g.Body == f.Body || g.Body.BodyType == ABodyType.Dynamic || !(f.IsSensor || g.IsSensor)) continue;
                        if ((f.CollisionCategories & g.CollidesWith) == 0 || (g.CollisionCategories & f.CollidesWith) == 0) continue;
                        if (g.Tag is not Collider2D other || !Overlaps(f, i, g)) continue;
                        Touch(c, other, true, null);
                    }
                }
            }
        }
    }

    private static bool Overlaps(Fixture f, int childA, Fixture g)
    {
        f.Body.GetTransform(out var xfA);
        g.Body.GetTransform(out var xfB);
        for (var j = 0; j < g.Shape.ChildCount; j++)
            if (ACollision.TestOverlap(f.Shape, childA, g.Shape, j, ref xfA, ref xfB)) return true;
        return false;
    }

    private ContactEvent<Collider2D, Collision2D> MakeEvent(ContactKind kind, Pair pair)
    {
        if (pair.Trigger) return new ContactEvent<Collider2D, Collision2D>(kind, pair.A, pair.B, true, null, null);
        var forA = _dispatcher.Wants(pair.A, kind) ? View(pair, pair.A, pair.B) : null;
        var forB = _dispatcher.Wants(pair.B, kind) ? View(pair, pair.B, pair.A) : null;
        return new ContactEvent<Collider2D, Collision2D>(kind, pair.A, pair.B, false, forA, forB);
    }

    private Collision2D View(Pair pair, Collider2D self, Collider2D other)
    {
        var points = Array.Empty<ContactPoint2D>();
        Vector2 relative;
        if (pair.Contact is { } c)
        {
            c.GetWorldManifold(out var normal, out var worldPoints);
            var selfIsA = ReferenceEquals(c.FixtureA.Tag, self);
            var n = ToScene(selfIsA ? -normal : normal);
            var count = c.Manifold.PointCount;
            points = new ContactPoint2D[count];
            for (var i = 0; i < count; i++) points[i] = new ContactPoint2D(ToScene(worldPoints[i]), n);
            if (_begins.TryGetValue(c, out var v)) relative = ToScene(selfIsA ? v.A - v.B : v.B - v.A);
            else relative = VelocityOf(self) - VelocityOf(other);
        }
        else
        {
            relative = VelocityOf(self) - VelocityOf(other);
        }
        return new Collision2D(other, self, points, relative);
    }

    internal static Vector2 VelocityOf(Collider2D c) => c.Attached?.Body is { } b ? ToScene(b.LinearVelocity) : Vector2.Zero;

    private readonly record struct PairKey(int A, int B, bool Trigger);

    private sealed class Pair(Collider2D a, Collider2D b, bool trigger)
    {
        public readonly Collider2D A = a;
        public readonly Collider2D B = b;
        public readonly bool Trigger = trigger;
        public int Seen;
        public bool IsNew;
        public Contact? Contact;
    }
}
