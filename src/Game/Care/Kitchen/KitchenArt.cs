using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

/// <summary>The drawn pictures of the kitchen shelf: the board, a dish under each plate, the two arrows and the plus badge.</summary>
internal static class KitchenArt
{
    // Every picture here is drawn from code alone, so its name is its whole recipe; raise the version to make them
    // all again without a code change.
    private static ArtRecipe Recipe => new("KitchenArt", 1);

    public const float PixelsPerUnit = 200f;

    private static readonly Color Wood = Color.FromHex("#B9804A");
    private static readonly Color WoodDark = Color.FromHex("#7A4E2A");
    private static readonly Color Cream = Color.FromHex("#FFF8EC");
    private static readonly Color Leaf = Color.FromHex("#43A047");

    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Kitchen")
        .AddSprite("shelfBoard", () => ArtKit.Sprite(1024, 96, DrawBoard, "shelfBoard", Recipe, PixelsPerUnit))
        .AddSprite("dish", () => ArtKit.Sprite(256, 96, DrawDish, "dish", Recipe, PixelsPerUnit))
        .AddSprite("arrowLeft", () => ArtKit.Sprite(128, 128, c => DrawArrow(c, left: true), "arrowLeft", Recipe, PixelsPerUnit))
        .AddSprite("arrowRight", () => ArtKit.Sprite(128, 128, c => DrawArrow(c, left: false), "arrowRight", Recipe, PixelsPerUnit))
        .AddSprite("plusBadge", () => ArtKit.Sprite(160, 160, DrawPlus, "plusBadge", Recipe, PixelsPerUnit))
        .AddSprite("countBadge", () => ArtKit.Sprite(80, 80, DrawCountBadge, "countBadge", Recipe, PixelsPerUnit))
        .AddSprite("shopSign", () => ArtKit.Sprite(192, 160, DrawShopSign, "shopSign", Recipe, PixelsPerUnit));

    private static void DrawBoard(SKCanvas c)
    {
        c.SoftShadow(new SKRect(12, 30, 1012, 94), 14, 12, Color.black.WithAlpha(0.3f));
        var board = new SKRect(8, 12, 1016, 80);
        c.VerticalGradient(board, Color.Lerp(Wood, Color.white, 0.2f), WoodDark, 14);
        c.RoundRect(board, 14, Color.clear, WoodDark, 5);
        using var grain = ArtKit.Stroke(WoodDark.WithAlpha(0.35f), 3);
        for (var y = 30f; y < 74f; y += 14f) c.DrawLine(30, y, 994, y + 4, grain);
    }

    private static void DrawDish(SKCanvas c)
    {
        c.SoftShadow(new SKRect(20, 44, 236, 92), 0, 10, Color.black.WithAlpha(0.25f), ellipse: true);
        c.Ellipse(new SKRect(12, 16, 244, 84), Color.FromHex("#D9D4CC"));
        c.Ellipse(new SKRect(20, 20, 236, 76), Cream);
        c.Ellipse(new SKRect(56, 30, 200, 66), Color.FromHex("#EFE8DC"));
    }

    private static void DrawArrow(SKCanvas c, bool left)
    {
        c.Circle(64, 64, 58, Leaf, Color.FromHex("#2E7D32"), 6);
        var dir = left ? -1f : 1f;
        ReadOnlySpan<SKPoint> points = [new(64 + 26 * dir, 64), new(64 - 14 * dir, 34), new(64 - 14 * dir, 94)];
        c.Polygon(points, Color.white);
    }

    private static void DrawPlus(SKCanvas c)
    {
        c.SoftShadow(new SKRect(14, 20, 150, 156), 68, 10, Color.black.WithAlpha(0.3f), ellipse: true);
        c.Circle(80, 80, 70, Color.FromHex("#FFB300"), Color.FromHex("#E65100"), 7);
        c.RoundRect(new SKRect(68, 36, 92, 124), 8, Color.white);
        c.RoundRect(new SKRect(36, 68, 124, 92), 8, Color.white);
    }

    // The stock count sits on a cream disc with a dark rim, legible on the food, the table and the floor alike.
    private static void DrawCountBadge(SKCanvas c)
    {
        c.SoftShadow(new SKRect(8, 12, 76, 78), 34, 5, Color.black.WithAlpha(0.3f), ellipse: true);
        c.Circle(40, 40, 33, Cream, WoodDark, 5);
    }

    // An emptied plate shows a shopping basket with a plus: a tap there goes to the shop.
    private static void DrawShopSign(SKCanvas c)
    {
        var orange = Color.FromHex("#E65100");
        using var handle = ArtKit.Stroke(WoodDark, 9);
        c.DrawArc(new SKRect(56, 18, 136, 98), 180, 180, false, handle);
        ReadOnlySpan<SKPoint> basket = [new(30, 62), new(162, 62), new(146, 134), new(46, 134)];
        c.Polygon(basket, Wood, WoodDark, 6);
        using var weave = ArtKit.Stroke(WoodDark.WithAlpha(0.6f), 4);
        for (var x = 66f; x < 140f; x += 24f) c.DrawLine(x, 70, x - 4, 128, weave);
        c.Circle(152, 118, 30, Color.FromHex("#FFB300"), orange, 5);
        c.RoundRect(new SKRect(146, 100, 158, 136), 4, Color.white);
        c.RoundRect(new SKRect(134, 112, 170, 124), 4, Color.white);
    }
}
