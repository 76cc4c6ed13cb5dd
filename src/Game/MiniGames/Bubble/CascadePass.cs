namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// One burst of a cascade, for the scene to play: the shapes that burst (their cells are already empty), the bonus
/// shape made (if any), the shapes that fell and those that dropped in, and the time the moves take.
/// </summary>
public sealed record CascadePass(
    int Number,
    IReadOnlyList<Shape> Burst,
    Shape? Bonus,
    AlteredCandyInfo Fallen,
    AlteredCandyInfo Dropped,
    int Distance,
    int Points,
    bool PaidCoin)
{
    /// <summary>Seconds the falls and drops of this pass take; all shapes of the pass arrive together.</summary>
    public float MoveSeconds => Constants.MoveAnimationMinDuration * Distance;
}
