using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>Fired when the recorder has begun listening.</summary>
/// <remarks>Listeners run at once, in the order they were added, on the main thread; one that throws is logged and the rest still run.</remarks>
public sealed class AudioRecorderEvent
{
    private readonly UiEvent _listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.ListenerCount;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => _listeners.AddListener(listener);

    /// <summary>Removes one instance of a listener; nothing when absent.</summary>
    public void RemoveListener(Action listener) => _listeners.RemoveListener(listener);

    /// <summary>Calls every listener.</summary>
    public void Invoke() => _listeners.Invoke();
}
