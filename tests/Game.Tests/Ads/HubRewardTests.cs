/*
 * Checks how the home hub reacts to reward tags, how a game-over panel counts its showings until
 * it asks for an interstitial, and when the watch button appears. The hub tests boot a whole home
 * and hand tags directly to its bridge. The counter and button tests build a bare run instead, so
 * they reset the game's statics themselves before creating it. Outcomes are read from object
 * activity, the calls recorded by the scripted activity and the stored preferences.
 */
using Vorna.Game.Core;
using Vorna.Game.Tests.Hub;
using Vorna.Platform;
using Vorna.Platform.Testing;

namespace Vorna.Game.Tests.Ads;

public class HubRewardTests
{
    /// <summary>
    /// Calls the bridge's handler directly instead of queueing an answer through the activity, then
    /// steps one frame so that work left for the frame is done before the asserts. The home must be
    /// booted first, since the bridge instance has to exist.
    /// </summary>
    private static void Watched(HomeRun home, string tag)
    {
        adsOrvel.Instance!.IzAS_OdgledaoVideo(tag);
        home.Run.Step();
    }

    [Fact]
    public void The_gift_video_opens_the_wheel_and_any_unrouted_tag_closes_it_again()
    {
        using var home = new HomeRun().Boot();
        home.Hub.giftPanel!.SetActive(true);

        Watched(home, "Rulet");
        Assert.False(home.Hub.giftPanel.ActiveSelf);
        Assert.True(home.Hub.ruletPanel!.ActiveSelf);
        Assert.False(home.Pet._character!.ActiveSelf);

        // The archer's video earns nothing, not even the hub's default.
        Watched(home, "GameOverArrowVideo");
        Assert.True(home.Hub.ruletPanel.ActiveSelf);

        // "smaller" stands for any tag without a route of its own: it falls to the hub's default,
        // which closes the wheel and brings the pet back.
        Watched(home, "smaller");
        Assert.False(home.Hub.ruletPanel.ActiveSelf);
        Assert.True(home.Pet._character.ActiveSelf);
    }

    [Fact]
    public void The_sleep_potion_fills_sleep_and_hides_its_offer()
    {
        using var home = new HomeRun().Boot();
        // The level starts low and the offer is shown by hand, with the pet hidden, so that each
        // assert below can only pass if the reward changed that state.
        S_SleepManager.currentSleepLevel = 0.1f;
        home.Hub.sleepButton!.SetActive(true);
        home.Hub.sleepPanel!.SetActive(true);
        home.Pet._character!.SetActive(false);

        Watched(home, "SleepPotion");

        Assert.Equal(1f, S_SleepManager.currentSleepLevel);
        Assert.False(home.Hub.sleepButton.ActiveSelf);
        Assert.False(home.Hub.sleepPanel.ActiveSelf);
        Assert.True(home.Pet._character.ActiveSelf);
        Assert.Equal("potion", home.Pet.anim!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Empty(home.Errors);
    }
}

public class GameOverCounterTests
{
    /// <summary>
    /// The first column names the counter's flag field, which is set by reflection. The number is
    /// the period in showings, and 0 marks a game that never asks and never stores a count.
    /// </summary>
    [Theory]
    [InlineData("clocks", brojiReklame.ClocksKey, 4, "GameOverX4_Clocks")]
    [InlineData("circles", brojiReklame.CirclesKey, 4, "GameOverX4_Circles")]
    [InlineData("xOx", brojiReklame.XoxKey, 5, "GameOverX5_X_OX")]
    [InlineData("bubbles", brojiReklame.BubblesKey, 0, null)]
    public void A_game_over_panel_asks_for_an_interstitial_on_every_nth_showing(string game, string key, int every, string? placement)
    {
        GameRun.ResetStatics();
        using var run = new HeadlessRun();
        GameObject panel = null!;
        run.BootWith(_ =>
        {
            panel = new GameObject("GameOverPanel");
            var counter = panel.AddComponent<brojiReklame>();
            typeof(brojiReklame).GetField(game)!.SetValue(counter, true);
            // Hiding the panel before the boot ends keeps the boot from counting as a showing, so
            // the loop's first activation is number 1.
            panel.SetActive(false);
        });
        run.Step();

        var asked = new List<int>();
        for (var showing = 1; showing <= 10; showing++)
        {
            // Comparing the call count before and after one showing ties a request to that very
            // showing: a period of 4 must give 4 and 8, a period of 5 must give 5 and 10.
            var before = run.Activity.Calls.Count(c => c.Method == "Darerod_Reklame");
            panel.SetActive(true);
            panel.SetActive(false);
            if (run.Activity.Calls.Count(c => c.Method == "Darerod_Reklame") > before) asked.Add(showing);
        }

        Assert.Equal(every == 0 ? [] : Enumerable.Range(1, 10).Where(n => n % every == 0), asked);
        Assert.All(run.Activity.Calls.Where(c => c.Method == "Darerod_Reklame"), c => Assert.Equal(placement, c.Argument));
        // The stored count starts again at each request: after ten showings it is 2 for a period
        // of 4 and 0 for a period of 5. Here -1 means the key was never written.
        Assert.Equal(every == 0 ? -1 : 10 % every, run.Prefs.HasKey(key) ? run.Prefs.GetInt(key, 0) : -1);
    }

    [Fact]
    public void The_first_set_flag_picks_the_game()
    {
        GameRun.ResetStatics();
        using var run = new HeadlessRun();
        // With 3 already stored, the showing during the boot is the fourth, so the request comes
        // without any further activation.
        run.Prefs.SetInt(brojiReklame.ClocksKey, 3);
        run.BootWith(_ =>
        {
            var counter = new GameObject("GameOverPanel").AddComponent<brojiReklame>();
            counter.xOx = counter.clocks = true;
        });

        Assert.Equal(["GameOverX4_Clocks"], run.Activity.Calls.Where(c => c.Method == "Darerod_Reklame").Select(c => c.Argument));
        Assert.False(run.Prefs.HasKey(brojiReklame.XoxKey));
    }

    [Fact]
    public void The_watch_button_follows_readiness_only_when_enabled()
    {
        GameRun.ResetStatics();
        using var run = new HeadlessRun();
        GameObject holder = null!, button = null!;
        run.BootWith(_ =>
        {
            holder = new GameObject("Offer");
            button = new GameObject("Watch");
            button.Transform.SetParent(holder.Transform);
            holder.AddComponent<DugmeVideo>().Dugme = button;
        });
        run.Step();
        Assert.False(button.ActiveSelf);

        // The flag changes while the holder stays enabled, and a whole frame passes without
        // effect: the button is not polled. Only the off-and-on below makes the component read the
        // flag again.
        adsOrvel.IMA_rewardVideo = true;
        run.Step();
        Assert.False(button.ActiveSelf);

        holder.SetActive(false);
        holder.SetActive(true);
        Assert.True(button.ActiveSelf);
    }
}
