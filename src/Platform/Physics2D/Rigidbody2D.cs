using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics2D.Physics2DConvert;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// A 2D body: the colliders on its object and below it move as one, driven by gravity, forces and contacts.
/// </summary>
/// <remarks>
/// Rules: velocities are in scene units per second and <see cref="AngularVelocity"/> and <see cref="Rotation"/> in
/// degrees. Setting a velocity takes effect at once; <see cref="AddForce"/> and <see cref="AddTorque"/> are gathered
/// and applied at the next fixed step (a force integrates over that step, an impulse changes the velocity by
/// impulse / mass). Gravity is the world's gravity times <see cref="GravityScale"/>. After each step the body
/// writes its position (x, y; z is kept) and its turn about z into the transform; a transform moved by code
/// teleports the body before the next step, keeping its velocity. <see cref="MovePosition"/> and
/// <see cref="MoveRotation"/> sweep the body to the target during the next step, so it meets what lies between.
/// Mass is the given one (default 1), not derived from the shapes. As in Box2D, a body moves at most 2 units per
/// step (100 units per second), moves included. A dynamic body never passes through a collider: it is swept along its
/// way against every collider, in every step or, with <see cref="CollisionDetectionMode2D.SweptWhenFast"/>, only in
/// the steps that need it.
/// </remarks>
public sealed class Rigidbody2D : Component, IMemberBody<Physics2DWorld, Collider2D>
{
    // The settings look like Physics3D.Rigidbody's but drive other engine settings (body type, Aether's damping,
    // gravity scale as a force the world applies), so each body keeps its own; their argument checks are shared.
    private RigidbodyType2D _bodyType;
    private bool _simulated = true;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private CollisionDetectionMode2D _detection;
    private PhysicsMaterial2D? _material;

