/*
 * Registers four sprites by name, each with a function that draws it, so nothing is painted until
 * a scene asks for it. StartStage takes the backdrop and SplashScene the rest, by the same name
 * strings.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Core;

/// <summary>The splash's pictures, drawn once for the run when first asked for: the pet's face, a pill and a soft backdrop.</summary>
internal static class StartArt
{
    /// <summary>
    /// The pill is white so that the image's colour can tint it: SplashScene uses it in Cream and
    /// in Teal.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Start")
        .AddSprite("backdrop", () => ArtKit.Sprite(64, 256, c => c.VerticalGradient(new SKRect(0, 0, 64, 256), PeachLight, Peach), "backdrop"))
        .AddSprite("face", () => ArtKit.Sprite(512, 512, Face, "face"))
        .AddSprite("pill", () => ArtKit.Sprite(256, 64, c => c.RoundRect(new SKRect(2, 2, 254, 62), 30, Color.white), "pill"))
        .AddSprite("paws", () => ArtKit.Sprite(256, 256, Paws, "paws"));

    // The pet's round face with its ears, eyes, cheeks and smile.
    private static void Face(SKCanvas c)
    {
        c.SoftShadow(new SKRect(76, 100, 436, 470), 180, 18, Ink.WithAlpha(0.18f), ellipse: true);
        // Ears come before the head, whose circle covers their lower corners. The right ear
        // mirrors the left about x = 256.
        c.Polygon([new SKPoint(110, 200), new SKPoint(150, 40), new SKPoint(230, 150)], Coral, Ink, 8);
        c.Polygon([new SKPoint(402, 200), new SKPoint(362, 40), new SKPoint(282, 150)], Coral, Ink, 8);
        c.Circle(256, 280, 180, Honey, Ink, 8);
        c.Circle(190, 260, 34, Color.white, Ink, 6);
        c.Circle(322, 260, 34, Color.white, Ink, 6);
        // Pupils sit 8 inwards and 6 down from the eye centres, staying inside the whites.
        c.Circle(198, 266, 16, Ink);
        c.Circle(314, 266, 16, Ink);
        c.Circle(150, 330, 24, Rose.WithAlpha(0.8f));
        c.Circle(362, 330, 24, Rose.WithAlpha(0.8f));
        using var smile = ArtKit.Stroke(Ink, 10);
        smile.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        path.MoveTo(216, 344);
        // The curve reaches only halfway to its control point, so the smile's lowest point is y =
        // 364.
        path.QuadTo(256, 384, 296, 344);
        c.DrawPath(path, smile);
    }

    // Scattered paw prints for the backdrop.
    private static void Paws(SKCanvas c)
    {
        var tint = Coral.WithAlpha(0.22f);
        foreach (var (x, y) in new[] { (60f, 70f), (180f, 170f) })
        {
            c.Circle(x, y, 22, tint);
            // Toes touch neither the pad nor overlap each other, so the translucent tint stays
            // even.
            c.Circle(x - 24, y - 28, 9, tint);
            c.Circle(x - 8, y - 38, 9, tint);
            c.Circle(x + 10, y - 38, 9, tint);
            c.Circle(x + 26, y - 28, 9, tint);
        }
    }
}
