namespace Vorna.Game.MiniGames.Bubble;

/// <summary>The address of one empty cell.</summary>
public readonly record struct ShapeInfo(int Column, int Row);
