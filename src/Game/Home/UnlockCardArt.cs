using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The picture of an unlocked item on a level-up card, drawn from what the item is (its decoration slot or wardrobe
/// category) and what it is called: the shape tells the kind (a garment, a tie, an eye, a fur swatch, a hat, glasses,
/// a wall or floor swatch, a rug, a lamp, a bed, a bath, a piece of furniture), a colour named in the item's name
/// tints it ("Red Scarf", "Blue Eyes"), and a pattern word ("Striped", "Checkered", "Floral", "Brick", "Polka")
/// marks the swatch.
/// </summary>
/// <remarks>
/// Items with a picture of their own use it; the catalogues of this build carry none, so every card is drawn here.
/// Pictures are made when a card is made (a level-up shows a handful), not kept.
/// </remarks>
internal static class UnlockCardArt
{
    private const int Size = 160;

    private static readonly (string Word, string Hex)[] Colours =
    [
        ("red", "#E5534B"), ("blue", "#4A90D9"), ("denim", "#3F6FB0"), ("green", "#4CAF50"), ("yellow", "#F5C518"),
        ("gold", "#E8B730"), ("pink", "#F48FB1"), ("purple", "#9C6BD0"), ("velvet", "#8E44AD"), ("orange", "#F39C34"),
        ("brown", "#8D5A34"), ("oak", "#B9804A"), ("hazel", "#A0743B"), ("grey", "#9AA0A6"), ("gray", "#9AA0A6"),
        ("silver", "#C0C6CC"), ("marble", "#E6E2DA"), ("black", "#3A3A40"), ("white", "#F4F1EA"), ("mint", "#8FD6BE"),
        ("sky", "#8ECDF0"), ("cream", "#FFF1D6"), ("rose", "#E87A90"), ("teal", "#2A9D8F"),
    ];

    private static readonly Color[] Fallback =
        [Color.FromHex("#FF8A7A"), Color.FromHex("#5EC4EA"), Color.FromHex("#9C8BCF"), Color.FromHex("#7BC67E"), Color.FromHex("#F2B430")];

    /// <summary>The card picture of an item of a kind (a slot name or a wardrobe category name).</summary>
    public static Sprite Picture(string kind, string itemName)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(itemName);
        var tint = TintOf(itemName);
        var name = itemName.ToLowerInvariant();
        return ArtKit.Sprite(Size, Size, c =>
        {
            c.Circle(80, 80, 74, Cream, Ink, 5);
            Draw(c, kind, name, tint);
        }, "card " + itemName);
    }

    /// <summary>The colour an item's name asks for, or a steady colour of its own when it names none.</summary>
    public static Color TintOf(string itemName)
    {
        var lower = itemName.ToLowerInvariant();
        foreach (var (word, hex) in Colours)
            if (lower.Contains(word, StringComparison.Ordinal)) return Color.FromHex(hex);
        var hash = 0;
        foreach (var ch in itemName) hash = unchecked(hash * 31 + ch);
        return Fallback[(hash & int.MaxValue) % Fallback.Length];
    }

    private static void Draw(SKCanvas c, string kind, string name, Color tint)
    {
        switch (kind)
        {
            case "Clothes": Garment(c, tint); break;
            case "Eyes": Eye(c, tint); break;
            case "Hats": Hat(c, tint); break;
            case "Glasses": Glasses(c, tint); break;
            case "Tie": Tie(c, tint); break;
            case "Fur": Fur(c, tint); break;
            case "bath": Bath(c, tint); break;
            case "carpet" or "carpetWc": c.Ellipse(new SKRect(26, 58, 134, 112), tint); Pattern(c, name, new SKRect(44, 70, 116, 100)); break;
            case "lampBedRoom": Lamp(c, tint); break;
            case "bedBedRoom" or "bedClothesBedRoom": Bed(c, tint, name); break;
            case "wall" or "floor" or "floorWc" or "windowWc" or "Up" or "UpKitchen":
                c.RoundRect(new SKRect(36, 36, 124, 124), 10, tint, Ink, 4);
                Pattern(c, name, new SKRect(40, 40, 120, 120));
                break;
            default: Furniture(c, tint); break;
        }
    }

    private static void Pattern(SKCanvas c, string name, SKRect area)
    {
        var mark = Color.white.WithAlpha(0.55f);
        if (name.Contains("strip", StringComparison.Ordinal)) c.Stripes(area, 18, 7, mark);
        else if (name.Contains("check", StringComparison.Ordinal) || name.Contains("tile", StringComparison.Ordinal)) Checks(c, area, mark);
        else if (name.Contains("dot", StringComparison.Ordinal) || name.Contains("polka", StringComparison.Ordinal)) c.Dots(area, 20, 4, mark);
        else if (name.Contains("flor", StringComparison.Ordinal) || name.Contains("flower", StringComparison.Ordinal)) c.Dots(area, 26, 7, mark);
        else if (name.Contains("brick", StringComparison.Ordinal)) Bricks(c, area);
    }

    private static void Checks(SKCanvas c, SKRect area, Color mark)
    {
        using var fill = ArtKit.Fill(mark);
        const float cell = 20f;
        for (var y = area.Top; y < area.Bottom; y += cell)
            for (var x = area.Left + ((int)((y - area.Top) / cell) % 2) * cell; x < area.Right; x += 2 * cell)
                c.DrawRect(new SKRect(x, y, MathF.Min(x + cell, area.Right), MathF.Min(y + cell, area.Bottom)), fill);
    }

    private static void Bricks(SKCanvas c, SKRect area)
    {
        using var joint = ArtKit.Stroke(Color.white.WithAlpha(0.7f), 3);
        for (var y = area.Top + 16; y < area.Bottom; y += 16) c.DrawLine(area.Left, y, area.Right, y, joint);
    }

    private static void Garment(SKCanvas c, Color tint)
    {
        ReadOnlySpan<SKPoint> shirt =
            [new(58, 40), new(102, 40), new(132, 62), new(118, 80), new(106, 72), new(106, 124), new(54, 124), new(54, 72), new(42, 80), new(28, 62)];
        c.Polygon(shirt, tint, Ink, 4);
    }

    private static void Eye(SKCanvas c, Color tint)
    {
        c.Ellipse(new SKRect(30, 52, 130, 108), Color.white);
        c.Circle(80, 80, 24, tint, Ink, 3);
        c.Circle(80, 80, 10, Ink);
        c.Circle(72, 72, 5, Color.white);
    }

    private static void Hat(SKCanvas c, Color tint)
    {
        c.Ellipse(new SKRect(28, 100, 132, 124), tint);
        c.RoundRect(new SKRect(50, 44, 110, 112), 14, tint, Ink, 4);
        c.FillRect(new SKRect(50, 90, 110, 102), Ink.WithAlpha(0.6f));
    }

    private static void Glasses(SKCanvas c, Color tint)
    {
        c.Circle(54, 84, 22, Color.white.WithAlpha(0.6f), tint, 7);
        c.Circle(106, 84, 22, Color.white.WithAlpha(0.6f), tint, 7);
        using var bridge = ArtKit.Stroke(tint, 6);
        c.DrawLine(76, 80, 84, 80, bridge);
    }

    private static void Tie(SKCanvas c, Color tint)
    {
        ReadOnlySpan<SKPoint> knot = [new(70, 34), new(90, 34), new(86, 50), new(74, 50)];
        ReadOnlySpan<SKPoint> blade = [new(74, 50), new(86, 50), new(100, 108), new(80, 126), new(60, 108)];
        c.Polygon(blade, tint, Ink, 4);
        c.Polygon(knot, Color.Lerp(tint, Ink, 0.2f), Ink, 4);
    }

    private static void Fur(SKCanvas c, Color tint)
    {
        c.Circle(80, 80, 44, tint, Ink, 4);
        var tuft = Color.Lerp(tint, Color.white, 0.35f);
        c.Circle(64, 68, 9, tuft);
        c.Circle(94, 74, 7, tuft);
        c.Circle(76, 98, 8, tuft);
    }

    private static void Bath(SKCanvas c, Color tint)
    {
        c.RoundRect(new SKRect(24, 70, 136, 114), 20, tint, Ink, 4);
        c.RoundRect(new SKRect(20, 64, 140, 76), 6, Color.white, Ink, 3);
        c.RoundRect(new SKRect(40, 112, 50, 126), 3, Ink);
        c.RoundRect(new SKRect(110, 112, 120, 126), 3, Ink);
        using var tap = ArtKit.Stroke(Ink, 5);
        c.DrawLine(120, 64, 120, 44, tap);
        c.DrawLine(120, 44, 106, 44, tap);
    }

    private static void Lamp(SKCanvas c, Color tint)
    {
        ReadOnlySpan<SKPoint> shade = [new(56, 40), new(104, 40), new(118, 84), new(42, 84)];
        c.Polygon(shade, tint, Ink, 4);
        c.RoundRect(new SKRect(74, 84, 86, 116), 4, Ink);
        c.Ellipse(new SKRect(56, 112, 104, 124), Ink);
    }

    private static void Bed(SKCanvas c, Color tint, string name)
    {
        c.RoundRect(new SKRect(28, 60, 132, 112), 10, tint, Ink, 4);
        Pattern(c, name, new SKRect(32, 64, 128, 108));
        c.RoundRect(new SKRect(36, 50, 72, 70), 8, Color.white, Ink, 3);
        c.RoundRect(new SKRect(28, 108, 40, 126), 3, Ink);
        c.RoundRect(new SKRect(120, 108, 132, 126), 3, Ink);
    }

    private static void Furniture(SKCanvas c, Color tint)
    {
        c.RoundRect(new SKRect(30, 66, 130, 112), 14, tint, Ink, 4);
        c.RoundRect(new SKRect(38, 46, 122, 76), 12, Color.Lerp(tint, Color.white, 0.25f), Ink, 4);
        c.RoundRect(new SKRect(38, 110, 48, 126), 3, Ink);
        c.RoundRect(new SKRect(112, 110, 122, 126), 3, Ink);
    }
}
