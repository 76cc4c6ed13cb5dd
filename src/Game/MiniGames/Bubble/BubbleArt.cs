using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The bubble game's pictures: a glossy bubble per colour word, its row-and-column bonus (the bubble with a cross of
/// arrows), the burst and the board's back. A shape is drawn a little smaller than its cell.
/// </summary>
public static class BubbleArt
{
    /// <summary>World size of one cell.</summary>
    public const float CellWorld = 0.7f;

    private const int Pixels = 128;
    private static readonly Color Unknown = Color.FromHex("#B0B0B0");

    private static readonly Dictionary<string, Color> Colours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Red"] = Color.FromHex("#F0545C"),
        ["Blue"] = Color.FromHex("#3D8BFD"),
        ["Green"] = Color.FromHex("#3CC47C"),
        ["Yellow"] = Color.FromHex("#FFC83D"),
        ["Purple"] = Color.FromHex("#A66CFF"),
        ["Orange"] = Color.FromHex("#FF8A3D"),
    };

    private static readonly ArtCatalogue Catalogue = Build();

    /// <summary>The burst effect.</summary>
    public static Sprite BurstSprite => Catalogue.Sprite("burst");

    /// <summary>The board's back (256 pixels, stretched by the scene).</summary>
    public static Sprite BoardSprite => Catalogue.Sprite("board");

    /// <summary>The picture of a shape of a colour word, ordinary or bonus; an unknown colour is grey.</summary>
    public static Sprite Shape(string colourWord, bool bonus)
    {
        ArgumentNullException.ThrowIfNull(colourWord);
        var word = Colours.ContainsKey(colourWord) ? colourWord.ToUpperInvariant() : "?";
        return Catalogue.Sprite(Key(word, bonus));
    }

    /// <summary>The colour of a colour word (grey when unknown).</summary>
    public static Color ColourOf(string colourWord) => Colours.GetValueOrDefault(colourWord, Unknown);

    private static string Key(string word, bool bonus) => bonus ? "bonus-" + word : "bubble-" + word;

    private static ArtCatalogue Build()
    {
        var catalogue = new ArtCatalogue("Bubble")
            .AddSprite("burst", () => ArtKit.Sprite(Pixels, Pixels, Burst, "burst", Pixels / CellWorld))
            .AddSprite("board", () => ArtKit.Sprite(256, 256, c => c.RoundRect(new SKRect(4, 4, 252, 252), 28, Color.white.WithAlpha(0.85f), Ink.WithAlpha(0.25f), 6), "board"));
        foreach (var (word, colour) in Colours.Select(p => (p.Key.ToUpperInvariant(), p.Value)).Append(("?", Unknown)))
        {
            foreach (var bonus in new[] { false, true })
            {
                var key = Key(word, bonus);
                catalogue.AddSprite(key, () => ArtKit.Sprite(Pixels, Pixels, c => Bubble(c, colour, bonus), key, Pixels / CellWorld * 1.08f));
            }
        }
        return catalogue;
    }

    private static void Bubble(SKCanvas c, Color colour, bool bonus)
    {
        c.RadialGradient(58, 56, 60, Color.Lerp(colour, Color.white, 0.45f), colour);
        using (var rim = ArtKit.Stroke(Color.Lerp(colour, Ink, 0.35f), 5f)) c.DrawCircle(64, 64, 58, rim);
        c.Ellipse(new SKRect(34, 24, 66, 44), Color.white.WithAlpha(0.75f));
        if (!bonus) return;
        using var arrow = ArtKit.Stroke(Color.white, 9f);
        c.DrawLine(26, 64, 102, 64, arrow);
        c.DrawLine(64, 26, 64, 102, arrow);
        c.Polygon([new SKPoint(14, 64), new SKPoint(32, 50), new SKPoint(32, 78)], Color.white);
        c.Polygon([new SKPoint(114, 64), new SKPoint(96, 50), new SKPoint(96, 78)], Color.white);
        c.Polygon([new SKPoint(64, 14), new SKPoint(50, 32), new SKPoint(78, 32)], Color.white);
        c.Polygon([new SKPoint(64, 114), new SKPoint(50, 96), new SKPoint(78, 96)], Color.white);
    }

    private static void Burst(SKCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            c.Circle(64 + 44 * MathF.Cos(a), 64 + 44 * MathF.Sin(a), 9, Color.white.WithAlpha(0.9f));
        }
        using var ring = ArtKit.Stroke(Color.white.WithAlpha(0.8f), 6f);
        c.DrawCircle(64, 64, 30, ring);
    }
}
