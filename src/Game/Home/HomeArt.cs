/*
 * Draws the home's room textures and interface sprites with SkiaSharp and offers them by name
 * through one catalogue. Each entry pairs a name with a lambda, so a drawing method runs when its
 * picture is asked for and not when the class loads. Room pictures go through Tex, which fixes a
 * 256 pixel square and repeat wrapping; sprites go straight to ArtKit with their own sizes. The
 * drawing methods keep no state: they paint back to front on the canvas they are given, so the
 * order of calls decides what covers what. Star and Heart are shared shapes, open to the rest of
 * the assembly.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The home's drawn textures and interface pictures, made once for the run when first asked for: the wallpapers
/// and floors of the four rooms, the windows, a painting, the bed linen and the heads-up display's icons.
/// </summary>
internal static class HomeArt
{
    // Every picture here is drawn from code alone, so its name is its whole recipe; raise the version to make them
    // all again without a code change.
    private static ArtRecipe Recipe => new("HomeArt", 1);

    /// <summary>
    /// Side of each room texture in pixels. The loops step over it by 16, 32, 64 or 128, so it must
    /// stay a multiple of 128 for the patterns to meet at the repeat edge. Many coordinates are
    /// written out for 256, so a new value would not scale those drawings.
    /// </summary>
    private const int Size = 256;

    /// <summary>
    /// The name is written twice per entry, once as the catalogue key and once for ArtKit, and the
    /// two have to be kept the same by hand. Other home code looks pictures up by these strings, as
    /// the decoration bars do with "pill", "panel" and "coin", so a rename has to reach those
    /// callers too.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Home")
        .AddTexture("wallLiving", () => Tex(WallLiving, "wallLiving"))
        .AddTexture("floorWood", () => Tex(FloorWood, "floorWood"))
        .AddTexture("rug", () => Tex(Rug, "rug"))
        .AddTexture("wallKitchen", () => Tex(c => Tiles(c, 64, MintLight, Color.FromHex("#BFE3D6"), flower: true), "wallKitchen"))
        .AddTexture("floorKitchen", () => Tex(c => c.Checker(Full, 64, Color.FromHex("#FFF1DC"), Color.FromHex("#F2A182")), "floorKitchen"))
        .AddTexture("wallWc", () => Tex(c => Tiles(c, 32, Aqua, Color.FromHex("#9FD3E0"), flower: false), "wallWc"))
        .AddTexture("floorWc", () => Tex(c => c.Checker(Full, 32, Porcelain, Color.FromHex("#8CC8E0")), "floorWc"))
        .AddTexture("wallBedroom", () => Tex(WallBedroom, "wallBedroom"))
        .AddTexture("floorBedroom", () => Tex(FloorBedroom, "floorBedroom"))
        .AddTexture("windowDay", () => Tex(WindowDay, "windowDay"))
        .AddTexture("windowNight", () => Tex(WindowNight, "windowNight"))
        .AddTexture("painting", () => Tex(Painting, "painting"))
        .AddTexture("quilt", () => Tex(Quilt, "quilt"))
        .AddTexture("curtain", () => Tex(c =>
        {
            c.Clear(Rose.Sk());
            // The stripes run from 8 pixels above the texture to 8 below, which pushes their
            // rounded ends out of sight, so the curtain repeats downwards without a notch.
            for (var x = 0; x < Size; x += 32) c.RoundRect(new SKRect(x + 4, -8, x + 14, Size + 8), 5, Color.FromHex("#FFC2D1"));
        }, "curtain"))
        .AddSprite("disc", () => ArtKit.Sprite(128, 128, c => c.Circle(64, 64, 60, Color.white), "disc", Recipe))
        .AddSprite("ring", () => ArtKit.Sprite(160, 160, Ring, "ring", Recipe))
        .AddSprite("glow", () => ArtKit.Sprite(160, 160, c => c.RadialGradient(80, 80, 80, Color.FromHex("#FFF3B0"), Color.FromHex("#FFF3B0").WithAlpha(0f)), "glow", Recipe))
        .AddSprite("iconPlay", () => ArtKit.Sprite(128, 128, IconPlay, "iconPlay", Recipe))
        .AddSprite("iconFood", () => ArtKit.Sprite(128, 128, IconFood, "iconFood", Recipe))
        .AddSprite("iconWc", () => ArtKit.Sprite(128, 128, IconWc, "iconWc", Recipe))
        .AddSprite("iconWardrobe", () => ArtKit.Sprite(128, 128, IconWardrobe, "iconWardrobe", Recipe))
        .AddSprite("iconSleep", () => ArtKit.Sprite(128, 128, IconSleep, "iconSleep", Recipe))
        .AddSprite("coin", () => ArtKit.Sprite(128, 128, Coin, "coin", Recipe))
        .AddSprite("iconVideo", () => ArtKit.Sprite(128, 128, IconVideo, "iconVideo", Recipe))
        .AddSprite("star", () => ArtKit.Sprite(128, 128, c => Star(c, 64, 64, 60, 27, Honey, Color.FromHex("#D9951E"), 6), "star", Recipe))
        .AddSprite("pill", () => ArtKit.Sprite(256, 64, c => c.RoundRect(new SKRect(2, 2, 254, 62), 30, Color.white), "pill", Recipe))
        .AddSprite("panel", () => ArtKit.Sprite(256, 256, c => c.RoundRect(new SKRect(4, 4, 252, 252), 40, Cream, Ink, 6), "panel", Recipe));

    /// <summary>
    /// Initialised after Catalogue, because static fields are set in textual order. That works only
    /// while the catalogue's lambdas run later; a picture drawn during the catalogue's own
    /// initialisation would see an empty rectangle.
    /// </summary>
    private static readonly SKRect Full = new(0, 0, Size, Size);

    // Room textures repeat over the walls and floors they cover.
    private static Vorna.Platform.Textures.Texture2D Tex(Action<SKCanvas> draw, string name)
    {
        var texture = ArtKit.Texture(Size, Size, draw, name, Recipe);
        texture.WrapMode = Vorna.Platform.Textures.WrapMode.Repeat;
        return texture;
    }

    // ---- rooms ----------------------------------------------------------------------------------------------

    private static void WallLiving(SKCanvas c)
    {
        c.Clear(Peach.Sk());
        // Four stripes, 24 wide, start at 20, 84, 148 and 212. The period of 64 goes into 256
        // exactly, so the stripes stay evenly spaced across the repeat edge.
        for (var x = 0; x < Size; x += 64) c.FillRect(new SKRect(x + 20, 0, x + 44, Size), PeachLight);
        c.Dots(new SKRect(0, 0, Size, Size), 32, 3.5f, Cream);
    }

    private static void FloorWood(SKCanvas c)
    {
        // One colour for each of the four 64 pixel rows; the loop below indexes this array by row,
        // so both counts change together.
        Color[] planks = [Wood, WoodLight, Color.FromHex("#D5995F"), Color.FromHex("#BF8049")];
        using var joint = ArtKit.Stroke(WoodDark, 3);
        using var grain = ArtKit.Stroke(WoodDark.WithAlpha(0.25f), 2);
        for (var row = 0; row < 4; row++)
        {
            var top = row * 64f;
            c.FillRect(new SKRect(0, top, Size, top + 64), planks[row]);
            c.DrawLine(0, top, Size, top, joint);
            // Staggers the cross joints so that they do not line up from plank to plank: rows 0 to
            // 3 give 40, 137, 234 and, after wrapping from 331, 75.
            var cut = (row * 97 + 40) % Size;
            c.DrawLine(cut, top, cut, top + 64, joint);
            // Three short, slightly sloping marks per plank, at x 10 to 60, 90 to 140 and 170 to
            // 220. The lowest ends 46 below the plank's top, so the grain stays within its 64
            // pixel row.
            for (var g = 0; g < 3; g++) c.DrawLine(10 + g * 80, top + 20 + g * 12, 60 + g * 80, top + 22 + g * 12, grain);
        }
    }

    private static void Rug(SKCanvas c)
    {
        c.Clear(Coral.Sk());
        // Each rectangle is inset 18 further than the last and covers the middle of the one
        // before, which leaves an 18 pixel band of each colour. Drawing them in another order
        // would hide the inner ones.
        c.RoundRect(new SKRect(16, 16, 240, 240), 28, Cream);
        c.RoundRect(new SKRect(34, 34, 222, 222), 20, Honey);
        c.RoundRect(new SKRect(52, 52, 204, 204), 14, Coral);
        c.Dots(new SKRect(60, 60, 196, 196), 34, 7, Cream);
    }

    /// <summary>
    /// Fills the texture with square tiles over a grout background. The cell must be above zero or
    /// the loops never end, and must divide 256 or the last tiles are cut at the repeat edge.
    /// </summary>
    private static void Tiles(SKCanvas c, int cell, Color tile, Color grout, bool flower)
    {
        c.Clear(grout.Sk());
        for (var y = 0; y < Size; y += cell)
            for (var x = 0; x < Size; x += cell)
            {
                // The 3 pixel inset on each side leaves 6 pixels of grout between neighbours, and
                // also across the repeat edge, where two insets meet. A cell of 64 gives a 58
                // pixel tile with corners of 6.4.
                c.RoundRect(new SKRect(x + 3, y + 3, x + cell - 3, y + cell - 3), cell / 10f, tile);
                // Picks tiles whose column and row add up to a multiple of three. With a cell of
                // 64 the grid is four by four, and the sums 0, 3 and 6 give six flowers on
                // diagonals.
                if (flower && (x / cell + y / cell) % 3 == 0)
                {
                    var cx = x + cell / 2f;
                    var cy = y + cell / 2f;
                    // Four petals sit at quarter turns, 7 from the centre; the honey circle comes
                    // after them so that it covers their inner edges.
                    for (var p = 0; p < 4; p++) c.Circle(cx + 7 * MathF.Cos(p * MathF.PI / 2), cy + 7 * MathF.Sin(p * MathF.PI / 2), 6, Mint);
                    c.Circle(cx, cy, 5, Honey);
                }
            }
    }

    private static void WallBedroom(SKCanvas c)
    {
        c.Clear(Lavender.Sk());
        c.Dots(Full, 48, 3, Color.FromHex("#E4DBFA"));
        for (var i = 0; i < 6; i++)
        {
            // The multiplications with a remainder scatter the stars the same way on each run,
            // with no random source: the first is at (28, 30), the second at (111, 89), and the
            // fourth wraps to (57, 207).
            var x = 28 + (i * 83) % 220;
            var y = 30 + (i * 59) % 210;
            Star(c, x, y, 10, 4.5f, Color.FromHex("#FFF6C8"), null, 0);
        }
    }

    private static void FloorBedroom(SKCanvas c)
    {
        c.Clear(Color.FromHex("#9C8BCF").Sk());
        c.Dots(Full, 16, 3, Color.FromHex("#AC9CDB"));
    }

    private static void WindowDay(SKCanvas c)
    {
        c.VerticalGradient(Full, Color.FromHex("#6EC3F0"), Color.FromHex("#D6F2FF"));
        c.Circle(196, 62, 30, Color.FromHex("#FFE07A"));
        Cloud(c, 70, 80, 1f);
        Cloud(c, 150, 130, 0.7f);
        // Both hills are ellipses that reach past the sides and bottom of the picture, so only
        // their tops show; the second overlaps the first.
        c.Ellipse(new SKRect(-60, 190, 170, 330), Leaf);
        c.Ellipse(new SKRect(90, 205, 330, 340), Color.FromHex("#5FB36A"));
    }

    private static void WindowNight(SKCanvas c)
    {
        c.VerticalGradient(Full, Night, Color.FromHex("#4B4F93"));
        c.Circle(180, 70, 30, Color.FromHex("#FFF3C4"));
        // Turns the moon into a crescent by painting over it with the sky's first gradient colour.
        // It is a flat disc and not a hole, so it blends only where the sky is still close to that
        // colour.
        c.Circle(194, 60, 26, Night);
        // Fixed scatter of nine stars, all clear of the moon. The closest, at (145, 55), is about
        // 38 from the moon's centre, against radii of 30 and 6, so moving the moon or changing the
        // factors can make them touch.
        for (var i = 0; i < 9; i++) Star(c, 20 + (i * 71) % 230, 20 + (i * 47) % 200, 6, 2.5f, Color.FromHex("#FFF6C8"), null, 0);
    }

    private static void Painting(SKCanvas c)
    {
        c.VerticalGradient(Full, Color.FromHex("#FFE1C2"), Color.FromHex("#FFC3A8"));
        c.Circle(80, 80, 34, Color.FromHex("#FF9A6B"));
        ReadOnlySpan<SKPoint> far = [new(0, 200), new(90, 90), new(170, 200)];
        ReadOnlySpan<SKPoint> near = [new(70, 256), new(180, 110), new(256, 210), new(256, 256)];
        c.Polygon(far, Color.FromHex("#8FA8D8"));
        c.Polygon(near, Teal);
        // Drawn last, so the ground covers the lowest 36 pixels of the near mountain.
        c.FillRect(new SKRect(0, 220, Size, Size), Leaf);
    }

    private static void Quilt(SKCanvas c)
    {
        c.Checker(Full, 64, Color.FromHex("#FFB3C7"), Cream);
        using var stitch = ArtKit.Stroke(Color.FromHex("#E17796"), 3);
        // The paint uses this effect for each stitch line, so it has to live until the drawing is
        // done; both are disposed when the method ends.
        using var dash = SKPathEffect.CreateDash([8, 6], 0);
        stitch.PathEffect = dash;
        // Includes both 0 and 256, so half a seam lies on each edge and the halves join into a
        // full one when the texture repeats.
        for (var v = 0; v <= Size; v += 64)
        {
            c.DrawLine(v, 0, v, Size, stitch);
            c.DrawLine(0, v, Size, v, stitch);
        }
        // Centres at 32 and 160 on both axes give four hearts, each in the middle of a 64 pixel
        // square. The step of 128 skips every other square, so all four lie on the same colour.
        for (var y = 32; y < Size; y += 128)
            for (var x = 32; x < Size; x += 128) Heart(c, x, y, 14, Coral);
    }

    /// <summary>
    /// The point is the centre of the largest puff, and s scales offsets and radii together. The
    /// three puffs and the bar all end at y + 26 * s, which gives the cloud its level base.
    /// </summary>
    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        c.Circle(x, y, 26 * s, Color.white);
        c.Circle(x + 28 * s, y + 6 * s, 20 * s, Color.white);
        c.Circle(x - 26 * s, y + 8 * s, 18 * s, Color.white);
        c.RoundRect(new SKRect(x - 44 * s, y + 4 * s, x + 48 * s, y + 26 * s), 11 * s, Color.white);
    }

    // ---- interface --------------------------------------------------------------------------------------------

    private static void Ring(SKCanvas c)
    {
        // The shadow's rectangle is centred on (80, 86), 6 below the disc, and must be drawn first
        // to lie under it.
        c.SoftShadow(new SKRect(14, 20, 146, 152), 66, 12, Color.black.WithAlpha(0.3f), ellipse: true);
        c.Circle(80, 80, 70, Color.white, Ink, 8);
    }

    private static void IconPlay(SKCanvas c)
    {
        c.Circle(64, 64, 46, Honey, Ink, 6);
        c.Circle(48, 54, 6, Ink);
        c.Circle(80, 54, 6, Ink);
        using var smile = ArtKit.Stroke(Ink, 6);
        // Skia measures angles clockwise from the right, so 20 degrees with a sweep of 140 passes
        // through the bottom and curves as a smile.
        c.DrawArc(new SKRect(40, 50, 88, 90), 20, 140, false, smile);
    }

    private static void IconFood(SKCanvas c)
    {
        c.Ellipse(new SKRect(22, 36, 106, 116), Color.FromHex("#FF6B6B"));
        c.Circle(48, 58, 10, Color.white.WithAlpha(0.5f));
        using var stem = ArtKit.Stroke(WoodDark, 7);
        c.DrawLine(64, 40, 70, 18, stem);
        c.Ellipse(new SKRect(70, 14, 100, 32), Leaf);
    }

    // A shirt on a hanger.
    private static void IconWardrobe(SKCanvas c)
    {
        // Starts at the left, goes over the top and ends at the bottom, (64, 24), so the lower
        // left quarter stays open as a hook.
        using (var hook = ArtKit.Stroke(Ink, 6f)) c.DrawArc(new SKRect(54, 4, 74, 24), 180, 270, false, hook);
        // The outline mirrors around x = 64: paired points have x values that add up to 128, such
        // as 12 and 116. Moving one means moving its partner.
        ReadOnlySpan<SKPoint> shirt = [new(40, 30), new(54, 24), new(64, 34), new(74, 24), new(88, 30), new(116, 56), new(100, 70), new(92, 62), new(92, 118), new(36, 118), new(36, 62), new(28, 70), new(12, 56)];
        c.Polygon(shirt, Coral, Ink, 5f);
        c.Circle(64, 60, 5, Color.white);
        c.Circle(64, 84, 5, Color.white);
    }

    private static void IconWc(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(64, 12);
        path.CubicTo(92, 50, 104, 70, 104, 84);
        // The half circle begins at (104, 84), where the first curve ends, and finishes at (24,
        // 84), where the second begins, so the drop's outline has no extra joining lines.
        path.ArcTo(new SKRect(24, 44, 104, 124), 0, 180, false);
        path.CubicTo(24, 70, 36, 50, 64, 12);
        path.Close();
        using (var fill = ArtKit.Fill(Color.FromHex("#5EC4EA"))) c.DrawPath(path, fill);
        c.Circle(50, 86, 9, Color.white.WithAlpha(0.6f));
    }

    private static void IconSleep(SKCanvas c)
    {
        c.Circle(60, 66, 46, Color.FromHex("#FFE59A"));
        c.Circle(82, 50, 40, Color.white.WithAlpha(0f));
        // Clear blending erases pixels whatever the paint's colour, so the crescent's bite is
        // transparent and the icon works on any background.
        using (var cut = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true }) c.DrawCircle(84, 48, 38, cut);
        Star(c, 100, 96, 12, 5, Color.FromHex("#FFE59A"), null, 0);
    }

    // A film camera with a play mark: the offer of a video.
    private static void IconVideo(SKCanvas c)
    {
        c.RoundRect(new SKRect(14, 38, 92, 96), 12, Coral, Ink, 5);
        // The lens begins at x = 90, two pixels inside the body's right edge at 92, so no gap
        // shows between them.
        ReadOnlySpan<SKPoint> lens = [new(90, 58), new(116, 42), new(116, 92), new(90, 76)];
        c.Polygon(lens, Coral, Ink, 5);
        ReadOnlySpan<SKPoint> play = [new(42, 52), new(70, 67), new(42, 82)];
        c.Polygon(play, Color.white);
    }

    private static void Coin(SKCanvas c)
    {
        c.Circle(64, 64, 58, Color.FromHex("#F2B430"), Color.FromHex("#B87B12"), 6);
        c.Circle(64, 64, 40, Color.FromHex("#FFD45E"));
        Star(c, 64, 64, 26, 11, Color.FromHex("#F2B430"), null, 0);
    }

    // ---- shapes ---------------------------------------------------------------------------------------------

    internal static void Star(SKCanvas c, float cx, float cy, float outer, float inner, Color fill, Color? outline, float outlineWidth)
    {
        Span<SKPoint> points = stackalloc SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Begins straight up and turns 36 degrees a point, alternating the outer and inner
            // radius. The "star" sprite, with 60 and 27 around (64, 64), starts at (64, 4) and
            // goes on to about (80, 42).
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        c.Polygon(points, fill, outline, outlineWidth);
    }

    internal static void Heart(SKCanvas c, float cx, float cy, float s, Color fill)
    {
        // Two lobes and a downward triangle make the heart. For s = 14 each lobe has radius 8 and
        // sits 7 from the middle, so the extra 1 makes them overlap there. The overlaps would show
        // with a translucent fill.
        c.Circle(cx - s / 2, cy - s / 4, s / 2 + 1, fill);
        c.Circle(cx + s / 2, cy - s / 4, s / 2 + 1, fill);
        ReadOnlySpan<SKPoint> tip = [new(cx - s, cy - s / 8), new(cx + s, cy - s / 8), new(cx, cy + s)];
        c.Polygon(tip, fill);
    }
}
