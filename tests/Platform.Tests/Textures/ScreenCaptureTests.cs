/*
 * Checks how `ScreenCapture` copies frame pixels into a texture and when it may do so. `FakeFrame`
 * supplies pixels that encode their own position and counts its reads, so a test can tell both
 * where a pixel came from and how often the source was asked. Reading is allowed only while
 * `IsInEndOfFrame` is true, so tests set that flag before capturing. `ReadPixels` fills a texture
 * the caller owns, while `CaptureScreenshot` returns a new one.
 */
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Textures;

public class ScreenCaptureTests
{
    /// <summary>
    /// Differs from `PixelAt` in blue and alpha (3 and 4 against 99 and 255), so a pixel left alone
    /// can't pass for a copied one.
    /// </summary>
    private static readonly Color32 Untouched = new(1, 2, 3, 4);

    private sealed class FakeFrame(int width, int height) : IFramePixelSource
    {
        public int Reads { get; private set; }

        public int Width => width;

        public int Height => height;

        /// <summary>
        /// Static, so an expected value can be worked out without calling `ReadFrame` and raising
        /// `Reads`.
        /// </summary>
        public static Color32 PixelAt(int x, int y) => new((byte)x, (byte)y, 99, 255);

        public Color32[] ReadFrame()
        {
            Reads++;
            var frame = new Color32[width * height];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++) frame[y * width + x] = PixelAt(x, y);
            return frame;
        }
    }

    private static Texture2D Target(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        var texture = new Texture2D(width, height, format, "photo");
        // Filling through `Pixels` without `Apply` leaves the version at 0, which the copy test
        // relies on.
        texture.Pixels.Fill(Untouched);
        return texture;
    }

    [Fact]
    public void Reading_outside_the_end_of_a_frame_throws()
    {
        var capture = new ScreenCapture { Source = new FakeFrame(8, 6) };

        Assert.Throws<InvalidOperationException>(() => capture.ReadPixels(Target(4, 4), new RectInt(0, 0, 4, 4), 0, 0));
        Assert.Throws<InvalidOperationException>(() => capture.CaptureScreenshot());

        // Opening and closing the window again shows that a finished end of frame gives no lasting
        // permission.
        capture.IsInEndOfFrame = true;
        capture.IsInEndOfFrame = false;
        Assert.Throws<InvalidOperationException>(() => capture.CaptureScreenshot());
    }

    [Theory]
    [InlineData(2, 1, 3, 2, 1, 2)] // inside everywhere
    [InlineData(6, -1, 4, 3, 0, 0)] // hangs over the frame's right and bottom edges
    [InlineData(0, 0, 8, 6, -3, 2)] // larger than the target, placed off its left edge
    public void Reads_copy_the_part_of_the_rectangle_inside_frame_and_target(int sx, int sy, int sw, int sh, int dx, int dy)
    {
        var capture = new ScreenCapture { Source = new FakeFrame(8, 6), IsInEndOfFrame = true };
        var target = Target(5, 5);

        capture.ReadPixels(target, new RectInt(sx, sy, sw, sh), dx, dy);

        for (var y = 0; y < 5; y++)
            for (var x = 0; x < 5; x++)
            {
                // Maps a target pixel back to the frame. In the second case `fx` is x + 6 and `fy`
                // is y - 1, so columns 0 and 1 of rows 1 and 2 are copied; column 2 would need
                // frame column 8, and row 0 would need frame row -1.
                var (fx, fy) = (x - dx + sx, y - dy + sy);
                var copied = fx >= sx && fx < sx + sw && fy >= sy && fy < sy + sh && fx is >= 0 and < 8 && fy is >= 0 and < 6;
                Assert.Equal(copied ? FakeFrame.PixelAt(fx, fy) : Untouched, target.GetPixel32(x, y));
            }
        // `ReadPixels` only changes pixels; publishing them with `Apply` stays with the caller.
        Assert.Equal(0, target.Version);
    }

    [Fact]
    public void The_frame_is_read_once_per_end_of_frame()
    {
        var source = new FakeFrame(8, 6);
        var capture = new ScreenCapture { Source = source, IsInEndOfFrame = true };

        capture.ReadPixels(Target(2, 2), new RectInt(0, 0, 2, 2), 0, 0);
        var shot = capture.CaptureScreenshot();
        // Both kinds of capture share one read within the same end of frame.
        Assert.Equal(1, source.Reads);

        // Dropping and raising the flag starts a new frame, so the pixels held from the last one
        // must not be reused.
        capture.IsInEndOfFrame = false;
        capture.IsInEndOfFrame = true;
        capture.CaptureScreenshot();
        Assert.Equal(2, source.Reads);

        // Version 1 means the screenshot comes back already applied, unlike a `ReadPixels` target.
        Assert.Equal((8, 6, 1), (shot.Width, shot.Height, shot.Version));
        Assert.Equal(FakeFrame.PixelAt(7, 5), shot.GetPixel32(7, 5));
    }

    [Fact]
    public void Without_a_source_the_frame_is_transparent_black_of_the_fallback_size()
    {
        var capture = new ScreenCapture { IsInEndOfFrame = true };
        capture.SetFallbackSize(6, 3);

        var shot = capture.CaptureScreenshot();
        Assert.Equal((6, 3), (shot.Width, shot.Height));
        Assert.All(shot.GetPixels32(), p => Assert.Equal(default, p));

        // The RGB24 target holds no transparency, so the same clear frame arrives with alpha 255.
        var photo = Target(6, 3, TextureFormat.RGB24);
        capture.ReadPixels(photo, new RectInt(0, 0, 6, 3), 0, 0);
        Assert.All(photo.GetPixels32(), p => Assert.Equal(new Color32(0, 0, 0, 255), p));
    }

    [Fact]
    public void A_source_whose_frame_does_not_match_its_size_is_reported()
    {
        var capture = new ScreenCapture { Source = new WrongSize(), IsInEndOfFrame = true };

        Assert.Throws<InvalidOperationException>(() => capture.CaptureScreenshot());
    }

    private sealed class WrongSize : IFramePixelSource
    {
        public int Width => 4;

        public int Height => 4;

        /// <summary>
        /// One pixel short of the 4 x 4 = 16 that the size promises.
        /// </summary>
        public Color32[] ReadFrame() => new Color32[15];
    }
}
