namespace Vorna.Game.MiniGames.Game2048;

/// <summary>What a move of the board makes happen outside it: the controller banks the coin and plays the sound.</summary>
public interface IGridEffects
{
    /// <summary>A move earned a coin; <paramref name="visitTotal"/> is the visit's whole total after it.</summary>
    void CoinEarned(int visitTotal);

    /// <summary>A move changed the board (the slide sound).</summary>
    void Moved();
}
