namespace Vorna.Platform.Animation;

/// <summary>
/// The run-time side of one controller layer on one animator: the current state, the state being cross-faded to,
/// the transition's progress and the layer's weight; <see cref="Step"/> advances it and takes its transitions.
/// </summary>
internal sealed class LayerPlayback(AnimatorControllerLayer layer)
{
    // Playbacks that left the layer are kept for the next state change, so playing and fading allocate nothing.
    private readonly Stack<StatePlayback> _spare = new(2);

    public AnimatorControllerLayer Layer { get; } = layer;

    public float Weight { get; set; }

    /// <summary>The source state (during a transition) or the only state playing.</summary>
    public StatePlayback? Current { get; set; }

    /// <summary>The destination of the transition in progress, or null.</summary>
    public StatePlayback? Next { get; set; }

    public double TransitionElapsed { get; set; }

    public double TransitionDuration { get; private set; }

    /// <summary>How far the transition has gone, 0..1 (0 when none runs).</summary>
    public float Blend => Next is null || TransitionDuration <= 0 ? 0f : (float)Math.Clamp(TransitionElapsed / TransitionDuration, 0.0, 1.0);

    /// <summary>Back to the default state at its start, no transition, the default weight.</summary>
    public void Restart()
    {
        Retire(Current);
        Retire(Next);
        Current = Layer.DefaultState is { } s ? Make(s, 0) : null;
        Next = null;
        Weight = Layer.DefaultWeight;
    }

    /// <summary>Starts a state at a time (seconds), dropping any transition.</summary>
    public void Play(AnimatorState state, double time)
    {
        Retire(Current);
        Retire(Next);
        Current = Make(state, time);
        Next = null;
    }

    private StatePlayback Make(AnimatorState state, double time)
    {
        if (!_spare.TryPop(out var p)) return new StatePlayback(state, time);
        p.Restart(state, time);
        return p;
    }

    private void Retire(StatePlayback? p)
    {
        if (p is not null && _spare.Count < 2) _spare.Push(p);
    }

    /// <summary>
    /// Plays a state unless it already plays: the current state keeps running (a transition away from it is
    /// dropped); the destination of the running transition becomes current at its time; any other starts at 0.
    /// </summary>
    public void PlayUnlessPlaying(AnimatorState state)
    {
        if (Current is { } cur && ReferenceEquals(cur.State, state)) Next = null;
        else if (Next is { } next && ReferenceEquals(next.State, state)) FinishTransition();
        else Play(state, 0);
    }

    /// <summary>
    /// Cross-fades to a state; without an offset, a fade towards the state playing or already being faded to does
    /// nothing, and the destination starts at 0.
    /// </summary>
    public void CrossFade(AnimatorState state, double durationSeconds, double? offset)
    {
        if (offset is null)
        {
            if (Next is { } next && ReferenceEquals(next.State, state)) return;
            if (Next is null && Current is { } cur && ReferenceEquals(cur.State, state)) return;
        }
        StartTransition(state, durationSeconds, offset ?? 0);
    }

    /// <summary>
    /// Starts a cross-fade. Interrupting a cross-fade keeps, as the new source, whichever side weighed more.
    /// </summary>
    public void StartTransition(AnimatorState destination, double durationSeconds, double destinationTime)
    {
        if (durationSeconds <= 0 || Current is null)
        {
            Play(destination, destinationTime);
            return;
        }
        if (Next is not null && Blend >= 0.5f)
        {
            Retire(Current);
            Current = Next;
        }
        else Retire(Next);
        Next = Make(destination, destinationTime);
        TransitionElapsed = 0;
        TransitionDuration = durationSeconds;
    }

    /// <summary>Ends the transition: the destination becomes current.</summary>
    public void FinishTransition()
    {
        if (Next is null) return;
        Retire(Current);
        Current = Next;
        Next = null;
    }

    /// <summary>
    /// Advances the states (collecting their events), ends a finished cross-fade, or else takes the first ready
    /// transition: any-state transitions first, then the current state's, in order.
    /// </summary>
    public void Step(double delta, List<DueEvent>? events, AnimatorParameters parameters)
    {
        if (Current is not { } current) return;
        current.Advance(delta * current.State.Speed, events);
        if (Next is { } next)
        {
            next.Advance(delta * next.State.Speed, events);
            TransitionElapsed += delta;
            if (TransitionElapsed >= TransitionDuration) FinishTransition();
            return;
        }
        foreach (var t in Layer.AnyStateList)
        {
            if (ReferenceEquals(t.Destination, current.State) && !t.CanTransitionToSelf) continue;
            if (Ready(t, current, parameters)) { Take(t, current, parameters); return; }
        }
        foreach (var t in current.State.TransitionList)
        {
            if (Ready(t, current, parameters)) { Take(t, current, parameters); return; }
        }
    }

    private static bool Ready(AnimatorTransition t, StatePlayback source, AnimatorParameters parameters) =>
        (!t.HasExitTime || ExitReached(source, t.ExitTime)) && parameters.Hold(t.Conditions);

    private static bool ExitReached(StatePlayback source, float exitTime)
    {
        var now = source.NormalizedTime;
        if (!source.State.IsLooping || exitTime >= 1f) return now >= exitTime;
        var point = exitTime + MathF.Floor(now - exitTime);
        if (point < exitTime) return false;
        var before = source.PreviousNormalizedTime;
        return source.LastWindowInclusive ? point >= before : point > before;
    }

    private void Take(AnimatorTransition t, StatePlayback source, AnimatorParameters parameters)
    {
        parameters.ConsumeTriggers(t.Conditions);
        var duration = t.FixedDuration ? t.Duration : t.Duration * (double)source.State.Length;
        StartTransition(t.Destination, duration, t.Offset * (double)t.Destination.Length);
    }
}
