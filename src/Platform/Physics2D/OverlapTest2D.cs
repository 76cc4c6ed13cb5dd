using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// Aether's exact overlap test of two fixtures (the distance between the shapes, radii included, is about zero),
/// with each fixture's distance proxies built once and kept with it: Aether's own test copies the shapes' points
/// into new proxies at every call, which made garbage for every trigger pair at every step.
/// </summary>
internal sealed class OverlapTest2D
{
    private const float Touching = 10f * Settings.Epsilon;

    // Shapes never change once a fixture holds them (a changed collider gets new fixtures), so the proxies stay valid.
    private readonly ConditionalWeakTable<Fixture, DistanceProxy[]> _proxies = [];

    /// <summary>True when child <paramref name="childA"/> of <paramref name="a"/> overlaps any child of <paramref name="b"/>.</summary>
    public bool Overlaps(Fixture a, int childA, Fixture b)
    {
        a.Body.GetTransform(out var xfA);
        b.Body.GetTransform(out var xfB);
        var proxiesA = ProxiesOf(a);
        var proxiesB = ProxiesOf(b);
        for (var j = 0; j < proxiesB.Length; j++)
            if (Overlaps(proxiesA[childA], proxiesB[j], xfA, xfB)) return true;
        return false;
    }

    private static bool Overlaps(in DistanceProxy a, in DistanceProxy b, in ATransform xfA, in ATransform xfB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Touching;
    }

    private DistanceProxy[] ProxiesOf(Fixture f)
    {
        if (_proxies.TryGetValue(f, out var known)) return known;
        var made = new DistanceProxy[f.Shape.ChildCount];
        for (var i = 0; i < made.Length; i++) made[i] = new DistanceProxy(f.Shape, i);
        _proxies.AddOrUpdate(f, made);
        return made;
    }
}
