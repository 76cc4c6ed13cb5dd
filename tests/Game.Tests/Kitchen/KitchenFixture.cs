using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Kitchen;

/// <summary>
/// A fresh run with a small kitchen: a perspective main camera at z = -10, a stand-in pet at (0, 2, 0) with its
/// mouth trigger and eating states, the shelf three units below the centre under a kitchen room root, the meter
/// service (no falling rates, so its ticks only clamp), the wallet and the level manager (100 experience a level).
/// The catalogue and the stored stock are set before <see cref="Boot"/>; "SuperMarket" is a second, empty scene.
/// </summary>
internal sealed class KitchenFixture : IDisposable
{
    public static readonly Vector3 MouthAt = new(0f, 2f, 0f);
    public static readonly string[] EatingStates = ["iddle", "eatStart", "nece jede pocetna", "glavno jede"];

    public KitchenFixture(List<SuperMarketCategories> catalogue, PreferenceStore? prefs = null)
    {
        GameRun.ResetStatics();
        Catalogue = catalogue;
        Prefs = prefs ?? PreferenceStore.InMemory(new Logger());
        Run = new HeadlessRun(
            [new SceneDefinition("Kitchen", Build), new SceneDefinition("SuperMarket", static _ => { })],
            prefs: Prefs);
    }

    public static KitchenFixture Owning(params (string Picture, int Stock)[] owned) => Owning(KitchenShelf.DefaultReturnSpeed, owned);

    /// <summary>A kitchen whose one category holds these foods with this stored stock (first-start grant already given).</summary>
    public static KitchenFixture Owning(float returnSpeed, params (string Picture, int Stock)[] owned)
    {
        var catalogue = KitchenCatalogue.Make(("Food", [.. owned.Select(o => o.Picture)]));
        var fixture = new KitchenFixture(catalogue) { ReturnSpeed = returnSpeed };
        for (var j = 0; j < owned.Length; j++)
            if (owned[j].Stock > 0) fixture.Prefs.SetInt(FoodStock.Key(j, 0), owned[j].Stock);
        return fixture;
    }

    public List<SuperMarketCategories> Catalogue { get; }
    public PreferenceStore Prefs { get; }
    public HeadlessRun Run { get; }
    public Engine Engine => Run.Engine;

    public Camera Camera { get; private set; } = null!;
    public SingletonVorna Character { get; private set; } = null!;
    public Animator Anim { get; private set; } = null!;
    public GameObject Mouth { get; private set; } = null!;
    public GameObject Eyes { get; private set; } = null!;

    public EyeRotScript Eye { get; private set; } = null!;
    public SwitchingRoom Hub { get; private set; } = null!;
    public GameObject KitchenRoom { get; private set; } = null!;
    public KitchenShelf Shelf { get; private set; } = null!;
    public Stats Stats { get; private set; } = null!;
    public LevelUpManager LevelUp { get; private set; } = null!;

    /// <summary>The plates' shrinking speed (scale units per second); at 2 a plate of scale 1 takes about 0.87 s.</summary>
    public float ReturnSpeed { get; init; } = KitchenShelf.DefaultReturnSpeed;

    public KitchenFixture Boot()
    {
        Run.Boot("Kitchen");
        Run.Step();
        return this;
    }

    public DragFoodMainScene Plate(int k) => Shelf.Plates[k];

    public string[] Shown => [.. Shelf.Food.foodList.Select(p => p.Sprite?.Name ?? "-")];

    public string[] Labels => [.. Shelf.Food.FoodSaved.Select(l => l.Text)];

    public string BodyState => Anim.GetCurrentAnimatorStateInfo(0).Name;

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 PlateScreen(int k) => ScreenOf(Plate(k).Transform.Position);

    public Vector2 MouthScreen => ScreenOf(MouthAt);

    /// <summary>Drags plate k to the mouth and lets go.</summary>
    public void Feed(int k) => Run.Drag(PlateScreen(k), MouthScreen);

    /// <summary>Drags plate k to a spot away from the mouth and lets go.</summary>
    public void DragAway(int k) => Run.Drag(PlateScreen(k), ScreenOf(new Vector3(2.5f, 0.5f, 0f)));

    /// <summary>Runs long enough for a released plate to shrink, take its stock and come back.</summary>
    public void FinishEating() => Run.StepSeconds(MathF.Sqrt(3f) / ReturnSpeed + 0.3f);

    public void Dispose() => Run.Dispose();

    private void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();

        BuildCharacter();
        var ui = UiObject.CreateCanvas().Transform;
        Stats = new GameObject("Stats").AddComponent<Stats>();
        Stats.EatLevel = Fill("EatFill", ui);
        Stats.PlayLevel = Fill("PlayFill", ui);
        Stats.SleepLevel = Fill("SleepFill", ui);
        Stats.WcLevel = Fill("WcFill", ui);
        new GameObject("Wallet").AddComponent<CoinAndGems>();
        BuildLevelUp(ui);

        // Only the hub's fields are used here: held inactive, the real hub never wakes or opens a room.
        var hubObject = new GameObject("Hub");
        hubObject.SetActive(false);
        Hub = hubObject.AddComponent<SwitchingRoom>();
        SwitchingRoom.instance = Hub;
        KitchenRoom = new GameObject("KitchenRoom");
        Hub.kitchenRoom = KitchenRoom;
        var anchor = new GameObject("ShelfAnchor");
        anchor.Transform.SetParent(KitchenRoom.Transform, worldPositionStays: false);
        anchor.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        Shelf = KitchenShelf.Build(anchor.Transform, Hub, ReturnSpeed);
    }

    private void BuildCharacter()
    {
        var root = new GameObject("Character");
        root.Transform.Position = MouthAt;
        Anim = root.AddComponent<Animator>();
        var controller = new AnimatorController("home");
        controller.AddInt("food");
        var body = controller.AddLayer("Base");
        foreach (var state in EatingStates) body.AddState(state);
        Anim.RuntimeAnimatorController = controller;

        Mouth = new GameObject("Mouth");
        Mouth.Transform.SetParent(root.Transform, worldPositionStays: false);
        var trigger = Mouth.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        Mouth.SetActive(false);
        Eyes = new GameObject("KitchenEyes");
        Eyes.Transform.SetParent(root.Transform, worldPositionStays: false);
        Eyes.SetActive(false);
        // One gaze-following eye, to see the feeding start its return.
        Eye = new GameObject("Eye").AddComponent<EyeRotScript>();
        Eye.Transform.SetParent(root.Transform, worldPositionStays: false);

        Character = root.AddComponent<SingletonVorna>();
        Character.anim = Anim;
        Character.eatCollider = Mouth;
        Character.ocikujna = Eyes;
        Character.FoodElements = Catalogue;
        SingletonVorna.Instance = Character;
        Character.LoadFood();
    }

    private void BuildLevelUp(Transform ui)
    {
        LevelUp = new GameObject("LevelUp").AddComponent<LevelUpManager>();
        LevelUp.expLevels = [0, 100, 200, 300];
        LevelUp.coinsGift = [0, 10, 20, 30];
        LevelUp.parentInstantiate = UiObject.Create("Cards", ui);
        LevelUp.instantiateObject = new UiPrefab("Card", static root =>
        {
            var holder = UiObject.Create("Holder", root.Transform);
            UiObject.Create("Name", holder.Transform).AddComponent<Text>();
            UiObject.Create("Icon", holder.Transform).AddComponent<Image>();
        });
    }

    private static Image Fill(string name, Transform parent)
    {
        var image = UiObject.Create(name, parent).AddComponent<Image>();
        image.Type = ImageType.Filled;
        return image;
    }
}
