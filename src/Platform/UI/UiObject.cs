using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// Shortcuts for making interface objects: objects with a <see cref="RectTransform"/>, canvases, and the usual
/// widgets with their graphics. Objects are made in the current engine, under the given parent without moving
/// their rectangle settings.
/// </summary>
public static class UiObject
{
    /// <summary>An object with a rectangle transform, under a parent when given.</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name, static _ => new RectTransform());
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>The rectangle transform of an interface object.</summary>
    public static RectTransform Rect(this GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.Transform as RectTransform ?? throw new InvalidOperationException($"'{go.Name}' has no RectTransform.");
    }

    /// <summary>A root canvas with a scaler at the scene's reference resolution.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = Create(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>An object that fills its parent's rectangle.</summary>
    public static GameObject CreateStretched(string name, Transform? parent = null)
    {
        var go = Create(name, parent);
        var rt = go.Rect();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>An object with an image, placed at an anchored position with a size.</summary>
    public static Image CreateImage(string name, Transform? parent, Vector2 anchoredPosition, Vector2 size)
    {
        var go = Create(name, parent);
        var rt = go.Rect();
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = size;
        return go.AddComponent<Image>();
    }

    /// <summary>A button with a background image (its target graphic).</summary>
    public static Button CreateButton(string name, Transform? parent, Vector2 anchoredPosition, Vector2 size)
    {
        var image = CreateImage(name, parent, anchoredPosition, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
