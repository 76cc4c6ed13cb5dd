namespace Vorna.Platform.UI;

/// <summary>
/// A list of callbacks a widget calls when something happens (a click): add, remove, remove all, invoke.
/// </summary>
/// <remarks>
/// Listeners run in the order they were added; one added twice runs twice, and removing takes one instance off.
/// Invoking calls the listeners present when it starts, so a listener may add or remove listeners. A listener that
/// throws is logged (with the owner's name) through the owner's engine, or the current one, and the rest still run.
/// Invoking allocates nothing.
/// </remarks>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners;

    /// <summary>Makes an event; the owner names it in logs.</summary>
    public UiEvent(Component? owner = null) => _listeners = new ListenerList<Action>(owner);

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes one instance of a listener; nothing when absent.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        foreach (var l in _listeners.Snapshot)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                _listeners.Report(e);
            }
        }
    }
}
