using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

/// <summary>
/// Draws the food pictures of the catalogue: one recipe ("shape") per kind of food, drawn with a main colour that
/// the catalogue may override ("tint"), with shading, an outline, a highlight and a soft floor shadow.
/// </summary>
/// <remarks>
/// Every picture is <see cref="Size"/> pixels square at <see cref="PixelsPerUnit"/>, so a food is one world unit
/// wide at scale 1, pivot at its centre. Recipes draw in Skia's canvas space (origin top left, y down). The sprite
/// takes the picture name the catalogue gives it, which is the food's identity.
/// </remarks>
public static partial class FoodArt
{
    /// <summary>Width and height of a food picture in pixels.</summary>
    public const int Size = 192;

    /// <summary>Pixels per world unit of a food picture.</summary>
    public const float PixelsPerUnit = 192f;

    private const float Outline = 5f;

    private delegate void Recipe(SKCanvas canvas, Color main);

    private static readonly Dictionary<string, (Color Main, Recipe Draw)> s_recipes = MakeRecipes();

    /// <summary>The names of the recipes, sorted.</summary>
    public static IReadOnlyList<string> Shapes { get; } = [.. s_recipes.Keys.Order(StringComparer.Ordinal)];

    /// <summary>True when a recipe of that name exists.</summary>
    public static bool HasShape(string shape) => s_recipes.ContainsKey(shape);

    // Shapes are code; the picture name, shape and tint come from the food catalogue's data, so they are the inputs.
    private static ArtRecipe CacheRecipe => new("FoodArt", 1);

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>Draws a food picture named <paramref name="pictureName"/> with a recipe and an optional main colour.</summary>
    public static Sprite Draw(string pictureName, string shape, Color? tint = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(pictureName);
        if (!s_recipes.TryGetValue(shape, out var recipe))
            throw new ArgumentException($"Food picture '{pictureName}' asks for an unknown shape '{shape}'.", nameof(shape));
        var main = tint ?? recipe.Main;
        return ArtKit.Sprite(Size, Size, c =>
        {
            c.SoftShadow(new SKRect(40, 160, 152, 182), 0, 10, Color.black.WithAlpha(0.25f), ellipse: true);
            recipe.Draw(c, main);
        }, pictureName, CacheRecipe.With(FormattableString.Invariant($"{shape}|{Bits(main.r)}|{Bits(main.g)}|{Bits(main.b)}|{Bits(main.a)}")), PixelsPerUnit);
    }

    private static Dictionary<string, (Color, Recipe)> MakeRecipes()
    {
        var d = new Dictionary<string, (Color, Recipe)>(StringComparer.Ordinal);
        AddFruit(d);
        AddVegetables(d);
        AddSweets(d);
        AddDrinks(d);
        AddMeals(d);
        AddPotions(d);
        return d;
    }

    // ---- shared drawing helpers -----------------------------------------------------------------------------

    private static Color Hex(string hex) => Color.FromHex(hex);

    private static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    private static Color Lighter(Color c, float k) => Color.Lerp(c, Color.white, k);

    /// <summary>Fills a path with a light-from-the-upper-left gradient of the colour and outlines it in a darker shade.</summary>
    private static void Shaded(SKCanvas c, SKPath path, Color main, float outline = Outline)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f);
        var radius = Math.Max(1f, Math.Max(b.Width, b.Height) * 0.95f);
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            [Lighter(main, 0.4f).Sk(), main.Sk(), Darker(main, 0.7f).Sk()], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
        c.DrawPath(path, paint);
        if (outline <= 0f) return;
        using var stroke = ArtKit.Stroke(Darker(main, 0.5f), outline);
        c.DrawPath(path, stroke);
    }

    /// <summary>A flat fill with a darker outline.</summary>
    private static void Flat(SKCanvas c, SKPath path, Color fill, float outline = Outline)
    {
        using (var paint = ArtKit.Fill(fill)) c.DrawPath(path, paint);
        if (outline <= 0f) return;
        using var stroke = ArtKit.Stroke(Darker(fill, 0.5f), outline);
        c.DrawPath(path, stroke);
    }

    /// <summary>A soft white gloss spot.</summary>
    private static void Gloss(SKCanvas c, float cx, float cy, float rx, float ry) =>
        c.Ellipse(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), Color.white.WithAlpha(0.45f));

    /// <summary>A stroked line or curve.</summary>
    private static void Line(SKCanvas c, SKPath path, Color color, float width)
    {
        using var stroke = ArtKit.Stroke(color, width);
        c.DrawPath(path, stroke);
    }

    private static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    private static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    private static SKPath Rounded(float left, float top, float right, float bottom, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return p;
    }

    private static SKPath Poly(params ReadOnlySpan<SKPoint> points)
    {
        var p = new SKPath();
        p.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) p.LineTo(points[i]);
        p.Close();
        return p;
    }

    private static SKPath Union(SKPath a, SKPath b)
    {
        var u = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return u;
    }

    private static SKPath Rotated(SKPath path, float degrees, float px, float py)
    {
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return path;
    }

    /// <summary>A leaf: a pointed oval turned by an angle about its base.</summary>
    private static void Leaf(SKCanvas c, float x, float y, float length, float degrees, Color color)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(x, y);
        leaf.QuadTo(x + length * 0.5f, y - length * 0.45f, x + length, y);
        leaf.QuadTo(x + length * 0.5f, y + length * 0.45f, x, y);
        leaf.Close();
        Rotated(leaf, degrees, x, y);
        Shaded(c, leaf, color, 3f);
    }

    /// <summary>A short stem from a point, curved slightly to the right.</summary>
    private static void Stem(SKCanvas c, float x, float y, float length)
    {
        using var stem = new SKPath();
        stem.MoveTo(x, y);
        stem.QuadTo(x + 2, y - length * 0.6f, x + 8, y - length);
        Line(c, stem, Hex("#6D4C41"), 7f);
    }

    /// <summary>Small dots scattered deterministically inside a clip path.</summary>
    private static void Speckle(SKCanvas c, SKPath clip, Color color, float radius, float spacing, float jitter = 0.35f)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var paint = ArtKit.Fill(color);
        var b = clip.Bounds;
        var row = 0;
        for (var y = b.Top + spacing * 0.5f; y < b.Bottom; y += spacing, row++)
        {
            var col = 0;
            for (var x = b.Left + (row % 2 == 0 ? spacing * 0.5f : spacing); x < b.Right; x += spacing, col++)
            {
                var wobble = ((row * 7 + col * 13) % 5 - 2) * jitter * spacing * 0.25f;
                c.DrawCircle(x + wobble, y - wobble * 0.5f, radius, paint);
            }
        }
        c.Restore();
    }
}
