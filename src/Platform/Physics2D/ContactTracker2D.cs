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
/// The 2D side of the contact tracker: reads Aether's touching contacts after each step, adds the trigger overlaps
/// of kinematic bodies that Aether does not report, and describes solid contacts with Aether's manifolds.
/// </summary>
internal sealed class ContactTracker2D : ContactTracker<Collider2D, Contact, Collision2D>
{
    private readonly Dictionary<Contact, (AVec A, AVec B)> _begins = [];
    private readonly List<Fixture> _candidates = [];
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

    /// <summary>Reads the touching pairs after a step and queues their events.</summary>
    public void Gather(AWorld world, List<Rigidbody2D> bodies)
    {
        BeginStep();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b || ReferenceEquals(a, b)) continue;
            Touch(a, b, c.FixtureA.IsSensor || c.FixtureB.IsSensor, c);
        }
        foreach (var rb in bodies)
            if (rb.Body is { Enabled: true, BodyType: ABodyType.Kinematic }) GatherKinematic(world, rb);
        EndStep();
        _begins.Clear();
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
