using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics2D.Physics2DConvert;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// Keeps Aether's bodies and fixtures in step with the components and their transforms: creates them lazily,
/// teleports bodies whose transform code moved, rebuilds fixtures when a shape, scale, layer or material changes,
/// and writes simulated poses back to the transforms.
/// </summary>
internal sealed class BodySync2D(Physics2DWorld owner, AWorld world) : IBodyBackend<Rigidbody2D, Collider2D>
{
    private readonly List<Shape> _shapes = [];
    private readonly List<Body> _wake = [];

    // Made once: a lambda over this sync's list would be a new delegate at every moved static collider.
    private QueryReportFixtureDelegate? _collectWake;

    /// <summary>Brings one body up to date with its component and transform.</summary>
    public void SyncBody(Rigidbody2D rb)
    {
        if (rb.Body is null)
        {
            CreateBody(rb);
            return;
        }
        var t = rb.Transform;
        if (t.Version == rb.SyncedVersion) return;
        var (p, a) = Placement2D.FrameOf(t.LocalToWorld);
        var pos = ToAether(p);
        rb.Body.SetTransform(ref pos, a);
        if (rb.BodyType != RigidbodyType2D.Static) rb.Body.Awake = true;
        rb.SyncedVersion = t.Version;
    }

    private void CreateBody(Rigidbody2D rb)
    {
        var (p, a) = Placement2D.FrameOf(rb.Transform.LocalToWorld);
        var body = world.CreateBody(ToAether(p), a, ToBodyType(rb.BodyType));
        body.Tag = rb;
        body.IgnoreGravity = true;
        rb.Body = body;
        rb.SyncedVersion = rb.Transform.Version;
        ApplySettings(rb);
        body.LinearVelocity = ToAether(rb.StoredVelocity);
        body.AngularVelocity = rb.StoredAngularVelocity * Mathf.Deg2Rad;
        foreach (var c in rb.Colliders) c.ShapeDirty = true;
    }

    /// <summary>Pushes type, damping, rotation lock and the simulated flag to the body.</summary>
    public static void ApplySettings(Rigidbody2D rb)
    {
        if (rb.Body is not { } body) return;
        body.BodyType = ToBodyType(rb.BodyType);
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
        body.FixedRotation = rb.FreezeRotation;
        // Only dynamic bodies sweep, and only in the steps that need it (see Physics2DWorld.ChooseSweep).
        body.IgnoreCCD = body.BodyType != ABodyType.Dynamic;
        body.Enabled = rb.Simulated;
        ApplyMass(rb);
    }

    /// <summary>Gives a dynamic body its set mass, scaling the shape-derived inertia to match.</summary>
    public static void ApplyMass(Rigidbody2D rb)
    {
        if (rb.Body is not { } body || body.BodyType != ABodyType.Dynamic) return;
        body.ResetMassData();
        var autoMass = body.Mass;
        var autoInertia = body.Inertia;
        body.Mass = rb.Mass;
        if (!rb.FreezeRotation && autoMass > 0f && autoInertia > 0f) body.Inertia = autoInertia * rb.Mass / autoMass;
    }

