namespace Vorna.Game.MiniGames.Bubble;

/// <summary>The controller's input state.</summary>
public enum GameState
{
    /// <summary>Nothing selected.</summary>
    None = 0,

    /// <summary>A first shape is selected; a press or drag onto a neighbour swaps.</summary>
    SelectionStarted = 1,

    /// <summary>A swap and its cascade are playing; input is ignored.</summary>
    Animating = 2,
}
