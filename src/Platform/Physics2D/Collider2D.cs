using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vorna.Platform.Physics;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// Base of the 2D colliders: a shape in the object's local plane (x, y), solid or a trigger.
/// </summary>
/// <remarks>
/// A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or an ancestor; without one it is
/// static and follows its transform (moving it by code moves the collider before the next step and still produces
/// contacts). The transform's position, rotation about z and scale (mirroring included) place the shape. A
/// collider takes part while it is enabled and its object is active in the hierarchy; disabling, hiding or
/// destroying it ends its contacts, and the other side gets the exit callback after the next step. Changes to the
/// shape apply at the next step or query.
/// </remarks>
public abstract class Collider2D : Component, IMemberCollider<Physics2DWorld, Rigidbody2D>
{
    // The flags and hooks below match Physics3D.Collider's on purpose: the two are separate public types (a public
    // class cannot derive from an internal base), and the rules behind them live in Vorna.Platform.Physics.Membership.
    private static int s_ids;
    private bool _enabled = true;
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;

    internal readonly int Id = Interlocked.Increment(ref s_ids);
    internal readonly List<Fixture> Fixtures = new(1);
    internal Physics2DWorld? World;
    internal Rigidbody2D? Attached;
    internal Body? OwnBody;
    internal long SyncedVersion = long.MinValue;
    internal int SyncedLayer;
    internal int SyncedMaterialVersion;
    internal PhysicsMaterial2D? SyncedMaterial;
    internal Placement2D Placement;
    internal bool ShapeDirty = true;
    internal bool AttachDirty = true;

    /// <summary>Whether the collider takes part in the simulation and in queries.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) TryRegister();
            else World?.Members.Unregister(this);
        }
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeDirty = true;
        }
    }

    /// <summary>Shift of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            PhysicsChecks.Finite(value, nameof(Offset), this);
            _offset = value;
            ShapeDirty = true;
        }
    }

    /// <summary>The collider's own surface, or null to use the body's or the world's default.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            ShapeDirty = true;
        }
    }

    /// <summary>The body the collider belongs to, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (World is null) return GameObject.GetComponentInParent<Rigidbody2D>();
            World.SyncNow();
            return Attached;
        }
    }

    /// <summary>True when the world point lies inside the collider (false while it is not taking part).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (World is null) return false;
        World.SyncNow();
        var p = Physics2DConvert.ToAether(point);
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds the collider's shapes, mapped through its placement in the body frame (none when degenerate).</summary>
    internal abstract void BuildShapes(in Placement2D placement, List<Shape> into);

    /// <summary>Marks the shape for rebuilding; subclasses call it when a size changes.</summary>
    private protected void ShapeChanged() => ShapeDirty = true;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) TryRegister();
        else World?.Members.Unregister(this);
    }

    internal override void OnComponentDestroyed() => World?.Members.Unregister(this);

    private void TryRegister()
    {
        if (!_enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        Physics2DWorld.Of(GameObject.Engine).Members.Register(this);
    }

    // What the shared physics code reads and writes (see Vorna.Platform.Physics.Membership).
    int IPhysicsCollider.Id => Id;

    GameObject? IPhysicsCollider.BodyObject => Attached?.GameObject;

    Physics2DWorld? IMemberCollider<Physics2DWorld, Rigidbody2D>.World { get => World; set => World = value; }

    Rigidbody2D? IMemberCollider<Physics2DWorld, Rigidbody2D>.Attached { get => Attached; set => Attached = value; }

    bool IMemberCollider<Physics2DWorld, Rigidbody2D>.ShapeDirty { get => ShapeDirty; set => ShapeDirty = value; }

    bool IMemberCollider<Physics2DWorld, Rigidbody2D>.AttachDirty { get => AttachDirty; set => AttachDirty = value; }

    long IMemberCollider<Physics2DWorld, Rigidbody2D>.SyncedVersion { set => SyncedVersion = value; }

    int IMemberCollider<Physics2DWorld, Rigidbody2D>.SyncedLayer => SyncedLayer;
}
