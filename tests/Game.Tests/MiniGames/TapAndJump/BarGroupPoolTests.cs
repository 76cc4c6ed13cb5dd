using System.Globalization;
using System.Numerics;
using System.Text;
using Vorna.Game.MiniGames.TapAndJump;
using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames.TapAndJump;

/// <summary>Reused bar groups against groups made anew: the same climb must show the same bars.</summary>
public class BarGroupPoolTests
{
    private const int ClimbFrames = 6000, FallFrames = 900;
    private const float ClimbPerFrame = 0.1f;

    // The ball is carried up the middle line through the bars (scoring every gap), the groups it passes stop at
    // whatever opening they have; then the bars are solid again and it falls until a closed group or the bottom
    // holds it.
    private static (List<string> Frames, int Groups, BarGroupPool Pool) Climb(int seed, bool reuse)
    {
        using var arcade = new ArcadeRun(seed: seed);
        arcade.Boot(TapAndJumpScene.Name);
        var controller = arcade.Object("GameController").GetComponent<GameController>()!;
        controller.reuseGroups = reuse;
        arcade.Tap("MainMenuContainer/Card/Play");
        arcade.Step();
        var ball = arcade.Object("Player").Transform;
        var body = ball.GetComponent<Rigidbody2D>()!;
        var camera = Camera.MainOf(arcade.Engine)!;
        var physics = Physics2DWorld.Of(arcade.Engine);
        var barLayer = arcade.Object("Bottom").Layer;
        physics.IgnoreLayerCollision(ball.GameObject.Layer, barLayer);
        var frames = new List<string>(ClimbFrames + FallFrames);
        for (var i = 0; i < ClimbFrames + FallFrames; i++)
        {
            if (i < ClimbFrames)
            {
                ball.Position = new Vector3(0f, i * ClimbPerFrame, 0f);
                body.Velocity = Vector2.Zero;
            }
            if (i == ClimbFrames) physics.IgnoreLayerCollision(ball.GameObject.Layer, barLayer, false);
            arcade.Step();
            frames.Add(View(arcade, ball, camera));
        }
        var groups = Bars(arcade).Select(b => b.Parent).Where(p => p is not null).Distinct().Count();
        return (frames, groups, controller.Pool);
    }

    // Every deadly bar, stopped or sliding, and the bottom.
    private static IEnumerable<Transform> Bars(ArcadeRun arcade) =>
        arcade.Engine.FindObjectsOfType<SpriteRenderer>().Where(r => r.GameObject.CompareTag(playerController.EnemyTag)).Select(r => r.Transform);

    // The ball, the camera and every bar within a view of the camera's height, lowest first.
    private static string View(ArcadeRun arcade, Transform ball, Camera camera)
    {
        var camY = camera.Transform.Position.Y;
        var bars = new List<Vector3>();
        foreach (var bar in Bars(arcade))
            if (MathF.Abs(bar.Position.Y - camY) <= 2f * camera.OrthographicSize) bars.Add(bar.Position);
        bars.Sort((a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));
        var s = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{playerController.currentState} score {arcade.Object(UIController.ObjectName).GetComponent<UIController>()!.inGameScore} ball {ball.Position.Y:R} camera {camY:R}:");
        foreach (var p in bars) s.Append(CultureInfo.InvariantCulture, $" ({p.X:R}, {p.Y:R})");
        return s.ToString();
    }

    [Theory]
    [InlineData(12345)]
    [InlineData(7)]
    public void A_long_climb_and_the_fall_after_it_show_the_same_bars_with_reused_groups_as_with_new_ones(int seed)
    {
        var (fresh, freshGroups, _) = Climb(seed, reuse: false);
        var (reused, reusedGroups, pool) = Climb(seed, reuse: true);

        for (var i = 0; i < fresh.Count; i++) Assert.True(fresh[i] == reused[i], $"frame {i}:\n new    {fresh[i]}\n reused {reused[i]}");
        Assert.True(freshGroups > 90, $"{freshGroups} groups made anew");
        Assert.True(reusedGroups * 4 < freshGroups, $"{reusedGroups} groups with reuse ({pool.LiveCount} live, {pool.SpareCount} spare), {freshGroups} without");
    }

    // A stopped group closed by each bar's slide towards the middle, the ball dropped on it at a few speeds.
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.35f, false)]
    [InlineData(0.4f, true)]
    [InlineData(0.5f, true)]
    public void A_group_taken_for_a_floor_holds_a_falling_ball_at_any_speed(float slide, bool floor)
    {
        foreach (var speed in new[] { 0f, 10f, 30f, 60f })
        {
            using var arcade = new ArcadeRun();
            arcade.Boot(TapAndJumpScene.Name);
            arcade.Tap("MainMenuContainer/Card/Play");
            arcade.Step();
            var bars = arcade.Object("LeftBar").GetComponentInParent<barController>()!;
            bars.Enabled = false;
            bars.leftBar!.LocalPosition = new Vector3(bars.Left_originalXPosition + slide, 0f, 0f);
            bars.rightBar!.LocalPosition = new Vector3(bars.Right_originalXPosition - slide, 0f, 0f);
            Assert.Equal(floor, BarGroupPool.Holds(bars));

            var ball = arcade.Object("Player").Transform;
            var y = bars.Transform.Position.Y;
            ball.Position = new Vector3(0f, y + 1.5f, 0f);
            ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -speed);
            arcade.Seconds(2f);
            if (floor) Assert.True(ball.Position.Y > y, $"the ball dropped at {speed} u/s fell to {ball.Position.Y}, through the floor at {y}");
            // A gap wider than the ball lets it through: the drop does reach the bars' level.
            if (slide < 0.3f) Assert.True(ball.Position.Y < y, $"the ball dropped at {speed} u/s stayed at {ball.Position.Y}, above the open gap at {y}");
        }
    }
}
