using System.Numerics;
using Jitter2.LinearMath;

namespace Vorna.Platform.Physics3D;

/// <summary>Conversions between scene values and Jitter's (1 scene unit = 1 Jitter unit; both quaternions rotate the same way).</summary>
internal static class Physics3DConvert
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToScene(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToScene(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
