using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>One of the kitchen's two arrow buttons: a click rotates the kitchen's food list one way.</summary>
public sealed class KitchenArrow : Behaviour
{
    /// <summary>The kitchen whose list turns (scene data).</summary>
    public KitchenFood? kitchen;

    /// <summary>True for the arrow that calls <see cref="KitchenFood.Next"/>, false for <see cref="KitchenFood.Prev"/>.</summary>
    public bool next;

    /// <inheritdoc />
    protected override void OnMouseUpAsButton()
    {
        var live = kitchen.Alive();
        if (live is null) return;
        if (next) live.Next();
        else live.Prev();
    }
}
