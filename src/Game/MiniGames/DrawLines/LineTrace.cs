namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// The drawn polyline of one line: the cells its points stand on, and the step rule that breaks it. A step must
/// stay in the row or the column of the point before (a skipped cell along it stays free) and must not go straight
/// back onto the cell before that.
/// </summary>
public sealed class LineTrace
{
    private readonly List<int> _points;
    private readonly DrawLinesLevel _level;

    /// <summary>A line begun on the cell under the finger.</summary>
    public LineTrace(DrawLinesLevel level, LineColor color, int startCell)
    {
        _level = level ?? throw new ArgumentNullException(nameof(level));
        // A line never has more points than the board has cells, so it never grows its list while drawn.
        _points = new List<int>(level.CellCount);
        Color = color;
        _points.Add(startCell);
    }

    /// <summary>Whether this line belongs to <paramref name="level"/>'s board.</summary>
    public bool IsOn(DrawLinesLevel level) => ReferenceEquals(_level, level);

    /// <summary>Begins the line again on <paramref name="startCell"/>, so a board reuses one line per colour.</summary>
    public LineTrace Restart(int startCell)
    {
        _points.Clear();
        _points.Add(startCell);
        return this;
    }

    /// <summary>The line's colour.</summary>
    public LineColor Color { get; }

    /// <summary>The cells of the points, in drawing order.</summary>
    public IReadOnlyList<int> Points => _points;

    /// <summary>
    /// Sets the point count to <paramref name="pointCount"/> and the last point to <paramref name="cell"/>. True
    /// when the step breaks the line: diagonal to the point before, or back onto the point two before.
    /// </summary>
    public bool Move(int cell, int pointCount)
    {
        if (pointCount < 1) throw new ArgumentOutOfRangeException(nameof(pointCount), "A line has at least one point.");
        while (_points.Count < pointCount) _points.Add(cell);
        if (_points.Count > pointCount) _points.RemoveRange(pointCount, _points.Count - pointCount);
        _points[pointCount - 1] = cell;

        var broken = false;
        var now = _level.Position(cell);
        if (pointCount > 1)
        {
            var before = _level.Position(_points[pointCount - 2]);
            broken |= now.Row != before.Row && now.Column != before.Column;
        }
        if (pointCount >= 3) broken |= _points[pointCount - 3] == cell;
        return broken;
    }
}
