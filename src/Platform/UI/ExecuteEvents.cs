namespace Vorna.Platform.UI;

/// <summary>
/// Sends interface events to handler components: to every enabled handler on one object, or to the nearest object
/// up the hierarchy that has one. A handler that throws is logged and the others still run.
/// </summary>
/// <remarks>
/// A component receives events while its object is active in the hierarchy and, for behaviours, while it is enabled
/// and awake.
/// </remarks>
public static class ExecuteEvents
{
    /// <summary>True when the object has a handler of the type that can receive events now.</summary>
    public static bool CanHandle<T>(GameObject? go) where T : class
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy) return false;
        foreach (var c in go.ComponentList)
            if (c is T && Receives(c)) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that can handle the type, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every handler of the type on the object; true when there was one.</summary>
    public static bool Execute<T, TData>(GameObject? go, TData data, Action<T, TData> call) where T : class
    {
        ArgumentNullException.ThrowIfNull(call);
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var list = go.ComponentList;
        var any = false;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !Receives(c)) continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                go.Engine.Log.Error($"{c.GetType().Name} on '{go.Name}' threw handling {typeof(T).Name}: {e}");
            }
        }
        return any;
    }

    /// <summary>Calls the handlers of the nearest object up the hierarchy that has one; returns that object or null.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? go, TData data, Action<T, TData> call) where T : class
    {
        var target = GetEventHandler<T>(go);
        if (target is not null) Execute(target, data, call);
        return target;
    }

    private static bool Receives(Component c) => !c.IsDestroyed && (c is not Behaviour b || (b.Enabled && b.Awoken));
}
