namespace Vorna.Game.Coloring.Raster;

/// <summary>What a region fill does with each run of region pixels it found.</summary>
internal interface IRunPainter
{
    /// <summary>Pixels [start, end) (flat indices within one row y) belong to the region.</summary>
    void Paint(int y, int start, int end);
}

/// <summary>
/// The scan-line search of a 4-connected region, then the painting of its runs. Marks are bytes, 0 for free: the
/// caller fills them with the outline mask, and the scan marks every region pixel it takes. A run is widened left
/// and right over free pixels and recorded, and every run of free pixels just above and below it is pushed once.
/// Only left, right, up and down connect, so regions that touch only at a corner stay apart, also across a
/// one-pixel diagonal line.
/// </summary>
internal sealed class RegionScan
{
    private int[] _stack = new int[1024];
    private int[] _runs = new int[2048];
    private int _runCount;
    private int _pixelCount;

    /// <summary>Pixels in the region found last.</summary>
    public int PixelCount => _pixelCount;

    /// <summary>Finds the region of the seed; a seed outside the picture or on a marked pixel finds nothing.</summary>
    public void Find(Span<byte> marks, int width, int height, int x, int y)
    {
        _runCount = 0;
        _pixelCount = 0;
        // A seed on the right edge (a hit at u = 1) starts in the last column.
        if (x == width) x = width - 1;
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        var top = 0;
        _stack[top++] = y * width + x;
        while (top > 0)
        {
            var seed = _stack[--top];
            var sy = seed / width;
            var sx = seed - sy * width;
            var rowStart = sy * width;
            var row = marks.Slice(rowStart, width);
            if (row[sx] != 0) continue;
            var left = row[..sx].LastIndexOfAnyExcept((byte)0) + 1;
            var rightOffset = row[sx..].IndexOfAnyExcept((byte)0);
            var right = rightOffset < 0 ? width : sx + rightOffset;
            row[left..right].Fill(1);
            AddRun(rowStart + left, rowStart + right);
            if (sy + 1 < height) PushRuns(marks.Slice(rowStart + width, width), rowStart + width, left, right, ref top);
            if (sy > 0) PushRuns(marks.Slice(rowStart - width, width), rowStart - width, left, right, ref top);
        }
    }

    /// <summary>Hands every run of the region found last to the painter.</summary>
    public void Paint<T>(T painter, int width) where T : IRunPainter, allows ref struct
    {
        var runs = _runs;
        for (var r = 0; r < _runCount; r++) painter.Paint(runs[2 * r] / width, runs[2 * r], runs[2 * r + 1]);
    }

    private void AddRun(int start, int end)
    {
        if (2 * _runCount + 2 > _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[2 * _runCount] = start;
        _runs[2 * _runCount + 1] = end;
        _runCount++;
        _pixelCount += end - start;
    }

    // Pushes the first pixel of every free run of the neighbour row within [left, right).
    private void PushRuns(Span<byte> row, int rowStart, int left, int right, ref int top)
    {
        var i = left;
        while (i < right)
        {
            var free = row[i..right].IndexOf((byte)0);
            if (free < 0) return;
            i += free;
            if (top == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
            _stack[top++] = rowStart + i;
            var taken = row[i..right].IndexOfAnyExcept((byte)0);
            if (taken < 0) return;
            i += taken;
        }
    }
}
