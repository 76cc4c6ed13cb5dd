using Vorna.Game.Core;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// A board prepared as text (the content entry <see cref="ContentPath"/>): one line per row, the first line the
/// bottom row, empty lines dropped; each line holds at least <see cref="Constants.Columns"/> cells separated by
/// "|", and a cell is a colour word (an ordinary shape) or a colour word, "_" and "B" (a bonus shape). White space
/// around the parts is ignored.
/// </summary>
public sealed class PremadeLevel
{
    /// <summary>Content path of the premade board.</summary>
    public const string ContentPath = "Bubble/level.txt";

    private readonly string[,] _cells;

    private PremadeLevel(string[,] cells) => _cells = cells;

    /// <summary>The cell text of [row, column].</summary>
    public string this[int row, int column] => _cells[row, column];

    /// <summary>
    /// Reads the cell texts; a level with too few lines or cells throws <see cref="ContentDataException"/> naming
    /// <paramref name="path"/> and the line.
    /// </summary>
    public static PremadeLevel Parse(string text, string path = ContentPath)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split(["\r\n", "\n"], StringSplitOptions.None).Where(l => l.Length > 0).ToArray();
        if (lines.Length < Constants.Rows)
            throw new ContentDataException(path, "$", $"a premade board needs {Constants.Rows} lines, one per row; it has {lines.Length}.");
        var cells = new string[Constants.Rows, Constants.Columns];
        for (var row = Constants.Rows - 1; row >= 0; row--)
        {
            var parts = lines[row].Split('|');
            if (parts.Length < Constants.Columns)
                throw new ContentDataException(path, $"line {row + 1}", $"a row needs {Constants.Columns} cells separated by '|'; it has {parts.Length}.");
            for (var column = 0; column < Constants.Columns; column++) cells[row, column] = parts[column];
        }
        return new PremadeLevel(cells);
    }

    /// <summary>
    /// The kind and bonus flags that a cell text stands for: the first ordinary kind containing the colour word, or
    /// for "colour_B" the kind of the first bonus whose name contains it. Anything else is
    /// "Wrong type, check your premade level".
    /// </summary>
    public (string Type, BonusType Bonus) Resolve(ShapeKinds kinds, int row, int column)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        var parts = _cells[row, column].Split('_');
        if (parts.Length == 1)
        {
            var colour = parts[0].Trim();
            foreach (var candy in kinds.Candy)
            {
                if (colour.Length > 0 && candy.Contains(colour, StringComparison.Ordinal)) return (candy, BonusType.None);
            }
        }
        else if (parts.Length == 2 && parts[1].Trim() == "B")
        {
            var colour = parts[0].Trim();
            for (var i = 0; i < kinds.BonusNames.Count; i++)
            {
                // A bonus cell deals a real bonus, as a bonus made in play is.
                if (colour.Length > 0 && kinds.BonusNames[i].Contains(colour, StringComparison.Ordinal)) return (kinds.BonusType(i), BonusType.DestroyWholeRowColumn);
            }
        }
        throw new InvalidOperationException($"Wrong type, check your premade level (cell [{row}, {column}]: '{_cells[row, column]}')");
    }
}
