using System.Numerics;

namespace Vorna.Platform.Physics2D;

/// <summary>Where a 2D ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The hit point in world units.</param>
/// <param name="Normal">The surface normal at the hit (against the ray when the ray starts inside).</param>
/// <param name="Distance">Distance from the ray's origin to the point.</param>
/// <param name="Fraction">Distance as a fraction of the distance asked for.</param>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>The object of the collider hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body of the collider hit, or null.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
