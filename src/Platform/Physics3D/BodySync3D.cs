using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics3D.Physics3DConvert;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// Keeps Jitter's bodies and shapes in step with the components and their transforms: creates them lazily,
/// teleports bodies whose transform code moved, rebuilds shapes when a size, scale, placement or layer changes,
/// and writes simulated poses back to the transforms.
/// </summary>
internal sealed class BodySync3D(Physics3DWorld owner, JWorld world) : IBodyBackend<Rigidbody, Collider>
{
    private const float Friction = 0.6f;
    private readonly List<IDynamicTreeProxy> _near = [];

    /// <summary>Brings one body up to date with its component and transform.</summary>
    public void SyncBody(Rigidbody rb)
    {
        if (rb.Body is null)
        {
            CreateBody(rb);
            return;
        }
        var t = rb.Transform;
        if (t.Version == rb.SyncedVersion) return;
        rb.Body.Position = ToJitter(t.Position);
        rb.Body.Orientation = ToJitter(t.Rotation);
        rb.Body.SetActivationState(true);
        rb.SyncedVersion = t.Version;
    }

    private void CreateBody(Rigidbody rb)
    {
        var body = world.CreateRigidBody();
        body.Tag = rb;
        body.Friction = Friction;
        body.Position = ToJitter(rb.Transform.Position);
        body.Orientation = ToJitter(rb.Transform.Rotation);
        rb.Body = body;
        rb.SyncedVersion = rb.Transform.Version;
        body.BeginCollide += owner.Contacts.OnBeginCollide;
        ApplySettings(rb);
        SetVelocity(rb, rb.StoredVelocity, rb.StoredAngularVelocity);
        foreach (var c in rb.Colliders) c.ShapeDirty = true;
    }

