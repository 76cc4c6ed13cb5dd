using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>A vertex of interface geometry: screen position (pixels, y up) and texture coordinate (0..1, v up).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// Turns an image's draw item into triangles, so a renderer only has to submit them: simple quads, filled images cut
/// to their fill amount, nine-slice and tiled images.
/// </summary>
/// <remarks>
/// Work happens in the rectangle's own unit square (s right, t up, 0..1), mapped to the item's four corners, so a
/// rotated rectangle stays right. Fills: horizontal from the left (origin 0) or right (1); vertical from the bottom (0)
/// or top (1); radial fills sweep about a centre — Radial360 about the middle starting from the bottom (0), right
/// (1), top (2) or left (3) edge; Radial180 about the middle of the bottom (0), left (1), top (2) or right (3) edge;
/// Radial90 about the bottom-left (0), top-left (1), top-right (2) or bottom-right (3) corner — clockwise unless
/// told otherwise. Nine-slice borders come in sprite pixels and are scaled to the screen; if the rectangle is
/// smaller than its borders they shrink in proportion. Tiles keep the sprite's native size on the screen.
/// </remarks>
public static class UiGeometry
{
    /// <summary>Appends the triangles (three vertices each) of an image or raw-image item.</summary>
    public static void Build(in UiDrawItem item, List<UiVertex> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (item.Kind == UiDrawKind.Text) return;
        var mapper = new Mapper(item);
        switch (item.Kind == UiDrawKind.RawImage ? ImageType.Simple : item.ImageType)
        {
            case ImageType.Filled:
                Filled(item, mapper, into);
                break;
            case ImageType.Sliced when item.Sprite is not null && item.SliceBorder != Vector4.Zero:
                Sliced(item, mapper, into);
                break;
            case ImageType.Tiled when item.Sprite is not null:
                Tiled(item, mapper, into);
                break;
            default:
                mapper.Quad(0, 0, 1, 1, into);
                break;
        }
    }

    private readonly struct Mapper(in UiDrawItem item)
    {
        private readonly Vector2 _origin = item.BottomLeft;
        private readonly Vector2 _right = item.BottomRight - item.BottomLeft;
        private readonly Vector2 _up = item.TopLeft - item.BottomLeft;
        private readonly Rect _uv = item.Uv;

        public float Width => _right.Length();
        public float Height => _up.Length();

        public UiVertex At(float s, float t) => At(s, t, s, t);

        // Position from (s, t), texture coordinate from (us, ut), both in the unit square.
        public UiVertex At(float s, float t, float us, float ut) =>
            new(_origin + _right * s + _up * t, new Vector2(_uv.x + us * _uv.width, _uv.y + ut * _uv.height));

        public void Quad(float s0, float t0, float s1, float t1, List<UiVertex> into) => Quad(s0, t0, s1, t1, s0, t0, s1, t1, into);

        public void Quad(float s0, float t0, float s1, float t1, float u0, float v0, float u1, float v1, List<UiVertex> into)
        {
            if (s1 <= s0 || t1 <= t0) return;
            var a = At(s0, t0, u0, v0);
            var b = At(s0, t1, u0, v1);
            var c = At(s1, t1, u1, v1);
            var d = At(s1, t0, u1, v0);
            into.Add(a); into.Add(b); into.Add(c);
            into.Add(a); into.Add(c); into.Add(d);
        }
    }

