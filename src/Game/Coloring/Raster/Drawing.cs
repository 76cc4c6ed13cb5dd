using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Coloring.Raster;

/// <summary>
/// The stroke rasterizers of the canvas: the spray, the marker and the brush (and the unused segment painters in
/// the other part of this class). Each call changes only the pixels of its stroke box (the segment's bounds grown by
/// the radius, clamped to the canvas), tests coverage first (the pixel centre within radius + 1 of the segment, or of
/// the spray's centre), sets <see cref="CanvasState.changesMade"/> and returns the canvas, which the caller applies.
/// </summary>
/// <remarks>
/// The spray blends each covered pixel towards the colour times the pixel's gray value, opaque, by the falloff times
/// the hardness averaged over the samples. So repeated dabs approach that shaded colour and never darken past it, and
/// outline pixels stay visible. The brush writes the same shaded colour inside its region; the marker multiplies each
/// pixel by the colour at most once per stroke.
/// </remarks>
public static partial class Drawing
{
    private const Samples FirstUse = Samples.Samples4;
    private const int FalloffSteps = 4096;
    private const float FalloffMaxSquare = 4f;

    // Falloff by the squared relative distance (d / r)^2, sampled over 0..4; beyond that it is below 1e-14.
    private static readonly float[] s_falloff = BuildFalloff();

    /// <summary>The pattern <see cref="Sample"/> uses; the canvas sets it before every stroke.</summary>
    public static Samples NumSamples = FirstUse;

    [ResetStatics]
    private static void ResetStatics() => NumSamples = FirstUse;

    /// <summary>clamp01(360 ^ (-(d / r) ^ 2.5 - 0.01)).</summary>
    public static float Falloff(float distance, float radius) =>
        Mathf.Clamp01(MathF.Pow(360f, -MathF.Pow(distance / radius, 2.5f) - 0.01f));

    /// <summary>The sample points of the pattern in <see cref="NumSamples"/> for the pixel whose corner is p.</summary>
    public static Vector2[] Sample(Vector2 p)
    {
        var offsets = SamplePatterns.Of(NumSamples);
        var result = new Vector2[offsets.Length];
        for (var i = 0; i < offsets.Length; i++) result[i] = p + offsets[i];
        return result;
    }

    /// <summary>The point of segment a-b nearest to q.</summary>
    public static Vector2 NearestPoint(Vector2 a, Vector2 b, Vector2 q)
    {
        if (a == b) return a;
        var length = Vector2.Distance(a, b);
        var u = (b - a) / length;
        var t = Math.Clamp(Vector2.Dot(q - a, u) / Vector2.Dot(u, u), 0f, length);
        return a + t * u;
    }

    /// <summary>One spray dab centred on pos.</summary>
    public static Texture2D Spray(Vector2 pos, float rad, Color col, float hardness, CanvasState canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var w = canvas.width;
        var box = StrokeBox.Of(pos, pos, rad, w);
        Span<Color32> shade = stackalloc Color32[256];
        CanvasState.ShadeTable(col, shade);
        var offsets = SamplePatterns.Of(NumSamples);
        var px = canvas.baseTex.Pixels;
        var gray = canvas.gray8;
        var cover = (rad + 1f) * (rad + 1f);
        var inverseSquare = rad > 0f ? 1f / (rad * rad) : 0f;
        var weight = hardness / offsets.Length;
        var centreOnly = offsets.Length == 1 && offsets[0] == new Vector2(0.5f, 0.5f);
        for (var y = box.y0; y < box.y1; y++)
        {
            var dy = y + 0.5f - pos.Y;
            var row = y * w;
            for (var x = box.x0; x < box.x1; x++)
            {
                var dx = x + 0.5f - pos.X;
                var d2 = dx * dx + dy * dy;
                if (d2 > cover || rad <= 0f) continue;
                float f;
                if (centreOnly)
                {
                    f = FalloffOfSquare(d2 * inverseSquare);
                }
                else
                {
                    f = 0f;
                    foreach (var o in offsets)
                    {
                        var sx = x + o.X - pos.X;
                        var sy = y + o.Y - pos.Y;
                        f += FalloffOfSquare((sx * sx + sy * sy) * inverseSquare);
                    }
                }
                f *= weight;
                if (f <= 0f) continue;
                var i = row + x;
                px[i] = Blend(px[i], shade[gray[i]], f > 1f ? 1f : f);
            }
        }
        canvas.changesMade = true;
        return canvas.baseTex;
    }

