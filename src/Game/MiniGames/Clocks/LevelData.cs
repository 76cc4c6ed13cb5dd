using System.Numerics;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// A clock as the authoring export writes it: the position and the scale, each as x whole, x sixtieths, y whole,
/// y sixtieths, the unit the reader decodes. A negative coordinate gives a negative whole part and a negative
/// fraction.
/// </summary>
public sealed record LevelData(int[] p, int[] s)
{
    /// <summary>The record of a clock's world position and local scale.</summary>
    public static LevelData From(Vector3 position, Vector3 scale) => new(Encode(position), Encode(scale));

    /// <summary>
    /// [whole x, sixtieths x, whole y, sixtieths y]. Each coordinate goes to the nearest sixtieth, so a clock
    /// placed on the sixtieths grid reads back exactly where it stood (truncating would let a value such as
    /// 29.9999 sixtieths in single precision drop a whole sixtieth).
    /// </summary>
    public static int[] Encode(Vector3 v)
    {
        var (x, xs) = Split(v.X);
        var (y, ys) = Split(v.Y);
        return [x, xs, y, ys];
    }

    private static (int Whole, int Sixtieths) Split(float value)
    {
        var total = (int)MathF.Round(value * DataObject.FractionsPerUnit, MidpointRounding.AwayFromZero);
        var whole = total / DataObject.FractionsPerUnit;
        return (whole, total - whole * DataObject.FractionsPerUnit);
    }
}
