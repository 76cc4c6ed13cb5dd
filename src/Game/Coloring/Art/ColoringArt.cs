/*
 * Builds the coloring book's art in code and hands it out by name from one catalogue. Create runs
 * once, when the class is first used, and pairs names with builder lambdas; the private draw
 * methods paint on an SKCanvas whose size the registration chose, 128 by 128 for the icons.
 * ShellIcons adds its sprites to the same catalogue and reads the shared colours back from here.
 * Pattern textures are registered before the pattern buttons, whose builders fetch their texture
 * through Pattern and so need Catalogue to be assigned already.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Game.Coloring.Art;

/// <summary>
/// The coloring book's sprites and textures, drawn by code: the six tool icons, the undo button, the swatch frames
/// and inner images of the four palette tools, the spiral strip above the picture, panels and the fill patterns.
/// </summary>
public static class ColoringArt
{
    /// <summary>Number of fill patterns.</summary>
    public const int PatternCount = 12;

    /// <summary>The side of a fill pattern in pixels.</summary>
    public const int PatternSize = 64;

    /// <summary>Tool icon names by tool number.</summary>
    public static readonly string[] ToolIcons = ["iconBucket", "iconSpray", "iconMarker", "iconBrush", "iconTexture", "iconEreaser"];

    /// <summary>
    /// Static initialisers run in textual order, so these colours must stay above Catalogue, whose
    /// initialiser calls Create. ShellIcons reads Ink, Paper and Bar through its static using.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#3A2E4A");
    public static readonly Color Paper = Color.FromHex("#FFF8EE");
    public static readonly Color Desk = Color.FromHex("#BFE3F0");
    public static readonly Color Bar = Color.FromHex("#6C5BA8");

    // Drawn art is content, not run state: the catalogue lives for the process.
    /// <summary>The catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = Create();

    /// <summary>The fill pattern texture of an index.</summary>
    public static Texture2D Pattern(int index) => Catalogue.Texture("pattern" + index);

    /// <summary>
    /// The names are lookup keys: Painter asks for the swatch frames and inner images by the
    /// strings in its ToolLook records, so a rename here has to be made there too.
    /// </summary>
    private static ArtCatalogue Create()
    {
        var c = new ArtCatalogue("Coloring");
        c.AddSprite("iconBucket", () => Icon(Bucket));
        c.AddSprite("iconSpray", () => Icon(SprayCan));
        c.AddSprite("iconMarker", () => Icon(Marker));
        c.AddSprite("iconBrush", () => Icon(Brush));
        c.AddSprite("iconTexture", () => Icon(Texture));
        // The spelling has to match the last entry of ToolIcons.
        c.AddSprite("iconEreaser", () => Icon(Eraser));
        c.AddSprite("undo", () => Icon(Undo));
        c.AddSprite("button", () => ArtKit.Sprite(140, 140, k => k.RoundRect(new SKRect(4, 4, 136, 136), 34, Paper, Ink, 6), "button"));
        c.AddSprite("roundFrame", () => ArtKit.Sprite(100, 100, k => k.Circle(50, 50, 46, Color.white, Ink, 6), "roundFrame"));
        // Inner images are plain white because MakePalette gives them their paint colour through
        // Image.Color. The radius of 34 leaves a white ring inside the 46 frame.
        c.AddSprite("roundInner", () => ArtKit.Sprite(100, 100, k => k.Circle(50, 50, 34, Color.white), "roundInner"));
        c.AddSprite("capFrame", () => ArtKit.Sprite(100, 100, k => k.RoundRect(new SKRect(12, 8, 88, 92), 20, Color.white, Ink, 6), "capFrame"));
        c.AddSprite("capInner", () => ArtKit.Sprite(100, 100, k => k.RoundRect(new SKRect(20, 16, 80, 84), 14, Color.white), "capInner"));
        c.AddSprite("stickFrame", () => ArtKit.Sprite(50, 180, k => StickFrame(k, pointed: true), "stickFrame"));
        // Drawn on the same 50 by 180 area as stickFrame, so both line up when stretched over one
        // cell. It ends at y 120, just above the grey band that StickFrame starts at 124.
        c.AddSprite("stickInner", () => ArtKit.Sprite(50, 180, k => k.Polygon([new(12, 40), new(25, 6), new(38, 40), new(38, 120), new(12, 120)], Color.white), "stickInner"));
        c.AddSprite("brushFrame", () => ArtKit.Sprite(50, 180, k => StickFrame(k, pointed: false), "brushFrame"));
        c.AddSprite("brushInner", () => ArtKit.Sprite(50, 180, k => k.Ellipse(new SKRect(12, 6, 38, 70), Color.white), "brushInner"));
        c.AddSprite("outline", () => ArtKit.Sprite(110, 110, k => k.Circle(55, 55, 50, Color.clear, Color.FromHex("#FFC53D"), 8), "outline"));
        c.AddSprite("sparkle", () => ArtKit.Sprite(128, 128, Sparkle, "sparkle"));
        c.AddSprite("bar", () => ArtKit.Sprite(64, 64, k => k.RoundRect(new SKRect(0, 0, 64, 64), 0, Color.white), "bar"));
        c.AddSprite("card", () => ArtKit.Sprite(240, 240, k => k.RoundRect(new SKRect(6, 6, 234, 234), 28, Color.white, Ink, 6), "card"));
        c.AddSprite("back", () => Icon(Back));
        c.AddSprite("spiral", () => ArtKit.Sprite(1000, 56, Spiral, "spiral"));
        c.AddSprite("panel", () => ArtKit.Sprite(200, 200, k => k.RoundRect(new SKRect(0, 0, 200, 200), 40, Color.white), "panel", pivot: null));
        ShellIcons.Register(c);
        for (var i = 0; i < PatternCount; i++)
        {
            // A for loop has one variable shared by the lambdas made in it. Without this copy a
            // builder run after the loop would see i as 12 and draw the wrong pattern.
            var index = i;
            c.AddTexture("pattern" + i, () => PatternTexture(index));
        }
        for (var i = 0; i < PatternCount; i++)
        {
            var index = i;
            // Pattern reads Catalogue, which is still null until Create returns, so this builder
            // must not run during registration. The rectangle covers the whole texture.
            c.AddSprite("patternButton" + i, () => Sprite.Create(Pattern(index), new Rect(0, 0, PatternSize, PatternSize), new System.Numerics.Vector2(0.5f, 0.5f), 100f, "patternButton" + index));
        }
        return c;
    }

    private static Sprite Icon(Action<SKCanvas> draw) => ArtKit.Sprite(128, 128, draw, "");

    private static void Bucket(SKCanvas k)
    {
        k.Polygon([new(26, 44), new(102, 44), new(92, 116), new(36, 116)], Color.FromHex("#5FB7E5"), Ink, 6);
        k.Ellipse(new SKRect(24, 32, 104, 56), Color.FromHex("#2F89C5"));
        using var handle = ArtKit.Stroke(Ink, 6);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half. The oval's middle is at y 44, which puts the handle's ends on the bucket's top
        // corners (26, 44) and (102, 44).
        k.DrawArc(new SKRect(26, 8, 102, 80), 180, 180, false, handle);
        k.Circle(104, 80, 10, Color.FromHex("#2F89C5"));
    }

    private static void SprayCan(SKCanvas k)
    {
        k.RoundRect(new SKRect(38, 40, 90, 120), 12, Color.FromHex("#F06B8B"), Ink, 6);
        k.RoundRect(new SKRect(50, 20, 78, 42), 6, Color.FromHex("#FFD34E"), Ink, 5);
        k.Dots(new SKRect(86, 4, 126, 40), 9, 3, Ink);
    }

    private static void Marker(SKCanvas k)
    {
        k.Polygon([new(30, 110), new(90, 30), new(108, 44), new(48, 124)], Color.FromHex("#7BD389"), Ink, 6);
        k.Polygon([new(30, 110), new(18, 122), new(48, 124)], Ink);
    }

    private static void Brush(SKCanvas k)
    {
        k.Polygon([new(60, 70), new(104, 14), new(116, 24), new(72, 80)], Color.FromHex("#C8955B"), Ink, 5);
        k.Polygon([new(60, 70), new(72, 80), new(40, 118), new(14, 122), new(22, 96)], Color.FromHex("#B58CFF"), Ink, 5);
    }

    private static void Texture(SKCanvas k)
    {
        k.RoundRect(new SKRect(14, 14, 114, 114), 16, Color.white, Ink, 6);
        // The area is 84 pixels wide, so squares of 21 fit exactly four times.
        k.Checker(new SKRect(22, 22, 106, 106), 21, Color.FromHex("#FF9F5A"), Color.FromHex("#FFE2A8"));
    }

    private static void Eraser(SKCanvas k)
    {
        k.Polygon([new(20, 84), new(70, 30), new(110, 66), new(60, 118)], Color.FromHex("#FFB3C1"), Ink, 6);
        k.Polygon([new(20, 84), new(40, 63), new(80, 100), new(60, 118)], Color.white, Ink, 6);
    }

    private static void Undo(SKCanvas k)
    {
        k.Circle(64, 64, 58, Color.FromHex("#FFD34E"), Ink, 6);
        using var arrow = ArtKit.Stroke(Ink, 10);
        // Starts at the left, slightly above the middle, and runs clockwise over the top to 200 +
        // 250 = 450 degrees, the bottom. The arrowhead below covers the starting end near (36,
        // 54).
        k.DrawArc(new SKRect(34, 34, 94, 94), 200, 250, false, arrow);
        k.Polygon([new(20, 52), new(50, 44), new(34, 76)], Ink);
    }

    private static void Sparkle(SKCanvas k)
    {
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees: even dots lie on the axes, in line with the star's points, and
            // odd ones are smaller and closer in, on the diagonals between them.
            var t = i * MathF.PI / 4f;
            var r = i % 2 == 0 ? 56f : 34f;
            k.Circle(64 + r * MathF.Cos(t), 64 + r * MathF.Sin(t), i % 2 == 0 ? 9f : 6f, Color.white);
        }
        k.Polygon([new(64, 30), new(72, 56), new(98, 64), new(72, 72), new(64, 98), new(56, 72), new(30, 64), new(56, 56)], Color.white);
    }

    private static void Back(SKCanvas k)
    {
        k.Circle(64, 64, 58, Paper, Ink, 6);
        using var arrow = ArtKit.Stroke(Ink, 12);
        k.DrawLine(78, 34, 46, 64, arrow);
        k.DrawLine(46, 64, 78, 94, arrow);
    }

    private static void StickFrame(SKCanvas k, bool pointed)
    {
        if (pointed) k.Polygon([new(8, 44), new(25, 2), new(42, 44), new(42, 176), new(8, 176)], Color.white, Ink, 5);
        else k.RoundRect(new SKRect(8, 2, 42, 176), 14, Color.white, Ink, 5);
        // Painted last so that it covers the lower part of either body shape; marker and brush
        // frames thus share the same grip.
        k.RoundRect(new SKRect(8, 124, 42, 176), 6, Color.FromHex("#DDD3EC"), Ink, 5);
    }

    private static void Spiral(SKCanvas k)
    {
        // Rings stand at x 20, 60 and so on to 980: 25 of them, with 20 pixels left at both ends
        // of the 1000-pixel strip.
        for (var x = 20; x < 1000; x += 40)
        {
            k.RoundRect(new SKRect(x - 8, 4, x + 8, 52), 8, Color.FromHex("#B9B3C6"), Ink, 3);
            k.Circle(x, 44, 5, Ink);
        }
    }

    /// <summary>
    /// Six motifs in two variants make the twelve patterns. Colours and motif both depend on index
    /// modulo 6, so 8 repeats the checker of 2 in the same colours and adds dots. An index of 12
    /// would look just like 6, so a larger PatternCount needs new cases or colours.
    /// </summary>
    private static Texture2D PatternTexture(int index)
    {
        var colours = new[] { "#FF7A8A", "#FFD34E", "#7BD389", "#5FB7E5", "#B58CFF", "#FF9F5A" };
        var a = Color.FromHex(colours[index % colours.Length]);
        // The second colour is two places further on, wrapping at the end: index 5 pairs entry 5
        // with entry 1.
        var b = Color.FromHex(colours[(index + 2) % colours.Length]);
        var paper = Color.FromHex("#FFF8EE");
        var tex = ArtKit.Texture(PatternSize, PatternSize, k =>
        {
            var all = new SKRect(0, 0, PatternSize, PatternSize);
            // Fills the background first, so the gaps between the motif's shapes are opaque paper.
            using (var p = ArtKit.Fill(paper)) k.DrawRect(all, p);
            switch (index % 6)
            {
                case 0: k.Stripes(all, 16, 7, a); break;
                case 1: k.Dots(all, 16, 5, a); break;
                case 2: k.Checker(all, 16, a, b); break;
                case 3:
                    // Lines at 8, 24, 40 and 56; the next would be 72, which is 8 in the following
                    // tile, so the spacing stays even across the seam.
                    using (var s = ArtKit.Stroke(a, 6)) for (var y = 8; y < 64; y += 16) k.DrawLine(0, y, 64, y, s);
                    break;
                case 4:
                    // Integer arithmetic gives the centres (16, 16), (48, 16), (16, 48) and (48,
                    // 48). Circles 0 and 3 take the first colour, 1 and 2 the second, so equal
                    // colours sit diagonally.
                    for (var i = 0; i < 4; i++) k.Circle(16 + i % 2 * 32, 16 + i / 2 * 32, 11, i % 3 == 0 ? a : b);
                    break;
                default:
                    // The star's corners stay between 4 and 60, so its outline is not cut at the
                    // tile's edge.
                    k.Polygon([new(32, 4), new(40, 24), new(60, 26), new(44, 40), new(50, 60), new(32, 48), new(14, 60), new(20, 40), new(4, 26), new(24, 24)], a, b, 3);
                    break;
            }
            if (index >= 6) k.Dots(all, 32, 3, b);
        }, "pattern" + index);
        // Repeating makes opposite edges touch, which is why the motifs have to match across them.
        tex.WrapMode = WrapMode.Repeat;
        return tex;
    }
}
