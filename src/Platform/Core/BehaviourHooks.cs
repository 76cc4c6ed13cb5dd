/*
 * Uses reflection to find what a behaviour type overrides, going through a process-wide cache so
 * that later lookups for the same type skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorna.Platform;

/// <summary>Which per-frame callbacks a behaviour type overrides, and its execution order; computed once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> s_cache = new();

    public int Order { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    /// <summary>
    /// Racing first calls may both run the factory, but one result is kept and both would be equal.
    /// Without the attribute the order is 0.
    /// </summary>
    public static BehaviourHooks For(Type type) => s_cache.GetOrAdd(type, static t => new BehaviourHooks
    {
        Order = t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0,
        HasUpdate = Overrides(t, nameof(Behaviour.Update)),
        HasFixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        HasLateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
    });

    private static bool Overrides(Type t, string name)
    {
        // NonPublic is needed because the callbacks are protected internal; the empty type list
        // passes over overloads with parameters.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, since its declaring
        // type is that class.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
