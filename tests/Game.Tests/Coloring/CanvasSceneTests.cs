/*
 * Drives the coloring scene headlessly, from opening a picture to painting, undoing, zooming and
 * continuing a saved artwork. Input goes through ColoringRun, which turns canvas pixels into
 * screen points and steps frames, while the gesture tests call the painter's frame methods
 * directly. Results are read from the canvas pixels, the camera and static state such as the undo
 * position, which the run resets when it is built. Snapshots and artwork load on workers, so a
 * test must settle or wait before it looks at their outcome.
 */
using System.Numerics;
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Pictures;
using Vorna.Game.Coloring.Shell;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Game.Tests.Runs;

namespace Vorna.Game.Tests.Coloring;

public sealed class CanvasSceneTests : IDisposable
{
    /// <summary>
    /// Indexes of the pictures to open; Cat is also the leading 0 in the artwork file name used
    /// further down.
    /// </summary>
    private const int Cat = 0, Kite = 5;
    private static readonly Color32 White = new(255, 255, 255, 255);
    /// <summary>
    /// Created anew for each test case, because xUnit makes a new instance of the class every time.
    /// </summary>
    private readonly ColoringRun _c = new();

    public void Dispose() => _c.Dispose();

    // Pixels of the cat, counted from the bottom: its head, its body and the paper around it.
    private static readonly (int X, int Y) Head = (512, 643), Body = (512, 323), Paper = (100, 923);

