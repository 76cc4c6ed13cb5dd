/*
 * Checks how engine time advances under HeadlessRun and when frame pixels may be read. The tests
 * boot a scene from a small lambda, step frames and compare counters, deltas or the clock. The
 * capture test uses a coroutine, since only its resumption at the end of the frame falls inside
 * the phase that permits a screenshot.
 */
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Core;

public class FrameAndTimeTests
{
    /// <summary>
    /// The rows fit a fixed step of 0.02 s: 60 frames of 1/60 s and 20 of 0.05 s both make 1 s,
    /// hence 50 steps, while 4 frames capped at 1/3 s make 1.33 s, hence 66.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 20, 50)]
    [InlineData(0.5f, 4, 66)]
    public void Fixed_steps_follow_game_time_through_the_accumulator(float frameDelta, int frames, int expectedFixed)
    {
        using var run = new HeadlessRun { FrameDelta = frameDelta };
        Probe? p = null;
        run.BootWith(_ => p = ProbeScene.Add([], "P"));
        run.Step(frames);
        // A raw frame longer than a third of a second counts as a third, so a stall cannot spiral.
        Assert.InRange(p!.FixedUpdates, expectedFixed - 1, expectedFixed);
    }

    [Fact]
    public void At_time_scale_zero_updates_run_with_zero_delta_and_no_fixed_step()
    {
        using var run = new HeadlessRun();
        Probe? p = null;
        var deltas = new List<float>();
        run.BootWith(_ =>
        {
            p = ProbeScene.Add([], "P");
            p.OnUpdate = b => deltas.Add(b.GameObject.Engine.Time.DeltaTime);
        });
        run.Step();
        run.Engine.Time.TimeScale = 0f;
        var fixedBefore = p!.FixedUpdates;
        // Drops the delta of the normal frame above, so that only the ten paused frames are
        // judged.
        deltas.Clear();
        run.Step(10);
        Assert.Equal(10, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(0f, d));
        Assert.Equal(fixedBefore, p.FixedUpdates);
        Assert.True(run.Engine.Time.UnscaledDeltaTime > 0f);
    }

    [Fact]
    public void Now_comes_from_the_injected_clock()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        using var run = new HeadlessRun(start: start);
        run.BootWith(_ => { });
        run.Step(60);
        run.ShiftClock(TimeSpan.FromHours(2));
        // Sixty default frames add one second to the two shifted hours; the tolerance absorbs
        // rounding of the frame length.
        Assert.Equal(start.AddHours(2).AddSeconds(1), run.Engine.Time.Now, TimeSpan.FromMilliseconds(5));
    }
}

public class EndOfFrameTests
{
    private sealed class Shooter : Behaviour
    {
        public Platform.Textures.Texture2D? Shot;

        public System.Collections.IEnumerator Capture()
        {
            yield return WaitForEndOfFrame.Instance;
            Shot = Engine.ScreenCapture.CaptureScreenshot();
        }
    }

    [Fact]
    public void Frame_pixels_are_readable_only_in_end_of_frame_routines()
    {
        using var run = new HeadlessRun();
        Shooter? s = null;
        run.BootWith(_ => s = new GameObject("Camera man").AddComponent<Shooter>());
        run.Step();
        Assert.Throws<InvalidOperationException>(() => run.Engine.ScreenCapture.CaptureScreenshot());
        s!.StartCoroutine(s.Capture());
        run.Step();
        Assert.NotNull(s.Shot);
        Assert.False(run.Engine.InEndOfFrame);
    }
}
