using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>
/// Buys the food of a tapped shelf button: its price in coins, a flying copy of its picture and one more in stock.
/// </summary>
/// <remarks>
/// Mended on purpose:
/// <list type="bullet">
/// <item>The button is the one that was tapped, handed in by its own listener, not whatever the event system
/// happens to hold selected.</item>
/// <item>The balance is read from the store before every purchase and the wallet removes through the store, so a
/// run of quick taps buys exactly as many foods as the coins cover and never pays without stock or stock without
/// paying.</item>
/// </list>
/// </remarks>
public sealed class BuyFood : Behaviour
{
    /// <summary>The flying copy: a sprite renderer, the tag "foodPrefab" and a <see cref="FoodJump"/>.</summary>
    public Prefab? prefab;

    /// <summary>Buys the food of <paramref name="button"/> (a shelf slot with an image and a <see cref="foodPrice"/>).</summary>
    public void InstantiateFood(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var holder = button.GetComponent<foodPrice>()
            ?? throw new InvalidOperationException($"Shelf button '{button.Name}' has no price holder.");
        var sprite = button.GetComponent<Image>()?.Sprite;
        if (sprite is null) return;
        var cost = holder.priceFood;
        var prefs = Engine.Prefs;
        if (prefs.GetInt(CoinAndGems.CoinKey, 0) < cost)
        {
            SuperMarketManager.instance.Alive()?.OpenVideoPanel();
            return;
        }
        var wallet = CoinAndGems.instance.Alive()
            ?? throw new InvalidOperationException("The supermarket has no wallet to pay from.");
        wallet.RemoveCoins(cost);
        SuperMarket.instance.Alive()?.ShowStoredCoins();
        AudioUiManager.instance.Alive()?.Buy();

        if (prefab is not null)
        {
            var copy = prefab.Instantiate(WorldPointOf(button), Quaternion.Identity);
            if (copy.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        }
        if (SuperMarket.instance.Alive()?.Foods is { } catalogue)
            FoodStock.Change(catalogue, sprite.Name, 1, prefs);
    }

    // The button's centre on screen, carried into the world at the copies' depth.
    private static Vector3 WorldPointOf(GameObject button)
    {
        var camera = Camera.Main;
        if (camera is null || button.Transform is not RectTransform rect) return new Vector3(0f, 0f, FoodJump.Depth);
        var centre = rect.WorldRect.center;
        var depth = FoodJump.Depth - camera.Transform.Position.Z;
        var world = camera.ScreenToWorldPoint(new Vector3(centre.X, centre.Y, depth));
        return new Vector3(world.X, world.Y, FoodJump.Depth);
    }
}
