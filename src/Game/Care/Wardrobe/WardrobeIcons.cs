/*
 * Draws the wardrobe's button pictures in code on a 128 by 128 canvas and offers them as sprites
 * from one catalogue. An entry pairs a key with a delegate that passes one drawing method to Icon,
 * which has ArtKit make the sprite. The scene's category row looks its pictures up by the
 * category's save name, so the keys here must match those names. Shapes painted later cover
 * earlier ones, so the order of calls inside a drawing matters.
 */
using SkiaSharp;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Care;

/// <summary>The wardrobe's interface pictures: one icon per category (by save name) and the lock of a locked entry.</summary>
internal static class WardrobeIcons
{
    private const int Size = 128;
    private static readonly Color Ink = HomePalette.Ink;

    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Wardrobe")
        .AddSprite(WardrobeCatalogue.Clothes, () => Icon(WardrobeCatalogue.Clothes, Shirt))
        .AddSprite(WardrobeCatalogue.Tie, () => Icon(WardrobeCatalogue.Tie, Tie))
        .AddSprite(WardrobeCatalogue.Eyes, () => Icon(WardrobeCatalogue.Eyes, Eye))
        .AddSprite(WardrobeCatalogue.Fur, () => Icon(WardrobeCatalogue.Fur, Paw))
        .AddSprite(WardrobeCatalogue.Hats, () => Icon(WardrobeCatalogue.Hats, Hat))
        .AddSprite(WardrobeCatalogue.Glasses, () => Icon(WardrobeCatalogue.Glasses, Glasses))
        .AddSprite("lock", () => Icon("lock", Lock));

    /// <summary>
    /// The prefix goes into the sprite's own name only, "wardrobelock" for the lock, while the
    /// catalogue key stays "lock".
    /// </summary>
    private static Vorna.Platform.Textures.Sprite Icon(string name, Action<SKCanvas> draw) => ArtKit.Sprite(Size, Size, draw, "wardrobe" + name);

    private static void Shirt(SKCanvas c)
    {
        ReadOnlySpan<SKPoint> body = [new(34, 20), new(50, 14), new(64, 26), new(78, 14), new(94, 20), new(118, 46), new(100, 60), new(94, 52), new(94, 114), new(34, 114), new(34, 52), new(28, 60), new(10, 46)];
        c.Polygon(body, Color.FromHex("#5EC4EA"), Ink, 5f);
    }

    private static void Tie(SKCanvas c)
    {
        ReadOnlySpan<SKPoint> knot = [new(50, 14), new(78, 14), new(72, 34), new(56, 34)];
        ReadOnlySpan<SKPoint> blade = [new(56, 34), new(72, 34), new(86, 96), new(64, 118), new(42, 96)];
        // The blade goes first so that the knot's outline covers the edge they share, from (56,
        // 34) to (72, 34).
        c.Polygon(blade, Color.FromHex("#D9413A"), Ink, 5f);
        c.Polygon(knot, Color.FromHex("#D9413A"), Ink, 5f);
    }

    private static void Eye(SKCanvas c)
    {
        // The outline is a larger ink ellipse under the white one, which is inset by 6 on every
        // side.
        c.Ellipse(new SKRect(10, 30, 118, 98), Ink);
        c.Ellipse(new SKRect(16, 36, 112, 92), Color.white);
        c.Circle(64, 64, 22, Color.FromHex("#3FA34D"));
        c.Circle(64, 64, 11, Ink);
    }

    private static void Paw(SKCanvas c)
    {
        var pad = Color.FromHex("#F29A38");
        c.Ellipse(new SKRect(34, 58, 94, 108), pad);
        c.Circle(30, 44, 12, pad);
        c.Circle(52, 26, 12, pad);
        c.Circle(76, 26, 12, pad);
        c.Circle(98, 44, 12, pad);
    }

    private static void Hat(SKCanvas c)
    {
        c.RoundRect(new SKRect(10, 88, 118, 104), 8, Color.FromHex("#2A2430"));
        c.RoundRect(new SKRect(34, 22, 94, 92), 8, Color.FromHex("#2A2430"));
        c.RoundRect(new SKRect(34, 70, 94, 82), 0, Color.FromHex("#D9413A"));
    }

    private static void Glasses(SKCanvas c)
    {
        c.Circle(36, 66, 24, Color.FromHex("#CFE8FF"), Ink, 8f);
        c.Circle(92, 66, 24, Color.FromHex("#CFE8FF"), Ink, 8f);
        // The lenses end at x 60 and start again at x 68, so a bridge from 58 to 70 overlaps both
        // rims by 2.
        c.RoundRect(new SKRect(58, 58, 70, 66), 3, Ink);
    }

    private static void Lock(SKCanvas c)
    {
        // Zero alpha leaves the ring unfilled, so only its stroke shows as the shackle. The body,
        // painted next from y 56 down, hides the ring's lower part.
        c.Circle(64, 50, 28, Color.FromHex("#9AA3B5").WithAlpha(0f), Color.FromHex("#6C7488"), 12f);
        c.RoundRect(new SKRect(26, 56, 102, 118), 14, Color.FromHex("#E2B33C"), Ink, 5f);
        c.Circle(64, 84, 9, Ink);
    }
}
