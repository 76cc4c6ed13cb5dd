using System.Globalization;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>Decimal texts of small counts, made once: block values, ball values and the parts count never build a string in a frame.</summary>
internal static class SnakeNumbers
{
    private static readonly string[] Texts = [.. Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The decimal text of a count (made on the spot above the table).</summary>
    public static string Of(int value) => value >= 0 && value < Texts.Length ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a decimal name; 0 when it is not one.</summary>
    public static int Parse(string name) => int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
