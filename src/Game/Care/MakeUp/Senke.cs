namespace Vorna.Game.Care;

/// <summary>A make-up tool of the eyeshadow (tab 2) list.</summary>
public sealed class Senke : MakeupTool;
