using System.Numerics;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

/// <summary>Builders for interface test scenes: at the reference screen one canvas unit is one screen pixel.</summary>
internal static class UiFixture
{
    /// <summary>A root canvas with the default scaler.</summary>
    public static Canvas Canvas(int sortOrder = 0, string name = "Canvas") => UiObject.CreateCanvas(name, sortOrder);

    /// <summary>An image whose lower-left corner sits at (x, y) of its parent, w by h.</summary>
    public static Image Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = UiObject.Create(name, parent);
        var rt = go.Rect();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return go.AddComponent<Image>();
    }

    /// <summary>A button on a box, counting its clicks.</summary>
    public static Button Button(string name, Transform parent, float x, float y, float w, float h, List<string>? journal = null)
    {
        var image = Box(name, parent, x, y, w, h);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (journal is not null) button.OnClick.AddListener(() => journal.Add($"{name}.click"));
        return button;
    }

    /// <summary>The canvas's rectangle as a parent.</summary>
    public static Transform Root(this Canvas canvas) => canvas.Transform;
}

/// <summary>A behaviour that records the drag events it receives.</summary>
internal sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; set; } = [];

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{Name}.begin");

    public void OnDrag(PointerEventData eventData) => Journal.Add($"{Name}.drag");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add($"{Name}.end");
}
