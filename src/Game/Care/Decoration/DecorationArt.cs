/*
 * Turns a decoration look, a pattern name with two hex colours, into a square sprite and keeps it
 * for later requests. Picture is the way in: on a miss it stores a Lazy in the shared dictionary,
 * whose factory paints the texture through Draw. Draw fills the canvas with the base colour, then
 * picks the painting for the pattern name; small motifs are spread over the canvas by Repeat.
 * DrawAhead runs a whole catalogue through Picture so that later requests find their entry, and
 * ResetPictures empties the dictionary.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

/// <summary>
/// Draws the decoration items' pictures: a repeating pattern in two colours, made once a run per look. The rooms tile
/// them over walls, floors and furniture; the window views are whole scenes instead of patterns. A picture is drawn
/// once whichever thread asks first (a worker draws the home's ahead, <see cref="DrawAhead"/>).
/// </summary>
public static class DecorationArt
{
    /// <summary>
    /// Side of the square picture in pixels. The pattern steps of 32 and 64 divide it evenly, which
    /// lets copies join when tiled, and the scenes use fixed coordinates meant for 128, so a new
    /// size means reworking the painters.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// GetOrAdd may build several Lazy objects when threads race, but it stores one and all callers
    /// read that one's Value, so the drawing runs once. A Lazy made this way also keeps an
    /// exception its factory throws and rethrows it on later reads.
    /// </summary>
    private static readonly ConcurrentDictionary<DecorationLook, Lazy<Sprite>> s_pictures = new();

    /// <summary>The pattern names a look may use.</summary>
    public static readonly IReadOnlySet<string> Patterns = new HashSet<string>(StringComparer.Ordinal)
    {
        "plain", "stripes", "checks", "dots", "flowers", "bricks", "planks", "waves", "stars", "hearts", "grid", "rings",
        "marble", "scales", "sunset", "night", "garden", "snow",
    };

    /// <summary>The picture of a look (drawn the first time it is asked for in a run).</summary>
    public static Sprite Picture(DecorationLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (s_pictures.TryGetValue(look, out var drawn)) return drawn.Value;
        var name = $"{look.Pattern}{look.Base}{look.Accent}";
        var a = Color.FromHex(look.Base);
        var b = Color.FromHex(look.Accent);
        return s_pictures.GetOrAdd(look, _ => new Lazy<Sprite>(() =>
        {
            // The look comes from the decoration catalogue's data: its three fields are the picture's inputs.
            var texture = ArtKit.Texture(Size, Size, c => Draw(c, look.Pattern, a, b), name, new ArtRecipe("DecorationArt", 1, $"{look.Pattern}|{look.Base}|{look.Accent}"));
            // Rooms tile the picture, so coordinates past its edge must start over.
            texture.WrapMode = WrapMode.Repeat;
            return Sprite.Create(texture, new Rect(0, 0, Size, Size), new System.Numerics.Vector2(0.5f, 0.5f), Size, name);
        })).Value;
    }

    /// <summary>Draws the picture of every look in <paramref name="catalogue"/>.</summary>
    public static void DrawAhead(DecorationCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var item in catalogue.Slots.Values.SelectMany(items => items))
        {
            // The returned sprite is dropped on purpose: the call is made for the entry it leaves
            // in the dictionary. A look shared by several items costs just a lookup after the
            // first.
            if (item.Look is { } look) Picture(look);
            if (item.Look2 is { } look2) Picture(look2);
        }
    }

    private static void Draw(SKCanvas c, string pattern, Color a, Color b)
    {
        var full = new SKRect(0, 0, Size, Size);
        // The base colour covers everything first. "plain" has no case below and is finished here,
        // as is a name the switch doesn't know.
        c.Clear(a.Sk());
        switch (pattern)
        {
            case "stripes": c.Stripes(full, 32, 14, b); break;
            case "checks": c.Checker(full, 32, a, b); break;
            case "dots": c.Dots(full, 32, 7, b); break;
            case "flowers": Flowers(c, b); break;
            case "bricks": Bricks(c, b); break;
            case "planks": Planks(c, b); break;
            case "waves": Waves(c, b); break;
            case "stars": Repeat(c, 64, (x, y) => Star(c, x, y, 12, b)); break;
            case "hearts": Repeat(c, 64, (x, y) => Heart(c, x, y, 12, b)); break;
            case "grid": Grid(c, b); break;
            // Radii run 60, 44, 28, 12, largest first so that each smaller disc stays visible. The
            // remainders by 32 are 28, 12, 28, 12, giving base, accent, base, accent; the
            // outermost disc therefore merges with the background.
            case "rings": for (var r = 60f; r > 6; r -= 16) c.Circle(64, 64, r, r % 32 < 16 ? b : a); break;
            case "marble": Marble(c, b); break;
            case "scales": Repeat(c, 32, (x, y) => c.Circle(x, y, 14, b, a, 3)); break;
            case "sunset": Sunset(c, a, b); break;
            case "night": Night(c, b); break;
            case "garden": Garden(c, b); break;
            case "snow": Snow(c, b); break;
        }
    }

    private static void Repeat(SKCanvas c, int step, Action<float, float> at)
    {
        // Centres start half a step in: step 64 gives 32, 96 and 160, the last lying past the far
        // edge. No centre lies before the near edge, so a motif must reach no further than half a
        // step or it is cut at the left and top seams.
        for (var y = step / 2; y < Size + step; y += step)
            for (var x = step / 2; x < Size + step; x += step) at(x, y);
    }

    private static void Flowers(SKCanvas c, Color petal)
    {
        Repeat(c, 64, (x, y) =>
        {
            for (var k = 0; k < 5; k++)
            {
                var angle = k * MathF.Tau / 5f;
                c.Circle(x + 9 * MathF.Cos(angle), y + 9 * MathF.Sin(angle), 7, petal);
            }
            // Drawn after the petals, so it covers the place where they meet.
            c.Circle(x, y, 5, Color.FromHex("#FFD166"));
        });
    }

    private static void Bricks(SKCanvas c, Color mortar)
    {
        using var line = ArtKit.Stroke(mortar, 4);
        for (var row = 0; row < 4; row++)
        {
            var y = row * 32f;
            c.DrawLine(0, y, Size, y, line);
            var shift = row % 2 == 0 ? 0f : 32f;
            // Odd rows shift by half a brick: joints at 0, 64, 128, then 32, 96. Including 128
            // matters: the edge cuts the stroke at 0 in half, and the one at 128 supplies the
            // other half in the neighbouring copy.
            for (var x = shift; x <= Size; x += 64) c.DrawLine(x, y, x, y + 32, line);
        }
    }

    private static void Planks(SKCanvas c, Color joint)
    {
        using var line = ArtKit.Stroke(joint, 3);
        using var grain = ArtKit.Stroke(joint.WithAlpha(0.35f), 2);
        for (var row = 0; row < 4; row++)
        {
            var y = row * 32f;
            c.DrawLine(0, y, Size, y, line);
            // Scatters the end joints without randomness: rows 0 to 3 cut at 20, 73, 126 and 51.
            var cut = (row * 53 + 20) % Size;
            c.DrawLine(cut, y, cut, y + 32, line);
            c.DrawLine(10, y + 14, 70, y + 17, grain);
        }
    }

    private static void Waves(SKCanvas c, Color wave)
    {
        using var line = ArtKit.Stroke(wave, 6);
        for (var y = 16f; y < Size; y += 32)
        {
            using var path = new SKPath();
            path.MoveTo(0, y);
            // Control points alternate 12 above and 12 below the line, above first. Four segments
            // make two full waves, so the curve leaves the right edge at the height and slope with
            // which it enters the left.
            for (var x = 0f; x < Size; x += 32) path.QuadTo(x + 16, y + (x % 64 == 0 ? -12 : 12), x + 32, y);
            c.DrawPath(path, line);
        }
    }

    private static void Star(SKCanvas c, float x, float y, float r, Color fill)
    {
        Span<SKPoint> points = stackalloc SKPoint[10];
        for (var k = 0; k < 10; k++)
        {
            // Starts at the top, since y grows downwards, and steps 36 degrees, alternating outer
            // tips and inner notches.
            var angle = -MathF.PI / 2 + k * MathF.PI / 5;
            var radius = k % 2 == 0 ? r : r * 0.45f;
            points[k] = new SKPoint(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
        }
        c.Polygon(points, fill);
    }

    private static void Heart(SKCanvas c, float x, float y, float r, Color fill)
    {
        c.Circle(x - r * 0.5f, y - r * 0.3f, r * 0.55f, fill);
        c.Circle(x + r * 0.5f, y - r * 0.3f, r * 0.55f, fill);
        // The triangle closes the two lobes into a point. For r = 12 it runs from 12.24 either
        // side of the centre down to 12 below it.
        c.Polygon([new SKPoint(x - r * 1.02f, y - r * 0.1f), new SKPoint(x + r * 1.02f, y - r * 0.1f), new SKPoint(x, y + r)], fill);
    }

    private static void Grid(SKCanvas c, Color tile)
    {
        // Integer division gives the cell's column and row. Cells whose sum is 0, 3 or 6 keep the
        // base colour, which leaves diagonal gaps: 10 of the 16 cells get a tile.
        for (var y = 0; y < Size; y += 32)
            for (var x = 0; x < Size; x += 32)
                if ((x / 32 + y / 32) % 3 != 0) c.RoundRect(new SKRect(x + 3, y + 3, x + 29, y + 29), 5, tile);
    }

    private static void Marble(SKCanvas c, Color vein)
    {
        using var line = ArtKit.Stroke(vein, 2);
        for (var k = 0; k < 4; k++)
        {
            using var path = new SKPath();
            path.MoveTo(0, 10 + k * 34);
            // The control heights grow by 30 and 26 per vein while the ends grow by 34, so the
            // veins crowd together in the middle instead of running parallel.
            path.CubicTo(40, k * 30, 80, 40 + k * 26, Size, 16 + k * 34);
            c.DrawPath(path, line);
        }
    }

    private static void Sunset(SKCanvas c, Color sky, Color hills)
    {
        c.VerticalGradient(new SKRect(0, 0, Size, Size), sky, Color.FromHex("#FFE0A3"));
        c.Circle(64, 84, 26, Color.FromHex("#FFF3B0"));
        // The hills come after the sun because they must hide its lower part: it reaches down to
        // 110, and their crests stand at 90 and 96.
        c.Ellipse(new SKRect(-40, 90, 90, 170), hills);
        c.Ellipse(new SKRect(50, 96, 180, 170), hills);
    }

    private static void Night(SKCanvas c, Color light)
    {
        c.Circle(88, 36, 18, light);
        foreach (var (x, y) in new[] { (20, 20), (44, 60), (100, 90), (30, 100), (70, 110), (112, 14) }) c.Circle(x, y, 2.5f, light);
    }

    private static void Garden(SKCanvas c, Color leaf)
    {
        c.Ellipse(new SKRect(-20, 80, 150, 170), leaf);
        foreach (var x in new[] { 24f, 64f, 104f })
        {
            c.FillRect(new SKRect(x - 3, 60, x + 3, 96), Color.FromHex("#8A5A2E"));
            // The crown reaches down to 70 and is drawn over the trunk, which starts at 60, so no
            // gap shows between them.
            c.Circle(x, 54, 16, leaf);
        }
        c.Circle(24, 22, 12, Color.FromHex("#FFE28A"));
    }

    private static void Snow(SKCanvas c, Color flake)
    {
        c.Ellipse(new SKRect(-20, 96, 150, 170), flake);
        foreach (var (x, y) in new[] { (14, 18), (40, 44), (74, 22), (104, 52), (26, 76), (90, 84), (60, 64) }) c.Circle(x, y, 4, flake);
    }

    /// <summary>
    /// Sprites already handed out are left alone; the next request for a look draws it anew.
    /// </summary>
    [ResetStatics]
    private static void ResetPictures() => s_pictures.Clear();
}
