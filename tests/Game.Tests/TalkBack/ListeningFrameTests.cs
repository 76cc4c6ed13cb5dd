using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;
using static Vorna.Game.Home.AudioRecorder;
using static Vorna.Game.Tests.TalkBack.TalkBackRun;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>Listening measures the microphone every frame without making garbage.</summary>
public class ListeningFrameTests
{
    private const int Frames = 600;
    // The living room itself allocates on about one frame in fifty (animation events, idle variants); a measurement
    // that made garbage would show on every frame.
    private const int MostAllocatingFrames = Frames / 20;

    [Fact]
    public void Listening_allocates_nothing_on_almost_every_frame()
    {
        using var home = new TalkBackRun(TestVoice.Noise(30, -60, Rate));
        RenderModule.Of(home.Engine);
        CanvasModule.Of(home.Engine);
        home.Boot();
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 2f));
        home.Run.Step(60);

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

        Assert.Equal(RecordingState.Sleep, home.Recorder.State);
        Assert.True(allocating <= MostAllocatingFrames, $"{allocating} of {Frames} listening frames allocated (up to {worst} B)");
    }
}
