using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>The neck's gaze: the member the kitchen sets while food is dragged.</summary>
public partial class NeckRotScriptNew : Behaviour
{
    /// <summary>The object the neck turns to; none when nothing is dragged.</summary>
    public static Transform? target; // stand-in until the character lands

    [ResetStatics]
    private static void ResetStandInStatics() => target = null; // stand-in until the character lands
}
