using System.Numerics;
using Vorna.Platform.Animation;

namespace Vorna.Platform.Tweening;

/// <summary>
/// A value moving from where it is to an end value over a duration: the handle returned by <see cref="To(Func{float}, Action{float}, float, float)"/>
/// and the transform extensions of <see cref="TransformTweens"/>, configured fluently.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Tweens run in the animation phase of the frame (<see cref="TweenModule"/>) on scaled game time, or on
/// unscaled time after <see cref="SetUpdate"/>(true); a tween made during a frame first moves in that frame's
/// animation phase.</item>
/// <item>The start value is read when the tween starts moving (after its delay), not when it is made.</item>
/// <item>The ease defaults to <see cref="TweenModule.DefaultEase"/> (out-quad unless changed). At the end
/// the value is exactly the end value (or, for a yoyo with an even number of passes, exactly the start value).</item>
/// <item><see cref="SetLoops"/>(n) plays n passes; -1 loops for ever and never completes. A yoyo pass runs the
/// forward pass backwards in time.</item>
/// <item>A tween belongs to its target: when the target (a game object or component) is destroyed the tween is
/// killed without completing and without error. An inactive target does not pause its tweens.</item>
/// <item><see cref="OnComplete"/> runs once, when the last pass ends or at <see cref="Kill"/>(true); never for an
/// infinite loop left running or a tween killed without completing. An exception from a callback or setter is
/// logged and kills that tween.</item>
/// <item><see cref="Restart"/> plays a tween again from its start, finished, killed or running, as a new one would:
/// the start value is read again. A kept tween restarted is how a frequent effect (a tap's punch) makes no garbage.</item>
/// </list>
/// </remarks>
public abstract class Tween
{
    private readonly TweenModule _module;
    private double _clock;
    private bool _started;
    private bool _paused;
    private int _passesDone;
    private AnimationCurve? _curve;
    private Action? _onComplete;
    private Action? _onStepComplete;
    private Action? _onUpdate;

    private protected Tween(Engine engine, float duration, object? target)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), $"A tween needs a duration of 0 or more (got {duration}).");
        _module = TweenModule.Of(engine);
        Duration = duration;
        Ease = _module.DefaultEase;
        if (target is not null) SetTarget(target);
        _module.Add(this);
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    /// <summary>The object the tween belongs to (null for none).</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds waited before moving.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of passes (-1: for ever).</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How passes repeat.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The ease (ignored while a custom curve is set).</summary>
    public Ease Ease { get; private set; }

    /// <summary>Whether the tween runs on unscaled time.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => IsActive && !_paused;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops => _passesDone;

    // ---- configuration -------------------------------------------------------------------------------------

    /// <summary>Sets the ease; returns the tween.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases by a curve read over 0..1; returns the tween.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curve = curve;
        return this;
    }

    /// <summary>Sets the number of passes (-1 for ever) and how they repeat; returns the tween.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), $"A tween loops -1 (for ever) or 1 or more times (got {loops}).");
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Waits seconds before moving; returns the tween.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), $"A tween delay is 0 or more seconds (got {seconds}).");
        Delay = seconds;
        return this;
    }

    /// <summary>Runs on unscaled time when true (keeps moving at time scale 0); returns the tween.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Makes an object the tween's owner (it dies with it, and <see cref="Kill(object, bool)"/> finds it); returns the tween.</summary>
    public Tween SetTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is EngineObject eo && eo.OwningEngine is { } e && !ReferenceEquals(e, _module.Engine))
            throw new ArgumentException($"{eo} belongs to another engine than the tween.", nameof(target));
        Target = target;
        return this;
    }

    /// <summary>Runs once when the tween completes; returns the tween.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Runs at the end of every pass; returns the tween.</summary>
    public Tween OnStepComplete(Action callback)
    {
        _onStepComplete += callback;
        return this;
    }

    /// <summary>Runs after every frame's move; returns the tween.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    // ---- control -------------------------------------------------------------------------------------------

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsActive = false;
    }

    /// <summary>Jumps to the end and completes (same as <c>Kill(true)</c>).</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Plays the tween again from its start (see the rules); its settings and callbacks stay.</summary>
    public void Restart()
    {
        _clock = 0;
        _started = false;
        _paused = false;
        _passesDone = 0;
        IsComplete = false;
        IsActive = true;
        if (!InModule) _module.Add(this);
    }

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => _paused = true;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => _paused = false;

    // ---- factories -----------------------------------------------------------------------------------------

    /// <summary>Tweens a float through a getter and setter in the current engine.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(Engine.Current, getter, setter, endValue, duration, null, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a 2-vector through a getter and setter in the current engine.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(Engine.Current, getter, setter, endValue, duration, null, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a 3-vector through a getter and setter in the current engine.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(Engine.Current, getter, setter, endValue, duration, null, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a colour (all four channels) through a getter and setter in the current engine; fades build on it.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(Engine.Current, getter, setter, endValue, duration, null, static (a, b, t) => a + (b - a) * t);

    /// <summary>Kills every tween whose target is the object (for a game object, also those of its components); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var engine = target is EngineObject eo ? eo.OwningEngine : Engine.CurrentOrNull;
        return engine?.GetModule<TweenModule>()?.Kill(target, complete) ?? 0;
    }

    // ---- engine side ---------------------------------------------------------------------------------------

    /// <summary>Reads the start value.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the value at an eased position along the forward pass (0 start, 1 end; may overshoot).</summary>
    private protected abstract void Apply(float position);

    internal bool TargetGone => Target is EngineObject eo && !EngineObject.Exists(eo);

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || _paused) return;
        _clock += IsUnscaled ? unscaledDelta : scaledDelta;
        if (_clock < Delay) return;
        if (!_started)
        {
            _started = true;
            Capture();
        }
        var t = _clock - Delay;
        if (Duration <= 0f)
        {
            Finish();
            return;
        }
        var passes = (int)Math.Min(Math.Floor(t / Duration), int.MaxValue - 1);
        if (Loops > 0 && passes >= Loops)
        {
            while (_passesDone < Loops - 1 && IsActive) PassEnded();
            if (IsActive) Finish();
            return;
        }
        while (_passesDone < passes && IsActive) PassEnded();
        if (!IsActive) return;
        var p = (float)((t - passes * (double)Duration) / Duration);
        Apply(PositionAt(passes, p));
        _onUpdate?.Invoke();
    }

    private void PassEnded()
    {
        _passesDone++;
        _onStepComplete?.Invoke();
    }

    private void Finish()
    {
        if (!_started)
        {
            _started = true;
            Capture();
        }
        var last = Loops > 0 ? Loops - 1 : 0;
        Apply(PositionAt(last, 1f));
        IsActive = false;
        IsComplete = true;
        _passesDone = Math.Max(_passesDone, Loops > 0 ? Loops : _passesDone + 1);
        _onUpdate?.Invoke();
        _onStepComplete?.Invoke();
        _onComplete?.Invoke();
    }

    private float PositionAt(int pass, float progress)
    {
        var forward = LoopType == LoopType.Yoyo && (pass & 1) == 1 ? 1f - progress : progress;
        if (_curve is not null) return _curve.Evaluate(forward);
        return Eases.Evaluate(Ease, forward);
    }

    internal void KillSilently() => IsActive = false;

    /// <summary>True while the module's list holds the tween (from its making or restart until it is dropped inactive).</summary>
    internal bool InModule { get; set; }
}
