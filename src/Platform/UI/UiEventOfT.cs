namespace Vorna.Platform.UI;

/// <summary>A <see cref="UiEvent"/> whose listeners take a value (the new value of a toggle or slider).</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners;

    /// <summary>Makes an event; the owner names it in logs.</summary>
    public UiEvent(Component? owner = null) => _listeners = new ListenerList<Action<T>>(owner);

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes one instance of a listener; nothing when absent.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with a value.</summary>
    public void Invoke(T value)
    {
        foreach (var l in _listeners.Snapshot)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                _listeners.Report(e);
            }
        }
    }
}
