using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Art;

/// <summary>
/// Drawing helpers on SkiaSharp that make the game's own sprites and textures at load: shapes, gradients, outlines,
/// soft shadows, simple patterns and text, drawn into a canvas and turned into a <see cref="Texture2D"/>.
/// </summary>
/// <remarks>
/// Canvas coordinates are Skia's: origin at the top left, y down, in pixels of the texture; the result is flipped so
/// the texture's row 0 is its bottom row, as every texture of the engine. Colours are straight (not premultiplied).
/// Text uses <see cref="SystemFonts"/>; without a font on the machine text is skipped and shapes still draw.
/// <para>Hold every paint, path, font, shader and filter in a <c>using</c> variable for as long as the draws that
/// use it: SkiaSharp frees the native object from its finalizer, and an object made inside a call's arguments is
/// unreachable once the call has read its handle, so a collection meanwhile lets the finalizer thread free it
/// while the draw still reads it (pictures are drawn on several workers at start-up, while others allocate).</para>
/// </remarks>
public static class ArtKit
{
    private static readonly Lazy<SKTypeface?> s_regular = new(() => Load(SystemFonts.Regular));
    private static readonly Lazy<SKTypeface?> s_bold = new(() => Load(SystemFonts.Bold));

    private static SKTypeface? Load(string? path) => path is null ? null : SKTypeface.FromFile(path);

    /// <summary>Draws into a new texture of the given size.</summary>
    public static Texture2D Texture(int width, int height, Action<SKCanvas> draw, string name)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Art '{name}' size {width}x{height} must be positive.");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var tex = new Texture2D(width, height, name: name);
        var src = bitmap.Pixels;
        var dst = tex.Pixels;
        for (var y = 0; y < height; y++)
        {
            var row = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
            {
                var c = src[row + x];
                dst[y * width + x] = new Color32(c.Red, c.Green, c.Blue, c.Alpha);
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Draws a new texture, or reads the same pixels from the <see cref="GeneratedCache"/> when one is in place and
    /// holds this recipe (see <see cref="ArtRecipe"/> for what the key covers).
    /// </summary>
    public static Texture2D Texture(int width, int height, Action<SKCanvas> draw, string name, ArtRecipe recipe)
    {
        if (GeneratedCache.Current is not { } cache) return Texture(width, height, draw, name);
        ArgumentNullException.ThrowIfNull(draw);
        var key = recipe.KeyOf(draw, name, width, height);
        if (cache.ReadTexture(key, width, height, name) is { } hit) return hit;
        var start = Stopwatch.GetTimestamp();
        var made = Texture(width, height, draw, name);
        cache.StoreTexture(key, made, start);
        return made;
    }

    /// <summary>Draws a new texture and wraps it in a sprite (pivot normalised, default the centre).</summary>
    public static Sprite Sprite(int width, int height, Action<SKCanvas> draw, string name, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var tex = Texture(width, height, draw, name);
        return Textures.Sprite.Create(tex, new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name);
    }

    /// <summary>As <see cref="Sprite(int, int, Action{SKCanvas}, string, float, Vector2?)"/>, its texture read from the cache when it holds the recipe.</summary>
    public static Sprite Sprite(int width, int height, Action<SKCanvas> draw, string name, ArtRecipe recipe, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var tex = Texture(width, height, draw, name, recipe);
        return Textures.Sprite.Create(tex, new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name);
    }

    /// <summary>A Skia colour from an engine colour.</summary>
    public static SKColor Sk(this Color c)
    {
        Color32 b = c;
        return new SKColor(b.r, b.g, b.b, b.a);
    }

    /// <summary>A solid fill paint.</summary>
    public static SKPaint Fill(Color c) => new() { Color = c.Sk(), IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>An outline paint.</summary>
    public static SKPaint Stroke(Color c, float width) => new() { Color = c.Sk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    /// <summary>A rounded rectangle with an optional outline.</summary>
    public static void RoundRect(this SKCanvas canvas, SKRect rect, float radius, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        using (var p = Fill(fill)) canvas.DrawRoundRect(rect, radius, radius, p);
        if (outline is { } o && outlineWidth > 0f)
        {
            using var s = Stroke(o, outlineWidth);
            var inset = outlineWidth / 2f;
            canvas.DrawRoundRect(new SKRect(rect.Left + inset, rect.Top + inset, rect.Right - inset, rect.Bottom - inset), radius, radius, s);
        }
    }

    /// <summary>A filled rectangle.</summary>
    public static void FillRect(this SKCanvas canvas, SKRect rect, Color fill)
    {
        using var p = Fill(fill);
        canvas.DrawRect(rect, p);
    }

    /// <summary>A circle with an optional outline.</summary>
    public static void Circle(this SKCanvas canvas, float cx, float cy, float radius, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        using (var p = Fill(fill)) canvas.DrawCircle(cx, cy, radius, p);
        if (outline is { } o && outlineWidth > 0f)
        {
            using var s = Stroke(o, outlineWidth);
            canvas.DrawCircle(cx, cy, radius - outlineWidth / 2f, s);
        }
    }

    /// <summary>An ellipse filling the rectangle.</summary>
    public static void Ellipse(this SKCanvas canvas, SKRect rect, Color fill)
    {
        using var p = Fill(fill);
        canvas.DrawOval(rect, p);
    }

    /// <summary>Fills a rectangle with a vertical gradient from top to bottom colour (rounded when a radius is given).</summary>
    public static void VerticalGradient(this SKCanvas canvas, SKRect rect, Color top, Color bottom, float radius = 0f)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawRoundRect(rect, radius, radius, p);
    }

    /// <summary>Fills a circle with a radial gradient from the centre colour to the edge colour.</summary>
    public static void RadialGradient(this SKCanvas canvas, float cx, float cy, float radius, Color centre, Color edge)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [centre.Sk(), edge.Sk()], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(cx, cy, radius, p);
    }

    /// <summary>A soft shadow: a blurred rounded rectangle (or ellipse) under what is drawn next.</summary>
    public static void SoftShadow(this SKCanvas canvas, SKRect rect, float radius, float blur, Color color, bool ellipse = false)
    {
        using var p = Fill(color);
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur / 2f));
        p.MaskFilter = soft;
        if (ellipse) canvas.DrawOval(rect, p);
        else canvas.DrawRoundRect(rect, radius, radius, p);
    }

