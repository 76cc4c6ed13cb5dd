/*
 * Draws the slalom's pictures with Skia and registers them by name in one catalogue, from which
 * the scene builder fetches them. Sizes in units follow from pixels divided by the pixels per
 * unit, and the scene's colliders are matched to them by hand.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Ski;

/// <summary>The ski slalom's pictures: the skier, two pines, the wall and the "+1".</summary>
internal static class SkiArt
{
    /// <summary>
    /// The number after the name is pixels per unit: a pine of 96 by 128 at 80 is 1.2 by 1.6 units.
    /// Its pivot at 0.1 of the height puts the object's position near the trunk's foot.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Ski")
        .AddSprite("skier", () => ArtKit.Sprite(96, 96, Skier, "skier", 128f))
        .AddSprite("pine0", () => ArtKit.Sprite(96, 128, c => Pine(c, Color.FromHex("#2E7D32")), "pine0", 80f, new System.Numerics.Vector2(0.5f, 0.1f)))
        .AddSprite("pine1", () => ArtKit.Sprite(96, 128, c => Pine(c, Color.FromHex("#388E3C")), "pine1", 80f, new System.Numerics.Vector2(0.5f, 0.1f)))
        .AddSprite("wall", () => ArtKit.Sprite(8, 8, c => c.Clear(Color.FromHex("#90A4AE").Sk()), "wall", 32f))
        .AddSprite("plus1", () => ArtKit.Sprite(128, 96, c => c.CenteredText("+1", 64, 48, 72, Color.FromHex("#F2994A"), bold: true, Color.white, 8), "plus1", 140f));

    private static void Skier(SKCanvas c)
    {
        using var ski = ArtKit.Stroke(Color.FromHex("#263238"), 7);
        // The ski goes first so that the body covers its middle.
        c.DrawLine(14, 84, 84, 70, ski);
        c.RoundRect(new SKRect(34, 34, 62, 74), 10, Color.FromHex("#E53935"));
        c.Circle(48, 24, 14, Color.FromHex("#FFCC80"));
        c.RoundRect(new SKRect(32, 8, 64, 20), 6, Color.FromHex("#1E88E5"));
    }

    private static void Pine(SKCanvas c, Color green)
    {
        // Drawn y down; the trunk's foot sits at the pivot near the bottom.
        c.RoundRect(new SKRect(40, 96, 56, 124), 3, Color.FromHex("#6D4C41"));
        c.Polygon([new SKPoint(48, 4), new SKPoint(86, 60), new SKPoint(10, 60)], green, Color.FromHex("#1B5E20"), 3);
        // Drawn after the upper tier and the trunk, so it overlaps the lower part of the one and
        // the top of the other.
        c.Polygon([new SKPoint(48, 30), new SKPoint(92, 100), new SKPoint(4, 100)], green, Color.FromHex("#1B5E20"), 3);
        c.Circle(36, 52, 4, Color.white.WithAlpha(0.8f));
        c.Circle(62, 80, 4, Color.white.WithAlpha(0.8f));
    }
}
