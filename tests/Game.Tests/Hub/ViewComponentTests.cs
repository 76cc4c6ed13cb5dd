/*
 * Checks small view components without the home scene. The aspect rule is a plain static call; the
 * others run on a bare HeadlessRun, where the game's statics are reset first, BootWith builds just
 * the objects needed, and steps of the run let the components act.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Hub;

public class ViewComponentTests
{
    /// <summary>
    /// The first three are 9/16, 3/4 and 10/16. Each has a narrow band of its own, and a value
    /// between bands, such as 0.575, gets no animation.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, "anim916")]
    [InlineData(0.75f, "anim34")]
    [InlineData(0.625f, "anim1016")]
    [InlineData(0.55f, null)]      // the bounds are exclusive
    [InlineData(0.575f, null)]
    [InlineData(0.5f, null)]
    public void The_aspect_picks_the_layout_animation(float aspect, string? state) => Assert.Equal(state, animationAspect.StateFor(aspect));

    [Fact]
    public void The_edge_marker_follows_the_fill_and_hides_when_empty()
    {
        GameRun.ResetStatics();
        using var run = new HeadlessRun();
        Image bar = null!;
        GameObject marker = null!;
        run.BootWith(_ =>
        {
            var canvas = UiObject.CreateCanvas();
            bar = UiObject.CreateImage("Bar", canvas.Transform, Vector2.Zero, new Vector2(200f, 40f));
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            // The component is handed no references, so it works from the bar it sits on and this
            // child.
            marker = UiObject.Create("Edge", bar.Transform);
            bar.GameObject.AddComponent<PositionPartical>();
        });

        bar.FillAmount = 0f;
        run.Step();
        Assert.False(marker.ActiveSelf);

        bar.FillAmount = 0.5f;
        run.Step();
        // The component is on the bar, not on the marker, so it goes on running while the marker
        // is inactive and can show it again.
        Assert.True(marker.ActiveSelf);
        Assert.Equal(80f, marker.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_bubbles_scroll_repeats_every_two_seconds_of_game_time()
    {
        GameRun.ResetStatics();
        using var run = new HeadlessRun();
        RawImage clouds = null!;
        run.BootWith(_ =>
        {
            var canvas = UiObject.CreateCanvas();
            clouds = UiObject.Create("Clouds", canvas.Transform).AddComponent<RawImage>();
            var mover = UiObject.Create("Mover", canvas.Transform).AddComponent<bubblesmove>();
            mover.scrollSpeed = 1f;
            mover.Oblaci = clouds;
        });

        run.StepSeconds(0.5f);
        var first = clouds.UvRect;
        run.StepSeconds(2f);

        Assert.Equal(first.y, clouds.UvRect.y, 3);
        // At speed 1 the offset is about 0.5 after half a second. Without this range a picture
        // that never moved would pass the comparison above.
        Assert.InRange(first.y, 0.4f, 0.6f);
        Assert.Equal((0f, 1f, 1f), (clouds.UvRect.x, clouds.UvRect.width, clouds.UvRect.height));
    }

    [Fact]
    public void Only_the_first_carrier_of_the_singleton_survives_even_in_the_same_scene()
    {
        GameRun.ResetStatics();
        using var run = new HeadlessRun();
        GameObject first = null!, second = null!;
        run.BootWith(_ =>
        {
            // The order matters: First gets its component before Second and is therefore the one
            // that must stay.
            first = new GameObject("First");
            first.AddComponent<Singleton>();
            second = new GameObject("Second");
            second.AddComponent<Singleton>();
        });

        run.Step();

        Assert.True(first.Alive() is not null);
        Assert.Same(run.Engine.Scenes.KeptScene, first.Scene);
        Assert.True(second.IsDestroyed);
    }
}
