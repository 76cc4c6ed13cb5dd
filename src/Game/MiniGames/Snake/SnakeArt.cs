/*
 * Draws the snake game's pictures with Skia and registers them by name for the scene builder. Each
 * drawing method works in pixels with y down; the catalogue entry sets how large the result is in
 * the world.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>The snake game's pictures: the backdrop stripes, a white block (tinted per block), the ball, the head, a segment and a spark.</summary>
internal static class SnakeArt
{
    /// <summary>
    /// The backdrop is 480 / 24 = 20 units high, exactly the view of twice 10. Ball, head and
    /// segment are 64 / 91, about 0.7 units across, which agrees with the ball's contact radius of
    /// 0.35.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Snake")
        .AddSprite("backdrop", () => ArtKit.Sprite(270, 480, Backdrop, "backdrop", 24f))
        // 128 pixels at 64 per unit: 2 units, scaled to one column.
        .AddSprite("block", () => ArtKit.Sprite(128, 128, Block, "block", 64f))
        .AddSprite("ball", () => ArtKit.Sprite(64, 64, Ball, "ball", 91f))
        .AddSprite("head", () => ArtKit.Sprite(64, 64, Head, "head", 91f))
        .AddSprite("segment", () => ArtKit.Sprite(64, 64, Segment, "segment", 91f))
        .AddSprite("spark", () => ArtKit.Sprite(16, 16, c => c.Circle(8, 8, 7, Color.white), "spark", 40f));

    /// <summary>
    /// Shared by head and segments so that the snake reads as one body.
    /// </summary>
    private static readonly Color Body = Color.FromHex("#F6C744");

    private static void Backdrop(SKCanvas c)
    {
        // The loop below steps by 2, so columns 0, 2 and 4 are lightened and the two between keep
        // this plain colour.
        c.Clear(Color.FromHex("#262042").Sk());
        // Five faint lanes, one per column.
        for (var i = 0; i < 5; i += 2) c.RoundRect(new SKRect(i * 54, 0, i * 54 + 54, 480), 0, Color.white.WithAlpha(0.04f));
    }

    private static void Block(SKCanvas c)
    {
        // White, so the renderer's colour decides what shows.
        c.RoundRect(new SKRect(5, 5, 123, 123), 18, Color.white, Color.FromHex("#2E2440").WithAlpha(0.5f), 4);
        c.RoundRect(new SKRect(16, 12, 112, 26), 7, Color.white.WithAlpha(0.45f));
    }

    private static void Ball(SKCanvas c)
    {
        c.Circle(32, 32, 29, Color.FromHex("#FFF3B0"), Color.FromHex("#F2994A"), 4);
    }

    private static void Head(SKCanvas c)
    {
        c.Circle(32, 32, 29, Body, Color.FromHex("#2E2440"), 4);
        c.Circle(22, 24, 6, Color.white);
        c.Circle(42, 24, 6, Color.white);
        // Pupils follow the whites, or they would be covered.
        c.Circle(22, 23, 3, Color.FromHex("#2E2440"));
        c.Circle(42, 23, 3, Color.FromHex("#2E2440"));
    }

    private static void Segment(SKCanvas c) => c.Circle(32, 32, 27, Body, Color.FromHex("#2E2440"), 4);
}
