/*
 * Registers eight vegetables and paints them on the canvas they are given. AddVegetables joins a
 * key to a main colour and a painter, and the painters build the body from ovals, polygons or
 * curves before or after the green parts, depending on which should be in front. The leaf colour
 * comes from LeafGreen, which the fruit painters use as well.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

// Vegetables: the eight foods that play the vegetable variant of eating.
public static partial class FoodArt
{
    private static void AddVegetables(Dictionary<string, (Color, Recipe)> d)
    {
        d["carrot"] = (Hex("#FB8C00"), Carrot);
        d["tomato"] = (Hex("#E53935"), Tomato);
        d["broccoli"] = (Hex("#43A047"), Broccoli);
        d["eggplant"] = (Hex("#7B1FA2"), Eggplant);
        d["corn"] = (Hex("#FDD835"), Corn);
        d["cucumber"] = (Hex("#43A047"), Cucumber);
        d["pepper"] = (Hex("#E53935"), Pepper);
        d["mushroom"] = (Hex("#D84315"), Mushroom);
    }

    private static void Carrot(SKCanvas c, Color main)
    {
        // The three leaves fan out from one point, 4 below the middle of the carrot's top edge.
        // They are painted first so that the body hides where they join.
        Leaf(c, 96, 58, 40, -120, LeafGreen);
        Leaf(c, 96, 58, 44, -90, Hex("#43A047"));
        Leaf(c, 96, 58, 40, -60, LeafGreen);
        using var body = new SKPath();
        body.MoveTo(62, 62);
        body.QuadTo(96, 46, 130, 62);
        body.QuadTo(122, 120, 98, 174);
        body.QuadTo(94, 176, 92, 172);
        body.QuadTo(70, 120, 62, 62);
        body.Close();
        Shaded(c, body, main);
        using var ridges = new SKPath();
        // Height and width of the ridges, which get shorter as the carrot narrows. For width 18
        // the line runs from x 78 to 92.4, so the ridges stay on the left half.
        foreach (var (y, w) in new[] { (88f, 18f), (112f, 14f), (136f, 10f) })
        {
            ridges.MoveTo(96 - w, y);
            ridges.LineTo(96 - w * 0.2f, y + 3);
        }
        Line(c, ridges, Darker(main, 0.7f), 3f);
    }

    private static void Tomato(SKCanvas c, Color main)
    {
        using var body = Union(Oval(78, 112, 48, 54), Oval(114, 112, 48, 54));
        Shaded(c, body, main);
        Gloss(c, 70, 90, 12, 16);
        Span<SKPoint> star = stackalloc SKPoint[10];
        for (var i = 0; i < star.Length; i++)
        {
            var r = i % 2 == 0 ? 30f : 9f;
            // Begins at -90° with a tip pointing up and moves on by 36°, alternating the radii 30
            // and 9. The factor 0.6 flattens the star, which is centred in the dip between the two
            // ovals, near y 62.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            star[i] = new SKPoint(96 + r * MathF.Cos(a), 62 + r * 0.6f * MathF.Sin(a));
        }
        using var calyx = Poly(star);
        Shaded(c, calyx, LeafGreen, 3f);
        Stem(c, 96, 60, 16);
    }

    private static void Broccoli(SKCanvas c, Color main)
    {
        using var stalk = Poly(new SKPoint(80, 110), new SKPoint(112, 110), new SKPoint(108, 172), new SKPoint(84, 172));
        Shaded(c, stalk, Hex("#AED581"));
        // The two lower middle florets come last, so they lie in front and cover the top of the
        // stalk at y 110. Speckling inside the loop lets a later floret cover the dots of an
        // earlier one.
        foreach (var (x, y, r) in new[] { (62f, 96f, 30f), (130f, 96f, 30f), (96f, 70f, 36f), (80f, 112f, 26f), (112f, 112f, 26f) })
        {
            using var floret = Circle(x, y, r);
            Shaded(c, floret, main, 4f);
            Speckle(c, floret, Darker(main, 0.75f), 2.5f, 11f);
        }
    }

    private static void Eggplant(SKCanvas c, Color main)
    {
        // Body, hull and cap are laid out upright and then turned by 25° around (96, 100). The
        // angle and pivot must match, or the hull no longer bridges the two circles.
        using var body = Rotated(Union(Circle(96, 124, 50), Circle(96, 72, 30)), 25, 96, 100);
        using var hull = Rotated(Poly(new SKPoint(70, 74), new SKPoint(122, 74), new SKPoint(140, 120), new SKPoint(52, 120)), 25, 96, 100);
        // If Op returns null, a copy of the two circles is painted without the bridge; the copy
        // keeps the ownership of the two paths separate.
        using var whole = body.Op(hull, SKPathOp.Union) ?? new SKPath(body);
        Shaded(c, whole, main);
        Gloss(c, 112, 118, 9, 22);
        using var cap = Rotated(Poly(new SKPoint(72, 56), new SKPoint(96, 40), new SKPoint(120, 56), new SKPoint(110, 70), new SKPoint(96, 60), new SKPoint(82, 70)), 25, 96, 100);
        Shaded(c, cap, Hex("#558B2F"), 3f);
        Stem(c, 104, 40, 18);
    }

    private static void Corn(SKCanvas c, Color main)
    {
        using var cob = Oval(96, 96, 34, 72);
        Shaded(c, cob, main);
        Speckle(c, cob, Darker(main, 0.8f), 4f, 14f, 0f);
        // Painted over the cob and its speckles. The outline rises to y 70 on both sides and dips
        // to y 150 in the middle, so the cob stays visible between the two leaves.
        using var husk = new SKPath();
        husk.MoveTo(96, 176);
        husk.QuadTo(40, 150, 50, 70);
        husk.QuadTo(70, 130, 96, 150);
        husk.QuadTo(122, 130, 142, 70);
        husk.QuadTo(152, 150, 96, 176);
        husk.Close();
        Shaded(c, husk, LeafGreen, 4f);
    }

    private static void Cucumber(SKCanvas c, Color main)
    {
        // The radius 28 is half the height of 56, which rounds the ends completely, and the pivot
        // is the shape's own centre, so it turns in place.
        using var body = Rotated(Rounded(28, 76, 164, 132, 28), -30, 96, 104);
        Shaded(c, body, main);
        Speckle(c, body, Lighter(main, 0.5f), 2.5f, 16f);
        Gloss(c, 86, 100, 28, 7);
    }

    private static void Pepper(SKCanvas c, Color main)
    {
        // The outer ovals only touch at x 96; the middle one, from x 62 to 130, joins them into
        // one body.
        using var lobes = Union(Union(Oval(64, 110, 32, 56), Oval(128, 110, 32, 56)), Oval(96, 116, 34, 60));
        Shaded(c, lobes, main);
        Gloss(c, 70, 96, 8, 20);
        using var stem = new SKPath();
        stem.MoveTo(96, 58);
        stem.QuadTo(98, 40, 114, 32);
        Line(c, stem, Hex("#2E7D32"), 10f);
        // Covers the lower end of the stem at y 58 and therefore has to follow it.
        using var cap = Oval(96, 60, 28, 9);
        Shaded(c, cap, Hex("#388E3C"), 3f);
    }

    private static void Mushroom(SKCanvas c, Color main)
    {
        using var stem = Rounded(74, 96, 118, 170, 18);
        Shaded(c, stem, Hex("#FFF3E0"));
        using var cap = new SKPath();
        cap.MoveTo(26, 108);
        // The arc's oval is centred on y 106, so Skia first adds a short line from the start point
        // at y 108. The sweep runs over the top to the right edge.
        cap.ArcTo(new SKRect(26, 34, 166, 178), 180, 180, false);
        // Returns to the start with its control point above both ends, which hollows the underside
        // to about y 101 in the middle.
        cap.QuadTo(96, 96, 26, 108);
        cap.Close();
        Shaded(c, cap, main);
        foreach (var (x, y, r) in new[] { (66f, 76f, 10f), (104f, 60f, 9f), (132f, 86f, 8f), (92f, 90f, 7f) })
            c.Circle(x, y, r, Color.white.WithAlpha(0.9f));
    }
}
