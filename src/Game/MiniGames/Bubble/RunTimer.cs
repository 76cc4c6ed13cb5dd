namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The remaining seconds of a run. Match results hold it so that every read of what they found lengthens the run,
/// which is how matches buy time.
/// </summary>
public sealed class RunTimer
{
    /// <summary>Seconds left; may go below 0 on the last countdown step.</summary>
    public float Seconds { get; set; }
}
