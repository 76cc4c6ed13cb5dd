/*
 * Covers input scripts and the letterbox of the desktop program. InputScript.Parse turns text into
 * actions that remember their line, and ScriptPlayer hands them out one Advance at a time.
 * Letterbox.Fit places the 1080 by 1920 game picture in a window, and its result converts points
 * both ways and gives the pixel area to draw into.
 */
using System.Numerics;
using Vorna.Desktop.Rendering;
using Vorna.Desktop.Scripting;
using Vorna.Platform.Input;

namespace Vorna.Desktop.Tests.Window;

public class ScriptAndLetterboxTests
{
    [Fact]
    public void A_script_reads_every_action_with_its_line()
    {
        var script = InputScript.Parse("""
            # warm up
            wait 3
            tap 540 960
            drag 100 200 500 200 20
            release
            key Escape
            type hello world
            screenshot after-taps
            mark kitchen
            quit
            """, "test");
        Assert.Equal(
        [
            new WaitAction(2, 3),
            new TapAction(3, new Vector2(540, 960)),
            new DragAction(4, new Vector2(100, 200), new Vector2(500, 200), 20),
            new ReleaseAction(5, null),
            new KeyTapAction(6, Key.Escape),
            new TypeAction(7, "hello world"),
            new ScreenshotAction(8, "after-taps"),
            new MarkAction(9, "kitchen"),
            new QuitAction(10),
        ], script.Actions);
    }

    [Fact]
    public void A_mark_reaches_the_frame_loop_before_the_frame_it_starts()
    {
        var player = new ScriptPlayer(InputScript.Parse("wait 2\nmark kitchen\nwait 1", "marks"), new Vorna.Platform.Testing.ScriptedInput(), () => 1920);
        // The calls run left to right, one per frame: wait 2 takes the first two, and the mark,
        // which takes no frame of its own, arrives with the third, where wait 1 begins.
        string?[] marks = [player.Advance().Mark, player.Advance().Mark, player.Advance().Mark, player.Advance().Mark];
        Assert.Equal(new string?[] { null, null, "kitchen", null }, marks.AsEnumerable());
    }

    /// <summary>
    /// 2147483647 still fits an int and is refused for its size, while 99999999999 does not fit one
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("tap 10")]
    [InlineData("wait -1")]
    [InlineData("key Nope")]
    [InlineData("jump 1 2")]
    [InlineData("drag 1 2 3 4 0")]
    [InlineData("mark")]
    [InlineData("wait 2147483647")]
    [InlineData("drag 1 2 3 4 2147483647")]
    [InlineData("wait 99999999999")]
    public void A_bad_line_is_refused_with_its_place(string line)
    {
        var e = Assert.Throws<ScriptFormatException>(() => InputScript.Parse("wait 1\n" + line, "bad.txt"));
        Assert.Contains("bad.txt:2", e.Message, StringComparison.Ordinal);
    }

    // Many waits that each pass the cap still add up past 32 bits without overflowing the total.
    [Fact]
    public void Long_waits_add_up_without_overflow()
    {
        var line = $"wait {InputScript.MaxFramesPerAction}\n";
        var script = InputScript.Parse(string.Concat(Enumerable.Repeat(line, 300)) + $"drag 1 2 3 4 {InputScript.MaxFramesPerAction}", "long.txt");
        // The drag costs two frames beyond its count; 301L keeps the expected product in 64 bits.
        Assert.Equal(301L * InputScript.MaxFramesPerAction + 2, script.FrameCount);
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 0.5f)]
    [InlineData(800, 960, 130, 0, 0.5f)]
    [InlineData(540, 1200, 0, 120, 0.5f)]
    public void The_letterbox_keeps_the_aspect_and_maps_the_pointer(int windowW, int windowH, float barX, float barY, float scale)
    {
        // The smaller ratio wins: for 800 by 960 that is 960 / 1920 = 0.5, so the picture is 540
        // wide and each side bar is (800 - 540) / 2 = 130.
        var box = Letterbox.Fit(windowW, windowH, 1080, 1920);
        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(barX, box.OffsetX, 1);
        Assert.Equal(barY, box.OffsetY, 1);
        var centre = box.WindowToGame(new Vector2(windowW / 2f, windowH / 2f));
        Assert.Equal(540f, centre.X, 1);
        Assert.Equal(960f, centre.Y, 1);
        // The window's y grows down, the game's up: the top-left corner of the picture is the game's (0, 1920).
        var corner = box.WindowToGame(new Vector2(barX, barY));
        Assert.Equal(0f, corner.X, 1);
        Assert.Equal(1920f, corner.Y, 1);
        var back = box.GameToWindow(centre);
        Assert.Equal(windowW / 2f, back.X, 1);
    }

    // The frame is drawn straight into this area of the window, so it has to be the rounded letterbox, inside the
    // window, with bars of equal size on both sides to within the rounding.
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(800, 960, 130, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(541, 1000, 0, 19, 541, 962)]
    public void The_letterbox_in_window_pixels_is_rounded_and_counted_from_the_bottom(int windowW, int windowH, int x, int y, int w, int h)
    {
        // For 541 by 1000 the scale is 541 / 1080, the height 961.8 rounds to 962, and the 38
        // pixels left make two bars of 19.
        var area = Letterbox.Fit(windowW, windowH, 1080, 1920).GlPixels(windowH);
        Assert.Equal((x, y, w, h), area);
        // Top bar minus bottom bar, since area.Y is measured from the window's lower edge.
        Assert.InRange(windowH - (area.Y + area.Height) - area.Y, -1, 1);
    }
}
