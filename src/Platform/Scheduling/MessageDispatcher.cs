using System.Collections;

namespace Vorna.Platform;

/// <summary>
/// Messages by method name: the call reaches every behaviour of the object that has a method of that name taking the
/// argument (or nothing). A method that returns an iterator is started as a routine. A missing receiver does nothing;
/// an exception thrown by a receiver is logged and the other receivers still run. Receivers are found and bound once
/// per behaviour type, name and argument type (see <see cref="MethodCallers"/>), so a message sent again makes no garbage.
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
                result = method.Call(b, argument);
            }
            catch (Exception e)
            {
                engine.Log.Error($"Message '{methodName}' to '{go.Name}' ({b.GetType().Name}) threw: {e}");
                continue;
            }
            if (result is IEnumerator routine) engine.Routines.Start(b, routine, methodName);
        }
        return delivered;
    }

    /// <summary>Finds and binds the receivers of a message the object's behaviours may be sent later, without calling them.</summary>
    public static void Prepare(GameObject go, string methodName, object? argument)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) MethodCache.FindForArgument(b.GetType(), methodName, argument);
    }
}
