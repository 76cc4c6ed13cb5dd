namespace Vorna.Game.Care;

/// <summary>A make-up tool of the lipstick (tab 0) list.</summary>
public sealed class Karmin : MakeupTool;
