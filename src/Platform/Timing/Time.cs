namespace Vorna.Platform;

/// <summary>
/// The clock values of the current frame, read by game code as <c>Time.DeltaTime</c> and friends.
/// </summary>
/// <remarks>
/// The time scale is applied here and only here. At time scale 0 the scaled delta is 0, no fixed step runs and
/// scaled waits and delayed calls halt, while updates keep running. Inside a fixed step <see cref="DeltaTime"/>
/// reads the fixed step (0.02 s). A frame's raw delta is capped at <see cref="MaximumDeltaTime"/> so a stall does
/// not spiral into hundreds of fixed steps. "Now" comes from the injectable <see cref="IClock"/>.
/// </remarks>
public sealed class Time
{
    private readonly IClock _clock;
    private float _timeScale = 1f;

    internal Time(IClock clock) => _clock = clock;

    /// <summary>Scaled seconds since the last frame (the fixed step inside fixed updates).</summary>
    public float DeltaTime => InFixedTimeStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Unscaled seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of a fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest raw frame delta that is taken into account.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Global speed of game time; 0 pauses.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Time scale {value} is below 0.");
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public float TimeSinceStart => (float)TimeAsDouble;

    /// <summary>Scaled seconds since the engine started, in double precision.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Unscaled seconds since the engine started (sum of frame deltas).</summary>
    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Unscaled seconds since the engine started, in double precision.</summary>
    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Real seconds since the engine started, read from the clock now.</summary>
    public float RealtimeSinceStartup => (float)(_clock.RealtimeSeconds - StartRealtime);

    /// <summary>Real seconds since the engine started, in double precision.</summary>
    public double RealtimeAsDouble => _clock.RealtimeSeconds - StartRealtime;

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public float TimeSinceLevelLoad => (float)(TimeAsDouble - LevelLoadTime);

    /// <summary>Game time at which the current fixed step began.</summary>
    public float FixedTime => (float)FixedTimeAsDouble;

    internal double FixedTimeAsDouble { get; private set; }

    /// <summary>Number of frames begun since the engine started.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while fixed updates and physics run.</summary>
    public bool InFixedTimeStep { get; internal set; }

    /// <summary>The wall-clock date and time now, from the engine's clock.</summary>
    public DateTime Now => _clock.Now;

    /// <summary>The engine's clock.</summary>
    public IClock Clock => _clock;

    internal float FrameDelta { get; private set; }
    internal double StartRealtime { get; private set; }
    internal double LevelLoadTime { get; set; }
    private double _lastRealtime;

    internal void Begin()
    {
        StartRealtime = _clock.RealtimeSeconds;
        _lastRealtime = StartRealtime;
    }

    /// <summary>Starts a frame: reads the clock and computes the deltas.</summary>
    internal void BeginFrame()
    {
        var now = _clock.RealtimeSeconds;
        var raw = Math.Max(0.0, now - _lastRealtime);
        _lastRealtime = now;
        UnscaledDeltaTime = (float)Math.Min(raw, MaximumDeltaTime);
        FrameDelta = UnscaledDeltaTime * _timeScale;
        TimeAsDouble += FrameDelta;
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTimeAsDouble += FixedDeltaTime;
}
