/*
 * Lays out the bird shop in a single pass when Build runs. Begin supplies the canvas and sky, then
 * one "Shop" object receives the components that run the list and the candy balance.
 * InitBuyNewBird is handed a parent, the bird pictures and two templates, one for a locked entry
 * and one for an owned bird. Both templates start from the same card and place their pictures and
 * buttons one sorting step above it.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// Builds the bird shop "BirdShop": the candy balance under its icon, the six entries (locked: price and Buy; owned:
/// the bird and Play) and a button back to the menu.
/// </summary>
public static class BirdShopScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = BirdsNames.ShopScene;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas, _) = BirdsKit.Begin();

        var shop = new GameObject("Shop") { Tag = BirdsNames.PurchaseTag };
        BirdsKit.Sound(shop, "buy");
        var list = shop.AddComponent<InitBuyNewBird>();
        list.birdParent = new GameObject("Birds").Transform;
        list.Cube = Locked;
        list.TransO = Owned;
        // Slot i gets the wings-up picture of skin i, so Count must stay within BirdsArt.Skins: a
        // seventh price without a seventh skin would ask for "bird6up", a name the catalogue does
        // not register.
        for (var i = 0; i < BirdPrices.Count; i++) list.birdGfx[i] = BirdsArt.Catalogue.Sprite(BirdsArt.BirdSprite(i, "up"));

        shop.AddComponent<NofCandies>().CandyS = new Prefab("CandyIcon", go =>
        {
            var look = go.AddComponent<SpriteRenderer>();
            look.Sprite = BirdsArt.Catalogue.Sprite("candy");
            look.SortingOrder = 5;
        });
        var balance = shop.AddComponent<NewCandyScore>();
        balance.label = BirdsKit.CornerLabel("Balance", canvas.Transform, UiKit.TopLeft, new Vector2(600f, -65f), new Vector2(300f, 100f), 72, Ink, TextAnchor.MiddleLeft);
        BirdsKit.Button<BackButtonScript>("Back", null, new Vector3(-1.6f, 4.35f, 0f), "back");
    }

    private static readonly Prefab Locked = new("Locked", go =>
    {
        Card(go);
        BirdsKit.Sprite("Candy", go.Transform, new Vector3(-1.6f, 0f, -0.1f), "candy", 11);
        BirdsKit.Text("Value", go.Transform, new Vector3(-0.6f, 0f, -0.1f), "0", 0.6f, Ink, 11);
        var buy = BirdsKit.Sprite("Buy", go.Transform, new Vector3(1.4f, 0f, -0.1f), "buy", 11);
        BirdsKit.Clickable(buy);
        // Clickable has already put a click source on this object, so the error source is handed
        // over by reference; a lookup by type could find the click instead.
        buy.GameObject.AddComponent<SelectGFX>().NoCandies = BirdsKit.Sound(buy.GameObject, "error");
    });

    private static readonly Prefab Owned = new("Owned", go =>
    {
        Card(go);
        BirdsKit.Sprite("BirdSprite", go.Transform, new Vector3(-1.0f, 0f, -0.1f), BirdsArt.BirdSprite(0, "up"), 11);
        BirdsKit.Button<SelectBird>("Select", go.Transform, new Vector3(1.4f, 0f, -0.1f), "select", 11);
    });

    private static void Card(GameObject go)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = BirdsArt.Catalogue.Sprite("entry");
        look.SortingOrder = 10;
    }
}
