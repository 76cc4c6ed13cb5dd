namespace Vorna.Platform.Animation;

/// <summary>An event due this frame, with the clip it came from (for the missing-receiver warning).</summary>
internal readonly record struct DueEvent(AnimationEvent Event, AnimationClip Clip);

/// <summary>
/// One state being played on a layer: its time in clip seconds since it started and the window of the last advance.
/// </summary>
/// <remarks>
/// The first advance after a start covers [start, now] so an event at the start time fires; later advances cover
/// (previous, now]. On a looping clip the window is unrolled over every pass it spans.
/// </remarks>
internal sealed class StatePlayback
{
    // A frame is capped well below this many passes; the bound only protects against absurd speeds.
    private const int MaxPassesPerAdvance = 1000;

    public StatePlayback(AnimatorState state, double time) => Restart(state, time);

    public AnimatorState State { get; private set; } = null!;

    /// <summary>Seconds of clip time since the state started (grows past the length on loops).</summary>
    public double Time { get; private set; }

    /// <summary>Time before the last advance.</summary>
    public double PreviousTime { get; private set; }

    /// <summary>True until the first advance: the start time itself is still to be covered.</summary>
    public bool Fresh { get; private set; }

    /// <summary>Whether the last advance covered its start time.</summary>
    public bool LastWindowInclusive { get; private set; }

    /// <summary>Makes this a fresh playback of a state from a time, as if just made (lets a layer reuse it).</summary>
    public void Restart(AnimatorState state, double time)
    {
        State = state;
        Time = PreviousTime = time;
        Fresh = LastWindowInclusive = true;
    }

    public float NormalizedTime => (float)(Time / State.Length);

    public float PreviousNormalizedTime => (float)(PreviousTime / State.Length);

    /// <summary>The clip time shown now.</summary>
    public float ClipTime => State.Clip?.ClipTime(Time, State.IsLooping) ?? 0f;

    public void Advance(double delta, List<DueEvent>? events)
    {
        PreviousTime = Time;
        LastWindowInclusive = Fresh;
        Time += delta;
        Fresh = false;
        if (events is not null) CollectEvents(PreviousTime, Time, LastWindowInclusive, events);
    }

    private void CollectEvents(double from, double to, bool inclusive, List<DueEvent> into)
    {
        var clip = State.Clip;
        if (clip is null || clip.Events.Count == 0) return;
        var length = (double)clip.Length;
        if (!State.IsLooping)
        {
            foreach (var e in clip.EventList) Consider(e, e.Time);
            return;
        }
        var first = Math.Floor(from / length);
        var last = Math.Min(Math.Floor(to / length), first + MaxPassesPerAdvance);
        for (var pass = first; pass <= last; pass++)
        {
            foreach (var e in clip.EventList) Consider(e, pass * length + e.Time);
        }

        void Consider(AnimationEvent e, double at)
        {
            if (e.Time > length) return;
            if ((at > from || (inclusive && at == from)) && at <= to) into.Add(new DueEvent(e, clip));
        }
    }
}
