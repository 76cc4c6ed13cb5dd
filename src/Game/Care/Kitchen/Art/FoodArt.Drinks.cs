/*
 * Registers five drinks by key and paints them as vector shapes on a Skia canvas. AddDrinks stores
 * a main colour and a painter under a key; the painter takes a canvas and that colour and draws
 * from back to front, so the order of its calls decides what covers what. Positions are fixed
 * numbers and the painters keep no state between calls.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

// Drinks: containers whose liquid takes the main colour.
public static partial class FoodArt
{
    /// <summary>
    /// Shared with the potion flask, so a change here recolours both outlines.
    /// </summary>
    private static readonly Color GlassEdge = Hex("#90A4AE");

    /// <summary>
    /// The indexer overwrites, so of two entries with the same key the later one stays and no error
    /// is raised.
    /// </summary>
    private static void AddDrinks(Dictionary<string, (Color, Recipe)> d)
    {
        d["carton"] = (Hex("#42A5F5"), Carton);
        d["glass"] = (Hex("#FFA726"), Glass);
        d["bottle"] = (Hex("#4FC3F7"), Bottle);
        d["can"] = (Hex("#E53935"), Can);
        d["mug"] = (Hex("#795548"), Mug);
    }

    private static void Carton(SKCanvas c, Color main)
    {
        // The side reaches x 120 while the front, painted next, runs to x 122, so the overlap of 2
        // leaves no gap at the corner.
        using var side = Poly(new SKPoint(120, 62), new SKPoint(150, 50), new SKPoint(150, 160), new SKPoint(120, 172));
        Shaded(c, side, Hex("#E0E0E0"));
        using var front = Rounded(50, 62, 122, 172, 4);
        Shaded(c, front, Hex("#FAFAFA"));
        using var roof = Poly(new SKPoint(50, 62), new SKPoint(86, 28), new SKPoint(122, 62));
        Shaded(c, roof, main);
        using var roofSide = Poly(new SKPoint(86, 28), new SKPoint(116, 18), new SKPoint(150, 50), new SKPoint(122, 62));
        Shaded(c, roofSide, Darker(main, 0.85f));
        c.RoundRect(new SKRect(50, 96, 122, 132), 0, main);
        using var drop = new SKPath();
        // The two curves mirror each other around x 86. A quadratic curve goes only halfway to its
        // control point, so the drop spans x 79 to 93, not 72 to 100.
        drop.MoveTo(86, 100);
        drop.QuadTo(100, 118, 86, 128);
        drop.QuadTo(72, 118, 86, 100);
        drop.Close();
        Flat(c, drop, Color.white, 0f);
    }

    private static void Glass(SKCanvas c, Color main)
    {
        // The straw comes first because its lower end, at y 150, has to disappear behind the
        // liquid that starts at y 84.
        using var straw = new SKPath();
        straw.MoveTo(104, 150);
        straw.LineTo(122, 40);
        straw.LineTo(146, 30);
        Line(c, straw, Hex("#EC407A"), 9f);
        using var liquid = Poly(new SKPoint(54, 84), new SKPoint(138, 84), new SKPoint(128, 172), new SKPoint(64, 172));
        Shaded(c, liquid, main, 0f);
        using var glass = Poly(new SKPoint(48, 56), new SKPoint(144, 56), new SKPoint(130, 176), new SKPoint(62, 176));
        using var pane = ArtKit.Fill(Color.white.WithAlpha(0.18f));
        c.DrawPath(glass, pane);
        Line(c, glass, GlassEdge, 5f);
        // The ellipse is centred on y 84, the liquid's top edge, and has the same width, which
        // turns the flat edge into a surface.
        c.Ellipse(new SKRect(54, 78, 138, 90), Lighter(main, 0.35f));
        using var slice = Circle(52, 62, 20);
        Shaded(c, slice, Lighter(main, 0.2f), 4f);
        Gloss(c, 70, 120, 5, 30);
    }

    private static void Bottle(SKCanvas c, Color main)
    {
        using var body = new SKPath();
        body.MoveTo(80, 24);
        body.LineTo(112, 24);
        body.LineTo(112, 52);
        body.QuadTo(140, 64, 140, 96);
        body.LineTo(140, 162);
        body.QuadTo(140, 176, 126, 176);
        body.LineTo(66, 176);
        body.QuadTo(52, 176, 52, 162);
        body.LineTo(52, 96);
        body.QuadTo(52, 64, 80, 52);
        body.Close();
        Shaded(c, body, main);
        c.RoundRect(new SKRect(76, 12, 116, 30), 5, Hex("#1565C0"), Hex("#0D47A1"), 3);
        // The label is as wide as the body and isn't clipped. It fits because the sides are
        // straight from y 96 to 162; outside that range its corners would stick out.
        c.RoundRect(new SKRect(52, 106, 140, 140), 0, Color.white.WithAlpha(0.85f));
        using var wave = new SKPath();
        wave.MoveTo(60, 124);
        wave.QuadTo(78, 110, 96, 124);
        wave.QuadTo(114, 138, 132, 124);
        Line(c, wave, Darker(main, 0.8f), 4f);
        Gloss(c, 68, 80, 5, 18);
    }

    private static void Can(SKCanvas c, Color main)
    {
        using var body = Rounded(50, 34, 142, 174, 16);
        Shaded(c, body, main);
        c.RoundRect(new SKRect(56, 28, 136, 44), 8, Hex("#CFD8DC"), Hex("#90A4AE"), 3);
        c.RoundRect(new SKRect(56, 164, 136, 180), 8, Hex("#CFD8DC"), Hex("#90A4AE"), 3);
        using var wave = new SKPath();
        wave.MoveTo(50, 118);
        wave.CubicTo(80, 80, 110, 150, 142, 100);
        Line(c, wave, Color.white, 12f);
        Gloss(c, 66, 90, 5, 34);
    }

    private static void Mug(SKCanvas c, Color main)
    {
        using var steam = new SKPath();
        // MoveTo starts a new contour per wisp, so one stroke draws both. The bends to x - 10 and
        // x + 10 meet in the same direction, which keeps the S smooth.
        foreach (var x in new[] { 76f, 100f })
        {
            steam.MoveTo(x, 52);
            steam.QuadTo(x - 10, 38, x, 26);
            steam.QuadTo(x + 10, 14, x, 4);
        }
        Line(c, steam, Color.white.WithAlpha(0.8f), 5f);
        // Even-odd filling leaves the inner circle open, giving a ring 13 thick; the default
        // winding rule would fill it. The cup is painted afterwards and hides the ring left of x
        // 146.
        using var handle = new SKPath { FillType = SKPathFillType.EvenOdd };
        handle.AddCircle(140, 112, 28);
        handle.AddCircle(140, 112, 15);
        Shaded(c, handle, Hex("#EF9A9A"), 4f);
        using var cup = Rounded(40, 60, 146, 172, 18);
        Shaded(c, cup, Hex("#EF9A9A"));
        c.Ellipse(new SKRect(48, 62, 138, 82), main);
        c.Circle(78, 70, 6, Hex("#FFF8E1"));
        c.Circle(104, 72, 5, Hex("#FFF8E1"));
        Gloss(c, 60, 120, 6, 28);
    }
}
