/*
 * Registers four potions that share one flask painter and differ in colour and sign. AddPotions
 * wraps Flask in lambdas that fit the recipe's canvas and colour parameters and add the sign to
 * draw. Flask paints glass, liquid, bubbles, outline and cork, then calls the sign last so that
 * nothing covers it.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

// Potions: a round flask with a cork, glowing liquid and the sign of the meter it fills.
public static partial class FoodArt
{
    private static void AddPotions(Dictionary<string, (Color, Recipe)> d)
    {
        d["flaskHeart"] = (Hex("#EC407A"), (c, main) => Flask(c, main, Heart));
        d["flaskApple"] = (Hex("#FF7043"), (c, main) => Flask(c, main, SmallApple));
        d["flaskStar"] = (Hex("#FFCA28"), (c, main) => Flask(c, main, Star));
        d["flaskMoon"] = (Hex("#5C6BC0"), (c, main) => Flask(c, main, Moon));
    }

    /// <summary>
    /// A sign receives only the canvas, so it has to position itself on the flask's belly, a circle
    /// of radius 54 around (96, 122).
    /// </summary>
    private static void Flask(SKCanvas c, Color main, Action<SKCanvas> sign)
    {
        using var glass = Union(Circle(96, 122, 54), Rounded(78, 34, 114, 90, 6));
        using var pane = ArtKit.Fill(Color.white.WithAlpha(0.25f));
        c.DrawPath(glass, pane);
        c.Save();
        // Keeps the liquid's gradient inside the glass. The Restore after it is needed because the
        // cork, drawn later, lies mostly above the glass and would be cut away.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        c.RadialGradient(96, 130, 60, Lighter(main, 0.5f), Darker(main, 0.75f));
        c.Restore();
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // Reuses the translucent white to lighten the glass above y 92, close to the middle of the
        // liquid's surface at y 93.
        c.DrawRect(new SKRect(0, 0, 192, 92), pane);
        c.Restore();
        c.Ellipse(new SKRect(46, 86, 146, 100), Lighter(main, 0.35f));
        foreach (var (x, y, r) in new[] { (76f, 134f, 5f), (112f, 146f, 4f), (104f, 118f, 3f), (84f, 156f, 3f) })
            c.Circle(x, y, r, Color.white.WithAlpha(0.6f));
        Line(c, glass, GlassEdge, 5f);
        c.RoundRect(new SKRect(74, 14, 118, 38), 6, Hex("#A1887F"), Hex("#5D4037"), 4);
        Gloss(c, 62, 114, 6, 18);
        sign(c);
    }

    private static void Heart(SKCanvas c)
    {
        using var heart = new SKPath();
        heart.MoveTo(96, 148);
        heart.CubicTo(60, 124, 72, 96, 96, 112);
        heart.CubicTo(120, 96, 132, 124, 96, 148);
        heart.Close();
        Flat(c, heart, Color.white, 0f);
    }

    private static void SmallApple(SKCanvas c)
    {
        // The dip between the circles lies at about y 118, which is where the stem starts.
        using var apple = Union(Circle(86, 132, 17), Circle(106, 132, 17));
        Flat(c, apple, Color.white, 0f);
        using var stem = new SKPath();
        stem.MoveTo(96, 118);
        stem.LineTo(100, 104);
        Line(c, stem, Color.white, 4f);
        using var leaf = new SKPath();
        leaf.MoveTo(100, 108);
        leaf.QuadTo(110, 96, 120, 104);
        leaf.QuadTo(110, 114, 100, 108);
        leaf.Close();
        Flat(c, leaf, Color.white, 0f);
    }

    private static void Star(SKCanvas c)
    {
        Span<SKPoint> points = stackalloc SKPoint[10];
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? 24f : 10f;
            // Starts at -90°, so the first tip points up to (96, 104), and advances 36° per point
            // while the radius alternates between 24 and 10.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(96 + r * MathF.Cos(a), 128 + r * MathF.Sin(a));
        }
        using var star = Poly(points);
        Flat(c, star, Color.white, 0f);
    }

    private static void Moon(SKCanvas c)
    {
        // Cutting a circle shifted up and to the right leaves a crescent about 17 thick at its
        // lower left. If Op returns null, the empty path draws no sign.
        using var moon = Circle(96, 128, 22).Op(Circle(106, 120, 18), SKPathOp.Difference) ?? new SKPath();
        Flat(c, moon, Color.white, 0f);
    }
}
