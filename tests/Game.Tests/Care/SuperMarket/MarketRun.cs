using Vorna.Game.Care;

using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Shop;

/// <summary>The home run, walked into the supermarket the way the kitchen goes there, with a chosen balance.</summary>
internal static class MarketRun
{
    public static HomeRun Enter(int coins, Action<HomeRun>? seed = null)
    {
        var home = new HomeRun();
        home.Prefs.SetInt("Coin", coins);
        seed?.Invoke(home);
        home.Boot();
        home.Hub.GotoSuperMarket();
        home.Run.Step(2);
        return home;
    }

    public static SuperMarket Market => SuperMarket.instance ?? throw new InvalidOperationException("The supermarket has not woken.");
    public static SuperMarketManager Manager => SuperMarketManager.instance ?? throw new InvalidOperationException("The supermarket's manager has not woken.");

    /// <summary>Taps an interface object where the player sees it.</summary>
    public static void TapUi(this HomeRun home, GameObject ui)
    {
        home.Run.Tap(((RectTransform)ui.Transform).WorldRect.center);
        home.Run.Step();
    }

    public static int[] ShownSlots => [.. Enumerable.Range(0, Vorna.Game.Care.SuperMarket.SlotCount).Where(s => Market.foodImage[s]!.ActiveSelf)];

    public static GameObject[] Copies => GameObject.FindGameObjectsWithTag(SuperMarketManager.FoodCopyTag);
}
