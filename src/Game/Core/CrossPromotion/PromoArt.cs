using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Core;

/// <summary>
/// The cross-promotion pictures, drawn once for the run when first asked for: an icon and a full page for each of
/// the four promoted apps, the page dots and the store buttons' backs.
/// </summary>
internal static class PromoArt
{
    // Every picture here is drawn from code alone, so its name is its whole recipe; raise the version to make them
    // all again without a code change.
    private static ArtRecipe Recipe => new("PromoArt", 1);

    private const int IconSize = 256;
    private const int PageWidth = 720;
    private const int PageHeight = 1040;

    /// <summary>The four promoted apps: name, call to action, store package, and the two colours of their pictures.</summary>
    public static readonly (string Name, string CallToAction, string Package, Color Back, Color Mark)[] Apps =
    [
        ("Bubble Bay", "Play free", "org.vorna.bubblebay", Sky, Teal),
        ("Star Sprint", "Run now", "org.vorna.starsprint", Night, Honey),
        ("Color Garden", "Paint it", "org.vorna.colorgarden", MintLight, Leaf),
        ("Puzzle Pals", "Try it", "org.vorna.puzzlepals", Lavender, Plum),
    ];

    /// <summary>
    /// The names of the home's cross-promotion pictures, one per app in order; the home reads the carousel's first
    /// page from the name.
    /// </summary>
    public static readonly string[] PictureNames = ["5", "12", "8", "1"];

    public static ArtCatalogue Catalogue { get; } = MakeCatalogue();

    /// <summary>The home's cross-promotion picture of app <paramref name="index"/> (0 to 3), named after its page.</summary>
    public static Sprite Picture(int index) => Catalogue.Sprite(PictureNames[index]);

    /// <summary>The icon of app <paramref name="index"/> (0 to 3).</summary>
    public static Sprite Icon(int index) => Catalogue.Sprite("icon" + index);

    /// <summary>The full page of app <paramref name="index"/> (0 to 3).</summary>
    public static Sprite Page(int index) => Catalogue.Sprite("page" + index);

    private static ArtCatalogue MakeCatalogue()
    {
        var catalogue = new ArtCatalogue("Promo")
            .AddSprite("dotOn", () => ArtKit.Sprite(48, 48, c => c.Circle(24, 24, 20, Coral, Ink, 3), "dotOn", Recipe))
            .AddSprite("dotOff", () => ArtKit.Sprite(32, 32, c => c.Circle(16, 16, 12, Cream, Ink, 3), "dotOff", Recipe))
            .AddSprite("button", () => ArtKit.Sprite(256, 96, c => c.RoundRect(new SKRect(3, 3, 253, 93), 44, Color.white, Ink, 5), "button", Recipe))
            .AddSprite("close", () => ArtKit.Sprite(128, 128, Close, "close", Recipe))
            .AddSprite("arrow", () => ArtKit.Sprite(128, 128, Arrow, "arrow", Recipe));
        for (var i = 0; i < Apps.Length; i++)
        {
            var index = i;
            catalogue.AddSprite("icon" + index, () => ArtKit.Sprite(IconSize, IconSize, c => IconArt(c, index), "icon" + index, Recipe));
            catalogue.AddSprite(PictureNames[index], () => ArtKit.Sprite(IconSize, IconSize, c => IconArt(c, index), PictureNames[index], Recipe));
            catalogue.AddSprite("page" + index, () => ArtKit.Sprite(PageWidth, PageHeight, c => PageArt(c, index), "page" + index, Recipe));
        }
        return catalogue;
    }

    private static void IconArt(SKCanvas c, int index)
    {
        var (_, _, _, back, mark) = Apps[index];
        c.RoundRect(new SKRect(8, 8, IconSize - 8, IconSize - 8), 56, back, Ink, 8);
        Mark(c, index, IconSize / 2f, IconSize / 2f, 70, mark);
    }

    private static void PageArt(SKCanvas c, int index)
    {
        var (name, callToAction, _, back, mark) = Apps[index];
        var card = new SKRect(16, 16, PageWidth - 16, PageHeight - 16);
        c.SoftShadow(card, 60, 14, Ink.WithAlpha(0.25f));
        c.RoundRect(card, 60, back, Ink, 8);
        c.Dots(new SKRect(40, 40, PageWidth - 40, 520), 60, 6, mark.WithAlpha(0.25f));
        c.Circle(PageWidth / 2f, 330, 190, Cream, Ink, 8);
        Mark(c, index, PageWidth / 2f, 330, 130, mark);
        var light = index == 1 ? Cream : Ink;
        c.CenteredText(name, PageWidth / 2f, 640, 84, light, bold: true);
        c.CenteredText("A new game from the makers of Vorna", PageWidth / 2f, 720, 32, light);
        c.RoundRect(new SKRect(160, 820, PageWidth - 160, 940), 60, Coral, Ink, 6);
        c.CenteredText(callToAction, PageWidth / 2f, 880, 54, Cream, bold: true);
    }

    // Each app's sign: bubbles, a star, a flower, a puzzle piece.
    private static void Mark(SKCanvas c, int index, float x, float y, float r, Color color)
    {
        switch (index)
        {
            case 0:
                c.Circle(x - r * 0.35f, y + r * 0.2f, r * 0.6f, color.WithAlpha(0.85f), Ink, r * 0.06f);
                c.Circle(x + r * 0.45f, y - r * 0.35f, r * 0.4f, color.WithAlpha(0.7f), Ink, r * 0.06f);
                c.Circle(x - r * 0.5f, y + r * 0.05f, r * 0.15f, Color.white.WithAlpha(0.8f));
                break;
            case 1:
                Span<SKPoint> star = stackalloc SKPoint[10];
                for (var k = 0; k < 10; k++)
                {
                    var angle = MathF.PI / 2 + k * MathF.PI / 5;
                    var radius = k % 2 == 0 ? r : r * 0.45f;
                    star[k] = new SKPoint(x + radius * MathF.Cos(angle), y - radius * MathF.Sin(angle));
                }
                c.Polygon(star, color, Ink, r * 0.06f);
                break;
            case 2:
                for (var k = 0; k < 5; k++)
                {
                    var angle = k * MathF.Tau / 5;
                    c.Circle(x + r * 0.5f * MathF.Cos(angle), y + r * 0.5f * MathF.Sin(angle), r * 0.38f, Rose, Ink, r * 0.05f);
                }
                c.Circle(x, y, r * 0.34f, Honey, Ink, r * 0.05f);
                break;
            default:
                c.RoundRect(new SKRect(x - r * 0.7f, y - r * 0.5f, x + r * 0.5f, y + r * 0.7f), r * 0.12f, color, Ink, r * 0.06f);
                c.Circle(x + r * 0.5f, y + r * 0.1f, r * 0.25f, color, Ink, r * 0.06f);
                c.Circle(x - r * 0.1f, y - r * 0.5f, r * 0.25f, color, Ink, r * 0.06f);
                break;
        }
    }

    private static void Close(SKCanvas c)
    {
        c.Circle(64, 64, 58, Coral, Ink, 5);
        using var pen = ArtKit.Stroke(Cream, 14);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(42, 42, 86, 86, pen);
        c.DrawLine(86, 42, 42, 86, pen);
    }

    private static void Arrow(SKCanvas c)
    {
        c.Circle(64, 64, 58, Cream, Ink, 5);
        c.Polygon([new SKPoint(50, 34), new SKPoint(90, 64), new SKPoint(50, 94)], Coral, Ink, 4);
    }
}
