using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// Makes room objects into decoration slots: each slot gets its save name, its kind and the materials that show its
/// items. A slot's materials are its own (never a colour the kit shares with other furniture), so an item changes
/// only the piece it belongs to.
/// </summary>
internal static class RoomDecor
{
    /// <summary>A material of one colour owned by one piece of furniture.</summary>
    public static Material Own(Color color) => new("paint") { Color = color };

    /// <summary>A one-picture slot on <paramref name="go"/>.</summary>
    public static InstantiateArrangmentElement One(GameObject go, string nameSwitch, Material target)
    {
        var slot = go.AddComponent<InstantiateArrangmentElement>();
        slot.nameSwitch = nameSwitch;
        slot.spriteChange = true;
        slot.elementForSwitch = target;
        return slot;
    }

    /// <summary>A two-picture slot on <paramref name="go"/>.</summary>
    public static InstantiateArrangmentElement Two(GameObject go, string nameSwitch, Material first, Material second)
    {
        var slot = go.AddComponent<InstantiateArrangmentElement>();
        slot.nameSwitch = nameSwitch;
        slot.twoSpriteChange = true;
        slot.elementForSwitch = first;
        slot.elementForSwitch2 = second;
        return slot;
    }

    /// <summary>The material of a built primitive (the child of that name when one is given).</summary>
    public static Material MaterialOf(GameObject go, string? child = null)
    {
        var target = child is null ? go : go.Transform.Find(child)?.GameObject
            ?? throw new InvalidOperationException($"'{go.Name}' has no child '{child}' to decorate.");
        return target.GetComponent<MeshRenderer>()?.SharedMaterial
            ?? throw new InvalidOperationException($"'{target.Name}' has no material to decorate.");
    }

    /// <summary>The wall slot on the living room's back wall: it dresses the walls of all four rooms and the shower view.</summary>
    public static void Walls(SwitchingRoom hub)
    {
        var livingBackWall = Require(hub.livingRoom).Transform.Find("BackWall")?.GameObject
            ?? throw new InvalidOperationException("The living room has no back wall for the wall slot.");
        var slot = livingBackWall.AddComponent<InstantiateArrangmentElement>();
        slot.nameSwitch = "wall";
        slot.wallChange = true;
        slot.livingRoomWall = BackWall(hub.livingRoom);
        slot.kitchenRoomWall = BackWall(hub.kitchenRoom);
        slot.wcRoomWall = BackWall(hub.wcRoom);
        slot.bedroomWall = BackWall(hub.bedRoom);
        foreach (var room in new[] { hub.livingRoom, hub.kitchenRoom, hub.wcRoom, hub.bedRoom, hub.showerRoom })
        {
            foreach (var name in new[] { "BackWall", "LeftWall", "RightWall" })
            {
                var m = MaterialOf(Require(room), name);
                if (m != slot.livingRoomWall && m != slot.kitchenRoomWall && m != slot.wcRoomWall && m != slot.bedroomWall && !slot.wallSides.Contains(m))
                    slot.wallSides.Add(m);
            }
        }
        hub.wall = slot;
    }

    private static Material BackWall(GameObject? room) => MaterialOf(Require(room), "BackWall");

    private static GameObject Require(GameObject? room) =>
        room ?? throw new InvalidOperationException("Build the four rooms and the shower view before their wall slot.");
}
