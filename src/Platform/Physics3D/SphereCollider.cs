using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorna.Platform.Physics3D;

/// <summary>A sphere of <see cref="Radius"/> around the centre; the radius scales with the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, nameof(Radius));
    }

    internal override RigidBodyShape? MakeShape(Vector3 scale, out Quaternion turn)
    {
        turn = Quaternion.Identity;
        var a = Vector3.Abs(scale);
        var r = _radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z));
        return r < Physics3DWorld.MinimumExtent ? null : new SphereShape(r);
    }
}
