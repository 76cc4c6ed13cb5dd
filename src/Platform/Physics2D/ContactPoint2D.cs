using System.Numerics;

namespace Vorna.Platform.Physics2D;

/// <summary>One point where two 2D colliders touch.</summary>
/// <param name="Point">The point in world units.</param>
/// <param name="Normal">Unit normal pointing from the other collider towards the receiving one.</param>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
