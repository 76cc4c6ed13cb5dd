/*
 * Checks the 2D physics world from end to end: bouncing, collision reports, forces, raycasts and
 * point queries. Scenes are built inside BootWith, mostly through Wall and Box, and then either
 * stepped through a HeadlessRun or queried directly through Physics2DWorld. Frames are shorter
 * than the 0.02 second fixed step, so a frame can pass without physics, and tests about timing
 * watch StepCount. ContactLog records callbacks, and Pusher applies a force from inside a frame
 * update.
 */
using System.Numerics;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Physics;

public class Physics2DTests
{
    [Fact]
    public void Bouncing_ball_keeps_its_speed_and_stays_inside_four_walls()
    {
        using var run = new HeadlessRun();
        Rigidbody2D ball = null!;
        run.BootWith(_ =>
        {
            // Boxes and edges are mixed so the ball meets both shapes. The inner faces all lie at
            // 5: the boxes at 5.5 less half their width, the edges on the line itself.
            Wall<BoxCollider2D>("Left", new Vector3(-5.5f, 0, 0), c => c.Size = new Vector2(1, 12));
            Wall<BoxCollider2D>("Right", new Vector3(5.5f, 0, 0), c => c.Size = new Vector2(1, 12));
            Wall<EdgeCollider2D>("Top", new Vector3(0, 5, 0), c => c.Points = [new(-6, 0), new(6, 0)]);
            Wall<EdgeCollider2D>("Bottom", new Vector3(0, -5, 0), c => c.Points = [new(-6, 0), new(6, 0)]);
            var go = new GameObject("Ball");
            go.Transform.Position = new Vector3(1, 0.5f, 0);
            ball = go.AddComponent<Rigidbody2D>();
            ball.GravityScale = 0;
            ball.Velocity = Vector2.Normalize(new Vector2(3, 2)) * 11f;
            go.AddComponent<CircleCollider2D>().SharedMaterial = new PhysicsMaterial2D { Friction = 0, Bounciness = 1 };
        });

        var world = Physics2DWorld.Of(run.Engine);
        var bounces = 0;
        var lastVelocity = ball.Velocity;
        // 3600 frames are 60 seconds, or 3000 fixed steps of 0.02; the check after the loop allows
        // one step fewer for rounding.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            run.Step();
            var speed = ball.Velocity.Length();
            Assert.InRange(speed, 11f * 0.99f, 11f * 1.01f);
            var p = ball.Transform.Position;
            Assert.InRange(p.X, -4.55f, 4.55f);
            Assert.InRange(p.Y, -4.55f, 4.55f);
            // At speed 11 an unchanged velocity gives a dot product of 121. A bounce flips one
            // component, giving about 46 off the top or bottom and -46 off a side, both well under
            // 108.9. Frames without a physics step leave 121 and are not counted.
            if (Vector2.Dot(ball.Velocity, lastVelocity) < 0.9f * 121f) bounces++;
            lastVelocity = ball.Velocity;
        }
        Assert.True(world.StepCount >= 2999, $"only {world.StepCount} fixed steps ran");
        Assert.True(bounces > 100, $"the ball bounced only {bounces} times");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Falling_body_reports_the_floor_it_lands_on_to_both_sides()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        ContactLog ballLog = null!, floorLog = null!;
        run.BootWith(_ =>
        {
            // Centre -0.5 and height 1 put the floor's top at y = 0, where the contact point is
            // expected.
            var floor = PhysicsScene.Logged("Floor", new Vector3(0, -0.5f, 0), journal);
            floor.Tag = "Ground";
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
            floorLog = floor.GetComponent<ContactLog>()!;
            var ball = PhysicsScene.Logged("Ball", new Vector3(0.3f, 2f, 0), journal);
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
            ballLog = ball.GetComponent<ContactLog>()!;
        });

        run.StepSeconds(1.5f);

