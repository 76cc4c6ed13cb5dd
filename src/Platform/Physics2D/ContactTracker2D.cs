using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics2D.Physics2DConvert;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// The 2D side of the contact tracker: reads Aether's touching solid contacts after each step, adds the trigger
/// overlaps it finds itself, and describes solid contacts with Aether's manifolds.
/// </summary>
/// <remarks>
/// Trigger pairs are kept out of Aether (see <see cref="IsSolidPair"/>): its test of a sensor contact makes garbage at
/// every step. They are tested here instead, with the same exact overlap test, on the placements the step starts
/// from (where Aether tests its contacts): the pairs of dynamic bodies in <see cref="Sense"/> before the step, those
/// of kinematic bodies, which Aether never pairs with static colliders, in <see cref="Gather"/> after it.
/// </remarks>
internal sealed class ContactTracker2D : ContactTracker<Collider2D, Contact, Collision2D>
{
    private readonly Dictionary<Contact, (AVec A, AVec B)> _begins = [];
    private readonly List<Fixture> _candidates = [];
    private readonly List<(Collider2D A, Collider2D B)> _sensed = [];
    private readonly OverlapTest2D _overlap = new();
    private readonly QueryReportFixtureDelegate _collect;

    public ContactTracker2D(EngineModule owner)
        : base(new ContactDispatcher2D(owner))
    {
        _collect = f =>
        {
            _candidates.Add(f);
            return true;
        };
    }

    /// <summary>Aether's begin-contact hook: keeps the bodies' velocities from before the solver separates them.</summary>
    public bool OnBeginContact(Contact c)
    {
        _begins[c] = (c.FixtureA.Body.LinearVelocity, c.FixtureB.Body.LinearVelocity);
        return true;
    }

    /// <summary>Aether's contact filter: only solid pairs become Aether contacts; trigger pairs are sensed here.</summary>
    public static bool IsSolidPair(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    /// <summary>Finds the trigger overlaps of dynamic bodies on the placements the coming step starts from.</summary>
    public void Sense(AWorld world, List<Rigidbody2D> bodies)
    {
        _sensed.Clear();
        foreach (var rb in bodies)
            if (rb.Body is { Enabled: true, BodyType: ABodyType.Dynamic }) FindTriggerPairs(world, rb, dynamic: true);
    }

    /// <summary>Reads the touching pairs after a step and queues their events.</summary>
    public void Gather(AWorld world, List<Rigidbody2D> bodies)
    {
        BeginStep();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b || ReferenceEquals(a, b)) continue;
            Touch(a, b, false, c);
        }
        // The kinematic bodies' pairs join those sensed before the step, after them.
        foreach (var rb in bodies)
            if (rb.Body is { Enabled: true, BodyType: ABodyType.Kinematic }) FindTriggerPairs(world, rb, dynamic: false);
        foreach (var (a, b) in _sensed) Touch(a, b, true, null);
        _sensed.Clear();
        EndStep();
        _begins.Clear();
    }

    // The trigger pairs of one body's fixtures with whatever Aether would have paired them with, on the placements
    // the body holds now. A dynamic body is searched before the step and meets every enabled body; a kinematic body
    // after it, and leaves the dynamic ones to their own search, which has already found those pairs.
    private void FindTriggerPairs(AWorld world, Rigidbody2D rb, bool dynamic)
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
                        if (g.Body == f.Body || !(f.IsSensor || g.IsSensor)) continue;
                        if (dynamic ? !g.Body.Enabled : g.Body.BodyType == ABodyType.Dynamic) continue;
                        if ((f.CollisionCategories & g.CollidesWith) == 0 || (g.CollisionCategories & f.CollidesWith) == 0) continue;
                        if (g.Tag is not Collider2D other || ReferenceEquals(other, c) || !_overlap.Overlaps(f, i, g)) continue;
                        _sensed.Add((c, other));
                    }
                }
            }
        }
    }

    protected override Collision2D View(Contact? contact, Collider2D self, Collider2D other)
    {
        var points = Array.Empty<ContactPoint2D>();
        Vector2 relative;
        if (contact is { } c)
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
}
