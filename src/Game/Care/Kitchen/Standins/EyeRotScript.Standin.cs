using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>The eyes' gaze: the members the kitchen sets while food is dragged.</summary>
public partial class EyeRotScript : Behaviour
{
    /// <summary>The object the eyes look at; none when nothing is dragged.</summary>
    public static Transform? target; // stand-in until the character lands

    /// <summary>A return to the start rotation is under way.</summary>
    public static bool goToStartRot; // stand-in until the character lands

    /// <summary>Starts the eyes' return to their start rotation.</summary>
    public static void ResetStartRot() => goToStartRot = true; // stand-in until the character lands

    [ResetStatics]
    private static void ResetStandInStatics() // stand-in until the character lands
    {
        target = null;
        goToStartRot = false;
    }
}