    /// <summary>Pushes motion type, gravity, damping and axis locks to the body.</summary>
    public void ApplySettings(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        var type = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != type)
        {
            body.MotionType = type;
            if (type == MotionType.Kinematic)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
        }
        body.AffectedByGravity = rb.UseGravity;
        var dt = owner.Engine.Time.FixedDeltaTime;
        body.Damping = (PerStep(rb.Drag, dt), PerStep(rb.AngularDrag, dt));
        body.AllowedMotion = Allowed(rb.Constraints);
        body.SetActivationState(true);
        ApplyMass(rb);
    }

    /// <summary>Gives a dynamic body its set mass, with the shapes' inertia scaled to it.</summary>
    public static void ApplyMass(Rigidbody rb)
    {
        if (rb.Body is { MotionType: MotionType.Dynamic } body) body.SetMassInertia(rb.Mass);
    }

    /// <summary>Sets either velocity now, waking the body.</summary>
    public static void SetVelocity(Rigidbody rb, Vector3? linear, Vector3? angular)
    {
        if (rb.Body is not { } body || body.MotionType == MotionType.Static) return;
        if (linear is { } v) body.Velocity = ToJitter(v);
        if (angular is { } w) body.AngularVelocity = ToJitter(w);
        body.SetActivationState(true);
    }

    // The same order of work as BodySync2D.SyncCollider (reattach, place against the body or the own static body,
    // rebuild when anything the shapes depend on changed, wake what a moved static collider touches); each engine's
    // calls differ at every step, so the two are kept parallel rather than shared.
    /// <summary>Brings one collider's shapes up to date; a static collider that moved wakes the bodies around it.</summary>
    public void SyncCollider(Collider c)
    {
        var t = c.Transform;
        if (!c.ShapeDirty && !c.AttachDirty && t.Version == c.SyncedVersion && c.GameObject.Layer == c.SyncedLayer) return;
        if (c.AttachDirty) owner.Members.Reattach(c);

        JBody body;
        Placement3D placement;
        var moved = false;
        if (c.Attached is { } rb)
        {
            SyncBody(rb);
            body = rb.Body!;
            placement = Placement3D.Of(t, rb.Transform.Position, rb.Transform.Rotation);
        }
        else
        {
            var p = t.Position;
            var q = t.Rotation;
            if (c.OwnBody is null)
            {
                c.OwnBody = world.CreateRigidBody();
                c.OwnBody.Tag = c;
                c.OwnBody.Friction = Friction;
                c.OwnBody.Position = ToJitter(p);
                c.OwnBody.Orientation = ToJitter(q);
                c.OwnBody.MotionType = MotionType.Static;
            }
            else if (ToScene(c.OwnBody.Position) != p || ToScene(c.OwnBody.Orientation) != q)
            {
                c.OwnBody.Position = ToJitter(p);
                c.OwnBody.Orientation = ToJitter(q);
                moved = true;
            }
            body = c.OwnBody;
            placement = Placement3D.Of(t, p, q);
        }

        if (c.ShapeDirty || c.Shapes.Count == 0 || !placement.Near(c.Placement) || c.GameObject.Layer != c.SyncedLayer)
        {
            Rebuild(c, body, placement);
            moved = true;
        }
        c.SyncedVersion = t.Version;
        if (moved && c.Attached is null) WakeAround(c);
    }

    private void Rebuild(Collider c, JBody body, in Placement3D placement)
    {
        DestroyShapes(c);
        c.Placement = placement;
        c.ShapeDirty = false;
        c.SyncedLayer = c.GameObject.Layer;
        var inner = c.MakeShape(placement.Scale, out var turn);
        if (inner is null) return;
        var rotation = JMatrix.CreateFromQuaternion(ToJitter(Quaternion.Normalize(placement.Rotation * turn)));
        var shape = new ColliderShape(c, inner, ToJitter(placement.Map(c.Center)), rotation);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shapes.Add(shape);
        owner.ShapeAdded(shape);
        if (c.Attached is { } rb) ApplyMass(rb);
    }

    /// <summary>Removes a collider's shapes from their body (their contacts end without callbacks).</summary>
    public void DestroyShapes(Collider c)
    {
        foreach (var s in c.Shapes)
        {
            owner.ShapeRemoved(s);
            s.RigidBody?.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
        c.Shapes.Clear();
        if (c.Attached is { } rb) ApplyMass(rb);
    }

    /// <summary>Drops a collider's own static body; false when it had none.</summary>
    public bool DestroyOwnBody(Collider c)
    {
        if (c.OwnBody is null) return false;
        DestroyShapes(c);
        world.Remove(c.OwnBody);
        c.OwnBody = null;
        return true;
    }

    /// <summary>Drops a body together with the shapes of its colliders.</summary>
    public void DestroyBody(Rigidbody rb)
    {
        if (rb.Body is null) return;
        foreach (var c in rb.Colliders)
        {
            foreach (var s in c.Shapes) owner.ShapeRemoved(s);
            c.Shapes.Clear();
        }
        rb.Body.BeginCollide -= owner.Contacts.OnBeginCollide;
        world.Remove(rb.Body);
        rb.Body = null;
    }

    /// <summary>Writes the poses of moving bodies into their transforms.</summary>
    public static void WriteBack(List<Rigidbody> bodies)
    {
        foreach (var rb in bodies)
        {
            if (rb.Body is not { } body || !body.IsActive) continue;
            var t = rb.Transform;
            var p = ToScene(body.Position);
            var q = ToScene(body.Orientation);
            if (p == t.Position && q == t.Rotation) continue;
            t.Position = p;
            t.Rotation = q;
            rb.SyncedVersion = t.Version;
        }
    }

    private void WakeAround(Collider c)
    {
        foreach (var s in c.Shapes)
        {
            _near.Clear();
            var box = s.WorldBoundingBox;
            world.DynamicTree.Query(_near, in box);
            foreach (var proxy in _near)
                if (proxy is ColliderShape { RigidBody: { MotionType: not MotionType.Static } other }) other.SetActivationState(true);
        }
    }

    private static float PerStep(float drag, float dt) => Math.Clamp(1f - 1f / (1f + drag * dt), 0f, 1f);

    private static MotionAxes Allowed(RigidbodyConstraints c)
    {
        var allowed = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
