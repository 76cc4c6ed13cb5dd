using Vorna.Desktop.Input;
using Vorna.Desktop.Rendering;
using Vorna.Platform.Input;

namespace Vorna.Desktop.Tests.Window;

public class RaylibInputTests
{
    // Polled before any window opens, raylib reports an idle device; the poll itself must make no garbage.
    [Fact]
    public void Polling_the_window_devices_allocates_nothing()
    {
        var letterbox = Letterbox.Fit(540, 960, 1080, 1920);
        var input = new RaylibInput(() => letterbox);
        var raw = new RawInput();
        input.Poll(raw);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) input.Poll(raw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(raw.PrimaryDown);
        Assert.Empty(raw.KeysDown);
    }
}
