/*
 * Paints segments and curve chains straight into a texture's pixel array, visiting only the pixels
 * of a StrokeBox and testing their distance to the shape. PaintLine and PaintFunny work on a
 * CanvasState and share its isPixelPainted grid, which outlives a stroke, so what one paints
 * changes how the other treats that pixel; they leave Apply to the caller. DrawLine and DrawBezier
 * take a bare texture, average the sample pattern chosen by the static NumSamples, and apply the
 * texture themselves.
 */
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Coloring.Raster;

// The segment painters the canvas does not use: the eraser-style segment, the variant painter and the
// anti-aliased line with its outline band and the anti-aliased Bézier chain.
public static partial class Drawing
{
    private static readonly Color32 OpaqueBlack = new(0, 0, 0, 255);

    /// <summary>Eraser-style segment: a pixel's first paint multiplies it by the colour, later ones set the colour.</summary>
    public static Texture2D PaintLine(Vector2 from, Vector2 to, float rad, Color col, float hardness, CanvasState canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var w = canvas.width;
        var box = StrokeBox.Of(from, to, rad, w);
        var px = canvas.baseTex.Pixels;
        var painted = canvas.isPixelPainted;
        Color32 c = col;
        // Squared, to compare with squared distances without a root: rad 3 gives 16. The box still
        // cuts off pixels beyond its own edges.
        var cover = (rad + 1f) * (rad + 1f);
        for (var y = box.y0; y < box.y1; y++)
        {
            for (var x = box.x0; x < box.x1; x++)
            {
                if (!Covered(from, to, x, y, cover)) continue;
                var i = y * w + x;
                var product = Multiply(px[i], c);
                // With colour channel 200, a channel of 128 first becomes 100; the next pass finds
                // the product 78, not black, and writes 200.
                if (!painted[i])
                {
                    px[i] = product;
                    painted[i] = true;
                }
                else if (product != OpaqueBlack)
                {
                    // An opaque black pixel under an opaque colour multiplies to opaque black
                    // again, so it never gets here and black lines survive repeated passes.
                    px[i] = c;
                }
            }
        }
        canvas.changesMade = true;
        return canvas.baseTex;
    }

    /// <summary>Variant painter: a soft blend towards the colour, multiplied into each pixel once per stroke.</summary>
    public static Texture2D PaintFunny(Vector2 from, Vector2 to, float rad, Color col, float hardness, CanvasState canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var w = canvas.width;
        var box = StrokeBox.Of(from, to, rad, w);
        var px = canvas.baseTex.Pixels;
        var painted = canvas.isPixelPainted;
        var recent = canvas.isrecentlyPainted;
        Color32 c = col;
        var cover = (rad + 1f) * (rad + 1f);
        for (var y = box.y0; y < box.y1; y++)
        {
            for (var x = box.x0; x < box.x1; x++)
            {
                var i = y * w + x;
                // Segments of one stroke overlap, and without this skip the shared pixels would
                // darken again with each segment.
                if (recent[i]) continue;
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var d2 = Vector2.DistanceSquared(centre, NearestPoint(from, to, centre));
                if (d2 > cover) continue;
                var p = px[i];
                // The guard keeps Falloff from dividing by a zero radius. Before hardness the
                // factor is about 0.94 on the segment and 0.003 at distance rad.
                var f = rad > 0f ? Falloff(MathF.Sqrt(d2), rad) * hardness : 0f;
                // With f at 0 the pixel is multiplied by itself: white stays white, while 128
                // drops to 64.
                var blended = f > 0f ? Blend(p, c, Mathf.Clamp01(f)) : p;
                var product = Multiply(p, blended);
                if (!painted[i] || product != OpaqueBlack) px[i] = product;
                painted[i] = true;
                recent[i] = true;
            }
        }
        return canvas.baseTex;
    }

