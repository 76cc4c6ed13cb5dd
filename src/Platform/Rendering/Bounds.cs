using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>
/// An axis-aligned box given by its centre and full size, in world units unless a member says otherwise.
/// </summary>
/// <remarks>
/// A size component may be zero (a flat sprite has no depth); a box with a negative size is never made by the
/// members here. <see cref="Contains"/> and <see cref="Intersects"/> count the faces as inside.
/// </remarks>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    /// <summary>Half the size.</summary>
    public Vector3 extents => size * 0.5f;

    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector3 min => center - extents;

    /// <summary>The corner with the largest coordinates.</summary>
    public Vector3 max => center + extents;

    /// <summary>The box spanning two corners.</summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>True when the point lies inside or on the box.</summary>
    public bool Contains(Vector3 p)
    {
        var lo = min;
        var hi = max;
        return p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y && p.Z >= lo.Z && p.Z <= hi.Z;
    }

    /// <summary>True when the two boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var a0 = min;
        var a1 = max;
        var b0 = other.min;
        var b1 = other.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    /// <summary>The smallest box holding this one and the point.</summary>
    public Bounds Encapsulate(Vector3 p) => FromMinMax(Vector3.Min(min, p), Vector3.Max(max, p));

    /// <summary>The smallest box holding both boxes.</summary>
    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>The box grown by an amount on every side.</summary>
    public Bounds Expand(float amount) => new(center, size + new Vector3(amount * 2f));

    /// <summary>The world box around this local box after a transform matrix (all eight corners are taken).</summary>
    public Bounds Transform(in Matrix4x4 matrix)
    {
        var lo = min;
        var hi = max;
        var first = Vector3.Transform(lo, matrix);
        var wMin = first;
        var wMax = first;
        for (var i = 1; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var w = Vector3.Transform(corner, matrix);
            wMin = Vector3.Min(wMin, w);
            wMax = Vector3.Max(wMax, w);
        }
        return FromMinMax(wMin, wMax);
    }
}
