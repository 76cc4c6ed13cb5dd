namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// One draw-lines level: a square board of <see cref="Size"/> x <see cref="Size"/> cells numbered 1 to N row by
/// row from the top left (cell k stands in row (k - 1) / Size, column (k - 1) % Size), the dots on it, two per
/// colour used, and the seconds allowed.
/// </summary>
public sealed class DrawLinesLevel
{
    private readonly LineColor?[] _dots;

    /// <summary>A level from its dots, indexed by cell number - 1.</summary>
    public DrawLinesLevel(int index, int size, int timer, LineColor?[] dots)
    {
        ArgumentNullException.ThrowIfNull(dots);
        if (dots.Length != size * size) throw new ArgumentException($"A {size} x {size} board has {size * size} cells, not {dots.Length}.", nameof(dots));
        Index = index;
        Size = size;
        Timer = timer;
        _dots = dots;
        Colors = [.. LineColors.All.Where(c => Array.IndexOf(_dots, c) >= 0)];
    }

    /// <summary>The level's index in play order, 0 to 31.</summary>
    public int Index { get; }

    /// <summary>Cells along a side.</summary>
    public int Size { get; }

    /// <summary>Number of cells.</summary>
    public int CellCount => Size * Size;

    /// <summary>Seconds allowed.</summary>
    public int Timer { get; }

    /// <summary>The colours with dots on this board, in declaration order.</summary>
    public IReadOnlyList<LineColor> Colors { get; }

    /// <summary>The dot of a cell (1-based), or null.</summary>
    public LineColor? DotAt(int cell) => _dots[cell - 1];

    /// <summary>The two cells holding the colour's dots, lower number first.</summary>
    public (int First, int Second) DotsOf(LineColor color)
    {
        var first = Array.IndexOf(_dots, color);
        var second = Array.LastIndexOf(_dots, color);
        if (first < 0 || first == second) throw new ArgumentException($"Level {Index} has no pair of {color} dots.", nameof(color));
        return (first + 1, second + 1);
    }

    /// <summary>Row (from the top) and column of a cell.</summary>
    public (int Row, int Column) Position(int cell) => ((cell - 1) / Size, (cell - 1) % Size);

    /// <summary>The cell number at a row and column.</summary>
    public int CellAt(int row, int column) => row * Size + column + 1;
}
