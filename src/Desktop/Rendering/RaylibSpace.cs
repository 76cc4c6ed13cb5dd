using System.Numerics;
using Raylib_cs;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Converts the engine's left-handed world (x right, y up, z forward, row-vector matrices) into raylib's right-handed
/// world (x right, y up, z toward the viewer, column-vector matrices).
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Every world point is mirrored by <see cref="Mirror"/> = scale(1, 1, -1): (x, y, z) becomes (x, y, -z). The
/// picture is unchanged: the engine's +z (away from a default camera) is raylib's -z (also away from the camera).</item>
/// <item>Mesh data stays as the engine holds it (local space); the model matrix raylib draws with is
/// <c>Mirror × World</c> (in column terms), so the mirror is applied once, after the object's own placement.</item>
/// <item>The view matrix is raylib's look-at of a <see cref="Camera3D"/> whose position, target and up are the
/// mirrored camera placement; that equals <c>Mirror × WorldToCamera × Mirror</c>, so raylib's view space has x right,
/// y up and the camera looking along -z.</item>
/// <item>The projection is built from the engine's camera (vertical field of view, or the orthographic view height
/// 2 × OrthographicSize, its aspect and clip planes) rather than by BeginMode3D, which would take the whole target's
/// aspect and raylib's fixed clip distances and ignore a camera's viewport.</item>
/// <item>Because the mirror flips handedness, a triangle the engine calls front-facing (clockwise on screen) is
/// clockwise in GL window space too, which OpenGL calls a back face. Meshes are therefore drawn culling GL's front
/// faces (<see cref="CullGlFront"/>), and GL's back faces for objects whose own matrix mirrors them again (negative
/// determinant). Sprites, lines, particles and text are drawn without culling.</item>
/// <item>Raylib-cs passes <see cref="Matrix4x4"/> to raylib in raylib's memory layout, which is the transpose of
/// System.Numerics' row-vector layout: <see cref="ToRaylib(in Matrix4x4)"/> does that transposition at the edge.</item>
/// </list>
/// </remarks>
public static class RaylibSpace
{
    /// <summary>rlgl's code for culling GL front faces (counter-clockwise in window space).</summary>
    public const int CullGlFront = 0;

    /// <summary>rlgl's code for culling GL back faces (clockwise in window space).</summary>
    public const int CullGlBack = 1;

    /// <summary>The mirror between the two worlds (its own inverse).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine world point or direction in raylib's world.</summary>
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A System.Numerics row-vector matrix in the layout raylib expects.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>The model matrix raylib draws an engine object with (local engine space to raylib world), raylib layout.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineWorld) => ToRaylib(engineWorld * Mirror);

    /// <summary>True when an object's own matrix mirrors it, so its triangles wind the other way on screen.</summary>
    public static bool Mirrors(in Matrix4x4 engineWorld) => engineWorld.GetDeterminant() < 0f;

    /// <summary>The raylib camera that sees what the engine's view sees (fovy is the view height for orthographic views).</summary>
    public static Camera3D ToCamera3D(in CameraView view)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, view.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, view.Rotation);
        return new Camera3D(
            ToRaylib(view.Position),
            ToRaylib(view.Position + forward),
            ToRaylib(up),
            view.Orthographic ? 2f * view.OrthographicSize : view.FieldOfView,
            view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
    }

    /// <summary>World to view matrix in raylib's world and layout: the look-at of <see cref="ToCamera3D"/>.</summary>
    public static Matrix4x4 ViewMatrix(in CameraView view)
    {
        var c = ToCamera3D(view);
        return Raymath.MatrixLookAt(c.Position, c.Target, c.Up);
    }

    /// <summary>The same view matrix computed from the engine's own world-to-camera matrix (raylib layout).</summary>
    public static Matrix4x4 ViewMatrixFromEngine(in CameraView view) => ToRaylib(Mirror * view.WorldToCamera * Mirror);

    /// <summary>The projection of the view in raylib's layout (GL clip space, the camera looking along -z).</summary>
    public static Matrix4x4 ProjectionMatrix(in CameraView view)
    {
        var aspect = view.Aspect > 0 && float.IsFinite(view.Aspect) ? view.Aspect : 1f;
        var near = Math.Max(view.NearClipPlane, 1e-4f);
        var far = Math.Max(view.FarClipPlane, near + 1e-3f);
        if (view.Orthographic)
        {
            var top = view.OrthographicSize;
            var right = top * aspect;
            return Raymath.MatrixOrtho(-right, right, -top, top, near, far);
        }
        return Raymath.MatrixPerspective(view.FieldOfView * Mathf.Deg2Rad, aspect, near, far);
    }
}
