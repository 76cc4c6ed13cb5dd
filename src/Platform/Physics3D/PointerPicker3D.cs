using System.Numerics;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// Finds the 3D collider under a screen point: the main camera's ray through the point, up to the far plane,
/// nearest hit first, triggers included. The distance reported is along the camera's forward axis, as the 2D
/// picker's, so the two compare.
/// </summary>
internal sealed class PointerPicker3D(Physics3DWorld world) : IPointerPicker
{
    public PointerHit? Pick(Vector2 screenPosition)
    {
        var camera = Camera.MainOf(world.Engine);
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(screenPosition);
        var mask = camera.CullingMask & Physics3DWorld.DefaultRaycastLayers;
        if (world.Raycast(ray, camera.FarClipPlane, mask, triggers: true) is not { } hit) return null;
        var distance = Vector3.Dot(hit.Point - camera.Transform.Position, camera.Transform.Forward);
        return new PointerHit(hit.Collider.Attached?.GameObject ?? hit.Collider.GameObject, distance);
    }
}
