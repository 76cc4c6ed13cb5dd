using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics2D.Physics2DConvert;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// The engine's 2D physics: one Aether world behind the <see cref="Rigidbody2D"/> and <see cref="Collider2D"/>
/// components, stepped once per fixed step.
/// </summary>
/// <remarks>
/// Units: 1 scene unit is 1 Aether metre (no scaling); angles on the components are degrees, Aether's radians.
/// The plane is the world's x, y; z is ignored by the simulation and kept on the transforms.
/// Each fixed step (frame phase 3, after the fixed updates, always <see cref="Time.FixedDeltaTime"/> = 0.02 s):
/// (1) transforms moved by code are read: bodies teleport, static colliders follow, changed shapes are rebuilt;
/// (2) gathered forces, impulses and gravity × gravity scale are applied and moves set up;
/// (3) Aether steps; (4) body poses are written to the transforms;
/// (5) contact callbacks run: first the exits of colliders that were disabled, hidden or destroyed since the last
/// step, then this step's exits, enters and stays.
/// Callbacks: a behaviour implements <see cref="ITriggerEnter2D"/>, <see cref="ITriggerStay2D"/>,
/// <see cref="ITriggerExit2D"/>, <see cref="ICollisionEnter2D"/>, <see cref="ICollisionStay2D"/> or
/// <see cref="ICollisionExit2D"/>. They go to the behaviours of each collider's object and of its body's object
/// when that is another object, while the object is active (also to behaviours that are disabled), after the
/// step and never inside the solver. A pair is a trigger pair when either collider is a trigger. A pair reports
/// only when at least one side has a body: solid contacts need a dynamic body, triggers also fire against a
/// kinematic body; two static colliders never report. Layers: colliders on layers that
/// <see cref="IgnoreLayerCollision"/> separated neither touch nor report.
/// Queries read the transforms' current placement (they sync first) and see triggers while
/// <see cref="QueriesHitTriggers"/> is true; a ray that starts inside a collider hits it at distance 0.
/// Pointer events: while the module exists, the main camera's pointer finds the 2D collider under the screen
/// point (triggers included, layers of the camera's culling mask except "Ignore Raycast"), the one nearest along
/// the camera's forward axis; the event goes to the collider's body's object when it has a body, else to its own.
/// </remarks>
public sealed partial class Physics2DWorld : EngineModule
{
    /// <summary>The layer queries skip by default.</summary>
    public const int IgnoreRaycastLayer = PhysicsQuery.IgnoreRaycastLayer;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = PhysicsQuery.DefaultLayers;

    /// <summary>Every layer.</summary>
    public const int AllLayers = PhysicsQuery.AllLayers;

    private readonly AWorld _world = new(AVec.Zero);
    private readonly LayerMatrix _layers = new();
    private readonly List<(Vector2 Position, float Angle)> _poses = [];
    private readonly List<(Body Body, AVec Velocity, float Angular)> _moves = [];
    private readonly ContactTracker2D _contacts;
    private Vector2 _gravity = new(0f, -9.81f);

    /// <summary>Makes a world; use <see cref="Of"/> to get an engine's world.</summary>
    public Physics2DWorld()
    {
        Bodies = new BodySync2D(this, _world);
        _contacts = new ContactTracker2D(this);
        Members = new(this, Bodies, _contacts.EndAllOf);
        _world.ContactManager.BeginContact = _contacts.OnBeginContact;
    }

