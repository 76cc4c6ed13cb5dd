/*
 * Defines the pictures the photo studio draws in code and registers them under names that
 * PhotoScene looks up. Each catalogue entry pairs a name with a delegate that calls one of the
 * drawing methods or clears the canvas to white. A name changed here must also change in
 * PhotoScene.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>The photo studio's drawn pictures: the backdrop paper, the camera and flash icons.</summary>
internal static class PhotoArt
{
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Photo")
        .AddTexture("backdrop", () => ArtKit.Texture(256, 256, Backdrop, "backdrop"))
        .AddSprite("camera", () => ArtKit.Sprite(128, 128, Camera, "camera"))
        .AddSprite("flashOn", () => ArtKit.Sprite(128, 128, c => Bolt(c, on: true), "flashOn"))
        .AddSprite("flashOff", () => ArtKit.Sprite(128, 128, c => Bolt(c, on: false), "flashOff"))
        .AddSprite("white", () => ArtKit.Sprite(8, 8, c => c.Clear(SKColors.White), "white"));

    private static void Backdrop(SKCanvas c)
    {
        c.VerticalGradient(new SKRect(0, 0, 256, 256), Color.FromHex("#BFE6F6"), Color.FromHex("#FFE6F0"));
        c.Dots(new SKRect(0, 0, 256, 256), 48, 5, Color.white.WithAlpha(0.55f));
    }

    /// <summary>
    /// Shapes are painted back to front, so the lens rings must follow the body or it would cover
    /// them.
    /// </summary>
    private static void Camera(SKCanvas c)
    {
        c.RoundRect(new SKRect(14, 34, 114, 104), 16, Ink);
        c.RoundRect(new SKRect(40, 22, 78, 40), 6, Ink);
        c.Circle(64, 69, 26, Cream);
        c.Circle(64, 69, 16, Sky);
        c.Circle(98, 48, 6, Honey);
    }

    /// <summary>
    /// Both icons share one bolt outline; the off version takes a grey fill and a diagonal bar
    /// drawn last, across it.
    /// </summary>
    private static void Bolt(SKCanvas c, bool on)
    {
        c.Polygon([new SKPoint(72, 10), new SKPoint(30, 72), new SKPoint(60, 72), new SKPoint(50, 118), new SKPoint(98, 50), new SKPoint(66, 50)], on ? Honey : Color.FromHex("#B8B0C8"), Ink, 5);
        if (on) return;
        using var cross = ArtKit.Stroke(Coral, 10);
        c.DrawLine(22, 22, 106, 106, cross);
    }
}
