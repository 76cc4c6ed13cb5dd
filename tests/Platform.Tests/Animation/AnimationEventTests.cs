/*
 * Checks when the events of an animation clip call methods on the behaviours beside an animator,
 * and with which arguments. Boot puts a clip into a one-state controller and adds an EventProbe,
 * whose journal keeps the calls in order; a test then steps the run by fixed frames and compares
 * the journal. The allocation test uses Counter instead, whose methods only do arithmetic, so the
 * receiver adds no garbage of its own to the measurement.
 */
using Vorna.Platform.Animation;

namespace Vorna.Platform.Tests.Animation;

public class AnimationEventTests
{
    private static (Testing.HeadlessRun Run, Animator Animator, EventProbe Probe) Boot(AnimationClip clip, float frame)
    {
        var c = new AnimatorController("events");
        c.AddLayer("Base").AddState("s", clip);
        EventProbe probe = null!;
        var (run, animator) = AnimatorFixture.Boot(c, frame, go => probe = go.AddComponent<EventProbe>());
        // Lifts the cap on a frame's delta, so that a frame of 0.9 s advances the animator in
        // full.
        run.Engine.Time.MaximumDeltaTime = 5f;
        return (run, animator, probe);
    }

    private static AnimationClip Ticks(bool loop) => new AnimationClip("ticks", loop) { Length = 1f }
        .AddEvent(0f, "Zero").AddEvent(0.25f, "A").AddEvent(0.5f, "B").AddEvent(0.75f, "C");

    [Fact]
    public void Long_frames_fire_every_skipped_event_once_and_wrap_over_the_loop()
    {
        var (run, _, probe) = Boot(Ticks(loop: true), frame: 0.9f);
        using var _ = run;

        run.Step();
        Assert.Equal(["Zero", "A", "B", "C"], probe.Journal);

        run.Step();
        Assert.Equal(["Zero", "A", "B", "C", "Zero", "A", "B", "C"], probe.Journal);

        // Time goes from 1.8 to 2.7 s: Zero (2.0), A (2.25) and B (2.5) fire, while C at 2.75 is
        // still ahead.
        run.Step();
        Assert.Equal(["Zero", "A", "B", "C", "Zero", "A", "B", "C", "Zero", "A", "B"], probe.Journal);
    }

    [Fact]
    public void A_one_shot_fires_each_event_once_and_a_replay_from_the_start_fires_again()
    {
        var (run, animator, probe) = Boot(Ticks(loop: false), frame: 0.2f);
        using var _ = run;

        // Ten frames of 0.2 s cover twice the clip's length, so a one-shot that wrapped would show
        // a second Zero.
        run.Step(10);
        Assert.Equal(["Zero", "A", "B", "C"], probe.Journal);

        animator.Play("s", 0, 0f);
        run.Step();
        Assert.Equal(["Zero", "A", "B", "C", "Zero"], probe.Journal);
    }

    [Fact]
    public void Events_reach_every_behaviour_with_their_argument_and_a_missing_receiver_warns_once()
    {
        var clip = new AnimationClip("talk", loop: true) { Length = 0.5f }
            .AddEvent(0.1f, "Count", 7)
            .AddEvent(0.2f, "NobodyListens");
        var (run, animator, probe) = Boot(clip, frame: 0.25f);
        using var _ = run;
        var second = animator.GameObject.AddComponent<EventProbe>();

        // Four frames of 0.25 s are two passes of the 0.5 s clip, so the unheard event comes up
        // twice but may warn only once.
        run.Step(4);

        Assert.Equal(["Count:7", "Count:7"], probe.Journal);
        Assert.Equal(probe.Journal, second.Journal);
        Assert.Single(run.Warnings(), w => w.Contains("NobodyListens"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Events_with_and_without_an_argument_make_no_garbage_from_their_first_firing_on()
    {
        // Reflection builds its fast path on a method's second call; events bound when the controller first steps
        // must not pay that, or a rare event allocates minutes into a scene.
        var clip = new AnimationClip("tally", loop: true) { Length = 1f }
            .AddEvent(0.3f, "Tally").AddEvent(0.4f, "Add", 2).AddEvent(0.5f, "Scale", 0.5f).AddEvent(0.6f, "Say", "hi");
        var c = new AnimatorController("tally");
        c.AddLayer("Base").AddState("s", clip);
        Counter tally = null!;
        var (run, _) = AnimatorFixture.Boot(c, 0.25f, go => tally = go.AddComponent<Counter>());
        using var _ = run;
        // This frame does the binding outside the measurement. It ends at 0.25 s, before the first
        // event at 0.3, so the first firings fall inside the measured frames.
        run.Step();
        Assert.Equal(0, tally.Calls);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs on to 2.25 s, which takes in two passes of the four events; Product, for one, goes
        // 4 * 0.5 * 0.5 = 1.
        run.Step(8);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal((2, 4, 1f, 2), (tally.Calls, tally.Sum, tally.Product, tally.Heard));
        Assert.Empty(run.Errors);
    }

    private sealed class Counter : Behaviour
    {
        public int Calls, Sum, Heard;
        public float Product = 4f;

        public void Tally() => Calls++;
        public void Add(int n) => Sum += n;
        public void Scale(float f) => Product *= f;
        public void Say(string word) => Heard += word == "hi" ? 1 : 0;
    }
}
