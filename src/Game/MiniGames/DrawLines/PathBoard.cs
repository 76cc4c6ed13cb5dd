namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// The path rules of a draw-lines board: a line starts on a dot, grows cell by cell while the finger moves, stays
/// only when it reaches the other dot of its colour, and is erased when it breaks a rule; the board is won at the
/// release that leaves every cell covered. Cells are numbered from 1; 0 means no cell under the finger.
/// </summary>
/// <remarks>
/// Order of one frame (<see cref="Frame"/>): a press, or else a drag while held; then the release when the finger
/// went up (also in the frame of its press). Per colour a counter tells the line's state: 0 no line, 1 drawing,
/// 2 complete; entering a dot of its own colour adds one, so moving on across its dots after completing can spoil
/// a line, and any other count than 2 at the release erases it.
/// A line erased during a drag step takes no further part in that step: it neither covers the cell it broke on
/// nor counts a dot there, so no cell is left covered by a colour without a line.
/// </remarks>
public sealed class PathBoard
{
    private readonly int[] _counters = new int[LineColors.All.Length];
    private readonly bool[] _started = new bool[LineColors.All.Length];
    private readonly LineTrace?[] _lines = new LineTrace?[LineColors.All.Length];
    private readonly LineTrace?[] _spare = new LineTrace?[LineColors.All.Length];
    private LineColor?[] _whatColor = [];
    private DrawLinesLevel? _level;

    /// <summary>The level on the board.</summary>
    public DrawLinesLevel Level => _level ?? throw new InvalidOperationException("No draw-lines level is on the board.");

    /// <summary>True once a level is on the board.</summary>
    public bool HasLevel => _level is not null;

    /// <summary>The last cell entered while drawing (0 for none).</summary>
    public int KlikName { get; private set; }

    /// <summary>Points of the line being drawn: 1 at its dot, one more per new cell.</summary>
    public int hittingNumber { get; private set; }

    /// <summary>False from a press until its release.</summary>
    public bool startb { get; private set; } = true;

    /// <summary>True when every cell is covered.</summary>
    public bool AllCovered => _whatColor.Length > 0 && Array.TrueForAll(_whatColor, c => c is not null);

    /// <summary>Puts a level on the board: occupancy sized to it, every cell free, no line, counters at 0.</summary>
    public void Load(DrawLinesLevel level)
    {
        _level = level ?? throw new ArgumentNullException(nameof(level));
        _whatColor = new LineColor?[level.CellCount];
        Array.Clear(_counters);
        Array.Clear(_started);
        Array.Clear(_lines);
        KlikName = 0;
        hittingNumber = 0;
        startb = true;
    }

    /// <summary>Removes every line and frees every cell; counters and start flags stay.</summary>
    public void DestroyBack()
    {
        Array.Clear(_lines);
        Array.Clear(_whatColor);
    }

    /// <summary>Sets every line counter to 0.</summary>
    public void ResetCounters() => Array.Clear(_counters);

    /// <summary>The line counter of a colour (0 none, 1 drawing, 2 complete).</summary>
    public int Counter(LineColor color) => _counters[(int)color];

    /// <summary>True while the colour's line is being drawn.</summary>
    public bool IsStarted(LineColor color) => _started[(int)color];

    /// <summary>The colour's line, or null when it has none.</summary>
    public LineTrace? Line(LineColor color) => _lines[(int)color];

    /// <summary>The colour covering a cell, or null when it is free.</summary>
    public LineColor? WhatColor(int cell) => _whatColor[cell - 1];

    /// <summary>
    /// The colour whose dots the hint pulses: the first in hint order that the board uses, unless it is complete
    /// (then no dot is pulsed on this board).
    /// </summary>
    public LineColor? HintColor()
    {
        foreach (var color in LineColors.HintOrder)
        {
            if (!Level.Colors.Contains(color)) continue;
            return Counter(color) == 2 ? null : color;
        }
        return null;
    }

