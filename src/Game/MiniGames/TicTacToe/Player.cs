using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.TicTacToe;

/// <summary>One side's scene objects: its panel, its label and the button that chooses it.</summary>
public sealed class Player
{
    /// <summary>The side's panel image.</summary>
    public Image? panel;

    /// <summary>The side's label.</summary>
    public Text? text;

    /// <summary>The button that chooses this side.</summary>
    public Button? button;
}

/// <summary>A highlight: the panel's and the label's colour.</summary>
public sealed class PlayerColor
{
    /// <summary>The panel's colour.</summary>
    public Vorna.Platform.Color panelColor;

    /// <summary>The label's colour.</summary>
    public Vorna.Platform.Color textColor;
}
