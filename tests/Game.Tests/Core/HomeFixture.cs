/*
 * Builds small scenes by hand so that tests can drive meters, wallet, hub and level-up without the
 * full game. The constructor resets the statics and registers one builder per scene; Boot and Load
 * make the engine run a builder, which creates the objects and stores them in the properties that
 * tests read. Reopen ends the run and chains a new fixture onto the same store at a later time.
 * Because the game keeps its singletons in statics, creating a fixture cuts off the one before it,
 * so only the newest can be used.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Scenes;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Core;

/// <summary>
/// A fresh run (statics reset) over a preference store that outlives it, with a build list of four scenes:
/// 0 "Splash" (empty), 1 "Main" (a home scene with the character, the hub, the meter service, the wallet and the level
/// manager), 2 "Shop" (a wallet with its own counter) and 3 "Wardrobe" (a wallet and the wardrobe's coin counter).
/// Set preferences, then <see cref="Boot"/>; <see cref="Reopen"/> closes the game and starts it again later.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    /// <summary>
    /// The kind is Local because the clock of a run stands for the wall clock of the device.
    /// </summary>
    public static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    /// <summary>Round numbers that make the catch-up easy to follow: every rate 1 point a minute, sleep rising 2.</summary>
    public static readonly StatsTuning Tuning = new()
    {
        InitialSleepValue = 0.9f,
        SleepDeclarationRatePerMin = 1f,
        SleepIncreasePerMin = 2f,
        InitialWcValue = 0.8f,
        WcDeclarationRatePerMin = 1f,
        EatInitialValue = 0.7f,
        EatDeclarationRatePerMin = 1f,
        PlayInitialValue = 0.8f,
        PlayDeclarationRatePerMin = 1f,
    };

    /// <summary>Levels 1..5: level L completes at 100 L experience; reaching L pays 10 L coins.</summary>
    public static readonly LevelTable Levels = new()
    {
        ExpLevels = [0, 100, 200, 300, 400, 500],
        CoinsGift = [0, 10, 20, 30, 40, 50],
    };

    /// <summary>
    /// Kept for the whole run, because the home builder applies both tables anew at each load and
    /// Reopen passes them on.
    /// </summary>
    private readonly StatsTuning _tuning;
    private readonly LevelTable _levels;

    public HomeFixture(PreferenceStore? prefs = null, DateTime? now = null, StatsTuning? tuning = null, LevelTable? levels = null)
    {
        // Must come before anything else is made, or singletons and meter values of an earlier
        // test would leak into this run.
        GameRun.ResetStatics();
        Prefs = prefs ?? PreferenceStore.InMemory(new Logger());
        _tuning = tuning ?? Tuning;
        _levels = levels ?? Levels;
        // The builders are only registered here and run when their scene loads. Until Boot, the
        // properties marked null! below are therefore still null. The position in the list is the
        // scene's build index, so a new scene belongs at the end.
        Run = new HeadlessRun(
            [
                new SceneDefinition("Splash", static _ => { }),
                new SceneDefinition("Main", BuildHome),
                new SceneDefinition("Shop", _ => BuildWalletScene(withWardrobe: false)),
                new SceneDefinition("Wardrobe", _ => BuildWalletScene(withWardrobe: true)),
            ],
            start: now ?? Monday,
            prefs: Prefs);
    }

    public HeadlessRun Run { get; }
    public PreferenceStore Prefs { get; }
    public Engine Engine => Run.Engine;

    // ---- the home scene's objects (refreshed at every load) -------------------------------------------------

    public Stats Stats { get; private set; } = null!;
    /// <summary>
    /// Both the home and the wallet builders set Wallet and CoinText. The other home objects are
    /// set by the home builder alone, so after Load("Shop") Stats, Hub and LevelUp still refer to
    /// the home scene that was left.
    /// </summary>
    public CoinAndGems Wallet { get; private set; } = null!;
    public LevelUpManager LevelUp { get; private set; } = null!;
    public SwitchingRoom Hub { get; private set; } = null!;
    public SingletonVorna Character { get; private set; } = null!;
    public Animator Anim { get; private set; } = null!;
    public Text CoinText { get; private set; } = null!;
    public Dictionary<string, InstantiateArrangmentElement> Slots { get; } = [];
    public Dictionary<string, Sprite> Icons { get; } = [];
    public GameObject CardParent { get; private set; } = null!;

    /// <summary>The room whose root is active when the home scene loads: "living", "kitchen", "wc" or "bedroom".</summary>
    public string StartRoom { get; init; } = "living";

    /// <summary>Set while the shop or wardrobe scene is loaded.</summary>
    public WardrobeCounter? WardrobeCounter { get; private set; }

    /// <summary>Boots the home scene (it wakes now; starts run in the first frame).</summary>
    public HomeFixture Boot()
    {
        Run.Boot("Main");
        return this;
    }

    /// <summary>Quits (the hub saves), lets the wall clock run on, and starts a new process on the same store.</summary>
    public HomeFixture Reopen(TimeSpan away, StatsTuning? tuning = null)
    {
        // The order matters. Disposing first lets the game save at the old time; only then does
        // the clock move, and the new run starts from the shifted time. Shifting first would make
        // the closing save happen at the later time, and the time away would be lost.
        Run.Dispose();
        Run.ShiftClock(away);
        // Tuning can be replaced for the new run, while the level table is carried over. StartRoom
        // is not passed on, so the reopened home starts in "living".
        return new HomeFixture(Prefs, Run.Clock.Now, tuning ?? _tuning, _levels).Boot();
    }

    /// <summary>Loads a scene of the build list and runs the frame that switches to it.</summary>
    public void Load(string scene)
    {
        // LoadScene only asks for the switch. Without the step, the properties would still show
        // the previous scene.
        Engine.Scenes.LoadScene(scene);
        Run.Step();
    }

    /// <summary>
    /// The name has to be one of the four integers that HomeController declares: "Sad", "Eat",
    /// "Sleep" or "Wc".
    /// </summary>
    public int Need(string parameter) => Anim.GetInteger(parameter);

    /// <summary>
    /// HomeController adds the layers Base, Talk and Size in that order, and SizeBand.AnimatorLayer
    /// has to be the index of the last one.
    /// </summary>
    public string SizeState => Anim.GetCurrentAnimatorStateInfo(SizeBand.AnimatorLayer).Name;

    public IEnumerable<string> Lines(LogLevel level) => Run.Log.History().Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>The cards under the card parent as "name/icon".</summary>
    public IEnumerable<string> Cards() => CardParent.Transform.Children.Select(card =>
    {
        // Reads by position: the card's first child is the holder, whose children are the name and
        // then the icon, as the card prefab in BuildLevelUp makes them. A card without a sprite
        // gives its name followed by a bare slash.
        var holder = card.GetChild(0);
        return holder.GetChild(0).GameObject.GetComponent<Text>()!.Value + "/" + holder.GetChild(1).GameObject.GetComponent<Image>()!.Sprite?.Name;
    });

    public void Dispose() => Run.Dispose();

    // ---- builders -------------------------------------------------------------------------------------------

    private void BuildHome(Scene scene)
    {
        // Made first on purpose: the services' execution order, not the order of making, must wake them before it.
        new GameObject("HomeStart").AddComponent<HomeStartStandIn>();
        var characterObject = new GameObject("Character");
        Anim = characterObject.AddComponent<Animator>();
        Anim.RuntimeAnimatorController = HomeController();
        Character = characterObject.AddComponent<SingletonVorna>();
        Character.anim = Anim;
        Character.clothes = Loader<InstantiateClothes>(characterObject, "Clothes");
        Character.eyes = Loader<InstantiateWardrobeTexture>(characterObject, "Eyes");
        Character.hats = Loader<InstantiateWardrobeTexture>(characterObject, "Hats");
        Character.glasses = Loader<InstantiateWardrobeTexture>(characterObject, "Glasses");
        // Set by hand so that code reaching the character through the static finds this one, with
        // its animator and loaders already in place.
        SingletonVorna.Instance = Character;

        var canvas = UiObject.CreateCanvas();
        var ui = canvas.Transform;
        var statsObject = new GameObject("Stats");
        Stats = statsObject.AddComponent<Stats>();
        // Copies the start values and rates onto the component on each load, so a return to the
        // home scene gets the same tuning as the first boot.
        _tuning.ApplyTo(Stats);
        Stats.SleepLevel = Fill("SleepFill", ui);
        Stats.WcLevel = Fill("WcFill", ui);
        Stats.EatLevel = Fill("EatFill", ui);
        Stats.PlayLevel = Fill("PlayFill", ui);

        var walletObject = new GameObject("Wallet");
        Wallet = walletObject.AddComponent<CoinAndGems>();
        CoinText = UiObject.Create("Coins", ui).AddComponent<Text>();
        // The wallet writes to this text and tests read it through CoinText, which shows what a
        // player would see and not just the stored number.
        Wallet.coinDisplay = CoinText;

        BuildHub(ui);
        BuildLevelUp(ui);
    }

    private void BuildHub(Transform ui)
    {
        var hubObject = new GameObject("Hub");
        // Only the hub's fields are used here: held inactive, the real hub never wakes or opens a room.
        hubObject.SetActive(false);
        Hub = hubObject.AddComponent<SwitchingRoom>();
        // At most one of the three roots is active. "bedroom" matches none of them, so that start
        // room is expressed by all three being off. The hub above them is inactive, so only a
        // child's own flag says which room is open, not its state in the hierarchy.
        Hub.livingRoom = Child(hubObject, "LivingRoom", active: StartRoom == "living");
        Hub.kitchenRoom = Child(hubObject, "KitchenRoom", active: StartRoom == "kitchen");
        Hub.wcRoom = Child(hubObject, "WcRoom", active: StartRoom == "wc");
        Hub.levelUp = Child(hubObject, "LevelUpPanel", active: false);
        Hub.iconVideo = UiObject.Create("IconVideo", ui);
        Hub.iconVideo.SetActive(false);

        // The dictionary lives as long as the fixture, while the slots belong to one load of the
        // scene. Clearing it keeps slots of an unloaded home scene from being found. BuildLevelUp
        // does the same for Icons.
        Slots.Clear();
        Hub.wall = Slot(hubObject, "wall");
        Hub.floor = Slot(hubObject, "floor");
        Hub.carpet = Slot(hubObject, "carpet");
        Hub.leftAsset = Slot(hubObject, "leftAsset");
        Hub.rightAsset = Slot(hubObject, "rightAsset");
        Hub.Up = Slot(hubObject, "Up");
        Hub.fridgeKitchen = Slot(hubObject, "fridgeKitchen");
        Hub.tableKitchen = Slot(hubObject, "tableKitchen");
        Hub.UpKitchen = Slot(hubObject, "UpKitchen");
        Hub.floorWc = Slot(hubObject, "floorWc");
        Hub.carpetWc = Slot(hubObject, "carpetWc");
        Hub.handsWc = Slot(hubObject, "handsWc");
        Hub.windowWc = Slot(hubObject, "windowWc");
        Hub.bedBedRoom = Slot(hubObject, "bedBedRoom");
        Hub.bedClothesBedRoom = Slot(hubObject, "bedClothesBedRoom");
        Hub.lampBedRoom = Slot(hubObject, "lampBedRoom");
        // The hub is held inactive and never wakes, so nothing else would register it as the
        // instance.
        SwitchingRoom.instance = Hub;
    }

    private void BuildLevelUp(Transform ui)
    {
        var levelObject = new GameObject("LevelUp");
        LevelUp = levelObject.AddComponent<LevelUpManager>();
        // Experience thresholds and coin gifts come from the fixture's table, so a test that
        // passes its own levels changes them here.
        _levels.ApplyTo(LevelUp);

        var bar = UiObject.Create("LevelBar", ui);
        var slider = bar.AddComponent<Slider>();
        var amount = UiObject.CreateStretched("Amount", bar.Transform).AddComponent<Image>();
        amount.Type = ImageType.Filled;
        slider.FillRect = amount.GameObject.Rect();
        // Slider and image are two handles on the same bar: the slider's fill rectangle is the
        // rectangle of the amount image.
        LevelUp.levelFill = slider;
        LevelUp.amountImage = amount;
        LevelUp.ParticalePosition = UiObject.Create("Particle", bar.Transform);
        LevelUp.levelNumber = UiObject.Create("LevelNumber", ui).AddComponent<Text>();
        LevelUp.levelNumberLevelUp = UiObject.Create("LevelUpNumber", ui).AddComponent<Text>();
        LevelUp.levelCoin = UiObject.Create("LevelUpCoins", ui).AddComponent<Text>();
        CardParent = UiObject.Create("Cards", ui);
        LevelUp.parentInstantiate = CardParent;
        // The order of the two children is a contract with Cards, which fetches the name as child
        // 0 and the icon as child 1. Swapping them, or adding a child in front, breaks that
        // lookup.
        LevelUp.instantiateObject = new UiPrefab("Card", static root =>
        {
            var holder = UiObject.Create("Holder", root.Transform);
            UiObject.Create("Name", holder.Transform).AddComponent<Text>();
            UiObject.Create("Icon", holder.Transform).AddComponent<Image>();
        });
        LevelUp.nativeLiving = UiObject.Create("NativeAd", ui).Rect();
        // Starts at a position that none of the nine targets below uses, so a move can be told
        // from no move. In those targets x is the room (1 living, 2 kitchen, 3 wc) and y the
        // number in the field name, so (2, 3) can only be kitchen3.
        LevelUp.nativeLiving.AnchoredPosition = new Vector2(-1, -1);
        (LevelUp.living1, LevelUp.living2, LevelUp.living3) = (new(1, 1), new(1, 2), new(1, 3));
        (LevelUp.kitchen1, LevelUp.kitchen2, LevelUp.kitchen3) = (new(2, 1), new(2, 2), new(2, 3));
        (LevelUp.wc1, LevelUp.wc2, LevelUp.wc3) = (new(3, 1), new(3, 2), new(3, 3));

        Icons.Clear();
        // Each sprite here is named after the field it fills. A card that ends in "/wallLiving" in
        // Cards therefore proves which field its icon came from.
        LevelUp.wallLiving = Icon("wallLiving");
        LevelUp.floorLiving = Icon("floorLiving");
        LevelUp.carpetLiving = Icon("carpetLiving");
        LevelUp.leftLiving = Icon("leftLiving");
        LevelUp.fridgeKitchen = Icon("fridgeKitchen");
        LevelUp.tableKitchen = Icon("tableKitchen");
        LevelUp.window = Icon("window");
        LevelUp.floorWc = Icon("floorWc");
        LevelUp.carpetWc = Icon("carpetWc");
        LevelUp.washHandsWc = Icon("washHandsWc");
        LevelUp.bedBed = Icon("bedBed");
        LevelUp.bedClothesBed = Icon("bedClothesBed");
        LevelUp.lampBed = Icon("lampBed");
        LevelUp.clothes = Icon("clothes");
        LevelUp.eyes = Icon("eyes");
        LevelUp.Hats = Icon("Hats");
        LevelUp.glasses = Icon("glasses");
    }

    /// <summary>
    /// Serves both the shop and the wardrobe. There is no hub, character or meter service here, so
    /// the wallet has to work without them.
    /// </summary>
    private void BuildWalletScene(bool withWardrobe)
    {
        var canvas = UiObject.CreateCanvas();
        var walletObject = new GameObject("Wallet");
        Wallet = walletObject.AddComponent<CoinAndGems>();
        CoinText = UiObject.Create("Coins", canvas.Transform).AddComponent<Text>();
        Wallet.coinDisplay = CoinText;
        // The shop assigns null, so a counter from an earlier visit to the wardrobe is not
        // mistaken for a live one.
        WardrobeCounter = withWardrobe ? new GameObject("WardrobeManager").AddComponent<WardrobeCounter>() : null;
    }

    private static AnimatorController HomeController()
    {
        var controller = new AnimatorController("home");
        // The integers that tests read through Need. A new need has to be declared here before a
        // test can ask for it.
        foreach (var need in new[] { "Sad", "Eat", "Sleep", "Wc" }) controller.AddInt(need);
        controller.AddLayer("Base").AddState("Idle");
        controller.AddLayer("Talk").AddState("Silent");
        // Added third, which gives it index 2. SizeState looks the layer up by number, so a layer
        // inserted before it would shift the result to the wrong one.
        var size = controller.AddLayer("Size");
        foreach (var state in new[] { "Unsized", "Small", "Medium", "Big" }) size.AddState(state);
        return controller;
    }

    private static T Loader<T>(GameObject character, string name) where T : Behaviour, new() =>
        Child(character, name, active: true).AddComponent<T>();

    private static GameObject Child(GameObject parent, string name, bool active)
    {
        var go = new GameObject(name);
        // With worldPositionStays false the child keeps its local values and takes its place
        // relative to the parent.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.SetActive(active);
        return go;
    }

    private InstantiateArrangmentElement Slot(GameObject hub, string name)
    {
        // Slots are active themselves even though the hub above them is not. The name is also the
        // key in Slots, so a repeated name would replace the earlier entry.
        var slot = Child(hub, name, active: true).AddComponent<InstantiateArrangmentElement>();
        Slots[name] = slot;
        return slot;
    }

    private Sprite Icon(string name)
    {
        // A tiny texture is enough, because tests compare the sprite by name or reference and not
        // by its pixels. Texture and sprite share the name.
        var sprite = Sprite.Create(new Texture2D(2, 2, name: name), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), name: name);
        Icons[name] = sprite;
        return sprite;
    }

    private static Image Fill(string name, Transform parent)
    {
        var image = UiObject.Create(name, parent).AddComponent<Image>();
        // A filled image can show part of itself, which is how a meter level between 0 and 1
        // becomes visible.
        image.Type = ImageType.Filled;
        return image;
    }
}
