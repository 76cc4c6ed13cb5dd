namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>The five line colours of draw lines.</summary>
public enum LineColor
{
    /// <summary>Dots "DotBlue", cell word "plava".</summary>
    Blue,

    /// <summary>Dots "DotGreen" (and "DotLBlue"), cell word "zelena".</summary>
    Green,

    /// <summary>Dots "DotRed", cell word "crvena".</summary>
    Red,

    /// <summary>Dots "DotOrange", cell word "orange".</summary>
    Orange,

    /// <summary>Dots "DotWhite", cell word "bela".</summary>
    White,
}
