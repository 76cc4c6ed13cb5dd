using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The share button: on the device it asks the activity to share the app; elsewhere it only clicks.</summary>
public sealed class btnShare : Behaviour
{
    private AudioSource? _click;

    /// <inheritdoc />
    protected override void Start() => _click = GetComponent<AudioSource>();

    /// <inheritdoc />
    protected override void OnMouseDown() => _click?.Play();

    /// <inheritdoc />
    protected override void OnMouseUpAsButton()
    {
        var activity = ActivityFacade.Of(Engine);
        if (activity.IsOnDevice) activity.Call("shareAPP2", "");
    }
}
