using Vorna.Platform;

namespace Vorna.Game.Home;

// The hub's way out to the supermarket, which the kitchen uses; the supermarket's own work brings the rest.
public partial class SwitchingRoom
{
    /// <summary>The supermarket's scene.</summary>
    public const string SuperMarketScene = "SuperMarket";

    /// <summary>Leaves the home for the supermarket: reloads the stock and loads "SuperMarket".</summary>
    public void GotoSuperMarket()
    {
        SingletonVorna.Instance.Alive()?.LoadFood();
        Engine.Scenes.LoadScene(SuperMarketScene);
    }
}
