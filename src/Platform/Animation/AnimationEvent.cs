namespace Vorna.Platform.Animation;

/// <summary>
/// A call by method name made when a clip's playback passes a time; it reaches every behaviour of the animator's own
/// object that has the method (see <see cref="GameObject.SendMessage"/>), with an optional string, int or float argument.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>An event at a clip time (seconds) calling a method by name with an optional argument.</summary>
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), $"Animation event '{functionName}' needs a time of 0 or more (got {time}).");
        if (argument is not (null or string or int or float))
            throw new ArgumentException($"Animation event '{functionName}' takes a string, int or float argument, not {argument.GetType().Name}.", nameof(argument));
        Time = time;
        FunctionName = functionName;
        Argument = argument;
    }

    /// <summary>Clip time in seconds.</summary>
    public float Time { get; }

    /// <summary>Name of the method called.</summary>
    public string FunctionName { get; }

    /// <summary>The argument passed (null, a string, an int or a float).</summary>
    public object? Argument { get; }
}
