using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// The shower view's bath decoration: at start the bath's slot takes its stored choice as both its chosen and its
/// previewed item. The view's bath shares the WC bath's material, so it already shows that item.
/// </summary>
public sealed class LoadBath : Behaviour
{
    /// <summary>The bath's decoration slot (scene data).</summary>
    public InstantiateArrangmentElement? wardrobeBath;

    /// <inheritdoc />
    protected override void Start()
    {
        if (wardrobeBath.Alive() is not { } slot) return;
        slot.selectedObject = Engine.Prefs.GetInt(slot.SelectKey, 0);
        slot.currentObject = slot.selectedObject;
    }
}
