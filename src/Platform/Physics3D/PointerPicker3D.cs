using Vorna.Platform.Physics;
using Vorna.Platform.Rendering;

namespace Vorna.Platform.Physics3D;

/// <summary>The 3D pointer picker: the nearest collider the camera's ray hits before the far plane.</summary>
internal sealed class PointerPicker3D(Physics3DWorld world) : PointerPicker<Collider>(world)
{
    protected override Collider? Find(Camera camera, Ray ray, int layerMask, out float distance)
    {
        distance = 0f;
        if (world.Raycast(ray, camera.FarClipPlane, layerMask, triggers: true) is not { } hit) return null;
        distance = Depth(camera, hit.Point);
        return hit.Collider;
    }
}
