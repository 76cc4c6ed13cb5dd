using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vorna.Platform;

/// <summary>
/// Base of every scene object and component.
/// </summary>
/// <remarks>
/// Absent objects: once destroyed (at the end of the frame in which <see cref="Destroy"/> was called), an object
/// compares equal to <c>null</c> with <c>==</c>, converts to <c>false</c>, and <see cref="Alive{T}"/> returns null
/// for it, so <c>target.Alive()?.Method()</c> skips it. Its plain fields stay readable. The C# patterns
/// <c>is null</c> and <c>?.</c> on the reference itself see only the C# reference; game code uses <c>==</c>,
/// the bool conversion or <see cref="Alive{T}"/>.
/// </remarks>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name (a component's name is its game object's).</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the engine has destroyed the object.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object is not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Destroys an object or component at the end of the frame (or after a scaled delay).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!Exists(obj)) return;
        obj.OwningEngine?.Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys an object at once, running its disable and destroy callbacks now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!Exists(obj)) return;
        obj.OwningEngine?.Destroyer.DestroyNow(obj);
    }

    /// <summary>The engine the object belongs to.</summary>
    internal abstract Engine? OwningEngine { get; }

    public static implicit operator bool(EngineObject? o) => Exists(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aLive = Exists(a);
        var bLive = Exists(b);
        if (!aLive || !bLive) return aLive == bLive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name} '{Name}'";
}

/// <summary>Helpers for references to engine objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The object itself, or null when it is absent or destroyed; use as <c>x.Alive()?.Call()</c>.</summary>
    public static T? Alive<T>(this T? o) where T : EngineObject => EngineObject.Exists(o) ? o : null;
}
