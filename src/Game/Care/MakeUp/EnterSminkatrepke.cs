namespace Vorna.Game.Care;

/// <summary>The make-up target of the lashes.</summary>
public sealed class EnterSminkatrepke : SminkaTarget
{
    /// <inheritdoc />
    protected override void PlayToolSound(Dragsminka tool) => tool.Sminkanje4Fun();
}
