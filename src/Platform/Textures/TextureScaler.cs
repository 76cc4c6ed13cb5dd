using System.Runtime.InteropServices;

namespace Vorna.Platform.Textures;

/// <summary>
/// Resamples pixels to a new size, bilinear or nearest, spread over worker threads.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Destination pixel (x, y) samples the source at its centre: source coordinate (x + 0.5) * srcW / dstW - 0.5,
/// the same as <see cref="Texture2D.GetPixelBilinear"/> with clamped edges. Past the outer pixel centres the edge pixel
/// is taken, whatever the texture's wrap mode.</item>
/// <item>Bilinear weights are fixed point (1/1024), so a uniform colour stays exactly uniform and results are the same
/// on every machine and for any number of workers.</item>
/// <item>Work is cut into bands of rows, one per worker (default <see cref="Environment.ProcessorCount"/>); the call
/// returns once every band is done, so callers see no concurrency. Small images run on the calling thread.</item>
/// <item>The texture overloads replace the texture's size and pixels and apply it.</item>
/// </list>
/// </remarks>
public static class TextureScaler
{
    private const int WeightBits = 10;
    private const int WeightOne = 1 << WeightBits;
    private const int RoundHalf = 1 << (2 * WeightBits - 1);

    /// <summary>Below this many destination pixels the work stays on the calling thread unless workers are given.</summary>
    private const int ParallelThreshold = 128 * 128;

