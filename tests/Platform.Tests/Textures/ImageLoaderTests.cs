/*
 * Loads images from disk through the asynchronous loader and checks the finished operation, for
 * good files and for missing or broken ones. Tests pass each load through Finish, which waits for
 * completion before the texture, error and log are read. xUnit creates a new instance for each
 * test case, so the folder and the log are not shared, and Dispose removes the folder.
 */
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Textures;

public sealed class ImageLoaderTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly string _folder = Directory.CreateTempSubdirectory("vorna-images-").FullName;
    private readonly Logger _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Waits at most Timeout, so a load that hangs fails the test instead of blocking the run. A
    /// failed load must also report done and a progress of 1.
    /// </summary>
    private static ImageLoadOperation Finish(ImageLoadOperation operation)
    {
        Assert.True(operation.Completion.Wait(Timeout), "the load did not finish");
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        return operation;
    }

    [Theory]
    [InlineData("")]
    [InlineData("file://")]
    [InlineData("file:///")]
    public void A_file_on_disk_loads_with_its_pixels(string prefix)
    {
        var source = TestImages.Pattern(7, 4);
        // The space in the name checks that a path after the file prefix is taken as written,
        // without percent-encoding.
        var path = Path.Combine(_folder, "art 12.png");
        var bytes = Png.Encode(source);
        File.WriteAllBytes(path, bytes);

        var operation = Finish(ImageLoader.LoadAsync(prefix + path, _log));

        Assert.Null(operation.Error);
        Assert.NotNull(operation.Texture);
        Assert.Equal(source.GetPixels32(), operation.Texture.GetPixels32());
        Assert.Equal((7, 4), (operation.Texture.Width, operation.Texture.Height));
        Assert.Equal(bytes.Length, operation.ByteCount);
        Assert.Equal(0, _log.WarningCount);
    }

    [Theory]
    [InlineData("missing.png", null)]
    [InlineData("no-such-folder/missing.png", null)]
    [InlineData("broken.png", new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 })]
    public void A_missing_or_broken_file_finishes_with_an_error(string name, byte[]? contents)
    {
        var path = Path.Combine(_folder, name);
        // Null contents mean that the file is not created. The broken file has the first four
        // bytes of the PNG signature and then wrong ones.
        if (contents != null) File.WriteAllBytes(path, contents);

        var operation = Finish(ImageLoader.LoadAsync(path, _log));

        Assert.Null(operation.Texture);
        Assert.NotNull(operation.Error);
        Assert.Contains(path, operation.Error);
        Assert.True(_log.Contains(LogLevel.Warning, path));
    }
}
