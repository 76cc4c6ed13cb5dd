namespace Vorna.Game.MiniGames.Ski;

/// <summary>Object names the skier's contacts go by.</summary>
internal static class SkiNames
{
    public const string Border = "Border", Death = "Death", LeftWall = "LeftWall", RightWall = "RightWall", Diamond = "Diamond";
}
