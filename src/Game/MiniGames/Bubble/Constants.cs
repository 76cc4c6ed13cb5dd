namespace Vorna.Game.MiniGames.Bubble;

/// <summary>The fixed numbers of the bubble game: board size, animation timing, match lengths and points.</summary>
public static class Constants
{
    /// <summary>Rows of the board; row 0 is the bottom row.</summary>
    public const int Rows = 8;

    /// <summary>Columns of the board; column 0 is the left column.</summary>
    public const int Columns = 6;

    /// <summary>Seconds of the swap movement (and of the swap back).</summary>
    public const float AnimationDuration = 0.2f;

    /// <summary>Seconds per cell of the largest fall when shapes fall or drop in.</summary>
    public const float MoveAnimationMinDuration = 0.05f;

    /// <summary>Seconds an explosion effect lives.</summary>
    public const float ExplosionDuration = 0.3f;

    /// <summary>Seconds before a hint is searched, and between hint animations.</summary>
    public const float WaitBeforePotentialMatchesCheck = 2.0f;

    /// <summary>Seconds between opacity steps of the hint animation.</summary>
    public const float OpacityAnimationFrameDelay = 0.05f;

    /// <summary>Shortest run that bursts.</summary>
    public const int MinimumMatches = 3;

    /// <summary>Burst size from which a swap creates a bonus shape.</summary>
    public const int MinimumMatchesForBonus = 4;

    /// <summary>Points per shape beyond two in a burst.</summary>
    public const int Match3Score = 1;

    /// <summary>Extra points for each cascade pass after the first.</summary>
    public const int SubsequentMatchScore = 2;

    /// <summary>Seconds that every read of a match result adds to the run's time.</summary>
    public const float MatchReadTimeBonus = 0.1f;
}
