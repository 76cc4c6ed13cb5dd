/*
 * Registers a drawing routine under a name for each make-up picture and hands them out through one
 * shared catalogue. Create runs once, when the class is initialised, and gives every entry a
 * lambda that calls one of the private drawing methods on a canvas of fixed pixel size. Those
 * methods use absolute pixel coordinates and paint back to front, so later shapes cover earlier
 * ones. Callers look pictures up by the names given here, and tool names come from ToolSprite, so
 * a renamed entry must be renamed at its users too.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

/// <summary>
/// The make-up scene's drawn pictures: the four kinds of tool in each of their five colours (lipstick, mascara wand,
/// eyeshadow compact, blush brush), the eraser sponge, the lock, the buy panel, the region buttons and the vanity
/// wall behind the face.
/// </summary>
internal static class MakeupArt
{
    /// <summary>Pixels per world unit of the tool pictures (256 px tall makes a tool 0.4 units).</summary>
    public const float ToolPixelsPerUnit = 640f;

    /// <summary>Pixels per world unit of the lock badge (a little over half a tool).</summary>
    public const float LockPixelsPerUnit = 1100f;

    private static readonly Color Gold = Color.FromHex("#E7B94E"), GoldDark = Color.FromHex("#9C6F1E");
    private static readonly Color Ink = Color.FromHex("#3B2C4A"), Cream = Color.FromHex("#FFF6EE");
    private static readonly Color Rose = Color.FromHex("#F28BB0"), RoseDark = Color.FromHex("#B2457A");

    /// <summary>
    /// Static initialisers run in textual order, so the colours above are set before Create runs;
    /// keep this property below them.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = Create();

    /// <summary>The sprite name of a tool: its tab (0 to 3) and slot (1 to 5).</summary>
    public static string ToolSprite(int tab, int slot) => $"tool{tab}_{slot}";

    private static ArtCatalogue Create()
    {
        // Each name is given twice, as the catalogue key and to ArtKit, and the two are kept
        // equal. Tools, eraser and lock pass their own pixels per unit; the other entries leave it
        // to the default. Rectangles stop a few pixels short of the canvas edge to leave room for
        // their outlines.
        var catalogue = new ArtCatalogue("Makeup")
            .AddSprite("eraser", () => ArtKit.Sprite(256, 256, Eraser, "eraser", ToolPixelsPerUnit))
            .AddSprite("lock", () => ArtKit.Sprite(256, 256, Lock, "lock", LockPixelsPerUnit))
            .AddSprite("panel", () => ArtKit.Sprite(512, 512, c => c.RoundRect(new SKRect(8, 8, 504, 504), 60, Cream, RoseDark, 10), "panel"))
            .AddSprite("button", () => ArtKit.Sprite(256, 128, c => c.RoundRect(new SKRect(6, 6, 250, 122), 56, Rose, RoseDark, 6), "button"))
            .AddSprite("regionEyes", () => ArtKit.Sprite(192, 192, c => Region(c, RegionEyes), "regionEyes"))
            .AddSprite("regionLashes", () => ArtKit.Sprite(192, 192, c => Region(c, RegionLashes), "regionLashes"))
            .AddSprite("regionCheeks", () => ArtKit.Sprite(192, 192, c => Region(c, RegionCheeks), "regionCheeks"))
            .AddSprite("regionMouth", () => ArtKit.Sprite(192, 192, c => Region(c, RegionMouth), "regionMouth"))
            .AddSprite("close", () => ArtKit.Sprite(128, 128, Close, "close"))
            .AddSprite("iconMakeUp", () => ArtKit.Sprite(128, 128, c =>
            {
                // Tool draws for a 256 pixel canvas, so halving the scale fits the lipstick into
                // this 128 pixel icon.
                c.Scale(0.5f);
                Tool(c, 0, MakeupPalette.Colour(0, 1).WithAlpha(1f));
            }, "iconMakeUp"))
            .AddTexture("vanity", () => ArtKit.Texture(512, 512, Vanity, "vanity"));
        // Tabs count from 0 but slots from 1, as ToolSprite and MakeupPalette.Colour are called
        // with; the first name is "tool0_1".
        for (var tab = 0; tab < MakeupPalette.Tabs; tab++)
        {
            for (var slot = 1; slot <= MakeupPalette.Slots; slot++)
            {
                // The lambda needs its own copies: a for loop has one variable for all rounds, so
                // a drawing run after the loop would otherwise see tab equal to
                // MakeupPalette.Tabs. Alpha is forced to 1 so the tool is drawn opaque whatever
                // the palette's alpha.
                var (t, colour, name) = (tab, MakeupPalette.Colour(tab, slot).WithAlpha(1f), ToolSprite(tab, slot));
                catalogue.AddSprite(name, () => ArtKit.Sprite(256, 256, c => Tool(c, t, colour), name, ToolPixelsPerUnit));
            }
        }
        return catalogue;
    }

    /// <summary>
    /// Draws one tool on a 256 by 256 canvas; only the parts showing the paint, and some outlines,
    /// take the slot's colour.
    /// </summary>
    private static void Tool(SKCanvas c, int tab, Color colour)
    {
        // The outline shade lies 35% of the way to black, so a channel of 1 becomes 0.65.
        var dark = Color.Lerp(colour, Color.black, 0.35f);
        switch (tab)
        {
            case 0:   // lipstick: a gold case with the coloured bullet on top
                c.RoundRect(new SKRect(92, 150, 164, 244), 10, Gold, GoldDark, 4);
                c.RoundRect(new SKRect(100, 112, 156, 156), 6, Color.FromHex("#D9D2E4"), Ink, 3);
                // The left edge ends at y 52 and the right at y 24, which gives the slanted tip.
                // The base at y 116 reaches 4 pixels into the collar, so no gap shows.
                ReadOnlySpan<SKPoint> bullet = [new(104, 116), new(104, 52), new(152, 24), new(152, 116)];
                c.Polygon(bullet, colour, dark, 4);
                break;
            case 1:   // mascara: a tube with the cap and a bristled wand
                c.RoundRect(new SKRect(106, 132, 150, 246), 14, colour, dark, 4);
                c.RoundRect(new SKRect(112, 112, 144, 136), 6, Gold, GoldDark, 3);
                c.RoundRect(new SKRect(124, 44, 132, 114), 3, Color.FromHex("#7D7488"));
                c.RoundRect(new SKRect(110, 12, 146, 70), 16, Color.FromHex("#2A1E2E"), dark, 3);
                // Seven strokes, at y 18 to 60, each stick out 2 pixels past both sides of the
                // dark head, so the paint colour shows as bristles.
                using (var bristle = ArtKit.Stroke(colour, 3))
                    for (var y = 18f; y < 66f; y += 7f) c.DrawLine(108, y, 148, y, bristle);
                break;
            case 2:   // eyeshadow: a round compact with its coloured pan
                c.Circle(128, 140, 96, Color.FromHex("#4A3A58"), Ink, 5);
                c.Circle(128, 140, 74, colour, dark, 4);
                c.Circle(104, 116, 20, Color.white.WithAlpha(0.35f));
                break;
            // Tab 3 lands here, and so would any number without a case of its own.
            default:   // blush: a brush with a wooden handle and coloured tip
                c.RoundRect(new SKRect(114, 132, 142, 248), 12, Color.FromHex("#C98A52"), Color.FromHex("#7A4E2A"), 4);
                c.RoundRect(new SKRect(108, 110, 148, 140), 6, Gold, GoldDark, 3);
                c.Ellipse(new SKRect(86, 14, 170, 120), Color.FromHex("#F4E4D0"));
                // The coloured ellipse shares its top with the pale one but ends at y 72 instead
                // of 120, so only the tip looks dipped in paint.
                c.Ellipse(new SKRect(92, 14, 164, 72), colour);
                break;
        }
    }

    private static void Eraser(SKCanvas c)
    {
        // The shadow goes first and 10 pixels lower than the sponge, so just its lower edge shows.
        c.SoftShadow(new SKRect(40, 80, 216, 200), 40, 8, Color.black.WithAlpha(0.2f));
        c.RoundRect(new SKRect(40, 70, 216, 190), 48, Color.FromHex("#FFFDF7"), Color.FromHex("#D6C4B6"), 5);
        c.Dots(new SKRect(60, 90, 196, 170), 22, 4, Color.FromHex("#EADBCF"));
    }

    /// <summary>
    /// A white cross centred on (64, 64) with no background of its own; it needs a darker surface
    /// behind it.
    /// </summary>
    private static void Close(SKCanvas c)
    {
        using var cross = ArtKit.Stroke(Color.white, 20);
        c.DrawLine(34, 34, 94, 94, cross);
        c.DrawLine(94, 34, 34, 94, cross);
    }

    private static void Lock(SKCanvas c)
    {
        // The half-transparent disc sets the lock off from the tool picture it lies over.
        c.Circle(128, 128, 110, Color.black.WithAlpha(0.45f));
        using var shackle = ArtKit.Stroke(Color.FromHex("#D7D3DE"), 18);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half of the oval.
        c.DrawArc(new SKRect(88, 52, 168, 140), 180, 180, false, shackle);
        c.RoundRect(new SKRect(72, 104, 184, 196), 16, Gold, GoldDark, 5);
        c.Circle(128, 142, 12, GoldDark);
        c.RoundRect(new SKRect(123, 146, 133, 172), 4, GoldDark);
    }

    /// <summary>
    /// These numbers only pick a drawing in Region and are not tab numbers: the mouth is 3 here,
    /// while the lipstick is tab 0. The mouth has no case label and is drawn by the default branch.
    /// </summary>
    private const int RegionEyes = 0, RegionLashes = 1, RegionCheeks = 2, RegionMouth = 3;

    // A round button with the face part it opens.
    private static void Region(SKCanvas c, int region)
    {
        c.Circle(96, 96, 88, Cream, RoseDark, 8);
        switch (region)
        {
            case RegionEyes:
                c.Ellipse(new SKRect(36, 66, 156, 130), Color.white);
                c.Circle(96, 98, 24, Color.FromHex("#3C4E8C"));
                c.Circle(96, 98, 12, Ink);
                // The arc runs from 195 to 345 degrees, even on both sides of the top at 270, so
                // the lid sits level.
                using (var lid = ArtKit.Stroke(Color.FromHex("#A070E0"), 12)) c.DrawArc(new SKRect(36, 60, 156, 136), 195, 150, false, lid);
                break;
            case RegionLashes:
                using (var line = ArtKit.Stroke(Ink, 8))
                {
                    c.DrawArc(new SKRect(36, 60, 156, 140), 200, 140, false, line);
                    for (var i = 0; i < 5; i++)
                    {
                        var x = 52f + i * 22f;
                        // Roots follow the curve of the lid: y 68 for the middle lash, 78 for the
                        // outer two and 72 between. Tips share y 44 and spread by 6 pixels per
                        // step from the middle, so the first lash runs from x 52 to 40 and the
                        // last from 140 to 152.
                        c.DrawLine(x, 74 - (i == 2 ? 6 : i % 4 == 0 ? -4 : 2), x + (i - 2) * 6f, 44, line);
                    }
                }
                break;
            case RegionCheeks:
                // Fading to the same pink at alpha 0, not to another colour, keeps the blush's rim
                // free of a tint.
                c.RadialGradient(96, 100, 60, Color.FromHex("#FF7F9E"), Color.FromHex("#FF7F9E").WithAlpha(0f));
                c.Circle(96, 100, 30, Color.FromHex("#FF8FA3").WithAlpha(0.8f));
                break;
            default:
                ReadOnlySpan<SKPoint> upper = [new(36, 100), new(70, 70), new(96, 84), new(122, 70), new(156, 100)];
                c.Polygon(upper, Color.FromHex("#E0314B"), Color.FromHex("#8E1A2E"), 4);
                // The lower lip comes second and covers the middle of the upper lip's bottom
                // outline.
                c.Ellipse(new SKRect(40, 96, 152, 136), Color.FromHex("#E0314B"));
                break;
        }
    }

    // Pink striped wallpaper with the rounded frame of a vanity mirror and its bulbs.
    private static void Vanity(SKCanvas c)
    {
        c.Clear(Color.FromHex("#FBD3E0").Sk());
        c.Stripes(new SKRect(0, 0, 512, 512), 48, 20, Color.FromHex("#F7C1D3"));
        c.RoundRect(new SKRect(76, 40, 436, 470), 170, Color.FromHex("#EAF6FF"), Gold, 18);
        c.RoundRect(new SKRect(100, 64, 412, 446), 150, Color.FromHex("#DDEFFC"));
        for (var i = 0; i < 9; i++)
        {
            // Nine bulbs need eight gaps, hence the division by 8: angles go from 18 to 162
            // degrees in steps of 18. The minus signs run them left to right over the top, with
            // the fifth at (256, 24).
            var angle = MathF.PI * (0.1f + 0.8f * i / 8f);
            c.Circle(256 - MathF.Cos(angle) * 196, 250 - MathF.Sin(angle) * 226, 13, Color.FromHex("#FFF3B0"), GoldDark, 3);
        }
        // Drawn last, the table top hides whatever part of the mirror frame's outline falls below
        // y 470.
        c.RoundRect(new SKRect(0, 470, 512, 512), 0, Color.FromHex("#E48BB0"));
    }
}
