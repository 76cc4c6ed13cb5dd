/*
 * Holds one fixed set of named colours as static readonly values, created once, when the type is
 * initialised. HomeHud and HomePanels import the class with using static, so names such as Ink or
 * Steel stand there without a prefix, and changing a value here recolours each place that uses it.
 */
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>The home's warm, friendly colours, shared by the drawn textures, the materials and the interface.</summary>
internal static class HomePalette
{
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Peach = Color.FromHex("#FFD2B0");
    public static readonly Color PeachLight = Color.FromHex("#FFE6D0");
    public static readonly Color Coral = Color.FromHex("#FF8A7A");
    public static readonly Color Honey = Color.FromHex("#F6C453");
    public static readonly Color Mint = Color.FromHex("#9EE0C8");
    public static readonly Color MintLight = Color.FromHex("#E6F7F0");
    public static readonly Color Teal = Color.FromHex("#2BB3A3");
    public static readonly Color Sky = Color.FromHex("#A8DDF5");
    public static readonly Color Aqua = Color.FromHex("#CDEFF6");
    public static readonly Color Lavender = Color.FromHex("#CBBDF2");
    public static readonly Color Plum = Color.FromHex("#6C4F8C");
    public static readonly Color Night = Color.FromHex("#2A2D5E");
    public static readonly Color Wood = Color.FromHex("#C98B55");
    public static readonly Color WoodLight = Color.FromHex("#E2AB74");
    public static readonly Color WoodDark = Color.FromHex("#8E5A34");
    public static readonly Color Leaf = Color.FromHex("#7BC67B");
    public static readonly Color Rose = Color.FromHex("#FF9FB8");
    public static readonly Color Porcelain = Color.FromHex("#F7FAFC");
    public static readonly Color Steel = Color.FromHex("#B9C4CF");
    public static readonly Color Ink = Color.FromHex("#3B2C4A");
    /// <summary>
    /// Built from components because it needs an alpha of 0.35. With ordinary alpha blending, white
    /// beneath it keeps 65 percent of its brightness, so its red becomes 0.65 + 0.35 x 0.16, about
    /// 0.71.
    /// </summary>
    public static readonly Color Shade = new(0.16f, 0.1f, 0.14f, 0.35f);
}
