/*
 * Draws the shell's buttons, page dots, toggle, dialog and splash picture and registers them under
 * fixed names. ColoringArt.Create calls Register while it fills its catalogue, and the draw
 * methods take Ink, Paper and Bar from that class, so both sets share one look. Shapes are painted
 * back to front, and many icons rely on a later shape hiding the loose ends of an earlier one.
 */
using SkiaSharp;
using Vorna.Platform.Art;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using static Vorna.Game.Coloring.Art.ColoringArt;

namespace Vorna.Game.Coloring.Art;

/// <summary>The shell's sprites in the canvas's look: lock, gear, save, share, delete, copy, new, gallery, page dots, the toggle and the splash.</summary>
internal static class ShellIcons
{
    private static readonly Color Sun = Color.FromHex("#FFC53D");
    private static readonly Color Rose = Color.FromHex("#F06B8B");
    private static readonly Color Leaf = Color.FromHex("#7BD389");
    private static readonly Color Sky = Color.FromHex("#5FB7E5");

    /// <summary>
    /// Names go into the catalogue that ColoringArt also fills, so they must differ from the ones
    /// used there.
    /// </summary>
    public static void Register(ArtCatalogue c)
    {
        c.AddSprite("lock", () => ArtKit.Sprite(128, 128, Lock, "lock"));
        c.AddSprite("gear", () => ArtKit.Sprite(128, 128, Gear, "gear"));
        c.AddSprite("save", () => ArtKit.Sprite(128, 128, Save, "save"));
        c.AddSprite("share", () => ArtKit.Sprite(128, 128, Share, "share"));
        c.AddSprite("trash", () => ArtKit.Sprite(128, 128, Trash, "trash"));
        c.AddSprite("copy", () => ArtKit.Sprite(128, 128, Copy, "copy"));
        c.AddSprite("new", () => ArtKit.Sprite(128, 128, New, "new"));
        c.AddSprite("play", () => ArtKit.Sprite(128, 128, Play, "play"));
        c.AddSprite("download", () => ArtKit.Sprite(128, 128, Download, "download"));
        c.AddSprite("dot", () => ArtKit.Sprite(40, 40, k => k.Circle(20, 20, 14, Color.white, Ink, 4), "dot"));
        // Same 40 by 40 area as the plain dot, so exchanging the two does not shift the row.
        c.AddSprite("dotActive", () => ArtKit.Sprite(40, 40, k => k.Circle(20, 20, 12, Sun, Ink, 4), "dotActive"));
        // The track is 82 high, so a corner radius of 41 makes both ends half circles. ToggleOn
        // repeats this geometry; change them together to keep the two states aligned.
        c.AddSprite("toggleOff", () => ArtKit.Sprite(180, 90, k => k.RoundRect(new SKRect(4, 4, 176, 86), 41, Color.FromHex("#D8D2E6"), Ink, 6), "toggleOff"));
        c.AddSprite("toggleOn", () => ArtKit.Sprite(180, 90, ToggleOn, "toggleOn"));
        c.AddSprite("dialog", () => ArtKit.Sprite(600, 600, k => k.RoundRect(new SKRect(0, 0, 600, 600), 44, Color.white), "dialog"));
        c.AddSprite("splash", () => ArtKit.Sprite(512, 512, Splash, "splash"));
    }

    private static void Lock(SKCanvas k)
    {
        using var shackle = ArtKit.Stroke(Ink, 12);
        // The upper half of an oval whose middle is at y 44, where the two straight legs take
        // over. The legs run to 62, and the body, starting at 56, is drawn later to hide their
        // ends.
        k.DrawArc(new SKRect(36, 14, 92, 74), 180, 180, false, shackle);
        k.DrawLine(36, 44, 36, 62, shackle);
        k.DrawLine(92, 44, 92, 62, shackle);
        k.RoundRect(new SKRect(20, 56, 108, 120), 14, Sun, Ink, 6);
        k.Circle(64, 84, 9, Ink);
    }

