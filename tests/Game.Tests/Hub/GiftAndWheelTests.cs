/*
 * Exercises the living room's ways to prizes: the gift box, the console that leads to the mini
 * games, and the reward wheel. Every test that needs the room boots a full home and works through
 * home.Hub, while the sector mapping is tested as plain arithmetic. The wheel is reached by
 * opening the gift panel, asking for the wheel and reporting its video as watched; then Spin turns
 * it and Dugme collects the prize. Meter levels are statics, so tests set them to a known 0.2
 * before a prize is granted.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Tests.Hub;

/// <summary>The gift box, the game console, the side menu and the reward wheel they lead to.</summary>
public class GiftAndWheelTests
{
    /// <summary>
    /// Shows the box directly instead of waiting for the hub's timed gift check.
    /// </summary>
    private static GameObject GiftBox(HomeRun home)
    {
        home.Hub.gift!.SetActive(true);
        return home.Hub.gift;
    }

    private static GameObject Console(HomeRun home) => home.Engine.Find("GameConsole")!;

    /// <summary>
    /// A null name means no panel is open, the one case where the tap works. The offer then
    /// replaces both the box and the pet, which is why the last two checks are the opposite of the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("daily", false)]
    [InlineData("settings", false)]
    [InlineData("quit", false)]
    public void The_gift_box_opens_its_offer_only_with_no_panel_over_the_room(string? open, bool opens)
    {
        using var home = new HomeRun().Boot();
        var box = GiftBox(home);
        var panel = open switch { "daily" => home.Hub.dayChallenge, "settings" => home.Hub.settingsPanel, "quit" => home.Hub.quitPanel, _ => null };
        panel?.SetActive(true);

        home.Tap(box);

        Assert.Equal(opens, home.Hub.giftPanel!.ActiveSelf);
        Assert.Equal(!opens, box.ActiveSelf);
        Assert.Equal(!opens, home.Pet._character!.ActiveSelf);
    }

    [Fact]
    public void The_console_waits_for_the_side_menu_to_close_then_opens_the_games()
    {
        using var home = new HomeRun().Boot();
        var menu = home.Engine.Find("SideMenu")!.GetComponent<collapse>()!;
        menu.otvorizatvori();
        Assert.True(collapse.otvoreno);
        Assert.True(menu.Crno!.ActiveSelf);

        // The press reaches the console while the menu is open; the tap on the overlay then closes the menu.
        home.Tap(Console(home));
        // The first tap is used up by closing the menu, so the scene must not change yet.
        Assert.Equal("Main", home.Engine.Scenes.ActiveScene.Name);
        Assert.False(collapse.otvoreno);
        Assert.False(menu.Crno.ActiveSelf);
        // An open share panel blocks the console too, even with the menu closed.
        home.Hub.sharePanel!.SetActive(true);
        home.Tap(Console(home));
        Assert.Equal("Main", home.Engine.Scenes.ActiveScene.Name);

        home.Hub.sharePanel.SetActive(false);
        home.Tap(Console(home));
        // The scene change shows only after a frame has run.
        home.Run.Step();
        Assert.Equal("MiniGame", home.Engine.Scenes.ActiveScene.Name);
    }

    private static Rulet OpenWheel(HomeRun home)
    {
        home.Hub.giftPanel!.SetActive(true);
        home.Hub.OpenRulet();
        // Stands for the ad reporting that the wheel's video was watched; the wheel panel opens on
        // this report, after OpenRulet has been called.
        adsOrvel.Instance!.IzAS_OdgledaoVideo(SwitchingRoom.WheelTag);
        home.Run.Step();
        Assert.True(home.Hub.ruletPanel!.ActiveSelf);
        return home.Hub.ruletPanel.GetComponentInChildren<Rulet>()!;
    }

    [Fact]
    public void A_watched_gift_video_spins_the_wheel_which_stops_and_pays_the_sector_under_the_pointer_once()
    {
        using var home = new HomeRun().Boot();
        var wheel = OpenWheel(home);
        // With all four meters at 0.2, a meter prize stands out as a level of exactly 1.
        S_HappinesManager.currentHappinesLevel = S_SleepManager.currentSleepLevel = S_HungerManager.currentHungerLevel = S_WCManager.currentWcLevel = 0.2f;
        var coins = home.Wallet.coins;

        wheel.Spin();
        Assert.False(wheel.SpinButton!.Interactable);
        // The wheel still turns after 3 s, has stopped after 3 + 5 = 8 s, and shows its prize and
        // button by 8 + 2.9 = 10.9 s.
        home.Run.StepSeconds(3f);
        Assert.True(wheel.DirectionZ > 0f);
        home.Run.StepSeconds(5f);
        Assert.Equal(0f, wheel.DirectionZ);
        home.Run.StepSeconds(2.9f);

        var stopped = wheel.StaJeStao;
        Assert.Equal(WheelSectors.UnderPointer(wheel.Angle), stopped);
        // Sectors count from 1 and the prizes array from 0.
        Assert.True(wheel.prizes[stopped - 1]!.ActiveSelf);
        Assert.True(wheel._Button1!.ActiveSelf);
        // The second press must pay nothing, so the coins below rise by one sector's amount only.
        wheel.Dugme();
        wheel.Dugme();

        var sector = WheelSectors.At(stopped);
        Assert.Equal(coins + sector.Coins, home.Wallet.coins);
        // The WC meter can be left out: the one sector that fills it, "Max", fills the other three
        // as well.
        var fullest = Math.Max(Math.Max(S_HappinesManager.currentHappinesLevel, S_SleepManager.currentSleepLevel), S_HungerManager.currentHungerLevel);
        Assert.Equal(sector.Prize != WheelSectors.Prize.Coins, fullest == 1f);
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void A_wheel_closed_by_the_back_key_in_mid_spin_spins_again_at_its_next_opening()
    {
        using var home = new HomeRun().Boot();
        var wheel = OpenWheel(home);
        wheel.Spin();
        home.Run.StepSeconds(1f);
        home.Run.PressKey(Vorna.Platform.Input.Key.Escape);
        Assert.False(home.Hub.ruletPanel!.ActiveSelf);

        OpenWheel(home);
        Assert.True(wheel.SpinButton!.Interactable);
        // Sectors run from 1 to 12, so 0 means that no result is left from the interrupted spin.
        Assert.Equal(0, wheel.StaJeStao);
        wheel.Spin();
        // Longer than the 10.9 s in which a whole spin shows its button.
        home.Run.StepSeconds(11f);
        Assert.True(wheel._Button1!.ActiveSelf);
    }

    /// <summary>
    /// Each of the 12 sectors is 30 degrees wide and centred on a multiple of 30, so sector 1 ends
    /// at 15. Angles wrap: -30 is the same as 330 (330 / 30 + 1 = 12), and 719 is 359, just short
    /// of a full turn and so in sector 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(14.9f, 1)]
    [InlineData(15.1f, 2)]
    [InlineData(330f, 12)]
    [InlineData(-30f, 12)]
    [InlineData(719f, 1)]
    public void The_sector_under_the_pointer_follows_the_wheel_angle(float degrees, int sector) =>
        Assert.Equal(sector, WheelSectors.UnderPointer(degrees));

    /// <summary>
    /// The levels are in the order happiness, sleep, hunger, WC; 0.2 marks a meter the prize must
    /// leave alone.
    /// </summary>
    [Theory]
    [InlineData("Max", 1f, 1f, 1f, 1f)]
    [InlineData("Jedenje", 0.2f, 0.2f, 1f, 0.2f)]
    [InlineData("Spavanje", 0.2f, 1f, 0.2f, 0.2f)]
    [InlineData("NapitakSrecan", 1f, 0.2f, 0.2f, 0.2f)]
    public void Meter_sectors_fill_their_meters(string name, float happy, float sleep, float hunger, float wc)
    {
        using var home = new HomeRun().Boot();
        S_HappinesManager.currentHappinesLevel = S_SleepManager.currentSleepLevel = S_HungerManager.currentHungerLevel = S_WCManager.currentWcLevel = 0.2f;
        WheelSectors.Grant(WheelSectors.IndexOf(name));
        Assert.Equal([happy, sleep, hunger, wc], [S_HappinesManager.currentHappinesLevel, S_SleepManager.currentSleepLevel, S_HungerManager.currentHungerLevel, S_WCManager.currentWcLevel]);
    }
}
