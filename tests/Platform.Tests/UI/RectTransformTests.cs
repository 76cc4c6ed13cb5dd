/*
 * Checks how rectangle transforms turn anchors, pivots and offsets into screen rectangles under a
 * scaling canvas. The tests create their objects in a callback given to a headless run, then read
 * world rectangles or positions back and compare them with hand-computed pixels. Build and the
 * Screens table serve the placement theory, and Build also serves the resize test. LayoutReader
 * samples the layout from inside lifecycle calls, which shows whether it was ready by then.
 * Expected values assume a 1080 x 1920 portrait reference, so one canvas unit is one pixel only at
 * that size.
 */
using System.Numerics;
using Vorna.Platform.Scenes;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The order must match the groups of four numbers in each Screens row, since the theory slices
    /// the row by index.
    /// </summary>
    private static readonly string[] s_names = ["centre", "stretch", "topLeft", "nested"];

    /// <summary>Four placements; their screen rectangles are checked at several screen sizes and match settings.</summary>
    private static Dictionary<string, RectTransform> Build(float match)
    {
        var canvas = UiFixture.Canvas();
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        var root = canvas.Transform;

        // Anchors and pivot keep their defaults, which the expected numbers put at the middle: the
        // centre lands at (540 + 100, 960 + 50) = (640, 1010), so x runs 540 to 740 and y 960 to
        // 1060.
        var centre = UiObject.Create("centre", root).Rect();
        centre.SizeDelta = new Vector2(200, 100);
        centre.AnchoredPosition = new Vector2(100, 50);

        var stretch = UiObject.Create("stretch", root).Rect();
        stretch.AnchorMin = Vector2.Zero;
        stretch.AnchorMax = Vector2.One;
        // With anchors at the parent's corners, the offsets are insets: the upper right becomes
        // (1080 - 30, 1920 - 40) = (1050, 1880).
        stretch.OffsetMin = new Vector2(10, 20);
        stretch.OffsetMax = new Vector2(-30, -40);

        var topLeft = UiObject.Create("topLeft", root).Rect();
        topLeft.AnchorMin = topLeft.AnchorMax = topLeft.Pivot = new Vector2(0, 1);
        topLeft.AnchoredPosition = new Vector2(20, -30);
        topLeft.SizeDelta = new Vector2(100, 50);

        // Serves only as the parent of "nested" and is not returned. It covers x 680 to 1080 and y
        // 0 to 400 at the reference size.
        var corner = UiObject.Create("corner", root).Rect();
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(1, 0);
        corner.SizeDelta = new Vector2(400, 400);
        var nested = UiObject.Create("nested", corner).Rect();
        nested.AnchorMin = new Vector2(0.5f, 0);
        nested.AnchorMax = new Vector2(0.5f, 1);
        // A size delta adds to the span between the anchors. Vertically the anchors span 400, so
        // -100 leaves a height of 300; horizontally they coincide, so 100 is the full width.
        nested.SizeDelta = new Vector2(100, -100);

        return new() { ["centre"] = centre, ["stretch"] = stretch, ["topLeft"] = topLeft, ["nested"] = nested };
    }

    /// <summary>Screen size, match, then xMin, yMin, xMax, yMax in screen pixels for each of the four placements.</summary>
    public static TheoryData<int, int, float, float[]> Screens => new()
    {
        { 1080, 1920, 0f, [540, 960, 740, 1060, 10, 20, 1050, 1880, 20, 1840, 120, 1890, 830, 50, 930, 350] },
        { 540, 960, 0f, [270, 480, 370, 530, 5, 10, 525, 940, 10, 920, 60, 945, 415, 25, 465, 175] },
        { 1080, 2400, 0f, [540, 1200, 740, 1300, 10, 20, 1050, 2360, 20, 2320, 120, 2370, 830, 50, 930, 350] },
        { 1080, 2400, 1f, [540, 1200, 790, 1325, 12.5f, 25, 1042.5f, 2350, 25, 2300, 150, 2362.5f, 767.5f, 62.5f, 892.5f, 437.5f] },
    };

    /// <summary>
    /// The last row matches height, so the scale is 2400 / 1920 = 1.25 and the canvas is only 864
    /// units wide. There "centre" has its middle at (432 + 100) * 1.25 = 665 and spans 540 to 790.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchors_and_pivots_place_rectangles_on_the_screen(int width, int height, float match, float[] expected)
    {
        using var run = new HeadlessRun();
        run.Engine.Screen.SetSize(width, height);
        Dictionary<string, RectTransform> rects = null!;
        run.BootWith(_ => rects = Build(match));
        for (var i = 0; i < s_names.Length; i++) AssertRect(rects[s_names[i]], expected.AsSpan(i * 4, 4), s_names[i]);
    }

    [Fact]
    public void A_resized_screen_lays_out_again()
    {
        using var run = new HeadlessRun();
        Dictionary<string, RectTransform> rects = null!;
        run.BootWith(_ => rects = Build(0f));
        run.Step();
        // No step follows the resize, so reading the rectangle must itself give the new layout.
        // The scale drops to 0.5, turning the pivot at (20, 1890) into (10, 945).
        run.Engine.Screen.SetSize(540, 960);
        AssertRect(rects["topLeft"], [10, 920, 60, 945], "topLeft");
        Assert.Equal(new Vector3(10, 945, 0), rects["topLeft"].Position);
    }

    /// <summary>
    /// Local position is measured from the parent's pivot and anchored position from the anchor
    /// point, so a write to one must update the other. On a parent resize the anchored position is
    /// the one that holds.
    /// </summary>
    [Fact]
    public void A_direct_local_position_write_moves_the_anchored_position_and_survives_a_parent_resize()
    {
        using var run = new HeadlessRun();
        RectTransform parent = null!, content = null!;
        run.BootWith(_ =>
        {
            var canvas = UiFixture.Canvas();
            parent = UiObject.Create("view", canvas.Transform).Rect();
            parent.SizeDelta = new Vector2(800, 400);
            content = UiObject.Create("content", parent).Rect();
            content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
            content.Pivot = new Vector2(0, 0.5f);
        });
        // The anchor point is the view's left edge, at local x -400.
        content.LocalPosition = new Vector3(-800, 0, 5);
        // -800 less the anchor's -400 gives -400.
        Assert.Equal(new Vector2(-400, 0), content.AnchoredPosition);

        content.LocalPosition = new Vector3(-1200, 0, 5);
        parent.SizeDelta = new Vector2(1000, 400);
        Assert.Equal(new Vector2(-800, 0), content.AnchoredPosition);
        // The wider view has its left edge at -500, and -500 - 800 = -1300. The z of 5 passes
        // through untouched.
        Assert.Equal(new Vector3(-1300, 0, 5), content.LocalPosition);
    }

    [Fact]
    public void Size_helpers_keep_the_anchors()
    {
        using var run = new HeadlessRun();
        RectTransform rt = null!;
        run.BootWith(_ =>
        {
            rt = UiObject.Create("bar", UiFixture.Canvas().Transform).Rect();
            rt.AnchorMin = new Vector2(0.25f, 0.5f);
            rt.AnchorMax = new Vector2(0.75f, 0.5f);
        });
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, 80);
        Assert.Equal(new Vector2(300, 80), rt.Rect.size);
        // The anchors span half of the 1080 wide canvas, 540 units, so a width of 300 needs a
        // delta of 300 - 540 = -240. The vertical anchors coincide, so there the delta equals the
        // height.
        Assert.Equal(new Vector2(-240, 80), rt.SizeDelta);
        Assert.Equal(new Vector2(0.25f, 0.5f), rt.AnchorMin);
    }

    /// <summary>
    /// In the third case a landscape reference, 1920 wide, meets a portrait screen: the default
    /// scaler matches width, giving 1080 / 1920 = 0.5625. The canvas then stays 1920 units wide and
    /// grows in height.
    /// </summary>
    [Theory]
    [InlineData(SceneOrientation.Portrait, 1080, 1920, 1f)]
    [InlineData(SceneOrientation.Landscape, 1920, 1080, 1f)]
    [InlineData(SceneOrientation.Landscape, 1080, 1920, 0.5625f)]
    public void The_default_reference_resolution_follows_the_scene_orientation(SceneOrientation orientation, int width, int height, float scale)
    {
        Canvas canvas = null!;
        using var run = new HeadlessRun([new SceneDefinition("S", _ => canvas = UiFixture.Canvas(), orientation)]);
        run.Engine.Screen.SetSize(width, height);
        run.Boot("S");
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width / scale, height / scale), canvas.RectTransform.Rect.size);
    }

    [Fact]
    public void Layout_is_done_before_wakes_and_starts_read_it()
    {
        using var run = new HeadlessRun();
        var seen = new List<Vector3>();
        run.BootWith(_ =>
        {
            var canvas = UiFixture.Canvas();
            var grid = UiObject.Create("grid", canvas.Transform);
            var rt = grid.Rect();
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            rt.SizeDelta = new Vector2(420, 420);
            var layout = grid.AddComponent<GridLayoutGroup>();
            // Padding leaves 410 units of width, exactly two cells and one gap (200 + 10 + 200),
            // so the third cell wraps.
            layout.CellSize = new Vector2(200, 100);
            layout.Spacing = new Vector2(10, 10);
            layout.Padding = new RectOffset(5, 5, 5, 5);
            var cells = Enumerable.Range(0, 3).Select(i => UiObject.Create($"cell{i}", grid.Transform).Rect()).ToArray();
            var reader = canvas.GameObject.AddComponent<LayoutReader>();
            // Read is assigned after the component is added, so both samples arrive only if Awake
            // waits until the scene callback has finished.
            reader.Read = () => seen.AddRange(cells.Select(c => c.Position));
        });
        run.Step();
        // Read at wake and again at start: cells left to right, then the next row, pivots at cell centres.
        Vector3[] expected = [new(105, 1865, 0), new(315, 1865, 0), new(105, 1755, 0)];
        Assert.Equal([.. expected, .. expected], seen);
    }

    [Fact]
    public void An_interface_prefab_keeps_its_rectangle_under_its_new_parent_and_wakes_laid_out()
    {
        using var run = new HeadlessRun();
        Transform panel = null!;
        run.BootWith(_ =>
        {
            var p = UiObject.Create("panel", UiFixture.Canvas().Transform).Rect();
            p.SizeDelta = new Vector2(400, 400);
            panel = p;
        });
        var seen = new List<Rect>();
        var card = new UiPrefab("card", go =>
        {
            var rt = go.Rect();
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            rt.AnchoredPosition = new Vector2(10, -20);
            rt.SizeDelta = new Vector2(100, 50);
            var label = UiObject.CreateStretched("label", go.Transform);
            label.AddComponent<LayoutReader>().Read = () => seen.Add(label.Rect().WorldRect);
        });
        var a = card.Instantiate(panel);
        // The centred panel covers x 340 to 740 and y 760 to 1160, so the card's top-left pivot
        // sits at (350, 1140).
        Assert.Equal(Rect.MinMax(350, 1090, 450, 1140), a.Rect().WorldRect);
        // One entry only: Awake has run inside Instantiate, while Start has not, as no step has
        // passed. The label stretches over the card and so shares its rectangle.
        Assert.Equal([Rect.MinMax(350, 1090, 450, 1140)], seen);

        // Re-parenting with the world position kept keeps the screen rectangle.
        a.Transform.SetParent(panel.Parent, worldPositionStays: true);
        Assert.Equal(Rect.MinMax(350, 1090, 450, 1140), a.Rect().WorldRect);
    }

    private static void AssertRect(RectTransform rt, ReadOnlySpan<float> e, string name)
    {
        var r = rt.WorldRect;
        Assert.True(Near(r.xMin, e[0]) && Near(r.yMin, e[1]) && Near(r.xMax, e[2]) && Near(r.yMax, e[3]),
            $"{name}: got ({r.xMin}, {r.yMin})-({r.xMax}, {r.yMax}), expected ({e[0]}, {e[1]})-({e[2]}, {e[3]})");
    }

    /// <summary>
    /// The tolerance is a hundredth of a pixel, enough for float rounding in the scale. A NaN
    /// compares false and so fails the assertion.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    /// <summary>
    /// Runs the same delegate in Awake and in Start, so a test can tell from the number of samples
    /// which of the two have happened. An unset Read is skipped.
    /// </summary>
    private sealed class LayoutReader : Behaviour
    {
        public Action? Read { get; set; }

        protected internal override void Awake() => Read?.Invoke();

        protected internal override void Start() => Read?.Invoke();
    }
}
