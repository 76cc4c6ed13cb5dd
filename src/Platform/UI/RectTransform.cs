using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>An axis of a rectangle.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}

/// <summary>An edge of the parent rectangle.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>
/// The transform of an interface object: a rectangle placed by anchors, pivot, anchored position and size delta
/// inside its parent's rectangle.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>The anchors are fractions of the parent's rectangle. The rectangle's size is the anchors' span plus
/// <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point (the anchors'
/// span interpolated by the pivot). A rectangle whose parent is not a rectangle sees a parent of size zero.</item>
/// <item>The layout is written into the plain transform: the local x and y become the anchor point plus the
/// anchored position (z is kept). A direct write of <see cref="Transform.LocalPosition"/> or
/// <see cref="Transform.Position"/> is noticed at the next layout and moves the anchored position with it.</item>
/// <item>The rectangle transform of a root <see cref="Canvas"/> is driven: it covers the screen in canvas units,
/// sits at the screen's centre and is scaled by the canvas scale factor, so world units below a root canvas are
/// screen pixels (y up).</item>
/// <item>Setting a property lays this object out at once; its children follow lazily, when read or at the interface
/// module's pass (scene build, the frame's input phase and render). Reading <see cref="Rect"/>, the corners or the
/// anchored position always brings the chain above up to date first.</item>
/// <item>Create interface objects with <c>new GameObject(name, _ => new RectTransform())</c> or
/// <see cref="UiObject.Create(string, Transform?)"/>.</item>
/// </list>
/// </remarks>
public sealed partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private long _rectVersion = 1;
    private bool _dirty = true;
    private Transform? _layoutParent;
    private long _usedParentVersion = -1;
    private Vector2 _refPoint;
    private Vector2 _written;
    private Vector3 _seenWorld;
    private long _seenVersion = -1;
    private static long s_rectVersions = 1;

    /// <summary>The root canvas that drives this rectangle, when this object carries one.</summary>
    internal Canvas? DrivingCanvas { get; set; }

    /// <summary>Lower-left anchor as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle is placed and scaled around, as fractions of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's position relative to the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Resolve();
            return _anchoredPosition;
        }
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => AnchoredPosition.ToVector3(LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            var lp = LocalPosition;
            if (lp.Z != value.Z) LocalPosition = new Vector3(lp.X, lp.Y, value.Z);
            _written = new Vector2(LocalPosition.X, LocalPosition.Y);
        }
    }

    /// <summary>The size beyond the anchors' span.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - (AnchoredPosition - _sizeDelta * _pivot);
            Set(_anchoredPosition + offset * (Vector2.One - _pivot), _sizeDelta - offset);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - (AnchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            Set(_anchoredPosition + offset * _pivot, _sizeDelta + offset);
        }
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            Resolve();
            return _rect;
        }
    }

    /// <summary>Sets the size along an axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect().size;
        var i = (int)axis;
        var sd = _sizeDelta;
        var span = Get(_anchorMax, i) - Get(_anchorMin, i);
        sd = With(sd, i, size - Get(parentSize, i) * span);
        SizeDelta = sd;
    }

    /// <summary>Anchors the rectangle to one parent edge at an inset from it with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        Resolve();
        _anchorMin = With(_anchorMin, axis, anchor);
        _anchorMax = With(_anchorMax, axis, anchor);
        _sizeDelta = With(_sizeDelta, axis, size);
        var p = Get(_pivot, axis);
        _anchoredPosition = With(_anchoredPosition, axis, end ? -inset - size * (1f - p) : inset + size * p);
        _dirty = true;
        ResolveLocal();
    }

    /// <summary>Sets anchors, anchored position and size in one go (layout groups); nothing happens when all are unchanged.</summary>
    internal void SetDriven(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Resolve();
        if (_anchorMin == anchorMin && _anchorMax == anchorMax && _anchoredPosition == anchoredPosition && _sizeDelta == sizeDelta) return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        _dirty = true;
        ResolveLocal();
    }

    /// <summary>A number that changes whenever this rectangle's size or placement in its own space changes.</summary>
    internal long RectVersion => _rectVersion;

    /// <summary>Brings the chain of rectangles above, and this one, up to date.</summary>
    internal void Resolve()
    {
        (Parent as RectTransform)?.Resolve();
        ResolveLocal();
    }

    /// <summary>Brings this rectangle up to date, assuming its parent already is.</summary>
    internal void ResolveLocal()
    {
        if (DrivingCanvas is { } canvas && Parent is not RectTransform)
        {
            ResolveRootCanvas(canvas);
            return;
        }
        var parent = Parent;
        var prt = parent as RectTransform;
        var parentVersion = prt?._rectVersion ?? 0;
        var local = LocalPosition;
        var moved = local.X != _written.X || local.Y != _written.Y;
        var reparented = !ReferenceEquals(parent, _layoutParent);
        if (!_dirty && !moved && !reparented && parentVersion == _usedParentVersion)
        {
            NoteWorld();
            return;
        }
        // A re-parent that kept the local position keeps the rectangle's settings (worldPositionStays false), unless
        // the world position was kept as well: then the object stays where it was (worldPositionStays true).
        if (reparented && !moved && _layoutParent is not null && _seenVersion >= 0 && Vector3.DistanceSquared(Position, _seenWorld) < 1e-4f)
            moved = true;

        var parentRect = prt?._rect ?? default;
        var aMin = parentRect.position + parentRect.size * _anchorMin;
        var aMax = parentRect.position + parentRect.size * _anchorMax;
        var refPoint = aMin + (aMax - aMin) * _pivot;
        if (moved)
        {
            // The position was written directly: keep it, measured from the anchor point it was written against.
            var basis = reparented ? refPoint : _refPoint;
            _anchoredPosition = new Vector2(local.X, local.Y) - basis;
        }
        var size = aMax - aMin + _sizeDelta;
        SetRect(new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
        _refPoint = refPoint;
        _layoutParent = parent;
        _usedParentVersion = parentVersion;
        _dirty = false;
        var target = refPoint + _anchoredPosition;
        if (target.X != local.X || target.Y != local.Y) LocalPosition = new Vector3(target.X, target.Y, local.Z);
        _written = target;
        NoteWorld();
    }

    private void NoteWorld()
    {
        if (Version == _seenVersion) return;
        _seenVersion = Version;
        _seenWorld = Position;
    }

    private void ResolveRootCanvas(Canvas canvas)
    {
        var screen = GameObject.Engine.Screen;
        var scale = canvas.ScaleFactor;
        var size = new Vector2(screen.Width / scale, screen.Height / scale);
        SetRect(new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y));
        _anchorMin = _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        var centre = new Vector3(screen.Width / 2f, screen.Height / 2f, 0f);
        var wantScale = new Vector3(scale, scale, 1f);
        if (LocalScale != wantScale) LocalScale = wantScale;
        if (Position != centre || Rotation != Quaternion.Identity)
        {
            Position = centre;
            Rotation = Quaternion.Identity;
        }
        _anchoredPosition = new Vector2(LocalPosition.X, LocalPosition.Y);
        _written = _anchoredPosition;
        _layoutParent = Parent;
        _dirty = false;
    }

    private void SetRect(Rect rect)
    {
        if (rect == _rect) return;
        // Children that were moved directly keep the place they were moved to, measured against the old rectangle.
        foreach (var child in ChildList)
            if (child is RectTransform rt) rt.CaptureLocalWrite();
        _rect = rect;
        _rectVersion = Interlocked.Increment(ref s_rectVersions);
    }

    private void CaptureLocalWrite()
    {
        if (!ReferenceEquals(Parent, _layoutParent)) return;
        var local = LocalPosition;
        if (local.X == _written.X && local.Y == _written.Y) return;
        _anchoredPosition = new Vector2(local.X, local.Y) - _refPoint;
        _written = new Vector2(local.X, local.Y);
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private void Change(ref Vector2 field, Vector2 value)
    {
        Resolve();
        if (field == value) return;
        field = value;
        _dirty = true;
        ResolveLocal();
    }

    private void Set(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Resolve();
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        _dirty = true;
        ResolveLocal();
    }
}
