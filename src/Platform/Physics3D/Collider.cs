using System.Numerics;
using Jitter2.Collision.Shapes;
using Vorna.Platform.Physics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// Base of the 3D colliders: a shape around <see cref="Center"/> in the object's local space, solid or a trigger.
/// </summary>
/// <remarks>
/// A collider belongs to the nearest <see cref="Rigidbody"/> on its object or an ancestor; without one it is static
/// and follows its transform, so code may move it (a dragged tool, a moving target) and it still makes contacts.
/// The transform's position, rotation and scale place the shape. A collider takes part while it is enabled and
/// its object is active in the hierarchy; disabling, hiding or destroying it ends its contacts, and the other side
/// gets the exit callback after the next step. Changes apply at the next step or query.
/// </remarks>
public abstract class Collider : Component, IMemberCollider<Physics3DWorld, Rigidbody>
{
    // The flags and hooks below match Physics2D.Collider2D's on purpose: the two are separate public types (a public
    // class cannot derive from an internal base), and the rules behind them live in Vorna.Platform.Physics.Membership.
    private static int s_ids;
    private bool _enabled = true;
    private bool _isTrigger;
    private Vector3 _center;

    internal readonly int Id = Interlocked.Increment(ref s_ids);
    internal readonly List<ColliderShape> Shapes = new(1);
    internal Physics3DWorld? World;
    internal Rigidbody? Attached;
    internal JBody? OwnBody;
    internal long SyncedVersion = long.MinValue;
    internal int SyncedLayer;
    internal Placement3D Placement;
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

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            PhysicsChecks.Finite(value, nameof(Center), this, nameof(value));
            _center = value;
            ShapeDirty = true;
        }
    }

    /// <summary>The body the collider belongs to, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (World is null) return GameObject.GetComponentInParent<Rigidbody>();
            World.SyncNow();
            return Attached;
        }
    }

    /// <summary>Makes the unplaced Jitter shape (centred at the origin, capsules along y) and its turn within the collider.</summary>
    internal abstract RigidBodyShape? MakeShape(Vector3 scale, out Quaternion turn);

    private protected void SetSize(ref float field, float value, string what)
    {
        PhysicsChecks.NotNegative(value, what, this);
        field = value;
        ShapeDirty = true;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) TryRegister();
        else World?.Members.Unregister(this);
    }

    internal override void OnComponentDestroyed() => World?.Members.Unregister(this);

    private void TryRegister()
    {
        if (!_enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        Physics3DWorld.Of(GameObject.Engine).Members.Register(this);
    }

    // What the shared physics code reads and writes (see Vorna.Platform.Physics.Membership).
    int IPhysicsCollider.Id => Id;

    GameObject? IPhysicsCollider.BodyObject => Attached?.GameObject;

    Physics3DWorld? IMemberCollider<Physics3DWorld, Rigidbody>.World { get => World; set => World = value; }

    Rigidbody? IMemberCollider<Physics3DWorld, Rigidbody>.Attached { get => Attached; set => Attached = value; }

    bool IMemberCollider<Physics3DWorld, Rigidbody>.ShapeDirty { get => ShapeDirty; set => ShapeDirty = value; }

    bool IMemberCollider<Physics3DWorld, Rigidbody>.AttachDirty { get => AttachDirty; set => AttachDirty = value; }

    long IMemberCollider<Physics3DWorld, Rigidbody>.SyncedVersion { set => SyncedVersion = value; }

    int IMemberCollider<Physics3DWorld, Rigidbody>.SyncedLayer => SyncedLayer;
}
