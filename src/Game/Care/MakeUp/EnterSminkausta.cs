namespace Vorna.Game.Care;

/// <summary>The make-up target of the mouth.</summary>
public sealed class EnterSminkausta : SminkaTarget
{
    /// <inheritdoc />
    protected override void PlayToolSound(Dragsminka tool) => tool.Sminkanje2Fun();
}
