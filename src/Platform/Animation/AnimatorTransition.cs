namespace Vorna.Platform.Animation;

/// <summary>
/// A move from a state (or from any state of the layer) to a destination state of the same layer.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>It is taken when every condition holds and, with <see cref="HasExitTime"/>, the source has reached its exit
/// time: for a looping source with an exit time below 1, each time its normalised time passes exit time + n
/// (n = 0, 1, 2...); otherwise from the frame its normalised time reaches the exit time on. A transition with no exit
/// time and no condition is taken at once.</item>
/// <item>Triggers its conditions test are cleared when it is taken.</item>
/// <item><see cref="Duration"/> is a fraction of the source state's length, or seconds with <see cref="FixedDuration"/>;
/// 0 switches at once. The destination starts at <see cref="Offset"/> (normalised).</item>
/// <item>An any-state transition is not taken towards the state already playing unless <see cref="CanTransitionToSelf"/>.</item>
/// </list>
/// </remarks>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, bool fromAnyState)
    {
        _controller = controller;
        Destination = destination;
        IsAnyState = fromAnyState;
    }

    /// <summary>The state the transition leads to.</summary>
    public AnimatorState Destination { get; }

    /// <summary>True for a transition from any state of the layer.</summary>
    public bool IsAnyState { get; }

    /// <summary>Whether the source must reach <see cref="ExitTime"/> first.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source at which the transition may be taken (with <see cref="HasExitTime"/>).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length: a fraction of the source's length, or seconds when <see cref="FixedDuration"/>.</summary>
    public float Duration { get; set; }

    /// <summary>Whether <see cref="Duration"/> is in seconds.</summary>
    public bool FixedDuration { get; set; }

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For an any-state transition: whether it may restart the state already playing (off by default).</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Requires the source to reach a normalised exit time; returns the transition for chaining.</summary>
    public AnimatorTransition WithExitTime(float exitTime)
    {
        if (!float.IsFinite(exitTime) || exitTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(exitTime), $"Transition to '{Destination.Name}' needs an exit time of 0 or more (got {exitTime}).");
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Sets the cross-fade length (normalised, or seconds); returns the transition for chaining.</summary>
    public AnimatorTransition WithDuration(float duration, bool fixedSeconds = false)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), $"Transition to '{Destination.Name}' needs a duration of 0 or more (got {duration}).");
        Duration = duration;
        FixedDuration = fixedSeconds;
        return this;
    }

    /// <summary>Adds a condition on a parameter of the controller; returns the transition for chaining.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        var p = _controller.FindParameter(parameter)
            ?? throw new ArgumentException($"Controller '{_controller.Name}' has no parameter '{parameter}'.", nameof(parameter));
        if (!AnimatorCondition.Allowed(p.Type, mode))
            throw new ArgumentException($"Parameter '{parameter}' of controller '{_controller.Name}' is {p.Type}; it cannot be tested with {mode}.", nameof(mode));
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Adds a condition that a bool is true or a trigger is set; returns the transition for chaining.</summary>
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.If);

    /// <summary>Adds a condition that a bool is false; returns the transition for chaining.</summary>
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    /// <summary>Adds a condition that an int equals a value; returns the transition for chaining.</summary>
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);
}
