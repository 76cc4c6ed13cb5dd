using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>The bricks game's pictures: the backdrop, a white brick (tinted per row), the paddle, the ball and the loss line.</summary>
internal static class BricksArt
{
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Bricks")
        // 1080 x 1920 design pixels over 20 units of height: the backdrop covers the screen.
        .AddSprite("backdrop", () => ArtKit.Sprite(270, 480, Backdrop, "backdrop", 24f))
        // 1.4 x 0.55 units at 100 pixels per unit.
        .AddSprite("brick", () => ArtKit.Sprite(140, 55, Brick, "brick", 100f))
        .AddSprite("paddle", () => ArtKit.Sprite(220, 40, Paddle, "paddle", 100f))
        .AddSprite("ball", () => ArtKit.Sprite(64, 64, Ball, "ball", 128f))
        .AddSprite("line", () => ArtKit.Sprite(64, 8, c => c.RoundRect(new SKRect(0, 2, 64, 6), 2, Color.FromHex("#F25C54").WithAlpha(0.45f)), "line", 6f));

    private static void Backdrop(SKCanvas c)
    {
        c.Clear(Color.FromHex("#1F2A44").Sk());
        // A faint grid drawn at fixed places: the same backdrop every time.
        for (var x = 0; x <= 270; x += 30) c.RoundRect(new SKRect(x, 0, x + 1, 480), 0, Color.white.WithAlpha(0.05f));
        for (var y = 0; y <= 480; y += 30) c.RoundRect(new SKRect(0, y, 270, y + 1), 0, Color.white.WithAlpha(0.05f));
    }

    private static void Brick(SKCanvas c)
    {
        c.RoundRect(new SKRect(2, 2, 138, 53), 10, Color.white, Color.FromHex("#2E2440").WithAlpha(0.6f), 3);
        c.RoundRect(new SKRect(10, 8, 130, 18), 5, Color.white.WithAlpha(0.55f));
    }

    private static void Paddle(SKCanvas c)
    {
        c.RoundRect(new SKRect(2, 2, 218, 38), 18, Color.FromHex("#5CC98A"), Color.FromHex("#2E2440"), 4);
        c.RoundRect(new SKRect(20, 8, 200, 16), 4, Color.white.WithAlpha(0.5f));
    }

    private static void Ball(SKCanvas c)
    {
        c.Circle(32, 32, 29, Color.FromHex("#FFF3B0"), Color.FromHex("#F2994A"), 4);
        c.Circle(24, 23, 8, Color.white.WithAlpha(0.8f));
    }
}
