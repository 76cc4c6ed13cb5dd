using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vorna.Platform.Physics;
using Vector2 = System.Numerics.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>An open line through <see cref="Points"/> (local units, shifted by the offset): a wall or floor with no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The line's points, at least 2 (a copy is kept; default a unit segment along x).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException($"An edge collider on '{Name}' needs at least 2 points, not {value.Length}.", nameof(value));
            foreach (var p in value) PhysicsChecks.Finite(p, nameof(Points), this);
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Placement2D placement, List<Shape> into)
    {
        var mapped = new Vertices(_points.Length);
        foreach (var p in _points) mapped.Add(placement.Map(p + Offset));
        PolygonShapes.AddChain(mapped, into);
    }
}