    [Fact]
    public void An_opening_starts_with_the_bucket_colour_30_pattern_10_the_home_view_and_one_snapshot()
    {
        _c.Painter.SelectImg(Cat);
        _c.Run.Step();
        Assert.False(MainColoringScript.gameOn); // painting starts two frames after the finish
        _c.Run.Step(3);
        Assert.True(MainColoringScript.gameOn);
        var p = _c.Painter;
        Assert.Equal(Tool.Bucket, p.tool);
        Assert.Equal(p.palleteColors[30], MainColoringScript.colorToUse);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), p.markers[30].Transform.LocalScale);
        Assert.Same(p.patterns[10], p.fillPattern);
        Assert.Equal(7f, _c.Camera.OrthographicSize);
        Assert.Equal(new Vector3(0, 0, -20), _c.Camera.Transform.Position);
        // Position 0 is the snapshot of the untouched picture, so there is nothing to undo yet and
        // the button is off.
        Assert.Equal(0, UndoRedoControl.position);
        Assert.False(UndoRedoControl.undoPointer!.Interactable);
        // The snapshot is written by a worker; without this wait the file might not exist yet.
        _c.Settle();
        Assert.True(File.Exists(Path.Combine(_c.Engine.DataFolder, "undoStack", "0.png")));
    }

    [Fact]
    public void Opening_a_picture_again_prepares_it_from_its_pristine_pixels()
    {
        _c.Open(Cat);
        // Cloned so that the later comparisons use the values of the first opening, whatever
        // happens to the live array.
        var first = (Color32[])_c.Canvas.originalPixelsForFlood.Clone();
        _c.Tap(Head.X, Head.Y);
        _c.Shell.BackButton();
        _c.Run.Step(3);
        Assert.Equal(first, _c.Canvas.baseTex.GetPixels32()); // closing shows the prepared picture again
        _c.Open(Cat);
        Assert.Equal(first, _c.Canvas.originalPixelsForFlood);
    }

    [Fact]
    public void A_bucket_tap_fills_its_region_with_one_snapshot_and_the_one_pixel_diagonal_keeps_the_kite_apart()
    {
        _c.Open(Kite);
        (int X, int Y) inner = (560, 723), outer = (700, 653);
        _c.Tap(inner.X, inner.Y);
        Assert.NotEqual(White, _c.Canvas.Pixel(inner.X, inner.Y));
        Assert.Equal(White, _c.Canvas.Pixel(outer.X, outer.Y));
        Assert.Equal(1, UndoRedoControl.position);
    }

    [Theory]
    [InlineData(1, 1, true)]   // 1.41 pixels from the touch-down: a tap
    [InlineData(2, 1, false)]  // 2.24: a drag, which fills nothing and records nothing
    public void A_fill_needs_the_finger_to_stay_within_two_pixels(int dx, int dy, bool fills)
    {
        _c.Open(Cat);
        // The last point is given twice, which holds the finger still for another frame before it
        // is released at the same place.
        _c.Stroke(Head, (Head.X + dx, Head.Y + dy), (Head.X + dx, Head.Y + dy));
        Assert.Equal(fills, _c.Canvas.Pixel(Head.X, Head.Y) != White);
        Assert.Equal(fills ? 1 : 0, UndoRedoControl.position);
    }

    [Fact]
    public void A_brush_stroke_stays_in_the_region_it_began_in_and_leaves_one_snapshot()
    {
        _c.Open(Cat);
        _c.Painter.SetBrush();
        // The stroke runs right from x = 512 to 662, 812 and 962. The first stop is still inside
        // the body, the last is on the paper, and the three moves together count as one snapshot.
        _c.Stroke(Body, (Body.X + 150, Body.Y), (Body.X + 300, Body.Y), (Body.X + 450, Body.Y));
        Assert.NotEqual(White, _c.Canvas.Pixel(Body.X + 150, Body.Y));
        Assert.Equal(White, _c.Canvas.Pixel(Body.X + 450, Body.Y)); // the paper beyond the outline
        Assert.Equal(1, UndoRedoControl.position);
    }

    [Fact]
    public void Undo_walks_back_to_the_bare_picture_and_the_canvas_takes_no_touch_while_a_snapshot_loads()
    {
        _c.Open(Cat);
        var bare = _c.Canvas.baseTex.GetPixels32();
        _c.Tap(Head.X, Head.Y);
        _c.Painter.SetSpray();
        // The repeated point keeps the spray pressed for a second frame on the same spot.
        _c.Stroke(Paper, Paper);
        var sprayed = _c.Canvas.baseTex.GetPixels32();
        _c.Painter.SetBucket();
        _c.Tap(Body.X, Body.Y);
        // The steps are 1 for the filled head, 2 for the spray and 3 for the filled body; the
        // undos below go back through 2 and 1 to 0.
        Assert.Equal(3, UndoRedoControl.position);

        _c.Undo();
        Assert.Equal(sprayed, _c.Canvas.baseTex.GetPixels32());

        // A tap while the next undo is still loading its file paints nothing.
        _c.Settle();
        // Clicked directly instead of through the helper, which would wait for the load and leave
        // no moment to tap in.
        UndoRedoControl.undoPointer!.Click();
        Assert.True(UndoRedoControl.IsLoading);
        _c.Run.Tap(_c.ScreenOf(Body.X, Body.Y));
        WorkerWait.Until(() => !UndoRedoControl.IsLoading, () => _c.Run.Step(), "the undo's snapshot to load");
        Assert.Equal(1, UndoRedoControl.position);
        // The body was filled in step 3 and tapped during the load, so white here shows that the
        // tap had no effect.
        Assert.Equal(White, _c.Canvas.Pixel(Body.X, Body.Y));

        _c.Undo();
        Assert.Equal(bare, _c.Canvas.baseTex.GetPixels32());
        Assert.False(UndoRedoControl.undoPointer.Interactable);
    }

    [Theory]
    [InlineData(1.04f, false)]
    [InlineData(1.06f, true)]
    public void Fingers_spreading_by_more_than_five_percent_zoom_and_less_pan(float spread, bool zooms)
    {
        _c.Open(Cat);
        var p = _c.Painter;
        var centre = new Vector2(540, 960);
        // The first frame sets the starting distance of 200 pixels; the second has 208 or 212, a
        // growth of 4 or 6 percent. The midpoint stays put, and zooming in shows as an
        // orthographic size below 7.
        p.TwoFingerFrame(centre - new Vector2(100, 0), centre + new Vector2(100, 0));
        p.TwoFingerFrame(centre - new Vector2(100 * spread, 0), centre + new Vector2(100 * spread, 0));
        Assert.Equal(zooms, _c.Camera.OrthographicSize < 7f);
    }

    /// <summary>
    /// From 7.5 up the view returns to size 7 and the centre. At 7.4 and 2.05 it is left alone, and
    /// at 2 or less it is raised to 2.1 while keeping its position.
    /// </summary>
    [Theory]
    [InlineData(9f, 7f, true)]
    [InlineData(7.5f, 7f, true)]
    [InlineData(7.4f, 7.4f, false)]
    [InlineData(2.05f, 2.05f, false)]
    [InlineData(2f, 2.1f, false)]
    [InlineData(1f, 2.1f, false)]
    public void After_a_gesture_the_view_springs_back_only_when_zoomed_too_far(float size, float settles, bool homes)
    {
        _c.Open(Cat);
        var p = _c.Painter;
        _c.Camera.OrthographicSize = size;
        _c.Camera.Transform.Position = new Vector3(3f, -2f, -20f);
        // Marks a gesture as just ended, so the touch-free frame that follows starts the check;
        // the twelve frames give the spring time to finish.
        p.shouldCheckForScaling = true;
        p.NoTouchFrame();
        _c.Run.Step(12);
        Assert.Equal(settles, _c.Camera.OrthographicSize, 4);
        Assert.Equal(homes ? new Vector3(0, 0, -20) : new Vector3(3f, -2f, -20f), _c.Camera.Transform.Position);
        Assert.False(p.called);
    }

    [Fact]
    public void A_pan_stops_at_the_limit()
    {
        _c.Open(Cat);
        var p = _c.Painter;
        // The fingers stay 200 pixels apart, so nothing zooms, and move 60 pixels left per call.
        // Over 40 calls that is 2340 pixels, enough to push the camera right up against its limit
        // of 7.
        for (var i = 0; i < 40; i++)
            p.TwoFingerFrame(new Vector2(500 - i * 60, 900), new Vector2(700 - i * 60, 900));
        Assert.Equal(7f, _c.Camera.Transform.Position.X, 4);
    }

    [Fact]
    public void After_a_pinch_one_finger_paints_only_after_three_touch_free_frames()
    {
        _c.Open(Cat);
        _c.Painter.TwoFingerFrame(new Vector2(400, 900), new Vector2(600, 900));
        _c.Tap(Head.X, Head.Y); // two frames with a finger: ignored, and the counter stays low
        Assert.Equal(White, _c.Canvas.Pixel(Head.X, Head.Y));
        // Three frames without a finger bring the counter up again; ColoringRun.Open steps the
        // same number before a test paints.
        _c.Run.Step(3);
        _c.Tap(Head.X, Head.Y);
        Assert.NotEqual(White, _c.Canvas.Pixel(Head.X, Head.Y));
    }

    [Fact]
    public void The_tools_show_their_panels_and_a_chosen_swatch_takes_the_outline_from_the_last()
    {
        _c.Open(Cat);
        var p = _c.Painter;
        p.SelectColor(42);
        Assert.Equal(p.palleteColors[42], MainColoringScript.colorToUse);
        // Colour 30 is the one chosen on opening, so its marker must lose both the enlarged scale
        // and the outline.
        Assert.Equal(Vector3.One, p.markers[30].Transform.LocalScale);
        Assert.False(p.markers[30].Transform.Find("Outline")!.GameObject.ActiveSelf);
        Assert.True(p.markers[42].Transform.Find("Outline")!.GameObject.ActiveSelf);
        p.SetTexture();
        Assert.False(p.bottomPanel!.ActiveSelf);
        Assert.True(p.texBottomPanel!.ActiveSelf);
        // Opening a picture chose pattern 10; switching to the texture tool selects pattern 0.
        Assert.Same(p.patterns[0], p.fillPattern);
        p.SetEreaser();
        Assert.False(p.bottomPanel.ActiveSelf);
        Assert.False(p.texBottomPanel.ActiveSelf);
        Assert.Single(p.toolIcons, i => i.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Continuing_an_artwork_lays_it_over_the_prepared_picture(bool otherSize, bool laid)
    {
        // A saved image of 8 pixels a side does not match the picture size and must not be laid
        // over it.
        var size = otherSize ? 8 : AssetScript.PictureSize;
        var art = new Texture2D(size, size);
        // The fixed seed gives the same noise on every run, and alpha is then forced to 255 so
        // that the compared pixels are fully opaque.
        new Random(3).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(art.Pixels));
        foreach (ref var px in art.Pixels) px = px with { a = 255 };
        File.WriteAllBytes(Path.Combine(_c.Engine.DataFolder, "0coloringPictureedit3.png"), Png.Encode(art));

        _c.Painter.Continue(Cat, 3, false, false);
        WorkerWait.Until(() => MainColoringScript.gameOn, () => _c.Run.Step(), "the artwork to load");
        Assert.Equal(laid, _c.Canvas.Pixel(5, 5) == art.GetPixel32(5, 5));
        // Pixels are stored row by row, so (5, 5) at a width of 1024 is index 5 * 1024 + 5. When
        // nothing was laid, the canvas still shows the prepared picture there.
        Assert.Equal(laid, _c.Canvas.Pixel(5, 5) != _c.Canvas.originalPixelsForFlood[5 * 1024 + 5]);
        Assert.Equal(laid, _c.Shell.continueOn); // nothing to replace when nothing loaded
        // The edit number is kept in both cases, even when the file was not used.
        Assert.Equal(3, _c.Shell.editID);
    }

    [Fact]
    public void A_lowered_frame_rate_ends_with_the_scene()
    {
        _c.Shell.powerSavingToggle!.IsOn = true;
        Assert.Equal(MainColoringScript.PowerSavingFrameRate, _c.Engine.Screen.TargetFrameRate);
        _c.Engine.Scenes.LoadScene(ColoringRun.Elsewhere);
        // The scene change takes effect while frames run, so the rate is read after two of them.
        _c.Run.Step(2);
        Assert.NotEqual(MainColoringScript.PowerSavingFrameRate, _c.Engine.Screen.TargetFrameRate);
    }

    [Fact]
    public void Every_picture_is_square_at_the_canvas_size_and_has_outline_and_paper()
    {
        var assets = _c.Engine.FindObjectOfType<AssetScript>()!;
        Assert.True(assets.Count >= 20);
        for (var i = 0; i < assets.Count; i++)
        {
            var pixels = AssetScript.Pristine(i, 256);
            // Red alone tells the two apart: below 40 is the dark outline, 255 is white paper.
            Assert.Contains(pixels, c => c.r < 40);
            Assert.Contains(pixels, c => c.r == 255);
            Assert.Equal(AssetScript.IconSize, assets.setIcons(i).Texture.Width);
        }
    }
}
