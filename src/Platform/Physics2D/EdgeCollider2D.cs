using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>An open line through <see cref="Points"/> (local units, shifted by the offset): a wall or floor with no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private readonly ColliderPoints _points = new("An edge collider", 2, [new(-0.5f, 0f), new(0.5f, 0f)]);

    /// <summary>The line's points, at least 2 (a copy is kept; default a unit segment along x).</summary>
    public Vector2[] Points
    {
        get => _points.Copy();
        set
        {
            _points.Set(value, this);
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Placement2D placement, List<Shape> into) => PolygonShapes.AddChain(_points.Map(placement, Offset), into);
}
