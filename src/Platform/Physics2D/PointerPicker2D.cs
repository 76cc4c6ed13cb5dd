using System.Numerics;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// Finds the 2D collider under a screen point through the main camera: the camera's ray meets the plane z = 0
/// (for an orthographic camera looking along z that is the point under the pointer at any depth), then the
/// colliders containing that point, triggers included, are ranked by their distance along the camera's forward axis.
/// </summary>
internal sealed class PointerPicker2D(Physics2DWorld world) : IPointerPicker
{
    public PointerHit? Pick(Vector2 screenPosition)
    {
        var camera = Camera.MainOf(world.Engine);
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(screenPosition);
        var point = MathF.Abs(ray.Direction.Z) > 1e-6f ? ray.GetPoint(-ray.Origin.Z / ray.Direction.Z) : ray.Origin;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        Collider2D? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in world.PointQuery(new Vector2(point.X, point.Y), camera.CullingMask & Physics2DWorld.DefaultRaycastLayers, triggers: true))
        {
            var d = Vector3.Dot(c.Transform.Position - eye, forward);
            if (d < 0f || d >= bestDistance) continue;
            best = c;
            bestDistance = d;
        }
        if (best is null) return null;
        return new PointerHit(best.Attached?.GameObject ?? best.GameObject, bestDistance);
    }
}
