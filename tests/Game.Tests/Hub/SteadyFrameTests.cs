using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Hub;

/// <summary>
/// A settled room of the home makes no garbage frame after frame, with the draw list and the canvas built as in the
/// window. Frames where something happens (a routine starts, an animation event calls the game) may allocate; they
/// are rare, so the bound is on how many frames allocate at all.
/// </summary>
public class SteadyFrameTests
{
    private const int Frames = 600;
    private const int MostAllocatingFrames = Frames / 50;

    [Theory]
    [InlineData("PlayButton", "LivingRoom")]
    [InlineData("EatButton", "KitchenRoom")]
    [InlineData("WcButton", "WcRoom")]
    [InlineData("SleepButton", "BedRoom")]
    public void A_settled_room_allocates_nothing_on_almost_every_frame(string button, string room)
    {
        using var home = new HomeRun();
        RenderModule.Of(home.Engine);
        CanvasModule.Of(home.Engine);
        home.Boot();
        home.TapRoomButton(button);
        home.Run.Step(300);
        Assert.Equal(room, home.ActiveRoom);

        var allocating = 0;
        long worst = 0;
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            home.Run.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            allocating++;
            worst = Math.Max(worst, bytes);
        }
        Assert.True(allocating <= MostAllocatingFrames, $"{allocating} of {Frames} frames in {room} allocated (up to {worst} B)");
        Assert.Empty(home.Errors);
    }
}
