namespace Vorna.Game.MiniGames.StickBridge;

/// <summary>The object names the stick bridge's contacts go by.</summary>
public static class StickNames
{
    /// <summary>Names of a platform's body, its end marker, its bonus spot, the stick's tip, the player and a diamond.</summary>
    public const string Platform = "Platform", PlatformEnd = "PlatformEnd", Bonus = "Bonus", Tip = "Tip", Player = "Player", Diamond = "Diamond";
}
