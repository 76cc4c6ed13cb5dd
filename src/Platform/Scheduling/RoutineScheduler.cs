using System.Collections;
using System.Reflection;

namespace Vorna.Platform;

/// <summary>
/// Steps every routine of an engine at its phase of the frame.
/// </summary>
/// <remarks>
/// A routine's first step runs inside the call that starts it. After that: next-frame, seconds, condition and
/// asynchronous waits resume after the updates (never in the frame they were yielded in); fixed-step waits after each
/// fixed step's physics; end-of-frame waits after rendering of the same frame. A routine may stop or restart itself,
/// or others, from inside; stopped routines leave the list at the end of the pass. Starting a routine on an object
/// that is not active in the hierarchy is refused with a warning, as such a routine would never run.
/// </remarks>
internal sealed class RoutineScheduler(Engine engine)
{
    private readonly List<Routine> _routines = new(256);

    /// <summary>Number of running routines.</summary>
    public int Count => _routines.Count;

    public Routine? Start(Behaviour owner, IEnumerator body, string? name)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            engine.Log.Warning($"Routine '{name ?? NameOf(body)}' not started: '{owner.Name}' is not active.");
            return null;
        }
        var routine = new Routine(owner, body, name ?? NameOf(body));
        Step(routine);
        if (!routine.IsFinished) _routines.Add(routine);
        return routine;
    }

    public Routine? StartByName(Behaviour owner, string methodName, object? argument)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var method = MethodCache.FindForArgument(owner.GetType(), methodName, argument);
        if (method is null || !method.ReturnsRoutine)
        {
            engine.Log.Error($"'{owner.Name}' ({owner.GetType().Name}) has no routine method '{methodName}'.");
            return null;
        }
        IEnumerator body;
        try
        {
            body = (IEnumerator)method.Method.Invoke(owner, method.TakesArgument ? [argument] : null)!;
        }
        catch (TargetInvocationException e)
        {
            engine.Log.Error($"Routine '{methodName}' of '{owner.Name}' failed to start: {e.InnerException}");
            return null;
        }
        return Start(owner, body, methodName);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Part of the scheduler's surface beside StopByName and StopAll; a handle stops itself today.")]
    public void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsFinished = true;
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner) && r.Name == name) r.IsFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.IsFinished = true;
    }

    public void StopAllOnObject(GameObject go)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner.GameObject, go)) r.IsFinished = true;
    }

    /// <summary>True when a routine of that name runs on the behaviour.</summary>
    public bool IsRunning(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (!r.IsFinished && ReferenceEquals(r.Owner, owner) && r.Name == name) return true;
        return false;
    }

    /// <summary>Resumes routines waiting for frames, seconds, conditions or other work (after the updates).</summary>
    public void RunUpdatePhase()
    {
        var frame = engine.Time.FrameCount;
        var scaled = engine.Time.TimeAsDouble;
        var real = engine.Time.RealtimeAsDouble;
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsFinished || r.YieldFrame >= frame) continue;
            var ready = r.Wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledSeconds => scaled >= r.ResumeAt,
                RoutineWait.RealSeconds => real >= r.ResumeAt,
                RoutineWait.Until => Check(r, ((WaitUntil)r.WaitTarget!).Condition, true),
                RoutineWait.While => Check(r, ((WaitWhile)r.WaitTarget!).Condition, false),
                RoutineWait.Routine => ((Routine)r.WaitTarget!).IsFinished,
                RoutineWait.Async => ((IAsyncOperation)r.WaitTarget!).IsDone,
                _ => false,
            };
            if (ready) Step(r);
        }
        Compact();
    }

    /// <summary>Resumes routines waiting for a fixed step.</summary>
    public void RunFixedPhase() => RunKind(RoutineWait.FixedStep, sameFrameAllowed: true);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void RunEndOfFramePhase() => RunKind(RoutineWait.EndOfFrame, sameFrameAllowed: true);

    private void RunKind(RoutineWait kind, bool sameFrameAllowed)
    {
        var frame = engine.Time.FrameCount;
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsFinished || r.Wait != kind || (!sameFrameAllowed && r.YieldFrame >= frame)) continue;
            Step(r);
        }
        Compact();
    }

    private bool Check(Routine r, Func<bool> condition, bool wanted)
    {
        try
        {
            return condition() == wanted;
        }
        catch (Exception e)
        {
            engine.Log.Error($"Wait condition of routine '{r.Name}' on '{r.Owner.Name}' threw: {e}");
            r.IsFinished = true;
            return false;
        }
    }

    private void Step(Routine r)
    {
        while (!r.IsFinished)
        {
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.IsFinished = true;
                return;
            }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.Log.Error($"Routine '{r.Name}' on '{r.Owner.Name}' threw: {e}");
                r.IsFinished = true;
                return;
            }
            if (r.IsFinished) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) r.IsFinished = true;
                continue;
            }
            r.YieldFrame = engine.Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.Wait = RoutineWait.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Wait = RoutineWait.ScaledSeconds;
                    r.ResumeAt = engine.Time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = RoutineWait.RealSeconds;
                    r.ResumeAt = engine.Time.RealtimeAsDouble + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    r.Wait = RoutineWait.FixedStep;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = RoutineWait.EndOfFrame;
                    return;
                case WaitUntil w:
                    r.Wait = RoutineWait.Until;
                    r.WaitTarget = w;
                    return;
                case WaitWhile w:
                    r.Wait = RoutineWait.While;
                    r.WaitTarget = w;
                    return;
                case Routine other:
                    r.Wait = RoutineWait.Routine;
                    r.WaitTarget = other;
                    return;
                case IAsyncOperation op:
                    r.Wait = RoutineWait.Async;
                    r.WaitTarget = op;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Wait = RoutineWait.NextFrame;
                    return;
            }
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished) _routines[w++] = r;
        }
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }

    /// <summary>The name of the method that made an iterator ("WaithGift" for the compiler's "&lt;WaithGift&gt;d__4").</summary>
    internal static string NameOf(IEnumerator body)
    {
        var n = body.GetType().Name;
        var local = n.IndexOf("g__", StringComparison.Ordinal);
        if (local >= 0)
        {
            var end = n.IndexOf('|', local);
            if (end > local) return n[(local + 3)..end];
        }
        if (n.StartsWith('<'))
        {
            var close = n.IndexOf('>', StringComparison.Ordinal);
            if (close > 1) return n[1..close];
        }
        return n;
    }

    public void Clear() => _routines.Clear();
}
