/*
 * Draws the supermarket's pictures in code with Skia instead of loading image files. The catalogue
 * pairs each name with a factory that asks ArtKit for a canvas of a given pixel size and passes it
 * to a drawing routine or a one-line shape. Coordinates are canvas pixels with y growing
 * downwards, so a changed canvas size needs its shapes changed too. Later shapes cover earlier
 * ones, which makes the order of the draw calls part of each picture.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

/// <summary>
/// The supermarket's drawn pictures: the shelf frames of the food pages and of the potion page (open behind the
/// boards, so the flying copies show through), the basket, the page arrows, the price tag, the back button and the
/// category card.
/// </summary>
internal static class SuperMarketArt
{
    /// <summary>
    /// Scale of the basket: its 384 pixels make 2 world units of width.
    /// </summary>
    public const float PixelsPerUnit = 192f;

    private static readonly Color Wood = Color.FromHex("#C98A52");
    private static readonly Color WoodDark = Color.FromHex("#7A4E2A");
    private static readonly Color Plum = Color.FromHex("#7B4FA8");
    private static readonly Color PlumDark = Color.FromHex("#3E2460");
    private static readonly Color Cream = Color.FromHex("#FFF8EC");
    private static readonly Color Ink = Color.FromHex("#3B2C4A");

    /// <summary>
    /// Each name is given twice, as catalogue key and as sprite name; keep the two equal.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("SuperMarket")
        .AddSprite("shelfFood", () => ArtKit.Sprite(512, 512, c => Shelf(c, Wood, WoodDark, stars: false), "shelfFood"))
        .AddSprite("shelfPotion", () => ArtKit.Sprite(512, 512, c => Shelf(c, Plum, PlumDark, stars: true), "shelfPotion"))
        .AddSprite("basket", () => ArtKit.Sprite(384, 224, Basket, "basket", PixelsPerUnit))
        .AddSprite("arrowLeft", () => ArtKit.Sprite(128, 128, c => Arrow(c, left: true), "arrowLeft"))
        .AddSprite("arrowRight", () => ArtKit.Sprite(128, 128, c => Arrow(c, left: false), "arrowRight"))
        .AddSprite("tag", () => ArtKit.Sprite(256, 96, c => c.RoundRect(new SKRect(4, 4, 252, 92), 40, Cream, WoodDark, 5), "tag"))
        .AddSprite("back", () => ArtKit.Sprite(128, 128, Back, "back"))
        .AddSprite("card", () => ArtKit.Sprite(256, 256, c => c.RoundRect(new SKRect(6, 6, 250, 250), 44, Cream, Color.FromHex("#F2A182"), 8), "card"))
        .AddSprite("smoke", () => ArtKit.Sprite(96, 96, c => c.RadialGradient(48, 48, 48, Color.FromHex("#E6D6FF"), Color.FromHex("#E6D6FF").WithAlpha(0f)), "smoke", 96f));

    // A frame with three boards; the back between the boards stays open.
    private static void Shelf(SKCanvas c, Color main, Color dark, bool stars)
    {
        // The clear fill keeps the middle transparent. The narrower main stroke goes over the
        // wider dark one, which stays visible as a rim.
        c.RoundRect(new SKRect(6, 6, 506, 506), 36, Color.clear, dark, 22);
        c.RoundRect(new SKRect(10, 10, 502, 502), 32, Color.clear, main, 12);
        foreach (var y in new[] { 168f, 334f, 490f })
        {
            // Each board is 18 pixels high around its y: 168 gives 152 to 170.
            var board = new SKRect(16, y - 16, 496, y + 2);
            c.VerticalGradient(board, Color.Lerp(main, Color.white, 0.25f), dark, 4);
        }
        if (!stars) return;
        foreach (var (x, y) in new[] { (60f, 40f), (256f, 30f), (452f, 40f) })
            c.CenteredText("*", x, y + 14, 40, Color.FromHex("#FFE27A"), bold: true);
    }

    private static void Basket(SKCanvas c)
    {
        c.SoftShadow(new SKRect(30, 190, 354, 222), 0, 10, Color.black.WithAlpha(0.25f), ellipse: true);
        using var handle = ArtKit.Stroke(Color.FromHex("#8E5A2E"), 14);
        // Starting at 180 degrees and sweeping 180 draws the upper half of the oval. Its ends, at
        // y 105, are covered by the body and rim drawn later.
        c.DrawArc(new SKRect(80, 10, 304, 200), 180, 180, false, handle);
        ReadOnlySpan<SKPoint> body = [new(20, 96), new(364, 96), new(330, 206), new(54, 206)];
        c.Polygon(body, Color.FromHex("#E0A060"), Color.FromHex("#8E5A2E"), 6);
        using var weave = ArtKit.Stroke(Color.FromHex("#B97838"), 5);
        // Four strands, at y 120, 142, 164 and 186. The 0.3 inset per pixel follows the body's
        // slanted sides (34 across over 110 down), so the first runs from x 43.2 to 340.8.
        for (var y = 120f; y < 200f; y += 22f) c.DrawLine(36 + (y - 96) * 0.3f, y, 348 - (y - 96) * 0.3f, y, weave);
        c.RoundRect(new SKRect(12, 84, 372, 108), 10, Color.FromHex("#C77E3E"), Color.FromHex("#8E5A2E"), 5);
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        c.Circle(64, 64, 58, Color.FromHex("#43A047"), Color.FromHex("#2E7D32"), 6);
        var dir = left ? -1f : 1f;
        // The sign mirrors the triangle about x 64: the tip lies at 38 for left and 90 for right.
        ReadOnlySpan<SKPoint> points = [new(64 + 26 * dir, 64), new(64 - 14 * dir, 34), new(64 - 14 * dir, 94)];
        c.Polygon(points, Color.white);
    }

    private static void Back(SKCanvas c)
    {
        c.Circle(64, 64, 58, Color.FromHex("#F2A182"), Ink, 6);
        ReadOnlySpan<SKPoint> head = [new(30, 64), new(60, 36), new(60, 92)];
        c.Polygon(head, Color.white);
        // The shaft starts 4 pixels inside the head, so no gap shows between them.
        c.RoundRect(new SKRect(56, 54, 98, 74), 8, Color.white);
    }
}
