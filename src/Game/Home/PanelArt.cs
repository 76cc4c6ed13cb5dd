/*
 * Builds small sprites in code with Skia instead of loading image files. The catalogue pairs a
 * name with a factory that gives a canvas size and a drawing method, and the shared recipe goes
 * with it. The drawing methods keep no state and paint back to front, so the order of calls
 * decides what covers what. Their coordinates are pixels of the canvas size given in the
 * catalogue, so a size changed there needs the matching method redrawn.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The pictures of the hub's panels and side menu: the microphone on and off, the check mark, the pointing finger,
/// the gem burst, the tab shapes, the menu icon and the reward wheel with its pointer.
/// </summary>
internal static class PanelArt
{
    // Every picture here is drawn from code alone, so its name is its whole recipe; raise the version to make them
    // all again without a code change.
    private static ArtRecipe Recipe => new("PanelArt", 1);

    /// <summary>
    /// Sets both the canvas and the wheel's centre and radius, but the label size, line widths and
    /// hub radius are fixed pixels and do not scale with it.
    /// </summary>
    private const int WheelSize = 512;

    /// <summary>Wheel sector colours, alternating around the wheel.</summary>
    private static readonly Color[] SectorColours = [Coral, Honey, Teal, Lavender, Rose, Sky];

    /// <summary>
    /// The two tab pictures share one rectangle and corner radius and differ only in the ink
    /// outline, so swapping them does not shift the shape.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Panels")
        .AddSprite("micOn", () => ArtKit.Sprite(128, 128, c => Mic(c, on: true), "micOn", Recipe))
        .AddSprite("micOff", () => ArtKit.Sprite(128, 128, c => Mic(c, on: false), "micOff", Recipe))
        .AddSprite("check", () => ArtKit.Sprite(128, 128, Check, "check", Recipe))
        .AddSprite("finger", () => ArtKit.Sprite(128, 128, Finger, "finger", Recipe))
        .AddSprite("gem", () => ArtKit.Sprite(128, 128, Gem, "gem", Recipe))
        .AddSprite("tab", () => ArtKit.Sprite(256, 96, c => c.RoundRect(new SKRect(2, 2, 254, 94), 36, Color.white), "tab", Recipe))
        .AddSprite("tabSelected", () => ArtKit.Sprite(256, 96, c => c.RoundRect(new SKRect(2, 2, 254, 94), 36, Color.white, Ink, 6), "tabSelected", Recipe))
        .AddSprite("menu", () => ArtKit.Sprite(128, 128, Menu, "menu", Recipe))
        .AddSprite("console", () => ArtKit.Sprite(128, 128, Console, "console", Recipe))
        .AddSprite("wheel", () => ArtKit.Sprite(WheelSize, WheelSize, Wheel, "wheel", Recipe))
        .AddSprite("pointer", () => ArtKit.Sprite(96, 128, Pointer, "pointer", Recipe))
        .AddSprite("bulb", () => ArtKit.Sprite(64, 64, c => c.Circle(32, 32, 26, Color.white, Ink, 4), "bulb", Recipe))
        .AddSprite("lock", () => ArtKit.Sprite(96, 96, Lock, "lock", Recipe));

    private static void Lock(SKCanvas c)
    {
        using var shackle = ArtKit.Stroke(Ink, 10);
        // Half an oval, from the left over the top to the right; it ends at y 33, the oval's
        // middle, where the two straight legs take over.
        c.DrawArc(new SKRect(28, 10, 68, 56), 180, 180, false, shackle);
        c.DrawLine(28, 33, 28, 46, shackle);
        c.DrawLine(68, 33, 68, 46, shackle);
        // Drawn after the shackle so that the body, starting at y 42, covers the leg ends at y 46.
        c.RoundRect(new SKRect(16, 42, 80, 90), 10, Honey, Ink, 5);
        c.Circle(48, 62, 7, Ink);
    }

    private static void Mic(SKCanvas c, bool on)
    {
        var body = on ? Teal : Steel;
        c.RoundRect(new SKRect(44, 14, 84, 80), 20, body, Ink, 5);
        using var arc = ArtKit.Stroke(Ink, 6);
        // Sweeps from the right through the bottom to the left, a cradle whose lowest point, y 96,
        // is where the stem begins.
        c.DrawArc(new SKRect(30, 36, 98, 96), 0, 180, false, arc);
        c.DrawLine(64, 96, 64, 114, arc);
        c.DrawLine(44, 114, 84, 114, arc);
        if (on) return;
        using var slash = ArtKit.Stroke(Coral, 10);
        c.DrawLine(22, 22, 106, 106, slash);
    }

    private static void Check(SKCanvas c)
    {
        c.Circle(64, 64, 58, Teal, Color.white, 6);
        using var tick = ArtKit.Stroke(Color.white, 14);
        using var path = new SKPath();
        path.MoveTo(34, 66);
        path.LineTo(56, 88);
        path.LineTo(96, 42);
        c.DrawPath(path, tick);
    }

    private static void Finger(SKCanvas c)
    {
        c.RoundRect(new SKRect(50, 8, 78, 78), 14, PeachLight, Ink, 5);
        // The palm overlaps the finger from y 58 to 78 and, painted second, hides the finger's
        // lower outline.
        c.RoundRect(new SKRect(30, 58, 104, 120), 24, PeachLight, Ink, 5);
    }

    private static void Gem(SKCanvas c)
    {
        ReadOnlySpan<SKPoint> gem = [new(64, 118), new(12, 50), new(36, 14), new(92, 14), new(116, 50)];
        c.Polygon(gem, Sky, Ink, 5);
        ReadOnlySpan<SKPoint> shine = [new(40, 50), new(50, 24), new(64, 50)];
        c.Polygon(shine, Color.white.WithAlpha(0.8f));
    }

    private static void Menu(SKCanvas c)
    {
        foreach (var y in new[] { 36f, 64f, 92f }) c.RoundRect(new SKRect(24, y - 8, 104, y + 8), 8, Ink);
    }

    private static void Console(SKCanvas c)
    {
        c.RoundRect(new SKRect(8, 36, 120, 100), 30, Plum, Ink, 5);
        // This bar and the next cross at (42, 62) to form a plus.
        c.RoundRect(new SKRect(30, 58, 54, 66), 3, Color.white);
        c.RoundRect(new SKRect(38, 50, 46, 74), 3, Color.white);
        c.Circle(84, 56, 7, Honey);
        c.Circle(98, 70, 7, Coral);
    }

    // Twelve sectors laid out clockwise from the top, sector 1 at the top; each label reads outwards.
    private static void Wheel(SKCanvas c)
    {
        const float centre = WheelSize / 2f;
        // The 10-pixel margin leaves room for the 8-pixel rim.
        const float radius = centre - 10f;
        var box = new SKRect(centre - radius, centre - radius, centre + radius, centre + radius);
        for (var i = 0; i < Core.WheelSectors.Count; i++)
        {
            // Skia angles are clockwise from the right: sector i spans ±15° about 30·i degrees clockwise from the top.
            var start = -90f + i * Core.WheelSectors.SectorDegrees - Core.WheelSectors.SectorDegrees / 2f;
            // With twelve sectors and six colours each colour comes twice, on opposite sectors,
            // and the last sector (Sky) still differs from the first (Coral).
            using var fill = ArtKit.Fill(SectorColours[i % SectorColours.Length]);
            c.DrawArc(box, start, Core.WheelSectors.SectorDegrees, true, fill);
            using var edge = ArtKit.Stroke(Cream, 4);
            c.DrawArc(box, start, Core.WheelSectors.SectorDegrees, true, edge);
        }
        // Labels get a second pass, since a later sector would otherwise paint over a label
        // reaching across its edge.
        for (var i = 0; i < Core.WheelSectors.Count; i++)
        {
            c.Save();
            // Turns the canvas so that every label can be drawn at the top: i = 3 turns 90 degrees
            // and lands on the right. Save and Restore keep the turns from adding up.
            c.RotateDegrees(i * Core.WheelSectors.SectorDegrees, centre, centre);
            // Sectors are numbered from 1, hence i + 1.
            c.CenteredText(Core.WheelSectors.At(i + 1).Label, centre, centre - radius * 0.66f, 30, Ink, bold: true, outline: Cream, outlineWidth: 5);
            c.Restore();
        }
        // The fill is fully transparent, so only the rim is added and the sectors stay visible.
        c.Circle(centre, centre, radius, Color.white.WithAlpha(0f), Ink, 8);
        c.Circle(centre, centre, 44, Cream, Ink, 6);
    }

    private static void Pointer(SKCanvas c)
    {
        // The first point is the tip, so the arrow points down.
        ReadOnlySpan<SKPoint> arrow = [new(48, 124), new(10, 30), new(86, 30)];
        c.Polygon(arrow, Coral, Ink, 5);
        c.Circle(48, 30, 26, Coral, Ink, 5);
        c.Circle(48, 30, 10, Cream);
    }
}
