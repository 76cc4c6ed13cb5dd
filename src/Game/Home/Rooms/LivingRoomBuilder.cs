/*
 * Assembles the living room inside a RoomShell box and fills the hub with its decoration slots and
 * the gift. Build furnishes the room first and then makes slots from the floor, rug, sofa, lamp
 * and window, reading their materials from the finished parts. Sofa and FloorLamp return their
 * root for that purpose, while Plant and GameConsole only add to the scene. The gift box and the
 * console also carry a collider and a behaviour component. The wall slot is left to
 * RoomDecor.Walls, which puts it on this room's back wall once the other rooms exist.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>The living room: striped peach wallpaper, a wooden floor with a round rug, a sofa, a window with curtains, a painting, a floor lamp, a plant and the gift box.</summary>
internal static class LivingRoomBuilder
{
    /// <summary>
    /// Like the target, this is centred on x, so the left and right halves of the room get equal
    /// space in the picture.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 1.55f, -3.9f);
    public static readonly Vector3 CameraTarget = new(0f, 1.2f, 1f);

    /// <summary>
    /// Sets the slots and the gift on the hub but not hub.livingRoom, which RoomDecor.Walls reads;
    /// the returned root has to be stored there first.
    /// </summary>
    public static GameObject Build(RoomKit kit, SwitchingRoom hub)
    {
        // The floor is kept here because it becomes a slot. The back wall is dropped, as
        // RoomDecor.Walls finds it again by its name.
        var (root, _, floor) = RoomShell.Build(kit, "LivingRoom", "wallLiving", "floorWood", Cream, Color.FromHex("#FFF8EE"));
        var t = root.Transform;
        RoomKit.Camera(t, CameraPosition, CameraTarget, 55f, Peach);

        var window = RoomShell.Window(kit, t, "Window", new Vector3(-0.95f, 2.45f, RoomShell.BackZ - 0.04f), new Vector2(1.3f, 1.2f), "windowDay", Cream);
        // Both curtains share this one material, so the window slot dresses them together.
        var curtain = kit.Textured("curtain", new Vector2(2f, 2f));
        var glass = RoomDecor.MaterialOf(window, "View");
        // The offsets are fixed for a window 1.3 wide: the frame ends at 0.73 and the curtain
        // starts at 0.88 - 0.16 = 0.72, so it hangs beside the glass. A change of the window's
        // size needs new offsets here and for the rod.
        kit.Box(window.Transform, "CurtainLeft", new Vector3(-0.88f, -0.1f, -0.12f), new Vector3(0.32f, 1.75f, 0.06f), curtain);
        kit.Box(window.Transform, "CurtainRight", new Vector3(0.88f, -0.1f, -0.12f), new Vector3(0.32f, 1.75f, 0.06f), curtain);
        kit.Box(window.Transform, "Rod", new Vector3(0f, 0.82f, -0.14f), new Vector3(2.2f, 0.05f, 0.05f), kit.Paint(WoodDark));

        var painting = ObjectKit.Child("Painting", t, new Vector3(1.35f, 2.6f, RoomShell.BackZ - 0.04f));
        kit.Box(painting.Transform, "Frame", Vector3.Zero, new Vector3(0.95f, 0.75f, 0.06f), kit.Paint(Honey));
        // Towards the camera is negative z. The picture's front lies at -0.045 and the frame's at
        // -0.03, so the picture stands out and isn't buried in the frame.
        kit.Box(painting.Transform, "Picture", new Vector3(0f, 0f, -0.035f), new Vector3(0.8f, 0.6f, 0.02f), kit.Textured("painting", Vector2.One));

        var sofa = Sofa(kit, t, new Vector3(-0.95f, 0f, 2.4f));
        // Props stay whole inside the portrait frame, whose half width is about 1.85 units at the back wall.
        var lamp = FloorLamp(kit, t, new Vector3(1.42f, 0f, 2.45f));
        Plant(kit, t, new Vector3(0.95f, 0f, 2.6f));
        // Its underside is at 0.012 - 0.01 = 0.002, a hair above the floor's surface at y 0, so
        // the two faces don't coincide and flicker.
        var rug = kit.Box(t, "Rug", new Vector3(0f, 0.012f, 0.55f), new Vector3(2.7f, 0.02f, 2f), kit.Textured("rug", Vector2.One));
        kit.Shape(PrimitiveType.Sphere, t, "Ball", new Vector3(-1.05f, 0.18f, 0.9f), new Vector3(0.36f, 0.36f, 0.36f), kit.Paint(Teal));

        hub.gift = GiftBox(kit, t, new Vector3(0.95f, 0f, 0.1f));
        GameConsole(kit, t, new Vector3(-0.75f, 0f, 1.45f));
        // The gift starts hidden, collider included. The reference in hub.gift is stored first, so
        // it can be activated later without a search.
        hub.gift.SetActive(false);

        // The wall slot dresses every room, so it is made once all of them stand (RoomDecor.Walls).
        hub.floor = RoomDecor.One(floor, "floor", RoomDecor.MaterialOf(floor));
        hub.carpet = RoomDecor.One(rug, "carpet", RoomDecor.MaterialOf(rug));
        // "Base" stands for the whole body here: the back and arms use the same material and
        // change with it, while the seats and pillow don't.
        hub.leftAsset = RoomDecor.One(sofa, "leftAsset", RoomDecor.MaterialOf(sofa, "Base"));
        hub.rightAsset = RoomDecor.One(lamp, "rightAsset", RoomDecor.MaterialOf(lamp, "Shade"));
        // A two-picture slot: the view is its first material and the curtain its second, so one
        // item can change both.
        hub.Up = RoomDecor.Two(window, "Up", glass, curtain);
        return root;
    }

    internal static GameObject Sofa(RoomKit kit, Transform parent, Vector3 at)
    {
        var sofa = ObjectKit.Child("Sofa", parent, at);
        var t = sofa.Transform;
        // Owned by the sofa, since a slot changes it; a kit paint could also be in use on other
        // furniture.
        var body = RoomDecor.Own(Teal);
        var cushion = kit.Paint(Mint);
        kit.Box(t, "Base", new Vector3(0f, 0.28f, 0f), new Vector3(1.7f, 0.4f, 0.85f), body);
        kit.Box(t, "Back", new Vector3(0f, 0.75f, 0.33f), new Vector3(1.7f, 0.7f, 0.22f), body);
        kit.Box(t, "ArmLeft", new Vector3(-0.78f, 0.58f, 0f), new Vector3(0.22f, 0.42f, 0.85f), body);
        kit.Box(t, "ArmRight", new Vector3(0.78f, 0.58f, 0f), new Vector3(0.22f, 0.42f, 0.85f), body);
        kit.Box(t, "SeatLeft", new Vector3(-0.34f, 0.53f, -0.05f), new Vector3(0.64f, 0.14f, 0.68f), cushion);
        kit.Box(t, "SeatRight", new Vector3(0.34f, 0.53f, -0.05f), new Vector3(0.64f, 0.14f, 0.68f), cushion);
        kit.Box(t, "Pillow", new Vector3(-0.55f, 0.82f, 0.15f), new Vector3(0.42f, 0.38f, 0.14f), kit.Paint(Coral), new Vector3(0f, 0f, 12f));
        var feet = kit.Paint(WoodDark);
        // The two loops pair each x with each z and give four feet. They reach from the floor to y
        // 0.08, exactly the underside of the base (0.28 - 0.2).
        foreach (var x in new[] { -0.75f, 0.75f })
            foreach (var z in new[] { -0.35f, 0.35f })
                kit.Shape(PrimitiveType.Cylinder, t, "Foot", new Vector3(x, 0.04f, z), new Vector3(0.08f, 0.04f, 0.08f), feet);
        return sofa;
    }

    internal static GameObject FloorLamp(RoomKit kit, Transform parent, Vector3 at)
    {
        var lamp = ObjectKit.Child("FloorLamp", parent, at);
        var t = lamp.Transform;
        var metal = kit.Paint(WoodDark);
        kit.Shape(PrimitiveType.Cylinder, t, "Base", new Vector3(0f, 0.03f, 0f), new Vector3(0.4f, 0.03f, 0.4f), metal);
        kit.Shape(PrimitiveType.Cylinder, t, "Pole", new Vector3(0f, 0.85f, 0f), new Vector3(0.05f, 0.85f, 0.05f), metal);
        // The shade spans y 1.6 to 2.0 and hides the end of the pole at 1.7. Its material is
        // created here, not taken from the kit, because the slot rightAsset changes it.
        kit.Shape(PrimitiveType.Cylinder, t, "Shade", new Vector3(0f, 1.8f, 0f), new Vector3(0.55f, 0.2f, 0.55f), new Material("lampShade", ShaderKind.Unlit) { Color = Color.FromHex("#FFE9A8") });
        return lamp;
    }

    /// <summary>
    /// Returns nothing because the plant is no decoration slot, which is also why kit paints will
    /// do for all its parts.
    /// </summary>
    internal static void Plant(RoomKit kit, Transform parent, Vector3 at)
    {
        var plant = ObjectKit.Child("Plant", parent, at);
        var t = plant.Transform;
        kit.Shape(PrimitiveType.Cylinder, t, "Pot", new Vector3(0f, 0.22f, 0f), new Vector3(0.38f, 0.22f, 0.38f), kit.Paint(Coral));
        var leaf = kit.Paint(Leaf);
        // The lower end is at 0.72 - 0.35 = 0.37, below the pot's rim at 0.44, so the leaves seem
        // to grow out of the pot.
        kit.Shape(PrimitiveType.Sphere, t, "Leaves", new Vector3(0f, 0.72f, 0f), new Vector3(0.6f, 0.7f, 0.6f), leaf);
        kit.Shape(PrimitiveType.Sphere, t, "LeavesLeft", new Vector3(-0.2f, 0.58f, -0.05f), new Vector3(0.4f, 0.45f, 0.4f), kit.Paint(Color.FromHex("#62B36A")));
        kit.Shape(PrimitiveType.Sphere, t, "LeavesRight", new Vector3(0.22f, 0.62f, -0.05f), new Vector3(0.38f, 0.42f, 0.38f), leaf);
    }

    private static GameObject GiftBox(RoomKit kit, Transform parent, Vector3 at)
    {
        var gift = ObjectKit.Child("GiftBox", parent, at);
        var t = gift.Transform;
        var ribbon = kit.Paint(Honey);
        kit.Box(t, "Box", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), kit.Paint(Rose));
        // At 0.52 against the box's 0.5, each ribbon stands 0.01 proud of the sides it crosses; at
        // equal size the faces would coincide and flicker.
        kit.Box(t, "RibbonX", new Vector3(0f, 0.25f, 0f), new Vector3(0.52f, 0.52f, 0.1f), ribbon);
        kit.Box(t, "RibbonZ", new Vector3(0f, 0.25f, 0f), new Vector3(0.1f, 0.52f, 0.52f), ribbon);
        kit.Shape(PrimitiveType.Sphere, t, "Bow", new Vector3(0f, 0.56f, 0f), new Vector3(0.22f, 0.14f, 0.22f), ribbon);
        // In x and z the collider is 0.05 wider than the box on each side.
        gift.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.7f, 0.6f);
        gift.AddComponent<Gift>();
        return gift;
    }

    // The game console on the rug in front of the sofa: a press opens the mini-game menu.
    private static void GameConsole(RoomKit kit, Transform parent, Vector3 at)
    {
        var console = ObjectKit.Child("GameConsole", parent, at);
        var t = console.Transform;
        var body = kit.Paint(Plum);
        kit.Box(t, "Body", new Vector3(0f, 0.07f, 0f), new Vector3(0.62f, 0.14f, 0.32f), body);
        kit.Box(t, "Screen", new Vector3(0f, 0.145f, 0f), new Vector3(0.3f, 0.012f, 0.2f), kit.Paint(Sky));
        kit.Shape(PrimitiveType.Sphere, t, "ButtonA", new Vector3(0.22f, 0.15f, -0.04f), new Vector3(0.06f, 0.03f, 0.06f), kit.Paint(Honey));
        kit.Shape(PrimitiveType.Sphere, t, "ButtonB", new Vector3(0.22f, 0.15f, 0.06f), new Vector3(0.06f, 0.03f, 0.06f), kit.Paint(Coral));
        kit.Box(t, "Pad", new Vector3(-0.22f, 0.15f, 0f), new Vector3(0.1f, 0.02f, 0.04f), kit.Paint(Cream));
        // The same bar with its x and z sizes swapped, so the two form a plus. Their tops are
        // level and of one colour, so the overlap doesn't show.
        kit.Box(t, "PadCross", new Vector3(-0.22f, 0.15f, 0f), new Vector3(0.04f, 0.02f, 0.1f), kit.Paint(Cream));
        // Larger than the 0.62 by 0.32 body, which leaves a margin of 0.04 around it for a press.
        // The collider sits on the console's root, together with the component that opens the
        // menu.
        console.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.3f, 0.4f);
        console.AddComponent<MiniGameConsole>();
    }
}
