namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The spike pattern a wall touch draws on the opposite wall: one spike per four points of score, at most ten of the
/// eleven places, shuffled by fifty random swaps.
/// </summary>
public static class SpikePattern
{
    /// <summary>Places on a side wall.</summary>
    public const int Places = 11;

    /// <summary>Length of a pattern array (only the first <see cref="Places"/> entries count).</summary>
    public const int Length = 50;

    private const int Swaps = 50;
    private const int PointsPerSpike = 4;

    /// <summary>The spike count asked for at a score (before the cap).</summary>
    public static int Level(int score) => score / PointsPerSpike + 1;

    /// <summary>Writes a new pattern for the level into <paramref name="niz"/>: 1 where a spike comes out.</summary>
    public static void Fill(int[] niz, int nivo, Random random)
    {
        ArgumentNullException.ThrowIfNull(niz);
        ArgumentNullException.ThrowIfNull(random);
        if (niz.Length < Places) throw new ArgumentException($"A pattern needs {Places} places, not {niz.Length}.", nameof(niz));
        Array.Clear(niz);
        var count = Math.Min(nivo, Places);
        for (var i = 0; i < count; i++) niz[i] = 1;
        // A full wall would leave no way through: one place always stays empty.
        if (nivo >= Places) niz[0] = 0;
        for (var i = 0; i < Swaps; i++)
        {
            var a = random.Next(Places);
            var b = random.Next(Places);
            (niz[a], niz[b]) = (niz[b], niz[a]);
        }
    }
}
