using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// The five colours of each tab's tools (lipstick, mascara, eyeshadow, blush), which are also the slot colours of the
/// face part the tab paints, and the tools' prices.
/// </summary>
internal static class MakeupPalette
{
    public const int Tabs = 4, Slots = 5;

    /// <summary>The tool each tab gives from the first visit.</summary>
    public const int FreeTool = 0;

    /// <summary>Prices of the tools by index; the free one costs nothing.</summary>
    public static readonly int[] Prices = [0, 20, 30, 40, 60];

    private static readonly Color[][] Colours =
    [
        [Hex("#E0314B", 0.9f), Hex("#FF6FA5", 0.9f), Hex("#9B2F6E", 0.9f), Hex("#FF7F50", 0.9f), Hex("#C8846E", 0.9f)],
        [Hex("#1E1420", 1f), Hex("#6A3C22", 1f), Hex("#2450B8", 1f), Hex("#7A3CC0", 1f), Hex("#1F8A5A", 1f)],
        [Hex("#E8B84A", 0.8f), Hex("#3CC0B8", 0.8f), Hex("#A070E0", 0.8f), Hex("#FF8FC8", 0.8f), Hex("#5A9CFF", 0.8f)],
        [Hex("#FF8FA3", 0.7f), Hex("#FFA07A", 0.7f), Hex("#FF6F61", 0.7f), Hex("#D9487E", 0.7f), Hex("#D7A0F0", 0.7f)],
    ];

    /// <summary>The colour of a tab's slot (1 to 5).</summary>
    public static Color Colour(int tab, int slot) => Colours[tab][slot - 1];

    private static Color Hex(string hex, float alpha) => Color.FromHex(hex).WithAlpha(alpha);
}
