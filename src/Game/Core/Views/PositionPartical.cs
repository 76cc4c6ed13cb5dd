using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// Keeps an edge marker (the object's first child) at the end of a fill bar: each frame, for a filled image only,
/// the marker sits at x = fill × bar width − <see cref="EdgeMargin"/> (its y kept) and is hidden at fill 0 while
/// <see cref="HideWhenNotFilled"/> is set.
/// </summary>
public sealed class PositionPartical : Behaviour
{
    /// <summary>The bar's image (its own).</summary>
    public Image? _image;

    /// <summary>The edge marker's rectangle (the first child).</summary>
    public RectTransform? _edgeRect;

    /// <summary>The bar's rectangle (its own).</summary>
    public RectTransform? _imgRect;

    /// <summary>How far inside the fill's end the marker sits.</summary>
    public float EdgeMargin = 20f;

    /// <summary>Whether an empty bar hides the marker.</summary>
    public bool HideWhenNotFilled = true;

    /// <inheritdoc />
    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _imgRect = Transform as RectTransform;
        _edgeRect = Transform.ChildCount > 0 ? Transform.GetChild(0) as RectTransform : null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var image = _image.Alive();
        var edge = _edgeRect.Alive();
        var bar = _imgRect.Alive();
        if (image is null || edge is null || bar is null || image.Type != ImageType.Filled) return;
        edge.GameObject.SetActive(!(image.FillAmount == 0f && HideWhenNotFilled));
        edge.LocalPosition = new Vector3(image.FillAmount * bar.Rect.width - EdgeMargin, edge.LocalPosition.Y, 0f);
    }
}
