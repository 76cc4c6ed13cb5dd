using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Coloring.Raster;

/// <summary>
/// The per-pixel state of the coloring canvas that every raster operation reads: the canvas texture, the prepared
/// picture, its gray map and outline mask, and the stroke grids. Pictures are square: every array holds W x W values,
/// row after row from the bottom (index y * W + x). Grids of [y, x] are the same flat arrays.
/// </summary>
public sealed class CanvasState
{
    /// <summary>Pixels whose gray value is below this are outline: fills stop there and the brush's region ends.</summary>
    public const float OutlineGray = 0.2f;

    /// <summary>Makes the state for a square canvas texture; call <see cref="PicturePreparation.Prepare"/> to fill it.</summary>
    public CanvasState(Texture2D canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (canvas.Width != canvas.Height)
            throw new ArgumentException($"Canvas '{canvas.Name}' is {canvas.Width} x {canvas.Height}; pictures must be square.", nameof(canvas));
        baseTex = canvas;
        width = canvas.Width;
        var n = width * width;
        originalPixelsForFlood = new Color32[n];
        grayscales = new float[n];
        gray8 = new byte[n];
        outline = new byte[n];
        isPixelPainted = new bool[n];
        isrecentlyPainted = new bool[n];
        paintableArea = new bool[n];
        scratch = new byte[n];
    }

    /// <summary>W: the canvas's width and height in pixels.</summary>
    public readonly int width;

    /// <summary>The canvas, painted in place.</summary>
    public readonly Texture2D baseTex;

    /// <summary>The prepared picture.</summary>
    public readonly Color32[] originalPixelsForFlood;

    /// <summary>The gray value of each prepared pixel.</summary>
    public readonly float[] grayscales;

    /// <summary>The gray values rounded to bytes, the index of the per-call colour tables.</summary>
    internal readonly byte[] gray8;

    /// <summary>1 where the prepared pixel is outline, else 0.</summary>
    internal readonly byte[] outline;

    /// <summary>Pixels painted by the line and variant segment painters since the picture opened.</summary>
    public readonly bool[] isPixelPainted;

    /// <summary>Pixels touched by the current marker stroke.</summary>
    public readonly bool[] isrecentlyPainted;

    /// <summary>The region in which the current brush stroke began.</summary>
    public readonly bool[] paintableArea;

    /// <summary>The current touch changed the canvas.</summary>
    public bool changesMade;

    /// <summary>A fill is under way; the fills clear it when they end.</summary>
    public bool doingFloodFill;

    // Visit marks of the fills, reused so a fill allocates nothing.
    internal readonly byte[] scratch;
    internal readonly RegionScan scan = new();
    internal readonly Color32[] shade = new Color32[256];

    /// <summary>True when the prepared pixel (x, y) is outline.</summary>
    public bool IsOutline(int x, int y) => outline[y * width + x] != 0;

    /// <summary>The canvas pixel (x, y).</summary>
    public Color32 Pixel(int x, int y) => baseTex.Pixels[y * width + x];

    /// <summary>Clears the marker grid, as at every marker touch-down.</summary>
    public void ClearRecentlyPainted() => Array.Clear(isrecentlyPainted);

    /// <summary>Clears the brush region, as at every brush touch-down.</summary>
    public void ClearPaintableArea() => Array.Clear(paintableArea);

    /// <summary>A table of the colour times each gray byte, opaque: what fills and the brush write.</summary>
    internal static void ShadeTable(Color color, Span<Color32> table)
    {
        for (var g = 0; g < 256; g++)
        {
            var k = g / 255f;
            table[g] = new Color32(ToByte(color.r * k), ToByte(color.g * k), ToByte(color.b * k), 255);
        }
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
