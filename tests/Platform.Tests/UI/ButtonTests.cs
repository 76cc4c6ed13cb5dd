/*
 * Checks when a `Button` clicks, what is selected at that moment, and how `UiEvent` treats its
 * listeners. Tests build a small canvas inside `BootWith`, then feed pointer input to a
 * `HeadlessRun`, where `Step` lets the engine process it. Clicks are observed through a journal
 * list or through listeners added to `OnClick`.
 */
using System.Numerics;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 200, and its label x 110 to 160 and y 110 to
    /// 140. This point is therefore on the button but above the label, while the next one is on the
    /// label.
    /// </summary>
    private static readonly Vector2 s_onButton = new(150, 150);
    private static readonly Vector2 s_onLabel = new(120, 120);
    private static readonly Vector2 s_outside = new(600, 600);

    /// <summary>Scenario, press point, release point, clicks expected.</summary>
    public static TheoryData<string, Vector2, Vector2, int> Presses => new()
    {
        { "plain", s_onButton, s_onButton, 1 },
        { "plain", s_onButton, s_outside, 0 },
        { "plain", s_outside, s_onButton, 0 },
        { "plain", s_onLabel, s_onButton, 1 },
        { "not interactable", s_onButton, s_onButton, 0 },
        { "component disabled", s_onButton, s_onButton, 0 },
        { "group not interactable", s_onButton, s_onButton, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_clicks_only_on_release_over_itself(string scenario, Vector2 press, Vector2 release, int clicks)
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        run.BootWith(_ =>
        {
            var canvas = UiFixture.Canvas();
            var button = UiFixture.Button("ok", canvas.Root(), 100, 100, 200, 100, journal);
            UiFixture.Box("label", button.Transform, 10, 10, 50, 30);
            // "plain" matches no case and keeps the defaults.
            switch (scenario)
            {
                case "not interactable": button.Interactable = false; break;
                case "component disabled": button.Enabled = false; break;
                // The group sits on the canvas, so the button has to take the setting from an
                // ancestor.
                case "group not interactable": canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            }
        });
        run.Step();
        // Press, move and release get a step of their own, so the button sees them in separate
        // frames. Starting on the label and ending on the button's own image must still count as
        // one button.
        run.Input.Press(press);
        run.Step();
        run.Input.Move(Vector2.Lerp(press, release, 0.5f));
        run.Step();
        run.Input.Release(release);
        run.Step();
        Assert.Equal(clicks, journal.Count);
        // Guards against a count of 0 that comes from a logged exception and not from the rule
        // under test.
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_button_is_selected_before_its_click_listener_runs_and_a_press_elsewhere_clears_the_selection()
    {
        using var run = new HeadlessRun();
        GameObject? selectedInListener = null;
        Button button = null!;
        run.BootWith(_ =>
        {
            var canvas = UiFixture.Canvas();
            // Fills the area behind the button, so the later outside tap hits a graphic that can't
            // be selected, not empty space.
            UiFixture.Box("backdrop", canvas.Root(), 0, 0, 1080, 1920);
            button = UiFixture.Button("buy", canvas.Root(), 100, 100, 200, 100);
            // Reads the selection during the click; checking only after the tap couldn't tell
            // which came first.
            button.OnClick.AddListener(() => selectedInListener = EventSystem.Of(Engine.Current).CurrentSelectedGameObject);
        });
        run.Tap(s_onButton);
        Assert.Same(button.GameObject, selectedInListener);

        var events = EventSystem.Of(run.Engine);
        Assert.Same(button.GameObject, events.CurrentSelectedGameObject);
        run.Tap(s_outside);
        Assert.Null(events.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_next_listener_still_runs()
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        run.BootWith(_ =>
        {
            var button = UiFixture.Button("ok", UiFixture.Canvas().Root(), 100, 100, 200, 100);
            // Must be added before the journal listener, or the test wouldn't show that the calls
            // go on after an exception.
            button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
            button.OnClick.AddListener(() => journal.Add("second"));
        });
        run.Tap(s_onButton);
        Assert.Equal(["second"], journal);
        Assert.Contains(run.Errors, e => e.Contains("Button on 'ok'") && e.Contains("boom"));
    }

    [Fact]
    public void Listeners_can_be_removed_one_by_one_or_all_at_once()
    {
        var calls = new List<string>();
        var ev = new UiEvent();
        Action a = () => calls.Add("a");
        ev.AddListener(a);
        // Adding the same delegate twice registers it twice, and `RemoveListener` takes away one
        // registration, which leaves "a" to run once.
        ev.AddListener(a);
        ev.AddListener(() => calls.Add("b"));
        ev.RemoveListener(a);
        ev.Invoke();
        Assert.Equal(["a", "b"], calls);
        ev.RemoveAllListeners();
        ev.Invoke();
        // Still the two calls from the first `Invoke`; the second found no listeners.
        Assert.Equal(2, calls.Count);
    }
}
