using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorna.Platform;

/// <summary>Finds a behaviour's methods by name for delayed calls, routines and messages; results cached per type.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> s_byName = new();

    /// <summary>Instance methods of that name with no or one parameter, most derived first.</summary>
    public static MethodInfo[] Find(Type type, string name) => s_byName.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        var found = new List<MethodInfo>();
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
        {
            foreach (var m in c.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                if (found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition() && f.GetParameters().Length == m.GetParameters().Length)) continue;
                found.Add(m);
            }
        }
        return [.. found];
    });

    /// <summary>The parameterless method of that name, or null.</summary>
    public static MethodInfo? FindParameterless(Type type, string name) =>
        s_parameterless.GetOrAdd((type, name), static key => Array.Find(Find(key.Item1, key.Item2), m => m.GetParameters().Length == 0));

    // Cached apart from the list by name: reading a method's parameters copies them, which a delayed call that
    // reschedules itself would pay on every call.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_parameterless = new();

    /// <summary>
    /// The method to call with an argument (or none): a one-parameter method that accepts it, else a parameterless one.
    /// The answer is cached per type, name and argument type, so a repeated message looks nothing up again.
    /// </summary>
    public static MethodTarget? FindForArgument(Type type, string name, object? argument) =>
        s_forArgument.GetOrAdd((type, name, argument?.GetType()), static key =>
        {
            var method = Resolve(key.Type, key.Name, key.Argument);
            return method is null ? null : new MethodTarget(method, method.GetParameters().Length == 1, ReturnsRoutine(method), MethodCallers.For(method));
        });

    private static readonly ConcurrentDictionary<(Type Type, string Name, Type? Argument), MethodTarget?> s_forArgument = new();

    private static MethodInfo? Resolve(Type type, string name, Type? argument)
    {
        var methods = Find(type, name);
        if (argument is not null)
        {
            var one = Array.Find(methods, m => m.GetParameters() is [var p] && p.ParameterType.IsAssignableFrom(argument));
            if (one is not null) return one;
        }
        else
        {
            var one = Array.Find(methods, m => m.GetParameters() is [var p] && !p.ParameterType.IsValueType);
            if (one is not null && Array.Find(methods, m => m.GetParameters().Length == 0) is null) return one;
        }
        return Array.Find(methods, m => m.GetParameters().Length == 0);
    }

    public static bool ReturnsRoutine(MethodInfo m) => typeof(IEnumerator).IsAssignableFrom(m.ReturnType);
}

/// <summary>A method found by name, with what its callers need to know about it.</summary>
/// <param name="Method">The method.</param>
/// <param name="TakesArgument">True when it takes the one argument.</param>
/// <param name="ReturnsRoutine">True when it returns a routine body.</param>
/// <param name="Call">Calls it on a behaviour with the argument (ignored when it takes none); see <see cref="MethodCallers"/>.</param>
internal sealed record MethodTarget(MethodInfo Method, bool TakesArgument, bool ReturnsRoutine, Func<Behaviour, object?, object?> Call);
