namespace Vorna.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: states per layer, transitions on parameters, cross-fades,
/// layer weights, clip curves written to the object and its descendants, and animation events.
/// </summary>
/// <remarks>
/// Rules (each one the game relies on):
/// <list type="number">
/// <item>Driven by <see cref="AnimatorModule"/> in the animation phase of the frame (after updates, before late
/// updates) on scaled game time (or unscaled with <see cref="UseUnscaledTime"/>), times <see cref="Speed"/>. Each
/// frame every layer advances, then at most one transition per layer is taken, then the pose is written, then the
/// frame's events are sent.</item>
/// <item>An animator that is disabled or whose object is inactive does not advance. When its object becomes active
/// again, or it is enabled again, it restarts: every layer in its default state from the start, parameters and layer
/// weights back to the controller's defaults (so a state played while inactive is lost).</item>
/// <item>Assigning <see cref="RuntimeAnimatorController"/> restarts the same way; assigning the controller already in
/// use does nothing (state, time and parameters kept). Calls take effect at once, so a swap after a
/// <see cref="Play"/> in the same frame wins: the layers restart in their defaults and game code plays again what it
/// needs; a play after the swap plays in the new controller.</item>
/// <item>Playing the state that is already playing: <c>Play(s)</c> with no normalised time keeps it running from where
/// it is (no restart; a transition away from it is dropped, and if s is the destination of the running transition
/// s becomes current at once at its time); <c>Play(s, layer, 0f)</c> restarts it. <see cref="CrossFade"/> without an
/// offset towards the state playing, or the one already being faded to, does nothing either.</item>
/// <item>During a transition <see cref="GetCurrentAnimatorStateInfo"/> reports the source state and
/// <see cref="GetNextAnimatorStateInfo"/> the destination; once the transition ends the destination is current.</item>
/// <item>A name played without a layer (-1) is looked up from layer 0 upward. An unknown state or layer, or no
/// controller, logs a warning and changes nothing. Queries on a layer the controller does not have answer empty
/// (no state, not in transition, weight 0); a negative layer index throws.</item>
/// <item>Setting or reading a parameter that does not exist, or has another type, is a silent no-op (reads give 0
/// or false). A trigger stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</item>
/// <item>Pose: layer 0 always weighs 1 and writes its curves fully; a higher layer mixes its values over the layers
/// below by its weight (clamped to 0..1), for the properties it animates; a cross-fade mixes source and destination
/// by its progress. Properties no playing state animates keep whatever game code set (see <see cref="AnimatorPose"/>).</item>
/// <item>Events fire exactly once when playback passes their time: the window is (previous time, now], unrolled over
/// every loop the frame spans, so a long frame fires each skipped event once and per pass; an event at the time a
/// state starts fires when it starts. Events of both sides of a cross-fade fire; a layer above 0 at weight 0 fires
/// none. Each goes to every behaviour of this object with the method; a name with no receiver is logged once as a
/// warning.</item>
/// </list>
/// </remarks>
public sealed class Animator : Component
{
    private readonly List<DueEvent> _due = [];
    private readonly HashSet<string> _warnedEvents = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = [];
    private AnimatorParameters _parameters = AnimatorParameters.None;
    private AnimatorPose? _pose;
    private AnimatorModule? _module;
    private AnimatorController? _eventsBound;
    private bool _enabled = true;
    private float _speed = 1f;

