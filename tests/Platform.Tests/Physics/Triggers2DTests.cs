/*
 * Covers how 2D triggers, layers and pointer picking behave, and that steady physics work
 * allocates no memory. The event tests boot a scene, step it, change something and compare the
 * journal that the logged objects write to. The allocation tests first run the same work until it
 * is warm, then read the thread's allocation counter before and after a second stretch. Those
 * counts are why the class belongs to a collection that does not run in parallel with other tests.
 */
using System.Numerics;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Physics;

[Collection(PhysicsAllocationCollection.Name)]
public class Triggers2DTests
{
    [Theory]
    [InlineData("hide")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    [InlineData("stop simulating")]
    public void Leaving_the_simulation_inside_a_trigger_sends_one_exit(string how)
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject coin = null!;
        run.BootWith(_ =>
        {
            var zone = PhysicsScene.Logged("Zone", Vector3.Zero, journal);
            zone.AddComponent<BoxCollider2D>().IsTrigger = true;
            coin = PhysicsScene.Logged("Coin", new Vector3(0.2f, 0, 0), journal);
            // Without gravity the coin stays inside the zone, so an exit can come only from the
            // change made below.
            coin.AddComponent<Rigidbody2D>().GravityScale = 0;
            coin.AddComponent<CircleCollider2D>().Radius = 0.2f;
        });
        run.Step(3);
        Assert.Equal(["Coin.TriggerEnter:Zone", "Zone.TriggerEnter:Coin"], journal.Order());
        journal.Clear();

        switch (how)
        {
            case "hide": coin.SetActive(false); break;
            case "destroy": EngineObject.Destroy(coin); break;
            case "disable collider": coin.GetComponent<CircleCollider2D>()!.Enabled = false; break;
            default: coin.GetComponent<Rigidbody2D>()!.Simulated = false; break;
        }
        // Several steps are run, so an exit that was sent again on a later step would show up as
        // an extra line.
        run.Step(5);

        // The coin's own log hears of it only while its object stays active.
        string[] expected = how is "hide" or "destroy" ? ["Zone.TriggerExit:Coin"] : ["Coin.TriggerExit:Zone", "Zone.TriggerExit:Coin"];
        Assert.Equal(expected, journal.Order());
        // No pair may stay behind in the world once the coin has left the simulation.
        Assert.Equal(0, Physics2DWorld.Of(run.Engine).ContactPairCount);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Shown_again_the_object_enters_again()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject coin = null!;
        run.BootWith(_ =>
        {
            PhysicsScene.Logged("Zone", Vector3.Zero, journal).AddComponent<BoxCollider2D>().IsTrigger = true;
            // The coin has no log of its own, so the zone alone writes and the journal can be
            // compared in its real order.
            coin = new GameObject("Coin");
            coin.AddComponent<Rigidbody2D>().GravityScale = 0;
            coin.AddComponent<CircleCollider2D>();
        });
        run.Step(3);
        coin.SetActive(false);
        run.Step(3);
        // The overlap never changed in space; becoming active again is enough to make it a new
        // contact with a new enter.
        coin.SetActive(true);
        run.Step(3);

        Assert.Equal(["Zone.TriggerEnter:Coin", "Zone.TriggerExit:Coin", "Zone.TriggerEnter:Coin"], journal);
    }

    /// <summary>Rows: what moves into what by its transform, and whether the pair reports.</summary>
    [Theory]
    [InlineData("static trigger onto a sleeping body", true)]
    [InlineData("kinematic body into a static trigger", true)]
    [InlineData("static trigger onto a static collider", false)]
    public void Colliders_moved_by_their_transform_make_contacts(string row, bool reports)
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject mover = null!;
        // Set in the sleeping-body row only; it stays null in the others, which skips the sleep
        // check.
        Rigidbody2D? sleeper = null;
        run.BootWith(_ =>
        {
            // At x = 20 the mover is far from the target, so nothing is reported before it is
            // moved.
            mover = PhysicsScene.Logged("Mover", new Vector3(20, 0, 0), journal);
            var target = PhysicsScene.Logged("Target", Vector3.Zero, journal);
            var moverCollider = mover.AddComponent<BoxCollider2D>();
            var targetCollider = target.AddComponent<BoxCollider2D>();
            switch (row)
            {
                case "static trigger onto a sleeping body":
                    moverCollider.IsTrigger = true;
                    sleeper = target.AddComponent<Rigidbody2D>();
                    sleeper.GravityScale = 0;
                    break;
                case "kinematic body into a static trigger":
                    mover.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                    targetCollider.IsTrigger = true;
                    break;
                // Neither side gets a Rigidbody2D here. A trigger alone is not enough: one of the
                // two needs a body for the pair to report.
                default:
                    moverCollider.IsTrigger = true;
                    break;
            }
        });
        // Gives the untouched body time to fall asleep. The check below makes sure of it, as
        // otherwise the row would not test waking a contact on a sleeping body.
        run.StepSeconds(1.5f);
        if (sleeper is not null) Assert.True(sleeper.IsSleeping());

