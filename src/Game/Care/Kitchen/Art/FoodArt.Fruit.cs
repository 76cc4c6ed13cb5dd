/*
 * Registers nine fruits and paints them from circles, ovals and Bézier paths. AddFruit pairs a key
 * with a main colour and a painter, and the painter turns that colour into body, shadows and
 * speckles while stems, leaves and seeds mostly keep fixed colours. Where a stem is drawn before
 * the body its base is hidden; where a leaf is drawn after, it lies on top.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

// Fruit: round and long shapes with stems, leaves and seeds.
public static partial class FoodArt
{
    /// <summary>
    /// The vegetable painters use this green too, for example for the carrot's leaves and the
    /// corn's husk.
    /// </summary>
    private static readonly Color LeafGreen = Hex("#66BB6A");

    private static void AddFruit(Dictionary<string, (Color, Recipe)> d)
    {
        d["apple"] = (Hex("#E53935"), Apple);
        d["orange"] = (Hex("#FB8C00"), Orange);
        d["pear"] = (Hex("#C0CA33"), Pear);
        d["banana"] = (Hex("#FDD835"), Banana);
        d["strawberry"] = (Hex("#E53935"), Strawberry);
        d["cherries"] = (Hex("#C62828"), Cherries);
        d["grapes"] = (Hex("#8E24AA"), Grapes);
        d["watermelon"] = (Hex("#EF5350"), Watermelon);
        d["lemon"] = (Hex("#FFEE58"), Lemon);
    }

    private static void Apple(SKCanvas c, Color main)
    {
        Stem(c, 96, 66, 34);
        Leaf(c, 102, 46, 38, -25, LeafGreen);
        // The circles' centres lie 40 apart, so their union dips in the middle: the tops are at y
        // 60, but at x 96 the edge is near y 64. The stem's point at y 66 is therefore just inside
        // the body.
        using var body = Union(Circle(76, 110, 50), Circle(116, 110, 50));
        Shaded(c, body, main);
        Gloss(c, 70, 88, 12, 18);
    }

    private static void Orange(SKCanvas c, Color main)
    {
        using var body = Circle(96, 106, 62);
        Shaded(c, body, main);
        Speckle(c, body, Darker(main, 0.85f), 2f, 13f);
        Gloss(c, 74, 82, 12, 16);
        Leaf(c, 98, 46, 36, -20, LeafGreen);
        c.Circle(96, 46, 5, Hex("#6D4C41"));
    }

    private static void Pear(SKCanvas c, Color main)
    {
        Stem(c, 96, 44, 26);
        Leaf(c, 100, 34, 32, -30, LeafGreen);
        using var body = Union(Circle(96, 76, 32), Circle(96, 124, 50));
        // The trapezium fills the notches where the two circles meet. Its corners lie just inside
        // them (at y 80 the upper circle spans about x 64 to 128, the corners are at 66 and 126),
        // so only the slanted sides add to the outline.
        using var waist = Poly(new SKPoint(66, 80), new SKPoint(126, 80), new SKPoint(144, 118), new SKPoint(48, 118));
        // Op returns null when Skia can't combine the paths; the pear then keeps its notches. The
        // fallback is a copy so that the two using declarations don't own the same path.
        using var pear = body.Op(waist, SKPathOp.Union) ?? new SKPath(body);
        Shaded(c, pear, main);
        Gloss(c, 80, 108, 10, 18);
    }

    private static void Banana(SKCanvas c, Color main)
    {
        using var body = new SKPath();
        body.MoveTo(34, 58);
        body.CubicTo(40, 150, 140, 168, 166, 84);
        body.CubicTo(144, 100, 78, 104, 54, 50);
        // Close draws the short blunt edge from (54, 50) back to (34, 58), where the first dark
        // spot is placed.
        body.Close();
        Shaded(c, body, main);
        using var ridge = new SKPath();
        ridge.MoveTo(48, 70);
        ridge.CubicTo(62, 130, 126, 142, 156, 96);
        Line(c, ridge, Darker(main, 0.8f), 3f);
        c.Circle(40, 54, 7, Hex("#5D4037"));
        c.Circle(164, 84, 6, Hex("#5D4037"));
    }

    private static void Strawberry(SKCanvas c, Color main)
    {
        using var body = new SKPath();
        body.MoveTo(96, 62);
        body.CubicTo(130, 48, 168, 70, 150, 110);
        body.CubicTo(138, 138, 110, 166, 96, 174);
        body.CubicTo(82, 166, 54, 138, 42, 110);
        body.CubicTo(24, 70, 62, 48, 96, 62);
        body.Close();
        Shaded(c, body, main);
        Speckle(c, body, Hex("#FFF176"), 3f, 18f);
        Span<SKPoint> crown = stackalloc SKPoint[10];
        for (var i = 0; i < crown.Length; i++)
        {
            var r = i % 2 == 0 ? 30f : 10f;
            // The angle starts at 18° and grows by 36° per point, while the radius alternates
            // between 30 and 10, giving five tips. For i = 2 it is 90°, so that tip hangs straight
            // down; the factor 0.55 flattens the crown.
            var a = MathF.PI * (0.1f + i / 10f * 2f);
            crown[i] = new SKPoint(96 + r * MathF.Cos(a), 58 + r * 0.55f * MathF.Sin(a));
        }
        using var leaves = Poly(crown);
        Shaded(c, leaves, LeafGreen, 3f);
        Gloss(c, 72, 86, 9, 14);
    }

    private static void Cherries(SKCanvas c, Color main)
    {
        // Both stems end at (110, 38), where the leaf is attached. They start 10 below the top of
        // their cherry, so the cherries must be painted after them.
        using var stems = new SKPath();
        stems.MoveTo(66, 110);
        stems.QuadTo(76, 60, 110, 38);
        stems.MoveTo(126, 116);
        stems.QuadTo(120, 70, 110, 38);
        Line(c, stems, Hex("#558B2F"), 5f);
        Leaf(c, 110, 38, 40, -10, LeafGreen);
        foreach (var (x, y) in new[] { (66f, 132f), (126f, 138f) })
        {
            using var cherry = Circle(x, y, 32);
            Shaded(c, cherry, main);
            Gloss(c, x - 11, y - 12, 7, 10);
        }
    }

    private static void Grapes(SKCanvas c, Color main)
    {
        Stem(c, 96, 52, 24);
        Leaf(c, 100, 40, 40, -15, LeafGreen);
        var rows = new[] { (4, 66f), (3, 96f), (2, 126f), (1, 154f) };
        foreach (var (count, y) in rows)
        {
            for (var i = 0; i < count; i++)
            {
                // Centres a row on x 96: four grapes stand at 51, 81, 111 and 141, three at 66, 96
                // and 126, so a row sits in the gaps of the one above. The float divisor matters,
                // as whole-number division would push even rows sideways.
                var x = 96 + (i - (count - 1) / 2f) * 30f;
                using var grape = Circle(x, y, 18);
                Shaded(c, grape, main, 3f);
                Gloss(c, x - 6, y - 6, 4, 6);
            }
        }
    }

    private static void Watermelon(SKCanvas c, Color main)
    {
        using var rind = new SKPath();
        rind.MoveTo(18, 76);
        // A negative sweep from 180° runs through the bottom, so only the lower half is drawn. The
        // three arcs share the centre (96, 76) with radii 78, 68 and 60, which leaves 10 of rind
        // and 8 of white; moving one means moving all three.
        rind.ArcTo(new SKRect(18, -2, 174, 154), 180, -180, false);
        rind.Close();
        Shaded(c, rind, Hex("#388E3C"));
        using var white = new SKPath();
        white.MoveTo(28, 76);
        white.ArcTo(new SKRect(28, 8, 164, 144), 180, -180, false);
        white.Close();
        Flat(c, white, Hex("#F1F8E9"), 0f);
        using var flesh = new SKPath();
        flesh.MoveTo(36, 76);
        flesh.ArcTo(new SKRect(36, 16, 156, 136), 180, -180, false);
        flesh.Close();
        Shaded(c, flesh, main, 0f);
        using var seed = ArtKit.Fill(Hex("#212121"));
        foreach (var (x, y) in new[] { (70f, 92f), (96f, 110f), (122f, 92f), (84f, 124f), (108f, 124f), (96f, 88f) })
            c.DrawOval(new SKRect(x - 3, y - 5, x + 3, y + 5), seed);
    }

    private static void Lemon(SKCanvas c, Color main)
    {
        // The oval ends at x 28 and 164; the small circles reach 17 and 175 and so form the two
        // tips.
        using var body = Union(Oval(96, 106, 68, 50), Union(Circle(26, 106, 9), Circle(166, 106, 9)));
        Shaded(c, body, main);
        Speckle(c, body, Darker(main, 0.9f), 2f, 14f);
        Gloss(c, 74, 88, 16, 9);
        Leaf(c, 100, 58, 34, -35, LeafGreen);
    }
}
