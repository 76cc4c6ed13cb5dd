namespace Vorna.Game.Coloring.Canvas;

/// <summary>The paging of the pattern view: like <see cref="ScrollRectSnap"/>, starting on page 1 with its own speed and wrap positions.</summary>
public sealed class ScrollRectSnapTex : ScrollRectSnap
{
    /// <summary>Kept for the scene data; not read.</summary>
    public bool dragInit = true;

    protected override int StartPage => 1;

    protected override float StepSpeed => 1f;

    protected override float BackWrapX => -1200f;

    protected override float ForwardWrapX => 2000f;
}
