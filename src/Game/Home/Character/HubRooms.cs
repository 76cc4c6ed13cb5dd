using Vorna.Game.Scenes;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Which room the hub shows, as the character's reactions read it: a room is current while its root is active. With
/// no hub (another scene, a test without one) no room counts as current.
/// </summary>
internal static class HubRooms
{
    public static bool InHome(Engine engine) => engine.Scenes.ActiveScene.BuildIndex == GameScenes.HomePosition;

    public static bool Kitchen => IsActive(SwitchingRoom.instance.Alive()?.kitchenRoom);

    public static bool Bedroom => IsActive(SwitchingRoom.instance.Alive()?.bedRoom);

    public static bool Shower => IsActive(SwitchingRoom.instance.Alive()?.showerRoom);

    private static bool IsActive(GameObject? room) => room.Alive()?.ActiveSelf == true;
}
