/*
 * Checks rotation conversion and how a child transform follows its parent. The second test builds
 * one parent and child pair and keeps changing it, so its later expected values depend on the
 * earlier moves.
 */
using System.Numerics;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 10f, 180f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = VectorMath.Euler(x, y, z);
        // Compares rotations instead of angles, because different angle triples can describe the
        // same rotation, such as 350 and -10 degrees.
        var back = VectorMath.Euler(VectorMath.ToEuler(q));
        Assert.True(VectorMath.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Yaw_turns_forward_toward_plus_x_and_world_values_follow_the_parent()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ => { });
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = VectorMath.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        // Local (0, 0, 1) doubles to (0, 0, 2), the yaw turns it to (2, 0, 0), and the parent's
        // position brings it to 12.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
        var version = child.Version;
        parent.Position += Vector3.UnitY;
        Assert.NotEqual(version, child.Version);
        child.SetParent(null, worldPositionStays: true);
        AssertClose(new Vector3(12, 1, 0), child.Position);
        AssertClose(new Vector3(2, 2, 2), child.LocalScale);
        // The offset from the child is (0, 2, 0); yaw leaves it alone and the scale of 2 halves
        // it.
        AssertClose(new Vector3(0, 1, 0), child.InverseTransformPoint(new Vector3(12, 3, 0)));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
