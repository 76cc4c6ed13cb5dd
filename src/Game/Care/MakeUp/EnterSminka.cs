namespace Vorna.Game.Care;

/// <summary>The make-up target of the eyelids.</summary>
public sealed class EnterSminka : SminkaTarget
{
    /// <inheritdoc />
    protected override void PlayToolSound(Dragsminka tool) => tool.Sminkanje1Fun();
}
