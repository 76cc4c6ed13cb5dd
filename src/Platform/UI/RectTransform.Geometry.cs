using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>Corners, bounds and hit tests of a rectangle transform (see the main part for the layout rules).</summary>
public sealed partial class RectTransform
{
    /// <summary>Fills four corners (bottom-left, top-left, top-right, bottom-right) in world space; below a root canvas these are screen pixels.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException($"'{Name}': four corners need an array of at least 4.", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>Fills four corners (bottom-left, top-left, top-right, bottom-right) in local space.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException($"'{Name}': four corners need an array of at least 4.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>The axis-aligned bounds of the world corners (screen pixels below a root canvas).</summary>
    public Rect WorldRect
    {
        get
        {
            var r = Rect;
            var m = LocalToWorld;
            var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
            var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
            var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>True when a world point (a screen pixel below a root canvas) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var r = Rect;
        var local = InverseTransformPoint(point.ToVector3());
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    /// <summary>The component of a vector along an axis (0 x, 1 y).</summary>
    internal static float Axis(Vector2 v, int axis) => Get(v, axis);

    /// <summary>A vector with one component replaced (0 x, 1 y).</summary>
    internal static Vector2 WithAxis(Vector2 v, int axis, float value) => With(v, axis, value);
}
