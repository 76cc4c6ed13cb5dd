using System.Numerics;

namespace Vorna.Platform.Physics3D;

/// <summary>One point where two 3D colliders touch.</summary>
/// <param name="Point">The point in world units.</param>
/// <param name="Normal">Unit normal pointing from the other collider towards the receiving one.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
