/*
 * Turns a size and the inherited offset into one four-cornered polygon. Setting the size only
 * stores it and marks the shape dirty; the polygon itself is made when BuildShapes is called with
 * a placement.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vorna.Platform.Physics;
using Vector2 = System.Numerics.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, in the object's local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units (default 1 × 1).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            PhysicsChecks.Finite(value, nameof(Size), this);
            PhysicsChecks.NotNegative(value.X, nameof(Size), this);
            PhysicsChecks.NotNegative(value.Y, nameof(Size), this);
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Placement2D placement, List<Shape> into)
    {
        // With size (2, 1) and offset (1, 0), h is (1, 0.5) and the corners run from (0, -0.5) to
        // (2, 0.5) before mapping.
        var h = _size / 2f;
        var o = Offset;
        var corners = new Vertices(4)
        {
            placement.Map(o + new Vector2(-h.X, -h.Y)),
            placement.Map(o + new Vector2(h.X, -h.Y)),
            placement.Map(o + new Vector2(h.X, h.Y)),
            placement.Map(o + new Vector2(-h.X, h.Y)),
        };
        // When TryConvex returns false, the collider contributes no shape.
        if (PolygonShapes.TryConvex(corners, out var shape)) into.Add(shape);
    }
}
