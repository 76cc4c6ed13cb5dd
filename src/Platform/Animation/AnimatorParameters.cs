namespace Vorna.Platform.Animation;

/// <summary>
/// One animator's parameter values for its controller: typed reads and writes by name (a missing name or another
/// type is a silent no-op, reads give 0), condition tests and trigger consumption.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly AnimatorController? _controller;
    private readonly float[] _values;

    public AnimatorParameters(AnimatorController? controller)
    {
        _controller = controller;
        _values = new float[controller?.Parameters.Count ?? 0];
        Reset();
    }

    public static AnimatorParameters None { get; } = new(null);

    /// <summary>Every value back to the controller's default.</summary>
    public void Reset()
    {
        for (var i = 0; i < _values.Length; i++) _values[i] = _controller!.Parameters[i].DefaultValue;
    }

    public bool Has(string name) => _controller?.ParameterIndex(name) >= 0;

    public void Set(string name, AnimatorParameterType type, float value)
    {
        var i = IndexOf(name, type);
        if (i >= 0) _values[i] = value;
    }

    public float Get(string name, AnimatorParameterType type)
    {
        var i = IndexOf(name, type);
        return i >= 0 ? _values[i] : 0f;
    }

    /// <summary>True when every condition holds (a condition on a missing parameter never holds).</summary>
    public bool Hold(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var n = 0; n < conditions.Count; n++)
        {
            var c = conditions[n];
            var i = _controller?.ParameterIndex(c.Parameter) ?? -1;
            if (i < 0 || !c.Holds(_controller!.Parameters[i].Type, _values[i])) return false;
        }
        return true;
    }

    /// <summary>Clears the triggers the conditions test (a transition that used them was taken).</summary>
    public void ConsumeTriggers(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var n = 0; n < conditions.Count; n++)
        {
            var c = conditions[n];
            var i = IndexOf(c.Parameter, AnimatorParameterType.Trigger);
            if (i >= 0) _values[i] = 0f;
        }
    }

    private int IndexOf(string name, AnimatorParameterType type)
    {
        var i = _controller?.ParameterIndex(name) ?? -1;
        return i >= 0 && _controller!.Parameters[i].Type == type ? i : -1;
    }
}