    private static void Gear(SKCanvas k)
    {
        using var teeth = ArtKit.Stroke(Ink, 18);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Each tooth is a thick spoke from radius 30 to 50. The disc of radius 36 painted
            // afterwards hides the inner ends.
            k.DrawLine(64 + 30 * MathF.Cos(a), 64 + 30 * MathF.Sin(a), 64 + 50 * MathF.Cos(a), 64 + 50 * MathF.Sin(a), teeth);
        }
        k.Circle(64, 64, 36, Sky, Ink, 6);
        k.Circle(64, 64, 13, Paper, Ink, 5);
    }

    private static void Save(SKCanvas k)
    {
        k.RoundRect(new SKRect(16, 16, 112, 112), 14, Leaf, Ink, 6);
        k.RoundRect(new SKRect(36, 16, 92, 50), 4, Paper, Ink, 5);
        k.RoundRect(new SKRect(32, 68, 96, 112), 6, Color.white, Ink, 5);
    }

    private static void Share(SKCanvas k)
    {
        using var line = ArtKit.Stroke(Ink, 8);
        // The links come first so the circles cover their ends: (90, 34) lies well inside the
        // circle around (92, 32).
        k.DrawLine(40, 64, 90, 34, line);
        k.DrawLine(40, 64, 90, 96, line);
        k.Circle(38, 64, 17, Rose, Ink, 5);
        k.Circle(92, 32, 17, Sky, Ink, 5);
        k.Circle(92, 96, 17, Leaf, Ink, 5);
    }

    private static void Trash(SKCanvas k)
    {
        k.Polygon([new(30, 40), new(98, 40), new(90, 118), new(38, 118)], Rose, Ink, 6);
        // The lid overlaps the bin by two pixels (40 to 42), and the handle overlaps the lid
        // likewise (26 to 28), so no gap shows.
        k.RoundRect(new SKRect(20, 26, 108, 42), 6, Paper, Ink, 5);
        k.RoundRect(new SKRect(50, 12, 78, 28), 5, Paper, Ink, 5);
    }

    private static void Copy(SKCanvas k)
    {
        k.RoundRect(new SKRect(18, 14, 82, 88), 10, Paper, Ink, 6);
        // Painted second, shifted by 28 and 26 pixels, so it reads as the sheet in front.
        k.RoundRect(new SKRect(46, 40, 110, 114), 10, Sky, Ink, 6);
    }

    private static void New(SKCanvas k)
    {
        k.RoundRect(new SKRect(22, 12, 106, 116), 10, Color.white, Ink, 6);
        using var plus = ArtKit.Stroke(Leaf, 14);
        k.DrawLine(64, 38, 64, 90, plus);
        k.DrawLine(38, 64, 90, 64, plus);
    }

    private static void Play(SKCanvas k)
    {
        k.Circle(64, 64, 52, Rose, Ink, 6);
        // The corners' mean x is (50 + 94 + 50) / 3, about 64.7, so the triangle looks centred in
        // the disc although its box lies to the right.
        k.Polygon([new(50, 38), new(94, 64), new(50, 90)], Color.white, Ink, 5);
    }

    private static void Download(SKCanvas k)
    {
        k.RoundRect(new SKRect(16, 80, 112, 116), 10, Sun, Ink, 6);
        using var arrow = ArtKit.Stroke(Ink, 12);
        k.DrawLine(64, 14, 64, 72, arrow);
        // Both barbs end at (64, 74), just past the shaft, which closes the tip above the tray at
        // 80.
        k.DrawLine(40, 50, 64, 74, arrow);
        k.DrawLine(88, 50, 64, 74, arrow);
    }

    private static void ToggleOn(SKCanvas k)
    {
        k.RoundRect(new SKRect(4, 4, 176, 86), 41, Leaf, Ink, 6);
        k.Circle(131, 45, 30, Color.white, Ink, 5);
    }

    private static void Splash(SKCanvas k)
    {
        k.Circle(256, 256, 230, Paper, Ink, 10);
        Color[] crayons = [Rose, Sun, Leaf, Sky, Bar];
        for (var i = 0; i < crayons.Length; i++)
        {
            // Crayons are 50 wide with gaps of 15, so they start at 126, 191, 256, 321 and 386. A
            // sixth would end at 501, beyond the disc's edge at 486.
            var x = 126 + i * 65;
            k.RoundRect(new SKRect(x, 150, x + 50, 360), 12, crayons[i], Ink, 6);
            k.Polygon([new(x, 150), new(x + 25, 96), new(x + 50, 150)], crayons[i], Ink, 6);
        }
    }
}
