using System.Numerics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.UI;

/// <summary>What a <see cref="UiDrawItem"/> draws.</summary>
public enum UiDrawKind
{
    Image,
    RawImage,
    Text,
}

/// <summary>
/// One graphic of the interface to draw this frame, in screen pixels (y up), ready for the desktop renderer.
/// </summary>
/// <remarks>
/// The corners are the graphic's rectangle (after preserve-aspect) in screen pixels: bottom-left, top-left,
/// top-right, bottom-right; they form a rotated quad when the rectangle is rotated. <see cref="Color"/> already
/// carries the tint and the canvas groups' alpha. Images carry the whole rectangle and their fill parameters; the
/// renderer cuts the fill. <see cref="FontSize"/> is in screen pixels. When <see cref="HasClip"/> is set, drawing is
/// limited to <see cref="Clip"/> (screen pixels).
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "A draw-list entry written in place every frame: plain fields keep the list free of copies and allocations.")]
public struct UiDrawItem
{
    /// <summary>What is drawn.</summary>
    public UiDrawKind Kind;

    /// <summary>The graphic this item comes from.</summary>
    public Graphic Source;

    /// <summary>Sort order of the root canvas.</summary>
    public int SortOrder;

    /// <summary>Bottom-left corner in screen pixels.</summary>
    public Vector2 BottomLeft;

    /// <summary>Top-left corner in screen pixels.</summary>
    public Vector2 TopLeft;

    /// <summary>Top-right corner in screen pixels.</summary>
    public Vector2 TopRight;

    /// <summary>Bottom-right corner in screen pixels.</summary>
    public Vector2 BottomRight;

    /// <summary>Colour with tint and group alpha applied.</summary>
    public Color Color;

    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool HasClip;

    /// <summary>Clip rectangle in screen pixels.</summary>
    public Rect Clip;

    /// <summary>The sprite of an image, or null.</summary>
    public Sprite? Sprite;

    /// <summary>The texture to sample (the sprite's texture or a raw image's), or null for a plain colour.</summary>
    public Texture2D? Texture;

    /// <summary>The texture area drawn, in 0..1 texture coordinates.</summary>
    public Rect Uv;

    /// <summary>Image layout.</summary>
    public ImageType ImageType;

    /// <summary>Fill method of a filled image.</summary>
    public FillMethod FillMethod;

    /// <summary>Fill origin of a filled image.</summary>
    public int FillOrigin;

    /// <summary>Fill amount of a filled image, 0..1.</summary>
    public float FillAmount;

    /// <summary>Sweep direction of a radial fill.</summary>
    public bool FillClockwise;

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter;

    /// <summary>Nine-slice borders in sprite pixels (left, bottom, right, top).</summary>
    public Vector4 SliceBorder;

    /// <summary>Sprite pixels per canvas unit (for slice borders and tiles).</summary>
    public float PixelsPerUnit;

    /// <summary>Screen pixels per canvas unit of this graphic.</summary>
    public float Scale;

    /// <summary>The text of a label.</summary>
    public string? Text;

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;

    /// <summary>Text weight and slant.</summary>
    public FontStyle FontStyle;

    /// <summary>Text placement in the rectangle.</summary>
    public TextAnchor Alignment;

    /// <summary>Line spacing multiple.</summary>
    public float LineSpacing;

    /// <summary>Whether text wraps at the rectangle's width.</summary>
    public bool WrapLines;

    /// <summary>The axis-aligned screen bounds of the corners.</summary>
    public readonly Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }
}
