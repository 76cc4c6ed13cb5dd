using Vorna.Platform;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>The colours the arcade scenes share: ink, cards, buttons, the coin gold.</summary>
public static class ArcadePalette
{
    /// <summary>Text and outlines.</summary>
    public static readonly Color Ink = Color.FromHex("#2E2440");

    /// <summary>Panel cards.</summary>
    public static readonly Color Card = Color.FromHex("#FFF6E8");

    /// <summary>The dim layer under a panel.</summary>
    public static readonly Color Dim = new(0.08f, 0.05f, 0.12f, 0.6f);

    /// <summary>The main button.</summary>
    public static readonly Color Play = Color.FromHex("#5CC98A");

    /// <summary>A second button.</summary>
    public static readonly Color Calm = Color.FromHex("#6FA8F5");

    /// <summary>The video button.</summary>
    public static readonly Color Video = Color.FromHex("#F2994A");

    /// <summary>The coin gold.</summary>
    public static readonly Color Gold = Color.FromHex("#F6C744");

    /// <summary>Light text on buttons.</summary>
    public static readonly Color Light = Color.FromHex("#FFFFFF");
}
