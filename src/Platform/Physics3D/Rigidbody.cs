using System.Numerics;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics3D.Physics3DConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// A 3D body: the colliders on its object and below it move as one under gravity, forces and contacts.
/// </summary>
/// <remarks>
/// Rules: velocities are in units per second, <see cref="AngularVelocity"/> in radians per second about each world
/// axis. Setting a velocity takes effect at once; <see cref="AddForce"/> is gathered and applied at the next fixed
/// step in the chosen <see cref="ForceMode"/>. A kinematic body ignores gravity, forces and contacts and moves
/// only as code says (its transform, <see cref="MovePosition"/>, <see cref="MoveRotation"/>, or a velocity it is
/// given); it pushes dynamic bodies. Becoming kinematic stops the body. After each step the body's
/// pose is written to its transform; a transform moved by code teleports the body before the next step. The mass
/// is the given one (default 1) and the body turns about its object's origin. <see cref="Constraints"/> lock world
/// axes.
/// </remarks>
public sealed class Rigidbody : Component, IMemberBody<Physics3DWorld, Collider>
{
    // The settings look like Physics2D.Rigidbody2D's but drive other engine settings (motion type, Jitter's
    // per-step damping and own gravity), so each body keeps its own; their argument checks are shared.
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;

    internal Physics3DWorld? World;
    internal JBody? Body;
    internal readonly List<Collider> Colliders = [];
    internal long SyncedVersion = long.MinValue;
    internal Vector3 PendingVelocityChange;
    internal Vector3? MoveTarget;
    internal Quaternion? MoveTurn;

    /// <summary>True for a body moved only by code.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            World?.Bodies.ApplySettings(this);
        }
    }

    /// <summary>Whether the world's gravity pulls the body (default true).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            World?.Bodies.ApplySettings(this);
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? ToScene(b.Velocity) : _velocity;
        set
        {
            PhysicsChecks.Finite(value, nameof(Velocity), this);
            _velocity = value;
            if (World is not null) BodySync3D.SetVelocity(this, value, null);
        }
    }

    /// <summary>Angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? ToScene(b.AngularVelocity) : _angularVelocity;
        set
        {
            PhysicsChecks.Finite(value, nameof(AngularVelocity), this);
            _angularVelocity = value;
            if (World is not null) BodySync3D.SetVelocity(this, null, value);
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
            if (World is not null) BodySync3D.ApplyMass(this);
        }
    }

    /// <summary>Linear damping per second, 0 or more.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            PhysicsChecks.NotNegative(value, nameof(Drag), this);
            _drag = value;
            World?.Bodies.ApplySettings(this);
        }
    }

    /// <summary>Angular damping per second, 0 or more (default 0.05).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            PhysicsChecks.NotNegative(value, nameof(AngularDrag), this);
            _angularDrag = value;
            World?.Bodies.ApplySettings(this);
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value & RigidbodyConstraints.FreezeAll;
            World?.Bodies.ApplySettings(this);
        }
    }

    /// <summary>Shortcut for freezing every rotation axis.</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The body's world position (its object's).</summary>
    public Vector3 Position
    {
        get
        {
            World?.SyncNow();
            return Body is { } b ? ToScene(b.Position) : Transform.Position;
        }
        set
        {
            PhysicsChecks.Finite(value, nameof(Position), this);
            Transform.Position = value;
            World?.SyncNow();
        }
    }

    /// <summary>The body's world rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            World?.SyncNow();
            return Body is { } b ? ToScene(b.Orientation) : Transform.Rotation;
        }
        set
        {
            Transform.Rotation = value;
            World?.SyncNow();
        }
    }

    // Unlike the 2D body, which hands its gathered forces to Aether, every mode becomes a velocity change here, with
    // the mass and fixed step of the moment of the call.
    /// <summary>Adds a force, acceleration, impulse or velocity change at the centre, applied at the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        PhysicsChecks.Finite(force, nameof(force), this);
        var dt = GameObject.Engine.Time.FixedDeltaTime;
        PendingVelocityChange += mode switch
        {
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / _mass,
            ForceMode.VelocityChange => force,
            _ => force * (dt / _mass),
        };
    }

    /// <summary>Sweeps the body to a world position during the next fixed step (for kinematic bodies above all).</summary>
    public void MovePosition(Vector3 position)
    {
        PhysicsChecks.Finite(position, nameof(position), this);
        MoveTarget = position;
    }

    /// <summary>Turns the body to a world rotation during the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation) => MoveTurn = Quaternion.Normalize(rotation);

    /// <summary>True while the simulation has put the body to sleep.</summary>
    public bool IsSleeping() => Body is { } b && !b.IsActive;

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Lets the body sleep from the next step until something touches or moves it.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) Physics3DWorld.Of(GameObject.Engine).Members.Register(this);
        else World?.Members.Unregister(this);
    }

    internal override void OnComponentDestroyed() => World?.Members.Unregister(this);

    // What the shared physics code reads and writes (see Vorna.Platform.Physics.Membership).
    Physics3DWorld? IMemberBody<Physics3DWorld, Collider>.World { get => World; set => World = value; }

    long IMemberBody<Physics3DWorld, Collider>.SyncedVersion { set => SyncedVersion = value; }

    List<Collider> IMemberBody<Physics3DWorld, Collider>.Colliders => Colliders;
}
