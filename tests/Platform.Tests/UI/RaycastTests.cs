/*
 * Checks which graphic receives the pointer when several overlap, and how hover events travel
 * through the hierarchy. Most scenes put graphics at known places, move or tap the pointer through
 * `HeadlessRun`, and compare a journal of what reacted. The choice depends on canvas order,
 * sibling order, groups, masks and rotation, not on whether a graphic can be seen. The rotation
 * test asks `EventSystem.Raycast` directly.
 */
using System.Numerics;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Inside both overlapping buttons, which cover 100 to 200 on the two axes.
    /// </summary>
    private static readonly Vector2 s_point = new(150, 150);

    /// <summary>Scenario, the name of the object whose button clicks at the shared point (or "" for none).</summary>
    [Theory]
    [InlineData("later sibling on top", "top")]
    [InlineData("higher sort order on top", "front")]
    [InlineData("group lets clicks through", "bottom")]
    [InlineData("raycast target off", "bottom")]
    [InlineData("clipped by a mask", "bottom")]
    [InlineData("hidden", "bottom")]
    [InlineData("transparent still blocks", "top")]
    public void The_topmost_graphic_takes_the_pointer(string scenario, string clicked)
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        run.BootWith(_ =>
        {
            if (scenario == "higher sort order on top")
            {
                // The front canvas is made first: sort order, not creation order, decides.
                UiFixture.Button("front", UiFixture.Canvas(5, "front").Root(), 100, 100, 100, 100, journal);
                UiFixture.Button("back", UiFixture.Canvas(0, "back").Root(), 100, 100, 100, 100, journal);
                return;
            }
            var root = UiFixture.Canvas().Root();
            UiFixture.Button("bottom", root, 100, 100, 100, 100, journal);
            var holder = UiObject.Create("holder", root);
            var holderRect = holder.Rect();
            // Pins the holder to the bottom left corner, so that `top` gets the same rectangle as
            // `bottom`.
            holderRect.AnchorMin = holderRect.AnchorMax = holderRect.Pivot = Vector2.Zero;
            // Ends at 130, short of the tap at 150. `top` sticks out beyond it, so the tap hits
            // `top` unless a mask clips it to the holder.
            holderRect.SizeDelta = new Vector2(130, 130);
            var top = UiFixture.Button("top", holder.Transform, 100, 100, 100, 100, journal);
            switch (scenario)
            {
                // Set on the parent, so the button below must take it from there.
                case "group lets clicks through": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
                case "raycast target off": ((Image)top.TargetGraphic!).RaycastTarget = false; break;
                case "clipped by a mask": holder.AddComponent<RectMask2D>(); break;
                case "hidden": top.GameObject.SetActive(false); break;
                // A clear graphic still takes the pointer, although the draw list leaves it out.
                case "transparent still blocks": top.TargetGraphic!.Color = Color.clear; break;
            }
        });
        run.Tap(s_point);
        // Comparing the whole journal also proves that the button underneath did not click along
        // with the top one.
        Assert.Equal(clicked == "" ? [] : [$"{clicked}.click"], journal);
    }

    [Fact]
    public void Pointer_over_reports_interface_graphics_only()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ => UiFixture.Box("panel", UiFixture.Canvas().Root(), 0, 0, 500, 500));
        var events = EventSystem.Of(run.Engine);
        run.Input.Move(new Vector2(100, 100));
        // The pointer state is brought up to date by a step, so `Move` alone is not enough before
        // asking.
        run.Step();
        Assert.True(events.IsPointerOverGameObject());
        run.Input.Move(new Vector2(800, 800));
        run.Step();
        Assert.False(events.IsPointerOverGameObject());
    }

    [Fact]
    public void Rotated_rectangles_are_hit_inside_their_own_outline()
    {
        using var run = new HeadlessRun();
        Image diamond = null!;
        run.BootWith(_ =>
        {
            var go = UiObject.Create("diamond", UiFixture.Canvas().Root());
            go.Rect().SizeDelta = new Vector2(200, 200);
            // Both points below depend on the turn. (0, 130) from the centre is outside the
            // unrotated square, which ends at 100, but inside the diamond. (90, 90) is the
            // reverse: 90 + 90 = 180 exceeds the 141 at which the diamond's edge lies.
            go.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            diamond = go.AddComponent<Image>();
        });
        run.Step();
        var events = EventSystem.Of(run.Engine);
        // Centre (540, 960); the diamond reaches 141 px along the axes but only 100 px towards its corners' gaps.
        Assert.Same(diamond, events.Raycast(new Vector2(540, 960 + 130)));
        Assert.Null(events.Raycast(new Vector2(540 + 90, 960 + 90)));
    }

    [Fact]
    public void Enter_and_exit_stop_at_the_common_parent()
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        run.BootWith(_ =>
        {
            var panel = UiFixture.Box("panel", UiFixture.Canvas().Root(), 0, 0, 600, 300);
            // The probes must share one list, since the order across objects is what gets checked.
            panel.GameObject.AddComponent<HoverProbe>().Journal = journal;
            UiFixture.Box("a", panel.Transform, 0, 0, 100, 100).GameObject.AddComponent<HoverProbe>().Journal = journal;
            UiFixture.Box("b", panel.Transform, 200, 0, 100, 100).GameObject.AddComponent<HoverProbe>().Journal = journal;
        });
        // The stops are over `a`, over `b`, over bare panel, and past the panel's right edge at
        // 600.
        foreach (var x in new[] { 50f, 250f, 450f, 900f })
        {
            run.Input.Move(new Vector2(x, 50));
            run.Step();
        }
        // Enter runs from the child up to the parent. Going from `a` to `b` stays within the
        // panel, so the panel gets neither an exit nor a second enter until the pointer leaves it
        // at 900.
        Assert.Equal(["a.enter", "panel.enter", "a.exit", "b.enter", "b.exit", "panel.exit"], journal);
    }

    private sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// `Name` tells the entries apart, so one probe class serves the panel and both boxes.
        /// </summary>
        public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{Name}.enter");

        public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{Name}.exit");
    }
}
