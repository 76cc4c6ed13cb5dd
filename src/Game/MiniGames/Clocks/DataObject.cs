using System.Numerics;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// A decoded clock of a level: its world position (depth 0) and its local scale (depth scale 2). The second and
/// fourth numbers of a record count sixtieths, so [2, 30, -1, -15] is (2.5, -1.25).
/// </summary>
public readonly record struct DataObject(Vector3 position, Vector3 scale)
{
    /// <summary>Numbers per vector in a level file.</summary>
    public const int Numbers = 4;

    /// <summary>Fraction units per world unit.</summary>
    public const int FractionsPerUnit = 60;

    /// <summary>Depth of every clock's scale.</summary>
    public const float DepthScale = 2f;

    /// <summary>Decodes the eight integers of a record.</summary>
    public static DataObject FromRecord(int[] p, int[] s)
    {
        ArgumentNullException.ThrowIfNull(p);
        ArgumentNullException.ThrowIfNull(s);
        if (p.Length != Numbers || s.Length != Numbers) throw new ArgumentException($"A clock is given by {Numbers} numbers for its position and {Numbers} for its scale.");
        return new DataObject(
            new Vector3(Decode(p[0], p[1]), Decode(p[2], p[3]), 0f),
            new Vector3(Decode(s[0], s[1]), Decode(s[2], s[3]), DepthScale));
    }

    private static float Decode(int whole, int sixtieths) => whole + sixtieths / (float)FractionsPerUnit;
}
