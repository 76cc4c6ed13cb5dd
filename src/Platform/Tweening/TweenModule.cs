namespace Vorna.Platform.Tweening;

/// <summary>
/// Runs the engine's tweens once a frame in the animation phase, in the order they were made.
/// </summary>
/// <remarks>
/// A tween whose target has been destroyed is dropped before it moves. A tween made from a tween's callback first
/// moves in the next frame. An exception from a tween's setter or callback is logged and ends that tween only.
/// Attaching it also attaches the <see cref="Animation.AnimatorModule"/> (see there why).
/// </remarks>
public sealed class TweenModule : EngineModule
{
    private readonly List<Tween> _tweens = [];

    /// <summary>The engine's tween module, added on first use.</summary>
    public static TweenModule Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<TweenModule>() ?? engine.AddModule(new TweenModule());
    }

    /// <summary>The ease new tweens start with.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Number of active tweens.</summary>
    public int Count => _tweens.Count(static t => t.IsActive);

    /// <summary>Kills every tween whose target is the object (for a game object, also those of its components); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        // By index over the tweens there are now: a completion callback may make new ones, which are not killed.
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !Owns(target, t.Target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (!t.IsActive) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <inheritdoc />
    protected internal override void OnAttach() => Animation.AnimatorModule.Of(Engine);

    internal void Add(Tween tween)
    {
        tween.InModule = true;
        _tweens.Add(tween);
    }

    /// <inheritdoc />
    protected internal override void Animate()
    {
        var time = Engine.Time;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive) continue;
            if (t.TargetGone)
            {
                t.KillSilently();
                continue;
            }
            try
            {
                t.Step(scaled, unscaled);
            }
            catch (Exception e)
            {
                t.KillSilently();
                Engine.Log.Error($"Tween of {t.Target?.ToString() ?? "(no target)"} failed and was killed: {e}");
            }
        }
        _tweens.RemoveAll(static t =>
        {
            if (t.IsActive) return false;
            t.InModule = false;
            return true;
        });
    }

    private static bool Owns(object target, object? owner) =>
        ReferenceEquals(owner, target) || (target is GameObject go && owner is Component c && ReferenceEquals(c.GameObject, go));
}
