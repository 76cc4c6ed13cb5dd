using BenchmarkDotNet.Attributes;
using Vorna.Game.MiniGames.Clocks;
using Vorna.Game.MiniGames.DrawLines;
using Vorna.Platform.Content;

namespace Vorna.Bench;

/// <summary>
/// The level-based games' plain rules: a draw-lines frame of dragging across a 6 x 6 board, and reading the
/// largest clocks level file.
/// </summary>
[MemoryDiagnoser]
public class MiniGameRulesBench
{
    private PathBoard _board = null!;
    private int[] _snake = [];
    private ContentStore _content = null!;
    private int _lastLevel;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _content = ContentStore.BesideProgram();
        var level = DrawLinesLevels.Load(_content)[^1];
        _board = new PathBoard();
        _board.Load(level);
        // Out and back along the first row: every frame but the turn enters a new cell.
        _snake = [.. Enumerable.Range(0, level.Size).Select(c => level.CellAt(0, c))];
        _lastLevel = ClockLevelTable.Load(_content).LevelCount;
    }

    [Benchmark]
    public PathEvents DrawLinesFrame()
    {
        // One stroke out along the row and back, pressed on its first frame and released on its last.
        var length = _snake.Length;
        _frame = (_frame + 1) % (2 * length);
        var cell = _snake[_frame < length ? _frame : 2 * length - 1 - _frame];
        return _board.Frame(cell, pressed: _frame == 0, held: true, released: _frame == 2 * length - 1);
    }

    [Benchmark]
    public int ReadClocksLevel() => ClockLevelFile.Read(_content, _lastLevel).Count;
}
