/*
 * Draws the menu's pictures in code and registers them by name in one static catalogue. Make hands
 * each tile's name, card colour and drawing method to Tile, which wraps them in a callback that
 * paints the shadow, the card and then the drawing. The tile drawings share one 256 by 256 pixel
 * space and depend on paint order, since later shapes cover earlier ones. The store badge bypasses
 * Tile and uses its own 96 by 96 space.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Menu;

/// <summary>The menu's pictures: one drawing per tile on a coloured card, and the store badge.</summary>
internal static class MenuArt
{
    private const int Size = 256;

    /// <summary>
    /// Ink and White stay above Catalogue because static initialisers run in textual order; a
    /// drawing run while the catalogue is being built would otherwise find them unset.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#2E2440");
    private static readonly Color White = Color.white;

    public static ArtCatalogue Catalogue { get; } = Make();

    private static ArtCatalogue Make()
    {
        var catalogue = new ArtCatalogue("MiniGame");
        Tile(catalogue, "drawLines", "#7FD1AE", DrawLines);
        Tile(catalogue, "cars", "#8AB6F9", Cars);
        Tile(catalogue, "birds", "#9FDCF5", Birds);
        Tile(catalogue, "archer", "#F7C59F", Archer);
        Tile(catalogue, "2048", "#F3D27A", Twenty48);
        Tile(catalogue, "dunkBall", "#F59E7D", DunkBall);
        Tile(catalogue, "ticTacToe", "#C8B6F2", TicTacToe);
        Tile(catalogue, "bricks", "#F48FB1", Bricks);
        Tile(catalogue, "bubbles", "#90CAF9", Bubbles);
        Tile(catalogue, "clocks", "#FFE082", Clocks);
        Tile(catalogue, "tapJump", "#A5D6A7", TapJump);
        Tile(catalogue, "circle", "#CE93D8", Circle);
        Tile(catalogue, "ski", "#E1F5FE", Ski);
        Tile(catalogue, "space", "#3F3D6B", Space);
        Tile(catalogue, "stickBridge", "#FFCC80", StickBridge);
        Tile(catalogue, "snake", "#B2DFDB", Snake);
        Tile(catalogue, "coloring", "#FFF3E0", Coloring);
        catalogue.AddSprite("store", () => ArtKit.Sprite(96, 96, Store, "store"));
        return catalogue;
    }

    /// <summary>
    /// The name serves both as catalogue key and as sprite name. The card spans 8 to 248 and
    /// nothing here clips the drawing to it, so each drawing method has to keep its own coordinates
    /// inside.
    /// </summary>
    private static void Tile(ArtCatalogue catalogue, string name, string background, Action<SKCanvas> draw) =>
        catalogue.AddSprite(name, () => ArtKit.Sprite(Size, Size, c =>
        {
            // Painted before the card and set lower, 14 to 250 against 8 to 248, so that it shows
            // along the bottom edge.
            c.SoftShadow(new SKRect(10, 14, 246, 250), 40, 8, Ink.WithAlpha(0.25f));
            c.RoundRect(new SKRect(8, 8, 248, 248), 40, Color.FromHex(background), Ink, 6);
            draw(c);
        }, name));

    private static void DrawLines(SKCanvas c)
    {
        using var p = ArtKit.Stroke(Color.FromHex("#2E7D5B"), 14);
        c.DrawLine(60, 190, 130, 110, p);
        c.DrawLine(130, 110, 196, 160, p);
        // The dots come after the lines to cover their ends. The fourth, at (196, 70), has no line
        // to it, so the path looks half drawn.
        foreach (var (x, y) in new[] { (60f, 190f), (130f, 110f), (196f, 160f), (196f, 70f) }) c.Circle(x, y, 20, White, Ink, 5);
    }

    private static void Cars(SKCanvas c)
    {
        c.RoundRect(new SKRect(92, 50, 164, 206), 22, Color.FromHex("#E53935"), Ink, 6);
        c.RoundRect(new SKRect(104, 80, 152, 116), 8, Color.FromHex("#BBDEFB"));
        c.RoundRect(new SKRect(104, 150, 152, 180), 8, Color.FromHex("#BBDEFB"));
        using var p = ArtKit.Stroke(White, 8);
        c.DrawLine(48, 40, 48, 216, p);
        c.DrawLine(208, 40, 208, 216, p);
    }

    /// <summary>
    /// The pupil sits 4 pixels right of the eye's centre, so the bird looks toward its beak. The
    /// beak starts at x 186, inside the body's right edge at 192, which leaves no gap between them.
    /// </summary>
    private static void Birds(SKCanvas c)
    {
        c.Circle(128, 128, 64, Color.FromHex("#FFD54F"), Ink, 6);
        c.Circle(150, 110, 14, White, Ink, 4);
        c.Circle(154, 110, 6, Ink);
        c.Polygon([new SKPoint(186, 124), new SKPoint(220, 134), new SKPoint(186, 146)], Color.FromHex("#FF7043"), Ink, 4);
        c.Ellipse(new SKRect(78, 128, 130, 160), Color.FromHex("#FFB300"));
    }

    private static void Archer(SKCanvas c)
    {
        using var bow = ArtKit.Stroke(Color.FromHex("#8D6E63"), 12);
        // Skia measures angles clockwise from the right, so -70 with a sweep of 140 runs to +70
        // and the bow bulges to the right, the way the arrow points.
        c.DrawArc(new SKRect(60, 50, 160, 206), -70, 140, false, bow);
        using var line = ArtKit.Stroke(Ink, 5);
        c.DrawLine(94, 58, 94, 198, line);
        c.DrawLine(80, 128, 210, 128, line);
        c.Polygon([new SKPoint(210, 116), new SKPoint(232, 128), new SKPoint(210, 140)], Ink);
    }

    /// <summary>
    /// The four squares reuse the tile colours of the values 2, 8, 32 and 2048 in TileArt, so a
    /// palette change there needs repeating here. The text is painted last because it crosses all
    /// four.
    /// </summary>
    private static void Twenty48(SKCanvas c)
    {
        c.RoundRect(new SKRect(40, 40, 124, 124), 14, Color.FromHex("#EEE4DA"));
        c.RoundRect(new SKRect(132, 40, 216, 124), 14, Color.FromHex("#F2B179"));
        c.RoundRect(new SKRect(40, 132, 124, 216), 14, Color.FromHex("#F67C5F"));
        c.RoundRect(new SKRect(132, 132, 216, 216), 14, Color.FromHex("#EDC22E"));
        c.CenteredText("2048", 128, 128, 58, Ink, bold: true, White, 8);
    }

    // The dunk ball game as it plays: a sprinkled donut flying through the gap of a candy pillar, a coin in the gap.
    private static void DunkBall(SKCanvas c)
    {
        var pillar = Color.FromHex("#FFF3F8");
        using var stripe = ArtKit.Stroke(Color.FromHex("#F25F5C"), 9);
        // The pillar's two pieces leave a gap from 92 to 170; the coin's y of 131 is its middle,
        // so moving either edge means moving the coin.
        foreach (var (top, bottom) in new[] { (14f, 92f), (170f, 242f) })
        {
            var body = new SKRect(156, top, 204, bottom);
            c.RoundRect(body, 8, pillar, Ink, 5);
            c.Save();
            c.ClipRect(body);
            // Stripes start 20 above the piece because each falls 18 on its way across; starting
            // at the top would leave a bare corner. The clip trims what sticks out.
            for (var y = top - 20; y < bottom; y += 26) c.DrawLine(158, y, 202, y + 18, stripe);
            // The clip has to end here, since the cap below is 8 pixels wider than the body on
            // each side and would be cut off.
            c.Restore();
            // The cap goes on the end facing the gap: 76 to 92 on the upper piece, 170 to 186 on
            // the lower. The test against 14 tells the pieces apart and must match the first top
            // value in the loop's list.
            c.RoundRect(new SKRect(148, top == 14f ? bottom - 16 : top, 212, top == 14f ? bottom : top + 16), 6, Color.FromHex("#8E6CEF"), Ink, 4);
        }
        c.Circle(180, 131, 16, Color.FromHex("#F5C518"), Color.FromHex("#B8860B"), 4);
        c.Circle(88, 140, 50, Color.FromHex("#E0A96D"), Ink, 6);
        c.Circle(88, 136, 41, Color.FromHex("#F78FB3"));
        Color[] sprinkles = [White, Color.FromHex("#6FD3F7"), Color.FromHex("#FFE066"), Color.FromHex("#7BE495")];
        for (var i = 0; i < 12; i++)
        {
            // Steps of 2.4 radians, about 137 degrees, scatter the sprinkles instead of lining
            // them up. The radius cycles through 26, 31 and 36, which keeps their centres between
            // the hole and the icing's edge at 41.
            var angle = i * 2.4f;
            var r = 26f + i % 3 * 5f;
            using var sprinkle = ArtKit.Stroke(sprinkles[i % sprinkles.Length], 5);
            var (x, y) = (88 + r * MathF.Cos(angle), 136 + r * MathF.Sin(angle));
            c.DrawLine(x - 4, y - 3, x + 4, y + 3, sprinkle);
        }
        // Filled with the card's own background colour so that it reads as a hole; it has to
        // change together with the colour given in Make.
        c.Circle(88, 140, 15, Color.FromHex("#F59E7D"), Color.FromHex("#E0A96D"), 4);
    }

    private static void TicTacToe(SKCanvas c)
    {
        using var grid = ArtKit.Stroke(Ink, 8);
        // Lines at 100 and 156 make cells of 56 pixels, centred at 72, 128 and 184; the marks
        // below are placed on those centres along the diagonal.
        foreach (var v in new[] { 100f, 156f })
        {
            c.DrawLine(v, 44, v, 212, grid);
            c.DrawLine(44, v, 212, v, grid);
        }
        using var x = ArtKit.Stroke(Color.FromHex("#E53935"), 12);
        c.DrawLine(56, 56, 88, 88, x);
        c.DrawLine(88, 56, 56, 88, x);
        using var o = ArtKit.Stroke(Color.FromHex("#1E88E5"), 12);
        c.DrawCircle(128, 128, 16, o);
        c.DrawLine(168, 168, 200, 200, x);
        c.DrawLine(200, 168, 168, 200, x);
    }

    private static void Bricks(SKCanvas c)
    {
        string[] colours = ["#EF5350", "#FFA726", "#66BB6A", "#42A5F5"];
        // Bricks are 52 by 24 on a pitch of 60 by 30, leaving gaps of 8 and 6. The colour is
        // picked by row, so there must be at least as many colours as rows.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 3; col++)
                c.RoundRect(new SKRect(40 + col * 60, 40 + row * 30, 92 + col * 60, 64 + row * 30), 6, Color.FromHex(colours[row]));
        c.Circle(128, 184, 14, White, Ink, 4);
        c.RoundRect(new SKRect(86, 208, 170, 222), 6, Ink);
    }

    private static void Bubbles(SKCanvas c)
    {
        string[] colours = ["#E91E63", "#FFC107", "#4CAF50", "#2196F3", "#9C27B0", "#FF5722"];
        for (var i = 0; i < 6; i++)
        {
            var x = 72 + i % 3 * 56;
            // The integer division gives the row, so it must come before the multiplication. Odd
            // bubbles hang 12 lower: number 3 lands at 96 + 64 + 12 = 172, number 4 beside it at
            // 160.
            var y = 96 + i / 3 * 64 + (i % 2 == 0 ? 0 : 12);
            c.Circle(x, y, 26, Color.FromHex(colours[i]), Ink, 4);
            c.Circle(x - 8, y - 8, 7, White.WithAlpha(0.8f));
        }
    }

    private static void Clocks(SKCanvas c)
    {
        c.Circle(128, 128, 80, White, Ink, 8);
        using var hand = ArtKit.Stroke(Ink, 10);
        c.DrawLine(128, 128, 128, 72, hand);
        c.DrawLine(128, 128, 170, 146, hand);
        // Painted last to cover the point where both hands meet.
        c.Circle(128, 128, 10, Color.FromHex("#E53935"));
    }

    private static void TapJump(SKCanvas c)
    {
        c.RoundRect(new SKRect(40, 196, 216, 216), 8, Color.FromHex("#6D4C41"));
        c.RoundRect(new SKRect(100, 70, 156, 126), 14, Color.FromHex("#5C6BC0"), Ink, 5);
        using var arc = ArtKit.Stroke(White, 6);
        // From 200 degrees clockwise through 340, the arc passes over the top of its oval and
        // peaks at y 60, just above the block, to suggest a jump.
        c.DrawArc(new SKRect(60, 60, 200, 240), 200, 140, false, arc);
    }

    private static void Circle(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(White, 18);
        c.DrawCircle(128, 128, 72, ring);
        // 56 is the ring's centre 128 minus its radius 72, which puts the ball on the middle of
        // the stroke; a new radius needs a new y here.
        c.Circle(128, 56, 18, Color.FromHex("#FFEB3B"), Ink, 5);
    }

    private static void Ski(SKCanvas c)
    {
        c.Polygon([new SKPoint(60, 200), new SKPoint(96, 120), new SKPoint(132, 200)], Color.FromHex("#43A047"), Ink, 5);
        c.Polygon([new SKPoint(130, 180), new SKPoint(170, 90), new SKPoint(210, 180)], Color.FromHex("#2E7D32"), Ink, 5);
        c.Circle(120, 70, 18, Color.FromHex("#E53935"), Ink, 4);
        using var ski = ArtKit.Stroke(Ink, 8);
        c.DrawLine(90, 110, 150, 96, ski);
    }

    private static void Space(SKCanvas c)
    {
        // The stars go down first so that the rocket covers those behind it.
        c.Dots(new SKRect(24, 24, 232, 232), 36, 3, White.WithAlpha(0.8f));
        c.Polygon([new SKPoint(128, 50), new SKPoint(168, 180), new SKPoint(128, 160), new SKPoint(88, 180)], Color.FromHex("#ECEFF1"), Ink, 5);
        c.Circle(128, 112, 14, Color.FromHex("#4FC3F7"));
        // The hull's lower edge is notched up to y 160 at the centre, so the flame, starting at
        // 170, hangs just beneath it.
        c.Polygon([new SKPoint(112, 170), new SKPoint(144, 170), new SKPoint(128, 214)], Color.FromHex("#FF7043"));
    }

    private static void StickBridge(SKCanvas c)
    {
        c.RoundRect(new SKRect(30, 150, 92, 236), 4, Ink);
        c.RoundRect(new SKRect(168, 150, 210, 236), 4, Ink);
        c.Circle(194, 150, 5, Color.FromHex("#E53935"));
        using var stick = ArtKit.Stroke(Color.FromHex("#5D4037"), 8);
        // The stick reaches 4 pixels onto each pillar, 88 to 172 across a gap from 92 to 168, so
        // that it looks supported at both ends.
        c.DrawLine(88, 148, 172, 148, stick);
        c.RoundRect(new SKRect(58, 108, 82, 148), 6, Color.FromHex("#37474F"));
        c.Circle(70, 98, 14, Color.FromHex("#37474F"));
    }

    private static void Snake(SKCanvas c)
    {
        // Centres are about 31 pixels apart with a radius of 20, so the circles overlap into one
        // body, and the last, upper right one lies on top.
        for (var i = 0; i < 5; i++) c.Circle(70 + i * 28, 170 - i * 14, 20, Color.FromHex("#43A047"), Ink, 4);
        c.RoundRect(new SKRect(60, 50, 120, 100), 10, Color.FromHex("#FF7043"), Ink, 5);
        c.CenteredText("5", 90, 76, 36, White, bold: true);
        c.RoundRect(new SKRect(136, 50, 196, 100), 10, Color.FromHex("#42A5F5"), Ink, 5);
        c.CenteredText("3", 166, 76, 36, White, bold: true);
    }

    private static void Coloring(SKCanvas c)
    {
        c.RoundRect(new SKRect(50, 56, 190, 206), 10, White, Ink, 5);
        c.Circle(104, 110, 26, Color.FromHex("#F06292"));
        c.Circle(142, 150, 22, Color.FromHex("#64B5F6"));
        // The slanted bar comes last because its lower end lies across the page's right edge.
        c.Polygon([new SKPoint(180, 200), new SKPoint(222, 110), new SKPoint(236, 118), new SKPoint(194, 208)], Color.FromHex("#FFB300"), Ink, 4);
    }

    private static void Store(SKCanvas c)
    {
        c.RoundRect(new SKRect(4, 4, 92, 92), 22, Color.FromHex("#6FA8F5"), Ink, 4);
        // The triangle spans x 38 to 70, right of the middle by its bounds, but its centroid is
        // near 48.7, so it looks centred on the 96 pixel badge.
        c.Polygon([new SKPoint(38, 28), new SKPoint(38, 68), new SKPoint(70, 48)], White);
    }
}
