using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>Fired with the new clip when a recording is finished.</summary>
/// <remarks>Listeners run at once, in the order they were added, on the main thread; one that throws is logged and the rest still run.</remarks>
public sealed class AudioRecorderClipEvent
{
    private readonly UiEvent<AudioClip> _listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.ListenerCount;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<AudioClip> listener) => _listeners.AddListener(listener);

    /// <summary>Removes one instance of a listener; nothing when absent.</summary>
    public void RemoveListener(Action<AudioClip> listener) => _listeners.RemoveListener(listener);

    /// <summary>Calls every listener with the clip.</summary>
    public void Invoke(AudioClip clip) => _listeners.Invoke(clip);
}
