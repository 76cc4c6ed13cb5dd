using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Hub;

/// <summary>
/// A settled room of the home makes no garbage in any frame, with the draw list and the canvas built as in the window,
/// over a minute of game time: long enough for the pet's idles and reactions, its sounds and animation events, and
/// the ads' polls to come round.
/// </summary>
public class SteadyFrameTests
{
    private const int Frames = 60 * 60;

    [Theory]
    [InlineData("PlayButton", "LivingRoom")]
    [InlineData("EatButton", "KitchenRoom")]
    [InlineData("WcButton", "WcRoom")]
    [InlineData("SleepButton", "BedRoom")]
    public void A_settled_room_allocates_nothing_for_a_minute(string button, string room)
    {
        using var home = new HomeRun();
        RenderModule.Of(home.Engine);
        CanvasModule.Of(home.Engine);
        home.Boot();
        home.TapRoomButton(button);
        home.Run.Step(300);
        Assert.Equal(room, home.ActiveRoom);

        var allocating = new List<string>();
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            home.Run.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating.Add($"{bytes} B at {i / 60f:F2} s");
        }
        Assert.True(allocating.Count == 0, $"{room} allocated in {allocating.Count} of {Frames} frames: {string.Join(", ", allocating.Take(8))}");
        Assert.Empty(home.Errors);
    }
}
