using Vorna.Platform;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>Process-wide switches of the circle game's sounds; nothing in the game turns them off.</summary>
public static class GlobalValue
{
    /// <summary>Read by nothing.</summary>
    public static bool isRestart;

    /// <summary>Music is audible.</summary>
    public static bool isMusic = true;

    /// <summary>Effects are audible.</summary>
    public static bool isSound = true;

    [ResetStatics]
    private static void ResetStatics()
    {
        isRestart = false;
        isMusic = true;
        isSound = true;
    }
}
