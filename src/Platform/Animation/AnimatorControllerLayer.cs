namespace Vorna.Platform.Animation;

/// <summary>
/// A layer of a controller: its states, the default state it starts in, its any-state transitions and its default weight.
/// </summary>
/// <remarks>The first state added is the default until another is chosen. State names are unique within a layer.</remarks>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = [];
    private AnimatorState? _default;

    internal AnimatorControllerLayer(AnimatorController controller, int index, string name, float defaultWeight)
    {
        Controller = controller;
        Index = index;
        Name = name;
        DefaultWeight = defaultWeight;
    }

    /// <summary>The controller holding the layer.</summary>
    public AnimatorController Controller { get; }

    /// <summary>Position among the controller's layers (0 is the base layer).</summary>
    public int Index { get; }

    /// <summary>The layer's name.</summary>
    public string Name { get; }

    /// <summary>Weight the layer starts with (layer 0 always weighs 1).</summary>
    public float DefaultWeight { get; set; }

    /// <summary>The states in the order added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested from whatever state plays, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The any-state transitions as their list, walked without boxing an enumerator.</summary>
    internal List<AnimatorTransition> AnyStateList => _anyState;

    /// <summary>The state the layer starts in (the first added unless set).</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set
        {
            if (value is not null) CheckOwn(value);
            _default = value;
        }
    }

    /// <summary>Adds a state; a null clip makes an empty state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_byName.ContainsKey(name))
            throw new ArgumentException($"Layer '{Name}' of controller '{Controller.Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        _byName[name] = state;
        _default ??= state;
        return state;
    }

    /// <summary>Adds a transition from any state to a state of this layer.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwn(destination);
        var t = new AnimatorTransition(Controller, destination, fromAnyState: true);
        _anyState.Add(t);
        return t;
    }

    /// <summary>The state with this name (or "Layer.State"), or null.</summary>
    public AnimatorState? FindState(string name)
    {
        if (_byName.TryGetValue(name, out var s)) return s;
        if (name.Length > Name.Length + 1 && name[Name.Length] == '.' && name.StartsWith(Name, StringComparison.Ordinal))
            return _byName.GetValueOrDefault(name[(Name.Length + 1)..]);
        return null;
    }

    internal void CheckOwn(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!ReferenceEquals(state.Layer, this))
            throw new ArgumentException($"State '{state.Name}' belongs to layer '{state.Layer.Name}', not to layer '{Name}' of controller '{Controller.Name}'.", nameof(state));
    }
}
