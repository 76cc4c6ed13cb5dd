/*
 * Checks how 2D bodies and colliders react when game code changes them between physics steps:
 * moved transforms, raised gravity, kinematic moves, child colliders and changed scale. The tests
 * build their scene inside BootWith, advance a HeadlessRun, and read the result from the body, the
 * transform, the Physics2DWorld or a shared journal. Frames and fixed steps are separate clocks,
 * so tests that need an exact step go by StepCount.
 */
using System.Numerics;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Physics;

public class Bodies2DTests
{
    [Fact]
    public void Moved_transform_teleports_the_body_and_keeps_its_velocity()
    {
        using var run = new HeadlessRun();
        Rigidbody2D skier = null!;
        run.BootWith(_ =>
        {
            skier = new GameObject("Skier").AddComponent<Rigidbody2D>();
            skier.GameObject.AddComponent<CircleCollider2D>();
            skier.GravityScale = 0;
            skier.Velocity = new Vector2(2, -3);
        });
        run.StepSeconds(1f);
        Assert.Equal(2f, skier.Transform.Position.X, 0.1f);

        skier.Transform.Position = new Vector3(10, 10, 4);
        // Read before any further step, so the body must report the new place at once.
        Assert.Equal(new Vector2(10, 10), skier.Position);
        var steps = Physics2DWorld.Of(run.Engine).StepCount;
        run.StepSeconds(0.5f);
        // Time is taken from the fixed steps that really ran, since frames and steps do not line
        // up. With 25 steps, 0.5 seconds pass and the body should be at (11, 8.5).
        var elapsed = (Physics2DWorld.Of(run.Engine).StepCount - steps) * 0.02f;

        Assert.Equal(10f + 2f * elapsed, skier.Transform.Position.X, 1e-3f);
        Assert.Equal(10f - 3f * elapsed, skier.Transform.Position.Y, 1e-3f);
        // Physics works in x and y, so the depth given to the transform has to survive the steps.
        Assert.Equal(4f, skier.Transform.Position.Z);
        Assert.Equal(new Vector2(2, -3), skier.Velocity);
    }

    [Fact]
    public void A_sleeping_body_falls_once_its_gravity_scale_is_raised()
    {
        using var run = new HeadlessRun();
        Rigidbody2D bird = null!;
        run.BootWith(_ =>
        {
            bird = new GameObject("Bird").AddComponent<Rigidbody2D>();
            bird.GameObject.AddComponent<CircleCollider2D>();
            bird.GravityScale = 0;
        });
        run.StepSeconds(1.5f);
        // Confirms the body is asleep first; otherwise the fall below would not show that changing
        // the gravity scale wakes it.
        Assert.True(bird.IsSleeping());

        bird.GravityScale = 1;
        run.StepSeconds(1f);

        // One second of free fall at about 9.8 gives a speed near -9.8 and a drop near 4.9; the
        // ranges leave room for stepping.
        Assert.InRange(bird.Velocity.Y, -10f, -9f);
        Assert.InRange(bird.Transform.Position.Y, -5.5f, -4.3f);
    }

    [Fact]
    public void MovePosition_carries_a_kinematic_body_through_a_trigger_in_one_step()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        Rigidbody2D paddle = null!;
        run.BootWith(_ =>
        {
            PhysicsScene.Logged("Gate", new Vector3(1.8f, 0, 0), journal).AddComponent<BoxCollider2D>().IsTrigger = true;
            paddle = PhysicsScene.Logged("Paddle", Vector3.Zero, journal).AddComponent<Rigidbody2D>();
            paddle.BodyType = RigidbodyType2D.Kinematic;
            paddle.GameObject.AddComponent<BoxCollider2D>();
        });
        run.Step(2);
        var world = Physics2DWorld.Of(run.Engine);

        // The target is the gate's own centre, so the paddle ends the step overlapping it. The
        // loop then runs frames until one holds a fixed step, because a single frame may hold
        // none.
        paddle.MovePosition(new Vector2(1.8f, 0));
        var steps = world.StepCount;
        while (world.StepCount == steps) run.Step();

        Assert.Equal(1.8f, paddle.Transform.Position.X, 1e-3f);
        // The move must not leave a velocity behind, or the paddle would drift on in later steps.
        Assert.Equal(Vector2.Zero, paddle.Velocity);
        Assert.Contains("Gate.TriggerEnter:Paddle", journal);
    }

    [Fact]
    public void Child_colliders_ride_their_body_and_report_to_its_object_too()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject player = null!;
        run.BootWith(_ =>
        {
            PhysicsScene.Logged("Coin", new Vector3(3, -1, 0), journal).AddComponent<CircleCollider2D>().IsTrigger = true;
            player = PhysicsScene.Logged("Player", Vector3.Zero, journal);
            player.AddComponent<Thrower>();
            var rb = player.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0;
            rb.Velocity = new Vector2(3, 0);
            var feet = PhysicsScene.Logged("Feet", new Vector3(0, -1, 0), journal);
            feet.Transform.SetParent(player.Transform);
            feet.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.2f);
        });

        // At 3 units a second the feet travel about 3.6 units, enough to reach the coin at x = 3.
        // A longer run could let them leave it and add exit lines to the exact list below.
        run.StepSeconds(1.2f);

        // Player has no collider of its own, so its line shows that a child's contact also reaches
        // the body's object, while Coin names the child it touched. Sorting keeps callback order
        // out of the test.
        Assert.Equal(["Coin.TriggerEnter:Feet", "Feet.TriggerEnter:Coin", "Player.TriggerEnter:Coin"], journal.Order());
        Assert.Same(player.GetComponent<Rigidbody2D>(), player.Transform.GetChild(0).GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        // Thrower's exception is recorded once and does not stop the other callbacks from
        // arriving.
        Assert.Single(run.Errors);
    }

    [Fact]
    public void Scaling_a_static_collider_at_run_time_resizes_it()
    {
        using var run = new HeadlessRun();
        GameObject platform = null!;
        run.BootWith(_ =>
        {
            platform = new GameObject("Platform");
            platform.AddComponent<BoxCollider2D>().Size = new Vector2(0.01f, 1);
        });
        var world = Physics2DWorld.Of(run.Engine);
        Assert.Null(world.OverlapPoint(new Vector2(0.5f, 0)));

        // Width 0.01 times 200 is 2, so the box now reaches from -1 to 1: 0.5 is inside and 1.1
        // outside. No step runs in between, so the query itself must see the new scale.
        platform.Transform.LocalScale = new Vector3(200, 1, 1);

        Assert.Equal("Platform", world.OverlapPoint(new Vector2(0.5f, 0))?.Name);
        Assert.Null(world.OverlapPoint(new Vector2(1.1f, 0)));
    }

    private sealed class Thrower : Behaviour, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("callback fault");
    }
}
