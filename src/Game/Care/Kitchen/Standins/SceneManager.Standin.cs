using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>The talk-back controller: the member the kitchen calls before a plate is picked up.</summary>
public partial class SceneManager : Behaviour
{
    /// <summary>The controller of the loaded home scene.</summary>
    public static SceneManager? Instance; // stand-in until the hub lands

    /// <summary>Stops talk-back listening and playback (stand-in: nothing to stop).</summary>
    public void ClickButtonStop() // stand-in until the hub lands
    {
    }

    [ResetStatics]
    private static void ResetStandInStatics() => Instance = null; // stand-in until the hub lands
}
