/*
 * Walks the tutorial from start to home in headless runs and checks the bars, the panels and the
 * stored coins, level and name. Most tests use TutorialRun, whose Past... helpers must be called
 * in story order because each starts from the state the one before leaves. The bars grow in game
 * time, so the expected ranges follow from the seconds stepped. Tests that need the ending early
 * set the level bar close to full, or call StartLoading directly.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Tests.Start;

using TutorialFlow = Vorna.Game.Home.Tutorial;

namespace Vorna.Game.Tests.Tutorial;

public class TutorialFlowTests
{
    /// <summary>
    /// Covers the choice made at the start: a first start passes the intro and lands in the
    /// tutorial with the name panel open, while a later one reaches the home.
    /// </summary>
    [Fact]
    public void A_first_start_goes_from_the_splash_through_the_intro_into_the_tutorial_and_a_later_one_goes_home()
    {
        using (var first = new StartRun(firstStart: true).Boot())
        {
            first.StepUntil(PreTutorialScene.Name);
            var intro = first.Engine.FindObjectOfType<PreTutorial>()!;
            first.Run.StepSeconds(3f);
            Assert.True(intro.kolajder!.ActiveSelf);
            // Starts the scene change by its coroutine's name instead of touching the collider,
            // which the line above has shown to be active after 3 s.
            intro.kolajder.GetComponent<gototutorial>()!.StartCoroutine(nameof(gototutorial.cekajscenu));
            first.StepUntil(TutorialScene.Name, limit: 400);
            Assert.True(TutorialFlow.instance!.namePick!.ActiveSelf);
        }
        // Begins only after the first run has been disposed, so the two never overlap.
        using var later = new StartRun().Boot();
        later.StepUntil(HomeScene.Name);
    }

    /// <summary>
    /// The full walk, checked after each room: every finished need shows its percentage and opens
    /// the button to the next room.
    /// </summary>
    [Fact]
    public void The_whole_tutorial_ends_in_the_home_with_80_coins_and_level_2_and_the_typed_name()
    {
        using var t = new TutorialRun();
        Assert.True(t.Flow.namePick!.ActiveSelf);
        // The pet stays hidden as long as the name panel is open.
        Assert.False(t.Flow._character!.ActiveSelf);

        t.PastGreeting("Mimi").PastBath();
        Assert.Equal("50 %", t.Flow.wcPercentage!.Value);
        Assert.Equal(0.5f, t.Flow.Wc!.FillAmount);
        Assert.InRange(t.Flow.level!.FillAmount, 0.359f, 0.361f);
        Assert.True(t.Flow.kitchenButton!.ActiveSelf);

        t.PastMeal();
        Assert.Equal("51 %", t.Flow.eatPercentage!.Value);
        Assert.True(t.Flow.sleepButton!.ActiveSelf);
        Assert.InRange(t.Flow.level.FillAmount, 0.6f, 0.611f);

        t.PastSleep();
        Assert.True(t.Flow.livingButton!.ActiveSelf);
        Assert.Equal("51 %", t.Flow.sleepPercentage!.Value);
        t.Click(t.Flow.livingButton);
        // Leaves 0.001 to fill. A stroke's sources first rise after 2 s by 0.0002 each, so about
        // five of them complete the bar and a hold of 2.5 s is enough.
        t.Flow.level.FillAmount = 0.999f;
        t.HoldBelly(2.5f);
        Assert.True(t.Flow.levelUp!.ActiveSelf);
        Assert.False(t.Flow._character.ActiveSelf);

        // HoldBelly leaves the pointer pressed, so it has to be let go here.
        t.Run.Input.Release();
        t.Flow.closeLevelUp();
        t.StepUntil(HomeScene.Name);
        // CoinsStored and LevelStored read -1 when nothing is stored, so these values show that
        // the end really wrote them.
        Assert.Equal(80, t.CoinsStored);
        Assert.Equal(2, t.LevelStored);
        Assert.Equal("Mimi", t.Run.Prefs.GetString(TutorialFlow.NameKey, ""));
        Assert.Empty(t.Run.Errors);
    }

    // A replay by a player who has more than the start keeps it; a poorer one is brought up to the start.
    [Theory]
    [InlineData(-1, -1, 80, 2)]
    [InlineData(30, 1, 80, 2)]
    [InlineData(500, 7, 500, 7)]
    [InlineData(120, 1, 120, 2)]
    public void The_end_never_lowers_coins_or_level(int coins, int level, int coinsAfter, int levelAfter)
    {
        // The seed runs before the boot, so the scene wakes with these values in place. A -1
        // writes nothing and stands for a player without stored values.
        using var t = new TutorialRun(run =>
        {
            if (coins >= 0) run.Prefs.SetInt(CoinAndGems.CoinKey, coins);
            if (level >= 0) run.Prefs.SetInt(LevelUpManager.LevelKey, level);
        });
        t.PastGreeting();
        // Goes straight to the ending; the rooms have no part in this rule.
        t.Flow.StartLoading();
        t.Run.Step();
        // Coins and level are raised separately, each to the larger of the stored and the starting
        // value: 120 coins at level 1 become 120 and 2. The panel shows the result before it is
        // closed.
        Assert.Equal((coinsAfter.ToString(), levelAfter.ToString()), (LevelUp.instance!.coinText!.Value, LevelUp.instance.levelText!.Value));
        t.Flow.closeLevelUp();
        t.StepUntil(HomeScene.Name);
        Assert.Equal(coinsAfter, t.CoinsStored);
        Assert.Equal(levelAfter, t.LevelStored);
    }

    /// <summary>
    /// With the age key set to 1 the name panel is skipped and the greeting is built at once.
    /// Without a stored name the default is used and also written.
    /// </summary>
    [Theory]
    [InlineData("Mimi", "HI Mimi,")]
    [InlineData(null, "HI Vorna,")]
    public void A_replay_greets_with_the_stored_name_and_keeps_it(string? stored, string greeting)
    {
        using var t = new TutorialRun(run =>
        {
            run.Prefs.SetInt(SwitchingRoom.TurnOffAgeKey, 1);
            if (stored is not null) run.Prefs.SetString(TutorialFlow.NameKey, stored);
        });
        Assert.False(t.Flow.namePick!.ActiveSelf);
        Assert.StartsWith(greeting + TutorialScene.Greeting, t.Flow.tmp, StringComparison.Ordinal);
        Assert.Equal(stored ?? PetName.Default, t.Run.Prefs.GetString(TutorialFlow.NameKey, ""));
        // The text appears letter by letter, so the wait grows with its length, plus 0.2 s of
        // margin.
        t.Run.StepSeconds(t.Flow.tmp.Length * TutorialFlow.TypeSeconds + 0.2f);
        Assert.Equal(t.Flow.tmp, t.Flow.textInfo!.Value);
    }

    /// <summary>
    /// Enters from a running home instead of a fresh boot, so the pet is the home's own: hidden
    /// during the replay and visible again after the skip.
    /// </summary>
    [Fact]
    public void How_to_play_replays_the_tutorial_with_the_pet_hidden_and_greets_at_once()
    {
        using var home = new HomeRun().Boot();
        home.Hub.HowToPlay();
        // The scene change takes effect over the following frames, not within the call.
        home.Run.Step(2);
        Assert.Equal(TutorialScene.Name, home.Engine.Scenes.ActiveScene.Name);
        Assert.False(TutorialFlow.instance!.namePick!.ActiveSelf);
        Assert.False(home.Pet._character!.ActiveSelf);

        TutorialFlow.instance.SkipButton();
        home.Run.Step(3);
        Assert.Equal(HomeScene.Name, home.Engine.Scenes.ActiveScene.Name);
        Assert.True(home.Pet._character.ActiveInHierarchy);
        Assert.Empty(home.Errors);
    }

    /// <summary>
    /// Switching the lamp off starts the sleep sequence. Switching it on and off again halfway must
    /// not start a second one beside it, as both would add to the same bars.
    /// </summary>
    [Fact]
    public void The_lamp_switched_on_and_off_again_while_the_pet_falls_asleep_runs_one_sleep_sequence()
    {
        using var t = new TutorialRun();
        t.PastGreeting().PastBath().PastMeal();
        t.Click(t.Flow.sleepButton);
        var lamp = t.Flow._sleepButton!;
        var levelBefore = t.Flow.level!.FillAmount;
        lamp.IsOn = false;
        t.Run.StepSeconds(1f);
        lamp.IsOn = true;
        lamp.IsOn = false;
        t.Run.StepSeconds(1f);

        // One sequence adds 0.01 every 0.08 s: about 25 steps in 2 s (two would have filled the bar to 50 %).
        Assert.InRange(t.Flow.Sleep!.FillAmount, 0.24f, 0.27f);
        Assert.InRange(t.Flow.level.FillAmount - levelBefore, 0.18f, 0.21f);
        // Together with the two seconds before, this makes the 6.2 s that PastSleep waits for a
        // whole sequence, after which the lamp is on again by itself.
        t.Run.StepSeconds(4.2f);
        Assert.True(lamp.IsOn);
        t.Click(t.Flow.livingButton);
        // Once the living room is open the lamp must not start another sequence. The 7 s wait
        // outlasts a full one, which would have shown the sleep panel by then.
        lamp.IsOn = false;
        t.Run.StepSeconds(7f);
        Assert.True(t.Flow.livingRoom!.ActiveSelf);
        Assert.False(t.Flow.sleepPanel!.ActiveSelf);
    }

    /// <summary>
    /// Reaching the full bar ends the petting and begins loading the home behind the level-up
    /// panel. Comparing the load object by reference shows that later strokes and calls do not
    /// replace it.
    /// </summary>
    [Fact]
    public void The_petting_ends_once_and_starts_one_load_of_the_home()
    {
        using var t = new TutorialRun();
        t.PastGreeting().PastBath().PastMeal().PastSleep();
        t.Click(t.Flow.livingButton);
        // The bar is already full, so a short touch is enough to end the petting.
        t.Flow.level!.FillAmount = 1f;
        t.HoldBelly(0.1f);
        var load = LevelUp.instance!.async;
        Assert.NotNull(load);
        var belly = t.Flow.stomachCollider!.GetComponent<HitTutorial>()!;
        Assert.True(belly.Ended);

        // Strokes after the end (still held, or a new press on the spot) start nothing more.
        t.Run.StepSeconds(0.5f);
        t.Run.Input.Release();
        t.Run.Step();
        t.Flow.StartLoading();
        t.Run.Step();
        Assert.Same(load, LevelUp.instance.async);
        Assert.Same(load, t.Engine.Scenes.PendingLoad);
        Assert.True(t.Flow.levelUp!.ActiveSelf);
    }

    /// <summary>
    /// Every held frame adds a source that keeps rising on its own period, so the fill speeds up
    /// the longer the stroke lasts.
    /// </summary>
    [Fact]
    public void A_long_stroke_fills_ever_faster_without_piling_up_routines()
    {
        using var t = new TutorialRun();
        t.PastGreeting().PastBath().PastMeal().PastSleep();
        t.Click(t.Flow.livingButton);
        var level = t.Flow.level!;
        // Just above the lamp's edge, whose routine still runs, and far enough below full for 3.5 s of stroking.
        level.FillAmount = 0.981f;
        var start = level.FillAmount;
        t.HoldBelly(2.5f);

        // Each held frame adds a source rising 0.0002 every 2 s: after 2.5 s the 30 sources of the first half
        // second have risen once each. A release before 1.5 s adds nothing.
        Assert.InRange(level.FillAmount - start, 0.0054f, 0.0062f);
        // Happiness: sources every 1.5 s, so the first second's 60 have risen once: 0.48 + 0.012.
        Assert.Equal("49 %", t.Flow.playPercentage!.Value);
        t.Run.StepSeconds(1f);
        // After 3.5 s the sources of the first 1.5 s have risen once: 90 times 0.0002 is 0.018.
        // That makes 0.999, still short of the full bar that would end the petting.
        Assert.InRange(level.FillAmount - start, 0.0172f, 0.0184f);
        t.Run.Input.Release();
        var released = level.FillAmount;
        t.Run.StepSeconds(3f);
        // Exact equality: after the release no source may rise again.
        Assert.Equal(released, level.FillAmount);
    }

    /// <summary>
    /// The step number is cumulative: 3 means the bath, the meal and the sleep are done. Zero is
    /// just after the greeting, when the skip button is first shown.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_skip_reaches_the_home_from_any_step_and_writes_neither_coins_nor_level(int step)
    {
        using var t = new TutorialRun();
        t.PastGreeting();
        if (step >= 1) t.PastBath();
        if (step >= 2) t.PastMeal();
        if (step >= 3) t.PastSleep();
        if (step >= 4) t.Click(t.Flow.livingButton);
        if (step >= 5)
        {
            // The level-up holds the home's load: a skip now must still leave.
            t.Flow.level!.FillAmount = 1f;
            t.HoldBelly(0.1f);
            Assert.True(t.Flow.levelUp!.ActiveSelf);
        }
        Assert.True(t.Flow.skipButton!.ActiveSelf);
        t.Click(t.Flow.skipButton);
        // Read right after the click, where -1 means that nothing was stored. Step 5 is checked
        // only once the home is reached.
        if (step < 5) Assert.Equal((-1, -1), (t.CoinsStored, t.LevelStored));
        t.StepUntil(HomeScene.Name);
        // The home then shows a newcomer's coins and level 1, so even a skip from the level-up
        // panel does not grant level 2.
        Assert.Equal((CoinAndGems.FirstStartCoins, 1), (t.CoinsStored, t.LevelStored));
    }
}
