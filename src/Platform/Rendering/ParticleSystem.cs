using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>
/// A small CPU particle system: emits particles over time and in bursts, moves them under gravity and draws them as
/// camera-facing squares.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Playback: <see cref="Play"/> starts at playback time 0 (or resumes after <see cref="Pause"/>);
/// <see cref="Stop"/> ends emission and lets live particles run out (or clears them); <see cref="Pause"/> freezes
/// everything. A system whose object becomes active plays by itself when <see cref="PlayOnAwake"/> is set, unless
/// code calls Play, Stop or Pause first; an object that becomes inactive stops and clears its system.</item>
/// <item>Time: it advances at frame phase 5 on the frame's scaled time, so it halts at time scale 0. Playback time
/// runs to <see cref="Duration"/>, then starts over when <see cref="Looping"/>, else emission ends and the system
/// stops playing once its last particle dies.</item>
/// <item>Emission, while playing and <see cref="EmissionEnabled"/>: <see cref="RateOverTime"/> particles per second
/// (fractions carry over), and each burst of <see cref="Bursts"/> once per loop when playback time passes its moment.
/// <see cref="Emit"/> adds particles at once in any state. Never more than <see cref="MaxParticles"/> live.</item>
/// <item>A new particle takes a lifetime, speed, size and rotation from the start ranges and the start colour; its
/// colour moves to <see cref="EndColor"/> over its life when that is set. Positions and velocities come from the
/// <see cref="Shape"/>. In local space particles follow the object's transform (scale included); in world space
/// they are placed through the transform when emitted and then stay. Sizes scale with the object's largest scale.</item>
/// <item>Random numbers come from the system's own generator, seeded from the engine's random source when attached
/// (see <see cref="SetRandomSeed"/>).</item>
/// </list>
/// </remarks>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>Gravity in world units per second squared, scaled by <see cref="GravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private float _duration = 5f;
    private int _maxParticles = 1000;

    /// <summary>Length of one loop of playback, in seconds.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Particle system '{Name}': the duration must be positive.");
            _duration = value;
        }
    }

    /// <summary>Starts over at the end of the duration.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays when the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a new particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Speed of a new particle along its shape direction, in units per second.</summary>
    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Size of a new particle in world units.</summary>
    public ParticleRange StartSize { get; set; } = 1f;

    /// <summary>Rotation of a new particle about the view axis, in degrees.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    /// <summary>Colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.white;

    /// <summary>Colour a particle reaches at the end of its life, or null to keep its start colour.</summary>
    public Color? EndColor { get; set; }

    /// <summary>How much of <see cref="Gravity"/> acts on the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Whether particles follow the object.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, $"Particle system '{Name}': the particle limit cannot be negative.");
            _maxParticles = value;
            if (_count > value) _count = value;
        }
    }

    /// <summary>Whether playback emits (rate and bursts).</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles emitted per second of playback.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts at moments of playback time.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Where particles start and which way they fly.</summary>
    public ParticleShape Shape { get; set; }

    /// <summary>Radius of the shape.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Spread of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>True while playing (not paused, not stopped, and not yet run out after a non-looping playback).</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>True while paused.</summary>
    public bool IsPaused => _paused;

    /// <summary>True when neither playing nor paused (live particles may still be running out).</summary>
    public bool IsStopped => !_playing && !_paused;

    /// <summary>True while playback emits.</summary>
    public bool IsEmitting => _playing && !_paused && _emitting;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Playback time within the current loop, in seconds.</summary>
    public float Time => _time;

    /// <summary>True while playing or while particles live.</summary>
    public bool IsAlive() => _playing || _count > 0;

    /// <summary>Starts playback from time 0, or resumes a paused system; a playing system goes on.</summary>
    public void Play()
    {
        _awakePending = false;
        if (_paused)
        {
            _paused = false;
            return;
        }
        if (_playing) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _rateCarry = 0f;
    }

    /// <summary>Ends playback: no more emission; live particles run out, or vanish when <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _awakePending = false;
        _playing = false;
        _emitting = false;
        _paused = false;
        if (clear) Clear();
    }

    /// <summary>Freezes playback and every particle.</summary>
    public void Pause()
    {
        _awakePending = false;
        if (_playing || _count > 0) _paused = true;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, whatever the playback state (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), count, $"Particle system '{Name}': cannot emit a negative number of particles.");
        Spawn(count);
    }

    /// <summary>Seeds the system's random generator, for repeatable effects.</summary>
    public void SetRandomSeed(int seed) => _random = new Random(seed);

    /// <summary>Copies the live particles' world positions into an array; returns how many were copied.</summary>
    public int GetParticlePositions(Vector3[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var n = Math.Min(into.Length, _count);
        var m = Transform.LocalToWorld;
        for (var i = 0; i < n; i++) into[i] = WorldPosition(_particles[i].Position, m);
        return n;
    }

    /// <summary>Takes a generator seeded from the engine's random source.</summary>
    protected internal override void OnAttached()
    {
        base.OnAttached();
        _random = new Random(GameObject.Engine.Random.Next());
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            _awakePending = true;
        }
        else
        {
            Stop(clear: true);
            _awakePending = false;
        }
    }
}
