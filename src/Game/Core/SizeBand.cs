namespace Vorna.Game.Core;

/// <summary>
/// The size band of a level, as the character's animator names it on layer 2: 5 or less "Small", 6 to 14
/// "Medium", 15 or more "Big".
/// </summary>
public static class SizeBand
{
    /// <summary>The animator layer of the size states.</summary>
    public const int AnimatorLayer = 2;

    /// <summary>The highest level of the small band.</summary>
    public const int SmallUpTo = 5;

    /// <summary>The highest level of the medium band.</summary>
    public const int MediumUpTo = 14;

    /// <summary>1 small, 2 medium, 3 big.</summary>
    public static int Of(int level) => level <= SmallUpTo ? 1 : level <= MediumUpTo ? 2 : 3;

    /// <summary>The state name of the band: "Small", "Medium" or "Big".</summary>
    public static string StateName(int level) => Of(level) switch
    {
        1 => "Small",
        2 => "Medium",
        _ => "Big",
    };
}
