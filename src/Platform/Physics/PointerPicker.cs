using System.Numerics;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;

namespace Vorna.Platform.Physics;

/// <summary>
/// Finds the collider under a screen point through the main camera, for pointer events: no main camera, no hit.
/// The ray goes through the point and sees the camera's culling mask except the "Ignore Raycast" layer; the 2D
/// and 3D pickers find the collider along it. The event goes to the collider's body's object when it has a body,
/// else to its own, and the distance is along the camera's forward axis in both, so the two kinds compare.
/// </summary>
internal abstract class PointerPicker<TCollider>(EngineModule world) : IPointerPicker
    where TCollider : Component, IPhysicsCollider
{
    /// <inheritdoc />
    public PointerHit? Pick(Vector2 screenPosition)
    {
        var camera = Camera.MainOf(world.Engine);
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(screenPosition);
        var mask = camera.CullingMask & PhysicsQuery.DefaultLayers;
        if (Find(camera, ray, mask, out var distance) is not { } hit) return null;
        return new PointerHit(hit.BodyObject ?? hit.GameObject, distance);
    }

    /// <summary>The collider the ray picks among the masked layers (triggers included) and its distance along the camera's forward axis.</summary>
    protected abstract TCollider? Find(Camera camera, Ray ray, int layerMask, out float distance);

    /// <summary>How far a world point lies in front of the camera, along its forward axis.</summary>
    protected static float Depth(Camera camera, Vector3 point) => Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward);
}
