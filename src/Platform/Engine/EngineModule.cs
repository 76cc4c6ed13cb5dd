namespace Vorna.Platform;

/// <summary>
/// A facility of the engine that takes part in the frame (input, physics, animation, audio, rendering, activity).
/// Modules run in the order they were added at each hook; <see cref="Engine.Step"/> documents where each hook falls.
/// An exception thrown by a hook is logged and the frame goes on.
/// </summary>
public abstract class EngineModule
{
    /// <summary>The engine the module belongs to (set when added).</summary>
    public Engine Engine { get; internal set; } = null!;

    /// <summary>Called once when the module is added.</summary>
    protected internal virtual void OnAttach() { }

    /// <summary>Frame phase 1: deliver answers and other work queued from outside the frame.</summary>
    protected internal virtual void FrameStart() { }

    /// <summary>Frame phase 2: read input and dispatch pointer events.</summary>
    protected internal virtual void SampleInput() { }

    /// <summary>Frame phase 3, once per fixed step after the fixed updates: physics and its callbacks.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>Frame phase 4, after updates, routines and delayed calls.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>Frame phase 5, before the late updates: animators and tweens advance.</summary>
    protected internal virtual void Animate() { }

    /// <summary>Frame phase 6: build the frame's draw list.</summary>
    protected internal virtual void Render() { }

    /// <summary>Frame phase 7, after destroys and scene switches, before the store commits.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>Called once when the engine quits or is disposed.</summary>
    protected internal virtual void Shutdown() { }
}
