using System.Numerics;

namespace Vorna.Game.Coloring.Raster;

/// <summary>
/// The block of the canvas a stroke may change: the segment's bounds grown by the radius, clamped to the canvas.
/// Columns x0..x1 - 1 and rows y0..y1 - 1.
/// </summary>
internal readonly record struct StrokeBox(int x0, int y0, int x1, int y1)
{
    public static StrokeBox Of(Vector2 from, Vector2 to, float rad, int width) => new(
        Edge(MathF.Min(from.X, to.X) - rad, width),
        Edge(MathF.Min(from.Y, to.Y) - rad, width),
        Edge(MathF.Max(from.X, to.X) + rad, width),
        Edge(MathF.Max(from.Y, to.Y) + rad, width));

    private static int Edge(float v, int size) => float.IsNaN(v) ? 0 : (int)MathF.Floor(Math.Clamp(v, 0f, size));
}
