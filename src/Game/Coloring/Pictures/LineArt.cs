using SkiaSharp;

namespace Vorna.Game.Coloring.Pictures;

/// <summary>
/// The pen of the coloring pictures: black outlines on white in a 1024-unit square (Skia's y down), scaled to any
/// size. Outlines are closed shapes so every region is a fill of its own.
/// </summary>
internal sealed class LineArt : IDisposable
{
    /// <summary>The side of the drawing space.</summary>
    public const float Units = 1024f;

    /// <summary>The usual outline width in units.</summary>
    public const float Pen = 10f;

    private readonly SKPaint _ink;
    private readonly SKPaint _hair;

    public LineArt(SKCanvas canvas)
    {
        Canvas = canvas;
        _ink = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Pen, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        _hair = new SKPaint { Color = SKColors.Black, IsAntialias = false, Style = SKPaintStyle.Stroke, StrokeWidth = 0f };
    }

    public SKCanvas Canvas { get; }

    public LineArt Width(float width)
    {
        _ink.StrokeWidth = width;
        return this;
    }

    public void Circle(float cx, float cy, float r) => Canvas.DrawCircle(cx, cy, r, _ink);

    public void Oval(float cx, float cy, float rx, float ry) => Canvas.DrawOval(cx, cy, rx, ry, _ink);

    public void Box(float left, float top, float right, float bottom, float radius = 0f) =>
        Canvas.DrawRoundRect(new SKRect(left, top, right, bottom), radius, radius, _ink);

    public void Line(float x0, float y0, float x1, float y1) => Canvas.DrawLine(x0, y0, x1, y1, _ink);

    /// <summary>A line one pixel wide at any scale, without smoothing: diagonal steps touch only at corners.</summary>
    public void Hairline(float x0, float y0, float x1, float y1) => Canvas.DrawLine(x0, y0, x1, y1, _hair);

    /// <summary>A closed polygon through the points (x, y pairs).</summary>
    public void Shape(params float[] xy)
    {
        using var path = Path(xy, close: true);
        Canvas.DrawPath(path, _ink);
    }

    /// <summary>An open polyline through the points (x, y pairs).</summary>
    public void Polyline(params float[] xy)
    {
        using var path = Path(xy, close: false);
        Canvas.DrawPath(path, _ink);
    }

    /// <summary>A closed smooth outline through the points (x, y pairs), as quadratic curves between midpoints.</summary>
    public void Blob(params float[] xy)
    {
        using var path = new SKPath();
        var n = xy.Length / 2;
        SKPoint P(int i) => new(xy[2 * (i % n)], xy[2 * (i % n) + 1]);
        SKPoint Mid(int i) => new((P(i).X + P(i + 1).X) / 2f, (P(i).Y + P(i + 1).Y) / 2f);
        path.MoveTo(Mid(0));
        for (var i = 1; i <= n; i++) path.QuadTo(P(i), Mid(i));
        path.Close();
        Canvas.DrawPath(path, _ink);
    }

    /// <summary>An arc of the circle from a start angle sweeping (degrees, clockwise from +x).</summary>
    public void Arc(float cx, float cy, float r, float start, float sweep)
    {
        using var path = new SKPath();
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep);
        Canvas.DrawPath(path, _ink);
    }

    private static SKPath Path(float[] xy, bool close)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        if (close) path.Close();
        return path;
    }

    public void Dispose()
    {
        _ink.Dispose();
        _hair.Dispose();
    }
}