    private static void Filled(in UiDrawItem item, Mapper m, List<UiVertex> into)
    {
        var f = Math.Clamp(item.FillAmount, 0f, 1f);
        if (f <= 0f) return;
        switch (item.FillMethod)
        {
            case FillMethod.Horizontal:
                if (item.FillOrigin == 1) m.Quad(1f - f, 0f, 1f, 1f, into);
                else m.Quad(0f, 0f, f, 1f, into);
                return;
            case FillMethod.Vertical:
                if (item.FillOrigin == 1) m.Quad(0f, 1f - f, 1f, 1f, into);
                else m.Quad(0f, 0f, 1f, f, into);
                return;
        }
        if (f >= 1f)
        {
            m.Quad(0, 0, 1, 1, into);
            return;
        }
        Vector2 centre;
        float startDeg, sweepDeg;
        var o = ((item.FillOrigin % 4) + 4) % 4;
        switch (item.FillMethod)
        {
            case FillMethod.Radial90:
                centre = o switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                startDeg = o switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                sweepDeg = 90f;
                break;
            case FillMethod.Radial180:
                centre = o switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                startDeg = o switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                sweepDeg = 180f;
                break;
            default:
                centre = new(0.5f, 0.5f);
                startDeg = o switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweepDeg = 360f;
                break;
        }
        // Radial90 and Radial180 start at the edge that a clockwise sweep leaves from; counter-clockwise sweeps
        // start at the other side of the same range.
        var dir = item.FillClockwise ? -1f : 1f;
        if (!item.FillClockwise && sweepDeg < 360f) startDeg -= sweepDeg;
        var sweep = sweepDeg * f;
        // The start edge point, the corners inside the sweep in sweep order, the end edge point: at most six.
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> order = stackalloc float[6];
        var count = 0;
        points[count++] = Boundary(centre, startDeg);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
        {
            var d = corner - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            var a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            var rel = Mathf.Repeat((a - startDeg) * dir, 360f);
            if (rel <= 1e-3f || rel >= sweep - 1e-3f) continue;
            // Insertion by the corner's angle from the start, keeping earlier corners first on ties.
            var key = Rel(corner, centre, startDeg, dir);
            var at = count;
            while (at > 1 && order[at - 1] > key)
            {
                points[at] = points[at - 1];
                order[at] = order[at - 1];
                at--;
            }
            points[at] = corner;
            order[at] = key;
            count++;
        }
        points[count++] = Boundary(centre, startDeg + dir * sweep);
        var c = m.At(centre.X, centre.Y);
        for (var i = 0; i + 1 < count; i++)
        {
            into.Add(c);
            into.Add(m.At(points[i].X, points[i].Y));
            into.Add(m.At(points[i + 1].X, points[i + 1].Y));
        }
    }

    private static float Rel(Vector2 p, Vector2 centre, float startDeg, float dir)
    {
        var d = p - centre;
        return Mathf.Repeat((MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - startDeg) * dir, 360f);
    }

    // Where a ray from the centre at an angle leaves the unit square.
    private static Vector2 Boundary(Vector2 centre, float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var t = float.PositiveInfinity;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - centre.X) / d.X);
        if (d.X < -1e-6f) t = MathF.Min(t, -centre.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - centre.Y) / d.Y);
        if (d.Y < -1e-6f) t = MathF.Min(t, -centre.Y / d.Y);
        var p = centre + d * (float.IsFinite(t) ? t : 0f);
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }

    private static void Sliced(in UiDrawItem item, Mapper m, List<UiVertex> into)
    {
        var sprite = item.Sprite!;
        var b = item.SliceBorder;
        var ppu = item.PixelsPerUnit > 0 ? item.PixelsPerUnit : 100f;
        var k = item.Scale / ppu;
        var (w, h) = (MathF.Max(m.Width, 1e-3f), MathF.Max(m.Height, 1e-3f));
        float l = b.X * k / w, r = b.Z * k / w, bo = b.Y * k / h, to = b.W * k / h;
        if (l + r > 1f) { var s = 1f / (l + r); l *= s; r *= s; }
        if (bo + to > 1f) { var s = 1f / (bo + to); bo *= s; to *= s; }
        float ul = b.X / sprite.Rect.width, ur = b.Z / sprite.Rect.width, vb = b.Y / sprite.Rect.height, vt = b.W / sprite.Rect.height;
        float[] xs = [0f, l, 1f - r, 1f], ys = [0f, bo, 1f - to, 1f];
        float[] us = [0f, ul, 1f - ur, 1f], vs = [0f, vb, 1f - vt, 1f];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !item.FillCenter) continue;
                m.Quad(xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], into);
            }
    }

    private static void Tiled(in UiDrawItem item, Mapper m, List<UiVertex> into)
    {
        var sprite = item.Sprite!;
        var ppu = item.PixelsPerUnit > 0 ? item.PixelsPerUnit : 100f;
        var tileW = sprite.Rect.width / ppu * item.Scale / MathF.Max(m.Width, 1e-3f);
        var tileH = sprite.Rect.height / ppu * item.Scale / MathF.Max(m.Height, 1e-3f);
        if (tileW <= 1e-4f || tileH <= 1e-4f || 1f / tileW * (1f / tileH) > 10000f)
        {
            m.Quad(0, 0, 1, 1, into);
            return;
        }
        for (var y = 0f; y < 1f - 1e-5f; y += tileH)
            for (var x = 0f; x < 1f - 1e-5f; x += tileW)
            {
                var x1 = MathF.Min(x + tileW, 1f);
                var y1 = MathF.Min(y + tileH, 1f);
                m.Quad(x, y, x1, y1, 0f, 0f, (x1 - x) / tileW, (y1 - y) / tileH, into);
            }
    }
}
