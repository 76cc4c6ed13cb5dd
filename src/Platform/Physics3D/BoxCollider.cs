using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorna.Platform.Physics3D;

/// <summary>A box of <see cref="Size"/> around the centre, in the object's local units; it scales per axis.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Extent along x, y and z in local units (default 1 × 1 × 1).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!Physics3DConvert.IsFinite(value) || value.X < 0f || value.Y < 0f || value.Z < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"Size of '{Name}' must be finite and 0 or more, not {value}.");
            _size = value;
            ShapeDirty = true;
        }
    }

    internal override RigidBodyShape? MakeShape(Vector3 scale, out Quaternion turn)
    {
        turn = Quaternion.Identity;
        var s = Vector3.Abs(_size * scale);
        if (s.X < Physics3DWorld.MinimumExtent || s.Y < Physics3DWorld.MinimumExtent || s.Z < Physics3DWorld.MinimumExtent) return null;
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
