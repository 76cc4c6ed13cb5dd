using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vorna.Platform.Physics;
using Vector2 = System.Numerics.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>A filled polygon through <see cref="Points"/> (local units, shifted by the offset); concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline, at least 3 points, in either winding (a copy is kept; default a unit square).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException($"A polygon collider on '{Name}' needs at least 3 points, not {value.Length}.", nameof(value));
            foreach (var p in value) PhysicsChecks.Finite(p, nameof(Points), this);
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Placement2D placement, List<Shape> into)
    {
        var mapped = new Vertices(_points.Length);
        foreach (var p in _points) mapped.Add(placement.Map(p + Offset));
        PolygonShapes.AddPolygon(mapped, into);
    }
}
