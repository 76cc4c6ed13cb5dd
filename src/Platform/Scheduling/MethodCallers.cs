using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vorna.Platform;

/// <summary>
/// Callers of behaviour methods found by name: a delegate bound once per method, so a call sent again reaches its
/// method directly. Reflection's own invoke builds its fast path on the second call of each method and allocates
/// then, which a rare animation event would pay minutes into a scene.
/// </summary>
internal static class MethodCallers
{
    private const BindingFlags Factories = BindingFlags.Static | BindingFlags.NonPublic;

    /// <summary>A caller of the method: it takes the behaviour and the argument (ignored without a parameter) and returns the result (null for void).</summary>
    public static Func<Behaviour, object?, object?> For(MethodInfo method)
    {
        var owner = method.DeclaringType;
        var parameters = method.GetParameters();
        var types = parameters.Select(p => p.ParameterType).Append(method.ReturnType).ToArray();
        if (owner is null || owner.ContainsGenericParameters || !typeof(Behaviour).IsAssignableFrom(owner)
            || types.Any(t => t.IsByRef || t.IsPointer || t.IsByRefLike))
            return Reflected(method);
        var returnsVoid = method.ReturnType == typeof(void);
        var (factory, arguments) = (parameters.Length, returnsVoid) switch
        {
            (0, true) => (nameof(Action0), new[] { owner }),
            (0, false) => (nameof(Func0), [owner, method.ReturnType]),
            (_, true) => (nameof(Action1), [owner, parameters[0].ParameterType]),
            _ => (nameof(Func1), [owner, parameters[0].ParameterType, method.ReturnType]),
        };
        var make = typeof(MethodCallers).GetMethod(factory, Factories)!.MakeGenericMethod(arguments);
        return (Func<Behaviour, object?, object?>)make.Invoke(null, [method])!;
    }

    private static Func<Behaviour, object?, object?> Action0<T>(MethodInfo m) where T : Behaviour
    {
        var call = m.CreateDelegate<Action<T>>();
        return (b, _) =>
        {
            call((T)b);
            return null;
        };
    }

    private static Func<Behaviour, object?, object?> Action1<T, TArg>(MethodInfo m) where T : Behaviour
    {
        var call = m.CreateDelegate<Action<T, TArg>>();
        return (b, a) =>
        {
            call((T)b, (TArg)a!);
            return null;
        };
    }

    private static Func<Behaviour, object?, object?> Func0<T, TResult>(MethodInfo m) where T : Behaviour
    {
        var call = m.CreateDelegate<Func<T, TResult>>();
        return (b, _) => call((T)b);
    }

    private static Func<Behaviour, object?, object?> Func1<T, TArg, TResult>(MethodInfo m) where T : Behaviour
    {
        var call = m.CreateDelegate<Func<T, TArg, TResult>>();
        return (b, a) => call((T)b, (TArg)a!);
    }

    // A signature no delegate can carry goes through reflection; its own exception comes out unwrapped, as from a delegate.
    private static Func<Behaviour, object?, object?> Reflected(MethodInfo m)
    {
        var takesArgument = m.GetParameters().Length == 1;
        return (b, a) =>
        {
            try
            {
                return m.Invoke(b, takesArgument ? [a] : null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
        };
    }
}
