namespace Vorna.Platform;

/// <summary>Base of the things a routine can yield to wait. Yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits for scaled game seconds (halts while the time scale is 0). Immutable, so one instance can be reused.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until just after the next fixed step's physics.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    /// <summary>A shared instance.</summary>
    public static WaitForFixedUpdate Instance { get; } = new();
}

/// <summary>Waits until the end of the current frame, after rendering (the frame's pixels are readable there).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    /// <summary>A shared instance.</summary>
    public static WaitForEndOfFrame Instance { get; } = new();
}

/// <summary>Waits until the condition holds; checked once a frame after the updates.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Waits while the condition holds; checked once a frame after the updates.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
