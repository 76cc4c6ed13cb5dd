namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The player's side of a swap: press a shape, then drag or tap onto a neighbour. The scene passes the shape under
/// the primary pointer each frame (null over anything that is not a board shape) and starts the swap routine when
/// <see cref="Step"/> returns a pair; the routine calls <see cref="SwapEnded"/> when it is done.
/// </summary>
/// <remarks>
/// Releasing keeps the selection, so a drag and two taps both swap. Another shape that is not a row or column
/// neighbour drops the selection; a new press is then needed. Nothing swaps while a swap plays or the run is over.
/// </remarks>
public sealed class SwapInput
{
    /// <summary>The input state.</summary>
    public GameState state { get; private set; } = GameState.None;

    /// <summary>The shape selected first.</summary>
    public Shape? hitGo { get; private set; }

    /// <summary>
    /// One frame of input. Returns the two shapes to swap (the selected one first) on the frame a swap starts;
    /// <paramref name="stopHints"/> is true on every frame the pointer moved onto another shape, swap or not.
    /// </summary>
    public (Shape First, Shape Second)? Step(bool pressed, bool held, Shape? under, bool gameOver, out bool stopHints)
    {
        stopHints = false;
        switch (state)
        {
            case GameState.None:
                if (pressed && under is not null)
                {
                    hitGo = under;
                    state = GameState.SelectionStarted;
                }
                return null;
            case GameState.SelectionStarted:
                if (!(pressed || held) || under is null || ReferenceEquals(under, hitGo) || gameOver) return null;
                stopHints = true;
                if (!Utilities.AreVerticalOrHorizontalNeighbors(hitGo!, under))
                {
                    state = GameState.None;
                    return null;
                }
                state = GameState.Animating;
                return (hitGo!, under);
            default:
                return null;
        }
    }

    /// <summary>The swap routine ended (or was stopped with its board): input is read again.</summary>
    public void SwapEnded()
    {
        state = GameState.None;
        hitGo = null;
    }
}
