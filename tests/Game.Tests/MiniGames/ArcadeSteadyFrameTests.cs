using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>
/// Each built arcade game, played by its script with the draw list and the canvas built as in the window, makes no
/// garbage on almost every frame; frames where something happens (a score text changes, a routine starts) may.
/// </summary>
public class ArcadeSteadyFrameTests
{
    private const int Frames = 1200;
    private const int MostAllocatingFrames = Frames / 20;

    public static TheoryData<string> Scenes => [.. ArcadeScript.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scripted_run_allocates_nothing_on_almost_every_frame(string scene)
    {
        using var arcade = new ArcadeRun();
        RenderModule.Of(arcade.Engine);
        CanvasModule.Of(arcade.Engine);
        var script = ArcadeScript.All.First(s => s.Name == scene);
        arcade.Boot(script.Scene);
        for (var i = 0; i < 1800; i++) script.Step(arcade);

        var allocating = 0;
        long worst = 0;
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            script.Step(arcade);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            allocating++;
            worst = Math.Max(worst, bytes);
        }
        Assert.True(allocating <= MostAllocatingFrames, $"{allocating} of {Frames} frames of {scene} allocated (up to {worst} B)");
        Assert.Empty(arcade.Errors);
    }
}
