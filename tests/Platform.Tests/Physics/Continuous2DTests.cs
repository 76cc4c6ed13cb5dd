using System.Numerics;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Physics;

/// <summary>A fast bouncing ball in a closed box: it keeps its speed and never leaves through a thin wall.</summary>
public class Continuous2DTests
{
    // 80 units a second is 1.6 units a step: eight times the walls' thickness.
    private const float Speed = 80f, Wall = 0.2f, Radius = 0.1f;

    /// <summary>Rows: what the box's floor is (a static brick or a kinematic paddle) and how the ball sweeps.</summary>
    [Theory]
    [InlineData("static", CollisionDetectionMode2D.Continuous, true)]
    [InlineData("kinematic", CollisionDetectionMode2D.Continuous, true)]
    [InlineData("static", CollisionDetectionMode2D.Discrete, true)]
    public void A_fast_ball_stays_in_its_box_at_its_speed(string floor, CollisionDetectionMode2D mode, bool staysIn)
    {
        using var run = new HeadlessRun();
        Rigidbody2D ball = null!;
        GameObject bottom = null!;
        run.BootWith(_ =>
        {
            var bouncy = new PhysicsMaterial2D { Friction = 0f, Bounciness = 1f };
            Box("Left", new Vector3(-5f, 0f, 0f), new Vector2(Wall, 10f));
            Box("Right", new Vector3(5f, 0f, 0f), new Vector2(Wall, 10f));
            Box("Top", new Vector3(0f, 5f, 0f), new Vector2(10f, Wall));
            bottom = Box("Bottom", new Vector3(0f, -5f, 0f), new Vector2(10f, Wall));
            if (floor != "static")
            {
                var block = bottom.AddComponent<Rigidbody2D>();
                block.BodyType = floor == "kinematic" ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
                block.GravityScale = 0f;
                block.Mass = 1000f;
                block.FreezeRotation = true;
            }
            var go = new GameObject("Ball");
            ball = go.AddComponent<Rigidbody2D>();
            ball.GravityScale = 0f;
            ball.CollisionDetectionMode = mode;
            ball.SharedMaterial = bouncy;
            go.AddComponent<CircleCollider2D>().Radius = Radius;
            ball.Velocity = Vector2.Normalize(new Vector2(0.37f, -1f)) * Speed;
        });

        var inside = true;
        for (var i = 0; i < 300 && inside; i++)
        {
            run.Step();
            var p = ball.Position;
            inside = MathF.Abs(p.X) < 5f && p.Y < 5f && p.Y > bottom.Transform.Position.Y;
        }

        Assert.Equal(staysIn, inside);
        if (staysIn) Assert.Equal(Speed, ball.Velocity.Length(), Speed * 0.01f);
    }

    [Fact]
    public void An_unknown_mode_is_refused()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ => { });
        var rb = new GameObject("Ball").AddComponent<Rigidbody2D>();
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.CollisionDetectionMode = (CollisionDetectionMode2D)7);
    }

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
