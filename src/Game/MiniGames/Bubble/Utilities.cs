namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// Swap validity and the hint search: the six patterns of two equal shapes and a third that one swap brings into
/// line with them. A hint lists the pair first and the shape to move last.
/// </summary>
public static class Utilities
{
    /// <summary>True when a and b share their row or their column and stand at most one cell apart.</summary>
    public static bool AreVerticalOrHorizontalNeighbors(Shape a, Shape b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return (a.Column == b.Column || a.Row == b.Row)
            && Math.Abs(a.Column - b.Column) <= 1
            && Math.Abs(a.Row - b.Row) <= 1;
    }

    /// <summary>
    /// A possible move on the board, or null. Cells are tried bottom row first, left to right, each with the six
    /// patterns in order. Once three moves are known one of them, but not the last found, is chosen at random; from
    /// the middle row upward the first one found is taken as soon as there is one. Nothing is searched once the run
    /// is over (<paramref name="running"/> false).
    /// </summary>
    public static Shape[]? GetPotentialMatches(ShapesArray shapes, Random random, bool running = true)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        ArgumentNullException.ThrowIfNull(random);
        if (!running) return null;
        List<Shape[]>? matches = null;
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++)
            {
                Add(ref matches, CheckHorizontal1(row, column, shapes));
                Add(ref matches, CheckHorizontal2(row, column, shapes));
                Add(ref matches, CheckHorizontal3(row, column, shapes));
                Add(ref matches, CheckVertical1(row, column, shapes));
                Add(ref matches, CheckVertical2(row, column, shapes));
                Add(ref matches, CheckVertical3(row, column, shapes));
                if (matches is null) continue;
                if (matches.Count >= 3) return matches[random.Next(0, matches.Count - 1)];
                if (row >= Constants.Rows / 2) return matches[0];
            }
        }
        return null;
    }

    /// <summary>[r, c] ~ [r, c+1] and a third diagonally left of the pair, below then above.</summary>
    public static Shape[]? CheckHorizontal1(int row, int column, ShapesArray shapes)
    {
        if (column > Constants.Columns - 2 || !Same(shapes, row, column, row, column + 1)) return null;
        if (row >= 1 && column >= 1 && Same(shapes, row, column, row - 1, column - 1)) return Hint(shapes, row, column, row, column + 1, row - 1, column - 1);
        if (row <= Constants.Rows - 2 && column >= 1 && Same(shapes, row, column, row + 1, column - 1)) return Hint(shapes, row, column, row, column + 1, row + 1, column - 1);
        return null;
    }

    /// <summary>[r, c] ~ [r, c+1] and a third diagonally right of the pair, below then above.</summary>
    public static Shape[]? CheckHorizontal2(int row, int column, ShapesArray shapes)
    {
        if (column > Constants.Columns - 3 || !Same(shapes, row, column, row, column + 1)) return null;
        if (row >= 1 && Same(shapes, row, column, row - 1, column + 2)) return Hint(shapes, row, column, row, column + 1, row - 1, column + 2);
        if (row <= Constants.Rows - 2 && Same(shapes, row, column, row + 1, column + 2)) return Hint(shapes, row, column, row, column + 1, row + 1, column + 2);
        return null;
    }

    /// <summary>[r, c] ~ [r, c+1] and a third one gap along the row, right then left.</summary>
    public static Shape[]? CheckHorizontal3(int row, int column, ShapesArray shapes)
    {
        if (column <= Constants.Columns - 4 && Same(shapes, row, column, row, column + 1) && Same(shapes, row, column, row, column + 3))
            return Hint(shapes, row, column, row, column + 1, row, column + 3);
        if (column >= 2 && column <= Constants.Columns - 2 && Same(shapes, row, column, row, column + 1) && Same(shapes, row, column, row, column - 2))
            return Hint(shapes, row, column, row, column + 1, row, column - 2);
        return null;
    }

    /// <summary>[r, c] ~ [r+1, c] and a third diagonally below the pair, left then right.</summary>
    public static Shape[]? CheckVertical1(int row, int column, ShapesArray shapes)
    {
        if (row > Constants.Rows - 2 || !Same(shapes, row, column, row + 1, column)) return null;
        if (row >= 1 && column >= 1 && Same(shapes, row, column, row - 1, column - 1)) return Hint(shapes, row, column, row + 1, column, row - 1, column - 1);
        if (row >= 1 && column <= Constants.Columns - 2 && Same(shapes, row, column, row - 1, column + 1)) return Hint(shapes, row, column, row + 1, column, row - 1, column + 1);
        return null;
    }

    /// <summary>[r, c] ~ [r+1, c] and a third diagonally above the pair, left then right.</summary>
    public static Shape[]? CheckVertical2(int row, int column, ShapesArray shapes)
    {
        if (row > Constants.Rows - 3 || !Same(shapes, row, column, row + 1, column)) return null;
        if (column >= 1 && Same(shapes, row, column, row + 2, column - 1)) return Hint(shapes, row, column, row + 1, column, row + 2, column - 1);
        if (column <= Constants.Columns - 2 && Same(shapes, row, column, row + 2, column + 1)) return Hint(shapes, row, column, row + 1, column, row + 2, column + 1);
        return null;
    }

    /// <summary>[r, c] ~ [r+1, c] and a third one gap along the column, above then below.</summary>
    public static Shape[]? CheckVertical3(int row, int column, ShapesArray shapes)
    {
        if (row <= Constants.Rows - 4 && Same(shapes, row, column, row + 1, column) && Same(shapes, row, column, row + 3, column))
            return Hint(shapes, row, column, row + 1, column, row + 3, column);
        if (row >= 2 && row <= Constants.Rows - 2 && Same(shapes, row, column, row + 1, column) && Same(shapes, row, column, row - 2, column))
            return Hint(shapes, row, column, row + 1, column, row - 2, column);
        return null;
    }

    // Empty cells match nothing: the search may run on a board whose shapes are being replaced.
    private static bool Same(ShapesArray shapes, int row, int column, int otherRow, int otherColumn) =>
        shapes[row, column] is { } a && shapes[otherRow, otherColumn] is { } b && a.IsSameType(b);

    private static Shape[] Hint(ShapesArray shapes, int r1, int c1, int r2, int c2, int r3, int c3) =>
        [shapes[r1, c1]!, shapes[r2, c2]!, shapes[r3, c3]!];

    private static void Add(ref List<Shape[]>? matches, Shape[]? found)
    {
        if (found is null) return;
        (matches ??= []).Add(found);
    }
}
