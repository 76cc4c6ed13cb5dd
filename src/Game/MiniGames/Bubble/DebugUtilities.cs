using System.Globalization;
using System.Text;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>Developer aids of the bubble game: the board dump shown behind the debug switch.</summary>
public static class DebugUtilities
{
    /// <summary>
    /// The board as text, top row first, one line per row: an empty cell reads "NULL  |", a shape its row and
    /// column in two digits, the 6th and 7th characters of its kind, "B" for a bonus, and " | ".
    /// </summary>
    public static string GetArrayContents(ShapesArray shapes)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        var text = new StringBuilder(Constants.Rows * Constants.Columns * 12);
        for (var row = Constants.Rows - 1; row >= 0; row--)
        {
            for (var column = 0; column < Constants.Columns; column++)
            {
                if (shapes[row, column] is not { } shape)
                {
                    text.Append("NULL  |");
                    continue;
                }
                text.Append(shape.Row.ToString("D2", CultureInfo.InvariantCulture)).Append('-')
                    .Append(shape.Column.ToString("D2", CultureInfo.InvariantCulture))
                    .Append(KindMark(shape.Type))
                    .Append(BonusTypeUtilities.ContainsDestroyWholeRowColumn(shape.Bonus) ? "B" : " ")
                    .Append(" | ");
            }
            text.Append(Environment.NewLine);
        }
        return text.ToString();
    }

    // Short kind names are padded rather than failing the whole dump.
    private static string KindMark(string type) => type.Length >= 7 ? type.Substring(5, 2) : type.PadRight(7)[5..7];
}
