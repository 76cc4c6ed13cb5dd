using System.Collections;

namespace Vorna.Platform;

/// <summary>
/// A running routine: an iterator stepped by the engine, owned by a behaviour.
/// </summary>
/// <remarks>
/// Waits it understands, by what the iterator yields: <c>null</c> (or any other value) the next frame;
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForFixedUpdate"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>; an <see cref="IEnumerator"/>
/// (run nested, its first step at once, the outer one resuming as soon as it ends); another <see cref="Routine"/>
/// (until it ends); an <see cref="IAsyncOperation"/> (until done). A routine is named after its iterator method,
/// so stopping by name stops it however it was started.
/// </remarks>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body, string name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>The routine's name (its iterator method's name).</summary>
    public string Name { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new(2);
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal int YieldFrame;
    internal object? WaitTarget;
}

internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Until,
    While,
    Routine,
    Async,
}
