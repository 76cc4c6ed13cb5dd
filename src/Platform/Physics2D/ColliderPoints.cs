using nkast.Aether.Physics2D.Common;
using Vorna.Platform.Physics;
using Vector2 = System.Numerics.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// The point list behind <see cref="EdgeCollider2D"/> and <see cref="PolygonCollider2D"/>: a private copy in, a copy
/// out, at least a given number of finite points, mapped into the body frame for building shapes. The colliders
/// hold one instead of sharing a base class, which would have to be public.
/// </summary>
internal sealed class ColliderPoints(string kind, int minimum, Vector2[] initial)
{
    private Vector2[] _points = initial;

    /// <summary>A copy of the points.</summary>
    public Vector2[] Copy() => (Vector2[])_points.Clone();

    /// <summary>Keeps a copy of the points after checking them; the messages name the collider's object.</summary>
    public void Set(Vector2[] value, Collider2D owner)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length < minimum)
            throw new ArgumentException($"{kind} on '{owner.Name}' needs at least {minimum} points, not {value.Length}.", nameof(value));
        foreach (var p in value) PhysicsChecks.Finite(p, nameof(EdgeCollider2D.Points), owner);
        _points = (Vector2[])value.Clone();
    }

    /// <summary>The points shifted by the offset and mapped through the placement, as Aether vertices.</summary>
    public Vertices Map(in Placement2D placement, Vector2 offset)
    {
        var mapped = new Vertices(_points.Length);
        foreach (var p in _points) mapped.Add(placement.Map(p + offset));
        return mapped;
    }
}
