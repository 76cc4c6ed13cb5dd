namespace Vorna.Game.MiniGames.Bubble;

/// <summary>Tests on sets of bonus flags.</summary>
public static class BonusTypeUtilities
{
    /// <summary>True when bit 0 of the set is on.</summary>
    public static bool ContainsDestroyWholeRowColumn(BonusType bonus) => (bonus & BonusType.DestroyWholeRowColumn) == BonusType.DestroyWholeRowColumn;
}
