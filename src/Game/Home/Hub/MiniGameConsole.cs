using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The living room's game console: a press opens the mini-game menu, unless the side menu, the living room's
/// decoration bar or a panel of the hub is open.
/// </summary>
public sealed class MiniGameConsole : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        var hub = SwitchingRoom.instance.Alive();
        if (hub is null || collapse.otvoreno || hub.arrangmentLiving.Alive() is { ActiveInHierarchy: true } || hub.IsPanelOpen) return;
        hub.OpenMiniGames();
    }
}
