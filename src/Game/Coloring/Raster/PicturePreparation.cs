using Vorna.Platform;

namespace Vorna.Game.Coloring.Raster;

/// <summary>
/// Turns a picture's pixels into the prepared canvas: each pixel's brightness (its HSV value, the largest channel) is
/// put into a band, hue and saturation are kept, every pixel becomes opaque, and the gray map and outline mask follow.
/// </summary>
/// <remarks>
/// Bands (lower bound inclusive): V at or above 0.9 stays; 0.8 to 0.7, 0.7 to 0.6, 0.6 to 0.5, 0.5 to 0.4, 0.1 to 0.1
/// (from 0.1 up to 0.5), below 0.1 to 0. Changing only the value of an HSV colour scales its RGB by new / old value, so
/// the round trip through HSV is one multiplication per channel, taken from a table of the 256 possible values.
/// Always prepare from the picture's pristine pixels: preparing prepared pixels steps every band one lower.
/// </remarks>
public static class PicturePreparation
{
    private const int FixedOne = 1 << 16;

    // The picture is prepared in this many bands of rows on the thread pool.
    private const int BandCount = 16;

    // Per largest channel byte: the channel scale new V / old V in 16.16 fixed point.
    private static readonly int[] s_scale = BuildScale();

    /// <summary>The band's value for an HSV value V.</summary>
    public static float QuantizeValue(float v) => v switch
    {
        >= 0.9f => v,
        >= 0.8f => 0.7f,
        >= 0.7f => 0.6f,
        >= 0.6f => 0.5f,
        >= 0.5f => 0.4f,
        >= 0.1f => 0.1f,
        _ => 0f,
    };

    /// <summary>0.299 r + 0.587 g + 0.114 b.</summary>
    public static float GetGrayscale(Color c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;

    /// <summary>
    /// Prepares <paramref name="pristine"/> (W x W pixels) into the state: the prepared picture, the gray map, the
    /// outline mask, fresh stroke grids, and the canvas texture's pixels (applied).
    /// </summary>
    public static void Prepare(Color32[] pristine, CanvasState state)
    {
        ArgumentNullException.ThrowIfNull(pristine);
        ArgumentNullException.ThrowIfNull(state);
        if (pristine.Length != state.originalPixelsForFlood.Length)
            throw new ArgumentException($"The picture has {pristine.Length} pixels; the canvas needs {state.originalPixelsForFlood.Length}.", nameof(pristine));
        var rows = state.width;
        var band = Math.Max(1, (rows + BandCount - 1) / BandCount);
        Parallel.For(0, (rows + band - 1) / band, b =>
        {
            var start = b * band * rows;
            var end = Math.Min(rows, (b + 1) * band) * rows;
            PrepareRange(pristine, state, start, end);
        });
        state.baseTex.Apply();
    }

    private static void PrepareRange(Color32[] pristine, CanvasState state, int start, int end)
    {
        var prepared = state.originalPixelsForFlood;
        // The bands write the canvas too; the main thread waits for them, so nothing else reads it meanwhile.
        var canvas = state.baseTex.Pixels;
        var gray = state.grayscales;
        var gray8 = state.gray8;
        var outline = state.outline;
        var scale = s_scale;
        for (var i = start; i < end; i++)
        {
            var c = pristine[i];
            int r = c.r, g = c.g, b = c.b;
            var k = scale[Math.Max(r, Math.Max(g, b))];
            if (k != FixedOne)
            {
                r = (r * k + (FixedOne >> 1)) >> 16;
                g = (g * k + (FixedOne >> 1)) >> 16;
                b = (b * k + (FixedOne >> 1)) >> 16;
            }
            prepared[i] = canvas[i] = new Color32((byte)r, (byte)g, (byte)b, 255);
            var v = (0.299f * r + 0.587f * g + 0.114f * b) * (1f / 255f);
            gray[i] = v;
            gray8[i] = (byte)(v * 255f + 0.5f);
            outline[i] = v < CanvasState.OutlineGray ? (byte)1 : (byte)0;
        }
        var count = end - start;
        Array.Clear(state.isPixelPainted, start, count);
        Array.Clear(state.isrecentlyPainted, start, count);
        Array.Clear(state.paintableArea, start, count);
    }

    private static int[] BuildScale()
    {
        var table = new int[256];
        for (var m = 0; m < 256; m++)
        {
            var v = m / 255f;
            var q = QuantizeValue(v);
            table[m] = m == 0 || q == v ? FixedOne : (int)MathF.Round(q / v * FixedOne);
        }
        return table;
    }
}
