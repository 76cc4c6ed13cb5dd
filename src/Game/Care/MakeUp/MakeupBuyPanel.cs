/*
 * Builds the panel as a dimmed layer with a card on it, and wires its three buttons straight to
 * methods of the given manager. It keeps no state: the caller gets the panel to show or hide and
 * the price label to fill in.
 */
using System.Numerics;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>The make-up shop's buy panel: the tool's price, a coin button, a video button and a close button.</summary>
internal static class MakeupBuyPanel
{
    /// <summary>
    /// The manager must exist before this call, since its methods are bound as the button handlers
    /// here.
    /// </summary>
    public static (GameObject Panel, Text Price) Build(Transform ui, SminkanjeManager manager)
    {
        var panel = UiKit.Layer("BuyPanel", ui);
        panel.AddComponent<Image>().Color = new Color(0.1f, 0.05f, 0.12f, 0.55f);
        var card = UiKit.Place("Card", panel.Transform, UiKit.Centre, Vector2.Zero, new Vector2(760f, 700f));
        card.AddComponent<Image>().Sprite = MakeupArt.Catalogue.Sprite("panel");
        UiKit.Label("Title", card.Transform, new Vector2(0f, 240f), new Vector2(660f, 110f), "Unlock this colour", 64, Ink);
        UiKit.Picture("CoinIcon", card.Transform, new Vector2(-90f, 90f), new Vector2(110f, 110f), HomeArt.Catalogue.Sprite("coin"));
        // The "0" only holds the place until the caller writes a price into the returned label.
        var price = UiKit.Label("Price", card.Transform, new Vector2(50f, 90f), new Vector2(200f, 110f), "0", 80, Ink);
        HomePanels.PanelButton(card.Transform, "BuyForCoins", "Buy", new Vector2(0f, -70f), Coral, manager.BuyForCoins, new Vector2(440f, 130f));
        HomePanels.PanelButton(card.Transform, "WatchVideo", "Watch a video", new Vector2(0f, -230f), Teal, manager.GledajVideo, new Vector2(440f, 130f));
        var close = HomeHud.RoundButton("Close", card.Transform, new Vector2(-30f, -30f), "star", Rose, UiKit.TopRight);
        // RoundButton is given "star" as its icon, which is swapped here for the cross from the
        // make-up catalogue; this relies on the button having a child named "Icon" with an Image.
        close.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = MakeupArt.Catalogue.Sprite("close");
        close.OnClick.AddListener(manager.UgasiPanel);
        panel.SetActive(false);
        return (panel, price);
    }
}
