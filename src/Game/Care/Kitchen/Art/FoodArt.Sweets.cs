/*
 * Registers eight sweets and paints them from simple shapes with frosting, stripes and toppings.
 * AddSweets links a key to a main colour and a painter, and the cupcake and the donut share
 * Sprinkles for their topping. Several painters clip or rotate the canvas; they pair Save with
 * Restore, because a leftover clip or rotation would affect whatever is drawn next.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

// Sweets: frosting, glaze, wrappers and sprinkles.
public static partial class FoodArt
{
    /// <summary>
    /// Also colours the pizza's crust and the sandwich's edge.
    /// </summary>
    private static readonly Color Dough = Hex("#D7A15B");

    private static void AddSweets(Dictionary<string, (Color, Recipe)> d)
    {
        d["cupcake"] = (Hex("#F48FB1"), Cupcake);
        d["donut"] = (Hex("#F06292"), Donut);
        d["candy"] = (Hex("#EC407A"), Candy);
        d["lollipop"] = (Hex("#AB47BC"), Lollipop);
        d["icecream"] = (Hex("#F8BBD0"), IceCream);
        d["cookie"] = (Hex("#C68642"), Cookie);
        d["chocolate"] = (Hex("#6D4C41"), Chocolate);
        d["cake"] = (Hex("#F48FB1"), Cake);
    }

    /// <summary>
    /// Scatters sprinkles over the area's bounds and clips them to its shape, so the hole of an
    /// even-odd path stays free. The pattern depends only on the bounds and is the same at each
    /// drawing. An area at most 8 high gets none.
    /// </summary>
    private static void Sprinkles(SKCanvas c, SKPath area)
    {
        c.Save();
        c.ClipPath(area, SKClipOperation.Intersect, true);
        var colours = new[] { Hex("#FFEB3B"), Hex("#4FC3F7"), Hex("#FFFFFF"), Hex("#81C784") };
        var b = area.Bounds;
        var k = 0;
        for (var y = b.Top + 8; y < b.Bottom; y += 16)
        {
            // k counts on across the rows. The shift of 8 is applied when k is odd at the start of
            // a row, so it changes only after a row with an odd number of marks.
            for (var x = b.Left + 8 + (k % 2) * 8; x < b.Right; x += 18, k++)
            {
                using var p = ArtKit.Fill(colours[k % colours.Length]);
                c.Save();
                // Multiplying by 47 makes neighbours point in different directions: 0°, 47°, 94°,
                // 141°, then 8°.
                c.RotateDegrees(k * 47 % 180, x, y);
                c.DrawRoundRect(new SKRect(x - 5, y - 1.8f, x + 5, y + 1.8f), 2, 2, p);
                c.Restore();
            }
        }
        c.Restore();
    }

    private static void Cupcake(SKCanvas c, Color main)
    {
        using var wrapper = Poly(new SKPoint(46, 112), new SKPoint(146, 112), new SKPoint(130, 172), new SKPoint(62, 172));
        Shaded(c, wrapper, Hex("#4FC3F7"));
        using var pleats = new SKPath();
        // Steps of 17 from 62 land exactly on 130, so the inclusive limit gives five pleats.
        for (var x = 62f; x <= 130f; x += 17f)
        {
            pleats.MoveTo(x - (x - 96) * 0.16f, 114);
            pleats.LineTo(x, 170);
        }
        Line(c, pleats, Hex("#0288D1"), 3f);
        using var frosting = Union(Union(Oval(96, 102, 58, 20), Oval(96, 82, 44, 22)), Oval(96, 62, 26, 18));
        Shaded(c, frosting, main);
        Sprinkles(c, frosting);
        using var cherry = Circle(100, 38, 13);
        Shaded(c, cherry, Hex("#D32F2F"), 3f);
    }

    private static void Donut(SKCanvas c, Color main)
    {
        // Even-odd filling opens the hole; both circles run the same way and would fill it under
        // the winding rule.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(96, 104, 64);
        ring.AddCircle(96, 104, 20);
        Shaded(c, ring, Dough);
        using var glaze = new SKPath { FillType = SKPathFillType.EvenOdd };
        const int Waves = 12;
        // Takes four points per wave, so the radius goes 54, 59, 54, 49 and repeats. It stays
        // below the dough's 64, which leaves a rim visible, and the glaze's hole of 27 against 20
        // shows dough on the inside too.
        for (var i = 0; i <= Waves * 4; i++)
        {
            var a = i / (float)(Waves * 4) * MathF.Tau;
            var r = 54f + 5f * MathF.Sin(a * Waves);
            var p = new SKPoint(96 + r * MathF.Cos(a), 104 + r * MathF.Sin(a));
            if (i == 0) glaze.MoveTo(p);
            else glaze.LineTo(p);
        }
        glaze.Close();
        glaze.AddCircle(96, 104, 27);
        Shaded(c, glaze, main, 3f);
        Sprinkles(c, glaze);
    }

    private static void Candy(SKCanvas c, Color main)
    {
        // The wrapper's ends reach x 66 and 126, inside the sweet's edge at 56 and 136, so the
        // sweet painted later hides the joints.
        using var left = Poly(new SKPoint(66, 104), new SKPoint(22, 74), new SKPoint(30, 104), new SKPoint(22, 134));
        using var right = Poly(new SKPoint(126, 104), new SKPoint(170, 74), new SKPoint(162, 104), new SKPoint(170, 134));
        Shaded(c, left, Lighter(main, 0.3f), 4f);
        Shaded(c, right, Lighter(main, 0.3f), 4f);
        using var sweet = Circle(96, 104, 40);
        Shaded(c, sweet, main);
        c.Save();
        c.ClipPath(sweet, SKClipOperation.Intersect, true);
        c.Stripes(new SKRect(50, 60, 142, 148), 22, 8, Color.white.WithAlpha(0.7f));
        c.Restore();
        Gloss(c, 82, 88, 10, 7);
    }

    private static void Lollipop(SKCanvas c, Color main)
    {
        c.RoundRect(new SKRect(90, 110, 102, 180), 5, Hex("#FAFAFA"), Hex("#BDBDBD"), 3);
        using var disc = Circle(96, 82, 56);
        Shaded(c, disc, main);
        using var spiral = new SKPath();
        // 120 steps make three turns of 40 points. The radius grows from 4 to 50, about 15 per
        // turn, and so ends 6 inside the disc's edge of 56.
        for (var i = 0; i <= 120; i++)
        {
            var a = i / 120f * MathF.Tau * 3f;
            var r = 4f + i / 120f * 46f;
            var p = new SKPoint(96 + r * MathF.Cos(a), 82 + r * MathF.Sin(a));
            if (i == 0) spiral.MoveTo(p);
            else spiral.LineTo(p);
        }
        Line(c, spiral, Color.white.WithAlpha(0.8f), 7f);
    }

    private static void IceCream(SKCanvas c, Color main)
    {
        using var cone = Poly(new SKPoint(56, 96), new SKPoint(136, 96), new SKPoint(96, 182));
        Shaded(c, cone, Hex("#E0A050"));
        c.Save();
        // The stripes fill a rectangle, so they are clipped to the cone. The scoops follow after
        // Restore and cover its top edge.
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        c.Stripes(new SKRect(40, 96, 152, 182), 18, 3, Hex("#A1662F"));
        c.Restore();
        using var lower = Oval(96, 92, 48, 26);
        Shaded(c, lower, Hex("#A5D6A7"));
        using var upper = Circle(96, 60, 36);
        Shaded(c, upper, main);
        Gloss(c, 82, 46, 9, 7);
        using var cherry = Circle(96, 22, 11);
        Shaded(c, cherry, Hex("#D32F2F"), 3f);
    }

    private static void Cookie(SKCanvas c, Color main)
    {
        using var body = Circle(96, 104, 64);
        Shaded(c, body, main);
        using var chip = ArtKit.Fill(Hex("#4E342E"));
        // Centre and radius of the chips; the height is reduced to three quarters, which makes
        // them flat ovals.
        foreach (var (x, y, r) in new[] { (70f, 80f, 8f), (112f, 74f, 7f), (130f, 110f, 8f), (90f, 112f, 9f), (64f, 132f, 7f), (108f, 142f, 8f), (88f, 150f, 5f) })
            c.DrawOval(new SKRect(x - r, y - r * 0.75f, x + r, y + r * 0.75f), chip);
    }

    private static void Chocolate(SKCanvas c, Color main)
    {
        using var bar = Rotated(Rounded(40, 44, 152, 168, 10), -12, 96, 106);
        Shaded(c, bar, main);
        c.Save();
        // Repeats the angle and pivot given to the bar's path, but on the canvas, so that squares
        // and foil lie straight on the bar. Both places must change together.
        c.RotateDegrees(-12, 96, 106);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 2; col++)
                c.RoundRect(new SKRect(52 + col * 46, 56 + row * 28, 92 + col * 46, 78 + row * 28), 4, Lighter(main, 0.12f), Darker(main, 0.7f), 2);
        using var foil = Rounded(36, 136, 156, 172, 6);
        Shaded(c, foil, Hex("#C62828"));
        c.Restore();
    }

    private static void Cake(SKCanvas c, Color main)
    {
        using var sponge = Poly(new SKPoint(30, 96), new SKPoint(162, 70), new SKPoint(162, 166), new SKPoint(30, 166));
        Shaded(c, sponge, Hex("#FFE0B2"));
        c.RoundRect(new SKRect(32, 118, 160, 130), 3, main);
        // Follows the slope of the sponge's top and overhangs it by 6 on the left and 4 on the
        // right, hiding the edge. The cherry's lowest point, y 70, touches it.
        using var icing = Poly(new SKPoint(24, 92), new SKPoint(166, 64), new SKPoint(166, 80), new SKPoint(24, 106));
        Shaded(c, icing, main, 4f);
        using var cherry = Circle(130, 56, 14);
        Shaded(c, cherry, Hex("#D32F2F"), 3f);
    }
}
