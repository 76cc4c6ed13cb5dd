/*
 * Checks how the hub's panels open, close and pay, by pressing Escape or calling the hub's methods
 * on a booted home. Most panels hide the pet while open, so the tests check the pet's visibility
 * along with the panel's. Coins, meters and the already-paid state of the social rewards live in
 * the preference store, which lets tests prepare them before an action or carry them into a second
 * run. Closing a reward panel and its gem effect takes time, so those tests step seconds rather
 * than single frames.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Input;
using Vorna.Platform.Storage;

namespace Vorna.Game.Tests.Hub;

/// <summary>The hub's panels: the back key's order, the quit panel, the social rewards, the potion and the level-up close.</summary>
public class HubPanelTests
{
    /// <summary>
    /// Turns the short names in the test rows into the hub's panels. An unknown name throws, so a
    /// mistyped row fails instead of testing nothing.
    /// </summary>
    private static GameObject Panel(SwitchingRoom hub, string name) => name switch
    {
        "wheel" => hub.ruletPanel!,
        "like" => hub.likeObject!,
        "share" => hub.sharePanel!,
        "daily" => hub.dayChallenge!,
        "settings" => hub.settingsPanel!,
        "gift" => hub.giftPanel!,
        "levelUp" => hub.levelUp!,
        "quit" => hub.quitPanel!,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The rows chain the order by overlapping: wheel before like, like before daily, daily before
    /// settings, settings before gift, gift before levelUp; share is tried only alone. A null in
    /// the last column leaves the pet's visibility unchecked.
    /// </summary>
    [Theory]
    [InlineData("wheel,like", "wheel", true)]
    [InlineData("like,daily", "like", null)]
    [InlineData("share", "share", false)]
    [InlineData("daily,settings", "daily", true)]
    [InlineData("settings,gift,levelUp", "settings", true)]
    [InlineData("gift,levelUp", "gift", true)]
    [InlineData("levelUp", "levelUp", true)]
    public void The_back_key_closes_only_the_first_open_panel(string open, string closes, bool? characterShown)
    {
        using var home = new HomeRun().Boot();
        // The pet starts hidden, so finding it shown later proves that closing the panel brought
        // it back.
        home.Pet._character!.SetActive(false);
        var panels = open.Split(',').Select(n => Panel(home.Hub, n)).ToList();
        foreach (var panel in panels) panel.SetActive(true);

        home.Run.PressKey(Key.Escape);
        // The like panel goes after its check mark shows.
        home.Run.StepSeconds(1.6f);

        // Only the first name of the row may have closed; each later panel must still be open
        // after the same key press.
        foreach (var (name, panel) in open.Split(',').Zip(panels))
            Assert.Equal(name != closes, panel.ActiveSelf);
        // The press was spent on a panel, so it must not also bring up the quit question.
        Assert.False(home.Hub.quitPanel!.ActiveSelf);
        if (characterShown is { } shown) Assert.Equal(shown, home.Pet._character.ActiveSelf);
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void With_nothing_open_the_back_key_opens_the_quit_panel_and_keeps_it_open()
    {
        using var home = new HomeRun().Boot();
        home.Run.PressKey(Key.Escape);
        Assert.True(home.Hub.quitPanel!.ActiveSelf);
        Assert.False(home.Pet._character!.ActiveSelf);

        // A second press neither closes the panel nor quits; the way back is CloseQuit, which also
        // shows the pet again.
        home.Run.PressKey(Key.Escape);
        Assert.True(home.Hub.quitPanel.ActiveSelf);
        Assert.False(home.Engine.HasQuit);

        home.Hub.CloseQuit();
        Assert.False(home.Hub.quitPanel.ActiveSelf);
        Assert.True(home.Pet._character.ActiveSelf);
    }

    [Fact]
    public void Leaving_through_the_quit_panel_saves_the_home_to_the_file()
    {
        // A real file is used because the test is about what reaches the disk, which an in-memory
        // store could not show.
        var dir = Directory.CreateTempSubdirectory("vorna-quit");
        try
        {
            var path = Path.Combine(dir.FullName, "prefs.db");
            var store = PreferenceStore.Open(path, new Logger());
            using (var home = new HomeRun(new HomeRunOptions { Prefs = store }).Boot())
            {
                S_HungerManager.currentHungerLevel = 0.37f;
                home.Run.PressKey(Key.Escape);
                home.Hub.QuitApp();
                home.Run.Step();
                Assert.True(home.Engine.HasQuit);
            }
            // The run ends first, then the store is closed, and only then is the file opened
            // again, so the value can come from nowhere but the file.
            store.Dispose();
            using var reread = PreferenceStore.Open(path, new Logger());
            // Three decimals leave room for the small drift of the meter during the frames before
            // quitting.
            Assert.Equal(0.37f, reread.GetFloat("lastHungerLevel", 0f), 3);
        }
        finally
        {
            // Runs even when a check fails. The reread store is disposed on leaving the try block,
            // so its file is closed before the folder goes.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Like_and_share_pay_once_each_even_pressed_twice_in_a_frame_and_after_a_restart()
    {
        using var home = new HomeRun().Boot();
        // Starting in the kitchen makes the later "LivingRoom" check prove that the rewards move
        // the player there.
        home.Hub.GoToKitchen();
        home.Run.Step();
        var start = home.Wallet.coins;

        home.Hub.Share();
        home.Hub.Share();
        home.Hub.Like();
        home.Hub.Like();
        home.Run.Step();

        // Four presses pay two rewards, one for each kind.
        Assert.Equal(start + 2 * SwitchingRoom.SocialReward, home.Wallet.coins);
        Assert.Equal("LivingRoom", home.ActiveRoom);
        Assert.True(home.Hub.likeObject!.ActiveSelf);
        // Both presses of Share still reach the platform, although only the first is paid.
        Assert.Equal(2, home.Run.Activity.Calls.Count(c => c.Method == "Share"));

        // The new run shares only the preference store, so the paid state must have been saved
        // there.
        using var again = home.Reopen(TimeSpan.FromMinutes(5));
        var before = again.Wallet.coins;
        again.Hub.Like();
        again.Hub.Share();
        again.Run.Step();
        Assert.Equal(before, again.Wallet.coins);
        Assert.False(again.Hub.likeObject!.ActiveSelf);
        Assert.False(again.Hub.sharePanel!.ActiveSelf);
    }

    [Fact]
    public void The_gem_effect_of_a_closed_reward_panel_hides_again()
    {
        using var home = new HomeRun().Boot();
        home.Hub.Like();
        home.Hub.CloseLike();
        // Covers the delay in which the check mark shows before the panel closes.
        home.Run.StepSeconds(1.6f);
        Assert.False(home.Hub.likeObject!.ActiveSelf);
        Assert.True(home.Pet._character!.ActiveSelf);
        // At 1.6 + 0.6 = 2.2 s after closing the gem effect is visible, and by 2.2 + 3.3 = 5.5 s
        // it must have hidden itself.
        home.Run.StepSeconds(0.6f);
        Assert.True(home.Hub.gemEffGO!.ActiveSelf);
        home.Run.StepSeconds(3.3f);
        Assert.False(home.Hub.gemEffGO.ActiveSelf);
        Assert.Empty(home.Problems);
    }

    /// <summary>
    /// 70 is exactly enough and leaves 0, while 69 is one short and changes nothing. The bedroom
    /// row pays as well (200 - 70 = 130) but plays no particles.
    /// </summary>
    [Theory]
    [InlineData(70, "LivingRoom", true, true)]
    [InlineData(69, "LivingRoom", false, false)]
    [InlineData(200, "BedRoom", true, false)]
    public void The_coin_potion_costs_seventy(int coins, string room, bool paid, bool particles)
    {
        using var home = new HomeRun().Boot();
        if (room == "BedRoom") home.Hub.GoToBedROom();
        home.Run.Step();
        // The wallet keeps its own count, so the stored coins take effect only once LoadCoin has
        // read them.
        home.Prefs.SetInt(CoinAndGems.CoinKey, coins);
        home.Wallet.LoadCoin();
        S_SleepManager.currentSleepLevel = 0.1f;
        adsOrvel.IMA_rewardVideo = false;
        home.Hub.sleepButton!.SetActive(true);
        // The sprites select the kind of potion: with the coin one shown, OpenPotionPanel buys at
        // once and the panel stays closed.
        home.Hub.sleepAdSprite!.SetActive(false);
        home.Hub.sleepCoinsSprite!.SetActive(true);

        home.Hub.OpenPotionPanel();

        Assert.Equal(paid ? coins - SwitchingRoom.SleepPotionPrice : coins, home.Wallet.coins);
        Assert.Equal(paid ? 1f : 0.1f, S_SleepManager.currentSleepLevel);
        Assert.Equal(!paid, home.Hub.sleepButton.ActiveSelf);
        Assert.Equal(particles, Effect.instance!.sleepPotionEffect!.IsPlaying);
        Assert.False(home.Hub.sleepPanel!.ActiveSelf);
    }

    [Fact]
    public void The_video_potion_opens_its_panel_and_asks_for_the_sleep_video()
    {
        using var home = new HomeRun().Boot();
        // With the video sprite active, the same OpenPotionPanel call opens the panel and hides
        // the pet instead of taking coins.
        home.Hub.sleepAdSprite!.SetActive(true);
        home.Hub.OpenPotionPanel();
        Assert.True(home.Hub.sleepPanel!.ActiveSelf);
        Assert.False(home.Pet._character!.ActiveSelf);
        home.Hub.sleepPotion();
        Assert.Contains(home.Run.Activity.Calls, c => c.Argument == SwitchingRoom.SleepPotionTag);
    }

    [Theory]
    [InlineData("WcButton", "Wc")]
    [InlineData("PlayButton", "Living")]
    public void Closing_the_level_up_places_the_pet_as_its_own_room_does(string button, string room)
    {
        using var home = new HomeRun().Boot();
        home.TapRoomButton(button);
        home.Run.Step();
        // Read before the level-up opens, from the placement that belongs to the room just
        // entered.
        var expected = room == "Wc" ? home.Hub.wcPositionSmall : home.Hub.NormalPositionSmall;
        home.Hub.OpenLevelUp();
        Assert.True(home.Hub.levelUp!.ActiveSelf);
        Assert.False(home.Pet._character!.ActiveSelf);

        home.Hub.CloseLevelUp();

        Assert.False(home.Hub.levelUp.ActiveSelf);
        Assert.True(home.Pet._character.ActiveSelf);
        Assert.Equal(expected, home.Pet._character.Transform.Position);
        // Rules out the kitchen's placement, so the first check cannot pass merely because the two
        // positions are equal.
        Assert.NotEqual(home.Hub.kitchenPositionSmall, home.Pet._character.Transform.Position);
    }

    [Fact]
    public void A_level_up_in_the_toilet_only_hides_the_ads()
    {
        using var home = new HomeRun().Boot();
        // This flag is what holds the panel back. Being in the WC room is not enough, as the
        // WcButton case above still gets its level-up panel.
        home.Buttons._inToilet = true;
        home.Hub.OpenLevelUp();
        Assert.False(home.Hub.levelUp!.ActiveSelf);
        Assert.True(home.Pet._character!.ActiveSelf);
    }
}
