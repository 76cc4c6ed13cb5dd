/*
 * Builds the decoration mode's interface once and hands its parts to the hub, which owns what
 * happens afterwards. Build is the entry: it puts a decorate button on each room's layer, then
 * creates a root that holds the done button, four category bars, the item browser and the
 * buy-early panel. The objects the hub has to show, hide or fill are stored in its fields, and the
 * buttons call its methods, so no state is kept here. The room layers must already be set on the
 * hub, since a missing one gets no button.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// Decoration mode's screens: a decorate button on each room's layer, and under the decoration root the four rooms'
/// category bars (one icon per slot), the item browser with its arrows, name, price, level badge and buttons, and the
/// buy-early panel. Every button goes through the hub.
/// </summary>
internal static class HomeDecorBars
{
    // The bars sit at the top, so the floors, rugs and furniture being tried stay in sight below them.
    private const float BarY = -40f;
    /// <summary>
    /// Room for two rows of buttons: 120 + 12 + 120 makes 252, which leaves 19 above and below. A
    /// third row would not fit.
    /// </summary>
    private const float BarHeight = 290f;
    private const float BrowserY = -350f;
    // The browser card is tall enough that its arrows, rows and buttons stay inside the panel's rim.
    private const float BrowserHeight = 380f, BrowserButtonsY = -90f, ArrowX = 400f;
    private const float DoneY = 150f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    // Four slot buttons a row stay clear of the bar's rounded ends.
    private static readonly Vector2 IconSize = new(220f, 120f);
    private static readonly Vector2 SmallButton = new(240f, 120f);
    // The decorate button's place from the top right corner; the bedroom's star mobile hangs where the others have
    // it, so there it sits in the right-hand column under the lamp switch.
    private static readonly Vector2 DecorateAt = new(-440f, -360f), BedroomDecorateAt = new(-110f, -760f);

    /// <summary>
    /// In these tables the first text is the key by which the hub and the slot lookup find the
    /// furniture, and also the button's object name; the second is only what the player reads.
    /// "wall" stands in all four tables, so a key alone does not tell the room.
    /// </summary>
    private static readonly (string Slot, string Label)[] Living =
        [("wall", "Walls"), ("floor", "Floor"), ("carpet", "Rug"), ("leftAsset", "Sofa"), ("rightAsset", "Lamp"), ("Up", "Window")];
    private static readonly (string Slot, string Label)[] Kitchen =
        [("wall", "Walls"), ("fridgeKitchen", "Fridge"), ("tableKitchen", "Table"), ("UpKitchen", "Window")];
    private static readonly (string Slot, string Label)[] Wc =
        [("wall", "Walls"), ("floorWc", "Floor"), ("carpetWc", "Mat"), ("handsWc", "Basin"), ("windowWc", "Window"), (DecorationCatalogue.BathSlot, "Bath")];
    private static readonly (string Slot, string Label)[] Bedroom =
        [("wall", "Walls"), ("bedBedRoom", "Bed"), ("bedClothesBedRoom", "Sheets"), ("lampBedRoom", "Lamp")];

    /// <summary>
    /// Call it after the room layers exist and once per hub, as each call adds new buttons and
    /// overwrites the hub's references.
    /// </summary>
    public static void Build(Transform ui, SwitchingRoom hub)
    {
        DecorateButton(hub.livingRoomCanvas, hub.OpenArrangmentLiving, DecorateAt);
        DecorateButton(hub.kitchenROomCanvas, hub.OpenArrangmentKitchen, DecorateAt);
        DecorateButton(hub.wcRoomCanvas, hub.OpenArrangmentWc, DecorateAt);
        DecorateButton(hub.bedRoomCanvas, hub.OpenArrangmentBedRoom, BedroomDecorateAt);

        var root = UiKit.Layer("MainArrangment", ui);
        hub.MainArrangment = root;
        // Being a child of the root, the done button serves all four rooms and disappears with the
        // root.
        var done = UiKit.Place("Done", root.Transform, UiKit.Bottom, new Vector2(0f, DoneY), SmallButton, UiKit.Centre);
        HomePanels.PanelButton(done.Transform, "CloseArrangment", "Done", Vector2.Zero, Teal, hub.CloseArrangment, SmallButton);
        hub.arrangmentLiving = Bar(root.Transform, "ArrangmentLiving", hub, Living);
        hub.arrangmentKitchen = Bar(root.Transform, "ArrangmentKitchen", hub, Kitchen);
        hub.arrangmentWc = Bar(root.Transform, "ArrangmentWc", hub, Wc);
        hub.arrangmentBedRoom = Bar(root.Transform, "ArrangmentBedRoom", hub, Bedroom);
        Browser(root.Transform, hub);
        BuyNowPanel(root.Transform, hub);
        // The bars and the browser are also switched off one by one, so opening the mode takes the
        // root and then the wanted bar.
        root.SetActive(false);
    }

    private static void DecorateButton(GameObject? layer, Action open, Vector2 at)
    {
        // A room without a layer is skipped, and the rest of the interface is still built.
        if (layer is null) return;
        var button = HomeHud.RoundButton("DecorateButton", layer.Transform, at, "star", Honey, UiKit.TopRight);
        button.OnClick.AddListener(open);
    }

    private static GameObject Bar(Transform parent, string name, SwitchingRoom hub, (string Slot, string Label)[] slots)
    {
        var bar = UiKit.Place(name, parent, Top, new Vector2(0f, BarY), new Vector2(1080f, BarHeight));
        var back = bar.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Cream.WithAlpha(0.85f);
        var columns = Math.Min(slots.Length, 4);
        // Division rounded up: six slots give (6 + 3) / 4 = 2 rows, four give 1. An empty table
        // would make columns 0 and the division fail.
        var rows = (slots.Length + columns - 1) / columns;
        for (var i = 0; i < slots.Length; i++)
        {
            var (slot, label) = slots[i];
            var row = i / columns;
            // The last row may be shorter, and is centred by its own count: with six slots the
            // rows hold 4 and 2.
            var inRow = Math.Min(columns, slots.Length - row * columns);
            // Positions are measured from the bar's middle with a step of 234: four buttons stand
            // at -351, -117, 117 and 351, two at -117 and 117.
            var x = (i % columns - (inRow - 1) / 2f) * (IconSize.X + 14f);
            // Rows are 132 apart around the middle, so two rows lie at 66 and -66 and a single one
            // at 0.
            var y = (rows - 1) / 2f * (IconSize.Y + 12f) - row * (IconSize.Y + 12f);
            HomePanels.PanelButton(bar.Transform, slot, label, new Vector2(x, y), Coral, () =>
            {
                // Restore is called for the slot before its icon click, and it runs even if no
                // slot is found. The lookup waits for the tap, so the furniture need not exist
                // while the bars are built. Each button keeps its own slot, since the variable
                // belongs to one pass of the loop.
                hub.RestoreElement(slot);
                SlotOf(hub, slot)?.IconClick();
            }, IconSize);
        }
        bar.SetActive(false);
        return bar;
    }

    /// <summary>
    /// The bath has a field of its own on the hub and is picked out first; other names go to the
    /// shared lookup. Null means no such slot, and the caller then skips the click.
    /// </summary>
    private static InstantiateArrangmentElement? SlotOf(SwitchingRoom hub, string name) =>
        name == DecorationCatalogue.BathSlot ? hub.bath : Catalogues.SlotOf(hub, name);

    private static void Browser(Transform parent, SwitchingRoom hub)
    {
        var bar = UiKit.Place("DownArrangment", parent, Top, new Vector2(0f, BrowserY), new Vector2(1040f, BrowserHeight));
        hub.downArrangment = bar;
        var back = bar.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("panel");
        var t = bar.Transform;
        // The arrows reach 470 from the middle, against a half width of 520, which leaves 50 to
        // the card's edge; widening them eats into that.
        HomePanels.PanelButton(t, "Previous", "<", new Vector2(-ArrowX, 60f), Lavender, hub.PreviousElement, new Vector2(140f, 140f));
        HomePanels.PanelButton(t, "Next", ">", new Vector2(ArrowX, 60f), Lavender, hub.NextElement, new Vector2(140f, 140f));
        hub.nameElement = UiKit.Label("NameElement", t, new Vector2(0f, 110f), new Vector2(640f, 80f), "", 54, Ink);
        UiKit.Picture("CoinIcon", t, new Vector2(-90f, 25f), new Vector2(64f, 64f), HomeArt.Catalogue.Sprite("coin")).RaycastTarget = false;
        hub.priceElement = UiKit.Label("PriceElement", t, new Vector2(20f, 25f), new Vector2(180f, 70f), "", 48, Ink);

        // The badge spans x -460 to -40, and its early button sticks out to -25, still clear of
        // the buy button, whose left edge is at 130.
        var level = UiKit.Place("Levelobject", t, UiKit.Centre, new Vector2(-250f, BrowserButtonsY), new Vector2(420f, 120f));
        hub.Levelobject = level;
        hub.lockElement = UiKit.Picture("LockElement", level.Transform, new Vector2(-185f, 0f), new Vector2(64f, 64f), PanelArt.Catalogue.Sprite("lock")).GameObject;
        UiKit.Label("LevelLabel", level.Transform, new Vector2(-90f, 0f), new Vector2(130f, 70f), "Level", 40, Ink).RaycastTarget = false;
        hub.levelText = UiKit.Label("LevelText", level.Transform, new Vector2(0f, 0f), new Vector2(70f, 70f), "", 44, Ink);
        // The buy-early button sits inside the level badge, so it goes with the badge when a bought item follows a locked one.
        hub.buyNow = HomePanels.PanelButton(level.Transform, "BuyNow", "Early", new Vector2(130f, 0f), Honey, hub.BuyNow, new Vector2(190f, 100f)).GameObject;

        // Buy and use share one place and size, so only one of them may be shown at a time; use
        // starts hidden.
        hub.buyElement = HomePanels.PanelButton(t, "BuyElement", "Buy", new Vector2(250f, BrowserButtonsY), Coral, hub.BuyItem, SmallButton).GameObject;
        hub.selectElement = HomePanels.PanelButton(t, "SelectElement", "Use", new Vector2(250f, BrowserButtonsY), Teal, hub.SelectItem, SmallButton).GameObject;
        hub.selectElement.SetActive(false);
        bar.SetActive(false);
    }

    private static void BuyNowPanel(Transform parent, SwitchingRoom hub)
    {
        var panel = HomePanel.Build("BuyNowPanel", parent, "Buy early?", new Vector2(800f, 640f));
        hub.buyNowPanel = panel;
        // The panel's first child is taken as its card, and the contents go on that. This relies
        // on the order in which HomePanel.Build adds its children.
        var card = panel.Transform.GetChild(0);
        UiKit.Label("Unlocks", card, new Vector2(-60f, 120f), new Vector2(360f, 70f), "Unlocks at level", 40, Ink).RaycastTarget = false;
        hub.levelTextBuyNow = UiKit.Label("LevelTextBuyNow", card, new Vector2(170f, 120f), new Vector2(100f, 70f), "", 48, Ink);
        UiKit.Picture("CoinIcon", card, new Vector2(-70f, 20f), new Vector2(70f, 70f), HomeArt.Catalogue.Sprite("coin")).RaycastTarget = false;
        hub.priceBuyNow = UiKit.Label("PriceBuyNow", card, new Vector2(50f, 20f), new Vector2(180f, 70f), "", 52, Ink);
        HomePanels.PanelButton(card, "BuyNowButton", "Buy", new Vector2(-170f, -170f), Coral, hub.BuyNowButton, SmallButton);
        HomePanels.PanelButton(card, "QuitBuyNow", "Close", new Vector2(170f, -170f), Lavender, hub.quitBuyNow, SmallButton);
    }
}
