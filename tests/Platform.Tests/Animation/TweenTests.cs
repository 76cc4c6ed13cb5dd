/*
 * Checks tweens from start to end: exact end values, delays, loops, completion callbacks,
 * restarts, kills and time scale. Boot gives a run with one object, and each test makes its tweens
 * on it and steps the frames by hand. A frame is 0.25 s, so four make a second; that fraction is
 * exact in binary, which lets many checks compare floats without a tolerance.
 */
using System.Numerics;
using Vorna.Platform.Testing;
using Vorna.Platform.Tweening;

namespace Vorna.Platform.Tests.Animation;

public class TweenTests
{
    private const float Frame = 0.25f;

    private static (HeadlessRun Run, Transform Box) Boot()
    {
        var run = new HeadlessRun { FrameDelta = Frame };
        Transform box = null!;
        run.BootWith(_ => box = new GameObject("Box").Transform);
        return (run, box);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.OutElastic)]
    public void A_move_ends_exactly_on_its_end_value_at_its_duration(Ease ease)
    {
        var (run, box) = Boot();
        using var _ = run;
        var end = new Vector3(0.3f, -1.7f, 2.9f);
        // With an end value that has no exact binary form, the equality below holds only if the
        // last frame lands on the end itself and not on a rounded sum of start and change.
        var tween = box.DOMove(end, 1f).SetEase(ease);

        run.Step(3);
        Assert.NotEqual(end, box.Position);
        Assert.True(tween.IsPlaying);

        run.Step();
        Assert.Equal(end, box.Position);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Linear_progress_and_the_start_value_is_read_after_the_delay()
    {
        var (run, box) = Boot();
        using var _ = run;
        box.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // This frame falls within the delay, so the position set next is in place before the tween
        // reads its start.
        run.Step();
        box.LocalPosition = new Vector3(2f, 0f, 0f);

        // One second has now passed; less the delay, that is half the duration: 2 + (10 - 2) * 0.5
        // = 6.
        run.Step(3);

        // Half way from the value at the start (2), not from the value when made (0).
        Assert.Equal(6f, box.LocalPosition.X, 4);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_an_even_count_ends_on_the_start()
    {
        var (run, box) = Boot();
        using var _ = run;
        // A count of -1 repeats without end, so only the kill below stops it.
        var forever = box.DOScale(new Vector3(2f, 2f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var stamps = new List<Vector3>();
        for (var i = 0; i < 10; i++)
        {
            run.Step();
            stamps.Add(box.LocalScale);
        }
        Assert.Equal([1.25f, 1.5f, 1.75f, 2f, 1.75f, 1.5f, 1.25f, 1f, 1.25f, 1.5f], stamps.Select(v => v.X));
        // The fourth frame is the turning point and the eighth is back at the start; both must be
        // met exactly, with no drift.
        Assert.Equal(new Vector3(2f, 2f, 0f), stamps[3]);
        Assert.Equal(Vector3.One, stamps[7]);
        Assert.True(forever.IsActive);

        // A plain kill leaves the scale where it is, at 1.5, and that is the start the next tween
        // reads.
        forever.Kill();
        var completions = 0;
        // Two loops of 0.5 s go to 5 and back to 1.5. The callback belongs to the whole tween, so
        // it runs once and not once per loop.
        var twice = Tween.To(() => box.LocalScale.Y, y => box.LocalScale = box.LocalScale with { Y = y }, 5f, 0.5f)
            .SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        run.Step(10);
        Assert.Equal(1.5f, box.LocalScale.Y);
        Assert.Equal(1, completions);
        Assert.False(twice.IsActive);
    }

    [Fact]
    public void OnComplete_runs_once_on_finishing_or_on_a_completing_kill_and_never_on_a_plain_kill()
    {
        var (run, box) = Boot();
        using var _ = run;
        var counts = new int[3];
        box.DOMoveX(1f, 0.5f).OnComplete(() => counts[0]++);
        var completed = box.DOMoveY(1f, 5f).OnComplete(() => counts[1]++);
        var killed = box.DOMoveZ(1f, 5f).OnComplete(() => counts[2]++);

        // One second: the first tween has finished by itself, and the two of 5 s are still under
        // way.
        run.Step(4);
        completed.Kill(complete: true);
        killed.Kill();
        run.Step(4);
        // The tween has already completed, so this second completing kill must not run its
        // callback again.
        completed.Kill(complete: true);

        Assert.Equal([1, 1, 0], counts);
        Assert.Equal(1f, box.Position.Y);
        Assert.NotEqual(1f, box.Position.Z);
    }

    // The tap of a game: complete what runs, punch again. A kept punch restarted must match a new one made each time.
    [Theory]
    [InlineData(1)]   // restarted while it still runs
    [InlineData(6)]   // restarted after it finished and left the module
    public void A_restarted_tween_plays_as_a_new_one_from_a_start_read_again_and_makes_no_garbage(int framesBetween)
    {
        var (run, kept) = Boot();
        using var _ = run;
        var fresh = new GameObject("Fresh").Transform;
        var punch = new Vector3(0.5f, 0.25f, 0f);
        Tween? keptPunch = null;
        // The two objects go through the same taps, one restarting its kept tween and the other
        // making a new one, and have to agree on every frame.
        for (var tap = 0; tap < 3; tap++)
        {
            kept.DOKill(complete: true);
            fresh.DOKill(complete: true);
            // Each tap starts from another scale (1, 2, then 3 in X), so a restart that kept its
            // old start value would differ from the new tween.
            kept.LocalScale = fresh.LocalScale = new Vector3(1f + tap, 1f, 1f);
            if (keptPunch is null) keptPunch = kept.DOPunchScale(punch, 1f).SetEase(Ease.Linear);
            else keptPunch.Restart();
            fresh.DOPunchScale(punch, 1f).SetEase(Ease.Linear);
            for (var i = 0; i < framesBetween; i++)
            {
                run.Step();
                Assert.Equal(fresh.LocalScale, kept.LocalScale);
            }
        }

        // Kept and restarted twice by now, the tween has done its one-time work, so a further
        // kill, restart and run must allocate nothing on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        kept.DOKill(complete: true);
        keptPunch!.Restart();
        run.Step(framesBetween);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_without_error()
    {
        var (run, box) = Boot();
        using var _ = run;
        var writes = 0;
        var move = box.DOMove(Vector3.One, 2f);
        // This tween works through delegates alone, so SetTarget is what ties it to the object and
        // lets the destruction reach it.
        var fade = Tween.To(() => 0f, _ => writes++, 1f, 2f).SetTarget(box.GameObject);
        var punch = box.DOPunchScale(new Vector3(0.06f, 0.06f, 0f), 2f);
        run.Step(2);

        EngineObject.Destroy(box.GameObject);
        // Gives the destruction a frame to take effect before the writes are counted; the tweens
        // would otherwise run on, as only 0.75 of their 2 s have passed.
        run.Step();
        var before = writes;
        run.Step(5);

        Assert.Equal(before, writes);
        Assert.False(move.IsActive || fade.IsActive || punch.IsActive);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Time_scale_zero_halts_scaled_tweens_but_not_unscaled_ones()
    {
        var (run, box) = Boot();
        using var _ = run;
        var scaled = 0f;
        var unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts the tween on unscaled time, so two frames bring it to 0.5 although
        // the scale is 0.
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        run.Engine.Time.TimeScale = 0f;

        run.Step(2);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled);
    }

    [Fact]
    public void A_punch_swings_around_the_start_and_returns_to_it_and_kill_by_target_stops_it()
    {
        var (run, box) = Boot();
        using var _ = run;
        box.LocalScale = new Vector3(2f, 2f, 1f);
        box.LocalPosition = new Vector3(1f, 0f, 0f);
        var scale = box.DOPunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 1).SetEase(Ease.Linear);
        box.DOPunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 1).SetEase(Ease.Linear);

        run.Step();
        // A quarter of the way in, X is three quarters of the punch above its start: 2 + 0.5 *
        // 0.75 = 2.375. Z has a punch of 0 and stays as it was.
        Assert.Equal(2f + 0.5f * 0.75f, box.LocalScale.X, 4);
        Assert.Equal(1f, box.LocalScale.Z);

        // Both tweens were made from the transform, yet the kill finds them by its game object and
        // returns how many it stopped.
        Assert.Equal(2, Tween.Kill(box.GameObject));
        run.Step(3);
        Assert.False(scale.IsActive);
        // Three more frames would have brought the punch back to 2, so 2.375 shows that the kill
        // stopped it on the spot.
        Assert.Equal(2f + 0.5f * 0.75f, box.LocalScale.X, 4);
    }
}
