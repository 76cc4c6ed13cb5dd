/*
 * Finds for each colour of a level a list of cells from its first dot to its second, so that
 * together the lines cover the whole board; tests draw these lists with the finger. Solve sets up
 * the shared owner and paths arrays, and Grow fills them recursively, undoing a step that fails.
 * Viable, with the help of Reaches, cuts a branch before it is searched, and Neighbours gives the
 * possible steps.
 */
using Vorna.Game.MiniGames.DrawLines;

namespace Vorna.Game.Tests.MiniGames.DrawLines;

/// <summary>
/// A small depth-first search for a draw-lines solution: colours one after another, each line grown cell by cell
/// from its first dot, pruned when a free cell becomes a dead end or a later colour's dots are cut apart.
/// </summary>
internal static class LineSolver
{
    public static Dictionary<LineColor, List<int>>? Solve(DrawLinesLevel level)
    {
        // Cells count from 1, so slot 0 stays unused. A value of -1 marks a free cell, any other
        // is the index of a colour; both dots are owned from the start, which keeps other lines
        // off them.
        var owner = new int[level.CellCount + 1];
        Array.Fill(owner, -1);
        var colors = level.Colors.ToArray();
        for (var i = 0; i < colors.Length; i++)
        {
            var (a, b) = level.DotsOf(colors[i]);
            owner[a] = owner[b] = i;
        }
        var paths = colors.Select(c => new List<int> { level.DotsOf(c).First }).ToArray();
        return Grow(level, colors, owner, paths, 0)
            ? colors.Select((c, i) => (c, paths[i])).ToDictionary(p => p.c, p => p.Item2)
            : null;
    }

    private static bool Grow(DrawLinesLevel level, LineColor[] colors, int[] owner, List<int>[] paths, int current)
    {
        // Joining the dots is not enough: with a cell left free, the search goes back.
        if (current == colors.Length) return owner.Skip(1).All(o => o >= 0);
        var path = paths[current];
        var head = path[^1];
        var target = level.DotsOf(colors[current]).Second;
        foreach (var next in Neighbours(level, head))
        {
            // The target must be tested before the owner check, since the second dot is already
            // owned and would be skipped as taken. For the same reason, undoing this step leaves
            // owner alone.
            if (next == target)
            {
                path.Add(next);
                if (Viable(level, colors, owner, paths, current + 1) && Grow(level, colors, owner, paths, current + 1)) return true;
                path.RemoveAt(path.Count - 1);
                continue;
            }
            if (owner[next] >= 0) continue;
            owner[next] = current;
            path.Add(next);
            if (Viable(level, colors, owner, paths, current) && Grow(level, colors, owner, paths, current)) return true;
            path.RemoveAt(path.Count - 1);
            owner[next] = -1;
        }
        return false;
    }

    // Every free cell needs two ways out (free cells or open line ends), and every unfinished colour's end must
    // still reach its target through free cells.
    private static bool Viable(DrawLinesLevel level, LineColor[] colors, int[] owner, List<int>[] paths, int from)
    {
        // A finished colour lies below from, so its end no longer counts as a way out for a free
        // cell.
        var ends = new HashSet<int>();
        for (var i = from; i < colors.Length; i++)
        {
            ends.Add(paths[i][^1]);
            ends.Add(level.DotsOf(colors[i]).Second);
        }
        for (var cell = 1; cell <= level.CellCount; cell++)
        {
            if (owner[cell] >= 0) continue;
            if (Neighbours(level, cell).Count(n => owner[n] < 0 || ends.Contains(n)) < 2) return false;
        }
        for (var i = from; i < colors.Length; i++)
        {
            if (!Reaches(level, owner, paths[i][^1], level.DotsOf(colors[i]).Second)) return false;
        }
        return true;
    }

    private static bool Reaches(DrawLinesLevel level, int[] owner, int start, int target)
    {
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var n in Neighbours(level, cell))
            {
                if (n == target) return true;
                if (owner[n] < 0 && seen.Add(n)) queue.Enqueue(n);
            }
        }
        return false;
    }

    public static IEnumerable<int> Neighbours(DrawLinesLevel level, int cell)
    {
        var (row, column) = level.Position(cell);
        // The order is up, down, left, right: cell 1 of a 3 by 3 board gives 4 and then 2.
        if (row > 0) yield return level.CellAt(row - 1, column);
        if (row < level.Size - 1) yield return level.CellAt(row + 1, column);
        if (column > 0) yield return level.CellAt(row, column - 1);
        if (column < level.Size - 1) yield return level.CellAt(row, column + 1);
    }
}
