using nkast.Aether.Physics2D.Collision.Shapes;
using Vorna.Platform.Physics;

namespace Vorna.Platform.Physics2D;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; the radius scales with the larger axis scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            PhysicsChecks.NotNegative(value, nameof(Radius), this);
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Placement2D placement, List<Shape> into)
    {
        var r = _radius * placement.MaxScale;
        if (r < PolygonShapes.MinimumExtent) return;
        into.Add(new CircleShape(r, PolygonShapes.Density) { Position = placement.Map(Offset) });
    }
}
