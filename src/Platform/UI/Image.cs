using System.Numerics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.UI;

/// <summary>
/// Draws a sprite (or plain colour) over its rectangle: simple, nine-sliced, tiled or partly filled.
/// </summary>
/// <remarks>
/// Rules: <see cref="FillAmount"/> is clamped to 0..1 when set (a NaN reads as 0). <see cref="FillOrigin"/> takes the
/// value of the origin enum of the fill method (<see cref="OriginHorizontal"/>, <see cref="Origin360"/>...).
/// <see cref="PreserveAspect"/> draws a simple or filled sprite at its aspect ratio, placed in the rectangle by its pivot (centred for a centred pivot); the
/// rectangle itself (and so the pointer area) is unchanged. <see cref="SetNativeSize"/> sizes the rectangle to the
/// sprite's pixel size divided by its pixels per unit over the canvas's reference pixels per unit, with the anchors
/// collapsed. Without a sprite the image draws its colour.
/// </remarks>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite shown, or null for a plain colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite is laid over the rectangle.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image reveals its sprite.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts (a value of the fill method's origin enum).</summary>
    public int FillOrigin { get; set; }

    /// <summary>The revealed part, 0..1; clamped when set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Whether radial fills sweep clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Whether a simple or filled sprite keeps its aspect ratio.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Nine-slice borders in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>The sprite's pixels per canvas unit at native size.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return Sprite is null ? 1f : Sprite.PixelsPerUnit / reference;
        }
    }

    /// <inheritdoc />
    public override void SetNativeSize()
    {
        if (Sprite is null) return;
        var rt = RectTransform;
        var ppu = PixelsPerUnit;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.Rect.width / ppu, Sprite.Rect.height / ppu);
    }

    internal override void FillDrawItem(ref UiDrawItem item)
    {
        item.Kind = UiDrawKind.Image;
        item.Sprite = Sprite;
        item.Texture = Sprite?.Texture;
        item.Uv = Sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        item.ImageType = Type;
        item.FillMethod = FillMethod;
        item.FillOrigin = FillOrigin;
        item.FillAmount = _fillAmount;
        item.FillClockwise = FillClockwise;
        item.FillCenter = FillCenter;
        item.SliceBorder = SliceBorder;
        item.PixelsPerUnit = PixelsPerUnit;
    }

    /// <summary>The part of the local rectangle the sprite covers (smaller than the rectangle only with preserve aspect).</summary>
    internal Rect DrawRect(Rect rect, Vector2 pivot)
    {
        if (!PreserveAspect || Sprite is null || Type is ImageType.Sliced or ImageType.Tiled) return rect;
        var s = Sprite.Rect;
        if (s.width <= 0 || s.height <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        var spriteAspect = s.width / s.height;
        var rectAspect = rect.width / rect.height;
        if (spriteAspect > rectAspect)
        {
            var h = rect.width / spriteAspect;
            return new Rect(rect.x, rect.y + (rect.height - h) * pivot.Y, rect.width, h);
        }
        var w = rect.height * spriteAspect;
        return new Rect(rect.x + (rect.width - w) * pivot.X, rect.y, w, rect.height);
    }
}
