using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>Fired when a playback ends: true when the clip played to its end, false when it was stopped.</summary>
/// <remarks>Listeners run at once, in the order they were added, on the main thread; one that throws is logged and the rest still run.</remarks>
public sealed class AudioPlayerBoolEvent
{
    private readonly UiEvent<bool> _listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.ListenerCount;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<bool> listener) => _listeners.AddListener(listener);

    /// <summary>Removes one instance of a listener; nothing when absent.</summary>
    public void RemoveListener(Action<bool> listener) => _listeners.RemoveListener(listener);

    /// <summary>Calls every listener with the completed.</summary>
    public void Invoke(bool completed) => _listeners.Invoke(completed);
}
