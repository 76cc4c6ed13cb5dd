namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The board store: <see cref="Constants.Rows"/> x <see cref="Constants.Columns"/> cells indexed [row, column], row 0
/// at the bottom, each holding a shape or nothing, with the pair of the last swap kept for its undo.
/// </summary>
/// <remarks>
/// Between operations a shape stored in cell [r, c] has Row = r and Column = c. The store holds references only;
/// creating and dropping shapes is the dealer's (<see cref="BubbleBoard"/>). Match searches hand out results that
/// lengthen <see cref="Timer"/> when read.
/// </remarks>
public sealed partial class ShapesArray
{
    private readonly Shape?[,] _shapes = new Shape?[Constants.Rows, Constants.Columns];
    private Shape? _backupG1;
    private Shape? _backupG2;

    /// <summary>An empty board; its match results add their read bonus to <paramref name="timer"/> when one is given.</summary>
    public ShapesArray(RunTimer? timer = null) => Timer = timer;

    /// <summary>The run's time that match reads lengthen, or null.</summary>
    public RunTimer? Timer { get; }

    /// <summary>The shape in a cell, or null; an index outside the board throws.</summary>
    public Shape? this[int row, int column]
    {
        get
        {
            CheckCell(row, column);
            return _shapes[row, column];
        }
        set
        {
            CheckCell(row, column);
            _shapes[row, column] = value;
        }
    }

    /// <summary>True when the cell lies on the board.</summary>
    public static bool IsOnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    /// <summary>Exchanges two shapes' cells and their rows and columns, keeping the pair for <see cref="UndoSwap"/>.</summary>
    public void Swap(Shape g1, Shape g2)
    {
        ArgumentNullException.ThrowIfNull(g1);
        ArgumentNullException.ThrowIfNull(g2);
        _backupG1 = g1;
        _backupG2 = g2;
        int r1 = g1.Row, c1 = g1.Column, r2 = g2.Row, c2 = g2.Column;
        CheckCell(r1, c1);
        CheckCell(r2, c2);
        (_shapes[r1, c1], _shapes[r2, c2]) = (_shapes[r2, c2], _shapes[r1, c1]);
        Shape.SwapColumnRow(g1, g2);
    }

    /// <summary>Swaps the last pair back; the pair stays kept, so a second undo swaps it again.</summary>
    public void UndoSwap()
    {
        if (_backupG1 is null || _backupG2 is null) throw new InvalidOperationException("Backup is null");
        Swap(_backupG1, _backupG2);
    }

    /// <summary>Clears the shape's cell; the shape itself is left alone.</summary>
    public void Remove(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        this[shape.Row, shape.Column] = null;
    }

    /// <summary>The empty cells of a column, bottom first.</summary>
    public List<ShapeInfo> GetEmptyItemsOnColumn(int column)
    {
        var empty = new List<ShapeInfo>();
        for (var row = 0; row < Constants.Rows; row++)
        {
            if (this[row, column] is null) empty.Add(new ShapeInfo(column, row));
        }
        return empty;
    }

    /// <summary>
    /// Lets the shapes of each listed column fall into its gaps, packed from row 0 upward in their former order.
    /// Returns the shapes that moved and the longest fall.
    /// </summary>
    public AlteredCandyInfo Collapse(IEnumerable<int> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        var collapseInfo = new AlteredCandyInfo();
        foreach (var column in columns)
        {
            for (var row = 0; row < Constants.Rows - 1; row++)
            {
                if (this[row, column] is not null) continue;
                for (var row2 = row + 1; row2 < Constants.Rows; row2++)
                {
                    var shape = _shapes[row2, column];
                    if (shape is null) continue;
                    _shapes[row, column] = shape;
                    _shapes[row2, column] = null;
                    if (row2 - row > collapseInfo.MaxDistance) collapseInfo.MaxDistance = row2 - row;
                    shape.Row = row;
                    shape.Column = column;
                    collapseInfo.AddCandy(shape);
                    break;
                }
            }
        }
        return collapseInfo;
    }

    private static void CheckCell(int row, int column)
    {
        if (!IsOnBoard(row, column))
            throw new ArgumentOutOfRangeException(nameof(row), $"Cell [{row}, {column}] lies outside the {Constants.Rows} x {Constants.Columns} board.");
    }
}
