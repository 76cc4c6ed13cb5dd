/*
 * Answers ray, point, circle and box queries on the 2D world. Point and shape queries first
 * collect fixtures whose boxes meet the search box, then run an exact test and reduce fixtures to
 * distinct colliders. A ray adds the colliders around its origin to the hits Aether reports along
 * its path. Pending collider changes are synced before Aether is asked. The queries share scratch
 * lists and filter fields, so one must finish before another starts on the same world.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics2D.Physics2DConvert;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorna.Platform.Physics2D;

// Ray casts and overlap queries of the 2D world.
public sealed partial class Physics2DWorld
{
    private readonly List<RaycastHit2D> _rayHits = [];
    private readonly List<Fixture> _found = [];
    private readonly List<Collider2D> _atPoint = [];
    private RayCastReportFixtureDelegate? _rayReport;
    private QueryReportFixtureDelegate? _queryReport;
    /// <summary>
    /// The cached delegates read this mask, the trigger flag and the ray distance from fields
    /// rather than capturing locals, so one delegate serves all calls; the fields must be set
    /// before Aether is called.
    /// </summary>
    private int _queryMask;
    private bool _queryTriggers;
    private float _rayDistance;

    /// <summary>The first collider along a ray within a distance, or null.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        CastRay(origin, direction, distance, layerMask);
        RaycastHit2D? best = null;
        // Hits arrive in no promised order, hence the full scan. The strict comparison keeps the
        // earlier hit on a tie, which favours colliders around the origin, as they are added
        // first.
        foreach (var h in _rayHits)
            if (best is null || h.Distance < best.Value.Distance) best = h;
        _rayHits.Clear();
        return best;
    }

    /// <summary>Every collider along a ray within a distance, nearest first, one hit per collider.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        CastRay(origin, direction, distance, layerMask);
        // Sorting has to come before the duplicates are dropped: for a collider hit at 2 and again
        // at 5 through another fixture, the hit at 2 is the one kept.
        _rayHits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var result = new List<RaycastHit2D>(_rayHits.Count);
        foreach (var h in _rayHits)
            if (!result.Exists(r => ReferenceEquals(r.Collider, h.Collider))) result.Add(h);
        _rayHits.Clear();
        return [.. result];
    }

    /// <summary>The collider containing a point (the one nearest the viewer, lowest z, when several do), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => Front(OverlapPointAll(point, layerMask));

    /// <summary>Every collider containing a point.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        PointQuery(point, layerMask, QueriesHitTriggers);

    /// <summary>A collider overlapping a circle (lowest z first), or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers) => Front(OverlapCircleAll(center, radius, layerMask));

    /// <summary>Every collider overlapping a circle.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        // Writing the radius test as a negation also rejects NaN, for which every comparison is
        // false.
        if (!IsFinite(center) || !(radius >= 0f) || float.IsInfinity(radius))
            throw new ArgumentException($"A circle query needs a finite centre and a radius of 0 or more, not {center}, {radius}.");
        // A radius of 0 is raised to the minimum extent, so the query still has a shape to test.
        var shape = new CircleShape(MathF.Max(radius, PolygonShapes.MinimumExtent), 0f);
        return ShapeQuery(shape, new ATransform(ToAether(center), 0f), layerMask);
    }

    /// <summary>A collider overlapping a box of a size turned by an angle in degrees (lowest z first), or null.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = DefaultRaycastLayers) =>
        Front(OverlapBoxAll(center, size, angle, layerMask));

    /// <summary>Every collider overlapping a turned box.</summary>
    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = DefaultRaycastLayers)
    {
        if (!IsFinite(center) || !IsFinite(size) || size.X < 0f || size.Y < 0f || !float.IsFinite(angle))
            throw new ArgumentException($"A box query needs a finite centre, a size of 0 or more and a finite angle, not {center}, {size}, {angle}.");
        // These are half extents, as CreateRectangle expects: size (4, 2) gives (2, 1). A side of
        // 0 is raised to the minimum, which keeps the polygon from collapsing.
        var h = Vector2.Max(size / 2f, new Vector2(PolygonShapes.MinimumExtent));
        var shape = new PolygonShape(PolygonTools.CreateRectangle(h.X, h.Y), 0f);
        return ShapeQuery(shape, new ATransform(ToAether(center), angle * Mathf.Deg2Rad), layerMask);
    }

    /// <summary>Every collider containing a point, as a new array.</summary>
    internal Collider2D[] PointQuery(Vector2 point, int layerMask, bool triggers) => [.. CollidersAt(point, layerMask, triggers)];

    /// <summary>
    /// Every collider containing a point, in a list the world reuses (valid until its next point query), so that the
    /// pointer's pick every frame makes no garbage.
    /// </summary>
    internal List<Collider2D> CollidersAt(Vector2 point, int layerMask, bool triggers)
    {
        if (!IsFinite(point)) throw new ArgumentException($"A point query needs a finite point, not {point}.", nameof(point));
        var p = ToAether(point);
        // The point is widened to a tiny box only for the broad search; TestPoint below still uses
        // the exact point.
        var e = new AVec(PolygonShapes.MinimumExtent);
        _atPoint.Clear();
        // Casting the tag is sound because Accepts lets through only fixtures tagged with a
        // collider. Contains keeps a collider built from several fixtures from appearing twice.
        foreach (var f in Candidates(new AABB(p - e, p + e), layerMask, triggers))
            if (f.TestPoint(ref p) && !_atPoint.Contains((Collider2D)f.Tag)) _atPoint.Add((Collider2D)f.Tag);
        return _atPoint;
    }

    /// <summary>
    /// Fills _rayHits, unsorted and possibly with several hits per collider; the callers choose
    /// from it and clear it. It also overwrites the list CollidersAt returns.
    /// </summary>
    private void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!IsFinite(origin) || !IsFinite(direction) || direction == Vector2.Zero)
            throw new ArgumentException($"A ray needs a finite origin and a non-zero direction, not {origin}, {direction}.");
        if (!(distance >= 0f)) throw new ArgumentOutOfRangeException(nameof(distance), $"Ray distance must be 0 or more, not {distance}.");
        _rayHits.Clear();
        var dir = Vector2.Normalize(direction);
        // The default distance is infinite, so it is capped here to keep the ray's end point
        // finite.
        _rayDistance = MathF.Min(distance, PhysicsQuery.LongestRay);
        // Colliders already containing the origin count as hits at distance 0, with a normal
        // facing back along the ray. This call also syncs the world, which the cast below relies
        // on.
        foreach (var c in CollidersAt(origin, layerMask, QueriesHitTriggers))
            _rayHits.Add(new RaycastHit2D(c, origin, -dir, 0f, 0f));
        if (_rayDistance <= 0f) return;
        _queryMask = layerMask;
        _queryTriggers = QueriesHitTriggers;
        _rayReport ??= (fixture, point, normal, fraction) =>
        {
            // Aether reads -1 as "ignore this fixture and go on".
            if (!Accepts(fixture, _queryMask, _queryTriggers)) return -1f;
            // The fraction is relative to the capped length: 0.25 of a ray of 10 gives a distance
            // of 2.5.
            _rayHits.Add(new RaycastHit2D((Collider2D)fixture.Tag, ToScene(point), ToScene(normal), fraction * _rayDistance, fraction));
            // Returning 1 leaves the ray at full length, so farther hits are reported too;
            // returning the fraction would clip it there.
            return 1f;
        };
        _world.RayCast(_rayReport, ToAether(origin), ToAether(origin + dir * _rayDistance));
    }

    /// <summary>
    /// The query shape must have a single child, since only child 0 is boxed and tested.
    /// </summary>
    private Collider2D[] ShapeQuery(Shape shape, ATransform xf, int layerMask)
    {
        shape.ComputeAABB(out var box, ref xf, 0);
        var result = new List<Collider2D>();
        foreach (var f in Candidates(box, layerMask, QueriesHitTriggers))
        {
            var c = (Collider2D)f.Tag;
            if (result.Contains(c)) continue;
            f.Body.GetTransform(out var other);
            // A chain has one child per segment, and a single overlapping child is enough to count
            // the collider.
            for (var i = 0; i < f.Shape.ChildCount; i++)
            {
                if (!ACollision.TestOverlap(shape, 0, f.Shape, i, ref xf, ref other)) continue;
                result.Add(c);
                break;
            }
        }
        return [.. result];
    }

    /// <summary>
    /// Returns the shared _found list, valid until the next call. Its fixtures passed the filter
    /// but only their boxes are known to meet the search box, so callers still need an exact test.
    /// </summary>
    private List<Fixture> Candidates(AABB box, int layerMask, bool triggers)
    {
        SyncNow();
        _found.Clear();
        _queryMask = layerMask;
        _queryTriggers = triggers;
        _queryReport ??= f =>
        {
            // Aether can report a fixture once per child, so repeats are skipped.
            if (Accepts(f, _queryMask, _queryTriggers) && !_found.Contains(f)) _found.Add(f);
            return true;
        };
        _world.QueryAABB(_queryReport, ref box);
        return _found;
    }

    /// <summary>
    /// A fixture needs a collider tag, a layer in the mask and, when triggers are excluded, a solid
    /// collider.
    /// </summary>
    private static bool Accepts(Fixture f, int layerMask, bool triggers) =>
        f.Tag is Collider2D c && PhysicsQuery.InMask(layerMask, c.GameObject.Layer) && (triggers || !c.IsTrigger);

    /// <summary>
    /// Equal z keeps the collider found first; an empty array gives null.
    /// </summary>
    private static Collider2D? Front(Collider2D[] found)
    {
        Collider2D? best = null;
        foreach (var c in found)
            if (best is null || c.Transform.Position.Z < best.Transform.Position.Z) best = c;
        return best;
    }
}
