namespace Vorna.Platform.UI;

/// <summary>
/// Fades, disables or makes click-through a whole subtree of the interface.
/// </summary>
/// <remarks>
/// While enabled: every graphic below (and on) its object is drawn with its alpha multiplied by <see cref="Alpha"/>
/// (nested groups multiply); <see cref="Interactable"/> false makes every selectable below not interactable;
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through every graphic below. A group with
/// <see cref="IgnoreParentGroups"/> starts afresh and ignores the groups above it.
/// </remarks>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplier for the subtree, 0..1 (clamped when set).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Whether selectables below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above this one are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when the groups on and above an object allow interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var stop = false;
            foreach (var c in t.GameObject.ComponentList)
            {
                if (c is CanvasGroup { Enabled: true, IsDestroyed: false } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) stop = true;
                }
            }
            if (stop) return true;
        }
        return true;
    }
}
