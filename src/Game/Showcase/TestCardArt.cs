/*
 * Draws the test card's pictures in code and offers them by name through Catalogue, where each
 * name is paired with a function that makes the picture. TestCardScene asks for "badge", "star"
 * and "floor" by those names and reuses the colours for its text and shapes.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Showcase;

/// <summary>The drawn pictures of the test card: a badge with the game's name, a star and a checker floor.</summary>
internal static class TestCardArt
{
    public static readonly Color Teal = Color.FromHex("#2BB3A3");
    public static readonly Color Peach = Color.FromHex("#FFB38A");
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Ink = Color.FromHex("#3B2C4A");

    /// <summary>
    /// At 128 pixels per unit the 512 by 256 badge covers 4 by 2 world units and the star 1 by 1.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("TestCard")
        .AddSprite("badge", () => ArtKit.Sprite(512, 256, DrawBadge, "badge", pixelsPerUnit: 128))
        .AddSprite("star", () => ArtKit.Sprite(128, 128, DrawStar, "star", pixelsPerUnit: 128))
        .AddTexture("floor", () =>
        {
            var floor = ArtKit.Texture(256, 256, c => c.Checker(new SKRect(0, 0, 256, 256), 128, Cream, Peach), "floor");
            // The scene scales this texture's coordinates by 6, so it has to repeat beyond its
            // edge.
            floor.WrapMode = Vorna.Platform.Textures.WrapMode.Repeat;
            return floor;
        });

    private static void DrawBadge(SKCanvas c)
    {
        var card = new SKRect(16, 16, 496, 240);
        // Drawn first so that the card covers it; its centre lies 6 pixels right of and 11 below
        // the card's, which leaves a rim showing.
        c.SoftShadow(new SKRect(24, 30, 500, 248), 48, 18, Color.black.WithAlpha(0.35f));
        c.VerticalGradient(card, Teal, Color.FromHex("#1E7F8C"), 48);
        c.RoundRect(card, 48, Color.clear, Cream, 8);
        c.Stripes(new SKRect(40, 40, 472, 216), 28, 6, Cream.WithAlpha(0.12f));
        c.CenteredText("Vorna", 256, 128, 110, Cream, bold: true, outline: Ink, outlineWidth: 10);
    }

    private static void DrawStar(SKCanvas c)
    {
        Span<SKPoint> points = stackalloc SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart.
            // Canvas y grows downwards, so starting at -90 degrees puts point 0 at the top, (64,
            // 4); point 1 follows at about (79, 43).
            var r = i % 2 == 0 ? 60f : 26f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(64 + r * MathF.Cos(a), 64 + r * MathF.Sin(a));
        }
        c.Polygon(points, Color.FromHex("#FFD34E"), Color.FromHex("#E08E0B"), 5);
    }
}
