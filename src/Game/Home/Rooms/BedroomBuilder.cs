/*
 * Assembles the bedroom from boxes, spheres and cylinders under the root that RoomShell makes, and
 * turns three of its pieces into decoration slots on the hub. Build makes the shell and camera
 * first, then the furniture, and the slots last, because RoomDecor.MaterialOf looks up finished
 * parts by child name and throws when one is missing. The helpers place parts relative to their
 * own piece, so a piece moves as a whole when its position changes.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>The bedroom: lavender starry wallpaper, a soft carpet, the bed with a patchwork quilt, a night window, a bedside table with the lamp and a star mobile.</summary>
internal static class BedroomBuilder
{
    /// <summary>
    /// With x at 0 here and in the target, the view runs straight down the room. The z of -2.7 lies
    /// inside the shell, which reaches from -6 to 3.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 1.85f, -2.7f);
    public static readonly Vector3 CameraTarget = new(0f, 1.1f, 1.6f);

    /// <summary>Where the bed stands; the pet sits in it under the quilt.</summary>
    public static readonly Vector3 BedPosition = new(0f, 0f, 2.05f);

    /// <summary>
    /// Returns the root without storing it: hub.bedRoom has to be set before RoomDecor.Walls runs,
    /// which throws on a null room.
    /// </summary>
    public static GameObject Build(RoomKit kit, SwitchingRoom hub)
    {
        var (root, _, _) = RoomShell.Build(kit, "BedRoom", "wallBedroom", "floorBedroom", Color.FromHex("#A897DA"), Color.FromHex("#EEE8FF"));
        var t = root.Transform;
        RoomKit.Camera(t, CameraPosition, CameraTarget, 55f, Lavender);

        RoomShell.Window(kit, t, "Window", new Vector3(-1.05f, 2.6f, RoomShell.BackZ - 0.04f), new Vector2(0.9f, 1f), "windowNight", Color.FromHex("#FFF6E8"));
        var (bed, linen) = Bed(kit, t, BedPosition);
        // Whole inside the frame (about 1.5 units each side at the back), the mobile below the level pill.
        var lamp = BedsideLamp(kit, t, new Vector3(1.12f, 0f, 2.55f));
        Mobile(kit, t, new Vector3(0.3f, 2.3f, 1.4f));
        kit.Shape(PrimitiveType.Cylinder, t, "Rug", new Vector3(0f, 0.012f, 0.5f), new Vector3(1.8f, 0.01f, 1.1f), kit.Paint(Color.FromHex("#FFD6E2")));

        // The headboard's material is also that of its rounded top and the foot board, so one item
        // changes all three. The quilt has a separate slot.
        hub.bedBedRoom = RoomDecor.One(bed, "bedBedRoom", RoomDecor.MaterialOf(bed, "Headboard"));
        hub.bedClothesBedRoom = RoomDecor.One(linen, "bedClothesBedRoom", RoomDecor.MaterialOf(linen));
        hub.lampBedRoom = RoomDecor.One(lamp, "lampBedRoom", RoomDecor.MaterialOf(lamp, "LampShade"));
        return root;
    }

    internal static (GameObject Bed, GameObject Linen) Bed(RoomKit kit, Transform parent, Vector3 at)
    {
        var bed = ObjectKit.Child("Bed", parent, at);
        var t = bed.Transform;
        var wood = RoomDecor.Own(WoodLight);
        // The rear face comes to z 2.05 + 0.85 + 0.06 = 2.96 in the room, 0.04 before the back
        // wall; a bed moved further back would cut into it.
        kit.Box(t, "Headboard", new Vector3(0f, 0.9f, 0.85f), new Vector3(2.1f, 1.6f, 0.12f), wood);
        kit.Shape(PrimitiveType.Sphere, t, "HeadboardTop", new Vector3(0f, 1.7f, 0.85f), new Vector3(2.1f, 0.5f, 0.12f), wood);
        kit.Box(t, "Frame", new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0.3f, 1.8f), kit.Paint(Color.FromHex("#F2C99A")));
        kit.Box(t, "Mattress", new Vector3(0f, 0.45f, 0f), new Vector3(1.9f, 0.22f, 1.7f), kit.Paint(Porcelain));
        kit.Box(t, "Pillow", new Vector3(0f, 0.66f, 0.55f), new Vector3(1.1f, 0.2f, 0.4f), kit.Paint(Color.white));
        var linen = kit.Box(t, "Quilt", new Vector3(0f, 0.62f, -0.35f), new Vector3(2f, 0.3f, 1.05f), kit.Textured("quilt", new Vector2(2f, 1f)));
        kit.Box(t, "FootBoard", new Vector3(0f, 0.26f, -0.92f), new Vector3(2.1f, 0.36f, 0.08f), wood);
        return (bed, linen);
    }

    internal static GameObject BedsideLamp(RoomKit kit, Transform parent, Vector3 at)
    {
        var stand = ObjectKit.Child("BedsideTable", parent, at);
        var t = stand.Transform;
        kit.Box(t, "Table", new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.5f), kit.Paint(Color.FromHex("#F2D1A8")));
        kit.Box(t, "Drawer", new Vector3(0f, 0.38f, -0.26f), new Vector3(0.46f, 0.18f, 0.02f), kit.Paint(WoodLight));
        kit.Shape(PrimitiveType.Sphere, t, "LampBase", new Vector3(0f, 0.72f, 0f), new Vector3(0.24f, 0.24f, 0.24f), kit.Paint(Teal));
        // A material of its own, not a kit paint, because the lamp slot changes it. Unlit keeps
        // the shade bright whatever the scene's light.
        kit.Shape(PrimitiveType.Cylinder, t, "LampShade", new Vector3(0f, 1.0f, 0f), new Vector3(0.42f, 0.15f, 0.42f), new Material("bedLamp", ShaderKind.Unlit) { Color = Color.FromHex("#FFE9A8") });
        // A tap on the lamp switches it (and so the pet's sleep).
        var touch = ObjectKit.Child("Lamp", t, new Vector3(0f, 0.88f, 0f));
        // The cube spans y 0.63 to 1.13 above the floor, so it takes in most of the lamp and stays
        // clear of the table top at 0.6.
        touch.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        touch.AddComponent<Lamp>();
        return stand;
    }

    private static void Mobile(RoomKit kit, Transform parent, Vector3 at)
    {
        var mobile = ObjectKit.Child("StarMobile", parent, at);
        var t = mobile.Transform;
        var thread = kit.Paint(Color.white);
        var star = kit.Paint(Color.FromHex("#FFE59A"));
        for (var i = 0; i < 3; i++)
        {
            // Gives x -0.35, 0 and 0.35 with drops 0.35, 0.6 and 0.35, so the middle star hangs
            // lowest. Each thread is centred half a drop below the bar at y 0.5, which makes it
            // end at its star.
            var x = -0.35f + i * 0.35f;
            var drop = 0.35f + (i % 2) * 0.25f;
            kit.Box(t, "Thread", new Vector3(x, 0.5f - drop / 2f, 0f), new Vector3(0.01f, drop, 0.01f), thread);
            kit.Shape(PrimitiveType.Sphere, t, "Star", new Vector3(x, 0.5f - drop, 0f), new Vector3(0.14f, 0.14f, 0.06f), star);
        }
        kit.Box(t, "Bar", new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 0.02f, 0.02f), thread);
        kit.Box(t, "Hanger", new Vector3(0f, 1.1f, 0f), new Vector3(0.01f, 1.2f, 0.01f), thread);
    }
}