    /// <summary>Gravity in units per second squared (default (0, -9.81)).</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            if (!IsFinite(value)) throw new ArgumentException($"Gravity must be finite, not {value}.", nameof(value));
            _gravity = value;
            foreach (var rb in Members.Bodies) rb.WakeUp();
        }
    }

    /// <summary>Whether ray casts and overlap queries report triggers (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The surface of colliders with no material of their own or of their body.</summary>
    public PhysicsMaterial2D DefaultMaterial { get; } = new("Default");

    /// <summary>Number of steps simulated so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Number of colliders taking part.</summary>
    public int ColliderCount => Members.Colliders.Count;

    /// <summary>Number of collider pairs touching after the last step.</summary>
    public int ContactPairCount => _contacts.PairCount;

    internal BodySync2D Bodies { get; }

    internal Membership<Physics2DWorld, Rigidbody2D, Collider2D> Members { get; }

    /// <summary>The engine's 2D world, added on first use.</summary>
    public static Physics2DWorld Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<Physics2DWorld>() ?? engine.AddModule(new Physics2DWorld());
    }

    /// <summary>Stops (or, with false, restores) contacts between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        _layers.Set(layerA, layerB, ignore);
        Members.LayersChanged(layerA, layerB);
    }

    /// <summary>True when contacts between the two layers are ignored.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.Ignores(layerA, layerB);

    internal int CollisionMaskOf(int layer) => _layers.MaskOf(layer);

    /// <inheritdoc />
    protected internal override void OnAttach()
    {
        Engine.Input.AddPicker(new PointerPicker2D(this));
    }

    /// <inheritdoc />
    protected internal override void FixedStep() => Simulate(Engine.Time.FixedDeltaTime);

    /// <inheritdoc />
    protected internal override void Shutdown() => _world.Clear();

    /// <summary>Runs one step of the given length: sync, forces, solve, write back, callbacks.</summary>
    internal void Simulate(float dt)
    {
        StepCount++;
        SyncNow();
        Prepare(dt);
        _world.Step(dt);
        foreach (var (body, velocity, angular) in _moves)
        {
            body.LinearVelocity = velocity;
            body.AngularVelocity = angular;
        }
        _moves.Clear();
        BodySync2D.WriteBack(Members.Bodies, _poses);
        _contacts.Gather(_world, Members.Bodies);
        _contacts.Dispatch();
    }

    /// <summary>Brings every body and collider up to date with its component and transform.</summary>
    internal void SyncNow()
    {
        var bodies = Members.Bodies;
        var colliders = Members.Colliders;
        for (var i = 0; i < bodies.Count; i++) Bodies.SyncBody(bodies[i]);
        for (var i = 0; i < colliders.Count; i++) Bodies.SyncCollider(colliders[i]);
    }

    // Moves work as in the 3D world: a velocity that reaches the target in this step, with the old velocity given back
    // after it. The engine calls differ at every line, so each world keeps its own loop.
    private void Prepare(float dt)
    {
        _poses.Clear();
        foreach (var rb in Members.Bodies)
        {
            var b = rb.Body!;
            _poses.Add((ToScene(b.Position), b.Rotation));
            if (b.BodyType == ABodyType.Dynamic) ChooseSweep(rb, b, dt);
            if (b.BodyType == ABodyType.Dynamic && b.Enabled)
            {
                if (rb.PendingImpulse != Vector2.Zero) b.ApplyLinearImpulse(ToAether(rb.PendingImpulse));
                if (rb.PendingAngularImpulse != 0f) b.ApplyAngularImpulse(rb.PendingAngularImpulse);
                if (rb.PendingForce != Vector2.Zero) b.ApplyForce(ToAether(rb.PendingForce), b.WorldCenter);
                if (rb.PendingTorque != 0f) b.ApplyTorque(rb.PendingTorque);
                if (b.Awake && rb.GravityScale != 0f && _gravity != Vector2.Zero)
                    b.ApplyForce(ToAether(_gravity * (rb.GravityScale * b.Mass)), b.WorldCenter);
            }
            rb.PendingImpulse = rb.PendingForce = Vector2.Zero;
            rb.PendingAngularImpulse = rb.PendingTorque = 0f;
            if (rb.MoveTarget is null && rb.MoveAngle is null) continue;
            if (b.BodyType != ABodyType.Static)
            {
                _moves.Add((b, b.LinearVelocity, b.AngularVelocity));
                if (rb.MoveTarget is { } target) b.LinearVelocity = ToAether((target - ToScene(b.Position)) / dt);
                if (rb.MoveAngle is { } angle) b.AngularVelocity = (angle - b.Rotation) / dt;
            }
            rb.MoveTarget = null;
            rb.MoveAngle = null;
        }
    }

    // Sweeps are the dynamic bodies' own (Aether's bullets; bodies without mass never sweep). A body that moves less
    // than its own inner extent in a step, without turning, meets whatever lies on its way in one of the steps'
    // overlap tests, so a body swept only when fast skips the time-of-impact search, which makes garbage for every
    // pair it tests.
    private static void ChooseSweep(Rigidbody2D rb, Body b, float dt)
    {
        var sweep = true;
        if (rb.CollisionDetectionMode == CollisionDetectionMode2D.SweptWhenFast)
        {
            var travel = b.LinearVelocity.Length() * dt;
            var turning = !b.FixedRotation && b.AngularVelocity != 0f;
            sweep = turning || travel >= InnerExtent(rb);
        }
        b.IsBullet = sweep;
        b.IgnoreCCD = !sweep;
    }

    // The shortest distance from a shape's centre to its outline over the body's fixtures; 0 for edges and chains.
    private static float InnerExtent(Rigidbody2D rb)
    {
        var inner = float.MaxValue;
        foreach (var c in rb.Colliders)
        {
            foreach (var f in c.Fixtures)
            {
                switch (f.Shape)
                {
                    case nkast.Aether.Physics2D.Collision.Shapes.CircleShape circle:
                        inner = MathF.Min(inner, circle.Radius);
                        break;
                    case nkast.Aether.Physics2D.Collision.Shapes.PolygonShape polygon:
                        var centre = polygon.MassData.Centroid;
                        for (var i = 0; i < polygon.Vertices.Count; i++)
                        {
                            var n = polygon.Normals[i];
                            var d = polygon.Vertices[i] - centre;
                            inner = MathF.Min(inner, n.X * d.X + n.Y * d.Y);
                        }
                        break;
                    default:
                        return 0f;
                }
            }
        }
        return inner == float.MaxValue ? 0f : inner;
    }

    /// <summary>A body's simulated flag changed: leaving the simulation ends its colliders' contacts.</summary>
    internal void SimulatedChanged(Rigidbody2D rb)
    {
        if (!rb.Simulated) Members.EndContacts(rb);
        BodySync2D.ApplySettings(rb);
    }
}
