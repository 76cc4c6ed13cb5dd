namespace Vorna.Platform;

/// <summary>
/// Orders the callbacks of a behaviour type relative to other types: lower runs first. Types without it have 0.
/// Applies to wake, enable and start of a loaded scene and to every per-frame callback.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    /// <summary>The priority; lower runs first.</summary>
    public int Order { get; } = order;
}
