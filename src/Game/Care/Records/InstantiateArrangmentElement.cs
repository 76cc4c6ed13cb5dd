using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// A decoration slot of a room (wall, floor, carpet, furniture...). This part holds the slot's item list, which the
/// level-up cards also read; browsing, buying and showing the chosen item live beside it.
/// </summary>
public partial class InstantiateArrangmentElement : Behaviour
{
    /// <summary>The slot's items (scene data), in browsing order; never empty in a built scene.</summary>
    public List<ObjectsElements> arrangmentObjects = [];
}
