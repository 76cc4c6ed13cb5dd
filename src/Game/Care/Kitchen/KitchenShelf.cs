using System.Numerics;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// Builds the kitchen's food shelf under an anchor of the home scene: a board with three dishes, the three plates
/// that show the owned foods, their stock labels, the two arrows, the buy-food marker and the two gaze targets,
/// wired to one <see cref="KitchenFood"/>.
/// </summary>
/// <remarks>
/// Call it while the home scene is being built. Layout is in the anchor's local units, x right, y up, the camera
/// looking along +z: the board at the origin, the plates <see cref="PlateSpacing"/> apart at
/// <see cref="PlateHeight"/>, each food one unit wide. A plate is tagged "food" and carries a thin trigger box with
/// a kinematic body, so it meets the pet's mouth trigger (which has no body of its own) and takes pointer events.
/// The marker starts hidden; <see cref="checkPlus"/> shows it when the kitchen first opens with empty plates. Pass
/// the hub to have its <c>plus</c> set to the marker; the character's mouth gets its <see cref="EatFoodMain"/> when
/// the kitchen is enabled.
/// </remarks>
public sealed class KitchenShelf
{
    /// <summary>Number of plates.</summary>
    public const int PlateCount = 3;

    /// <summary>Distance between plate centres.</summary>
    public const float PlateSpacing = 1.25f;

    /// <summary>Height of the plates' centres above the board.</summary>
    public const float PlateHeight = 0.75f;

    /// <summary>The plates' shrinking speed when eaten, in scale units per second.</summary>
    public const float DefaultReturnSpeed = 2f;

    // The stock badge sits on the dish's front right rim; the arrows stay whole inside the frame's width.
    private static readonly Vector2 BadgeOffset = new(0.5f, 0.12f);
    private const float ArrowOffset = 2.1f;
    private const float PlusHeight = 1.75f;
    private const float PlusSide = 1.6f;
    private const float FrontStep = -0.02f;

    private KitchenShelf(GameObject root, KitchenFood food, DragFoodMainScene[] plates, checkPlus marker, GameObject plus,
        GameObject cube, GameObject cubeNeck, KitchenArrow next, KitchenArrow prev)
    {
        Root = root;
        Food = food;
        Plates = plates;
        Marker = marker;
        Plus = plus;
        Cube = cube;
        CubeNeck = cubeNeck;
        NextArrow = next;
        PrevArrow = prev;
    }

    /// <summary>The shelf's root object, a child of the anchor.</summary>
    public GameObject Root { get; }

    /// <summary>The kitchen's food list and plates.</summary>
    public KitchenFood Food { get; }

    /// <summary>The three plates, left to right (plate k shows list entry k).</summary>
    public IReadOnlyList<DragFoodMainScene> Plates { get; }

    /// <summary>The marker check that runs when the kitchen first opens.</summary>
    public checkPlus Marker { get; }

    /// <summary>The buy-food marker (the hub's <c>plus</c>).</summary>
    public GameObject Plus { get; }

    /// <summary>The object the eyes follow while a plate is held.</summary>
    public GameObject Cube { get; }

    /// <summary>The object the neck follows while a plate is held.</summary>
    public GameObject CubeNeck { get; }

    /// <summary>The arrow that brings the last food to the first plate.</summary>
    public KitchenArrow NextArrow { get; }

    /// <summary>The arrow that sends the first food to the end.</summary>
    public KitchenArrow PrevArrow { get; }

