/*
 * Each test boots a HeadlessRun, builds its scene inside the BootWith callback, steps the engine
 * and then checks the physics world and the objects. Objects made by PhysicsScene.Logged write the
 * events they receive into a shared journal, as lines such as "Ball.CollisionEnter:Ground", while
 * their ContactLog keeps the collisions themselves. Tests that look at a later phase clear the
 * journal first, so that only new events remain. Where both sides of a pair write, the lines are
 * sorted before the comparison.
 */
using System.Numerics;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Physics;

public class Physics3DTests
{
    [Fact]
    public void Camera_ray_hits_the_front_collider_and_the_pointer_presses_it()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        // Assigned inside the BootWith callback, which has to run before BootWith returns, because
        // the ray below is built from it.
        Platform.Rendering.Camera camera = null!;
        run.BootWith(_ =>
        {
            camera = PhysicsScene.MainCamera(new Vector3(0, 1, -10), orthographic: false);
            PhysicsScene.Logged("Back", new Vector3(0, 1, 5), journal).AddComponent<SphereCollider>().Radius = 2f;
            var front = PhysicsScene.Logged("Front", new Vector3(0, 1, 0), journal);
            front.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 2);
            front.AddComponent<Rigidbody>().IsKinematic = true;
            PhysicsScene.Logged("Aside", new Vector3(3, 1, -5), journal).AddComponent<CapsuleCollider>().Direction = CapsuleDirection.Z;
        });
        var world = Physics3DWorld.Of(run.Engine);
        var centre = new Vector2(run.Engine.Screen.Width / 2f, run.Engine.Screen.Height / 2f);
        var ray = camera.ScreenPointToRay(centre);

        var hit = world.Raycast(ray, 100f);

        Assert.Equal("Front", hit?.Collider.Name);
        // The box is 2 deep and centred on z = 0, so its front face is at z = -1, which is 9 units
        // from the camera at z = -10.
        Assert.Equal(9f, hit!.Value.Distance, 0.01f);
        Assert.Equal(new Vector3(0, 1, -1), hit.Value.Point, new Vector3Comparer(0.01f));
        Assert.Equal(-Vector3.UnitZ, hit.Value.Normal, new Vector3Comparer(0.01f));
        // Back's near side is at z = 5 - 2 = 3, so it follows Front. Aside is nearer in z but
        // stands 3 units to the side of the ray.
        Assert.Equal(["Front", "Back"], world.RaycastAll(ray, 100f).Select(h => h.Collider.Name));
        // A ray of length 8 ends at z = -2, one unit short of Front's face.
        Assert.Null(world.Raycast(ray, 8f));
        // This ray starts at the centre of Front and points up: a collider that holds the ray's
        // origin must not count as a hit.
        Assert.Null(world.Raycast(new Ray(new Vector3(0, 1, 0), Vector3.UnitY), 10f));

        run.Tap(centre);
        Assert.Equal(["Front.MouseDown"], journal);

        // The capsule lies along z with its ends 1 unit from its centre: a ray down through (3, _, -4) meets it.
        Assert.Equal("Aside", world.Raycast(new Ray(new Vector3(3, 5, -4), -Vector3.UnitY))?.Collider.Name);
        // At z = -3.8 the ray is 1.2 from the capsule's centre at z = -5, past its end.
        Assert.Null(world.Raycast(new Ray(new Vector3(3, 5, -3.8f), -Vector3.UnitY)));
    }

    [Fact]
    public void Falling_body_lands_on_a_static_box_with_a_contact_point()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        ContactLog ball = null!;
        Rigidbody body = null!;
        run.BootWith(_ =>
        {
            var ground = PhysicsScene.Logged("Ground", new Vector3(0, -0.5f, 0), journal);
            // Centred on y = -0.5 and 1 high, the box has its top at y = 0, the height that the
            // contact point and the resting position below are measured from.
            ground.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
            var go = PhysicsScene.Logged("Ball", new Vector3(0.5f, 3, 0.25f), journal);
            body = go.AddComponent<Rigidbody>();
            go.AddComponent<SphereCollider>().Radius = 0.5f;
            ball = go.GetComponent<ContactLog>()!;
        });

        // The ball's lowest point starts at y = 2.5. Two seconds leave time for the fall and for
        // coming to rest.
        run.StepSeconds(2f);

        Assert.Equal(["Ball.CollisionEnter:Ground", "Ground.CollisionEnter:Ball"], journal.Order());
        var hit = Assert.Single(ball.Collisions3D);
        // The ground has no Rigidbody, so the collision that the ball receives carries none.
        Assert.Null(hit.Rigidbody);
        Assert.True(hit.ContactCount > 0);
        Assert.Equal(new Vector3(0.5f, 0f, 0.25f), hit.GetContact(0).Point, new Vector3Comparer(0.05f));
        // The normal points from the ground towards the ball that received the event.
        Assert.Equal(Vector3.UnitY, hit.GetContact(0).Normal, new Vector3Comparer(0.01f));
        Assert.True(hit.RelativeVelocity.Y < -5f, $"impact velocity {hit.RelativeVelocity}");
        // At rest the centre is one radius, 0.5, above the ground's top.
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.05f);
        Assert.Equal(0f, body.Velocity.Length(), 0.05f);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void Trigger_exit_follows_leaving_the_simulation(string how)
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject soap = null!;
        run.BootWith(_ =>
        {
            var zone = PhysicsScene.Logged("Zone", Vector3.Zero, journal);
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            // With radius 0.2 at x = 0.6 the sphere reaches in to x = 0.4, so it overlaps the
            // zone's edge without its centre having to be inside.
            soap = PhysicsScene.Logged("Soap", new Vector3(0.6f, 0, 0), journal);
            soap.AddComponent<Rigidbody>().IsKinematic = true;
            soap.AddComponent<SphereCollider>().Radius = 0.2f;
        });
        run.Step(3);
        Assert.Equal(["Soap.TriggerEnter:Zone", "Zone.TriggerEnter:Soap"], journal.Order());
        journal.Clear();

        switch (how)
        {
            case "hide": soap.SetActive(false); break;
            case "destroy": EngineObject.Destroy(soap); break;
            default: soap.GetComponent<SphereCollider>()!.Enabled = false; break;
        }
        run.Step(3);

        // A hidden or destroyed Soap no longer hears its own exit. With just the collider disabled
        // its object is still active, so both sides are told.
        string[] expected = how == "disable collider" ? ["Soap.TriggerExit:Zone", "Zone.TriggerExit:Soap"] : ["Zone.TriggerExit:Soap"];
        Assert.Equal(expected, journal.Order());
        // The pair must be gone from the world too, even where one side was not told.
        Assert.Equal(0, Physics3DWorld.Of(run.Engine).ContactPairCount);
    }

    [Fact]
    public void Dragged_kinematic_trigger_enters_and_leaves_and_never_pushes()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject tool = null!, target = null!;
        run.BootWith(_ =>
        {
            target = PhysicsScene.Logged("Cheek", Vector3.Zero, journal);
            target.AddComponent<SphereCollider>();
            // A dynamic body without gravity moves only if something pushes it, which is what the
            // position check at the end relies on.
            target.AddComponent<Rigidbody>().UseGravity = false;
            PhysicsScene.Logged("Static", new Vector3(0, 3, 0), journal).AddComponent<BoxCollider>();
            tool = PhysicsScene.Logged("Brush", new Vector3(5, 0, 0), journal);
            tool.AddComponent<BoxCollider>().IsTrigger = true;
            tool.AddComponent<Rigidbody>().IsKinematic = true;
        });
        run.Step(2);

        // A quarter unit per step, with one physics update at each place, takes the brush through
        // the cheek's centre without jumping over it. The step is exact in binary, so x ends at
        // exactly -5.
        for (var x = 5f; x >= -5f; x -= 0.25f)
        {
            tool.Transform.Position = new Vector3(x, 0, 0);
            run.Step();
        }
        // The brush is already clear of Cheek here, so this jump can add nothing but the enter
        // with Static. The brush's own body is what lets it report against a collider that has
        // none.
        tool.Transform.Position = new Vector3(0, 3, 0);
        run.Step(2);

        // Each event reaches both sides; the order within a pair is not part of the contract.
        var pairs = journal.Chunk(2).Select(p => string.Join(" + ", p.Order()));
        Assert.Equal(
            ["Brush.TriggerEnter:Cheek + Cheek.TriggerEnter:Brush", "Brush.TriggerExit:Cheek + Cheek.TriggerExit:Brush", "Brush.TriggerEnter:Static + Static.TriggerEnter:Brush"],
            pairs);
        Assert.Equal(Vector3.Zero, target.Transform.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_body_added_at_run_time_flies_hits_and_once_removed_leaves_a_static_collider()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject arrow = null!, target = null!;
        run.BootWith(_ =>
        {
            target = PhysicsScene.Logged("target", new Vector3(10, 0, 0), journal);
            // The near face is at x = 10 - 0.5 = 9.5. The arrow is 0.6 long, so it touches when
            // its centre is near 9.2.
            target.AddComponent<BoxCollider>().Size = new Vector3(1, 4, 4);
            arrow = PhysicsScene.Logged("arrow", Vector3.Zero, journal);
            arrow.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.1f, 0.1f);
            arrow.AddComponent<StickOnHit>();
        });
        var world = Physics3DWorld.Of(run.Engine);
        run.Step(2);
        Assert.Null(arrow.GetComponent<BoxCollider>()!.AttachedRigidbody);

        var rb = arrow.AddComponent<Rigidbody>();
        // VelocityChange gives the speed directly, whatever the mass. At 25 units a second the 9.2
        // units to the target take about 0.37 s, well within the second stepped below.
        rb.AddForce(new Vector3(25, 2, 0), ForceMode.VelocityChange);
        // The collider must know its new body at once, before any step has run.
        Assert.Same(rb, arrow.GetComponent<BoxCollider>()!.AttachedRigidbody);
        run.StepSeconds(1f);

        var hit = Assert.Single(arrow.GetComponent<ContactLog>()!.Collisions3D);
        Assert.Equal("target", hit.GameObject.Name);
        Assert.InRange(hit.GetContact(0).Point.X, 9.3f, 9.7f);
        // StickOnHit sets the body's velocity to zero during the event, yet the collision must
        // still hold the speed of the impact.
        Assert.True(hit.RelativeVelocity.X > 20f, $"impact velocity {hit.RelativeVelocity}");
        Assert.True(rb.IsDestroyed);
        // Removing the body leaves the collider in place, now without a body.
        Assert.Null(arrow.GetComponent<BoxCollider>()!.AttachedRigidbody);
        var stuckAt = arrow.Transform.Position;
        Assert.InRange(stuckAt.X, 9f, 9.6f);

        arrow.Transform.SetParent(target.Transform);
        // No step follows this move, so the raycasts below must see the colliders at their new
        // places, the arrow carried along by its parent.
        target.Transform.Position = new Vector3(10, 20, 0);
        var down = new Ray(new Vector3(stuckAt.X, 30, stuckAt.Z), -Vector3.UnitY);

        Assert.Equal("arrow", world.Raycast(down)?.Collider.Name);
        // The arrow rose 20 with the target, and its top is half its height of 0.1 above its
        // centre.
        Assert.Equal(stuckAt.Y + 20f + 0.05f, world.Raycast(down)!.Value.Point.Y, 0.02f);
        Assert.Empty(run.Errors);
    }

    /// <summary>Stops its body at the first hit and then removes it, as a stuck arrow does.</summary>
    private sealed class StickOnHit : Behaviour, ICollisionEnter
    {
        public void OnCollisionEnter(Collision collision)
        {
            var rb = GetComponent<Rigidbody>()!;
            // The body is stopped and frozen before its removal is requested, so the arrow keeps
            // its place at the hit.
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
            rb.Constraints = RigidbodyConstraints.FreezeAll;
            Destroy(rb);
        }
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The tolerance limits the length of the whole difference, not each axis: with 0.05,
        /// errors of 0.04 on two axes give about 0.057 and fail.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that compare equal must share a hash, and closeness within a tolerance gives no
        /// way to group them, so they all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
