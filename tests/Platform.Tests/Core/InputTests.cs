/*
 * Checks how scripted pointer, key and wheel input becomes mouse callbacks on objects and polled
 * state on the engine's Input. A test queues input on run.Input, and the next step turns it into
 * edges and callbacks, so each assertion about an edge must follow exactly one step. RectPicker
 * stands in for scene picking: the engine asks it which object lies under a point, and the Probe
 * journal or DragCounter records what that object received.
 */
using System.Numerics;
using Vorna.Platform.Input;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Core;

public class InputTests
{
    /// <summary>Picks the object whose screen rectangle holds the point.</summary>
    private sealed class RectPicker : IPointerPicker
    {
        public readonly List<(GameObject Target, Rect Area, float Distance)> Areas = [];

        public PointerHit? Pick(Vector2 p)
        {
            PointerHit? best = null;
            // Keeps the smallest distance among the areas holding the point; on a tie the earlier
            // entry stays, because the comparison is strict. With no area hit the result is null.
            foreach (var (t, area, d) in Areas)
                if (area.Contains(p) && (best is null || d < best.Value.Distance)) best = new PointerHit(t, d);
            return best;
        }
    }

    private static (HeadlessRun Run, List<string> Journal) Boot(RectPicker picker)
    {
        var journal = new List<string>();
        var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            var near = ProbeScene.Add(journal, "Near");
            var far = ProbeScene.Add(journal, "Far");
            // Far covers Near completely and is listed first, so a press at (150, 150) reaches
            // Near only if distance decides, 5 against 10, and not list order.
            picker.Areas.Add((far.GameObject, new Rect(0, 0, 500, 500), 10f));
            picker.Areas.Add((near.GameObject, new Rect(100, 100, 100, 100), 5f));
        });
        run.Engine.Input.AddPicker(picker);
        run.Step();
        // Removes the wake, start and update lines of the boot, leaving the journal to what the
        // test itself causes.
        journal.Clear();
        return (run, journal);
    }

    [Fact]
    public void Press_goes_to_the_nearest_object_which_keeps_the_capture_until_release()
    {
        var picker = new RectPicker();
        var (run, journal) = Boot(picker);
        using var _ = run;
        run.Input.Press(new Vector2(150, 150));
        run.Step();
        // The point (400, 400) lies outside Near and inside Far, yet the drags of the next two
        // frames still go to Near. The release there gives Near its OnMouseUp but no
        // OnMouseUpAsButton, as the pointer is no longer over it.
        run.Input.Move(new Vector2(400, 400));
        run.Step(2);
        run.Input.Release();
        run.Step();
        var pointer = journal.Where(j => j.Contains(".OnMouse", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Near.OnMouseDown", "Near.OnMouseDrag", "Near.OnMouseDrag", "Near.OnMouseUp"], pointer);
    }

    [Fact]
    public void Release_over_the_pressed_object_is_a_click()
    {
        var picker = new RectPicker();
        var (run, journal) = Boot(picker);
        using var _ = run;
        run.Tap(new Vector2(300, 300));
        Assert.Equal(["Far.OnMouseDown", "Far.OnMouseUp", "Far.OnMouseUpAsButton"], journal.Where(j => j.Contains(".OnMouse", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pointer_is_touch_zero_with_began_moved_and_ended_edges()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ => { });
        var input = run.Engine.Input;
        var phases = new List<TouchPhase>();
        // Steps one frame and notes the phase of touch zero, if there is one. Five calls yield
        // four phases, because the frame after the release has no touch left.
        void Frame()
        {
            run.Step();
            if (input.TouchCount > 0) phases.Add(input.GetTouch(0).Phase);
        }
        run.Input.Press(new Vector2(10, 10));
        Frame();
        Assert.True(input.GetMouseButtonDown(0));
        Frame();
        Assert.True(input.GetMouseButton(0) && !input.GetMouseButtonDown(0));
        run.Input.Move(new Vector2(20, 30));
        Frame();
        // The delta is the way since the previous frame: (20, 30) minus (10, 10) gives (10, 20).
        Assert.Equal(new Vector2(10, 20), input.GetTouch(0).DeltaPosition);
        run.Input.Release();
        Frame();
        Assert.True(input.GetMouseButtonUp(0));
        Frame();
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Escape_is_the_back_key_with_down_and_up_edges()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ => { });
        var input = run.Engine.Input;
        run.Input.KeyDown(Key.Escape);
        run.Step();
        Assert.True(input.BackPressed && input.GetKey(Key.Escape));
        run.Step();
        Assert.False(input.BackPressed);
        Assert.True(input.GetKey(Key.Escape));
        run.Input.KeyUp(Key.Escape);
        run.Step();
        Assert.True(input.GetKeyUp(Key.Escape));
        // Pressing and releasing within one frame must still show both edges, or a quick key press
        // would be lost to code that polls once per frame.
        run.PressKey(Key.Escape);
        Assert.True(input.GetKeyDown(Key.Escape) && input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void The_wheel_pinches_with_two_emulated_fingers()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ => { });
        var input = run.Engine.Input;
        run.Input.Move(new Vector2(500, 500));
        run.Input.Scroll(1);
        run.Step();
        Assert.Equal(2, input.TouchCount);
        var spread0 = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);
        run.Input.Scroll(2);
        run.Step();
        var spread1 = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);
        Assert.True(spread1 > spread0);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(1).Phase);
        // Without further scrolling the emulated fingers lift by themselves within 0.3 s.
        run.StepSeconds(0.3f);
        Assert.Equal(0, input.TouchCount);
    }

    private sealed class DragCounter : Behaviour
    {
        public int Drags;

        protected internal override void OnMouseDrag() => Drags++;
    }

    [Fact]
    public void A_held_drag_makes_no_garbage_moving_or_still()
    {
        var picker = new RectPicker();
        using var run = new HeadlessRun();
        DragCounter counter = null!;
        run.BootWith(_ =>
        {
            var held = new GameObject("Held");
            counter = held.AddComponent<DragCounter>();
            // A second, disabled counter on the same object makes the dispatch pass over a
            // component that must not take part.
            held.AddComponent<DragCounter>().Enabled = false;
            picker.Areas.Add((held, new Rect(600, 600, 100, 100), 1f));
        });
        run.Engine.Input.AddPicker(picker);
        run.Step();
        run.Input.Press(new Vector2(650, 650));
        // The press frame gives no drag and the other 29 give one each. They also warm up the
        // path, so that first-use allocations fall before the measurement.
        run.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Moves on even frames only, so moving and still frames are both measured.
            if (i % 2 == 0) run.Input.Move(new Vector2(650 + i, 650));
            run.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 29 drags before the measurement and 120 during it make 149; a held pointer drags even
        // when it does not move.
        Assert.Equal(149, counter.Drags);
    }
}
