using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>Stand-in until the hub's panels land: the daily-reward close that the interface's animation events call.</summary>
public partial class SwitchingRoom
{
    /// <summary>Closes the daily-reward panel; here it only hides it (stand-in until the panels land).</summary>
    public void CloseDayChallenge()
    {
        dayChallenge.Alive()?.SetActive(false);
        Engine.Log.Info("Daily reward closed (stand-in)");
    }
}
