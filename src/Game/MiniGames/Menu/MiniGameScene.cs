using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Menu;

/// <summary>
/// Builds the mini-game menu "MiniGame" (build position 2): the title, the home button and the wallet's coins at the
/// top, the seventeen tiles (sixteen games, then the coloring book) with their captions, the two native-ad slots
/// "FirstNative" and "SecondNative" (the loaded native ad, or a cross-promotion card while none is), and the two rows
/// of store links.
/// </summary>
/// <remarks>
/// Order: the controller (time scale, banner) and the bank wake when the scene loads; the bank writes the coin text
/// before anything starts, and the slots fill when the controller starts.
/// </remarks>
public static class MiniGameScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = MiniGameTiles.MenuScene;

    private const int Columns = 4;
    private const float CellWidth = 250f, CellHeight = 270f, TileSize = 220f, TopRowY = 610f;
    private const int LinksPerRow = 9;
    // Two rows of links between the native cards and the bottom edge.
    private const float LinkSize = 78f, LinkSpacing = 112f, FirstLinkRowY = -816f, LinkRowStep = 88f;
    private const float NativeY = -690f;
    private static readonly Vector2 NativeSize = new(500f, 166f);
    private static readonly Color Background = Color.FromHex("#EFE4FF");

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = ArcadeScene.Begin(Background, new Vector3(0f, 0f, -10f));
        var ui = canvas.Transform;
        var manager = new GameObject("MiniGameManager").AddComponent<MiniGameManager>();
        manager.GameObject.AddComponent<HappinesMiniGames>();

        UiKit.Label("Title", ui, new Vector2(-90f, 860f), new Vector2(600f, 140f), "Arcade", 96, ArcadePalette.Ink);
        ArcadeUi.IconButton("HomeButton", ui, UiKit.TopLeft, new Vector2(40f, -30f), 130f, "home", () => manager.Open(MiniGameManager.HomeScene));
        var bank = new GameObject("MiniGameMoney").AddComponent<MiniGameMoney>();
        bank.coinText = ArcadeUi.CoinRow("Coins", ui, UiKit.TopRight, new Vector2(-20f, -40f));

        var tiles = UiKit.Layer("Tiles", ui);
        for (var i = 0; i < MiniGameTiles.All.Count; i++)
        {
            var tile = MiniGameTiles.All[i];
            var centre = new Vector2((i % Columns - (Columns - 1) / 2f) * CellWidth, TopRowY - i / Columns * CellHeight);
            Tile(tiles.Transform, tile, centre, manager);
        }

        var links = StoreLinkTable.Load(Engine.Current.Content).Links;
        NativeSlot(ui, "FirstNative", new Vector2(-NativeSize.X / 2f - 15f, NativeY));
        NativeSlot(ui, "SecondNative", new Vector2(NativeSize.X / 2f + 15f, NativeY));
        StoreRow(ui, links);
    }

    private static void Tile(Transform parent, MiniGameTile tile, Vector2 centre, MiniGameManager manager)
    {
        var button = UiObject.CreateButton(tile.Scene, parent, centre + new Vector2(0f, 28f), new Vector2(TileSize, TileSize));
        ((Image)button.TargetGraphic!).Sprite = MenuArt.Catalogue.Sprite(tile.Picture);
        button.OnClick.AddListener(() => manager.Open(tile.Scene));
        UiKit.Label("Caption", parent, centre + new Vector2(0f, -112f), new Vector2(CellWidth, 50f), tile.Caption, 33, ArcadePalette.Ink).GameObject.Name = tile.Scene + "Caption";
    }

    // A native-ad slot; the native ads fill it with the loaded ad or the cross-promotion card when the menu starts.
    private static void NativeSlot(Transform parent, string name, Vector2 position)
    {
        var slot = UiKit.Place(name, parent, UiKit.Centre, position, NativeSize);
        NativeAdCard.Build(slot, slot);
    }

    private static void StoreRow(Transform parent, IReadOnlyList<StoreLink> links)
    {
        var row = UiKit.Layer("StoreLinks", parent);
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            var position = new Vector2((i % LinksPerRow - (LinksPerRow - 1) / 2f) * LinkSpacing, FirstLinkRowY - i / LinksPerRow * LinkRowStep);
            var button = UiObject.CreateButton($"Store{i + 1}", row.Transform, position, new Vector2(LinkSize, LinkSize));
            ((Image)button.TargetGraphic!).Sprite = MenuArt.Catalogue.Sprite("store");
            button.OnClick.AddListener(() => OpenLink(link));
        }
    }

    private static void OpenLink(StoreLink link)
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        ActivityFacade.Of(Engine.Current).OpenAddress(link.Address);
    }
}
