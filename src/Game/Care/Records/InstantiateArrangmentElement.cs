using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// A decoration slot of a room (wall, floor, carpet, furniture...). This part holds the slot's scene data: its item
/// list (the level-up cards read it too), its save name, its kind and the materials that show an item. Showing the
/// chosen item and browsing, buying and choosing live beside it.
/// </summary>
/// <remarks>
/// The rooms are 3D, so a slot shows an item by putting the item's picture on materials: the first and second
/// picture on <see cref="elementForSwitch"/> and <see cref="elementForSwitch2"/>, or, for the wall, on the walls of
/// all four rooms. An item without a picture (entry 0 of most slots) brings back the look the room was built with.
/// The kind is decided in the order <see cref="spriteChange"/>, <see cref="twoSpriteChange"/>, <see cref="wallChange"/>;
/// a slot with none of them shows nothing.
/// </remarks>
public partial class InstantiateArrangmentElement : Behaviour
{
    /// <summary>The slot's items (scene data), in browsing order; never empty in a built scene.</summary>
    public List<ObjectsElements> arrangmentObjects = [];

    /// <summary>Where the item's first picture is shown.</summary>
    public Material? elementForSwitch;

    /// <summary>Where the item's second picture is shown (two-picture slots).</summary>
    public Material? elementForSwitch2;

    /// <summary>Index of the item previewed in the browser.</summary>
    public int currentObject;

    /// <summary>Index of the chosen item; mirrors the stored choice.</summary>
    public int selectedObject;

    /// <summary>The slot shows one picture.</summary>
    public bool spriteChange;

    /// <summary>The slot shows two pictures.</summary>
    public bool twoSpriteChange;

    /// <summary>The slot's save name, prefix of its keys.</summary>
    public string nameSwitch = "";

    /// <summary>The slot dresses the walls of all four rooms.</summary>
    public bool wallChange;

    /// <summary>Back wall of the living room (wall slot).</summary>
    public Material? livingRoomWall;

    /// <summary>Back wall of the kitchen (wall slot).</summary>
    public Material? kitchenRoomWall;

    /// <summary>Back wall of the WC (wall slot).</summary>
    public Material? wcRoomWall;

    /// <summary>Back wall of the bedroom (wall slot).</summary>
    public Material? bedroomWall;

    /// <summary>Further surfaces that follow the wall picture: the side walls of the rooms and the shower view.</summary>
    public List<Material> wallSides = [];
}
