namespace Vorna.Platform.Physics;

/// <summary>What the shared contact and pointer code needs of a 2D or 3D collider component.</summary>
internal interface IPhysicsCollider
{
    /// <summary>A number unique among the colliders of its kind; pairs are keyed and ordered by it.</summary>
    int Id { get; }

    /// <summary>The object of the body that carries the collider, or null while it is static.</summary>
    GameObject? BodyObject { get; }
}
