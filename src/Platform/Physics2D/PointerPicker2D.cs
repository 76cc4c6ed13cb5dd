using System.Numerics;
using Vorna.Platform.Physics;
using Vorna.Platform.Rendering;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// The 2D pointer picker: the camera's ray meets the plane z = 0 (for an orthographic camera looking along z that
/// is the point under the pointer at any depth), then the colliders containing that point are ranked by the depth
/// of their objects in front of the camera, nearest first.
/// </summary>
internal sealed class PointerPicker2D(Physics2DWorld world) : PointerPicker<Collider2D>(world)
{
    protected override Collider2D? Find(Camera camera, Ray ray, int layerMask, out float distance)
    {
        var point = MathF.Abs(ray.Direction.Z) > 1e-6f ? ray.GetPoint(-ray.Origin.Z / ray.Direction.Z) : ray.Origin;
        Collider2D? best = null;
        distance = float.PositiveInfinity;
        foreach (var c in world.CollidersAt(new Vector2(point.X, point.Y), layerMask, triggers: true))
        {
            var d = Depth(camera, c.Transform.Position);
            if (d < 0f || d >= distance) continue;
            best = c;
            distance = d;
        }
        return best;
    }
}
