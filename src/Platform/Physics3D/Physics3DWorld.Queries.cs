/*
 * Answers ray queries by testing the shapes in Jitter's dynamic tree. Both kinds of cast first
 * check and cap the ray in CheckRay, then call SyncNow so that transforms moved by code count, and
 * choose shapes through Accepts. The single-hit cast leaves the search to the tree, while
 * RaycastAll collects candidates and tests each one itself. The candidate list and filter fields
 * are shared by the casts of one world, so two casts must not run at once.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Vorna.Platform.Physics;
using static Vorna.Platform.Physics3D.Physics3DConvert;

namespace Vorna.Platform.Physics3D;

// Ray casts of the 3D world.
public sealed partial class Physics3DWorld
{
    private readonly List<IDynamicTreeProxy> _rayCandidates = [];
    /// <summary>
    /// The filters are built once and read the mask and trigger choice from the fields below, which
    /// must be set before each cast.
    /// </summary>
    private DynamicTree.RayCastFilterPre? _rayPre;
    private DynamicTree.RayCastFilterPost? _rayPost;
    private int _rayMask;
    private bool _rayTriggers;

    /// <summary>The nearest collider along a ray within a distance, or null.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, maxDistance, layerMask, QueriesHitTriggers);

    /// <summary>Every collider along a ray within a distance, nearest first, one hit per collider.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var max = CheckRay(ray, maxDistance);
        SyncNow();
        var origin = ToJitter(ray.Origin);
        var direction = ToJitter(ray.Direction);
        _rayCandidates.Clear();
        _world.DynamicTree.Query(_rayCandidates, in origin, in direction);
        var best = new Dictionary<Collider, RaycastHit>();
        foreach (var proxy in _rayCandidates)
        {
            if (proxy is not ColliderShape s || !Accepts(s, layerMask, QueriesHitTriggers)) continue;
            // The tree query is given no length, so candidates beyond the limit are dropped here,
            // as are hits at 0.
            if (!s.RayCast(in origin, in direction, out var normal, out var lambda) || lambda <= 0f || lambda > max) continue;
            // A collider may own several shapes: with hits at 5 and then 3, the 3 replaces the 5,
            // and a later 4 is skipped.
            if (best.TryGetValue(s.Owner, out var known) && known.Distance <= lambda) continue;
            best[s.Owner] = new RaycastHit(s.Owner, ray.GetPoint(lambda), ToScene(normal), lambda);
        }
        var hits = best.Values.ToArray();
        Array.Sort(hits, static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Ray cast with an explicit trigger choice (the pointer always sees triggers).</summary>
    internal RaycastHit? Raycast(Ray ray, float maxDistance, int layerMask, bool triggers)
    {
        var max = CheckRay(ray, maxDistance);
        SyncNow();
        _rayMask = layerMask;
        _rayTriggers = triggers;
        _rayPre ??= proxy => proxy is ColliderShape s && Accepts(s, _rayMask, _rayTriggers);
        // A ray that starts inside a shape reports it at 0 with no normal; such hits do not count.
        _rayPost ??= result => result.Lambda > 0f;
        if (!_world.DynamicTree.RayCast(ToJitter(ray.Origin), ToJitter(ray.Direction), max, _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
            return null;
        // The pre-filter lets only ColliderShape through, so this check just narrows the type.
        if (proxy is not ColliderShape shape) return null;
        return new RaycastHit(shape.Owner, ray.GetPoint(lambda), ToScene(normal), lambda);
    }

    private static float CheckRay(Ray ray, float maxDistance)
    {
        if (!IsFinite(ray.Origin)) throw new ArgumentException($"A ray needs a finite origin, not {ray.Origin}.", nameof(ray));
        // The negated test also rejects NaN, which a plain "less than 0" would let pass.
        if (!(maxDistance >= 0f)) throw new ArgumentOutOfRangeException(nameof(maxDistance), $"Ray distance must be 0 or more, not {maxDistance}.");
        // The default infinite distance becomes LongestRay here, so Jitter gets a bounded length.
        return MathF.Min(maxDistance, PhysicsQuery.LongestRay);
    }

    private static bool Accepts(ColliderShape s, int layerMask, bool triggers) =>
        PhysicsQuery.InMask(layerMask, s.Owner.GameObject.Layer) && (triggers || !s.Owner.IsTrigger);
}