    internal Physics2DWorld? World;
    internal Body? Body;
    internal readonly List<Collider2D> Colliders = [];
    internal long SyncedVersion = long.MinValue;
    internal Vector2 PendingForce;
    internal Vector2 PendingImpulse;
    internal float PendingTorque;
    internal float PendingAngularImpulse;
    internal Vector2? MoveTarget;
    internal float? MoveAngle;

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (World is not null) BodySync2D.ApplySettings(this);
        }
    }

    /// <summary>Shortcut for a kinematic body type.</summary>
    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>False takes the body and its colliders out of the simulation and queries (their contacts end).</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            World?.SimulatedChanged(this);
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b ? ToScene(b.LinearVelocity) : _velocity;
        set
        {
            PhysicsChecks.Finite(value, nameof(Velocity), this, nameof(value));
            _velocity = value;
            if (Body is { } b) b.LinearVelocity = ToAether(value);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * Mathf.Rad2Deg : _angularVelocity;
        set
        {
            PhysicsChecks.Finite(value, nameof(AngularVelocity), this);
            _angularVelocity = value;
            if (Body is { } b) b.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    /// <summary>Multiplier of the world's gravity for this body (0 floats).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            PhysicsChecks.Finite(value, nameof(GravityScale), this);
            _gravityScale = value;
            WakeUp();
        }
    }

    /// <summary>Mass, more than 0 (default 1).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            PhysicsChecks.Positive(value, nameof(Mass), this, nameof(value));
            _mass = value;
            if (World is not null) BodySync2D.ApplyMass(this);
        }
    }

    /// <summary>Linear damping, 0 or more (per second).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            PhysicsChecks.NotNegative(value, nameof(Drag), this);
            _drag = value;
            if (Body is { } b) b.LinearDamping = value;
        }
    }

    /// <summary>Angular damping, 0 or more (default 0.05).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            PhysicsChecks.NotNegative(value, nameof(AngularDrag), this);
            _angularDrag = value;
            if (Body is { } b) b.AngularDamping = value;
        }
    }

    /// <summary>True keeps the body from turning.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (World is not null) BodySync2D.ApplySettings(this);
        }
    }

    /// <summary>When the body is swept along its way (default <see cref="CollisionDetectionMode2D.Continuous"/>).</summary>
    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => _detection;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown collision detection mode.");
            _detection = value;
        }
    }

    /// <summary>Surface for the body's colliders that have none of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            foreach (var c in Colliders) c.ShapeDirty = true;
        }
    }

    /// <summary>The body's position in world units (its object's x, y).</summary>
    public Vector2 Position
    {
        get
        {
            World?.SyncNow();
            return Body is { } b ? ToScene(b.Position) : Placement2D.FrameOf(Transform.LocalToWorld).Position;
        }
        set
        {
            PhysicsChecks.Finite(value.X, nameof(Position), this);
            PhysicsChecks.Finite(value.Y, nameof(Position), this);
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
            World?.SyncNow();
        }
    }

    /// <summary>The body's turn about z in degrees.</summary>
    public float Rotation
    {
        get
        {
            World?.SyncNow();
            return (Body is { } b ? b.Rotation : Placement2D.FrameOf(Transform.LocalToWorld).Angle) * Mathf.Rad2Deg;
        }
        set
        {
            PhysicsChecks.Finite(value, nameof(Rotation), this);
            var delta = (value - Rotation) * Mathf.Deg2Rad;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta) * Transform.Rotation;
            World?.SyncNow();
        }
    }

    // Forces and torques are gathered as they are and handed to Aether at the next step, which applies them with the
    // body's mass and shape inertia. The 3D body turns each force into a velocity change at once instead (it has four
    // modes and no torque), so the two gatherings differ in meaning and stay apart.
    /// <summary>Adds a force or an impulse at the centre of mass, applied at the next fixed step.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsFinite(force)) throw new ArgumentException($"Force on '{Name}' must be finite, not {force}.", nameof(force));
        if (mode == ForceMode2D.Impulse) PendingImpulse += force;
        else PendingForce += force;
    }

    /// <summary>Adds a torque (or an angular impulse), counter-clockwise positive, applied at the next fixed step.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsChecks.Finite(torque, nameof(torque), this);
        if (mode == ForceMode2D.Impulse) PendingAngularImpulse += torque;
        else PendingTorque += torque;
    }

    /// <summary>Sweeps the body to a world position during the next fixed step.</summary>
    public void MovePosition(Vector2 position)
    {
        PhysicsChecks.Finite(position, "Target", this, nameof(position));
        MoveTarget = position;
    }

    /// <summary>Turns the body to an angle in degrees during the next fixed step.</summary>
    public void MoveRotation(float degrees)
    {
        PhysicsChecks.Finite(degrees, nameof(degrees), this);
        MoveAngle = degrees * Mathf.Deg2Rad;
    }

    /// <summary>True while the simulation has put the body to sleep.</summary>
    public bool IsSleeping() => Body is { } b && _simulated && _bodyType != RigidbodyType2D.Static && !b.Awake;

    /// <summary>True while the body is awake.</summary>
    public bool IsAwake() => Body is { } b && b.Awake;

    /// <summary>Wakes the body.</summary>
    public void WakeUp()
    {
        if (Body is { } b && _bodyType != RigidbodyType2D.Static) b.Awake = true;
    }

    /// <summary>Puts the body to sleep until something touches or moves it.</summary>
    public void Sleep()
    {
        if (Body is { } b) b.Awake = false;
    }

    internal Vector2 StoredVelocity => _velocity;

    internal float StoredAngularVelocity => _angularVelocity;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) Physics2DWorld.Of(GameObject.Engine).Members.Register(this);
        else World?.Members.Unregister(this);
    }

    internal override void OnComponentDestroyed() => World?.Members.Unregister(this);

    // What the shared physics code reads and writes (see Vorna.Platform.Physics.Membership).
    Physics2DWorld? IMemberBody<Physics2DWorld, Collider2D>.World { get => World; set => World = value; }

    long IMemberBody<Physics2DWorld, Collider2D>.SyncedVersion { set => SyncedVersion = value; }

    List<Collider2D> IMemberBody<Physics2DWorld, Collider2D>.Colliders => Colliders;
}