    /// <summary>The controller played; assigning another restarts the animator, assigning the same does nothing.</summary>
    public AnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            _controller = value;
            value?.MarkInUse();
            _layers = value is null ? [] : [.. value.Layers.Select(l => new LayerPlayback(l))];
            _parameters = new AnimatorParameters(value);
            Restart();
        }
    }

    /// <summary>Whether the animator advances; turning it on again restarts it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value && GameObject.ActiveInHierarchy) Restart();
        }
    }

    /// <summary>Playback speed multiplier for every layer (0 or more).</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"Animator on '{Name}' needs a speed of 0 or more (got {value}).");
            _speed = value;
        }
    }

    /// <summary>Whether the animator runs on unscaled time (keeps moving at time scale 0).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int LayerCount => _layers.Length;

    /// <summary>The name of a layer.</summary>
    public string GetLayerName(int layer) => Layer(layer, nameof(GetLayerName))?.Layer.Name ?? "";

    /// <summary>The index of the layer with that name, or -1.</summary>
    public int GetLayerIndex(string name) => Array.FindIndex(_layers, l => l.Layer.Name == name);

    // ---- playing --------------------------------------------------------------------------------------------

    /// <summary>Plays a state now; see the rules for a state already playing and for an unknown one.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (float.IsNaN(normalizedTime)) throw new ArgumentException($"Play('{stateName}') on '{Name}' got a NaN time.", nameof(normalizedTime));
        if (!TryFind(stateName, layer, nameof(Play), out var lp, out var state)) return;
        if (float.IsNegativeInfinity(normalizedTime)) lp.PlayUnlessPlaying(state);
        else lp.Play(state, Math.Max(0f, normalizedTime) * (double)state.Length);
    }

    /// <summary>Cross-fades to a state over a fraction of the current state's length, starting it at a normalised time (its start when omitted).</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        CheckDuration(stateName, normalizedTransitionDuration);
        if (!TryFind(stateName, layer, nameof(CrossFade), out var lp, out var state)) return;
        var source = lp.Current?.State.Length ?? state.Length;
        var offset = float.IsNegativeInfinity(normalizedTimeOffset) ? (double?)null : Math.Max(0f, normalizedTimeOffset) * (double)state.Length;
        lp.CrossFade(state, normalizedTransitionDuration * (double)source, offset);
    }

    /// <summary>Cross-fades to a state over seconds, starting it at a time in seconds (its start when omitted).</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        CheckDuration(stateName, fixedTransitionDuration);
        if (!TryFind(stateName, layer, nameof(CrossFadeInFixedTime), out var lp, out var state)) return;
        var offset = float.IsNegativeInfinity(fixedTimeOffset) ? (double?)null : Math.Max(0f, fixedTimeOffset);
        lp.CrossFade(state, fixedTransitionDuration, offset);
    }

    /// <summary>True when the layer (or, with -1, any layer) has a state of that name.</summary>
    public bool HasState(int layer, string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (layer == -1) return Array.Exists(_layers, l => l.Layer.FindState(stateName) is not null);
        return Layer(layer, nameof(HasState))?.Layer.FindState(stateName) is not null;
    }

    // ---- queries --------------------------------------------------------------------------------------------

    /// <summary>The layer's current state (the source during a transition); empty when there is none.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => Info(Layer(layer, nameof(GetCurrentAnimatorStateInfo))?.Current);

    /// <summary>The destination of the layer's transition; empty when no transition runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) => Info(Layer(layer, nameof(GetNextAnimatorStateInfo))?.Next);

    /// <summary>True while the layer cross-fades.</summary>
    public bool IsInTransition(int layer) => Layer(layer, nameof(IsInTransition))?.Next is not null;

    /// <summary>Sets a layer's weight (stored as given; mixing clamps it to 0..1; layer 0 always mixes at 1).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (float.IsNaN(weight)) throw new ArgumentException($"Layer weight for '{Name}' is NaN.", nameof(weight));
        if (Layer(layer, nameof(SetLayerWeight)) is { } lp) lp.Weight = weight;
    }

    /// <summary>A layer's weight as last set (0 for a layer that does not exist).</summary>
    public float GetLayerWeight(int layer) => Layer(layer, nameof(GetLayerWeight))?.Weight ?? 0f;

    // ---- parameters -----------------------------------------------------------------------------------------

    /// <summary>True when the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => _parameters.Has(name);

    /// <summary>Sets an int parameter (no-op when missing).</summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    /// <summary>An int parameter (0 when missing).</summary>
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets a float parameter (no-op when missing).</summary>
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>A float parameter (0 when missing).</summary>
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Sets a bool parameter (no-op when missing).</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>A bool parameter (false when missing).</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets a trigger until a transition uses it (no-op when missing).</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>Clears a trigger (no-op when missing).</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>True while a trigger is set.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    // ---- engine side ----------------------------------------------------------------------------------------

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        _pose = new AnimatorPose(Transform);
        _module = AnimatorModule.Of(GameObject.Engine);
        _module.Register(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) Restart();
    }

    internal override void OnComponentDestroyed() => _module?.Unregister(this);

    internal bool ShouldAdvance => _enabled && _controller is not null && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>One frame: advance the layers, take transitions, write the pose, send the events.</summary>
    internal void Advance(float deltaTime)
    {
        if (!ReferenceEquals(_eventsBound, _controller)) BindEvents();
        var delta = (double)deltaTime * _speed;
        _due.Clear();
        for (var i = 0; i < _layers.Length; i++)
        {
            var lp = _layers[i];
            lp.Step(delta, i == 0 || lp.Weight > 0f ? _due : null, _parameters);
        }

        var pose = _pose!;
        pose.Begin();
        for (var i = 0; i < _layers.Length; i++)
        {
            var lp = _layers[i];
            var weight = i == 0 ? 1f : Math.Clamp(lp.Weight, 0f, 1f);
            if (weight <= 0f) continue;
            pose.MixLayer(lp.Current, lp.Next, lp.Blend, weight);
        }
        pose.Write();
        SendEvents();
    }

    // A controller's first step binds the receivers of all its events and makes room for them in the frame's list,
    // so an event first fired minutes later (a rare idle of the pet) finds its method bound and makes no garbage then.
    private void BindEvents()
    {
        _eventsBound = _controller;
        var go = GameObject;
        var count = 0;
        foreach (var layer in _controller!.Layers)
            foreach (var state in layer.States)
                if (state.Clip is { } clip)
                {
                    count += clip.Events.Count;
                    foreach (var e in clip.Events) MessageDispatcher.Prepare(go, e.FunctionName, e.Argument);
                }
        _due.EnsureCapacity(count);
    }

    private void SendEvents()
    {
        if (_due.Count == 0) return;
        var go = GameObject;
        var messages = go.Engine.Messages;
        foreach (var (e, clip) in _due)
        {
            if (IsDestroyed || !go.ActiveInHierarchy) break;
            if (messages.Send(go, e.FunctionName, e.Argument) == 0 && _warnedEvents.Add(e.FunctionName))
                go.Engine.Log.Warning($"Animation event '{e.FunctionName}' of clip '{clip.Name}' on '{go.Name}' has no receiver.");
        }
        _due.Clear();
    }

    private void Restart()
    {
        foreach (var lp in _layers) lp.Restart();
        if (_layers.Length > 0) _layers[0].Weight = 1f;
        _parameters.Reset();
        _pose?.ForgetTargets();
    }

    private void CheckDuration(string stateName, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), $"Cross-fade to '{stateName}' on '{Name}' needs a duration of 0 or more (got {duration}).");
    }

    private bool TryFind(string stateName, int layer, string operation, out LayerPlayback lp, out AnimatorState state)
    {
        lp = null!;
        state = null!;
        if (_controller is null)
        {
            Warn($"{operation}('{stateName}') ignored: the animator on '{Name}' has no controller.");
            return false;
        }
        if (layer == -1)
        {
            foreach (var l in _layers)
            {
                if (l.Layer.FindState(stateName) is { } s) { lp = l; state = s; return true; }
            }
            Warn($"{operation}('{stateName}') ignored: controller '{_controller.Name}' on '{Name}' has no such state.");
            return false;
        }
        if ((uint)layer >= (uint)_layers.Length)
        {
            Warn($"{operation}('{stateName}', layer {layer}) ignored: controller '{_controller.Name}' on '{Name}' has {_layers.Length} layers.");
            return false;
        }
        lp = _layers[layer];
        if (lp.Layer.FindState(stateName) is { } found) { state = found; return true; }
        Warn($"{operation}('{stateName}') ignored: layer {layer} of controller '{_controller.Name}' on '{Name}' has no such state.");
        return false;
    }

    private LayerPlayback? Layer(int layer, string operation)
    {
        if (layer < 0) throw new ArgumentOutOfRangeException(nameof(layer), $"{operation} on '{Name}' needs a layer of 0 or more (got {layer}).");
        return layer < _layers.Length ? _layers[layer] : null;
    }

    private AnimatorStateInfo Info(StatePlayback? p) =>
        p is null ? default : new AnimatorStateInfo(p.State, p.NormalizedTime, p.State.Speed * _speed);

    private void Set(string name, AnimatorParameterType type, float value) => _parameters.Set(name, type, value);

    private float Get(string name, AnimatorParameterType type) => _parameters.Get(name, type);

    private void Warn(string message) => GameObject.Engine.Log.Warning(message);
}
