using Vorna.Game.Care;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The hub of the home scene. This part holds what the game state reads of it: the room roots, the sixteen
/// decoration slots, the video offer icon and the level-up panel.
/// </summary>
/// <remarks>Waking, saving, room switches and the panels' operations live beside it.</remarks>
public partial class SwitchingRoom : Behaviour
{
    /// <summary>The hub of the loaded home scene (set when the hub wakes).</summary>
    public static SwitchingRoom? instance;

    /// <summary>Wall slot, shared by all four rooms.</summary>
    public InstantiateArrangmentElement? wall;

    /// <summary>Living-room floor slot.</summary>
    public InstantiateArrangmentElement? floor;

    /// <summary>Living-room carpet slot.</summary>
    public InstantiateArrangmentElement? carpet;

    /// <summary>Living-room left object slot.</summary>
    public InstantiateArrangmentElement? leftAsset;

    /// <summary>Living-room right object slot.</summary>
    public InstantiateArrangmentElement? rightAsset;

    /// <summary>Living-room upper slot (window).</summary>
    public InstantiateArrangmentElement? Up;

    /// <summary>Kitchen fridge slot.</summary>
    public InstantiateArrangmentElement? fridgeKitchen;

    /// <summary>Kitchen table slot.</summary>
    public InstantiateArrangmentElement? tableKitchen;

    /// <summary>Kitchen upper slot (window).</summary>
    public InstantiateArrangmentElement? UpKitchen;

    /// <summary>WC floor slot.</summary>
    public InstantiateArrangmentElement? floorWc;

    /// <summary>WC carpet slot.</summary>
    public InstantiateArrangmentElement? carpetWc;

    /// <summary>WC hand-washing slot.</summary>
    public InstantiateArrangmentElement? handsWc;

    /// <summary>WC window slot.</summary>
    public InstantiateArrangmentElement? windowWc;

    /// <summary>Bedroom bed slot.</summary>
    public InstantiateArrangmentElement? bedBedRoom;

    /// <summary>Bedroom bed-clothes slot.</summary>
    public InstantiateArrangmentElement? bedClothesBedRoom;

    /// <summary>Bedroom lamp slot.</summary>
    public InstantiateArrangmentElement? lampBedRoom;

    /// <summary>The WC bath's slot: not one of the sixteen (no unlock cards), edited from the WC's bar like them.</summary>
    public InstantiateArrangmentElement? bath;

    /// <summary>Living-room root; active while the living room is the current room.</summary>
    public GameObject? livingRoom;

    /// <summary>Kitchen root; active while the kitchen is the current room.</summary>
    public GameObject? kitchenRoom;

    /// <summary>WC root; active while the WC is the current room.</summary>
    public GameObject? wcRoom;

    /// <summary>The video offer icon, shown and placed by the level manager a few seconds after the home starts.</summary>
    public GameObject? iconVideo;

    /// <summary>The level-up panel.</summary>
    public GameObject? levelUp;

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
