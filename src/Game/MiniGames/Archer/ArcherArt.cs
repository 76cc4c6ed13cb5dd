using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>The archer's pictures and colours: a cloud, and the colours of the bow, the arrows and the target's bands.</summary>
public static class ArcherArt
{
    /// <summary>The sky behind everything.</summary>
    public static readonly Color Sky = Color.FromHex("#8FD3F4");

    /// <summary>The grass strip that catches missed arrows.</summary>
    public static readonly Color Grass = Color.FromHex("#6BBF59");

    /// <summary>The bow's wood and its string.</summary>
    public static readonly Color Wood = Color.FromHex("#8B5A2B"), String = Color.FromHex("#F4F1E8");

    /// <summary>The arrow's shaft, tip and feathers.</summary>
    public static readonly Color Shaft = Color.FromHex("#C89B6D"), Tip = Color.FromHex("#5B6770"), Feathers = Color.FromHex("#E84A5F");

    /// <summary>Band colours from the centre out (50 to 10 points).</summary>
    public static readonly Color[] Bands =
        [Color.FromHex("#FFD23F"), Color.FromHex("#F25F5C"), Color.FromHex("#3B82F6"), Color.FromHex("#2E2440"), Color.FromHex("#F4F1FF")];

    /// <summary>The game's catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Archer")
        .AddSprite("cloud", () => ArtKit.Sprite(320, 160, Cloud, "cloud", 80f));

    private static void Cloud(SKCanvas c)
    {
        var white = new Color(1f, 1f, 1f, 0.92f);
        c.Circle(100f, 100f, 55f, white);
        c.Circle(170f, 75f, 70f, white);
        c.Circle(240f, 105f, 50f, white);
        c.RoundRect(new SKRect(60f, 100f, 280f, 150f), 25f, white);
    }
}
