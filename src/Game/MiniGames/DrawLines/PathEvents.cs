namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>What one input step of the board asks the scene to play.</summary>
[Flags]
public enum PathEvents
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>A line stepped into a new cell: the line-step sound.</summary>
    LineStep = 1,

    /// <summary>The completion sound: a line reached its second dot, a white line broke on a covered cell, or the board is covered.</summary>
    Completed = 2,

    /// <summary>Every cell is covered at a release: the level is won.</summary>
    Won = 4,

    /// <summary>The finger is over the board while held: show the finger marker there.</summary>
    FingerShown = 8,

    /// <summary>The finger went up: hide the finger marker.</summary>
    FingerHidden = 16,
}
