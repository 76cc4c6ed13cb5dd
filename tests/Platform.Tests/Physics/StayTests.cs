/*
 * Checks, once for 2D and once for 3D physics, that a trigger overlap which lasts is reported as
 * one enter and then as a stay at each later step. Only the zone writes to the journal, so its
 * lines come in a fixed order and need no sorting.
 */
using System.Numerics;
using Vorna.Platform.Testing;
using P2 = Vorna.Platform.Physics2D;
using P3 = Vorna.Platform.Physics3D;

namespace Vorna.Platform.Tests.Physics;

public class StayTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lasting_overlap_reports_a_stay_at_every_step_after_the_enter(int dimensions)
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            var zone = PhysicsScene.Logged("Target", Vector3.Zero, journal);
            // Stays have to be switched on for this log; without it the journal would hold just
            // the enter.
            zone.GetComponent<ContactLog>()!.LogStays = true;
            var tool = new GameObject("Tool");
            tool.Transform.Position = new Vector3(0.3f, 0, 0);
            if (dimensions == 2)
            {
                zone.AddComponent<P2.CircleCollider2D>().IsTrigger = true;
                tool.AddComponent<P2.BoxCollider2D>();
                tool.AddComponent<P2.Rigidbody2D>().BodyType = P2.RigidbodyType2D.Kinematic;
            }
            else
            {
                zone.AddComponent<P3.SphereCollider>().IsTrigger = true;
                tool.AddComponent<P3.BoxCollider>();
                tool.AddComponent<P3.Rigidbody>().IsKinematic = true;
            }
        });

        run.Step(30);

        // The expected count comes from the world itself, since a frame need not equal one physics
        // step.
        var steps = dimensions == 2 ? P2.Physics2DWorld.Of(run.Engine).StepCount : P3.Physics3DWorld.Of(run.Engine).StepCount;
        Assert.Equal("Target.TriggerEnter:Tool", journal[0]);
        // The first step gives the enter, so 30 steps would give 29 stays.
        Assert.Equal(Enumerable.Repeat("Target.TriggerStay:Tool", steps - 1), journal.Skip(1));
    }
}