    /// <summary>The marker: every covered pixel not yet touched by this stroke is multiplied by the colour.</summary>
    public static Texture2D PaintFlomaster(Vector2 from, Vector2 to, float rad, Color col, float hardness, CanvasState canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var w = canvas.width;
        var box = StrokeBox.Of(from, to, rad, w);
        var px = canvas.baseTex.Pixels;
        var recent = canvas.isrecentlyPainted;
        Color32 c = col;
        var cover = (rad + 1f) * (rad + 1f);
        for (var y = box.y0; y < box.y1; y++)
        {
            for (var x = box.x0; x < box.x1; x++)
            {
                var i = y * w + x;
                if (recent[i] || !Covered(from, to, x, y, cover)) continue;
                px[i] = Multiply(px[i], c);
                recent[i] = true;
            }
        }
        canvas.changesMade = true;
        return canvas.baseTex;
    }

    /// <summary>The brush: every covered pixel of the stroke's region takes the colour times its gray value.</summary>
    public static Texture2D PaintMultiplyOriginalPixels(Vector2 from, Vector2 to, float rad, Color col, float hardness, CanvasState canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var w = canvas.width;
        var box = StrokeBox.Of(from, to, rad, w);
        Span<Color32> shade = stackalloc Color32[256];
        CanvasState.ShadeTable(col, shade);
        var px = canvas.baseTex.Pixels;
        var region = canvas.paintableArea;
        var gray = canvas.gray8;
        var cover = (rad + 1f) * (rad + 1f);
        for (var y = box.y0; y < box.y1; y++)
        {
            for (var x = box.x0; x < box.x1; x++)
            {
                var i = y * w + x;
                if (region[i] && Covered(from, to, x, y, cover)) px[i] = shade[gray[i]];
            }
        }
        canvas.changesMade = true;
        return canvas.baseTex;
    }

    private static bool Covered(Vector2 from, Vector2 to, int x, int y, float cover)
    {
        var c = new Vector2(x + 0.5f, y + 0.5f);
        return Vector2.DistanceSquared(c, NearestPoint(from, to, c)) <= cover;
    }

    private static float FalloffOfSquare(float s)
    {
        if (s >= FalloffMaxSquare) return 0f;
        var f = s * (FalloffSteps / FalloffMaxSquare);
        var i = (int)f;
        var t = f - i;
        return s_falloff[i] + (s_falloff[i + 1] - s_falloff[i]) * t;
    }

    private static float[] BuildFalloff()
    {
        var table = new float[FalloffSteps + 2];
        for (var i = 0; i < table.Length; i++)
            table[i] = Falloff(MathF.Sqrt(i * (FalloffMaxSquare / FalloffSteps)), 1f);
        return table;
    }

    internal static Color32 Blend(Color32 p, Color32 t, float f)
    {
        var k = (int)(f * 65536f + 0.5f);
        return new(Mix(p.r, t.r, k), Mix(p.g, t.g, k), Mix(p.b, t.b, k), Mix(p.a, t.a, k));
    }

    // p + (t - p) * k / 65536, rounded to the nearest byte.
    private static byte Mix(byte p, byte t, int k) => (byte)(p + (((t - p) * k + 32768) >> 16));

    internal static Color32 Multiply(Color32 p, Color32 c) => new(
        (byte)((p.r * c.r + 127) / 255),
        (byte)((p.g * c.g + 127) / 255),
        (byte)((p.b * c.b + 127) / 255),
        (byte)((p.a * c.a + 127) / 255));
}