    /// <summary>One frame of input: <paramref name="cell"/> under the finger (0 none), its edges, and whether the quit panel blocks the board.</summary>
    public PathEvents Frame(int cell, bool pressed, bool held, bool released, bool blocked = false)
    {
        var events = PathEvents.None;
        if (pressed) events |= Press(cell, blocked);
        else if (held) events |= Drag(cell, blocked);
        if (released) events |= Release();
        return events;
    }

    /// <summary>The finger went down on a cell.</summary>
    public PathEvents Press(int cell, bool blocked = false)
    {
        startb = false;
        if (blocked || cell == 0) return PathEvents.None;
        CheckCell(cell);
        if (Level.DotAt(cell) is not { } color)
        {
            if (WhatColor(cell) is { } covering) Erase(covering);
            return PathEvents.None;
        }
        var x = (int)color;
        if (_counters[x] != 0)
        {
            // A press on the dot of a colour that has a line erases it; the next press starts anew.
            Erase(color);
            return PathEvents.None;
        }
        KlikName = cell;
        hittingNumber = 1;
        // Each colour keeps one line for its board and starts it again, so a new line makes no garbage.
        _lines[x] = _spare[x] is { } spare && spare.IsOn(Level) ? spare.Restart(cell) : _spare[x] = new LineTrace(Level, color, cell);
        _counters[x] = 1;
        Array.Clear(_started);
        _started[x] = true;
        if (WhatColor(cell) is null) _whatColor[cell - 1] = color;
        else Erase(color);
        return PathEvents.None;
    }

    /// <summary>The finger is held over a cell (after the frame of its press).</summary>
    public PathEvents Drag(int cell, bool blocked = false)
    {
        if (blocked || cell == 0) return PathEvents.None;
        CheckCell(cell);
        var events = PathEvents.FingerShown;
        foreach (var color in LineColors.StepOrder)
        {
            if (!_started[(int)color] || cell == KlikName) continue;
            events |= Step(color, cell);
            KlikName = cell;
        }
        return events;
    }

    /// <summary>The finger went up: an unfinished line is erased, then the win check.</summary>
    public PathEvents Release()
    {
        var events = PathEvents.FingerHidden;
        startb = true;
        foreach (var color in LineColors.StepOrder)
        {
            if (!_started[(int)color] || _counters[(int)color] == 2) continue;
            _counters[(int)color] = 0;
            Erase(color);
        }
        Array.Clear(_started);
        if (AllCovered) events |= PathEvents.Won | PathEvents.Completed;
        return events;
    }

    private PathEvents Step(LineColor color, int cell)
    {
        var x = (int)color;
        var events = PathEvents.None;
        if (_counters[x] != 2)
        {
            hittingNumber++;
            events |= PathEvents.LineStep;
            if (_lines[x]?.Move(cell, hittingNumber) == true)
            {
                Erase(color);
                return events;
            }
            if (WhatColor(cell) is null)
            {
                _whatColor[cell - 1] = color;
            }
            else
            {
                Erase(color);
                return color == LineColor.White ? events | PathEvents.Completed : events;
            }
        }
        if (Level.DotAt(cell) is { } dot)
        {
            if (dot != color)
            {
                Erase(color);
                return events;
            }
            _counters[x]++;
            events |= PathEvents.Completed;
        }
        return events;
    }

    /// <summary>Erases a colour: its line objects go, its start flag and counter drop, its cells are freed.</summary>
    public void Erase(LineColor color)
    {
        var x = (int)color;
        _lines[x] = null;
        _started[x] = false;
        _counters[x] = 0;
        for (var i = 0; i < _whatColor.Length; i++)
        {
            if (_whatColor[i] == color) _whatColor[i] = null;
        }
    }

    private void CheckCell(int cell)
    {
        if (cell < 1 || cell > Level.CellCount)
            throw new ArgumentOutOfRangeException(nameof(cell), $"Cell {cell} is not on the {Level.Size} x {Level.Size} board.");
    }
}
