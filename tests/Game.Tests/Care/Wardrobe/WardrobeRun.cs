using Vorna.Game.Care;
using Vorna.Game.Tests.Shop;
using Vorna.Platform;

namespace Vorna.Game.Tests.Dressing;

/// <summary>The home run, walked into the wardrobe through the hub's exit, at a chosen level and balance.</summary>
internal static class WardrobeRun
{
    public static HomeRun Enter(int coins, int level = 6, Action<HomeRun>? seed = null)
    {
        var home = new HomeRun();
        home.Prefs.SetInt("Coin", coins);
        home.Prefs.SetInt("Level", level);
        seed?.Invoke(home);
        home.Boot();
        home.Hub.GoToWardrobe();
        home.Run.Step(2);
        return home;
    }

    public static WardrobeManager Manager => WardrobeManager.instance ?? throw new InvalidOperationException("The wardrobe has not woken.");

    /// <summary>The wardrobe's own category with a save name.</summary>
    public static OutfitCategory Category(this HomeRun home, string name) =>
        home.Engine.Find("Categories/" + name)?.GetComponent<OutfitCategory>() ?? throw new InvalidOperationException($"No category '{name}'.");

    /// <summary>Taps a category's button, then steps forward until the browser shows the entry.</summary>
    public static OutfitCategory Browse(this HomeRun home, string name, int entry)
    {
        home.TapUi(home.Engine.Find($"WardrobeCanvas/Categories/{name}Button")!);
        var category = home.Category(name);
        while (category.currentObject != entry) home.TapUi(home.Engine.Find("WardrobeCanvas/MainArrangment/Next")!);
        return category;
    }

    public static void Press(this HomeRun home, GameObject? button) => home.TapUi(button ?? throw new InvalidOperationException("No such button."));

    public static int Coins(this HomeRun home) => home.Prefs.GetInt("Coin", 0);
}
