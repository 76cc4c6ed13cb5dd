using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.StickBridge;

/// <summary>The stick bridge's pictures: the sky, the platform column, the bonus spot, the stick, the player and the "+2".</summary>
internal static class StickBridgeArt
{
    private static readonly Color Ink = Color.FromHex("#263238");

    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("StickBridge")
        .AddSprite("sky", () => ArtKit.Sprite(64, 256, Sky, "sky", 64f / 6f))
        // One pixel wide at 100 pixels a unit: the platform's x scale is its width in hundredths.
        .AddSprite("platform", () => ArtKit.Sprite(1, 500, c => c.Clear(Ink.Sk()), "platform", 100f, new System.Numerics.Vector2(0.5f, 1f)))
        .AddSprite("bonus", () => ArtKit.Sprite(16, 8, c => c.Clear(Color.FromHex("#E53935").Sk()), "bonus", 160f))
        // One pixel tall: the stick's y scale is its length in hundredths.
        .AddSprite("stick", () => ArtKit.Sprite(6, 1, c => c.Clear(Color.FromHex("#6D4C41").Sk()), "stick", 100f, new System.Numerics.Vector2(0.5f, 0f)))
        .AddSprite("hero", () => ArtKit.Sprite(64, 96, Hero, "hero", 192f, new System.Numerics.Vector2(0.5f, 0f)))
        .AddSprite("plus2", () => ArtKit.Sprite(128, 96, c => c.CenteredText("+2", 64, 48, 80, Color.FromHex("#E53935"), bold: true, Color.white, 8), "plus2", 100f));

    private static void Sky(SKCanvas c)
    {
        c.VerticalGradient(new SKRect(0, 0, 64, 256), Color.FromHex("#FFD9A8"), Color.FromHex("#FFF3E0"));
        c.Circle(46, 60, 14, Color.FromHex("#FFFFFF").WithAlpha(0.7f));
    }

    private static void Hero(SKCanvas c)
    {
        // Drawn y down: the head at the top, the feet on the bottom edge (the pivot).
        c.RoundRect(new SKRect(14, 34, 50, 80), 10, Ink);
        c.Circle(32, 20, 16, Ink);
        c.RoundRect(new SKRect(8, 12, 56, 20), 4, Color.FromHex("#E53935"));
        c.Circle(38, 20, 4, Color.white);
        c.RoundRect(new SKRect(18, 78, 28, 96), 3, Ink);
        c.RoundRect(new SKRect(36, 78, 46, 96), 3, Ink);
    }
}