    /// <summary>An anti-aliased line of half-width w, optionally with an outline band; applies the texture.</summary>
    public static Texture2D DrawLine(Vector2 from, Vector2 to, float w, Color col, Texture2D tex, bool stroke = false, Color? strokeCol = null, float strokeWidth = 0f)
    {
        ArgumentNullException.ThrowIfNull(tex);
        var width = Mathf.RoundToInt(w);
        var band = Mathf.RoundToInt(strokeWidth);
        var outlineColour = strokeCol ?? Color.black;
        var box = StrokeBox.Of(from, to, width + band, tex.Width);
        // The box is clamped to the texture's width on both axes, so a texture with fewer rows
        // needs this second limit to stay inside px.
        var boxRows = Math.Min(box.y1, tex.Height);
        // Samples lie at most about 1 pixel from the pixel's centre, so the extra 1 keeps pixels
        // that only a sample reaches.
        var reach = width + band / 2f + 1f;
        // The band straddles the line's edge: width 4 and band 2 give an outline from 3 to 5.
        var inner = MathF.Max(0f, width - band / 2f);
        var outer = width + band / 2f;
        var offsets = SamplePatterns.Of(NumSamples);
        var px = tex.Pixels;
        for (var y = box.y0; y < boxRows; y++)
        {
            for (var x = box.x0; x < box.x1; x++)
            {
                if (!Covered(from, to, x, y, reach * reach)) continue;
                var i = y * tex.Width + x;
                Color p = px[i];
                var sum = Color.black;
                foreach (var o in offsets)
                {
                    var s = new Vector2(x + o.X, y + o.Y);
                    var d2 = Vector2.DistanceSquared(s, NearestPoint(from, to, s));
                    // The outline is tested first, so it also covers the inner half of the band,
                    // where the line colour would match too.
                    if (stroke && d2 >= inner * inner && d2 <= outer * outer) sum += outlineColour;
                    else if (d2 < width * width) sum += col;
                    else sum += p;
                }
                px[i] = sum * (1f / offsets.Length);
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>Draws a chain of cubic curves through the points' mains, of radius rad; applies the texture.</summary>
    public static void DrawBezier(IReadOnlyList<BezierPoint> points, float rad, Color col, Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(tex);
        var r = Mathf.RoundToInt(rad);
        if (points.Count < 2) return;
        var curves = new BezierCurve[points.Count - 1];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = 0; i < curves.Length; i++)
        {
            var curve = new BezierCurve(points[i].main, points[i].control2, points[i + 1].control1, points[i + 1].main);
            // Neighbouring points share one curve object; the first point's curve1 and the last
            // point's curve2 are left as they were.
            points[i].curve2 = curve;
            points[i + 1].curve1 = curve;
            curves[i] = curve;
            min = Vector2.Min(min, curve.Min);
            max = Vector2.Max(max, curve.Max);
        }
        var box = StrokeBox.Of(min, max, r, tex.Width);
        var rows = Math.Min(box.y1, tex.Height);
        var offsets = SamplePatterns.Of(NumSamples);
        var px = tex.Pixels;
        for (var y = box.y0; y < rows; y++)
        {
            for (var x = box.x0; x < box.x1; x++)
            {
                // Measured from the pixel's corner, from which the farthest sample offset is about
                // 1.65, hence the margin of 2.
                if (Nearest(curves, new Vector2(x, y)) > r + 2f) continue;
                var i = y * tex.Width + x;
                Color p = px[i];
                var sum = Color.black;
                // Taking the nearest curve counts a sample once even where curves meet, so joints
                // get no heavier coverage.
                foreach (var o in offsets) sum += Nearest(curves, new Vector2(x + o.X, y + o.Y)) <= r ? col : p;
                px[i] = sum * (1f / offsets.Length);
            }
        }
        tex.Apply();
    }

    private static float Nearest(BezierCurve[] curves, Vector2 q)
    {
        var best = float.MaxValue;
        foreach (var c in curves) best = MathF.Min(best, c.Distance(q));
        return best;
    }
}