        // The exact list also shows that landing is reported once to each side, with no exit and
        // second enter from a rebound.
        Assert.Equal(["Ball.CollisionEnter:Floor", "Floor.CollisionEnter:Ball"], journal.Order());
        var hit = Assert.Single(ballLog.Collisions2D);
        Assert.Equal("Ground", hit.GameObject.Tag);
        Assert.Equal("Floor", hit.Collider.Name);
        // The report describes the other side, and the floor has no body. The floor's own report
        // further down does carry the ball's body.
        Assert.Null(hit.Rigidbody);
        Assert.Equal(0f, hit.GetContact(0).Point.Y, 0.05f);
        Assert.Equal(0.3f, hit.GetContact(0).Point.X, 0.05f);
        // The normal points toward the object that receives the report: up for the ball, down for
        // the floor. Relative velocity is mirrored in the same way.
        Assert.Equal(1f, hit.GetContact(0).Normal.Y, 0.01f);
        Assert.True(hit.RelativeVelocity.Y < -3f, $"impact speed {hit.RelativeVelocity}");
        var seen = Assert.Single(floorLog.Collisions2D);
        Assert.Equal(-1f, seen.GetContact(0).Normal.Y, 0.01f);
        Assert.True(seen.RelativeVelocity.Y > 3f);
        Assert.NotNull(seen.Rigidbody);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// A push of 10 on mass 2 adds 10 / 2 * 0.02 = 0.1 as a force spread over one step, and 10 / 2
    /// = 5 as an impulse.
    /// </summary>
    public static TheoryData<ForceMode2D, float> Pushes => new()
    {
        { ForceMode2D.Force, 10f / 2f * 0.02f },
        { ForceMode2D.Impulse, 10f / 2f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Forces_added_in_an_update_act_at_the_next_fixed_step(ForceMode2D mode, float expectedSpeed)
    {
        using var run = new HeadlessRun();
        Pusher pusher = null!;
        run.BootWith(_ =>
        {
            var go = new GameObject("Crate");
            var rb = go.AddComponent<Rigidbody2D>();
            rb.Mass = 2;
            rb.GravityScale = 0;
            go.AddComponent<BoxCollider2D>();
            pusher = go.AddComponent<Pusher>();
            pusher.Mode = mode;
        });
        var world = Physics2DWorld.Of(run.Engine);
        var rb = pusher.GetComponent<Rigidbody2D>()!;

        run.Step(3);
        pusher.Armed = true;
        run.Step();
        // A cleared flag proves that Update ran and the push was added, so the zero velocity after
        // it means the push is waiting for a fixed step.
        Assert.False(pusher.Armed);
        Assert.Equal(Vector2.Zero, rb.Velocity);

        var steps = world.StepCount;
        while (world.StepCount == steps) run.Step();
        Assert.Equal(steps + 1, world.StepCount);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 1e-4f);
        Assert.Equal(0f, rb.Velocity.Y, 1e-6f);

        // Further steps must not apply the push again; a force that stayed would add another 0.1 a
        // step.
        run.Step(10);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 1e-4f);
    }

