/*
 * Registers drawing callbacks for the 2048 tiles, the board and the empty cell in one static
 * catalogue. Make registers each tile under its TileName and Tiles looks it up by the same name,
 * so entry k of the returned list is the picture for cell value k in Grid. Tile paints one of them
 * from its exponent alone.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Game.MiniGames.Game2048;

/// <summary>The 2048 pictures: one tile per value from 2 to 131072 (exponent index 0 to 16), the board and its empty cells.</summary>
internal static class TileArt
{
    private const int Pixels = 128;

    // A tile fills this share of its one-unit cell, leaving a gap between neighbours.
    private const float TileShare = 0.92f;

    /// <summary>
    /// Indexed by exponent; its 17 entries set how many tiles Make registers. It must stay above
    /// Catalogue, because static initialisers run in textual order and Make reads its length.
    /// </summary>
    private static readonly string[] Backgrounds =
    [
        "#EEE4DA", "#EDE0C8", "#F2B179", "#F59563", "#F67C5F", "#F65E3B", "#EDCF72", "#EDCC61", "#EDC850", "#EDC53F",
        "#EDC22E", "#B784D9", "#9B6BD1", "#7E57C2", "#5E35B1", "#4527A0", "#311B92",
    ];

    private static readonly Color DarkText = Color.FromHex("#776E65");
    private static readonly Color LightText = Color.FromHex("#F9F6F2");

    public static ArtCatalogue Catalogue { get; } = Make();

    /// <summary>The tile pictures in exponent order.</summary>
    public static IReadOnlyList<Sprite> Tiles(int count) => [.. Enumerable.Range(0, count).Select(k => Catalogue.Sprite(TileName(k)))];

    private static string TileName(int exponent) => "tile" + Grid.TileValue(exponent).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static ArtCatalogue Make()
    {
        var catalogue = new ArtCatalogue("2048");
        for (var k = 0; k < Backgrounds.Length; k++)
        {
            // A for loop's variable is shared by its lambdas, so a drawing run after the loop
            // would see k at 17, past the end of Backgrounds.
            var exponent = k;
            catalogue.AddSprite(TileName(k), () => ArtKit.Sprite(Pixels, Pixels, c => Tile(c, exponent), TileName(exponent), Pixels / TileShare));
        }
        catalogue.AddSprite("board", () => ArtKit.Sprite(Pixels, Pixels, c => c.RoundRect(new SKRect(0, 0, Pixels, Pixels), 14, Color.FromHex("#BBADA0")), "board", Pixels));
        // 128 / 0.92 is about 139 pixels per unit, so the cell matches the tiles' size, while the
        // board's plain 128 makes it one full unit.
        catalogue.AddSprite("cell", () => ArtKit.Sprite(Pixels, Pixels, c => c.RoundRect(new SKRect(2, 2, Pixels - 2, Pixels - 2), 14, Color.FromHex("#CDC1B4")), "cell", Pixels / TileShare));
        return catalogue;
    }

    private static void Tile(SKCanvas c, int exponent)
    {
        c.RoundRect(new SKRect(2, 2, Pixels - 2, Pixels - 2), 14, Color.FromHex(Backgrounds[exponent]));
        var text = Grid.TileValue(exponent).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Longer numbers get smaller type: 2048 has four digits and gets 42, 131072 has six and
        // gets 28.
        var size = text.Length switch { <= 2 => 64f, 3 => 52f, 4 => 42f, 5 => 34f, _ => 28f };
        c.CenteredText(text, Pixels / 2f, Pixels / 2f, size, exponent < 2 ? DarkText : LightText, bold: true);
    }
}
