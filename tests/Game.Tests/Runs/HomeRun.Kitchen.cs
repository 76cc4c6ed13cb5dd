using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests;

// The kitchen-only home: scene "Main" with a perspective main camera at z = -10, the real pet with a given food
// catalogue, the kitchen room's shelf three units below the centre with the mouth's reach, the meter service (no
// falling rates, so its ticks only clamp), the wallet and a level manager (100 experience a level); a held hub knows
// the kitchen room. "SuperMarket" is a second, empty scene. Set the stored stock, then Boot.
internal sealed partial class HomeRun
{
    private List<SuperMarketCategories> _catalogue = [];
    private float _returnSpeed = KitchenShelf.DefaultReturnSpeed;
    private KitchenShelf? _shelf;

    /// <summary>A kitchen-only home over this catalogue (not booted: set the stored stock first).</summary>
    public static HomeRun Kitchen(List<SuperMarketCategories> catalogue, float returnSpeed = KitchenShelf.DefaultReturnSpeed)
    {
        var home = new HomeRun(new HomeRunOptions { Part = HomePart.KitchenOnly });
        home._catalogue = catalogue;
        home._returnSpeed = returnSpeed;
        return home;
    }

    /// <summary>A kitchen whose one category holds these foods with this stored stock.</summary>
    public static HomeRun KitchenOwning(params (string Picture, int Stock)[] owned) => KitchenOwning(KitchenShelf.DefaultReturnSpeed, owned);

    /// <summary>As <see cref="KitchenOwning(ValueTuple{string, int}[])"/>, with the plates' shrinking speed.</summary>
    public static HomeRun KitchenOwning(float returnSpeed, params (string Picture, int Stock)[] owned)
    {
        var home = Kitchen(Vorna.Game.Tests.Kitchen.KitchenCatalogue.Make(("Food", [.. owned.Select(o => o.Picture)])), returnSpeed);
        for (var j = 0; j < owned.Length; j++)
            if (owned[j].Stock > 0) home.Prefs.SetInt(FoodStock.Key(j, 0), owned[j].Stock);
        return home;
    }

    public List<SuperMarketCategories> Catalogue => _catalogue;
    public KitchenShelf Shelf => _shelf ?? throw new InvalidOperationException("The kitchen has not been built.");
    public float ReturnSpeed => _returnSpeed;
    public GameObject KitchenRoom => Hub.kitchenRoom!;
    public GameObject Mouth => Pet.eatCollider!;
    public GameObject Eyes => Pet.ocikujna!;
    public EyeRotScript Eye => Pet.GetComponentInChildren<EyeRotScript>(includeInactive: true)!;

    /// <summary>Where the mouth shows: the reach keeps the eating trigger on the camera's line through it.</summary>
    public Vector3 MouthAt => Mouth.Transform.Position;

    public DragFoodMainScene Plate(int k) => Shelf.Plates[k];

    public string[] Shown => [.. Shelf.Food.foodList.Select(p => p.Sprite?.Name ?? "-")];

    public string[] StockLabels => [.. Shelf.Food.FoodSaved.Select(l => l.Text)];

    public string BodyState => Pet.anim!.GetCurrentAnimatorStateInfo(0).Name;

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

    private SceneDefinition[] KitchenScenes() =>
        [new SceneDefinition("Main", BuildKitchen), new SceneDefinition("SuperMarket", static _ => { })];

    private void BuildKitchen(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera>();

        var pet = PetBuilder.Build();
        pet.FoodElements = _catalogue;
        pet.LoadFood();
        var ui = UiObject.CreateCanvas().Transform;
        var stats = new GameObject("Stats").AddComponent<Stats>();
        stats.EatLevel = Fill("EatFill", ui);
        stats.PlayLevel = Fill("PlayFill", ui);
        stats.SleepLevel = Fill("SleepFill", ui);
        stats.WcLevel = Fill("WcFill", ui);
        new GameObject("Wallet").AddComponent<CoinAndGems>();
        var levels = new GameObject("LevelUp").AddComponent<LevelUpManager>();
        levels.expLevels = [0, 100, 200, 300];
        levels.coinsGift = [0, 10, 20, 30];
        levels.parentInstantiate = UiObject.Create("Cards", ui);
        levels.instantiateObject = new UiPrefab("Card", static root =>
        {
            var holder = UiObject.Create("Holder", root.Transform);
            UiObject.Create("Name", holder.Transform).AddComponent<Text>();
            UiObject.Create("Icon", holder.Transform).AddComponent<Image>();
        });

        // Only the hub's fields are used here: held inactive, the real hub never wakes or opens a room.
        var hubObject = new GameObject("Hub");
        hubObject.SetActive(false);
        var hub = hubObject.AddComponent<SwitchingRoom>();
        SwitchingRoom.instance = hub;
        hub.kitchenRoom = new GameObject("KitchenRoom");
        var anchor = Kit.ObjectKit.Child("ShelfAnchor", hub.kitchenRoom.Transform, new Vector3(0f, -3f, 0f));
        _shelf = KitchenShelf.Build(anchor.Transform, hub, _returnSpeed);
        hub.kitchenRoom.AddComponent<MouthReach>().Shelf = anchor.Transform;
    }

    private static Image Fill(string name, Transform parent)
    {
        var image = UiObject.Create(name, parent).AddComponent<Image>();
        image.Type = ImageType.Filled;
        return image;
    }
}
