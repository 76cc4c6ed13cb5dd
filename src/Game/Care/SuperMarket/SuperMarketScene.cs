/*
 * Assembles the shop once, in code: Build makes the world objects and the canvas, then hands the
 * canvas and the scripts to helpers that create one part of the interface each. The helpers either
 * write the parts they make into the fields of SuperMarket and SuperMarketManager or return them
 * for Build to store, so those scripts work on references given here. Clicks run the other way,
 * from button listeners into SuperMarket, BuyFood and SuperMarketManager. Order matters within
 * Build: the sprites and the stand-alone catalogue are set on the market before the background and
 * the category cards read them.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>
/// Builds the supermarket "SuperMarket": a shop wall with the shelf frame, the category selection (seven cards
/// with each category's first food), the page bar with its arrows and title, nine shelf slots with price and
/// percentage, the basket where bought food lands, the coin count, the back button and the three video panels.
/// </summary>
/// <remarks>
/// The camera is orthographic, 10 units high, raised so that the flying copies' rest point sits in the basket near
/// the bottom of the screen; the shelf frame is open behind its boards so the copies show through it.
/// </remarks>
public static class SuperMarketScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SuperMarket";

    /// <summary>Where the camera stands.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 3.2f, -10f);

    /// <summary>
    /// Slots are centred 310 apart but 210 wide, leaving 100 between columns. Rows need the larger
    /// 320 because the tags reach 157 below a slot's centre (128 plus half of 58), while the next
    /// slot's top edge lies 215 below it.
    /// </summary>
    private const float SlotSize = 210f, SlotSpacingX = 310f, SlotSpacingY = 320f, ShelfCentreY = 60f;
    private const float CardSize = 250f;
    private static readonly Color Wall = Color.FromHex("#FFE3C8");
    private static readonly Color Ink = HomePalette.Ink;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the visible height: with the camera at y 3.2 the view runs from -1.8 to 8.2, and
        // world positions such as the smoke's must stay inside that range to be seen.
        camera.OrthographicSize = 5f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Wall;
        new GameObject("CoinAndGems").AddComponent<CoinAndGems>();

        var basket = new GameObject("Basket");
        // Placed relative to FoodJump's own constants, so a change to where copies come to rest
        // moves the basket too. It sits 0.5 deeper than the copies and 0.1 under their floor.
        basket.Transform.Position = new Vector3(0f, FoodJump.Floor - 0.1f, FoodJump.Depth + 0.5f);
        basket.AddComponent<SpriteRenderer>().Sprite = SuperMarketArt.Catalogue.Sprite("basket");

        var ui = UiObject.CreateCanvas("Canvas").Transform;
        var holder = new GameObject("SuperMarket");
        var market = holder.AddComponent<SuperMarket>();
        var manager = new GameObject("SuperMarketManager").AddComponent<SuperMarketManager>();
        var buy = holder.AddComponent<BuyFood>();
        buy.prefab = CopyPrefab();
        // With no living character the market gets a catalogue of its own from the game's content.
        // This has to come before Selection, which reads market.Foods while building the cards.
        if (SingletonVorna.Instance.Alive() is null) market.standAloneCatalogue = FoodCatalogue.Load(Engine.Current.Content);

        market.foodSprite = SuperMarketArt.Catalogue.Sprite("shelfFood");
        market.potionSprite = SuperMarketArt.Catalogue.Sprite("shelfPotion");
        // Uses the food sprite assigned two steps earlier; moved above that assignment, the
        // picture would be built without its shelf.
        market.Background = UiKit.Picture("Background", ui, new Vector2(0f, ShelfCentreY), new Vector2(1000f, 1000f), market.foodSprite);
        Smoke(market);
        Slots(ui, market, buy);
        market.downBracket = PageBar(ui, market);
        market.selectCategory = Selection(ui, market);
        market.coinText = CoinRow(ui);
        IconButton("BackButton", ui, UiKit.TopRight, new Vector2(-40f, -40f), 130f, SuperMarketArt.Catalogue.Sprite("back"), manager.GoToKitchen);
        VideoPanels(ui, manager);
    }

    // The flying copy: a food picture, in front of the basket's back.
    private static Prefab CopyPrefab() => new("FoodCopy", static go =>
    {
        // The tag comes from the manager's constant, so code that looks copies up by that constant
        // keeps matching if the text changes.
        go.Tag = SuperMarketManager.FoodCopyTag;
        go.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        // Order 2 puts copies under the smoke, which uses 3; the basket's renderer is left at its
        // default order.
        go.AddComponent<SpriteRenderer>().SortingOrder = 2;
        go.AddComponent<FoodJump>();
    });

    private static void Smoke(SuperMarket market)
    {
        // The count is tied to the four smoke fields filled at the end, so another emitter needs
        // another field as well.
        var smokes = new GameObject[4];
        for (var i = 0; i < smokes.Length; i++)
        {
            var go = new GameObject($"Smoke{i + 1}");
            // The index encodes the corner: 0 and 1 are left, 2 and 3 right, even ones high and
            // odd ones low. For example, i = 2 gives x 2.2 and y 7.4, the upper right. The depth
            // is 0.5 in front of the copies.
            go.Transform.Position = new Vector3(i < 2 ? -2.2f : 2.2f, i % 2 == 0 ? 7.4f : 0.6f, FoodJump.Depth - 0.5f);
            var ps = go.AddComponent<ParticleSystem>();
            ps.RateOverTime = 6f;
            ps.StartLifetime = 2.2f;
            ps.StartSpeed = 0.25f;
            ps.StartSize = 0.45f;
            ps.StartColor = Color.FromHex("#D9C2FF").WithAlpha(0.7f);
            // Same colour as the start with zero alpha, so a puff fades out without shifting hue.
            ps.EndColor = Color.FromHex("#D9C2FF").WithAlpha(0f);
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.3f;
            ps.SortingOrder = 3;
            // Handed over switched off; nothing in this class turns the smoke on.
            go.SetActive(false);
            smokes[i] = go;
        }
        (market.smoke1, market.smoke2, market.smoke3, market.smoke4) = (smokes[0], smokes[1], smokes[2], smokes[3]);
    }

    /// <summary>
    /// Fills the market's price, expAdd and foodImage by slot index, so those three must already
    /// hold SlotCount places and index s means the same slot in each.
    /// </summary>
    private static void Slots(Transform ui, SuperMarket market, BuyFood buy)
    {
        var shelf = UiKit.Layer("Shelf", ui);
        var tag = SuperMarketArt.Catalogue.Sprite("tag");
        for (var s = 0; s < SuperMarket.SlotCount; s++)
        {
            // Integer division gives the row and the remainder the column. Slot 5 is column 2, row
            // 1, so it lands at x 310, y 400 - 320 = 80.
            var at = new Vector2((s % 3 - 1) * SlotSpacingX, ShelfCentreY + 340f - s / 3 * SlotSpacingY);
            var button = UiObject.CreateButton($"Food{s}", shelf.Transform, at, new Vector2(SlotSize, SlotSize));
            // Declared inside the loop so that each click listener captures its own slot; a
            // variable shared across the loop would make all nine buttons buy from the last one.
            var slot = button.GameObject;
            slot.AddComponent<foodPrice>();
            // BuyFood receives the slot object itself, which carries the foodPrice component added
            // above.
            button.OnClick.AddListener(() => buy.InstantiateFood(slot));
            var price = UiKit.Place("PriceTag", slot.Transform, UiKit.Centre, new Vector2(-52f, -128f), new Vector2(150f, 58f));
            price.AddComponent<Image>().Sprite = tag;
            UiKit.Picture("Coin", price.Transform, new Vector2(-46f, 0f), new Vector2(44f, 44f), HomeArt.Catalogue.Sprite("coin"));
            market.price[s] = UiKit.Label("Price", price.Transform, new Vector2(22f, 0f), new Vector2(90f, 54f), "0", 38, Ink);
            // The two tags meet edge to edge: the price tag spans -127 to 23 and this one 23 to
            // 133, so widening either means moving the other.
            var percent = UiKit.Place("PercentTag", slot.Transform, UiKit.Centre, new Vector2(78f, -128f), new Vector2(110f, 58f));
            percent.AddComponent<Image>().Sprite = tag;
            market.expAdd[s] = UiKit.Label("Percent", percent.Transform, Vector2.Zero, new Vector2(106f, 54f), "0 %", 32, HomePalette.Teal);
            market.foodImage[s] = slot;
        }
    }

    private static GameObject PageBar(Transform ui, SuperMarket market)
    {
        var bar = UiKit.Place("DownBracket", ui, UiKit.Centre, new Vector2(0f, 690f), new Vector2(1000f, 170f));
        var back = bar.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Color.FromHex("#FFF1DC");
        market.nameCategory = UiKit.Label("NameCategory", bar.Transform, Vector2.Zero, new Vector2(600f, 130f), "", 72, Ink);
        // The arrow replaces the picture of the button's own graphic, which relies on CreateButton
        // supplying an Image; another kind of graphic would fail at the cast.
        var prev = UiObject.CreateButton("Prev", bar.Transform, new Vector2(-400f, 0f), new Vector2(140f, 140f));
        ((Image)prev.TargetGraphic!).Sprite = SuperMarketArt.Catalogue.Sprite("arrowLeft");
        prev.OnClick.AddListener(market.Prev);
        var next = UiObject.CreateButton("Next", bar.Transform, new Vector2(400f, 0f), new Vector2(140f, 140f));
        ((Image)next.TargetGraphic!).Sprite = SuperMarketArt.Catalogue.Sprite("arrowRight");
        next.OnClick.AddListener(market.Next);
        // The bar shares its height, 690, with the selection's title, so it starts hidden to keep
        // the two from overlapping.
        bar.SetActive(false);
        return bar;
    }

    private static GameObject Selection(Transform ui, SuperMarket market)
    {
        var select = UiKit.Layer("SelectCategory", ui);
        UiKit.Label("Title", select.Transform, new Vector2(0f, 690f), new Vector2(900f, 150f), "Supermarket", 96, Ink);
        // Position in this list decides which catalogue entry gives a card its icon and name, so
        // the openers must stay in catalogue order.
        Action[] opens = [market.OpenFirst, market.OpenSecond, market.OpenThird, market.OpenFourth, market.OpenFive, market.OpenSix, market.OpenSeven];
        var catalogue = market.Foods;
        for (var k = 0; k < opens.Length; k++)
        {
            var row = k / 3;
            // Rows 0 and 1 are full; the third holds what is left, here 7 - 6 = 1 card. This fits
            // seven to nine openers; a tenth would be counted into the third row's width although
            // it starts a fourth.
            var inRow = row < 2 ? 3 : opens.Length - 6;
            // Subtracting half the row's width centres it: card 3 gets (0 - 1) * 300 = -300 at y
            // 60, and the lone card 6 gets x 0 at y -270.
            var at = new Vector2((k % 3 - (inRow - 1) / 2f) * 300f, 390f - row * 330f);
            var card = UiObject.CreateButton($"Category{k + 1}", select.Transform, at, new Vector2(CardSize, CardSize + 40f));
            ((Image)card.TargetGraphic!).Sprite = SuperMarketArt.Catalogue.Sprite("card");
            card.OnClick.AddListener(opens[k]);
            // A catalogue with fewer than seven categories still yields seven clickable cards; the
            // surplus ones have no icon and an empty name.
            var category = k < catalogue.Count ? catalogue[k] : null;
            // Comparing a missing count with 0 is false, so a missing category and an empty one
            // both end in no icon instead of an index error.
            var first = category?.foodOneElements.Count > 0 ? category.foodOneElements[0].foodImage : null;
            UiKit.Picture("Icon", card.Transform, new Vector2(0f, 30f), new Vector2(170f, 170f), first);
            UiKit.Label("Name", card.Transform, new Vector2(0f, -100f), new Vector2(240f, 60f), category?.nameFood ?? "", 36, Ink);
        }
        return select;
    }

    private static Text CoinRow(Transform ui)
    {
        var box = UiKit.Place("Coins", ui, UiKit.TopLeft, new Vector2(36f, -48f), new Vector2(330f, 110f));
        var back = box.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = HomePalette.Cream;
        UiKit.Picture("CoinIcon", box.Transform, new Vector2(-110f, 0f), new Vector2(96f, 96f), HomeArt.Catalogue.Sprite("coin"));
        // The "0" stands until the market writes to the returned text, which Build stores as
        // coinText.
        return UiKit.Label("CoinText", box.Transform, new Vector2(40f, 0f), new Vector2(200f, 90f), "0", 60, Ink);
    }

    /// <summary>
    /// Builds the button by hand because it needs a corner anchor, which the CreateButton calls
    /// here do not take; the image must therefore be set as the target graphic explicitly.
    /// </summary>
    private static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Vorna.Platform.Textures.Sprite? sprite, Action onClick)
    {
        var go = UiKit.Place(name, parent, anchor, position, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void VideoPanels(Transform ui, SuperMarketManager manager)
    {
        // The 20 in these messages is plain text, so a changed reward needs the wording here and
        // in the thank-you panel changed too.
        manager.videoPanel = Panel(ui, "VideoPanel", "More coins?", "Watch a video and get 20 coins.", ("Watch", manager.WatchVideo), ("Close", manager.CloseVideoPanel));
        manager.disconectPanel = Panel(ui, "DisconectPanel", "One moment", "Waiting for the video...", ("Close", manager.CloseDisconectPanel));
        manager.completePanel = Panel(ui, "CompletePanel", "Thank you!", "You got 20 coins.", ("Great", manager.CloseCompletePanel));
    }

    private static GameObject Panel(Transform ui, string name, string title, string message, params (string Label, Action Click)[] buttons)
    {
        var panel = HomePanel.Build(name, ui, title);
        // Relies on HomePanel.Build making a child named "Card"; the picture, message and buttons
        // are all placed under it.
        var card = panel.Transform.Find("Card")!;
        // The picture is chosen by the panel's name, so renaming "VideoPanel" at the call would
        // silently turn its video icon into a coin.
        UiKit.Picture("Coin", card, new Vector2(0f, 150f), new Vector2(160f, 160f), HomeArt.Catalogue.Sprite(name == "VideoPanel" ? "iconVideo" : "coin"));
        UiKit.Label("Message", card, new Vector2(0f, -20f), new Vector2(760f, 140f), message, 48, Ink);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (label, click) = buttons[i];
            // Buttons stack downwards: the first at -200, the second at -370, leaving 30 between
            // them as each is 140 high.
            var y = -200f - i * 170f;
            var button = UiObject.CreateButton(label + "Button", card, new Vector2(0f, y), new Vector2(480f, 140f));
            var image = (Image)button.TargetGraphic!;
            image.Sprite = HomeArt.Catalogue.Sprite("pill");
            // Colour follows position, not meaning: "Close" is Rose as the second button of the
            // video panel but Mint where it stands alone.
            image.Color = i == 0 ? HomePalette.Mint : HomePalette.Rose;
            UiKit.Label("Label", button.Transform, Vector2.Zero, new Vector2(460f, 120f), label, 56, Color.white);
            button.OnClick.AddListener(() => click());
        }
        return panel;
    }
}
