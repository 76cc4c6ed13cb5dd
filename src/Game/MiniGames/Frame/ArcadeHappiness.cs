using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>What a final game over of a template game does to the pet's happiness: +0.1, clamped to 0..1, stored at once.</summary>
public static class ArcadeHappiness
{
    /// <summary>The rise of one final game over.</summary>
    public const float RisePerGameOver = 0.1f;

    /// <summary>Raises the meter by <see cref="RisePerGameOver"/> and writes the result to "lastHappinesLevel".</summary>
    public static void AddAtFinalGameOver()
    {
        S_HappinesManager.currentHappinesLevel = Mathf.Clamp01(S_HappinesManager.currentHappinesLevel + RisePerGameOver);
        S_HappinesManager.SetState(S_HappinesManager.currentHappinesLevel);
    }
}
