using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>Stand-in until the gift box lands: a press on the living room's gift box opens the hub's gift panel.</summary>
public sealed class GiftBox : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseDown() => SwitchingRoom.instance.Alive()?.OpenGiftPanel();
}