    /// <summary>
    /// Near is 0.5 high on either side of the axis, so y = 0.4 hits it at 3 - 0.5 = 2.5. At 0.6 the
    /// ray passes over it and meets Far at 5.5, and at -3 it misses both.
    /// </summary>
    [Theory]
    [InlineData(0f, "Near", 2.5f)]
    [InlineData(0.4f, "Near", 2.5f)]
    [InlineData(0.6f, "Far", 5.5f)]
    [InlineData(-3f, null, 0f)]
    public void Raycast_reports_the_first_collider_with_its_point_and_normal(float y, string? expected, float distance)
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            Box("Near", new Vector3(3, 0, 0), new Vector2(1, 1));
            Box("Far", new Vector3(6, 0, 0), new Vector2(1, 3));
            // Lies opposite to the ray's direction, so a hit here would mean the ray is treated as
            // an endless line.
            Box("Behind", new Vector3(-3, 0, 0), new Vector2(1, 1));
        });
        var world = Physics2DWorld.Of(run.Engine);

        var hit = world.Raycast(new Vector2(0, y), Vector2.UnitX, 10f);

        Assert.Equal(expected, hit?.Collider.Name);
        // The row without a hit ends here, as there is no point or normal to check.
        if (hit is not { } h) return;
        Assert.Equal(new Vector2(distance, y), h.Point, new Vector2Comparer(1e-3f));
        Assert.Equal(-Vector2.UnitX, h.Normal, new Vector2Comparer(1e-3f));
        Assert.Equal(distance, h.Distance, 1e-3f);
        Assert.Equal(distance / 10f, h.Fraction, 1e-4f);
    }

    [Fact]
    public void Raycast_masks_triggers_and_layers_and_lists_all_hits_in_order()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            Box("Zone", new Vector3(2, 0, 0), new Vector2(1, 1)).IsTrigger = true;
            Box("Hidden", new Vector3(4, 0, 0), new Vector2(1, 1)).GameObject.Layer = Physics2DWorld.IgnoreRaycastLayer;
            Box("Wall", new Vector3(6, 0, 0), new Vector2(1, 1));
        });
        var world = Physics2DWorld.Of(run.Engine);

        Assert.Equal("Zone", world.Raycast(Vector2.Zero, Vector2.UnitX)?.Collider.Name);
        // The default mask leaves out Hidden because of its layer, while the trigger Zone still
        // counts; passing AllLayers brings Hidden back.
        Assert.Equal(["Zone", "Wall"], world.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider.Name));
        Assert.Equal(["Zone", "Hidden", "Wall"], world.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, Physics2DWorld.AllLayers).Select(h => h.Collider.Name));
        // A ray that starts inside a collider reports that collider at distance 0.
        Assert.Equal(0f, world.Raycast(new Vector2(6, 0), Vector2.UnitX)!.Value.Distance);
        world.QueriesHitTriggers = false;
        Assert.Equal("Wall", world.Raycast(Vector2.Zero, Vector2.UnitX)?.Collider.Name);
        // A zero vector has no direction, so it is refused instead of being reported as a miss.
        Assert.Throws<ArgumentException>(() => world.Raycast(Vector2.Zero, Vector2.Zero));
    }

    [Theory]
    [InlineData(0.9f, 0f, "Circle")]
    [InlineData(0.8f, 0.8f, null)]
    [InlineData(5f, 1.9f, "Scaled")]
    [InlineData(5f, 2.1f, null)]
    [InlineData(-5f, 0f, "Turned")]
    [InlineData(-5f, 0.75f, null)]
    [InlineData(-4.3f, 0.7f, "Turned")]
    [InlineData(-5.7f, 0.7f, null)]
    [InlineData(1.5f, -5.5f, "L")]
    [InlineData(-0.5f, -4.5f, "L")]
    [InlineData(1.5f, -4.5f, null)]
    public void OverlapPoint_follows_shape_scale_rotation_and_concave_outlines(float x, float y, string? expected)
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            // The point (0.8, 0.8) is about 1.13 from the centre: inside the circle's bounding
            // square but outside the circle.
            new GameObject("Circle").AddComponent<CircleCollider2D>().Radius = 1f;
            var scaled = new GameObject("Scaled");
            scaled.Transform.Position = new Vector3(5, 0, 0);
            // The default box is 1 high, so a scale of 4 reaches 2 up and down, between the tested
            // 1.9 and 2.1.
            scaled.Transform.LocalScale = new Vector3(1, 4, 1);
            scaled.AddComponent<BoxCollider2D>();
            var turned = new GameObject("Turned");
            turned.Transform.Position = new Vector3(-5, 0, 0);
            // Turned by 45 degrees, the long axis runs up and to the right. An offset of (0.7,
            // 0.7) lies 0.99 along it, within 1, while (-0.7, 0.7) lies 0.99 across it, beyond the
            // half height of 0.5.
            turned.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            turned.AddComponent<BoxCollider2D>().Size = new Vector2(2, 1);
            var l = new GameObject("L");
            l.Transform.Position = new Vector3(0, -5, 0);
            // The outline has a notch at its upper right. World (1.5, -4.5) is local (1.5, 0.5),
            // inside the notch, so filling the shape out to its convex hull would give a wrong hit
            // near there.
            l.AddComponent<PolygonCollider2D>().Points = [new(-1, -1), new(2, -1), new(2, 0), new(0, 0), new(0, 1), new(-1, 1)];
        });

        Assert.Equal(expected, Physics2DWorld.Of(run.Engine).OverlapPoint(new Vector2(x, y))?.Name);
    }

    /// <summary>
    /// Positions the object before adding the collider, then runs setup on a collider that already
    /// exists, so shape changes made there must take effect afterwards.
    /// </summary>
    private static T Wall<T>(string name, Vector3 at, Action<T> setup) where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var c = go.AddComponent<T>();
        setup(c);
        return c;
    }

    private static BoxCollider2D Box(string name, Vector3 at, Vector2 size) => Wall<BoxCollider2D>(name, at, c => c.Size = size);

    private sealed class Pusher : Behaviour
    {
        public ForceMode2D Mode;
        public bool Armed;

        protected internal override void Update()
        {
            if (!Armed) return;
            // Disarms before pushing, so one arming gives one push however many frames follow.
            Armed = false;
            GetComponent<Rigidbody2D>()!.AddForce(new Vector2(10, 0), Mode);
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within a tolerance can differ in their bits, so a constant is the hash that never
        /// separates two values Equals accepts.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
