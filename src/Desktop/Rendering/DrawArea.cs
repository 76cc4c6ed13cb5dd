using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Pixel rectangles of a frame's drawing, in GL's rows from the bottom: a camera's viewport inside the drawn area,
/// and the rows of the area that an opaque strip drawn over it afterwards hides.
/// </summary>
internal static class DrawArea
{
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
}
