/*
 * Pins down the rules for playing, fading, swapping controllers, deactivating and scaling time,
 * mostly on the fixture's pet controller. Frames last 0.1 s and the looping pet clips 1 s, so
 * normalized time grows by 0.1 a frame at normal speed. Several checks read the state info
 * straight after a call, with no step between, because the change must be visible at once and not
 * on the next frame.
 */
using Vorna.Platform.Animation;

namespace Vorna.Platform.Tests.Animation;

public class AnimatorRulesTests
{
    [Fact]
    public void Playing_the_current_state_keeps_it_running_unless_a_time_is_given()
    {
        var (run, animator) = AnimatorFixture.Boot(AnimatorFixture.Pet());
        using var _ = run;
        animator.Play("walk");
        run.Step(3);
        Assert.Equal(0.3f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // Without a time this is no restart: the next frame goes on from 0.3 to 0.4.
        animator.Play("walk");
        run.Step();
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.Play("walk", 0, 0f);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        run.Step();
        Assert.Equal(0.1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // Layer -1 names no particular layer; the call must still find walk on layer 0 and move it
        // to the given time.
        animator.Play("walk", -1, 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void During_a_transition_the_source_is_current_and_the_destination_next()
    {
        var (run, animator) = AnimatorFixture.Boot(AnimatorFixture.Pet());
        using var _ = run;
        run.Step();
        // The fade of 0.35 s ends between the third and fourth frame, so rounding in the summed
        // frame times cannot change on which frame it is over.
        animator.CrossFadeInFixedTime("run", 0.35f);
        run.Step(2);

        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base.idle"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("run"));
        // The destination has been running since the fade began, so its own time is 0.2 after two
        // frames.
        Assert.Equal(0.2f, animator.GetNextAnimatorStateInfo(0).NormalizedTime, 4);

        // Cross-fading again towards the state already being faded to changes nothing.
        animator.CrossFade("run", 0.1f);
        Assert.Equal(0.2f, animator.GetNextAnimatorStateInfo(0).NormalizedTime, 4);

        run.Step(2);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("run"));
        Assert.False(animator.GetNextAnimatorStateInfo(0).IsValid);
    }

    [Fact]
    public void Assigning_the_controller_in_use_changes_nothing()
    {
        var pet = AnimatorFixture.Pet();
        var (run, animator) = AnimatorFixture.Boot(pet);
        using var _ = run;
        animator.Play("walk");
        // A mode of 1 does not meet the condition for leaving walk, which needs more than 1, so
        // the state stays put and only the assignment below could disturb it.
        animator.SetInteger("mode", 1);
        run.Step(3);

        animator.RuntimeAnimatorController = pet;

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("walk"));
        Assert.Equal(0.3f, info.NormalizedTime, 4);
        Assert.Equal(1, animator.GetInteger("mode"));
    }

    [Fact]
    public void Swapping_controllers_restarts_defaults_and_wins_over_an_earlier_play()
    {
        var home = AnimatorFixture.Pet("home");
        var bedroom = new AnimatorController("bedroom");
        bedroom.AddInt("mode", 4);
        var layer = bedroom.AddLayer("Base");
        layer.AddState("sleeping", AnimatorFixture.Loop("sleeping", 2f));
        // Named as the default explicitly, as sleeping was added first; the pet controller sets
        // none and starts in idle, its first state.
        layer.DefaultState = layer.AddState("awake", AnimatorFixture.Loop("awake", 2f));
        var (run, animator) = AnimatorFixture.Boot(home);
        using var _ = run;
        animator.SetInteger("mode", 1);
        run.Step(3);

        // The play comes before the swap and must not carry over: the new controller starts in its
        // own default state at time 0.
        animator.Play("walk");
        animator.RuntimeAnimatorController = bedroom;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("awake"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(4, animator.GetInteger("mode"));

        animator.RuntimeAnimatorController = home;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        // The 1 set earlier is gone, so parameter values are not kept for a controller while
        // another is in use.
        Assert.Equal(0, animator.GetInteger("mode"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Reactivating_the_object_restarts_defaults_and_an_inactive_animator_stands_still()
    {
        var (run, animator) = AnimatorFixture.Boot(AnimatorFixture.Pet());
        using var _ = run;
        animator.Play("walk");
        run.Step(2);

        animator.GameObject.SetActive(false);
        // These three frames must not count, and the state info stays readable while the object is
        // inactive.
        run.Step(3);
        Assert.Equal(0.2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.GameObject.SetActive(true);
        // Activation itself goes back to idle at time 0, before a frame has run.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Playback_runs_on_scaled_time_times_the_speed_unless_unscaled()
    {
        var (run, animator) = AnimatorFixture.Boot(AnimatorFixture.Pet());
        using var _ = run;
        animator.Speed = 2f;
        // Two frames of 0.1 s at double speed give 0.4.
        run.Step(2);
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        run.Engine.Time.TimeScale = 0f;
        run.Step(2);
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.UseUnscaledTime = true;
        // Unscaled time ignores the scale of 0 but not the speed, so one frame adds 0.2.
        run.Step();
        Assert.Equal(0.6f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }
}
