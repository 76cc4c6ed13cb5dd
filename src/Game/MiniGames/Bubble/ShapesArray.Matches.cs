namespace Vorna.Game.MiniGames.Bubble;

// The match search: runs of three or more equal shapes through a shape, along its row and its column, widened to
// the whole row or column when a run holds a row-and-column bonus.
public sealed partial class ShapesArray
{
    /// <summary>The runs through one shape: the horizontal run (or its whole row), then the vertical one (or its whole column).</summary>
    public MatchesInfo GetMatches(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var matchesInfo = new MatchesInfo(Timer);

        var horizontalMatches = GetMatchesHorizontally(shape);
        if (ContainsDestroyRowColumnBonus(horizontalMatches))
        {
            horizontalMatches = GetEntireRow(shape);
            matchesInfo.BonusesContained |= BonusType.DestroyWholeRowColumn;
        }
        matchesInfo.AddObjectRange(horizontalMatches);

        var verticalMatches = GetMatchesVertically(shape);
        if (ContainsDestroyRowColumnBonus(verticalMatches))
        {
            verticalMatches = GetEntireColumn(shape);
            matchesInfo.BonusesContained |= BonusType.DestroyWholeRowColumn;
        }
        matchesInfo.AddObjectRange(verticalMatches);
        return matchesInfo;
    }

    /// <summary>
    /// The shapes matched around any shape of the list, in order, each once. Each shape's result is read once, so
    /// each searched shape adds its read bonus to the run.
    /// </summary>
    public List<Shape> GetMatches(IEnumerable<Shape> shapes)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        var matches = new List<Shape>();
        foreach (var shape in shapes)
        {
            foreach (var found in GetMatches(shape).MatchedCandy)
            {
                if (!matches.Contains(found)) matches.Add(found);
            }
        }
        return matches;
    }

    /// <summary>The shape, then its equal left neighbours nearest first, then its right ones; empty when fewer than three.</summary>
    public List<Shape> GetMatchesHorizontally(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var matches = new List<Shape> { shape };
        for (var column = shape.Column - 1; column >= 0; column--)
        {
            if (!Extends(_shapes[shape.Row, column], shape, matches)) break;
        }
        for (var column = shape.Column + 1; column < Constants.Columns; column++)
        {
            if (!Extends(_shapes[shape.Row, column], shape, matches)) break;
        }
        if (matches.Count < Constants.MinimumMatches) matches.Clear();
        return matches;
    }

    /// <summary>The shape, then its equal neighbours below nearest first, then those above; empty when fewer than three.</summary>
    public List<Shape> GetMatchesVertically(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var matches = new List<Shape> { shape };
        for (var row = shape.Row - 1; row >= 0; row--)
        {
            if (!Extends(_shapes[row, shape.Column], shape, matches)) break;
        }
        for (var row = shape.Row + 1; row < Constants.Rows; row++)
        {
            if (!Extends(_shapes[row, shape.Column], shape, matches)) break;
        }
        if (matches.Count < Constants.MinimumMatches) matches.Clear();
        return matches;
    }

    /// <summary>The shapes of the shape's row, columns 0 to the last (empty cells skipped).</summary>
    public List<Shape> GetEntireRow(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var row = new List<Shape>(Constants.Columns);
        for (var column = 0; column < Constants.Columns; column++)
        {
            if (this[shape.Row, column] is { } s) row.Add(s);
        }
        return row;
    }

    /// <summary>The shapes of the shape's column, rows 0 to the top (empty cells skipped).</summary>
    public List<Shape> GetEntireColumn(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var column = new List<Shape>(Constants.Rows);
        for (var row = 0; row < Constants.Rows; row++)
        {
            if (this[row, shape.Column] is { } s) column.Add(s);
        }
        return column;
    }

    /// <summary>True when a run long enough to burst holds a row-and-column bonus.</summary>
    public static bool ContainsDestroyRowColumnBonus(List<Shape> matches)
    {
        ArgumentNullException.ThrowIfNull(matches);
        if (matches.Count < Constants.MinimumMatches) return false;
        foreach (var shape in matches)
        {
            if (BonusTypeUtilities.ContainsDestroyWholeRowColumn(shape.Bonus)) return true;
        }
        return false;
    }

    private static bool Extends(Shape? candidate, Shape shape, List<Shape> matches)
    {
        if (candidate is null || !candidate.IsSameType(shape)) return false;
        matches.Add(candidate);
        return true;
    }
}
