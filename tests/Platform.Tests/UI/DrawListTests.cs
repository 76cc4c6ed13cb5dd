/*
 * Checks the draw list that `UiRenderer` builds from the canvases, and the font size that `Text`
 * arrives at. Canvases are ordered by sort order and their objects depth first, with group alpha,
 * mask clips and canvas scale already worked into the items. `LastFrame` reads the list after a
 * step, while `Collect` builds one on demand. A further test holds `Collect` to zero allocations
 * once the scene is steady.
 */
using System.Numerics;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Items_come_in_canvas_order_then_depth_first_with_group_alpha_and_mask_clips()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            // Created first but expected last, since its order of 10 puts it above the canvas of
            // order 0.
            var top = UiFixture.Canvas(10, "top").Root();
            UiFixture.Box("popup", top, 0, 0, 100, 100).Color = new Color(1, 0, 0, 1);

            var under = UiFixture.Canvas(0, "under").Root();
            var panel = UiFixture.Box("panel", under, 100, 100, 400, 400);
            panel.Color = new Color(1, 1, 1, 0.8f);
            panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            panel.GameObject.AddComponent<RectMask2D>();
            // Has no graphic, so it yields no item, yet its group still dims the icon below it.
            var inner = UiObject.Create("inner", panel.Transform);
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            UiFixture.Box("icon", inner.Transform, 0, 0, 100, 100);
            var label = UiObject.CreateStretched("label", panel.Transform).AddComponent<Text>();
            label.Value = "48 %";
            label.FontSize = 30;
            // Neither this disabled box nor the fully clear one after it may appear in the list.
            UiFixture.Box("hidden", panel.Transform, 0, 0, 10, 10).Enabled = false;
            UiFixture.Box("faded", panel.Transform, 0, 0, 10, 10).Color = Color.clear;
            UiFixture.Box("after", under, 0, 0, 10, 10);
        });
        run.Step();
        var items = UiRenderer.LastFrame(run.Engine);
        Assert.Equal(["panel", "icon", "label", "after", "popup"], items.Select(i => i.Source.Name));

        // Own alpha 0.8 times the group's 0.5. The icon, with alpha 1, passes through two groups:
        // 0.5 * 0.5 = 0.25.
        Assert.Equal(0.4f, items[0].Color.a, 4);
        // A mask clips the children of its object, not the graphic on the object itself.
        Assert.False(items[0].HasClip);
        Assert.Equal(0.25f, items[1].Color.a, 4);
        Assert.True(items[1].HasClip);
        Assert.Equal(Rect.MinMax(100, 100, 500, 500), items[1].Clip);
        // `inner` sits in the middle of the panel, around (300, 300), and the icon fills its 100 x
        // 100 square.
        Assert.Equal(Rect.MinMax(250, 250, 350, 350), items[1].Bounds);
        Assert.Equal(UiDrawKind.Text, items[2].Kind);
        Assert.Equal("48 %", items[2].Text);
        Assert.Equal(30f, items[2].FontSize);
        Assert.Equal(10, items[4].SortOrder);
        // Y grows upwards, so the top left of a box from (0, 0) to (100, 100) is (0, 100).
        Assert.Equal(new Vector2(0, 100), items[4].TopLeft);
    }

    [Fact]
    public void Text_size_scales_with_the_canvas_and_image_fill_is_passed_on()
    {
        using var run = new HeadlessRun();
        // Set before boot so the canvas is laid out at this size. The result is a scale of one
        // half: the 200 x 20 bar becomes 100 x 10 and font size 40 becomes 20.
        run.Engine.Screen.SetSize(540, 960);
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            var bar = UiFixture.Box("bar", root, 0, 0, 200, 20);
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0.48f;
            var label = UiObject.CreateStretched("label", root).AddComponent<Text>();
            label.FontSize = 40;
        });
        var items = UiRenderer.Collect(run.Engine);
        Assert.Equal(ImageType.Filled, items[0].ImageType);
        Assert.Equal(0.48f, items[0].FillAmount);
        Assert.Equal(Rect.MinMax(0, 0, 100, 10), items[0].Bounds);
        Assert.Equal(20f, items[1].FontSize);
    }

    [Fact]
    public void A_steady_frame_builds_the_draw_list_without_allocating()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            for (var i = 0; i < 20; i++)
            {
                var button = UiFixture.Button($"b{i}", root, i * 40, 0, 30, 30);
                UiObject.CreateStretched("label", button.Transform).AddComponent<Text>().Value = $"{i}";
            }
            // Adds a layout group, so its cells are part of the measured scene as well.
            var grid = UiFixture.Box("grid", root, 0, 500, 400, 400).GameObject;
            grid.AddComponent<GridLayoutGroup>();
            for (var i = 0; i < 8; i++) UiObject.Create($"cell{i}", grid.Transform).AddComponent<Image>();
        });
        run.Step(3);
        // Warm-up: buffers that grow and work done on first use must be over before the baseline
        // is taken, or they would count as allocations of a steady frame.
        for (var i = 0; i < 3; i++) UiRenderer.Collect(run.Engine);
        // The counter covers only the current thread, so `Collect` has to do its work there for
        // this check to see it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) UiRenderer.Collect(run.Engine);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Text, box width and height, then the best-fit size between 10 and 40.</summary>
    [Theory]
    [InlineData("HI", 400, 400, 40)]
    [InlineData("HI VORNA, LET'S PLAY", 300, 100, 27)]
    [InlineData("a very long greeting that cannot fit", 50, 20, 10)]
    public void Best_fit_picks_the_largest_size_that_fits_the_rectangle(string value, float width, float height, int size)
    {
        using var run = new HeadlessRun();
        Text text = null!;
        run.BootWith(_ =>
        {
            var go = UiObject.Create("label", UiFixture.Canvas().Root());
            go.Rect().SizeDelta = new Vector2(width, height);
            text = go.AddComponent<Text>();
            text.Value = value;
            text.ResizeTextForBestFit = true;
        });
        // 40 and 10 are the ends of the range: short text stops at 40 even with room to spare, and
        // text that never fits settles at 10.
        Assert.Equal(size, text.DrawnFontSize);
        // The width is allowed to overflow only at the smallest size, where nothing smaller is
        // left to try.
        Assert.True(TextMetrics.Width(value, size) <= width || size == 10);
    }
}
