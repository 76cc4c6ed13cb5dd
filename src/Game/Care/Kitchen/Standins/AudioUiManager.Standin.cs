using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>The interface sound player: the member the kitchen's arrows call.</summary>
public partial class AudioUiManager : Behaviour
{
    /// <summary>The first sound player that woke.</summary>
    public static AudioUiManager? instance; // stand-in until the hub lands

    /// <summary>Plays the click (stand-in: silent).</summary>
    public void ClickFunc() // stand-in until the hub lands
    {
    }

    [ResetStatics]
    private static void ResetStandInStatics() => instance = null; // stand-in until the hub lands
}
