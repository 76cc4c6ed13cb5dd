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
/// The engine's 3D physics: one Jitter2 world behind the <see cref="Rigidbody"/> and <see cref="Collider"/>
/// components, stepped once per fixed step.
/// </summary>
/// <remarks>
/// Units: 1 scene unit is 1 Jitter unit, seconds, radians for angular velocity; rotations are the transforms'
/// quaternions unchanged. Each fixed step (frame phase 3, after the fixed updates, always
/// <see cref="Time.FixedDeltaTime"/> = 0.02 s): (1) transforms moved by code are read: bodies teleport, static
/// colliders follow, changed shapes are rebuilt; (2) gathered forces and moves are applied; (3) Jitter steps
/// (single-threaded); (4) body poses are written to the transforms; (5) contact callbacks run: first the exits
/// of colliders disabled, hidden or destroyed since the last step, then this step's exits, enters and stays.
/// Callbacks: a behaviour implements <see cref="ITriggerEnter"/>, <see cref="ITriggerStay"/>,
/// <see cref="ITriggerExit"/>, <see cref="ICollisionEnter"/>, <see cref="ICollisionStay"/> or
/// <see cref="ICollisionExit"/>. They go to the behaviours of each collider's object and of its body's object when
/// that is another object, while the object is active (disabled behaviours too), after the step, never inside the
/// solver. Solid contacts come from Jitter and need a dynamic body on one side. Triggers never push: Jitter does
/// not see them as solid, and their overlaps are found after each step by exact shape tests; a trigger pair needs
/// a body (kinematic is enough) on one side, and colliders of one body never meet each other. Layers separated by
/// <see cref="IgnoreLayerCollision"/> neither touch nor report. Queries sync the transforms first, see triggers
/// while <see cref="QueriesHitTriggers"/> is true, and a ray that starts inside a collider does not hit it.
/// Pointer events: the main camera's ray through the screen point picks the nearest collider (triggers included,
/// layers of the camera's culling mask except "Ignore Raycast"); the event goes to the collider's body's object
/// when it has a body, else to its own.
/// </remarks>
public sealed partial class Physics3DWorld : EngineModule, IDisposable
{
    /// <summary>The layer queries skip by default.</summary>
    public const int IgnoreRaycastLayer = PhysicsQuery.IgnoreRaycastLayer;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = PhysicsQuery.DefaultLayers;

    /// <summary>Every layer.</summary>
    public const int AllLayers = PhysicsQuery.AllLayers;

    internal const float MinimumExtent = 1e-4f;

    private readonly JWorld _world = new();
    private readonly Dictionary<ulong, ColliderShape> _shapes = [];
    private readonly LayerMatrix _layers = new();
    private readonly List<(JBody Body, JVector Velocity, JVector Angular)> _moves = [];
    private bool _disposed;

    /// <summary>Makes a world; use <see cref="Of"/> to get an engine's world.</summary>
    public Physics3DWorld()
    {
        _world.BroadPhaseFilter = new LayerFilter(this);
        _world.Gravity = ToJitter(new Vector3(0f, -9.81f, 0f));
        Bodies = new BodySync3D(this, _world);
        Contacts = new ContactTracker3D(this);
        Members = new(this, Bodies, Contacts.EndAllOf);
    }

    /// <summary>Gravity in units per second squared (default (0, -9.81, 0)).</summary>
    public Vector3 Gravity
    {
        get => ToScene(_world.Gravity);
        set
        {
            if (!IsFinite(value)) throw new ArgumentException($"Gravity must be finite, not {value}.", nameof(value));
            _world.Gravity = ToJitter(value);
            foreach (var rb in Members.Bodies) rb.WakeUp();
        }
    }

    /// <summary>Whether ray casts report triggers (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Number of steps simulated so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Number of collider pairs touching after the last step.</summary>
    public int ContactPairCount => Contacts.PairCount;

    internal BodySync3D Bodies { get; }

