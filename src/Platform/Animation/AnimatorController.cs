namespace Vorna.Platform.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: parameters with defaults and layers of states and transitions.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Parameter names are unique; state names are unique within a layer, and a name played without a layer is
/// looked up from layer 0 upward.</item>
/// <item>Layers and parameters are fixed once the controller is given to an animator (adding one then throws);
/// states, transitions and their settings may still change.</item>
/// <item>One controller may drive many animators; each keeps its own state, parameters and weights.</item>
/// </list>
/// </remarks>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerLayer> _layers = [];
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);

    /// <summary>An empty controller.</summary>
    public AnimatorController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The layers, base layer first.</summary>
    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>The parameters in the order added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    internal bool InUse { get; private set; }

    /// <summary>Adds a layer.</summary>
    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        CheckNotInUse("a layer");
        if (_layers.Exists(l => l.Name == name))
            throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        var layer = new AnimatorControllerLayer(this, _layers.Count, name, defaultWeight);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a parameter with a default value.</summary>
    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckNotInUse("a parameter");
        if (_parameterIndex.ContainsKey(name))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        var value = type switch
        {
            AnimatorParameterType.Int => MathF.Truncate(defaultValue),
            AnimatorParameterType.Bool or AnimatorParameterType.Trigger => defaultValue != 0f ? 1f : 0f,
            _ => defaultValue,
        };
        var p = new AnimatorParameter(name, type, value);
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(p);
        return p;
    }

    /// <summary>Adds an int parameter.</summary>
    public AnimatorParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Adds a float parameter.</summary>
    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>The parameter with that name, or null.</summary>
    public AnimatorParameter? FindParameter(string name) => _parameterIndex.TryGetValue(name, out var i) ? _parameters[i] : null;

    /// <summary>The layer with that name, or null.</summary>
    public AnimatorControllerLayer? FindLayer(string name) => _layers.Find(l => l.Name == name);

    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;

    internal void MarkInUse() => InUse = true;

    private void CheckNotInUse(string what)
    {
        if (InUse) throw new InvalidOperationException($"Controller '{Name}' is already driving an animator; add {what} before assigning it.");
    }
}
