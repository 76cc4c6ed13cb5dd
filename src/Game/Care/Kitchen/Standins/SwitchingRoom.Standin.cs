using Vorna.Platform;

namespace Vorna.Game.Home;

// The members of the hub that the kitchen uses.
public partial class SwitchingRoom
{
    /// <summary>Leaves the home for the supermarket (stand-in: reloads the stock and loads "SuperMarket").</summary>
    public void GotoSuperMarket() // stand-in until the hub lands
    {
        SingletonVorna.Instance.Alive()?.LoadFood();
        Engine.Scenes.LoadScene("SuperMarket");
    }
}
