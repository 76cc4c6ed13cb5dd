using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>Tap and jump's pictures: the glowing ball and the striped bar, both at 100 pixels per unit.</summary>
public static class TapAndJumpArt
{
    /// <summary>World radius of the ball.</summary>
    public const float BallRadius = 0.3f;

    /// <summary>World size of one bar.</summary>
    public static readonly System.Numerics.Vector2 BarSize = new(5f, 0.4f);

    private const float PixelsPerUnit = 100f;

    /// <summary>The shaft's background colours; the last is never drawn at random.</summary>
    public static readonly Color[] Backgrounds =
        [Color.FromHex("#24305E"), Color.FromHex("#3B1F4A"), Color.FromHex("#12403C"), Color.FromHex("#4A2A1A"), Color.FromHex("#000000")];

    /// <summary>The game's catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("TapAndJump")
        .AddSprite("ball", () => ArtKit.Sprite(64, 64, Ball, "ball", 64 / (2f * BallRadius)))
        .AddSprite("bar", () => ArtKit.Sprite((int)(BarSize.X * PixelsPerUnit), (int)(BarSize.Y * PixelsPerUnit), Bar, "bar", PixelsPerUnit));

    private static void Ball(SKCanvas c)
    {
        c.RadialGradient(32f, 32f, 31f, Color.FromHex("#FFF3B0"), Color.FromHex("#FF9F1C"));
        c.Circle(24f, 22f, 8f, new Color(1f, 1f, 1f, 0.7f));
    }

    private static void Bar(SKCanvas c)
    {
        var rect = new SKRect(0f, 0f, BarSize.X * PixelsPerUnit, BarSize.Y * PixelsPerUnit);
        c.RoundRect(rect, 14f, Color.FromHex("#F25F5C"));
        c.Stripes(rect, 40f, 14f, new Color(1f, 1f, 1f, 0.25f));
        using var edge = ArtKit.Stroke(Color.FromHex("#7A1F1E"), 4f);
        c.DrawRoundRect(new SKRect(2f, 2f, rect.Right - 2f, rect.Bottom - 2f), 12f, 12f, edge);
    }
}
