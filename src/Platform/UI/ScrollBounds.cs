using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>The bounds arithmetic of <see cref="ScrollRect"/>: content bounds in viewport space and edge offsets.</summary>
internal static class ScrollBounds
{
    /// <summary>The content's rectangle as axis-aligned bounds in the viewport's local space.</summary>
    public static Rect Of(RectTransform content, RectTransform view)
    {
        var r = content.Rect;
        var m = content.LocalToWorld * view.WorldToLocal;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Content smaller than the view counts as view-sized, grown around the content's pivot.</summary>
    public static Rect Expand(Rect content, Rect view, Vector2 pivot)
    {
        var x = content.x;
        var y = content.y;
        var w = content.width;
        var h = content.height;
        var excessX = view.width - w;
        var excessY = view.height - h;
        if (excessX > 0)
        {
            x -= excessX * pivot.X;
            w = view.width;
        }
        if (excessY > 0)
        {
            y -= excessY * pivot.Y;
            h = view.height;
        }
        return new Rect(x, y, w, h);
    }

    /// <summary>The move that brings the content, shifted by a delta, back inside the view's edges (zero when unrestricted).</summary>
    public static Vector2 Offset(Rect view, Rect content, Vector2 delta, bool horizontal, bool vertical, ScrollMovementType type)
    {
        var offset = Vector2.Zero;
        if (type == ScrollMovementType.Unrestricted) return offset;
        if (horizontal)
        {
            var minOffset = view.xMin - (content.xMin + delta.X);
            var maxOffset = view.xMax - (content.xMax + delta.X);
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (vertical)
        {
            var minOffset = view.yMin - (content.yMin + delta.Y);
            var maxOffset = view.yMax - (content.yMax + delta.Y);
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }
}
