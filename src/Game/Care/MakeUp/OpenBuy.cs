using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>The lock over a locked make-up tool: a press opens the buy panel for the tool at <see cref="Broj"/>.</summary>
public sealed class OpenBuy : Behaviour
{
    private const float ClickPitch = 0.8f;

    /// <summary>The tool's index in its tab's list.</summary>
    public int Broj;

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        SminkanjeManager.instance.Alive()?.Buy(Broj);
        SminkaSelect.Instance.Alive()?.Click(ClickPitch);
    }
}