    /// <summary>Scales the texture in place with bilinear sampling, then applies it.</summary>
    public static void Bilinear(Texture2D texture, int newWidth, int newHeight)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture2D.CheckSize(newWidth, newHeight, texture.Name);
        var result = Bilinear(texture.Buffer, texture.Width, texture.Height, newWidth, newHeight);
        texture.Adopt(newWidth, newHeight, result);
        texture.Apply();
    }

    /// <summary>Scales the texture in place taking the nearest pixel, then applies it.</summary>
    public static void Point(Texture2D texture, int newWidth, int newHeight)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture2D.CheckSize(newWidth, newHeight, texture.Name);
        var result = Point(texture.Buffer, texture.Width, texture.Height, newWidth, newHeight);
        texture.Adopt(newWidth, newHeight, result);
        texture.Apply();
    }

    /// <summary>Bilinear resampling of a bottom-row-first pixel array into a new array. Workers 0 means one per core.</summary>
    public static Color32[] Bilinear(Color32[] source, int width, int height, int newWidth, int newHeight, int workers = 0)
    {
        Texture2D.CheckSize(newWidth, newHeight, "scaled");
        var destination = new Color32[newWidth * newHeight];
        Bilinear(source, width, height, destination, newWidth, newHeight, workers);
        return destination;
    }

    /// <summary>Bilinear resampling into a caller's array of newWidth * newHeight pixels. Workers 0 means one per core.</summary>
    public static void Bilinear(Color32[] source, int width, int height, Color32[] destination, int newWidth, int newHeight, int workers = 0)
    {
        Check(source, width, height, destination, newWidth, newHeight, workers);
        var (x0, x1, wx) = Axis(width, newWidth);
        var (y0, y1, wy) = Axis(height, newHeight);
        RunBands(newWidth, newHeight, workers, (from, to) =>
        {
            var src = MemoryMarshal.Cast<Color32, uint>(source.AsSpan());
            var dst = MemoryMarshal.Cast<Color32, uint>(destination.AsSpan());
            for (var y = from; y < to; y++)
                BilinearRow(src.Slice(y0[y] * width, width), src.Slice(y1[y] * width, width), wy[y], x0, x1, wx, dst.Slice(y * newWidth, newWidth));
        });
    }

    /// <summary>Nearest-pixel resampling of a bottom-row-first pixel array into a new array. Workers 0 means one per core.</summary>
    public static Color32[] Point(Color32[] source, int width, int height, int newWidth, int newHeight, int workers = 0)
    {
        Texture2D.CheckSize(newWidth, newHeight, "scaled");
        var destination = new Color32[newWidth * newHeight];
        Check(source, width, height, destination, newWidth, newHeight, workers);
        var xs = Nearest(width, newWidth);
        var ys = Nearest(height, newHeight);
        RunBands(newWidth, newHeight, workers, (from, to) =>
        {
            for (var y = from; y < to; y++)
            {
                var srcRow = source.AsSpan(ys[y] * width, width);
                var dstRow = destination.AsSpan(y * newWidth, newWidth);
                for (var x = 0; x < dstRow.Length; x++) dstRow[x] = srcRow[xs[x]];
            }
        });
        return destination;
    }

    private static void BilinearRow(ReadOnlySpan<uint> row0, ReadOnlySpan<uint> row1, int wy, int[] x0, int[] x1, int[] wx, Span<uint> dst)
    {
        var wy0 = WeightOne - wy;
        for (var x = 0; x < dst.Length; x++)
        {
            uint a = row0[x0[x]], b = row0[x1[x]], c = row1[x0[x]], d = row1[x1[x]];
            var w1 = wx[x];
            var w0 = WeightOne - w1;
            uint result = 0;
            for (var shift = 0; shift < 32; shift += 8)
            {
                var bottom = (int)((a >> shift) & 0xFF) * w0 + (int)((b >> shift) & 0xFF) * w1;
                var top = (int)((c >> shift) & 0xFF) * w0 + (int)((d >> shift) & 0xFF) * w1;
                result |= (uint)((bottom * wy0 + top * wy + RoundHalf) >> (2 * WeightBits)) << shift;
            }
            dst[x] = result;
        }
    }

    // For each destination index along one axis: the two source indices around its sample point and the weight of the second.
    private static (int[] First, int[] Second, int[] Weight) Axis(int size, int newSize)
    {
        var first = new int[newSize];
        var second = new int[newSize];
        var weight = new int[newSize];
        var step = (double)size / newSize;
        for (var i = 0; i < newSize; i++)
        {
            var s = (i + 0.5) * step - 0.5;
            if (s <= 0)
            {
                first[i] = second[i] = 0;
            }
            else if (s >= size - 1)
            {
                first[i] = second[i] = size - 1;
            }
            else
            {
                var i0 = (int)s;
                first[i] = i0;
                second[i] = i0 + 1;
                weight[i] = (int)Math.Round((s - i0) * WeightOne);
            }
        }
        return (first, second, weight);
    }

    private static int[] Nearest(int size, int newSize)
    {
        var index = new int[newSize];
        var step = (double)size / newSize;
        for (var i = 0; i < newSize; i++) index[i] = Math.Min((int)((i + 0.5) * step), size - 1);
        return index;
    }

    private static void RunBands(int newWidth, int newHeight, int workers, Action<int, int> band)
    {
        var bands = workers > 0 ? workers : newWidth * newHeight < ParallelThreshold ? 1 : Environment.ProcessorCount;
        bands = Math.Clamp(bands, 1, newHeight);
        if (bands == 1)
        {
            band(0, newHeight);
            return;
        }
        var rowsPerBand = (newHeight + bands - 1) / bands;
        Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = bands }, b =>
            band(b * rowsPerBand, Math.Min(newHeight, (b + 1) * rowsPerBand)));
    }

    private static void Check(Color32[] source, int width, int height, Color32[] destination, int newWidth, int newHeight, int workers)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        Texture2D.CheckSize(width, height, "source");
        Texture2D.CheckSize(newWidth, newHeight, "scaled");
        if (source.Length != width * height)
            throw new ArgumentException($"Source holds {source.Length} pixels, not {width} x {height}.", nameof(source));
        if (destination.Length != newWidth * newHeight)
            throw new ArgumentException($"Destination holds {destination.Length} pixels, not {newWidth} x {newHeight}.", nameof(destination));
        ArgumentOutOfRangeException.ThrowIfNegative(workers);
    }
}
