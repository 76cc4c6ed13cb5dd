/*
 * Covers the window's savings on pixels nobody would see: rows hidden under an opaque strip at the
 * bottom, and a first clear that the camera's own clear repeats. The arithmetic is checked on
 * plain numbers. The last test drives the overlay through the activity fixture to see when such a
 * strip exists at all.
 */
using System.Numerics;
using Vorna.Desktop.Activity;
using Vorna.Desktop.Rendering;
using Vorna.Desktop.Tests.Activity;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Tests.Rendering;

public class DrawAreaTests
{
    /// <summary>
    /// The strip is scaled by pixelHeight / screenHeight, rounded down and held within 0 and
    /// pixelHeight. So 149.99 becomes 74.995 and covers 74 rows, 5000 stops at 960, and NaN covers
    /// none.
    /// </summary>
    [Theory]
    [InlineData(150f, 1920, 960, 75)]
    [InlineData(150f, 1920, 1920, 150)]
    [InlineData(150f, 1920, 1000, 78)] // 78.125 rows: the row the strip's edge crosses still shows the game
    [InlineData(149.99f, 1920, 960, 74)]
    [InlineData(0f, 1920, 960, 0)]
    [InlineData(-20f, 1920, 960, 0)]
    [InlineData(float.NaN, 1920, 960, 0)]
    [InlineData(5000f, 1920, 960, 960)]
    public void Covered_rows_are_only_those_the_strip_covers_whole(float strip, int screenHeight, int pixelHeight, int rows) =>
        Assert.Equal(rows, DrawArea.CoveredRows(strip, screenHeight, pixelHeight));

    /// <summary>
    /// The rectangle is a fraction of a 540 by 960 area and is judged in whole pixels: 0.0004 * 540
    /// is 0.216, which rounds to column 0.
    /// </summary>
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, 0f, 0f, 1f, 1f, true)]
    [InlineData(CameraClearFlags.SolidColor, 0.0004f, 0f, 0.9996f, 1f, true)] // rounds to the whole area
    [InlineData(CameraClearFlags.Depth, 0f, 0f, 1f, 1f, false)]
    [InlineData(CameraClearFlags.Nothing, 0f, 0f, 1f, 1f, false)]
    [InlineData(CameraClearFlags.SolidColor, 0f, 0.1f, 1f, 0.9f, false)]
    [InlineData(CameraClearFlags.SolidColor, 0.5f, 0f, 0.5f, 1f, false)]
    public void Only_a_colour_clear_over_the_whole_area_makes_the_first_clear_redundant(CameraClearFlags flags, float x, float y, float w, float h, bool whole) =>
        Assert.Equal(whole, DrawArea.ClearsWhole(flags, new Rect(x, y, w, h), 540, 960));

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Only_the_shown_banner_hides_the_bottom_of_the_game(float width, float height)
    {
        using var f = new ActivityFixture();
        f.Overlay.ScreenSize = new Vector2(width, height);
        Assert.Equal(0f, OverlayDrawer.OpaqueBottom(f.Overlay.State));

        f.Facade.Call("ShowBanner", "");
        var state = f.Overlay.State;
        var banner = state.Banner!.Value;
        Assert.Equal(banner.yMax, OverlayDrawer.OpaqueBottom(state));
        Assert.True(banner.height > 0f);
        // An advertisement opened over it is drawn after it: the banner's rows stay hidden.
        f.Facade.Call("Darerod_Reklame", "Kitchen");
        Assert.Equal(banner.yMax, OverlayDrawer.OpaqueBottom(f.Overlay.State));

        // The advertisement closes first, so the strip's return to 0 comes from hiding the banner
        // alone.
        f.Activity.CloseInterstitial();
        f.Facade.Call("HideBanner", "");
        Assert.Equal(0f, OverlayDrawer.OpaqueBottom(f.Overlay.State));
    }
}
