/*
 * Measures the physics step alone: Setup builds the scene through a headless run, then takes its
 * world and simulates it directly, so no frame logic is timed. The world carries on from one
 * operation to the next, and the ball therefore meets different boxes as it travels. The parameter
 * decides whether the grid deflects it or only reports overlaps.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Testing;

namespace Vorna.Bench;

/// <summary>One fixed 2D step with 300 static boxes in a grid (solid, or triggers as scoring zones) and one moving ball.</summary>
[MemoryDiagnoser]
public class PhysicsBench : IDisposable
{
    private const int Columns = 20, Rows = 15;
    private HeadlessRun _run = null!;
    private Physics2DWorld _world = null!;
    private Rigidbody2D _ball = null!;

    /// <summary>Whether the grid's boxes are triggers.</summary>
    [Params(false, true)]
    public bool Triggers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _run = new HeadlessRun();
        _run.BootWith(_ =>
        {
            for (var x = 0; x < Columns; x++)
            {
                for (var y = 0; y < Rows; y++)
                {
                    var box = new GameObject("Border");
                    box.Transform.Position = new Vector3(x * 1.5f, y * 1.5f, 0);
                    var c = box.AddComponent<BoxCollider2D>();
                    c.Size = new Vector2(0.5f, 0.5f);
                    c.IsTrigger = Triggers;
                }
            }
            // The four walls overlap at the corners and enclose the grid, with inner faces at x
            // -0.5 and 29.5 and y -0.5 and 21.5. With trigger boxes they are the only solid things
            // that turn the ball back.
            Wall(new Vector3(-1, 10, 0), new Vector2(1, 24));
            Wall(new Vector3(30, 10, 0), new Vector2(1, 24));
            Wall(new Vector3(14, -1, 0), new Vector2(32, 1));
            Wall(new Vector3(14, 22, 0), new Vector2(32, 1));
            var ball = new GameObject("Ball");
            // The middle of the gap between the first four boxes, so the ball starts without
            // touching any.
            ball.Transform.Position = new Vector3(0.75f, 0.75f, 0);
            _ball = ball.AddComponent<Rigidbody2D>();
            _ball.GravityScale = 0;
            // Normalizing fixes the speed at 11, or 0.22 units per 0.02 s step, less than the
            // ball's radius. Zero gravity, no friction and full bounciness are there to keep it
            // moving.
            _ball.Velocity = Vector2.Normalize(new Vector2(3, 2)) * 11f;
            ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
            ball.GetComponent<CircleCollider2D>()!.SharedMaterial = new PhysicsMaterial2D { Friction = 0, Bounciness = 1 };
        });
        _world = Physics2DWorld.Of(_run.Engine);
        for (var i = 0; i < 50; i++) _world.Simulate(0.02f);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _run.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void FixedStep() => _world.Simulate(0.02f);

    private static void Wall(Vector3 at, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
