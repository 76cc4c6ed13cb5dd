using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>A filled polygon through <see cref="Points"/> (local units, shifted by the offset); concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly ColliderPoints _points =
        new("A polygon collider", 3, [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]);

    /// <summary>The outline, at least 3 points, in either winding (a copy is kept; default a unit square).</summary>
    public Vector2[] Points
    {
        get => _points.Copy();
        set
        {
            _points.Set(value, this);
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Placement2D placement, List<Shape> into) => PolygonShapes.AddPolygon(_points.Map(placement, Offset), into);
}
