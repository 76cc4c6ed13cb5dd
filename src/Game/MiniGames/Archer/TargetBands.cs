namespace Vorna.Game.MiniGames.Archer;

/// <summary>
/// The target's scoring bands by the hit's height above its centre: the innermost band that holds it (both bounds
/// exclusive) gives 50, 40, 30, 20 or 10 points; outside every band a hit scores 0.
/// </summary>
public static class TargetBands
{
    /// <summary>Points of the centre band, which also earn a bonus arrow.</summary>
    public const int Centre = 50;

    private static readonly (int Points, float Below, float Above)[] Bands =
    [
        (50, -0.53f, 0.34f),
        (40, -0.76f, 0.6095f),
        (30, -1.021649f, 0.9470826f),
        (20, -1.45483f, 1.36906f),
        (10, -1.48691f, 1.48557f),
    ];

    /// <summary>Lowest and highest height of the outer band, for drawing.</summary>
    public static (float Low, float High) Extent => (Bands[^1].Below, Bands[^1].Above);

    /// <summary>The bands from the centre out, for drawing.</summary>
    public static ReadOnlySpan<(int Points, float Below, float Above)> All => Bands;

    /// <summary>The points of a hit <paramref name="d"/> units above the target's centre (below when negative).</summary>
    public static int Points(float d)
    {
        foreach (var (points, below, above) in Bands)
            if (d > below && d < above) return points;
        return 0;
    }
}
