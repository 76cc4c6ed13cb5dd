using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>What a camera clears its view to before drawing.</summary>
public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>
/// A camera: looks along its object's forward axis (+z), orthographic or perspective, over the whole screen or a
/// normalised viewport rectangle.
/// </summary>
/// <remarks>
/// Conversions: screen points are pixels with y up, from (0,0) at the bottom left to (<see cref="Screen.Width"/>,
/// <see cref="Screen.Height"/>); viewport points are 0..1; the z of a screen or viewport point is the distance along
/// the camera's forward axis. An orthographic camera shows <see cref="OrthographicSize"/> world units from the centre
/// to the top edge; a perspective one has a vertical field of view in degrees. The aspect follows the screen and
/// viewport unless set. <see cref="Main"/> is the first enabled camera tagged "MainCamera".
/// </remarks>
public sealed class Camera : Component
{
    private float? _aspect;

    /// <summary>True for an orthographic projection.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clip distance.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Far clip distance.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Draw order among cameras: lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>What is cleared before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The clear colour.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Layers drawn: bit n set draws objects of layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Normalised viewport rectangle on the screen.</summary>
    public Rect ViewportRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Whether the camera draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Width over height of the view (follows the screen unless set).</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } a) return a;
            var s = Screen;
            var w = s.Width * ViewportRect.width;
            var h = s.Height * ViewportRect.height;
            return h <= 0 ? 1f : w / h;
        }
        set => _aspect = value;
    }

    /// <summary>Makes sure the engine has a render module to draw this camera's pass.</summary>
    protected internal override void OnAttached() => RenderModule.Of(GameObject.Engine);

    /// <summary>Returns the aspect to following the screen.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The first enabled, active camera tagged "MainCamera" in the current engine, or null. Allocates nothing.</summary>
    public static Camera? Main => MainOf(Engine.Current);

    /// <summary>The main camera of an engine.</summary>
    public static Camera? MainOf(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.FindFirst(default(MainCameraMatch))?.GetComponent<Camera>();
    }

    private readonly struct MainCameraMatch : Engine.IObjectMatch
    {
        public bool Matches(GameObject go) => go.Tag == MainCameraTag && go.GetComponent<Camera>() is { Enabled: true };
    }

    /// <summary>Every enabled camera on an active object, sorted by depth (equal depths in hierarchy order).</summary>
    public static List<Camera> AllOf(Engine engine) =>
        engine.FindObjectsOfType<Camera>().Where(c => c.Enabled).OrderBy(c => c.Depth).ToList();

    private Screen Screen => GameObject.Engine.Screen;

    /// <summary>The camera's pixel rectangle on the screen.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = Screen;
            return new Rect(ViewportRect.x * s.Width, ViewportRect.y * s.Height, ViewportRect.width * s.Width, ViewportRect.height * s.Height);
        }
    }

    /// <summary>World to view space (x right, y up, z forward), scale ignored.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>A world point to viewport space (0..1, z = distance along forward).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCamera);
        float nx, ny;
        if (Orthographic)
        {
            nx = v.X / (OrthographicSize * Aspect);
            ny = v.Y / OrthographicSize;
        }
        else
        {
            var t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
            var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            nx = v.X / (z * t * Aspect);
            ny = v.Y / (z * t);
        }
        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, v.Z);
    }

    /// <summary>A viewport point (z = distance along forward) to world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var nx = viewport.X * 2f - 1f;
        var ny = viewport.Y * 2f - 1f;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, viewport.Z);
        }
        else
        {
            var t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
            local = new Vector3(nx * viewport.Z * t * Aspect, ny * viewport.Z * t, viewport.Z);
        }
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>A world point to screen pixels (z = distance along forward).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.x + v.X * r.width, r.y + v.Y * r.height, v.Z);
    }

    /// <summary>A screen point (z = distance along forward) to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - r.x) / r.width, (screen.Y - r.y) / r.height, screen.Z));
    }

    /// <summary>A screen point to viewport space.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.x) / r.width, (screen.Y - r.y) / r.height, screen.Z);
    }

    /// <summary>The ray from the camera through a screen point (from the near plane for an orthographic camera).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (Orthographic)
        {
            var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
            return new Ray(origin, Transform.Forward);
        }
        var far = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(Transform.Position, far - Transform.Position);
    }

    /// <summary>The ray from the camera through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var r = PixelRect;
        return ScreenPointToRay(new Vector2(r.x + viewport.X * r.width, r.y + viewport.Y * r.height));
    }
}