    internal ContactTracker3D Contacts { get; }

    internal Membership<Physics3DWorld, Rigidbody, Collider> Members { get; }

    /// <summary>The engine's 3D world, added on first use.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "The engine owns its modules and shuts each one down with it.")]
    public static Physics3DWorld Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<Physics3DWorld>() ?? engine.AddModule(new Physics3DWorld());
    }

    /// <summary>Stops (or, with false, restores) contacts between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        _layers.Set(layerA, layerB, ignore);
        Members.LayersChanged(layerA, layerB);
    }

    /// <summary>True when contacts between the two layers are ignored.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.Ignores(layerA, layerB);

    internal bool LayersCollide(int a, int b) => _layers.Collide(a, b);

    /// <inheritdoc />
    protected internal override void OnAttach()
    {
        Engine.Input.AddPicker(new PointerPicker3D(this));
    }

    /// <inheritdoc />
    protected internal override void FixedStep() => Simulate(Engine.Time.FixedDeltaTime);

    /// <inheritdoc />
    protected internal override void Shutdown() => Dispose();

    /// <summary>Releases the Jitter world; the engine calls it at shut-down (a second call does nothing).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
    }

    internal void Simulate(float dt)
    {
        StepCount++;
        SyncNow();
        Prepare(dt);
        _world.Step(dt, false);
        foreach (var (body, velocity, angular) in _moves)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angular;
        }
        _moves.Clear();
        BodySync3D.WriteBack(Members.Bodies);
        Contacts.Gather(_world, Members.Bodies, Members.Colliders);
        Contacts.Dispatch();
    }

    /// <summary>Brings every body and collider up to date with its component and transform.</summary>
    internal void SyncNow()
    {
        var bodies = Members.Bodies;
        var colliders = Members.Colliders;
        for (var i = 0; i < bodies.Count; i++) Bodies.SyncBody(bodies[i]);
        for (var i = 0; i < colliders.Count; i++) Bodies.SyncCollider(colliders[i]);
    }

    // Moves work as in the 2D world: a velocity that reaches the target in this step, with the old velocity given back
    // after it. The engine calls differ at every line, so each world keeps its own loop.
    private void Prepare(float dt)
    {
        foreach (var rb in Members.Bodies)
        {
            var b = rb.Body!;
            if (rb.PendingVelocityChange != Vector3.Zero && b.MotionType == MotionType.Dynamic)
            {
                b.Velocity += ToJitter(rb.PendingVelocityChange);
                b.SetActivationState(true);
            }
            rb.PendingVelocityChange = Vector3.Zero;
            if (rb.MoveTarget is null && rb.MoveTurn is null) continue;
            _moves.Add((b, b.Velocity, b.AngularVelocity));
            if (rb.MoveTarget is { } target) b.Velocity = ToJitter((target - ToScene(b.Position)) / dt);
            if (rb.MoveTurn is { } turn)
            {
                var delta = Quaternion.Normalize(turn * Quaternion.Inverse(ToScene(b.Orientation)));
                if (delta.W < 0f) delta = -delta;
                var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                var axis = new Vector3(delta.X, delta.Y, delta.Z);
                b.AngularVelocity = ToJitter(axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / dt) : Vector3.Zero);
            }
            b.SetActivationState(true);
            rb.MoveTarget = null;
            rb.MoveTurn = null;
        }
    }

    internal void ShapeAdded(ColliderShape s) => _shapes[s.ShapeId] = s;

    internal void ShapeRemoved(ColliderShape s) => _shapes.Remove(s.ShapeId);

    internal ColliderShape? ShapeOf(ulong id) => _shapes.GetValueOrDefault(id);

    /// <summary>Keeps triggers and separated layers out of Jitter's contact generation.</summary>
    private sealed class LayerFilter(Physics3DWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            return !a.IsTrigger && !b.IsTrigger && owner.LayersCollide(a.Layer, b.Layer);
        }
    }
}
