/*
 * Checks that a fast ball neither tunnels through thin walls nor loses speed, and that swept
 * stepping allocates nothing once warmed up. Both tests close the ball in with Box walls and give
 * ball and walls a frictionless, fully bouncy material, so a change of speed points at the solver
 * and not at the surfaces. The first test advances by frames, while the second calls the world's
 * Simulate directly to measure the physics step alone.
 */
using System.Numerics;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Physics;

/// <summary>A fast bouncing ball in a closed box: it keeps its speed and never leaves through a thin wall.</summary>
[Collection(PhysicsAllocationCollection.Name)]
public class Continuous2DTests
{
    // 80 units a second is 1.6 units a step: eight times the walls' thickness; 4.9 is just under the ball's radius a step.
    private const float Speed = 80f, Slow = 4.9f, Wall = 0.2f, Radius = 0.1f;

    /// <summary>Rows: what the box's floor is (a static brick, a kinematic paddle, a heavy dynamic block at a slow ball), the ball's speed and mode.</summary>
    [Theory]
    [InlineData("static", Speed, CollisionDetectionMode2D.Continuous)]
    [InlineData("kinematic", Speed, CollisionDetectionMode2D.Continuous)]
    [InlineData("static", Speed, CollisionDetectionMode2D.SweptWhenFast)]
    [InlineData("kinematic", Speed, CollisionDetectionMode2D.SweptWhenFast)]
    [InlineData("static", Slow, CollisionDetectionMode2D.SweptWhenFast)]
    [InlineData("dynamic", Slow, CollisionDetectionMode2D.SweptWhenFast)]
    public void A_ball_stays_in_its_box_at_its_speed(string floor, float speed, CollisionDetectionMode2D mode)
    {
        using var run = new HeadlessRun();
        Rigidbody2D ball = null!;
        GameObject bottom = null!;
        run.BootWith(_ =>
        {
            var bouncy = new PhysicsMaterial2D { Friction = 0f, Bounciness = 1f };
            // The walls are centred 5 units out and 0.2 thick, so their inner faces lie at 4.9.
            Box("Left", new Vector3(-5f, 0f, 0f), new Vector2(Wall, 10f));
            Box("Right", new Vector3(5f, 0f, 0f), new Vector2(Wall, 10f));
            Box("Top", new Vector3(0f, 5f, 0f), new Vector2(10f, Wall));
            bottom = Box("Bottom", new Vector3(0f, -5f, 0f), new Vector2(10f, Wall));
            // The static case gets no Rigidbody2D at all; a collider without a body does not move.
            if (floor != "static")
            {
                var block = bottom.AddComponent<Rigidbody2D>();
                block.BodyType = floor == "kinematic" ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
                block.GravityScale = 0f;
                // The large mass keeps a dynamic floor nearly still when the ball hits it, so the
                // ball should keep its speed within the tolerance below.
                block.Mass = 1000f;
                block.FreezeRotation = true;
            }
            var go = new GameObject("Ball");
            ball = go.AddComponent<Rigidbody2D>();
            ball.GravityScale = 0f;
            ball.CollisionDetectionMode = mode;
            ball.SharedMaterial = bouncy;
            go.AddComponent<CircleCollider2D>().Radius = Radius;
            // The slanted direction sends the ball to the floor under test first, with enough
            // sideways speed to meet the side walls later. Normalizing before scaling makes the
            // speed exactly the row's value.
            ball.Velocity = Vector2.Normalize(new Vector2(0.37f, -1f)) * speed;
        });

        var inside = true;
        // Stops at the first frame outside, so the failure message shows where the ball got out
        // and not where it drifted afterwards.
        for (var i = 0; i < 300 && inside; i++)
        {
            run.Step();
            var p = ball.Position;
            // The limits are the walls' centre lines, so shallow contact overlap still counts as
            // inside. The floor's height is read live because a dynamic block can be pushed down.
            inside = MathF.Abs(p.X) < 5f && p.Y < 5f && p.Y > bottom.Transform.Position.Y;
        }

        Assert.True(inside, $"the ball left through the {floor} floor at {ball.Position}");
        Assert.Equal(speed, ball.Velocity.Length(), speed * 0.01f);
    }

    [Fact]
    public void A_ball_swept_only_when_fast_bounces_without_garbage_and_an_unknown_mode_is_refused()
    {
        using var run = new HeadlessRun();
        Rigidbody2D ball = null!;
        run.BootWith(_ =>
        {
            // A brick field like the bricks game's, the ball at play speed.
            for (var x = 0; x < 7; x++)
                for (var y = 0; y < 4; y++)
                    Box("Brick", new Vector3(x * 1.5f - 4.5f, y * 1.2f + 2f, 0f), new Vector2(1.4f, 0.55f));
            Box("Left", new Vector3(-5.8f, 0f, 0f), new Vector2(0.5f, 20f));
            Box("Right", new Vector3(5.8f, 0f, 0f), new Vector2(0.5f, 20f));
            Box("Top", new Vector3(0f, 9f, 0f), new Vector2(12f, 0.5f));
            Box("Bottom", new Vector3(0f, -9f, 0f), new Vector2(12f, 0.5f));
            var go = new GameObject("Ball");
            ball = go.AddComponent<Rigidbody2D>();
            ball.GravityScale = 0f;
            ball.FreezeRotation = true;
            ball.CollisionDetectionMode = CollisionDetectionMode2D.SweptWhenFast;
            ball.SharedMaterial = new PhysicsMaterial2D { Friction = 0f, Bounciness = 1f };
            go.AddComponent<CircleCollider2D>().Radius = 0.25f;
            ball.Velocity = Vector2.Normalize(new Vector2(0.3f, 1f)) * 11f;
        });
        var world = Physics2DWorld.Of(run.Engine);
        // Runs 20 simulated seconds first, so one-time costs such as buffers growing and code
        // being compiled fall outside the measurement.
        for (var i = 0; i < 1000; i++) world.Simulate(0.02f);
        // The counter covers the current thread, so allocations by tests on other threads do not
        // disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++) world.Simulate(0.02f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A cast can produce a value that the enum does not define, so the setter has to check it.
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.CollisionDetectionMode = (CollisionDetectionMode2D)7);
    }

    /// <summary>
    /// Makes a static wall; a caller that wants it to move adds a Rigidbody2D to the returned
    /// object.
    /// </summary>
    private static GameObject Box(string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.SharedMaterial = new PhysicsMaterial2D { Friction = 0f, Bounciness = 1f };
        return go;
    }
}
