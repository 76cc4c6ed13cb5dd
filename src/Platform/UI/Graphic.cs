using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// Base of everything an interface draws: a colour over the object's rectangle, and whether the pointer can hit it.
/// </summary>
/// <remarks>
/// A graphic is drawn and hit-tested while it is enabled and active, below a root <see cref="Canvas"/>. The pointer
/// hits it anywhere inside its rectangle (whatever its colour or alpha) when <see cref="RaycastTarget"/> is set and
/// no <see cref="CanvasGroup"/> above it has blocks-raycasts off. Widgets fade or tint a graphic through
/// <see cref="TintColor"/>, which multiplies <see cref="Color"/> when drawn and leaves it unchanged.
/// </remarks>
public abstract class Graphic : Behaviour
{
    /// <summary>The graphic's colour.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier applied on top of <see cref="Color"/> by selectables and toggles (white by default).</summary>
    public Color TintColor { get; set; } = Color.white;

    /// <summary>The object's rectangle transform.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform; create the object with UiObject.Create.");

    /// <summary>The nearest canvas above (or on) this object, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>True when a screen point lies inside the graphic's rectangle (ignores masks and groups).</summary>
    public virtual bool ContainsScreenPoint(Vector2 screenPoint) => RectTransform.ContainsWorldPoint(screenPoint);

    /// <summary>Sets the rectangle to the size of the graphic's picture, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Fills the kind-specific part of a draw item.</summary>
    internal abstract void FillDrawItem(ref UiDrawItem item);

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        _ = RectTransform;
    }
}
