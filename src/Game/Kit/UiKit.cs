using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Kit;

/// <summary>Small helpers that place interface objects by anchor, pivot, position and size (reference pixels, y up).</summary>
internal static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>An interface object anchored at a point of its parent.</summary>
    public static GameObject Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = UiObject.Create(name, parent);
        var rt = go.Rect();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>A layer that fills its parent.</summary>
    public static GameObject Layer(string name, Transform parent) => UiObject.CreateStretched(name, parent);

    /// <summary>An image with a sprite (or a plain colour) centred in its parent at a position.</summary>
    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color? color = null)
    {
        var image = Place(name, parent, Centre, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.white;
        return image;
    }

    /// <summary>A text label centred in its parent at a position.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Place(name, parent, Centre, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = FontStyle.Bold;
        return text;
    }
}
