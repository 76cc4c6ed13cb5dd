/*
 * Drives a horizontal scroll view with simulated pointer input and with direct property writes,
 * then checks where its content ends up. Each test creates a run and hands it to View, which boots
 * the scene and steps once, so the run must not have been booted before. Pointer changes are
 * followed by a step to take effect. The button and the drag probe write to one shared journal, so
 * its entries show which of them got the gesture and in what order.
 */
using System.Numerics;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 600 x 600 horizontal scroll view at the screen's lower left with 2000 x 600 content and a button on it.</summary>
    private sealed class View
    {
        public ScrollRect Scroll = null!;
        public RectTransform Content = null!;
        public List<string> Journal = [];

        public View(HeadlessRun run, ScrollMovementType movement = ScrollMovementType.Elastic)
        {
            run.BootWith(_ =>
            {
                var root = UiFixture.Canvas().Root();
                var image = UiFixture.Box("view", root, 0, 0, 600, 600);
                image.GameObject.AddComponent<RectMask2D>();
                Scroll = image.GameObject.AddComponent<ScrollRect>();
                // The probe sits on the same object as the scroll view, so it records the drag
                // events sent there without taking them away from scrolling.
                image.GameObject.AddComponent<DragProbe>().Journal = Journal;
                Content = UiObject.Create("content", image.Transform).Rect();
                // With anchor and pivot both at the top left, the anchored x is 0 at rest and goes
                // down to 600 - 2000 = -1400 at the far end.
                Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0, 1);
                Content.SizeDelta = new Vector2(2000, 600);
                UiFixture.Button("page", Content, 250, 250, 100, 100, Journal);
                Scroll.Content = Content;
                Scroll.Vertical = false;
                Scroll.MovementType = movement;
            });
            run.Step();
        }
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_and_takes_the_click_from_the_button_it_started_on()
    {
        using var run = new HeadlessRun();
        var view = new View(run);
        // The point lies on the button, which covers 250 to 350 on both axes while the content is
        // unscrolled.
        run.Input.Press(new Vector2(300, 300));
        run.Step();
        for (var i = 1; i <= 10; i++)
        {
            run.Input.Move(new Vector2(300 - 20 * i, 300));
            run.Step();
        }
        // The drag began 20 px in, at x 280; the content follows the pointer from there.
        Assert.Equal(-180f, view.Content.AnchoredPosition.X, 3);
        run.Input.Release();
        run.Step();
        // The first move yields both the begin and a drag event, hence ten drags for ten moves.
        // The absence of "page.click" shows that the button lost its click.
        Assert.Equal(["view.begin", .. Enumerable.Repeat("view.drag", 10), "view.end"], view.Journal);

        run.StepSeconds(0.5f);
        Assert.True(view.Content.AnchoredPosition.X < -200f, $"inertia should carry on, at {view.Content.AnchoredPosition.X}");
        run.StepSeconds(5f);
        Assert.Equal(Vector2.Zero, view.Scroll.Velocity);
    }

    [Fact]
    public void A_move_within_the_threshold_is_no_drag_and_the_button_clicks()
    {
        using var run = new HeadlessRun();
        var view = new View(run);
        run.Input.Press(new Vector2(300, 300));
        run.Step();
        // Seven pixels stay inside the threshold, whereas the 20 px first move of the test above
        // crosses it.
        run.Input.Move(new Vector2(293, 300));
        run.Step();
        run.Input.Release();
        run.Step();
        Assert.Equal(["page.click"], view.Journal);
        Assert.Equal(0f, view.Content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(ScrollMovementType.Elastic)]
    [InlineData(ScrollMovementType.Clamped)]
    public void Dragging_past_an_edge_resists_or_stops_and_the_content_comes_back(ScrollMovementType movement)
    {
        using var run = new HeadlessRun();
        var view = new View(run, movement);
        // This point is on the content but left of the button, so only the scroll view is
        // involved.
        run.Input.Press(new Vector2(100, 300));
        run.Step();
        var peak = 0f;
        for (var i = 1; i <= 10; i++)
        {
            run.Input.Move(new Vector2(100 + 30 * i, 300));
            run.Step();
            peak = MathF.Max(peak, view.Content.AnchoredPosition.X);
        }
        if (movement == ScrollMovementType.Clamped) Assert.Equal(0f, peak);
        else Assert.InRange(peak, 50f, 270f);
        run.Input.Release();
        run.StepSeconds(2f);
        Assert.Equal(0f, view.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_normalised_position_moves_the_content_and_reports_the_change()
    {
        using var run = new HeadlessRun();
        var view = new View(run);
        var seen = new List<Vector2>();
        view.Scroll.OnValueChanged.AddListener(seen.Add);
        // Gives the view some motion to lose: setting the normalised position must stop it, or
        // inertia would pull the content off the requested place.
        view.Scroll.Velocity = new Vector2(-500, 0);
        view.Scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-1400f, view.Content.AnchoredPosition.X, 3);
        Assert.Equal(Vector2.Zero, view.Scroll.Velocity);
        view.Scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-700f, view.Content.AnchoredPosition.X, 3);
        Assert.Equal(0.5f, view.Scroll.HorizontalNormalizedPosition, 4);
        run.Step();
        // Two position writes before one step produce a single report, and it carries the later
        // value.
        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].X, 4);
    }
}
