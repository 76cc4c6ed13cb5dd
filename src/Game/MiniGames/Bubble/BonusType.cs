namespace Vorna.Game.MiniGames.Bubble;

/// <summary>Bonus flags of a shape, combined with a bitwise or.</summary>
[Flags]
public enum BonusType
{
    /// <summary>An ordinary shape.</summary>
    None = 0,

    /// <summary>Bursting it clears its whole row or column.</summary>
    DestroyWholeRowColumn = 1,
}
