using System.Numerics;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// Where a collider sits in the frame of the body that carries it: offset and turn relative to the body, and the
/// collider's world scale (shapes scale per axis; a sphere takes the largest axis).
/// </summary>
internal readonly record struct Placement3D(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    private const float Tolerance = 1e-5f;

    /// <summary>A collider's transform seen from a body frame (position and rotation, no scale).</summary>
    public static Placement3D Of(Transform collider, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var inverse = Quaternion.Inverse(bodyRotation);
        return new(Vector3.Transform(collider.Position - bodyPosition, inverse),
            Quaternion.Normalize(inverse * collider.Rotation), collider.LossyScale);
    }

    /// <summary>Maps a point of the collider's local space (before scale) into the body frame.</summary>
    public Vector3 Map(Vector3 local) => Offset + Vector3.Transform(local * Scale, Rotation);

    /// <summary>True when both placements put shapes at the same place.</summary>
    public bool Near(in Placement3D other) =>
        Vector3.DistanceSquared(Offset, other.Offset) < Tolerance * Tolerance &&
        Vector3.DistanceSquared(Scale, other.Scale) < Tolerance * Tolerance &&
        MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - Tolerance;
}