        mover.Transform.Position = new Vector3(0.5f, 0.3f, 0);
        run.Step(2);
        string[] entered = reports ? ["Mover.TriggerEnter:Target", "Target.TriggerEnter:Mover"] : [];
        Assert.Equal(entered, journal.Order());

        journal.Clear();
        // The mover jumps straight past the target to the far side, so the exit has to come from
        // the changed transform and not from any velocity.
        mover.Transform.Position = new Vector3(-20, 0, 0);
        run.Step(2);
        string[] exited = reports ? ["Mover.TriggerExit:Target", "Target.TriggerExit:Mover"] : [];
        Assert.Equal(exited, journal.Order());
    }

    /// <summary>Rows: the kind of body moved into a static trigger, and whether their layers are ignored.</summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, false)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Kinematic, true)]
    public void A_trigger_reports_a_body_of_either_kind_unless_their_layers_are_ignored(RigidbodyType2D kind, bool ignored)
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        GameObject mover = null!;
        run.BootWith(_ =>
        {
            mover = PhysicsScene.Logged("Mover", new Vector3(20, 0, 0), journal);
            mover.Layer = 8;
            var body = mover.AddComponent<Rigidbody2D>();
            body.BodyType = kind;
            // Keeps the dynamic body at y = 0 until it is moved, so both kinds of body start from
            // the same place.
            body.GravityScale = 0;
            mover.AddComponent<BoxCollider2D>();
            var zone = PhysicsScene.Logged("Zone", Vector3.Zero, journal);
            zone.Layer = 9;
            zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        });
        // The rule is set while the two are still 20 units apart, so it is in force before the
        // first possible contact.
        if (ignored) Physics2DWorld.Of(run.Engine).IgnoreLayerCollision(8, 9);
        run.Step(2);

        // The dynamic body is also placed by its transform, and must be picked up by the zone just
        // as the kinematic one is.
        mover.Transform.Position = new Vector3(0.5f, 0.3f, 0);
        run.Step(2);
        string[] entered = ignored ? [] : ["Mover.TriggerEnter:Zone", "Zone.TriggerEnter:Mover"];
        Assert.Equal(entered, journal.Order());
    }

    [Fact]
    public void Ignored_layers_neither_touch_nor_report()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        Rigidbody2D ball = null!;
        run.BootWith(_ =>
        {
            var floor = PhysicsScene.Logged("Floor", new Vector3(0, -1, 0), journal);
            floor.Layer = 8;
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
            var go = PhysicsScene.Logged("Ball", Vector3.Zero, journal);
            go.Layer = 9;
            ball = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>();
        });
        var world = Physics2DWorld.Of(run.Engine);
        world.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) and read as (9, 8): the order of the two layers must not matter.
        Assert.True(world.GetIgnoreLayerCollision(9, 8));

        run.StepSeconds(1f);

        Assert.Empty(journal);
        // The floor reaches from y = -0.5 down to y = -1.5. Below -3 the ball has passed right
        // through it, not merely sunk in.
        Assert.True(ball.Transform.Position.Y < -3f, $"the ball stopped at {ball.Transform.Position}");
        // A layer number of 32 must be refused with an exception, not accepted silently.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void Pointer_press_goes_to_the_collider_nearest_the_camera_and_picking_makes_no_garbage()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            PhysicsScene.MainCamera(new Vector3(0, 0, -10), orthographic: true);
            PhysicsScene.Logged("Back", new Vector3(0, 0, 1), journal).AddComponent<BoxCollider2D>().Size = new Vector2(4, 4);
            // The camera is at z = -10, so z = -1 is nearer than Back's z = 1. Being a trigger
            // must not keep a collider from getting the pointer.
            PhysicsScene.Logged("Front", new Vector3(0.5f, 0, -1), journal).AddComponent<CircleCollider2D>().IsTrigger = true;
        });
        var centre = new Vector2(run.Engine.Screen.Width / 2f, run.Engine.Screen.Height / 2f);

        run.Tap(centre);
        // 150 pixels to the left the pointer is off Front but still over Back, which is 4 units
        // wide.
        run.Tap(centre + new Vector2(-150, 0));

        Assert.Equal(["Front.MouseDown", "Back.MouseDown"], journal);

        // The pointer is picked every frame: once warm, a pick allocates nothing.
        var input = run.Engine.Input;
        // Besides checking the result, this call warms up the pick before the counter is read.
        Assert.Equal("Front", input.PickAt(centre)?.Name);
        // The counter covers the current thread alone, so the measured calls have to run here, as
        // they do.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) input.PickAt(centre);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_static_trigger_moved_every_step_over_a_body_makes_no_garbage()
    {
        using var run = new HeadlessRun();
        GameObject gate = null!;
        run.BootWith(_ =>
        {
            gate = new GameObject("Gate");
            gate.AddComponent<BoxCollider2D>().IsTrigger = true;
            var go = new GameObject("Ball");
            go.AddComponent<Rigidbody2D>().GravityScale = 0f;
            go.AddComponent<CircleCollider2D>();
        });
        var world = Physics2DWorld.Of(run.Engine);
        // Kept outside Shuttle so that the second call carries on where the first stopped and the
        // gate goes on changing sides without a break.
        var step = 0;
        void Shuttle(int steps)
        {
            for (var end = step + steps; step < end; step++)
            {
                // Even steps put the gate at 0.2 and odd ones at -0.2, so its collider has moved
                // before each simulation step.
                gate.Transform.Position = new Vector3(step % 2 == 0 ? 0.2f : -0.2f, 0, 0);
                // The world is stepped directly, which keeps the rest of the frame's work out of
                // the measurement.
                world.Simulate(0.02f);
            }
        }
        // The warm-up takes one-time costs, such as compiling the methods on first use, out of the
        // measured stretch.
        Shuttle(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Shuttle(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Rows: whether the scoring zones are static or carried by kinematic bodies.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_crossing_trigger_zones_is_told_of_each_and_steps_without_garbage(bool kinematicZones)
    {
        using var run = new HeadlessRun();
        Counter counter = null!;
        run.BootWith(_ =>
        {
            for (var x = 0; x < 6; x++)
            {
                for (var y = 0; y < 6; y++)
                {
                    var zone = new GameObject("Zone");
                    // The centres run from -3.75 to 3.75 in steps of 1.5. Zones 0.5 wide leave
                    // gaps of 1, wider than the ball's 0.5, so it cannot touch two zones at once.
                    zone.Transform.Position = new Vector3(x * 1.5f - 3.75f, y * 1.5f - 3.75f, 0);
                    if (kinematicZones) zone.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                    var box = zone.AddComponent<BoxCollider2D>();
                    box.Size = new Vector2(0.5f, 0.5f);
                    box.IsTrigger = true;
                }
            }
            // Four walls close the field, with inner faces 4.9 from the centre, so the ball keeps
            // bouncing among the zones.
            foreach (var (at, size) in new[] { (new Vector3(-5, 0, 0), new Vector2(0.2f, 10)), (new Vector3(5, 0, 0), new Vector2(0.2f, 10)), (new Vector3(0, -5, 0), new Vector2(10, 0.2f)), (new Vector3(0, 5, 0), new Vector2(10, 0.2f)) })
            {
                var wall = new GameObject("Wall");
                wall.Transform.Position = at;
                wall.AddComponent<BoxCollider2D>().Size = size;
            }
            var go = new GameObject("Ball");
            var ball = go.AddComponent<Rigidbody2D>();
            ball.GravityScale = 0f;
            ball.FreezeRotation = true;
            // At 11 units a second the ball moves 0.22 in a step of 0.02 s, more than the walls'
            // thickness of 0.2, so it needs the swept mode to be sure of meeting them.
            ball.CollisionDetectionMode = CollisionDetectionMode2D.SweptWhenFast;
            // No friction and full bounce keep the ball moving at speed through all 1500 steps.
            ball.SharedMaterial = new PhysicsMaterial2D { Friction = 0f, Bounciness = 1f };
            go.AddComponent<CircleCollider2D>().Radius = 0.25f;
            // The slanted direction makes the ball visit different rows and columns; along an axis
            // it would go back and forth on one line.
            ball.Velocity = Vector2.Normalize(new Vector2(3f, 2f)) * 11f;
            counter = go.AddComponent<Counter>();
        });
        var world = Physics2DWorld.Of(run.Engine);
        for (var i = 0; i < 1000; i++) world.Simulate(0.02f);
        // Taken after the warm-up, so the checks below can count what happened in the measured
        // steps alone.
        var (enters, exits) = (counter.Enters, counter.Exits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++) world.Simulate(0.02f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(counter.Enters - enters > 20, $"only {counter.Enters - enters} zones entered");
        // Over the whole run the difference is the number of zones the ball is in now: 0 or 1.
        Assert.InRange(counter.Enters - counter.Exits, 0, 1);
        // Within the measured steps the two may differ by one either way: the ball can start
        // inside a zone, which adds an exit, or end inside one, which adds an enter.
        Assert.InRange(counter.Exits - exits, counter.Enters - enters - 1, counter.Enters - enters + 1);
    }

    private sealed class Counter : Behaviour, ITriggerEnter2D, ITriggerExit2D
    {
        /// <summary>
        /// Plain counters, since writing journal lines would allocate and spoil the measurement.
        /// </summary>
        public int Enters, Exits;

        public void OnTriggerEnter2D(Collider2D other) => Enters++;

        public void OnTriggerExit2D(Collider2D other) => Exits++;
    }
}
