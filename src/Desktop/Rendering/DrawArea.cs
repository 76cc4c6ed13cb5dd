using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Pixel rectangles of a frame's drawing, in GL's rows from the bottom: a camera's viewport inside the drawn area,
/// the rows of the area that an opaque strip drawn over it afterwards hides, and the window's letterbox bars.
/// </summary>
internal static class DrawArea
{
    /// <summary>The most bars a letterbox leaves around it (one on each side).</summary>
    public const int MaxBars = 4;

    /// <summary>
    /// A camera's normalised viewport rectangle as pixels of an area <paramref name="width"/> by
    /// <paramref name="height"/>, rounded to the nearest pixel edge and kept inside the area (empty when it misses it).
    /// </summary>
    public static (int X0, int Y0, int X1, int Y1) Viewport(Rect viewport, int width, int height) => (
        Math.Clamp((int)MathF.Round(viewport.xMin * width), 0, width),
        Math.Clamp((int)MathF.Round(viewport.yMin * height), 0, height),
        Math.Clamp((int)MathF.Round(viewport.xMax * width), 0, width),
        Math.Clamp((int)MathF.Round(viewport.yMax * height), 0, height));

    /// <summary>
    /// True when a camera's clear fills every pixel of the area by itself: it clears to a colour (which clears depth
    /// too) and its viewport covers the area once rounded to pixels. A clear of the whole area before it is then
    /// redundant.
    /// </summary>
    public static bool ClearsWhole(CameraClearFlags flags, Rect viewport, int width, int height) =>
        flags == CameraClearFlags.SolidColor && Viewport(viewport, width, height) == (0, 0, width, height);

    /// <summary>
    /// How many pixel rows of an area <paramref name="pixelHeight"/> high, counted from its bottom, a strip
    /// <paramref name="stripHeight"/> screen units high along the bottom of a screen <paramref name="screenHeight"/>
    /// units high covers whole. A row the strip's edge crosses is not counted: the strip does not hide all of it.
    /// </summary>
    public static int CoveredRows(float stripHeight, int screenHeight, int pixelHeight)
    {
        if (screenHeight <= 0 || pixelHeight <= 0 || !(stripHeight > 0f)) return 0;
        var rows = stripHeight * pixelHeight / screenHeight;
        return rows >= pixelHeight ? pixelHeight : (int)MathF.Floor(rows);
    }

    /// <summary>
    /// The parts of a window outside the letterbox <paramref name="box"/> (GL pixels), written into
    /// <paramref name="bars"/> (at least <see cref="MaxBars"/> long); returns how many there are.
    /// </summary>
    public static int Bars(int windowWidth, int windowHeight, (int X, int Y, int Width, int Height) box, Span<(int X, int Y, int Width, int Height)> bars)
    {
        if (bars.Length < MaxBars) throw new ArgumentException($"Room for {MaxBars} bars is needed, not {bars.Length}.", nameof(bars));
        var n = 0;
        var bottom = Math.Clamp(box.Y, 0, windowHeight);
        var top = Math.Clamp(box.Y + box.Height, bottom, windowHeight);
        var left = Math.Clamp(box.X, 0, windowWidth);
        var right = Math.Clamp(box.X + box.Width, left, windowWidth);
        if (bottom > 0) bars[n++] = (0, 0, windowWidth, bottom);
        if (top < windowHeight) bars[n++] = (0, top, windowWidth, windowHeight - top);
        if (top > bottom && left > 0) bars[n++] = (0, bottom, left, top - bottom);
        if (top > bottom && right < windowWidth) bars[n++] = (right, bottom, windowWidth - right, top - bottom);
        return n;
    }
}
