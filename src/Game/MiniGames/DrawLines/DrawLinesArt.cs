/*
 * Paints the draw-lines sprites in code and offers them by name through one catalogue, each name
 * paired with a function that fills a canvas of fixed pixel size. Dot and joint are painted white
 * so that the picture showing them can tint them. The grids and the lock carry their own colours.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>The pictures of draw lines: the board grids of the four sizes, the dots, the lock and the line parts.</summary>
public static class DrawLinesArt
{
    /// <summary>The board's background.</summary>
    public static readonly Color BoardColor = Color.FromHex("#241E38");

    /// <summary>A free cell.</summary>
    public static readonly Color CellColor = Color.FromHex("#352D52");

    /// <summary>Dot and line colours by <see cref="LineColor"/>.</summary>
    public static readonly Color[] Tints =
    [
        Color.FromHex("#3D8BFF"), Color.FromHex("#2FC46B"), Color.FromHex("#F0524F"), Color.FromHex("#FF9A2E"), Color.FromHex("#F4F1FA"),
    ];

    /// <summary>The catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("DrawLines")
        .AddSprite("grid3", () => Grid(3))
        .AddSprite("grid4", () => Grid(4))
        .AddSprite("grid5", () => Grid(5))
        .AddSprite("grid6", () => Grid(6))
        .AddSprite("dot", () => ArtKit.Sprite(128, 128, c => { c.Circle(64, 64, 60, Color.white); c.Circle(46, 44, 16, Color.white.WithAlpha(0.6f)); }, "dot"))
        .AddSprite("joint", () => ArtKit.Sprite(64, 64, c => c.Circle(32, 32, 31, Color.white), "joint"))
        .AddSprite("lock", () => ArtKit.Sprite(128, 128, Lock, "lock"));

    private static Sprite Grid(int size) => ArtKit.Sprite(480, 480, c =>
    {
        c.RoundRect(new SKRect(0, 0, 480, 480), 28, BoardColor);
        // The cells share the 460 pixels inside a 10 pixel border. For size 4 the step is 115: the
        // first tile runs from 13 to 122, the next starts at 128.
        var step = 460f / size;
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var x = 10 + column * step;
                var y = 10 + row * step;
                c.RoundRect(new SKRect(x + 3, y + 3, x + step - 3, y + step - 3), 10, CellColor);
            }
        }
    }, "grid" + size);

    private static void Lock(SKCanvas c)
    {
        using var shackle = ArtKit.Stroke(Color.FromHex("#5B5470"), 14);
        // This is the upper half of a circle round (64, 46) with radius 28, so it ends where the
        // two legs begin.
        c.DrawArc(new SKRect(36, 18, 92, 74), 180, 180, false, shackle);
        c.DrawLine(36, 46, 36, 62, shackle);
        c.DrawLine(92, 46, 92, 62, shackle);
        // Painted after the shackle so that the body, from y 58, covers the leg ends at 62.
        c.RoundRect(new SKRect(22, 58, 106, 118), 14, Color.FromHex("#F6C744"), Color.FromHex("#5B5470"), 6);
        c.Circle(64, 86, 9, Color.FromHex("#5B5470"));
    }
}
