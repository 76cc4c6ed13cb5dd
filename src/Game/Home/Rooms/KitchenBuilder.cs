/*
 * Assembles the kitchen from simple shapes inside a RoomShell box, with an empty, scaled anchor on
 * which the food shelf is laid out. Build places the furniture before it makes the slots, since
 * each slot needs the material of a part that already stands. Fridge, table and window become
 * slots on the hub, while the counter is plain scenery and its helper returns nothing. Part names
 * such as "Body", "Top" and "View" are lookup keys, so renaming one in a helper makes Build throw.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The kitchen: mint tiles with little flowers, a terracotta checker floor, a counter with a stove and a window, a
/// fridge, the table before the pet, and the empty anchor of the food shelf (<see cref="HomeScene.FoodShelfAnchorName"/>),
/// which the kitchen's shelf fills.
/// </summary>
internal static class KitchenBuilder
{
    /// <summary>
    /// Stands further back than the shelf at z -1.6 and the table at z -0.15, so both lie between
    /// the camera and the back wall.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 1.7f, -3.7f);
    public static readonly Vector3 CameraTarget = new(0f, 1.15f, 1f);

    /// <summary>Where the food shelf's anchor sits in the kitchen root: low in the picture, before the table, so the
    /// food is dragged up to the pet's mouth.</summary>
    public static readonly Vector3 ShelfPosition = new(0f, 0.95f, -1.6f);

    /// <summary>The shelf's scale: the shelf is laid out one unit per food.</summary>
    public const float ShelfScale = 0.26f;

    public static GameObject Build(RoomKit kit, SwitchingRoom hub)
    {
        // The 4.5 replaces the default of 3 repeats, which makes the tiles smaller: the back wall
        // shows the texture 4.5 times across and 4.5 * 0.85 = 3.825 times up.
        var (root, _, _) = RoomShell.Build(kit, "KitchenRoom", "wallKitchen", "floorKitchen", Color.FromHex("#7FCBB3"), Color.white, wallTiles: 4.5f);
        var t = root.Transform;
        RoomKit.Camera(t, CameraPosition, CameraTarget, 55f, MintLight);

        // The window stays left of the decorate button.
        var window = RoomShell.Window(kit, t, "Window", new Vector3(-0.6f, 2.5f, RoomShell.BackZ - 0.04f), new Vector2(1.2f, 1f), "windowDay", Porcelain);
        Counter(kit, t);
        var fridge = Fridge(kit, t, new Vector3(-1.95f, 0f, 2.4f));
        var table = Table(kit, t, new Vector3(0f, 0f, -0.15f));

        // One value scales all three axes, and children inherit it: foods laid out one unit apart
        // end up 0.26 apart in the room.
        ObjectKit.Child(HomeScene.FoodShelfAnchorName, t, ShelfPosition).Transform.LocalScale = new Vector3(ShelfScale);

        hub.fridgeKitchen = RoomDecor.One(fridge, "fridgeKitchen", RoomDecor.MaterialOf(fridge, "Body"));
        hub.tableKitchen = RoomDecor.One(table, "tableKitchen", RoomDecor.MaterialOf(table, "Top"));
        // The view material is created anew for each window, so an item here leaves the living
        // room's window alone, though both start with the same picture.
        hub.UpKitchen = RoomDecor.One(window, "UpKitchen", RoomDecor.MaterialOf(window, "View"));
        return root;
    }

    internal static void Counter(RoomKit kit, Transform parent)
    {
        // With the cabinets 3.6 wide, their left end comes to x 0.3 - 1.8 = -1.5 and slightly
        // overlaps the fridge, whose right side is at -1.45, so no gap shows between them.
        var counter = ObjectKit.Child("Counter", parent, new Vector3(0.3f, 0f, 2.62f));
        var t = counter.Transform;
        var doors = kit.Paint(Color.FromHex("#8FD6BE"));
        kit.Box(t, "Cabinets", new Vector3(0f, 0.45f, 0f), new Vector3(3.6f, 0.9f, 0.7f), doors);
        kit.Box(t, "Top", new Vector3(0f, 0.93f, -0.02f), new Vector3(3.7f, 0.07f, 0.76f), kit.Paint(WoodLight));
        var knob = kit.Paint(Honey);
        for (var i = 0; i < 4; i++)
        {
            // Puts the doors at -1.35, -0.45, 0.45 and 1.35. They are 0.8 wide on a step of 0.9,
            // which leaves a 0.1 strip of cabinet between neighbours.
            var x = -1.35f + i * 0.9f;
            kit.Box(t, "Door", new Vector3(x, 0.47f, -0.36f), new Vector3(0.8f, 0.72f, 0.02f), kit.Paint(Color.FromHex("#A7E2CE")));
            kit.Shape(PrimitiveType.Sphere, t, "Knob", new Vector3(x + 0.3f, 0.62f, -0.39f), new Vector3(0.06f, 0.06f, 0.06f), knob);
        }
        // Despite the variable's name, this steel paint colours the kettle; the hob plate itself
        // is painted in Ink.
        var hob = kit.Paint(Steel);
        // The worktop's surface is at 0.93 + 0.035 = 0.965, and the plate, 0.02 thick and centred
        // at 0.975, rests exactly on it.
        kit.Box(t, "Hob", new Vector3(1.2f, 0.975f, -0.05f), new Vector3(0.8f, 0.02f, 0.5f), kit.Paint(Ink));
        kit.Shape(PrimitiveType.Cylinder, t, "Pot", new Vector3(1.0f, 1.12f, -0.05f), new Vector3(0.36f, 0.13f, 0.36f), kit.Paint(Coral));
        kit.Shape(PrimitiveType.Cylinder, t, "Kettle", new Vector3(1.45f, 1.1f, 0f), new Vector3(0.22f, 0.12f, 0.22f), hob);
        kit.Shape(PrimitiveType.Sphere, t, "Fruit", new Vector3(-0.9f, 1.06f, -0.1f), new Vector3(0.18f, 0.18f, 0.18f), kit.Paint(Color.FromHex("#FF6B6B")));
        kit.Shape(PrimitiveType.Sphere, t, "Fruit2", new Vector3(-0.72f, 1.05f, -0.05f), new Vector3(0.16f, 0.16f, 0.16f), kit.Paint(Honey));
    }

    private static GameObject Fridge(RoomKit kit, Transform parent, Vector3 at)
    {
        var fridge = ObjectKit.Child("Fridge", parent, at);
        var t = fridge.Transform;
        // Owned by the fridge because its slot changes this material; the handles, split and
        // magnet use kit paints and keep their look.
        kit.Box(t, "Body", new Vector3(0f, 1.05f, 0f), new Vector3(1f, 2.1f, 0.85f), RoomDecor.Own(Color.FromHex("#BFE6F6")));
        // The two doors are only suggested: this strip at y 1.35 divides one body, with a handle
        // above it and one below.
        kit.Box(t, "Split", new Vector3(0f, 1.35f, -0.43f), new Vector3(0.96f, 0.03f, 0.02f), kit.Paint(Steel));
        var handle = kit.Paint(Porcelain);
        kit.Box(t, "HandleTop", new Vector3(0.36f, 1.7f, -0.46f), new Vector3(0.06f, 0.4f, 0.05f), handle);
        kit.Box(t, "HandleBottom", new Vector3(0.36f, 0.95f, -0.46f), new Vector3(0.06f, 0.5f, 0.05f), handle);
        kit.Shape(PrimitiveType.Sphere, t, "Magnet", new Vector3(-0.2f, 1.62f, -0.44f), new Vector3(0.12f, 0.12f, 0.04f), kit.Paint(Rose));
        return fridge;
    }

    internal static GameObject Table(RoomKit kit, Transform parent, Vector3 at)
    {
        var table = ObjectKit.Child("Table", parent, at);
        var t = table.Transform;
        // A cylinder reaches its y scale above and below its centre, so this top spans 0.70 to
        // 0.78. The leg ends at 0.72 inside it, and the cloth and plate follow upwards; a new
        // height here means moving those too.
        kit.Shape(PrimitiveType.Cylinder, t, "Top", new Vector3(0f, 0.74f, 0f), new Vector3(1.5f, 0.04f, 0.75f), RoomDecor.Own(WoodLight));
        kit.Shape(PrimitiveType.Cylinder, t, "Cloth", new Vector3(0f, 0.785f, 0f), new Vector3(1f, 0.006f, 0.5f), kit.Paint(Color.FromHex("#FFB3C7")));
        kit.Shape(PrimitiveType.Cylinder, t, "Leg", new Vector3(0f, 0.36f, 0f), new Vector3(0.14f, 0.36f, 0.14f), kit.Paint(WoodDark));
        kit.Shape(PrimitiveType.Cylinder, t, "Foot", new Vector3(0f, 0.03f, 0f), new Vector3(0.45f, 0.03f, 0.45f), kit.Paint(WoodDark));
        kit.Shape(PrimitiveType.Cylinder, t, "Plate", new Vector3(0.38f, 0.8f, -0.08f), new Vector3(0.32f, 0.015f, 0.36f), kit.Paint(Porcelain));
        return table;
    }
}
