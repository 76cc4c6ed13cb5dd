using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// The sink in the WC: a press opens the hand washing, unless the WC's decoration mode or a panel of the hub is
/// open (mended on purpose: a press must not reach through a panel).
/// </summary>
public sealed class SinkClick : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        var hub = SwitchingRoom.instance.Alive();
        if (hub is not null && (hub.arrangmentWc.Alive() is { ActiveSelf: true } || hub.IsPanelOpen)) return;
        AudioUiManager.instance.Alive()?.ClickFunc();
        Engine.Scenes.LoadScene(SwitchingRoom.HandsScene);
    }
}
