/*
 * Plays taps and holds on the pet's colliders through a headless run and checks the animation
 * state, the happiness meter and the experience that follow. Each test builds its own run with
 * HomeRun.PetOnly, acts through Tap or raw input presses, and disposes the run at the end. The
 * meter, Head.cantHit and SleepControl.instance are statics, so what one run leaves in them is
 * visible to whatever reads them next. Rewards are checked as offsets from HomeRun.StartMeter, and
 * experience comes in steps of 2 per paid touch.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Tests.Home;

public class TouchTests
{
    /// <summary>
    /// Happiness paid by one rewarded tap. Three taps give StartMeter + 0.06, compared to five
    /// decimals because float sums are not exact.
    /// </summary>
    private const float Tap = 0.02f;

    [Fact]
    public void A_head_tap_plays_HitHead_stops_talk_back_and_pays_happiness_and_experience()
    {
        using var f = HomeRun.PetOnly();
        var talkBack = f.ListeningTalkBack();

        f.Tap(f.Pet.headCollider);

        Assert.Equal("HitHead", f.State());
        Assert.Equal(HomeRun.StartMeter + Tap, S_HappinesManager.currentHappinesLevel, 5);
        Assert.Equal(2, f.Experience);
        Assert.Equal(1, talkBack.StopCalls);
        Assert.False(talkBack.isRecorderStarted);
    }

    [Fact]
    public void Three_quick_head_taps_fall_and_lock_every_touch_but_the_tail_for_3_seconds()
    {
        using var f = HomeRun.PetOnly();
        var livingRoomAd = new GameObject(NativeADControl.LivingRoomSlot);
        livingRoomAd.AddComponent<NativeADUnit>();
        var played = new List<string>();
        // The state is read after each tap because the next tap replaces it. No time is stepped
        // here between taps, which keeps them one quick series.
        for (var i = 0; i < 3; i++)
        {
            f.Tap(f.Pet.headCollider);
            played.Add(f.State());
        }
        Assert.Equal(["HitHead", "Head2", "fall2"], played);
        Assert.Equal(6, f.Experience);
        Assert.Equal(HomeRun.StartMeter + 3 * Tap, S_HappinesManager.currentHappinesLevel, 5);
        Assert.False(livingRoomAd.ActiveSelf);   // the fall hides the living room's native ad
        Assert.True(Head.cantHit);

        f.Run.StepSeconds(0.5f);
        // Half a second into the lock, the head, the stomach and both feet must pay nothing, so
        // experience stays at the 3 * 2 = 6 of the series.
        foreach (var collider in new[] { f.Pet.headCollider, f.Pet.stomachCollider, f.Pet.footColliderLeft, f.Pet.footColliderRight })
            f.Tap(collider);
        Assert.Equal(6, f.Experience);
        Assert.StartsWith("fall", f.State());

        var tail = f.Pet.GetComponentInChildren<TailHit>()!;
        tail.SendMessage("OnMouseDown"); // where the fallen pet's tail lies, the call stands for a tap
        // The tail still pays its 2 during the lock (6 + 2 = 8), but must not interrupt the fall
        // with its own animation.
        Assert.Equal(8, f.Experience);
        Assert.NotEqual("hittail", f.State());

        // The steps add up to 0.5 + 2.2 = 2.7 s, still inside the 3 s lock; the next 0.3 s brings
        // them to 3.0 s, where the lock must be gone.
        f.Run.StepSeconds(2.2f);
        Assert.True(Head.cantHit);
        f.Run.StepSeconds(0.3f);
        Assert.False(Head.cantHit);
        f.Run.StepSeconds(1f);
        f.Tap(f.Pet.headCollider);
        Assert.Equal("HitHead", f.State()); // the series was reset during the lock
    }

    [Fact]
    public void Kitchen_head_taps_alternate_and_never_lock()
    {
        using var f = HomeRun.PetOnly();
        f.ShowRoom("kitchen");
        var played = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            f.Tap(f.Pet.headCollider);
            played.Add(f.State());
        }
        // In the living room the third tap would be "fall2"; here it goes back to "HitHead", while
        // each tap still pays 2 experience.
        Assert.Equal(["HitHead", "Head2", "HitHead", "Head2"], played);
        Assert.False(Head.cantHit);
        Assert.Equal(8, f.Experience);
        Assert.Equal(HomeRun.StartMeter + 4 * Tap, S_HappinesManager.currentHappinesLevel, 5);
    }

    [Theory]
    [InlineData(1, "head")]
    [InlineData(0, "HitHeadSleep")]
    public void A_bedroom_head_tap_reacts_by_the_sleep_flag_and_pays_no_happiness(int asleep, string state)
    {
        // The callback adds a SleepControl to the run, since the test sets the flag through
        // SleepControl.instance and that must exist by then.
        using var f = HomeRun.PetOnly(static _ => new GameObject("Sleep").AddComponent<SleepControl>());
        f.ShowRoom("bedroom");
        f.Pet.SetController(PetControllers.Bedroom());
        SleepControl.instance!._isSleep = asleep;

        f.Tap(f.Pet.headCollider);

        Assert.Equal(state, f.State());
        Assert.Equal(2, f.Experience);
        // Compared without a tolerance, because nothing at all may have been added to the meter.
        Assert.Equal(HomeRun.StartMeter, S_HappinesManager.currentHappinesLevel);
    }

    /// <summary>
    /// A 0.1 s press counts as a tap and pays one Tap; 0.3 s is too long for a tap and too short
    /// for a reward; 2 s fits three petting rewards of 0.0002 happiness and 2 experience each.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "HitStomach", Tap, 0)]
    [InlineData(0.3f, "pettingend", 0f, 0)]
    [InlineData(2f, "pettingend", 3 * 0.0002f, 6)]
    public void The_stomach_tickles_on_a_tap_and_pays_while_petted(float hold, string end, float happiness, int experience)
    {
        using var f = HomeRun.PetOnly();
        var at = f.Camera.WorldToScreenPoint(f.Pet.stomachCollider!.Transform.Position);
        f.Run.Input.Press(new(at.X, at.Y));
        f.Run.Step();
        Assert.Equal("oneKeyStomach", f.State());
        var sawPetting = false;
        // Steps frame by frame and looks after each one, so a petting state that lasts only
        // briefly is still seen.
        for (var t = 0f; t < hold; t += f.Run.FrameDelta)
        {
            f.Run.Step();
            sawPetting |= f.State() is "pettingstart" or "pettingmain";
        }
        f.Run.Input.Release();
        f.Run.Step();

        // The 0.4 s limit splits the rows: holds of 0.1 and 0.3 s must show no petting state, and
        // the 2 s hold must show one.
        Assert.Equal(hold > 0.4f, sawPetting);
        Assert.Equal(end, f.State());
        Assert.Equal(HomeRun.StartMeter + happiness, S_HappinesManager.currentHappinesLevel, 5);
        Assert.Equal(experience, f.Experience);
        f.Run.StepSeconds(1f);
        Assert.Equal(experience, f.Experience); // the reward stopped with the release
    }

    [Fact]
    public void A_long_hold_pays_through_one_reward_routine_when_the_petting_states_are_left_mid_hold()
    {
        using var f = HomeRun.PetOnly();
        var at = f.Camera.WorldToScreenPoint(f.Pet.stomachCollider!.Transform.Position);
        f.Run.Input.Press(new(at.X, at.Y));
        f.Run.StepSeconds(1f);
        // Re-entering "pettingstart" must not start a second reward routine beside the first,
        // which would push experience above 6.
        f.Anim.Play("iddle");   // something else takes layer 0; the next drag frame plays "pettingstart" again
        f.Run.StepSeconds(1f);
        f.Run.Input.Release();
        f.Run.Step();

        Assert.Equal(6, f.Experience);   // rewards at 0.9, 1.4 and 1.9 s of the hold, once each
    }

    [Theory]
    [InlineData(true, "HitLegL", "HitLeg2")]
    [InlineData(false, "HitLegD", "HitLegD 2")]
    public void Each_leg_alternates_its_two_reactions(bool left, string first, string second)
    {
        using var f = HomeRun.PetOnly();
        var played = new List<string>();
        // Three taps are the fewest that show the alternation return to the first reaction after
        // the second.
        for (var i = 0; i < 3; i++)
        {
            f.Tap(left ? f.Pet.footColliderLeft : f.Pet.footColliderRight);
            played.Add(f.State());
            f.Run.StepSeconds(1f);
        }
        Assert.Equal([first, second, first], played);
        Assert.Equal(6, f.Experience);
        Assert.Equal(HomeRun.StartMeter + 3 * Tap, S_HappinesManager.currentHappinesLevel, 5);
    }

    [Fact]
    public void Touches_outside_the_home_scene_do_nothing()
    {
        using var f = HomeRun.PetOnly();
        f.Engine.Scenes.LoadScene("Other");
        // The step lets the scene change take effect before the touches are tried.
        f.Run.Step();
        var talkBack = f.ListeningTalkBack();
        f.Tap(f.Pet.headCollider);
        f.Tap(f.Pet.stomachCollider);
        // The level manager may be gone with the home scene, so a missing one counts as no
        // experience.
        Assert.Equal(0, LevelUpManager.instance.Alive()?.expCurrent ?? 0);
        Assert.Equal(HomeRun.StartMeter, S_HappinesManager.currentHappinesLevel);
        Assert.Equal("iddle", f.State());
        Assert.Equal(0, talkBack.StopCalls);
    }
}