    /// <summary>Builds the shelf under <paramref name="shelfAnchor"/>; sets <paramref name="hub"/>'s marker when given.</summary>
    public static KitchenShelf Build(Transform shelfAnchor, SwitchingRoom? hub = null, float returnSpeed = DefaultReturnSpeed)
    {
        ArgumentNullException.ThrowIfNull(shelfAnchor);
        if (!(returnSpeed > 0f)) throw new ArgumentOutOfRangeException(nameof(returnSpeed), returnSpeed, "The kitchen plates need a return speed above 0.");
        var art = KitchenArt.Catalogue;
        var root = ObjectKit.Child("KitchenShelf", shelfAnchor, Vector3.Zero);
        Picture(ObjectKit.Child("Board", root.Transform, Vector3.Zero), art.Sprite("shelfBoard"), 0);

        var cube = ObjectKit.Child("cube", root.Transform, new Vector3(0f, PlateHeight, -0.3f));
        var cubeNeck = ObjectKit.Child("CubeNeck", root.Transform, new Vector3(0f, PlateHeight, -0.2f));
        var food = ObjectKit.Child("KitchenFood", root.Transform, Vector3.Zero).AddComponent<KitchenFood>();
        var plates = new DragFoodMainScene[PlateCount];
        for (var k = 0; k < PlateCount; k++)
        {
            var x = (k - (PlateCount - 1) / 2f) * PlateSpacing;
            Picture(ObjectKit.Child("Dish" + k, root.Transform, new Vector3(x, 0.28f, FrontStep)), art.Sprite("dish"), 1);
            plates[k] = Plate(k, root.Transform, new Vector3(x, PlateHeight, 2 * FrontStep), cube, cubeNeck, returnSpeed);
            food.foodList.Add(plates[k].GetComponent<SpriteRenderer>()!);
            food.FoodSaved.Add(Label(k, root.Transform, new Vector3(x + BadgeOffset.X, BadgeOffset.Y, 3 * FrontStep)));
            food.ShopSigns.Add(ShopSign(k, root.Transform, new Vector3(x, 0.55f, 2 * FrontStep)));
        }

        var prev = Arrow("ArrowPrev", root.Transform, new Vector3(-ArrowOffset, PlateHeight, FrontStep), art.Sprite("arrowLeft"), food, next: false);
        var next = Arrow("ArrowNext", root.Transform, new Vector3(ArrowOffset, PlateHeight, FrontStep), art.Sprite("arrowRight"), food, next: true);

        // Beside the pet's head, not over its face.
        var plus = ObjectKit.Child("plus", root.Transform, new Vector3(PlusSide, PlusHeight, 3 * FrontStep));
        Picture(plus, art.Sprite("plusBadge"), 5);
        plus.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.1f);
        plus.AddComponent<KitchenPlusButton>();
        plus.SetActive(false);
        if (hub is not null) hub.plus = plus;

        var marker = ObjectKit.Child("PlusCheck", root.Transform, Vector3.Zero).AddComponent<checkPlus>();
        marker.plus = plus;
        marker.food1 = food.foodList[0];
        marker.food2 = food.foodList[1];
        marker.food3 = food.foodList[2];
        return new KitchenShelf(root, food, plates, marker, plus, cube, cubeNeck, next, prev);
    }

    private static DragFoodMainScene Plate(int index, Transform parent, Vector3 at, GameObject cube, GameObject cubeNeck, float returnSpeed)
    {
        var go = ObjectKit.Child("Plate" + index, parent, at);
        go.Tag = EatFoodMain.FoodTag;
        Picture(go, null, 3);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 0.2f);
        box.IsTrigger = true;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var plate = go.AddComponent<DragFoodMainScene>();
        plate.currentFood = index;
        plate.returnSpeed = returnSpeed;
        plate.cube = cube;
        plate.CubeNeck = cubeNeck;
        return plate;
    }

    // The count is a child of its badge, so hiding the badge hides both.
    private static TextMesh Label(int index, Transform parent, Vector3 at)
    {
        var badge = ObjectKit.Child("StockBadge" + index, parent, at);
        Picture(badge, KitchenArt.Catalogue.Sprite("countBadge"), 6);
        var text = ObjectKit.Child("Stock" + index, badge.Transform, new Vector3(0f, 0f, FrontStep)).AddComponent<TextMesh>();
        text.Text = "0";
        text.FontSize = 12;
        text.CharacterSize = 0.2f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextMeshAlignment.Center;
        text.Color = Color.FromHex("#3B2412");
        text.SortingOrder = 7;
        return text;
    }

    private static GameObject ShopSign(int index, Transform parent, Vector3 at)
    {
        var sign = ObjectKit.Child("ShopSign" + index, parent, at);
        Picture(sign, KitchenArt.Catalogue.Sprite("shopSign"), 3);
        sign.SetActive(false);
        return sign;
    }

    private static KitchenArrow Arrow(string name, Transform parent, Vector3 at, Vorna.Platform.Textures.Sprite sprite, KitchenFood food, bool next)
    {
        var go = ObjectKit.Child(name, parent, at);
        Picture(go, sprite, 2);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.64f, 0.64f, 0.1f);
        var arrow = go.AddComponent<KitchenArrow>();
        arrow.kitchen = food;
        arrow.next = next;
        return arrow;
    }

    private static void Picture(GameObject go, Vorna.Platform.Textures.Sprite? sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }
}
