using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>
/// What the desktop needs of a camera for one frame: placement, projection, viewport and what to clear.
/// </summary>
/// <remarks>
/// View space is x right, y up, z forward (the camera looks along +z of <see cref="WorldToCamera"/>). An orthographic
/// view shows <see cref="OrthographicSize"/> units from the centre to the top; a perspective one has a vertical field
/// of view in degrees. <see cref="Overlaps"/> is the culling test the draw list uses.
/// </remarks>
public readonly struct CameraView
{
    private readonly Vector4 _near, _far, _left, _right, _bottom, _top;

    internal CameraView(Camera camera)
    {
        var t = camera.Transform;
        Position = t.Position;
        Rotation = t.Rotation;
        Forward = t.Forward;
        Orthographic = camera.Orthographic;
        OrthographicSize = camera.OrthographicSize;
        FieldOfView = camera.FieldOfView;
        Aspect = camera.Aspect;
        NearClipPlane = camera.NearClipPlane;
        FarClipPlane = camera.FarClipPlane;
        ViewportRect = camera.ViewportRect;
        PixelRect = camera.PixelRect;
        ClearFlags = camera.ClearFlags;
        BackgroundColor = camera.BackgroundColor;
        CullingMask = camera.CullingMask;
        WorldToCamera = camera.WorldToCamera;

        // Planes in view space as (normal, offset); a point p is inside when dot(normal, p) + offset >= 0.
        _near = new Vector4(0, 0, 1, -NearClipPlane);
        _far = new Vector4(0, 0, -1, FarClipPlane);
        if (Orthographic)
        {
            var hh = OrthographicSize;
            var hw = hh * Aspect;
            _left = new Vector4(1, 0, 0, hw);
            _right = new Vector4(-1, 0, 0, hw);
            _bottom = new Vector4(0, 1, 0, hh);
            _top = new Vector4(0, -1, 0, hh);
        }
        else
        {
            var ty = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
            var tx = ty * Aspect;
            _left = new Vector4(1, 0, tx, 0);
            _right = new Vector4(-1, 0, tx, 0);
            _bottom = new Vector4(0, 1, ty, 0);
            _top = new Vector4(0, -1, ty, 0);
        }
    }

    /// <summary>World position of the camera.</summary>
    public Vector3 Position { get; }

    /// <summary>World rotation of the camera.</summary>
    public Quaternion Rotation { get; }

    /// <summary>World direction the camera looks along.</summary>
    public Vector3 Forward { get; }

    /// <summary>True for an orthographic projection.</summary>
    public bool Orthographic { get; }

    /// <summary>Half the view height in world units (orthographic).</summary>
    public float OrthographicSize { get; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; }

    /// <summary>Width over height of the view.</summary>
    public float Aspect { get; }

    /// <summary>Near clip distance.</summary>
    public float NearClipPlane { get; }

    /// <summary>Far clip distance.</summary>
    public float FarClipPlane { get; }

    /// <summary>Normalised viewport rectangle (y up).</summary>
    public Rect ViewportRect { get; }

    /// <summary>Viewport rectangle in screen pixels (y up).</summary>
    public Rect PixelRect { get; }

    /// <summary>What to clear before drawing.</summary>
    public CameraClearFlags ClearFlags { get; }

    /// <summary>The clear colour.</summary>
    public Color BackgroundColor { get; }

    /// <summary>Layers drawn: bit n set draws objects of layer n.</summary>
    public int CullingMask { get; }

    /// <summary>World to view space, scale ignored.</summary>
    public Matrix4x4 WorldToCamera { get; }

    /// <summary>True when an object of the given layer is drawn by this view.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Distance of a world point along the view direction.</summary>
    public float DepthOf(Vector3 world) => Vector3.Dot(world - Position, Forward);

    /// <summary>True unless a world box lies wholly outside one face of the view volume (conservative).</summary>
    public bool Overlaps(in Bounds bounds)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        var lo = bounds.min;
        var hi = bounds.max;
        var m = WorldToCamera;
        for (var i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            corners[i] = Vector3.Transform(c, m);
        }
        return !Outside(_near, corners) && !Outside(_far, corners) && !Outside(_left, corners)
            && !Outside(_right, corners) && !Outside(_bottom, corners) && !Outside(_top, corners);
    }

    private static bool Outside(Vector4 plane, ReadOnlySpan<Vector3> corners)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        foreach (var c in corners)
            if (Vector3.Dot(n, c) + plane.W >= 0) return false;
        return true;
    }
}
