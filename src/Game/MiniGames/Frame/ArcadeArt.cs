/*
 * Draws the shared interface pictures in code and registers them by name in one catalogue, from
 * which ArcadeUi fetches cards, buttons and icons. Card and pill have white faces so that the
 * colour set on an image can tint them. Renaming an entry means changing the strings passed to
 * Catalogue.Sprite too.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>The pictures every arcade scene shares: the panel card, the button pill, the coin, the video and home icons.</summary>
public static class ArcadeArt
{
    /// <summary>The shared catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Arcade")
        .AddSprite("card", () => ArtKit.Sprite(256, 256, c => c.RoundRect(new SKRect(4, 4, 252, 252), 44, Color.white, Ink, 6), "card"))
        .AddSprite("pill", () => ArtKit.Sprite(256, 96, c => c.RoundRect(new SKRect(3, 3, 253, 93), 44, Color.white, Ink.WithAlpha(0.35f), 5), "pill"))
        .AddSprite("coin", () => ArtKit.Sprite(128, 128, Coin, "coin"))
        .AddSprite("video", () => ArtKit.Sprite(128, 128, Video, "video"))
        .AddSprite("home", () => ArtKit.Sprite(128, 128, Home, "home"))
        .AddSprite("disc", () => ArtKit.Sprite(128, 128, c => c.Circle(64, 64, 60, Color.white), "disc"));

    private static void Coin(SKCanvas c)
    {
        c.Circle(64, 64, 58, Gold, Color.FromHex("#C9931E"), 8);
        c.Circle(64, 64, 36, Color.FromHex("#FFE08A"));
        c.CenteredText("C", 64, 66, 52, Color.FromHex("#C9931E"), bold: true);
    }

    private static void Video(SKCanvas c)
    {
        c.RoundRect(new SKRect(10, 28, 118, 100), 18, Color.white, Ink, 6);
        // The triangle spans x 52 to 84, so its box sits 4 right of centre, but its centroid
        // (about 62.7) stays near 64 and looks centred.
        c.Polygon([new SKPoint(52, 46), new SKPoint(52, 82), new SKPoint(84, 64)], Color.FromHex("#F2994A"));
    }

    private static void Home(SKCanvas c)
    {
        c.Polygon([new SKPoint(64, 12), new SKPoint(118, 60), new SKPoint(10, 60)], Color.white, Ink, 6);
        // Starts at y 56, above the roof's base at 60, so the overlap leaves no gap between roof
        // and walls.
        c.RoundRect(new SKRect(26, 56, 102, 116), 8, Color.white, Ink, 6);
        // Drawn after the walls, whose white fill would otherwise cover it.
        c.RoundRect(new SKRect(52, 80, 76, 116), 4, Color.FromHex("#6FA8F5"));
    }
}
