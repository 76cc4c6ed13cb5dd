using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>Stand-in until the character lands: the touch lock shared by the head, stomach, leg and tail reactions.</summary>
public partial class Head : Behaviour
{
    /// <summary>True while touches are locked (stand-in until the character lands).</summary>
    public static bool cantHit;

    [ResetStatics]
    private static void ResetStandinStatics() => cantHit = false;
}
