/*
 * Draws the game's sprites in code on Skia canvases. Each catalogue entry ties a name to a canvas
 * size, a drawing method and a pixels-per-unit figure, and DunkBallScene asks for the sprites by
 * name. The methods work in canvas pixels, with y growing downward, and paint back to front, so
 * the order of calls decides what stays visible. A canvas size and the coordinates in its method
 * must change together.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.DunkBall;

/// <summary>The dunk ball game's pictures: the sky, a cloud, the ground, the donut, a candy pillar and the gap's coin.</summary>
public static class DunkArt
{
    /// <summary>Pixels per world unit of the game's pictures.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>World size of a pillar's picture.</summary>
    public const float PillarWidth = 1.2f, PillarHeight = 12f;

    private static readonly Color Dough = Color.FromHex("#E0A96D"), Icing = Color.FromHex("#F78FB3");
    private static readonly Color[] Sprinkles = [Color.FromHex("#FFFFFF"), Color.FromHex("#6FD3F7"), Color.FromHex("#FFE066"), Color.FromHex("#7BE495")];

    /// <summary>The game's catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("DunkBall")
        .AddSprite("sky", () => ArtKit.Sprite(96, 54, Sky, "sky", 96 / 17.8f))
        .AddSprite("cloud", () => ArtKit.Sprite(240, 120, Cloud, "cloud", PixelsPerUnit))
        .AddSprite("ground", () => ArtKit.Sprite(400, 60, Ground, "ground", 400 / 20f))
        .AddSprite("donut", () => ArtKit.Sprite(100, 100, Donut, "donut", PixelsPerUnit))
        .AddSprite("pillar", () => ArtKit.Sprite(60, 600, Pillar, "pillar", 60 / PillarWidth))
        .AddSprite("coin", () => ArtKit.Sprite(64, 64, Coin, "coin", PixelsPerUnit));

    /// <summary>
    /// At 96 / 17.8 pixels per unit the 96 x 54 canvas becomes 17.8 x about 10 world units.
    /// </summary>
    private static void Sky(SKCanvas c) => c.VerticalGradient(new SKRect(0, 0, 96, 54), Color.FromHex("#7EC8F8"), Color.FromHex("#D7F0FF"));

    private static void Cloud(SKCanvas c)
    {
        // At 0.9 opacity two overlapping shapes reach 1 - 0.1 x 0.1 = 0.99, so their overlaps
        // hardly show.
        var white = Color.white.WithAlpha(0.9f);
        c.Circle(70, 75, 40, white);
        c.Circle(120, 55, 50, white);
        c.Circle(170, 78, 38, white);
        c.RoundRect(new SKRect(40, 75, 205, 112), 18, white);
    }

    /// <summary>
    /// 400 x 60 pixels at 20 per unit make 20 x 3 world units; the scene places the ground by half
    /// that height.
    /// </summary>
    private static void Ground(SKCanvas c)
    {
        c.DrawColor(Color.FromHex("#8BC34A").Sk());
        using var dark = ArtKit.Fill(Color.FromHex("#689F38"));
        for (var x = 0; x < 400; x += 40) c.DrawRect(new SKRect(x, 14, x + 20, 60), dark);
        using var top = ArtKit.Fill(Color.FromHex("#AED581"));
        c.DrawRect(new SKRect(0, 0, 400, 12), top);
    }

    private static void Donut(SKCanvas c)
    {
        c.Circle(50, 50, 46, Dough, Ink.WithAlpha(0.6f), 3);
        c.Circle(50, 48, 38, Icing);
        for (var i = 0; i < 14; i++)
        {
            var angle = i * 2.4f;
            // The remainder is taken first, so the radius cycles through 22, 27 and 32; the
            // outermost sprinkle reaches about 32 + 3.6 + 2 = 37.6, just inside the icing's 38.
            var r = 22f + i % 3 * 5f;
            var x = 50 + r * MathF.Cos(angle);
            var y = 48 + r * MathF.Sin(angle);
            using var paint = ArtKit.Stroke(Sprinkles[i % Sprinkles.Length], 4f);
            c.DrawLine(x - 3, y - 2, x + 3, y + 2, paint);
        }
        // Clear makes pixels transparent instead of painting them, so the hole has to follow the
        // dough and icing; the rim then covers radii 13 to 17, starting at the hole's edge.
        using var hole = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawCircle(50, 50, 13, hole);
        using var rim = ArtKit.Stroke(Dough, 4f);
        c.DrawCircle(50, 50, 15, rim);
    }

    // A candy pillar striped across, with a cap at each end.
    private static void Pillar(SKCanvas c)
    {
        c.RoundRect(new SKRect(4, 0, 56, 600), 10, Color.FromHex("#FFF3F8"), Ink.WithAlpha(0.5f), 3);
        using var stripe = ArtKit.Fill(Color.FromHex("#F25F5C"));
        // Each stripe is 16 high and 24 lower on its right side, so a step of 44 leaves 28 of body
        // between stripes.
        for (var y = -30; y < 600; y += 44)
        {
            using var path = new SKPath();
            path.MoveTo(6, y);
            path.LineTo(54, y + 24);
            path.LineTo(54, y + 40);
            path.LineTo(6, y + 16);
            path.Close();
            c.DrawPath(path, stripe);
        }
        // The caps come last to cover the stripes' cut ends; with one at each end, the same
        // picture serves above and below the gap.
        c.RoundRect(new SKRect(0, 0, 60, 26), 8, Color.FromHex("#8E6CEF"), Ink.WithAlpha(0.5f), 3);
        c.RoundRect(new SKRect(0, 574, 60, 600), 8, Color.FromHex("#8E6CEF"), Ink.WithAlpha(0.5f), 3);
    }

    private static void Coin(SKCanvas c)
    {
        c.Circle(32, 32, 29, Gold, Color.FromHex("#B8860B"), 4);
        c.Circle(32, 32, 19, Color.FromHex("#FFE27A"));
    }
}
