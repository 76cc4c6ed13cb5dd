namespace Vorna.Game.Care;

/// <summary>A make-up tool of the blush (tab 3) list.</summary>
public sealed class Rumenilo : MakeupTool;
