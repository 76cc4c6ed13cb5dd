using Vorna.Platform;

namespace Vorna.Game.Coloring.Raster;

/// <summary>
/// The region operations of the canvas: the colour fill (bucket, and the eraser with white), the brush's region mask
/// and the pattern fill. A region is a 4-connected set of pixels bounded by the outline of the prepared picture.
/// </summary>
/// <remarks>
/// Every operation clears <see cref="CanvasState.doingFloodFill"/> at its end. The fills set
/// <see cref="CanvasState.changesMade"/> and apply the canvas even when the seed found no region, so such a touch
/// still records a snapshot. A seed on an outline pixel finds no region. A fill writes opaque pixels: the colour
/// times the pixel's gray value with alpha 1, so the line art keeps its shading and stays visible.
/// </remarks>
public static class TextureExtension
{
    /// <summary>Fills the seed's region with the colour times each pixel's gray value, then applies the canvas.</summary>
    public static void FloodFillAreaNew(CanvasState state, int x, int y, Color color)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!SeedRowInside(state, y)) return;
        var table = state.shade;
        CanvasState.ShadeTable(color, table);
        Find(state, x, y).Paint(new ShadePainter(state.baseTex.Pixels, state.gray8, table), state.width);
        Finish(state);
    }

    /// <summary>Marks the seed's region in <see cref="CanvasState.paintableArea"/> (which the caller has cleared).</summary>
    public static void GetDrawableArea(CanvasState state, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (SeedRowInside(state, y)) Find(state, x, y).Paint(new MaskPainter(state.paintableArea), state.width);
        state.doingFloodFill = false;
    }

    /// <summary>Fills the seed's region with the tiled pattern (its colours as they are), then applies the canvas.</summary>
    public static void FloodFillWithTexture(CanvasState state, int x, int y, FillPattern pattern)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(pattern);
        if (!SeedRowInside(state, y)) return;
        Find(state, x, y).Paint(new PatternPainter(state.baseTex.Pixels, pattern, state.width), state.width);
        Finish(state);
    }

    // A seed row outside the picture ends the call at once, touching nothing but the fill flag.
    private static bool SeedRowInside(CanvasState state, int y)
    {
        if ((uint)y < (uint)state.width) return true;
        state.doingFloodFill = false;
        return false;
    }

    private static RegionScan Find(CanvasState state, int x, int y)
    {
        state.outline.CopyTo(state.scratch, 0);
        state.scan.Find(state.scratch, state.width, state.width, x, y);
        return state.scan;
    }

    private static void Finish(CanvasState state)
    {
        state.baseTex.Apply();
        state.changesMade = true;
        state.doingFloodFill = false;
    }

    // Pure white pixels (most of a picture) all take the full colour: those stretches are filled as blocks.
    private readonly ref struct ShadePainter(Span<Color32> pixels, byte[] gray8, Color32[] table) : IRunPainter
    {
        private readonly Span<Color32> _pixels = pixels;

        public void Paint(int y, int start, int end)
        {
            var gray = gray8.AsSpan(start, end - start);
            var px = _pixels.Slice(start, end - start);
            var full = table[255];
            var i = 0;
            while (i < gray.Length)
            {
                var shaded = gray[i..].IndexOfAnyExcept((byte)255);
                var stop = shaded < 0 ? gray.Length : i + shaded;
                px[i..stop].Fill(full);
                i = stop;
                var white = i < gray.Length ? gray[i..].IndexOf((byte)255) : -1;
                stop = white < 0 ? gray.Length : i + white;
                for (; i < stop; i++) px[i] = table[gray[i]];
            }
        }
    }

    private readonly struct MaskPainter(bool[] mask) : IRunPainter
    {
        public void Paint(int y, int start, int end) => mask.AsSpan(start, end - start).Fill(true);
    }

    private readonly ref struct PatternPainter(Span<Color32> pixels, FillPattern pattern, int width) : IRunPainter
    {
        private readonly Span<Color32> _pixels = pixels;

        public void Paint(int y, int start, int end)
        {
            var w = pattern.Width;
            var source = pattern.Pixels.AsSpan(y % pattern.Height * w, w);
            var x = start - y * width;
            for (var i = start; i < end;)
            {
                var column = x % w;
                var count = Math.Min(w - column, end - i);
                source.Slice(column, count).CopyTo(_pixels.Slice(i, count));
                i += count;
                x += count;
            }
        }
    }
}
