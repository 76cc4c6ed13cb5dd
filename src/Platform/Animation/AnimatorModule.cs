namespace Vorna.Platform.Animation;

/// <summary>
/// Advances every animator of the engine once a frame in the animation phase, in the order they were created.
/// </summary>
/// <remarks>
/// Animators register themselves when attached and leave when destroyed. An animator created during the phase
/// (from an event) first advances in the next frame. Disabled animators and those on inactive objects are skipped.
/// Attaching it also attaches the <see cref="Tweening.TweenModule"/>, so that neither is first added from inside
/// another module's hook (an animation event starting the first tween).
/// </remarks>
public sealed class AnimatorModule : EngineModule
{
    private readonly List<Animator?> _animators = [];
    private int _removed;

    /// <summary>The engine's animator module, added on first use.</summary>
    public static AnimatorModule Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<AnimatorModule>() ?? engine.AddModule(new AnimatorModule());
    }

    /// <summary>Number of animators registered.</summary>
    public int Count => _animators.Count - _removed;

    /// <inheritdoc />
    protected internal override void OnAttach() => Tweening.TweenModule.Of(Engine);

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator)
    {
        var i = _animators.IndexOf(animator);
        if (i < 0) return;
        _animators[i] = null;
        _removed++;
    }

    /// <inheritdoc />
    protected internal override void Animate()
    {
        var time = Engine.Time;
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _animators[i];
            if (a is null || !a.ShouldAdvance) continue;
            try
            {
                a.Advance(a.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                Engine.Log.Error($"Animator on '{a.Name}' failed: {e}");
            }
        }
        if (_removed > 0)
        {
            _animators.RemoveAll(static a => a is null);
            _removed = 0;
        }
    }
}
