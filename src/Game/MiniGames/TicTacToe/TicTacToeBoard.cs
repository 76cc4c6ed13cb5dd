namespace Vorna.Game.MiniGames.TicTacToe;

/// <summary>
/// The nine marks of a tic-tac-toe game and its rules: the eight lines, the result after a mark and the computer's
/// draw of a cell. Cells are numbered 0 to 8 row by row; a mark is "X", "O" or "" (free).
/// </summary>
/// <remarks>
/// A line belongs to a side only when that side is a real mark: an empty side (the computer's in a two-player game)
/// never owns a line of three free cells.
/// </remarks>
public sealed class TicTacToeBoard
{
    /// <summary>The two marks.</summary>
    public const string X = "X", O = "O";

    /// <summary>The result of a full board without a line.</summary>
    public const string DrawResult = "draw";

    /// <summary>Number of cells.</summary>
    public const int CellCount = 9;

    /// <summary>The eight lines in the order they are tested.</summary>
    public static IReadOnlyList<(int A, int B, int C)> Lines { get; } =
    [
        (0, 1, 2), (3, 4, 5), (6, 7, 8),
        (0, 3, 6), (1, 4, 7), (2, 5, 8),
        (0, 4, 8), (2, 4, 6),
    ];

    private readonly string[] _marks = ["", "", "", "", "", "", "", "", ""];

    /// <summary>The mark of a cell ("" when free).</summary>
    public string this[int cell] => _marks[CheckCell(cell)];

    /// <summary>True when the cell holds no mark.</summary>
    public bool IsFree(int cell) => _marks[CheckCell(cell)].Length == 0;

    /// <summary>Writes a mark into a cell (the scene's cell texts mirror it).</summary>
    public void Set(int cell, string mark)
    {
        ArgumentNullException.ThrowIfNull(mark);
        if (mark is not ("" or X or O)) throw new ArgumentException($"A tic-tac-toe mark is \"X\", \"O\" or empty, not \"{mark}\".", nameof(mark));
        _marks[CheckCell(cell)] = mark;
    }

    /// <summary>Clears every cell.</summary>
    public void Clear() => Array.Fill(_marks, "");

    /// <summary>True when some line holds <paramref name="side"/> in all three cells; never for an empty side.</summary>
    public bool HasLine(string? side)
    {
        if (string.IsNullOrEmpty(side)) return false;
        foreach (var (a, b, c) in Lines)
            if (_marks[a] == side && _marks[b] == side && _marks[c] == side) return true;
        return false;
    }

    /// <summary>
    /// The result after the <paramref name="moveCount"/>-th mark: <paramref name="playerSide"/> if it owns a line,
    /// else <paramref name="computerSide"/> if it does, else <see cref="DrawResult"/> after the ninth mark, else null
    /// (the game goes on).
    /// </summary>
    public string? Result(string playerSide, string? computerSide, int moveCount)
    {
        if (HasLine(playerSide)) return playerSide;
        if (HasLine(computerSide)) return computerSide;
        return moveCount >= CellCount ? DrawResult : null;
    }

    /// <summary>The computer's draw: a uniform cell 0..8 (the caller takes it if free, else draws again later).</summary>
    public static int DrawCell(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Next(0, CellCount);
    }

    /// <summary>The other mark.</summary>
    public static string Other(string side) => side == X ? O : X;

    private static int CheckCell(int cell) =>
        (uint)cell < CellCount ? cell : throw new ArgumentOutOfRangeException(nameof(cell), cell, "A tic-tac-toe cell is 0 to 8.");
}
