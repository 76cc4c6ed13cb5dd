using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>The kitchen's buy-food marker as a button: a click stops talk-back and opens the supermarket.</summary>
public sealed class KitchenPlusButton : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseUpAsButton()
    {
        SceneManager.Instance.Alive()?.ClickButtonStop();
        SwitchingRoom.instance.Alive()?.GotoSuperMarket();
    }
}
