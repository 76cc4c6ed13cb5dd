using System.Numerics;

namespace Vorna.Platform.Physics3D;

/// <summary>Where a 3D ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The hit point in world units.</param>
/// <param name="Normal">The surface normal at the hit.</param>
/// <param name="Distance">Distance from the ray's origin to the point.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object of the collider hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body of the collider hit, or null.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
