namespace Vorna.Game.Care;

/// <summary>A make-up tool of the mascara (tab 1) list.</summary>
public sealed class Maskara : MakeupTool;
