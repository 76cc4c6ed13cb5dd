/*
 * Checks which state a layer is in after plays, parameter changes and transitions, and what
 * building a controller refuses. The table test boots the pet controller, steps once so that idle
 * is running, applies the named scenario and compares the state after the given number of frames.
 * Further tests build a controller whose exit time lies inside a loop, and make calls that must
 * throw while building or after booting. A new table row needs a case of the same name in the
 * switch, or it tests plain idling.
 */
using Vorna.Platform.Animation;

namespace Vorna.Platform.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>Scenario, frames of 0.1 s after it, the layer-0 state expected then.</summary>
    public static TheoryData<string, int, string> Rows => new()
    {
        { "play", 1, "walk" },
        { "cross-fade finished", 6, "walk" },
        { "int equals", 1, "walk" },
        { "int other value", 3, "idle" },
        { "int back leaves walk", 2, "idle" },
        { "bool", 1, "run" },
        { "trigger jumps", 1, "jump" },
        { "trigger used once", 12, "idle" },
        { "exit time not reached", 4, "jump" },
        { "exit time reached", 5, "idle" },
        { "any state", 1, "hurt" },
        { "any state then back", 6, "idle" },
        { "missing parameter", 3, "idle" },
        { "parameter of another type", 3, "idle" },
        { "unknown state", 2, "idle" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Layer_state_follows_plays_parameters_and_transitions(string scenario, int frames, string expected)
    {
        var (run, animator) = AnimatorFixture.Boot(AnimatorFixture.Pet());
        using var _ = run;
        // Puts the animator 0.1 s into idle, so that scenarios act on a running state and not on a
        // fresh start.
        run.Step();
        switch (scenario)
        {
            case "play": animator.Play("walk"); break;
            // Idle lasts 1 s, so a fade of 0.5 takes five frames and the sixth leaves a margin.
            case "cross-fade finished": animator.CrossFade("walk", 0.5f); break;
            case "int equals": animator.SetInteger("mode", 1); break;
            case "int other value": animator.SetInteger("mode", 3); break;
            case "int back leaves walk":
                // Walk has to be entered first, since a mode of 2 means nothing in idle. The 2
                // then leaves walk, being above 1, and does not lead back in, which needs exactly
                // 1.
                animator.SetInteger("mode", 1);
                run.Step();
                animator.SetInteger("mode", 2);
                break;
            case "bool": animator.SetBool("run", true); break;
            case "trigger jumps": animator.SetTrigger("jump"); break;
            case "trigger used once": animator.SetTrigger("jump"); break;
            case "exit time not reached": animator.Play("jump"); break;
            case "exit time reached": animator.Play("jump"); break;
            // The frame between lets walk become current, so hurt is seen to interrupt a state
            // that has no transition to it of its own.
            case "any state": animator.Play("walk"); run.Step(); animator.SetTrigger("hurt"); break;
            case "any state then back": animator.SetTrigger("hurt"); break;
            case "missing parameter": animator.SetInteger("speed", 1); animator.SetTrigger("nope"); break;
            // Here mode is an int and run a bool. Setting them as another type must leave idle in
            // place, without an error or a warning.
            case "parameter of another type": animator.SetBool("mode", true); animator.SetFloat("run", 1f); break;
            case "unknown state": animator.Play("dance"); break;
        }
        run.Step(frames);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).Name);
        // Holds for the rows that set it because taking the transition uses the trigger up.
        Assert.False(animator.IsTriggerSet("jump"));
        Assert.Empty(run.Errors);
        // Only playing a state that does not exist warns; setting a parameter that does not exist
        // stays silent.
        Assert.Equal(scenario == "unknown state" ? 1 : 0, run.Warnings().Count());
    }

    [Fact]
    public void Normalized_time_counts_passes_and_exit_time_below_one_fires_on_every_loop()
    {
        var c = new AnimatorController("loops");
        c.AddBool("go");
        var layer = c.AddLayer("Base");
        var spin = layer.AddState("spin", AnimatorFixture.Loop("spin", 1f));
        var stop = layer.AddState("stop");
        // Both must hold: go is set, and the loop passes its half-way point.
        spin.AddTransition(stop).WithExitTime(0.5f).WhenTrue("go");
        var (run, animator) = AnimatorFixture.Boot(c, frame: 0.25f);
        using var _ = run;

        // Nine frames of 0.25 s are two whole passes and a quarter. The exit points at 0.5 and 1.5
        // went by without effect, since go was still false.
        run.Step(9);
        Assert.Equal(2.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // Past this loop's exit point: the transition waits for the next one (2.5), not taken at once.
        animator.SetBool("go", true);
        // Moves from 2.25 to 2.5, the exit point of the third pass.
        run.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("stop"));
    }

    [Fact]
    public void Building_rejects_conditions_that_cannot_hold_and_late_layers()
    {
        var c = AnimatorFixture.Pet();
        var idle = c.Layers[0].FindState("idle")!;
        var walk = c.Layers[0].FindState("walk")!;
        Assert.Throws<ArgumentException>(() => idle.AddTransition(walk).When("missing", AnimatorConditionMode.If));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(walk).When("run", AnimatorConditionMode.Greater, 1));
        Assert.Throws<ArgumentException>(() => c.Layers[0].AddState("idle"));
        // Here walk belongs to the pet controller, and a transition may not lead to a state of
        // another one.
        Assert.Throws<ArgumentException>(() => new AnimatorController("other").AddLayer("L").AddAnyStateTransition(walk));

        // Booting puts the controller to use, and from then on its layers and parameters are
        // fixed.
        var (run, _) = AnimatorFixture.Boot(c);
        using var __ = run;
        Assert.Throws<InvalidOperationException>(() => c.AddLayer("late"));
        Assert.Throws<InvalidOperationException>(() => c.AddInt("late"));
    }
}
