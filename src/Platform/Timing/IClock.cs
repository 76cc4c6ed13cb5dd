using System.Diagnostics;

namespace Vorna.Platform;

/// <summary>The source of real time and of the wall-clock date: the system's, or a manual one for tests and repeatable runs.</summary>
public interface IClock
{
    /// <summary>Monotonic real seconds from an arbitrary origin.</summary>
    double RealtimeSeconds { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    /// <inheritdoc />
    public double RealtimeSeconds => _watch.Elapsed.TotalSeconds;

    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that moves only when told: frames advance it by their delta, and "now" can jump on its own.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    private double _realtime;
    private DateTime _now = start;

    /// <summary>A manual clock starting at a fixed date.</summary>
    public ManualClock() : this(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local))
    {
    }

    /// <inheritdoc />
    public double RealtimeSeconds => _realtime;

    /// <inheritdoc />
    public DateTime Now => _now;

    /// <summary>Moves real time and "now" forward together.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock cannot go back.");
        _realtime += seconds;
        _now = _now.AddSeconds(seconds);
    }

    /// <summary>Moves only "now" (the wall clock), as while the game was closed.</summary>
    public void ShiftNow(TimeSpan by) => _now += by;

    /// <summary>Sets "now".</summary>
    public void SetNow(DateTime now) => _now = now;
}
