namespace Vorna.Game.Care;

/// <summary>The make-up target of a cheek.</summary>
public sealed class EnterSminkaobrazi : SminkaTarget
{
    /// <inheritdoc />
    protected override void PlayToolSound(Dragsminka tool) => tool.Sminkanje3Fun();
}
