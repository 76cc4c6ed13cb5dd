using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// Base of the components that place the children of their rectangle.
/// </summary>
/// <remarks>
/// A group places its active rectangle children (in child order; children with a <see cref="LayoutElement"/> that
/// ignores layout are skipped) each time the interface module lays out: when a scene is built (every group), and in
/// each frame's input and render passes (groups on active objects). Placing a child sets its anchors to the group's
/// top-left, its size and its anchored position, so a placed child's own anchor settings are overwritten.
/// Placement only writes values that changed.
/// </remarks>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = [];

    /// <summary>Margins inside the group's rectangle.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");

    /// <summary>Places the children now.</summary>
    public void LayoutNow()
    {
        if (Transform is not RectTransform rt) return;
        rt.Resolve();
        _children.Clear();
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || c.IsDestroyed || !c.GameObject.ActiveSelf) continue;
            if (c.GameObject.GetComponent<LayoutElement>() is { IgnoreLayout: true, Enabled: true }) continue;
            _children.Add(c);
        }
        Arrange(rt.Rect.size, _children);
        _children.Clear();
    }

    /// <summary>Places the given children inside a rectangle of the given size.</summary>
    protected abstract void Arrange(Vector2 size, IReadOnlyList<RectTransform> children);

    /// <summary>The offset of content of a size along an axis (0 x, 1 y from the top) by padding and alignment.</summary>
    protected float StartOffset(int axis, float available, float required)
    {
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var surplus = available - (required + pad);
        var align = axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * align;
    }

    /// <summary>Places a child at a position from the group's left and top edges with a size.</summary>
    protected static void Place(RectTransform child, float left, float top, float width, float height)
    {
        var pivot = child.Pivot;
        var anchor = new Vector2(0f, 1f);
        child.SetDriven(anchor, anchor, new Vector2(left + width * pivot.X, -top - height * (1f - pivot.Y)), new Vector2(width, height));
    }
}