    /// <summary>Diagonal stripes inside a rectangle.</summary>
    public static void Stripes(this SKCanvas canvas, SKRect rect, float spacing, float width, Color color)
    {
        using var p = Stroke(color, width);
        canvas.Save();
        canvas.ClipRect(rect);
        for (var x = rect.Left - rect.Height; x < rect.Right; x += spacing)
            canvas.DrawLine(x, rect.Bottom, x + rect.Height, rect.Top, p);
        canvas.Restore();
    }

    /// <summary>A grid of dots inside a rectangle.</summary>
    public static void Dots(this SKCanvas canvas, SKRect rect, float spacing, float radius, Color color)
    {
        using var p = Fill(color);
        var odd = false;
        for (var y = rect.Top + spacing / 2f; y < rect.Bottom; y += spacing, odd = !odd)
            for (var x = rect.Left + (odd ? spacing : spacing / 2f); x < rect.Right; x += spacing)
                canvas.DrawCircle(x, y, radius, p);
    }

    /// <summary>A checkerboard of two colours inside a rectangle.</summary>
    public static void Checker(this SKCanvas canvas, SKRect rect, float cell, Color a, Color b)
    {
        using var pa = Fill(a);
        using var pb = Fill(b);
        var row = 0;
        for (var y = rect.Top; y < rect.Bottom; y += cell, row++)
        {
            var col = 0;
            for (var x = rect.Left; x < rect.Right; x += cell, col++)
                canvas.DrawRect(new SKRect(x, y, Math.Min(x + cell, rect.Right), Math.Min(y + cell, rect.Bottom)), (row + col) % 2 == 0 ? pa : pb);
        }
    }

    /// <summary>True when a font was found for text.</summary>
    public static bool HasFont => s_regular.Value is not null;

    /// <summary>Text centred on a point (baseline adjusted so the text's middle sits on it), optionally outlined.</summary>
    public static void CenteredText(this SKCanvas canvas, string text, float cx, float cy, float size, Color color, bool bold = false, Color? outline = null, float outlineWidth = 0f)
    {
        var face = bold ? s_bold.Value : s_regular.Value;
        if (face is null || string.IsNullOrEmpty(text)) return;
        using var font = new SKFont(face, size);
        var width = font.MeasureText(text);
        var metrics = font.Metrics;
        var baseline = cy - (metrics.Ascent + metrics.Descent) / 2f;
        if (outline is { } o && outlineWidth > 0f)
        {
            using var s = Stroke(o, outlineWidth);
            canvas.DrawText(text, cx - width / 2f, baseline, font, s);
        }
        using var p = Fill(color);
        canvas.DrawText(text, cx - width / 2f, baseline, font, p);
    }

    /// <summary>A closed path through points, filled.</summary>
    public static void Polygon(this SKCanvas canvas, ReadOnlySpan<SKPoint> points, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        if (points.Length < 3) return;
        using var path = new SKPath();
        path.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) path.LineTo(points[i]);
        path.Close();
        using (var p = Fill(fill)) canvas.DrawPath(path, p);
        if (outline is { } o && outlineWidth > 0f)
        {
            using var s = Stroke(o, outlineWidth);
            canvas.DrawPath(path, s);
        }
    }
}
