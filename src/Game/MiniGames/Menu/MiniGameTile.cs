namespace Vorna.Game.MiniGames.Menu;

/// <summary>One tile of the menu: the scene it opens, its caption and the name of its picture.</summary>
public sealed record MiniGameTile(string Scene, string Caption, string Picture);
