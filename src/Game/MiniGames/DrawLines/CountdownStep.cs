namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>What one step of a level's countdown asks the scene to do.</summary>
[Flags]
public enum CountdownStep
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Show the new time and play the tick.</summary>
    Tick = 1,

    /// <summary>Time is out and a video is ready: freeze the game and offer more time.</summary>
    OfferVideo = 2,

    /// <summary>Time is out without a video: the level is lost.</summary>
    GameOver = 4,
}
