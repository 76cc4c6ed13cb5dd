using System.Collections;
using System.Reflection;

namespace Vorna.Platform;

/// <summary>
/// Messages by method name: the call reaches every behaviour of the object that has a method of that name taking the
/// argument (or nothing). A method that returns an iterator is started as a routine. A missing receiver does nothing;
/// an exception thrown by a receiver is logged and the other receivers still run.
/// </summary>
internal sealed class MessageDispatcher(Engine engine)
{
    public int Send(GameObject go, string methodName, object? argument)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (go.IsDestroyed) return 0;
        var delivered = 0;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var method = MethodCache.FindForArgument(b.GetType(), methodName, argument);
            if (method is null) continue;
            delivered++;
            object? result;
            try
            {
                result = method.Method.Invoke(b, method.TakesArgument ? TakeArguments(argument) : null);
            }
            catch (TargetInvocationException e)
            {
                engine.Log.Error($"Message '{methodName}' to '{go.Name}' ({b.GetType().Name}) threw: {e.InnerException}");
                continue;
            }
            finally
            {
                _arguments[0] = null;
            }
            if (result is IEnumerator routine) engine.Routines.Start(b, routine, methodName);
        }
        return delivered;
    }

    // One argument array, reused: reflection copies the arguments before the call, so a nested message may refill it.
    private readonly object?[] _arguments = new object?[1];

    private object?[] TakeArguments(object? argument)
    {
        var args = _arguments;
        args[0] = argument;
        return args;
    }
}
