/*
 * Draws the cars game's sprites in code with SkiaSharp. Build registers each picture under a
 * string key, with a delegate that gives ArtKit.Sprite a pixel size, a draw method and a scale;
 * CarsScene fetches pictures by those keys, so a renamed key must change there too. The draw
 * methods keep no state: each paints only the canvas it is given, in pixels with y growing
 * downward, later shapes over earlier ones. Static fields initialise in textual order and Build
 * loops over TrafficColours, so that array must stay declared above Catalogue.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>
/// The cars game's pictures, seen from above: the road with its three lanes, the player's car (and its burnt look),
/// the traffic, a coin, the flames of a crash and four explosions.
/// </summary>
public static class CarsArt
{
    /// <summary>Pixels per world unit of the game's pictures.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>World size of the road's picture.</summary>
    public const float RoadWidth = 5.7f, RoadHeight = 10f;

    private const int RoadPixelsWide = 285, RoadPixelsHigh = 500;
    /// <summary>
    /// Comes to 500 / 10 = 50 pixels per unit, half the scale of the other pictures. The width has
    /// to agree with it: 285 / 50 = 5.7, which is RoadWidth.
    /// </summary>
    private const float RoadPpu = RoadPixelsHigh / RoadHeight;

    /// <summary>Body colours of the traffic cars, in template order.</summary>
    public static readonly Color[] TrafficColours = [Color.FromHex("#4F8DF7"), Color.FromHex("#43B581"), Color.FromHex("#9B6BDB")];

    private static readonly Color Asphalt = Color.FromHex("#4A4E5A"), Kerb = Color.FromHex("#E8E2D0"), Grass = Color.FromHex("#6CC15C");
    private static readonly Color PlayerBody = Color.FromHex("#F2545B"), Glass = Color.FromHex("#BFE6FF"), Tyre = Color.FromHex("#22222A");

    /// <summary>The game's catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = Build();

    private static ArtCatalogue Build()
    {
        var catalogue = new ArtCatalogue("Cars")
            .AddSprite("road", () => ArtKit.Sprite(RoadPixelsWide, RoadPixelsHigh, Road, "road", RoadPpu))
            .AddSprite("player", () => ArtKit.Sprite(90, 140, c => Car(c, PlayerBody, false), "player", PixelsPerUnit))
            .AddSprite("burnt", () => ArtKit.Sprite(90, 140, Burnt, "burnt", PixelsPerUnit))
            .AddSprite("coin", () => ArtKit.Sprite(80, 80, Coin, "coin", PixelsPerUnit))
            .AddSprite("fire", () => ArtKit.Sprite(120, 120, Fire, "fire", PixelsPerUnit))
            .AddSprite("arrowLeft", () => ArtKit.Sprite(96, 96, c => Arrow(c, true), "arrowLeft", PixelsPerUnit))
            .AddSprite("arrowRight", () => ArtKit.Sprite(96, 96, c => Arrow(c, false), "arrowRight", PixelsPerUnit))
            .AddSprite("light", () => ArtKit.Sprite(24, 24, c => c.Circle(12, 12, 10, Color.white), "light", PixelsPerUnit));
        // The array index becomes the key, traffic0 to traffic2, and CarsScene's templates name
        // all three, so removing or reordering colours changes what those templates show.
        for (var i = 0; i < TrafficColours.Length; i++)
        {
            var colour = TrafficColours[i];
            catalogue.AddSprite($"traffic{i}", () => ArtKit.Sprite(90, 140, c => Car(c, colour, true), $"traffic{i}", PixelsPerUnit));
        }
        for (var i = 0; i < 4; i++)
        {
            // A for loop has one variable shared by every lambda made in it; the copy gives each
            // delegate its own kind, whenever it runs.
            var k = i;
            catalogue.AddSprite($"blast{i}", () => ArtKit.Sprite(200, 200, c => Blast(c, k), $"blast{k}", PixelsPerUnit));
        }
        return catalogue;
    }

    private static void Road(SKCanvas c)
    {
        c.Clear(Grass.Sk());
        const float Edge = 22f;
        using (var asphalt = ArtKit.Fill(Asphalt)) c.DrawRect(new SKRect(Edge, 0, RoadPixelsWide - Edge, RoadPixelsHigh), asphalt);
        // Kerbs striped in red and white, five stripes a picture so the copies meet without a seam.
        for (var k = 0; k < 10; k++)
        {
            var colour = k % 2 == 0 ? Kerb : Color.FromHex("#D9534F");
            using var paint = ArtKit.Fill(colour);
            // Ten blocks of 50 pixels fill the 500 exactly. The first is light and the last red,
            // so the alternation carries on into the next copy of the picture.
            c.DrawRect(new SKRect(Edge - 8, k * 50f, Edge, k * 50f + 50f), paint);
            c.DrawRect(new SKRect(RoadPixelsWide - Edge, k * 50f, RoadPixelsWide - Edge + 8, k * 50f + 50f), paint);
        }
        using var dash = ArtKit.Fill(Kerb);
        // The picture's middle is 142.5, so the lines stand at 100.5 and 184.5. At 50 pixels per
        // unit that is 0.84 either side of centre, about halfway between the lanes at 0 and ±1.75.
        foreach (var x in new[] { RoadPixelsWide / 2f - 42f, RoadPixelsWide / 2f + 42f })
        {
            // Each dash covers 50 of every 100 pixels. The height is a multiple of 100, so the
            // last gap of 30 and the next copy's first 20 make the usual 50.
            for (var y = 0f; y < RoadPixelsHigh; y += 100f) c.DrawRect(new SKRect(x - 3, y + 20, x + 3, y + 70), dash);
        }
    }

    // A car pointing up the picture; traffic drives up the road too, so it shows its roof the same way.
    private static void Car(SKCanvas c, Color body, bool traffic)
    {
        // Tyres go down first so that the body hides their inner halves: the left pair spans x 8
        // to 20 and the body starts at 14, leaving 6 pixels showing on each side.
        foreach (var (x, y) in new[] { (8f, 22f), (70f, 22f), (8f, 98f), (70f, 98f) }) c.RoundRect(new SKRect(x, y, x + 12, y + 26), 4, Tyre);
        c.RoundRect(new SKRect(14, 6, 76, 134), 22, body, Ink, 4);
        c.RoundRect(new SKRect(22, 30, 68, 56), 8, Glass, Ink, 3);
        c.RoundRect(new SKRect(24, 96, 66, 116), 6, Glass.WithAlpha(0.8f), Ink, 3);
        c.RoundRect(new SKRect(24, 60, 66, 92), 8, body.WithAlpha(0.85f));
        if (traffic)
        {
            // Small y is the front of the car, so y 128 puts these red lamps at the rear, while
            // the player's pale lamps sit at y 12.
            c.Circle(26, 128, 5, Color.FromHex("#FF4D4D"));
            c.Circle(64, 128, 5, Color.FromHex("#FF4D4D"));
        }
        else
        {
            using var stripe = ArtKit.Fill(Color.white.WithAlpha(0.8f));
            c.DrawRect(new SKRect(41, 6, 49, 134), stripe);
            c.Circle(26, 12, 5, Color.FromHex("#FFF3B0"));
            c.Circle(64, 12, 5, Color.FromHex("#FFF3B0"));
        }
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        // Both directions are one triangle mirrored about x 48, the middle of the 96-pixel
        // picture.
        var (tip, back) = left ? (10f, 86f) : (86f, 10f);
        c.Polygon([new SKPoint(tip, 48), new SKPoint(back, 10), new SKPoint(back, 86)], Color.white, Ink.WithAlpha(0.35f), 4);
    }

    private static void Burnt(SKCanvas c)
    {
        // Reusing Car at the player's 90 × 140 size keeps the outline identical, so exchanging the
        // two sprites changes the look without shifting or resizing the car.
        Car(c, Color.FromHex("#3B3535"), false);
        c.Circle(45, 70, 22, Color.FromHex("#1E1A1A").WithAlpha(0.7f));
    }

    private static void Coin(SKCanvas c)
    {
        c.Circle(40, 40, 36, Gold, Color.FromHex("#B8860B"), 5);
        c.Circle(40, 40, 24, Color.FromHex("#FFE27A"));
        c.CenteredText("$", 40, 40, 36, Color.FromHex("#B8860B"), bold: true);
    }

    private static void Fire(SKCanvas c)
    {
        // The glow fades to zero alpha at radius 56, which ends inside the 120-pixel square, so no
        // hard edge shows around the flames.
        c.RadialGradient(60, 64, 56, Color.FromHex("#FFE066"), Color.FromHex("#FF6B35").WithAlpha(0f));
        c.Polygon([new SKPoint(30, 100), new SKPoint(44, 40), new SKPoint(60, 70), new SKPoint(72, 20), new SKPoint(92, 100)], Color.FromHex("#FF8C42"));
        c.Polygon([new SKPoint(44, 100), new SKPoint(56, 60), new SKPoint(64, 78), new SKPoint(76, 100)], Color.FromHex("#FFD23F"));
    }

    // Four bursts: each its own colours and number of spikes.
    private static void Blast(SKCanvas c, int kind)
    {
        var (outer, inner, spikes) = kind switch
        {
            0 => (Color.FromHex("#FF6B35"), Color.FromHex("#FFE066"), 10),
            1 => (Color.FromHex("#F25F5C"), Color.FromHex("#FFD23F"), 12),
            2 => (Color.FromHex("#FF9F1C"), Color.FromHex("#FFF3B0"), 8),
            _ => (Color.FromHex("#E63946"), Color.FromHex("#FFB703"), 14),
        };
        Span<SKPoint> star = stackalloc SKPoint[spikes * 2];
        for (var i = 0; i < star.Length; i++)
        {
            // Tips and notches alternate, so two points per spike share the full turn: 10 spikes
            // give 20 points, 18 degrees apart.
            var angle = MathF.PI * i / spikes;
            var r = i % 2 == 0 ? 96f : 52f;
            star[i] = new SKPoint(100 + r * MathF.Cos(angle), 100 + r * MathF.Sin(angle));
        }
        c.Polygon(star, outer, Ink.WithAlpha(0.4f), 3);
        // Radius 44 stays inside the notches at 52, so the bright core never breaks the star's
        // outline.
        c.Circle(100, 100, 44, inner);
        c.Circle(86, 90, 14, Color.white.WithAlpha(0.7f));
    }
}