    // The same order of work as BodySync3D.SyncCollider (reattach, place against the body or the own static body,
    // rebuild when anything the shapes depend on changed, wake what a moved static collider touches); each engine's
    // calls differ at every step, so the two are kept parallel rather than shared.
    /// <summary>Brings one collider's fixtures up to date; a static collider that moved wakes the bodies around it.</summary>
    public void SyncCollider(Collider2D c)
    {
        var t = c.Transform;
        var go = c.GameObject;
        var material = c.SharedMaterial ?? c.Attached?.SharedMaterial ?? owner.DefaultMaterial;
        var clean = !c.ShapeDirty && !c.AttachDirty && t.Version == c.SyncedVersion && go.Layer == c.SyncedLayer &&
                    ReferenceEquals(material, c.SyncedMaterial) && material.Version == c.SyncedMaterialVersion;
        if (clean) return;

        if (c.AttachDirty) owner.Members.Reattach(c);
        var m = t.LocalToWorld;
        Body body;
        Placement2D placement;
        var moved = false;
        if (c.Attached is { } rb)
        {
            SyncBody(rb);
            body = rb.Body!;
            var (p, a) = Placement2D.FrameOf(rb.Transform.LocalToWorld);
            placement = Placement2D.FromMatrix(m).RelativeTo(p, a);
        }
        else
        {
            var (p, a) = Placement2D.FrameOf(m);
            if (c.OwnBody is null)
            {
                c.OwnBody = world.CreateBody(ToAether(p), a, ABodyType.Static);
                c.OwnBody.Tag = c;
                c.OwnBody.IgnoreCCD = true;
            }
            else if (ToScene(c.OwnBody.Position) != p || c.OwnBody.Rotation != a)
            {
                var pos = ToAether(p);
                c.OwnBody.SetTransform(ref pos, a);
                moved = true;
            }
            body = c.OwnBody;
            placement = Placement2D.FromMatrix(m).RelativeTo(p, a);
        }

        if (c.ShapeDirty || !placement.Near(c.Placement) || go.Layer != c.SyncedLayer ||
            !ReferenceEquals(material, c.SyncedMaterial) || material.Version != c.SyncedMaterialVersion || c.Fixtures.Count == 0)
        {
            Rebuild(c, body, placement, material);
            moved = true;
        }
        c.SyncedVersion = t.Version;
        if (moved && c.Attached is null) WakeAround(c);
    }

    private void Rebuild(Collider2D c, Body body, in Placement2D placement, PhysicsMaterial2D material)
    {
        DestroyShapes(c);
        _shapes.Clear();
        c.BuildShapes(placement, _shapes);
        var layer = c.GameObject.Layer & 31;
        foreach (var shape in _shapes)
        {
            var f = body.CreateFixture(shape);
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)owner.CollisionMaskOf(layer);
            c.Fixtures.Add(f);
        }
        c.Placement = placement;
        c.ShapeDirty = false;
        c.SyncedLayer = c.GameObject.Layer;
        c.SyncedMaterial = material;
        c.SyncedMaterialVersion = material.Version;
        if (c.Attached is { } rb) ApplyMass(rb);
    }

    /// <summary>Removes a collider's fixtures from their body (their contacts end without callbacks).</summary>
    public void DestroyShapes(Collider2D c)
    {
        foreach (var f in c.Fixtures) f.Body?.Remove(f);
        c.Fixtures.Clear();
        if (c.Attached is { } rb) ApplyMass(rb);
    }

    /// <summary>Drops a collider's own static body; false when it had none.</summary>
    public bool DestroyOwnBody(Collider2D c)
    {
        if (c.OwnBody is null) return false;
        world.Remove(c.OwnBody);
        c.OwnBody = null;
        c.Fixtures.Clear();
        return true;
    }

    /// <summary>Drops a body; its colliders keep no fixtures until they are attached again.</summary>
    public void DestroyBody(Rigidbody2D rb)
    {
        if (rb.Body is null) return;
        foreach (var c in rb.Colliders) c.Fixtures.Clear();
        world.Remove(rb.Body);
        rb.Body = null;
    }

    /// <summary>Writes the poses of simulated bodies into their transforms.</summary>
    public static void WriteBack(List<Rigidbody2D> bodies, List<(Vector2 Position, float Angle)> before)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body is not { } body) continue;
            var (p0, a0) = before[i];
            var p = ToScene(body.Position);
            var a = body.Rotation;
            if (p == p0 && a == a0) continue;
            var t = rb.Transform;
            var z = t.Position.Z;
            t.Position = new Vector3(p, z);
            if (a != a0) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - a0) * t.Rotation;
            rb.SyncedVersion = t.Version;
        }
    }

    private void WakeAround(Collider2D c)
    {
        _wake.Clear();
        foreach (var f in c.Fixtures)
        {
            f.Body.GetTransform(out var xf);
            for (var i = 0; i < f.Shape.ChildCount; i++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, i);
                world.QueryAABB(_collectWake ??= CollectWake, ref box);
            }
        }
        foreach (var b in _wake) b.Awake = true;
    }

    private bool CollectWake(Fixture fixture)
    {
        if (fixture.Body.BodyType != ABodyType.Static) _wake.Add(fixture.Body);
        return true;
    }

    private static ABodyType ToBodyType(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => ABodyType.Kinematic,
        RigidbodyType2D.Static => ABodyType.Static,
        _ => ABodyType.Dynamic,
    };
}
