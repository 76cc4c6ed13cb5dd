using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// A capsule around the centre: <see cref="Height"/> from end to end along <see cref="Direction"/>, including the two
/// half spheres of <see cref="Radius"/>. The height scales with its axis, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>Radius in local units (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, nameof(Radius));
    }

    /// <summary>Total length in local units, ends included (default 2).</summary>
    public float Height
    {
        get => _height;
        set => SetSize(ref _height, value, nameof(Height));
    }

    /// <summary>The local axis of the length (default y).</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Direction of '{Name}' must be X, Y or Z, not {value}.");
            _direction = value;
            ShapeDirty = true;
        }
    }

    internal override RigidBodyShape? MakeShape(Vector3 scale, out Quaternion turn)
    {
        var a = Vector3.Abs(scale);
        var (along, across, t) = _direction switch
        {
            CapsuleDirection.X => (a.X, MathF.Max(a.Y, a.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)),
            CapsuleDirection.Z => (a.Z, MathF.Max(a.X, a.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
            _ => (a.Y, MathF.Max(a.X, a.Z), Quaternion.Identity),
        };
        turn = t;
        var r = _radius * across;
        if (r < Physics3DWorld.MinimumExtent) return null;
        return new CapsuleShape(r, MathF.Max(0f, _height * along - 2f * r));
    }
}
