namespace Vorna.Game.Home;

/// <summary>The three sizes of the character's scale root, chosen by the stored level at each home start.</summary>
public enum ScaleRootSize
{
    /// <summary>The little scale and position.</summary>
    Little,

    /// <summary>The medium scale and position.</summary>
    Medium,

    /// <summary>The large scale and position.</summary>
    Large,
}

/// <summary>
/// The scale root's bands by the stored "Level": 5 or less little, 6 to 20 medium, 21 or more large. They differ from
/// the size states of the room switches (5/14).
/// </summary>
public static class ScaleRootBand
{
    /// <summary>The highest level of the little band.</summary>
    public const int LittleUpTo = 5;

    /// <summary>The highest level of the medium band.</summary>
    public const int MediumUpTo = 20;

    /// <summary>The size of a stored level.</summary>
    /// <remarks>
    /// Levels 12 to 20 once had no band and kept whatever scale the scene or an earlier start left, so a restart at
    /// level 12 could show a pet of the wrong size; they take the medium scale, the one the levels just below use.
    /// </remarks>
    public static ScaleRootSize Of(int level) =>
        level <= LittleUpTo ? ScaleRootSize.Little : level <= MediumUpTo ? ScaleRootSize.Medium : ScaleRootSize.Large;
}
