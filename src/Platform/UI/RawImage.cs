using System.Numerics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.UI;

/// <summary>
/// Draws a texture (or plain colour) over its rectangle through a UV rectangle; scrolling the UV rectangle scrolls
/// a repeating texture.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture shown, or null for a plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (may extend past them for repeats).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the rectangle to the texture's pixels covered by the UV rectangle, anchors collapsed.</summary>
    public override void SetNativeSize()
    {
        if (Texture is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Texture.Width * UvRect.width, Texture.Height * UvRect.height);
    }

    internal override void FillDrawItem(ref UiDrawItem item)
    {
        item.Kind = UiDrawKind.RawImage;
        item.Texture = Texture;
        item.Uv = UvRect;
    }
}
