/*
 * Keeps live particles packed at the front of one array and steps, spawns and draws them from
 * there. Advance runs first each step: it settles a pending automatic start, then Move ages
 * particles and drops expired ones, then EmitOverPlayback turns elapsed time into Spawn calls.
 * Spawn places each new particle through SampleShape. Positions and velocities are held in the
 * current SimulationSpace, so TryGetWorldBounds and AddItems pass them through WorldPosition
 * before use.
 */
using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>The particle store, the step on game time, emission from the shape and the billboards.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>
    /// Bounds the work of one step when the duration is tiny: a looping 0.001 s duration and a 0.1
    /// s step would need about 100 passes, so it stops after 64 and the rest of that step is not
    /// played.
    /// </summary>
    private const int MaxLoopsPerStep = 64;

    private Particle[] _particles = [];
    /// <summary>
    /// Only slots below this are live; clearing or lowering the limit just reduces it and leaves
    /// stale data behind.
    /// </summary>
    private int _count;
    private bool _playing;
    private bool _paused;
    private bool _emitting;
    /// <summary>
    /// Set on activation and resolved in the next Advance, which leaves code time to call Play,
    /// Stop or Pause; each of those cancels it.
    /// </summary>
    private bool _awakePending;
    private float _time;
    private float _rateCarry;
    private Random _random = new(0);

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public Color Color;
    }

    internal override void Advance(float deltaTime, double time)
    {
        if (_awakePending)
        {
            _awakePending = false;
            if (PlayOnAwake) Play();
        }
        if (_paused || deltaTime <= 0f) return;
        // Moving before emitting means new particles are first aged and moved in the following
        // step.
        Move(deltaTime);
        if (_playing && _emitting) EmitOverPlayback(deltaTime);
        // Emission must have ended too, or a system between bursts with no live particles would
        // stop early.
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void Move(float dt)
    {
        var gravity = Gravity * GravityModifier;
        // Gravity is a world direction, so local velocities need it turned into the object's axes
        // to keep pulling towards world down.
        if (SimulationSpace == ParticleSimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            // Compacts in place and keeps the order; kept never exceeds i, so no unread particle
            // is overwritten.
            _particles[kept++] = p;
        }
        _count = kept;
    }

    // Runs playback time forward, emitting by rate and bursts, across loop ends when looping.
    private void EmitOverPlayback(float dt)
    {
        var remaining = dt;
        for (var loops = 0; remaining > 0f && loops < MaxLoopsPerStep; loops++)
        {
            if (_time >= _duration)
            {
                if (!Looping)
                {
                    _emitting = false;
                    return;
                }
                _time -= _duration;
            }
            var step = MathF.Min(remaining, _duration - _time);
            var end = _time + step;
            if (EmissionEnabled)
            {
                // At 10 per second and 0.016 s steps the carry grows by 0.16; the seventh step
                // reaches 1.12, spawns one and keeps 0.12.
                _rateCarry += RateOverTime * step;
                var n = (int)_rateCarry;
                _rateCarry -= n;
                Spawn(n);
                foreach (var burst in Bursts)
                    if (burst.Time >= _time && burst.Time < end) Spawn(burst.Count);
            }
            _time = end;
            remaining -= step;
        }
        if (_time >= _duration && !Looping) _emitting = false;
    }

    private void Spawn(int count)
    {
        count = Math.Min(count, _maxParticles - _count);
        if (count <= 0) return;
        // Grows to at least 16 and by doubling, capped at the limit: 16 slots needing a 17th
        // become 32, or 20 when the limit is 20.
        if (_particles.Length < _count + count)
            Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(_count + count, Math.Max(16, _particles.Length * 2))));
        var world = SimulationSpace == ParticleSimulationSpace.World;
        var scale = world ? ScaleFactor() : 1f;
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = SampleShape();
            var speed = StartSpeed.Sample(_random);
            if (world)
            {
                position = Transform.TransformPoint(position);
                direction = Transform.TransformDirection(direction);
            }
            _particles[_count++] = new Particle
            {
                Position = position,
                Velocity = direction * speed,
                Lifetime = MathF.Max(StartLifetime.Sample(_random), 1e-4f),
                Size = StartSize.Sample(_random) * scale,
                Rotation = StartRotation.Sample(_random),
                Color = StartColor,
            };
        }
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        var angle = _random.NextSingle() * MathF.Tau;
        var (sin, cos) = MathF.SinCos(angle);
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var z = _random.NextSingle() * 2f - 1f;
                var ring = MathF.Sqrt(1f - z * z);
                var dir = new Vector3(ring * cos, ring * sin, z);
                // The cube root spreads points evenly through the volume; without it they would
                // crowd the centre. The circle uses a square root for the same reason over its
                // area.
                return (dir * ShapeRadius * MathF.Cbrt(_random.NextSingle()), dir);
            }
            case ParticleShape.Circle:
            {
                var dir = new Vector3(cos, sin, 0);
                return (dir * ShapeRadius * MathF.Sqrt(_random.NextSingle()), dir);
            }
            default:
            {
                var rim = MathF.Sqrt(_random.NextSingle());
                // Tilt grows with distance from the axis: the centre flies straight along local z,
                // and halfway out a 25 degree cone tilts by 12.5.
                var tilt = rim * ShapeAngle * Mathf.Deg2Rad;
                var (ts, tc) = MathF.SinCos(tilt);
                return (new Vector3(cos, sin, 0) * rim * ShapeRadius, new Vector3(cos * ts, sin * ts, tc));
            }
        }
    }

    private float ScaleFactor()
    {
        var s = Transform.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }

    private Vector3 WorldPosition(Vector3 p, in Matrix4x4 m) =>
        SimulationSpace == ParticleSimulationSpace.Local ? Vector3.Transform(p, m) : p;

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        bounds = default;
        if (_count == 0) return false;
        var m = Transform.LocalToWorld;
        // World-space sizes were already scaled in Spawn, so scaling them again here would count
        // it twice.
        var sizeScale = SimulationSpace == ParticleSimulationSpace.Local ? ScaleFactor() : 1f;
        var lo = WorldPosition(_particles[0].Position, m);
        var hi = lo;
        var biggest = 0f;
        for (var i = 0; i < _count; i++)
        {
            var w = WorldPosition(_particles[i].Position, m);
            lo = Vector3.Min(lo, w);
            hi = Vector3.Max(hi, w);
            biggest = MathF.Max(biggest, _particles[i].Size);
        }
        bounds = Bounds.FromMinMax(lo, hi).Expand(biggest * sizeScale * 0.5f);
        return true;
    }

    internal override void AddItems(DrawListBuilder builder)
    {
        var item = builder.Add(DrawKind.Particles, DrawMaterial(0), Matrix4x4.Identity, transparent: true, Color.white);
        var m = Transform.LocalToWorld;
        var sizeScale = SimulationSpace == ParticleSimulationSpace.Local ? ScaleFactor() : 1f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            // The ratio stays below 1 because Move drops particles that reach their lifetime, and
            // Spawn's minimum lifetime prevents division by zero.
            var color = EndColor is { } end ? Color.Lerp(p.Color, end, p.Age / p.Lifetime) : p.Color;
            item.BillboardList.Add(new Billboard(WorldPosition(p.Position, m), p.Size * sizeScale, color, p.Rotation));
        }
    }
}
