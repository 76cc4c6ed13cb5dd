using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The living room's gift box: a press offers a spin of the reward wheel for a video. The press is ignored while a
/// panel of the hub lies over the room (the box then stays).
/// </summary>
public sealed class Gift : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        Engine.Log.Debug("Gift box pressed");
        var hub = SwitchingRoom.instance.Alive();
        if (hub is null || hub.IsPanelOpen) return;
        hub.OpenGiftPanel();
    }
}
