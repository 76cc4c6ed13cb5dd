/*
 * Assembles the wardrobe scene in code: services, coins, camera, room, pet, controller, categories
 * and finally the interface. Build runs these steps in order, because later ones use what earlier
 * ones return: the categories need the pet and the catalogue, and the category row needs the
 * categories. The interface methods store the texts, panels and buttons they create in the
 * manager's fields and wire clicks to its methods. From then on the manager forwards those clicks
 * to the chosen category, so a field left unset here means a part the manager cannot reach.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>
/// Builds the wardrobe "Wardrobe": a dressing room with the pet in the middle, the coin count and the back button at
/// the top, the six category buttons at the bottom, the item browser above them (arrows beside the pet, the entry's
/// name, price, level and lock, buy, video, wear and buy-now buttons) and the buy-now panel.
/// </summary>
/// <remarks>
/// The categories are components of their own under "Categories", filled from the one wardrobe catalogue like the
/// pet's loaders. Opened without the home (a test or a direct start), the scene builds the persistent pet itself
/// and dresses it from its loaders.
/// </remarks>
public static class WardrobeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Wardrobe";

    /// <summary>Where the pet stands.</summary>
    public static readonly Vector3 PetSpot = Vector3.Zero;

    /// <summary>
    /// The camera stands on the -z side and looks slightly down toward +z, so the back wall and the
    /// cupboards belong at positive z, behind the pet.
    /// </summary>
    private static readonly Vector3 CameraPosition = new(0f, 1.1f, -5.6f), CameraTarget = new(0f, 0.75f, 0f);
    /// <summary>
    /// Taken as centre heights, the 340 high card at 590 has its lower edge at 420, and the 170
    /// high button row at 300 has its upper edge at 385, which leaves 35 between them. Moving one
    /// means checking the other.
    /// </summary>
    private const float FieldOfView = 40f, ButtonRowY = 300f, CardY = 590f;
    // The info card: its rows (name, level and price, the buttons) stay inside the panel's rim, about 30 px thick.
    private const float CardHeight = 340f, NameRowY = 110f, LevelRowY = 25f, ButtonsY = -80f;
    /// <summary>
    /// Two of these side by side at x -220 and 220 span -420 to 420, with a gap of 40 between them,
    /// and fit the 960 wide card.
    /// </summary>
    private static readonly Vector2 CardPill = new(400f, 110f);
    private static readonly Color Wall = Color.FromHex("#F7D9E3"), Floor = Color.FromHex("#C99E7A");

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();
        new GameObject("CoinAndGems").AddComponent<CoinAndGems>();
        var stage = new GameObject("Stage").Transform;
        var camera = RoomKit.Camera(stage, CameraPosition, CameraTarget, FieldOfView, Wall);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        var cameraAnimator = camera.GameObject.AddComponent<Animator>();
        cameraAnimator.RuntimeAnimatorController = CameraController();
        Room(stage);

        // One loaded catalogue serves both the pet's loaders and the categories, so the entries
        // offered and the entries worn come from the same data.
        var catalogue = Catalogues.LoadWardrobe(Engine.Current.Content);
        // The pet comes before the manager, whose Awake looks it up to show it and to set its
        // room.
        var pet = Pet(catalogue);
        var manager = new GameObject("WardrobeManager").AddComponent<WardrobeManager>();
        manager.animCamera = cameraAnimator;
        manager.wardrobeController = PetControllers.Wardrobe([WardrobeCatalogue.Clothes, WardrobeCatalogue.Tie]);
        var categories = Categories(catalogue, pet);

        var ui = UiObject.CreateCanvas("WardrobeCanvas").Transform;
        Top(ui, manager);
        Browser(ui, manager);
        CategoryRow(ui, manager, categories);
        BuyNowPanel(ui, manager);
    }

    // The kept pet when the home made it, else a new one dressed from its loaders; either way standing in the room.
    private static SingletonVorna Pet(WardrobeCatalogue catalogue)
    {
        var pet = SingletonVorna.Instance.Alive();
        if (pet is null)
        {
            pet = HomeScene.BuildCharacter();
            // The loaders must hold their entries before Load can put the saved choices on. A kept
            // pet skips both steps and stays dressed as it arrived.
            OutfitFill.FillLoaders(catalogue, pet);
            pet.Load();
        }
        if (pet._character.Alive() is { } character)
        {
            // A kept pet may still have the place and rotation another scene gave it, so both are
            // set again here. Without a live character the step is skipped.
            character.Transform.Position = PetSpot;
            character.Transform.Rotation = Quaternion.Identity;
        }
        return pet;
    }

    private static OutfitCategory[] Categories(WardrobeCatalogue catalogue, SingletonVorna pet)
    {
        var holder = new GameObject("Categories").Transform;
        // The array keeps the order of CategoryNames, and CategoryRow lays its buttons out in that
        // same order from left to right.
        var list = new OutfitCategory[WardrobeCatalogue.CategoryNames.Count];
        for (var i = 0; i < list.Length; i++)
        {
            var name = WardrobeCatalogue.CategoryNames[i];
            var go = ObjectKit.Child(name, holder);
            // Only clothes and tie use InstantiateClothes; every other name falls to the second
            // component, hats and glasses included. A name added to the catalogue would land there
            // too, and would also need a picture in WardrobeIcons for its button.
            OutfitCategory category = name is WardrobeCatalogue.Clothes or WardrobeCatalogue.Tie
                ? go.AddComponent<InstantiateClothes>()
                : go.AddComponent<InstantiateWardrobeTexture>();
            OutfitFill.Fill(category, catalogue, name, pet);
            list[i] = category;
        }
        return list;
    }

    private static void Room(Transform stage)
    {
        var floor = PrimitiveMeshes.CreateObject(PrimitiveType.Plane, "Floor");
        floor.Transform.SetParent(stage, worldPositionStays: false);
        floor.Transform.LocalScale = new Vector3(1.2f, 1f, 1.2f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("WardrobeFloor", ShaderKind.Lit) { Color = Floor };
        var wall = PrimitiveMeshes.CreateObject(PrimitiveType.Quad, "Wall");
        wall.Transform.SetParent(stage, worldPositionStays: false);
        // Centred at y 3 and 8 high, the wall runs from -1 to 7, so it reaches below the floor at
        // 0 and leaves no gap at the joint.
        wall.Transform.LocalPosition = new Vector3(0f, 3f, 3f);
        wall.Transform.LocalScale = new Vector3(14f, 8f, 1f);
        wall.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("WardrobeWall", ShaderKind.Lit) { Color = Wall };
        foreach (var side in new[] { -1f, 1f })
        {
            var rail = PrimitiveMeshes.CreateObject(PrimitiveType.Box, side < 0 ? "ShelfLeft" : "ShelfRight");
            rail.Transform.SetParent(stage, worldPositionStays: false);
            // Half of the 2.2 height as y stands the cupboard on the floor. Its back lies at z
            // 2.9, just in front of the wall at 3, and its inner side at 1.3 from the middle keeps
            // clear of the pet.
            rail.Transform.LocalPosition = new Vector3(1.9f * side, 1.1f, 2.6f);
            rail.Transform.LocalScale = new Vector3(1.2f, 2.2f, 0.6f);
            rail.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("WardrobeCupboard", ShaderKind.Lit) { Color = Color.FromHex("#FFF4E0") };
        }
    }

    private static AnimatorController CameraController()
    {
        var controller = new AnimatorController("WardrobeCamera");
        // The clip has no curves, so playing this state leaves the camera where it was placed; it
        // gives the animator a state of that name to play.
        controller.AddLayer("Base Layer").AddState(OutfitCategory.CameraState, new AnimationClip(OutfitCategory.CameraState, loop: true));
        return controller;
    }

    private static void Top(Transform ui, WardrobeManager manager)
    {
        manager.coinText = HomeHud.CoinCounter(ui);
        // A rise of 0 adds no Active curve, so the coin counter swells to 1.25 and stays visible.
        manager.coinText.GameObject.AddComponent<Animator>().RuntimeAnimatorController = Pulse("CoinText", OutfitCategory.CoinState, 1.25f, 0f);
        manager.textMinus = UiKit.Label("TextMinus", ui, new Vector2(-340f, 770f), new Vector2(300f, 90f), "", 60, Coral);
        // A swell of 1 keeps the scale curves flat, and the non-zero rise adds the curve that
        // hides the text at the end.
        manager.textMinus.GameObject.AddComponent<Animator>().RuntimeAnimatorController = Pulse("TextMinus", OutfitCategory.MinusState, 1f, 60f);
        var home = UiKit.Place("BackButton", ui, UiKit.TopRight, new Vector2(-100f, -100f), new Vector2(130f, 130f));
        var image = home.AddComponent<Image>();
        image.Sprite = SuperMarketArt.Catalogue.Sprite("back");
        var button = home.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(manager.LoagMain);
        UiKit.Label("Title", ui, new Vector2(0f, 770f), new Vector2(500f, 110f), "Wardrobe", 76, Ink);
    }

    // A short swell of the text, and for the minus a rise: the counters' animations.
    private static AnimatorController Pulse(string name, string state, float swell, float rise)
    {
        // The empty path aims the curves at the object that holds the animator. The scale goes
        // from 1 to the swell at 0.15 s and back to 1 at 0.4 s.
        var clip = new AnimationClip(state);
        clip.SetCurve("", AnimatedProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, swell), new Keyframe(0.4f, 1f)));
        clip.SetCurve("", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, swell), new Keyframe(0.4f, 1f)));
        // The rise serves only as a switch: its size is not used and the text does not move. Any
        // non-zero value keeps the object active until 2.2 s and turns it off by 2.3 s.
        if (rise != 0f) clip.SetCurve("", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(2.2f, 1f), new Keyframe(2.3f, 0f)));
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Base Layer");
        // This state carries no clip, so the text is not animated while the animator is in it.
        layer.AddState("Rest");
        layer.AddState(state, clip);
        return controller;
    }

    private static void Browser(Transform ui, WardrobeManager manager)
    {
        var browser = UiKit.Layer("MainArrangment", ui);
        manager.mainArrangment = browser;
        // The arrows call the manager and not a category, so they need no new wiring when the
        // category changes. Until one is chosen the operation slots are empty and a click does
        // nothing.
        Arrow(browser.Transform, "Prev", -430f, "arrowLeft", manager.Previous);
        Arrow(browser.Transform, "Next", 430f, "arrowRight", manager.Next);

        var card = UiKit.Place("Card", browser.Transform, UiKit.Bottom, new Vector2(0f, CardY), new Vector2(960f, CardHeight), UiKit.Centre);
        var back = card.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("panel");
        back.Color = Cream.WithAlpha(0.94f);
        manager._name = UiKit.Label("Name", card.Transform, new Vector2(0f, NameRowY), new Vector2(700f, 90f), "", 62, Ink);
        manager.lockIcon = UiKit.Picture("Lock", card.Transform, new Vector2(-380f, NameRowY), new Vector2(90f, 90f), WardrobeIcons.Catalogue.Sprite("lock")).GameObject;
        var level = UiKit.Place("LevelRow", card.Transform, UiKit.Centre, new Vector2(-250f, LevelRowY), new Vector2(300f, 70f));
        UiKit.Label("LevelLabel", level.Transform, new Vector2(-50f, 0f), new Vector2(180f, 70f), "Level", 44, Teal);
        manager._level = UiKit.Label("Level", level.Transform, new Vector2(80f, 0f), new Vector2(90f, 70f), "0", 48, Teal);
        // Despite its name, this object holds the coin and the price; the unlock level sits in
        // "LevelRow" above. The manager's levelObject therefore shows or hides the price.
        var price = UiKit.Place("LevelObject", card.Transform, UiKit.Centre, new Vector2(230f, LevelRowY), new Vector2(260f, 80f));
        UiKit.Picture("Coin", price.Transform, new Vector2(-80f, 0f), new Vector2(70f, 70f), HomeArt.Catalogue.Sprite("coin"));
        manager._price = UiKit.Label("Price", price.Transform, new Vector2(40f, 0f), new Vector2(160f, 70f), "0", 52, Ink);
        manager.levelObject = price;

        // The four buttons share one row and are not meant to show together: the pills at x 0
        // cover -200 to 200 and would overlap Buy, which ends at -20, and Buy now, which starts at
        // 20. The manager keeps each object so that it can be switched on its own.
        manager.buyButton = Pill(card.Transform, "BuyButton", new Vector2(-220f, ButtonsY), "Buy", Mint, manager.Buyitem, CardPill);
        manager.BuynowButton = Pill(card.Transform, "BuyNowButton", new Vector2(220f, ButtonsY), "Buy now", Honey, manager.BuyNow, CardPill);
        manager.watchVideo = Pill(card.Transform, "WatchVideo", new Vector2(0f, ButtonsY), "Watch", Coral, manager.WatchVideoFunc, CardPill);
        // The icon lies on top of the button, so it must not take the pointer itself, or a click
        // on it would miss the button.
        UiKit.Picture("VideoIcon", manager.watchVideo.Transform, new Vector2(-125f, 0f), new Vector2(70f, 70f), HomeArt.Catalogue.Sprite("iconVideo")).RaycastTarget = false;
        manager.selectButton = Pill(card.Transform, "SelectButton", new Vector2(0f, ButtonsY), "Wear", Teal, manager.Select, CardPill);
        // The browser starts hidden, since no category is bound yet and its texts have no entry to
        // show.
        browser.SetActive(false);
    }

    private static void CategoryRow(Transform ui, WardrobeManager manager, OutfitCategory[] categories)
    {
        var row = UiKit.Place("Categories", ui, UiKit.Bottom, new Vector2(0f, ButtonRowY), new Vector2(1080f, 170f), UiKit.Centre);
        for (var i = 0; i < categories.Length; i++)
        {
            var category = categories[i];
            var name = category.nameForSave;
            // Subtracting half of the last index centres the row whatever the count. Six
            // categories stand at -425, -255, -85, 85, 255 and 425.
            var button = HomeHud.RoundButton(name + "Button", row.Transform, new Vector2((i - (categories.Length - 1) / 2f) * 170f, 0f), "disc", Cream, UiKit.Centre);
            UiKit.Picture("Category", button.Transform, Vector2.Zero, new Vector2(100f, 100f), WardrobeIcons.Catalogue.Sprite(name)).RaycastTarget = false;
            button.OnClick.AddListener(() =>
            {
                // The order matters: RestoreElement calls the load slot while it still belongs to
                // the category browsed before, which undoes that preview. Letting the new category
                // take over first would leave the old preview on the pet. Both variables are
                // declared inside the loop, so each button keeps its own.
                manager.RestoreElement(name);
                category.IconClic();
            });
        }
    }

    private static void BuyNowPanel(Transform ui, WardrobeManager manager)
    {
        var panel = HomePanel.Build("BuyNowPanel", ui, "Buy it early?", new Vector2(860f, 760f));
        // The lookup relies on HomePanel naming its inner child "Card"; the exclamation mark only
        // quiets the compiler and checks nothing.
        var card = panel.Transform.Find("Card")!;
        UiKit.Label("Unlocks", card, new Vector2(-60f, 150f), new Vector2(520f, 80f), "Opens at level", 48, Ink);
        manager._LevelBuyNow = UiKit.Label("Level", card, new Vector2(250f, 150f), new Vector2(120f, 80f), "0", 56, Teal);
        UiKit.Picture("Coin", card, new Vector2(-90f, 30f), new Vector2(100f, 100f), HomeArt.Catalogue.Sprite("coin"));
        manager.coinsBuyNow = UiKit.Label("Price", card, new Vector2(60f, 30f), new Vector2(220f, 90f), "0", 64, Ink);
        var confirm = Pill(card, "ConfirmButton", new Vector2(0f, -120f), "Buy", Mint, manager.BuyNowBuy);
        manager.wardrobeButtonBuyNow = confirm.GetComponent<Button>();
        Pill(card, "CloseButton", new Vector2(0f, -270f), "Not now", Rose, manager.CloseBuyNow);
        // The manager's Update looks at this panel first when Back is pressed, so while it is open
        // the key closes it and does not leave the wardrobe.
        manager.buyNowPanel = panel;
    }

    private static void Arrow(Transform parent, string name, float x, string sprite, Action click)
    {
        var button = UiObject.CreateButton(name, parent, new Vector2(x, 80f), new Vector2(150f, 150f));
        ((Image)button.TargetGraphic!).Sprite = SuperMarketArt.Catalogue.Sprite(sprite);
        button.OnClick.AddListener(() => click());
    }

    private static GameObject Pill(Transform parent, string name, Vector2 at, string label, Color tint, Action click, Vector2? size = null)
    {
        // Without a size the pill is 400 by 120, as in the buy-now panel. The label is 20 narrower
        // and 10 lower than the pill, so a card pill of 400 by 110 gets a label of 380 by 100.
        var extent = size ?? new Vector2(400f, 120f);
        var button = UiObject.CreateButton(name, parent, at, extent);
        var image = (Image)button.TargetGraphic!;
        image.Sprite = HomeArt.Catalogue.Sprite("pill");
        image.Color = tint;
        UiKit.Label("Label", button.Transform, Vector2.Zero, extent - new Vector2(20f, 10f), label, 50, Color.white);
        button.OnClick.AddListener(() => click());
        return button.GameObject;
    }
}
