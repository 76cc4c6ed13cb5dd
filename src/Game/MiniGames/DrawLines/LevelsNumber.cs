using Vorna.Platform;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>One level of the menu: its lock picture, whether it is open, its board and its seconds.</summary>
public sealed class LevelsNumber
{
    /// <summary>Lock picture over the level's button.</summary>
    public GameObject? LockedImage;

    /// <summary>1 when the level is open (read from the preference store).</summary>
    public int Unlocked;

    /// <summary>The level's board: its cells and dots, shown only while it is played.</summary>
    public GameObject? LevelObject;

    /// <summary>The level's number as shown on its button.</summary>
    public int LevelNumber;

    /// <summary>Seconds allowed.</summary>
    public int Timer;
}
