/*
 * Registers ten meals and baked foods and paints them layer by layer. AddMeals binds a key to a
 * main colour and a painter; the painter gives that colour to the part that marks the food, such
 * as the bun of the burger, the sausage of the hot dog or the yolk of the egg. Layers further down
 * the method cover earlier ones, so moving a call changes what is visible. The crust colour Dough
 * is shared with the donut.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

// Meals and bakery: buns, crusts and slices.
public static partial class FoodArt
{
    private static void AddMeals(Dictionary<string, (Color, Recipe)> d)
    {
        d["pizza"] = (Hex("#FFCA28"), Pizza);
        d["burger"] = (Hex("#E0A050"), Burger);
        d["hotdog"] = (Hex("#E64A19"), HotDog);
        d["sandwich"] = (Hex("#FFE0B2"), Sandwich);
        d["fries"] = (Hex("#FFD54F"), Fries);
        d["bread"] = (Hex("#D7A15B"), Bread);
        d["croissant"] = (Hex("#E0A050"), Croissant);
        d["cheese"] = (Hex("#FFCA28"), Cheese);
        d["egg"] = (Hex("#FFB300"), Egg);
        d["pretzel"] = (Hex("#A1662F"), Pretzel);
    }

    private static void Pizza(SKCanvas c, Color main)
    {
        using var slice = Poly(new SKPoint(30, 50), new SKPoint(162, 50), new SKPoint(96, 178));
        Shaded(c, slice, main);
        // Painted after the slice to cover its straight top edge at y 50. The corner radius 13 is
        // half the height of 26, so the ends are fully round.
        c.RoundRect(new SKRect(24, 34, 168, 60), 13, Dough, Darker(Dough, 0.6f), 4);
        foreach (var (x, y) in new[] { (72f, 80f), (116f, 84f), (96f, 122f), (86f, 150f) })
        {
            using var pepperoni = Circle(x, y, 12);
            Shaded(c, pepperoni, Hex("#C62828"), 3f);
        }
        c.Circle(130, 70, 4, Hex("#43A047"));
        c.Circle(62, 104, 4, Hex("#43A047"));
    }

    /// <summary>
    /// Stacks the burger from the bottom bun upwards, because an upper layer overlaps the one
    /// below: the patty ends at y 144 although the bun starts at 140.
    /// </summary>
    private static void Burger(SKCanvas c, Color main)
    {
        using var bottom = Rounded(38, 140, 154, 170, 14);
        Shaded(c, bottom, main);
        using var patty = Rounded(34, 118, 158, 144, 12);
        Shaded(c, patty, Hex("#6D4C41"));
        using var cheese = Poly(new SKPoint(34, 112), new SKPoint(158, 112), new SKPoint(146, 128), new SKPoint(124, 120), new SKPoint(100, 134), new SKPoint(76, 120), new SKPoint(50, 128));
        Shaded(c, cheese, Hex("#FFCA28"), 3f);
        using var lettuce = new SKPath();
        lettuce.MoveTo(30, 108);
        // Six waves of width 22 lead from x 30 to exactly 162. Changing the step without the limit
        // would let the lettuce end short of or beyond the bun.
        for (var x = 30f; x < 162f; x += 22f) lettuce.QuadTo(x + 11, 124, x + 22, 108);
        Line(c, lettuce, Hex("#66BB6A"), 9f);
        using var top = new SKPath();
        top.MoveTo(34, 106);
        // A positive sweep from 180° passes over the top, so this is the upper half of the oval.
        // The arc begins at the point set by MoveTo, and Close adds the flat underside at y 106.
        top.ArcTo(new SKRect(34, 34, 158, 178), 180, 180, false);
        top.Close();
        Shaded(c, top, main);
        using var seed = ArtKit.Fill(Hex("#FFF8E1"));
        foreach (var (x, y, a) in new[] { (70f, 62f, 20f), (96f, 52f, -10f), (122f, 64f, 30f), (84f, 80f, -30f), (112f, 82f, 10f) })
        {
            // Save and Restore confine the rotation to one seed; otherwise the angles would add up
            // and move the later seeds.
            c.Save();
            c.RotateDegrees(a, x, y);
            c.DrawOval(new SKRect(x - 5, y - 2.5f, x + 5, y + 2.5f), seed);
            c.Restore();
        }
    }

    /// <summary>
    /// Tilts the parts by the same -15° around the same pivot (96, 104), so they stay aligned; a
    /// new angle has to be set in all four places. The front bun comes last and covers the
    /// sausage's lower edge.
    /// </summary>
    private static void HotDog(SKCanvas c, Color main)
    {
        using var back = Rotated(Rounded(24, 70, 168, 120, 25), -15, 96, 104);
        Shaded(c, back, Hex("#E0A050"));
        using var sausage = Rotated(Rounded(14, 86, 178, 116, 15), -15, 96, 104);
        Shaded(c, sausage, main);
        using var mustard = new SKPath();
        mustard.MoveTo(36, 112);
        for (var x = 36f; x < 152f; x += 20f) mustard.QuadTo(x + 10, 92, x + 20, 104);
        // The returned path isn't used: the stroke below draws mustard itself, so this step relies
        // on Rotated changing the path it receives.
        Rotated(mustard, -15, 96, 104);
        Line(c, mustard, Hex("#FFEB3B"), 5f);
        using var front = Rotated(Rounded(28, 106, 164, 142, 18), -15, 96, 104);
        Shaded(c, front, Hex("#E0A050"));
    }

    private static void Sandwich(SKCanvas c, Color main)
    {
        using var bottom = Rounded(34, 136, 158, 166, 10);
        Shaded(c, bottom, main);
        c.RoundRect(new SKRect(30, 124, 162, 140), 6, Hex("#FFCA28"), Hex("#F9A825"), 3);
        c.RoundRect(new SKRect(38, 110, 154, 126), 7, Hex("#EF5350"), Hex("#C62828"), 3);
        using var lettuce = new SKPath();
        lettuce.MoveTo(30, 106);
        for (var x = 30f; x < 162f; x += 22f) lettuce.QuadTo(x + 11, 120, x + 22, 106);
        Line(c, lettuce, Hex("#66BB6A"), 9f);
        using var top = Union(Rounded(34, 62, 158, 104, 12), Union(Circle(62, 64, 26), Circle(130, 64, 26)));
        Shaded(c, top, main);
        // Repeats the outline of the top slice so that it can be stroked over the fill. Both
        // expressions must stay equal, or the crust leaves the edge of the bread.
        using var crust = Union(Rounded(34, 62, 158, 104, 12), Union(Circle(62, 64, 26), Circle(130, 64, 26)));
        Line(c, crust, Dough, 6f);
    }

    private static void Fries(SKCanvas c, Color main)
    {
        for (var i = 0; i < 7; i++)
        {
            var x = 52 + i * 15f;
            // Gives uneven but repeatable heights: i * 37 % 5 yields 0, 2, 4, 1, 3, 0, 2, so the
            // tops lie at y 30, 46, 62, 38, 54, 30 and 46.
            var top = 30 + (i * 37 % 5) * 8f;
            // Fans the fries from -12° to 12°, with the middle one upright. The pivot is the foot
            // of the fry at y 120, behind the box painted next.
            using var fry = Rotated(Rounded(x, top, x + 12, 120, 3), (i - 3) * 4f, x + 6, 120);
            Shaded(c, fry, main, 3f);
        }
        using var box = Poly(new SKPoint(42, 96), new SKPoint(150, 96), new SKPoint(134, 176), new SKPoint(58, 176));
        Shaded(c, box, Hex("#E53935"));
        using var band = new SKPath();
        band.MoveTo(54, 128);
        band.QuadTo(96, 146, 138, 128);
        Line(c, band, Color.white, 7f);
    }

    private static void Bread(SKCanvas c, Color main)
    {
        // The oval reaches 4 past the box on both sides, so the crust bulges over the loaf.
        using var loaf = Union(Rounded(30, 96, 162, 168, 16), Oval(96, 94, 70, 44));
        Shaded(c, loaf, main);
        using var cuts = new SKPath();
        foreach (var x in new[] { 66f, 96f, 126f })
        {
            cuts.MoveTo(x - 10, 84);
            cuts.LineTo(x + 10, 70);
        }
        Line(c, cuts, Lighter(main, 0.5f), 6f);
    }

    private static void Croissant(SKCanvas c, Color main)
    {
        // Centre, radius and tilt per segment. Sizes and tilts mirror around x 96, but painting
        // runs from left to right, so a segment overlaps its left neighbour.
        var segments = new[] { (30f, 130f, 18f, 30f), (60f, 104f, 26f, 10f), (96f, 92f, 32f, 0f), (132f, 104f, 26f, -10f), (162f, 130f, 18f, -30f) };
        foreach (var (x, y, r, a) in segments)
        {
            using var seg = Rotated(Oval(x, y, r, r * 1.3f), a, x, y);
            Shaded(c, seg, main, 4f);
        }
        Gloss(c, 90, 78, 14, 6);
    }

    private static void Cheese(SKCanvas c, Color main)
    {
        // The top and the front share the edge from (26, 96) to (166, 90); a change to one of
        // these points has to be made in both shapes.
        using var top = Poly(new SKPoint(26, 96), new SKPoint(156, 60), new SKPoint(166, 90));
        Shaded(c, top, Lighter(main, 0.25f));
        using var front = Poly(new SKPoint(26, 96), new SKPoint(166, 90), new SKPoint(166, 156), new SKPoint(26, 160));
        Shaded(c, front, main);
        foreach (var (x, y, r) in new[] { (62f, 124f, 12f), (110f, 112f, 9f), (138f, 138f, 11f), (92f, 146f, 6f) })
            c.Circle(x, y, r, Darker(main, 0.8f));
    }

    private static void Egg(SKCanvas c, Color main)
    {
        using var white = Union(Union(Circle(80, 100, 50), Circle(118, 112, 46)), Circle(96, 134, 38));
        Shaded(c, white, Hex("#FAFAFA"));
        using var yolk = Circle(96, 108, 28);
        Shaded(c, yolk, main, 4f);
        Gloss(c, 86, 98, 8, 6);
    }

    private static void Pretzel(SKCanvas c, Color main)
    {
        using var knot = new SKPath();
        knot.MoveTo(60, 160);
        knot.CubicTo(150, 110, 170, 40, 120, 40);
        knot.CubicTo(90, 40, 96, 90, 96, 100);
        knot.CubicTo(96, 90, 102, 40, 72, 40);
        knot.CubicTo(22, 40, 42, 110, 132, 160);
        // The same path is stroked twice, 26 and then 18 wide, which leaves a dark border of 4 on
        // both sides. Finishing the dark stroke first keeps the crossings free of border lines.
        Line(c, knot, Darker(main, 0.6f), 26f);
        Line(c, knot, main, 18f);
    }
}
