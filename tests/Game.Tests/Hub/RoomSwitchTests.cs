/*
 * Calls the room switches of the home's hub directly and checks what each leaves behind: the
 * active room, the saved room, the pet's colliders, place and animator, the ads asked for and the
 * sleep controls. Most results are read straight after the call with no step between, so a switch
 * must do its work at once. Levels and other statics are set after the boot, which shows that a
 * switch reads them afresh.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Tests.Hub;

public class RoomSwitchTests
{
    /// <summary>
    /// Colliders are written as one digit each, 1 for active, so "1110" is head, stomach and feet
    /// on and eat off. A new row needs a matching case in the Switch helper.
    /// </summary>
    public static TheoryData<string, string, int, string, string, string> Switches => new()
    {
        // switch, active root, stored room, colliders head/stomach/feet/eat, interstitial, the room layer shown
        { "kitchen", "KitchenRoom", 2, "1000", "Kitchen", "KitchenRoomCanvas" },
        { "wc", "WcRoom", 3, "1110", "Wc", "WcRoomCanvas" },
        { "bedroom", "BedRoom", 4, "1000", "BedRoom", "BedRoomCanvas" },
        { "living", "LivingRoom", 1, "1110", "LivingRoom", "LivingRoomCanvas" },
        // From the WC, with the head collider switched off there first: the shower view leaves the head alone,
        // keeps the WC as the stored room and shows no room layer.
        { "shower", "ShowerRoom", 3, "0000", "Wc", "" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_stores_its_room_sets_the_colliders_and_asks_for_its_interstitial(
        string to, string root, int saveRoom, string colliders, string tag, string layer)
    {
        using var home = new HomeRun().Boot();
        var pet = home.Pet;
        // Turned on beforehand because each row expects it off: the last 0 then proves that the
        // switch did it.
        pet.eatCollider!.SetActive(true);

        Switch(home, to);

        Assert.Equal(root, home.ActiveRoom);
        // The room is kept twice, in the preferences and on the pet, and the two must agree.
        Assert.Equal(saveRoom, home.Prefs.GetInt(SwitchingRoom.SaveRoomKey));
        Assert.Equal(saveRoom, pet.loadRoom);
        Assert.Equal(colliders, string.Concat(new[] { pet.headCollider, pet.stomachCollider, pet.footColliderLeft, pet.eatCollider }.Select(c => c!.ActiveSelf ? '1' : '0')));
        // The table has one digit for both feet, taken from the left one, so the right is held
        // equal to it.
        Assert.Equal(pet.footColliderLeft!.ActiveSelf, pet.footColliderRight!.ActiveSelf);
        // Only the last request counts, since the living and shower cases pass through another
        // room that asks for its own.
        Assert.Equal(tag, home.Interstitials.Last());
        var hub = home.Hub;
        Assert.Equal(layer, string.Join(",", new[] { hub.livingRoomCanvas, hub.kitchenROomCanvas, hub.wcRoomCanvas, hub.bedRoomCanvas }.Where(c => c!.ActiveSelf).Select(c => c!.Name)));
        Assert.Equal(to == "bedroom", hub.sleepToggle!.ActiveSelf);
    }

    [Fact]
    public void Only_the_living_room_shows_the_banner()
    {
        using var home = new HomeRun().Boot();
        int Banners() => home.Run.Activity.Calls.Count(c => c.Method == "ShowBanner");
        // Counts the calls made to the activity, not what is on screen. The boot into the living
        // room has already made one.
        Assert.Equal(1, Banners());

        home.Hub.GoToKitchen();
        home.Hub.GoToWc();
        home.Hub.GoToBedROom();
        Assert.Equal(1, Banners());
        home.Hub.GoToLivingRoom();
        Assert.Equal(2, Banners());
    }

    [Theory]
    [InlineData(5, "Small")]
    [InlineData(6, "Medium")]
    [InlineData(14, "Medium")]
    [InlineData(15, "Big")]
    public void The_level_band_places_the_pet_and_the_ad_anchor_and_plays_the_size_state(int level, string state)
    {
        using var home = new HomeRun().Boot();
        var levels = LevelUpManager.instance!;
        levels.levelnum = level;
        var hub = home.Hub;
        // Bands count from 1, the arrays below from 0: level 5 gives index 0 (small), 6 and 14
        // give 1, and 15 gives 2.
        var band = SizeBand.Of(level) - 1;
        (Action Switch, System.Numerics.Vector3[] Positions, System.Numerics.Vector2[] Anchors)[] rooms =
        [
            (hub.GoToLivingRoom, [hub.NormalPositionSmall, hub.NormalPositionMedium, hub.NormalPositionBig], [levels.living1, levels.living2, levels.living3]),
            (hub.GoToKitchen, [hub.kitchenPositionSmall, hub.kitchenPositionmedium, hub.kitchenPositionBig], [levels.kitchen1, levels.kitchen2, levels.kitchen3]),
            (hub.GoToWc, [hub.wcPositionSmall, hub.wcPositionMedium, hub.wcPositionBig], [levels.wc1, levels.wc2, levels.wc3]),
        ];
        foreach (var (switchRoom, positions, anchors) in rooms)
        {
            switchRoom();
            Assert.Equal(state, home.Pet.anim!.GetCurrentAnimatorStateInfo(SizeBand.AnimatorLayer).Name);
            Assert.Equal(positions[band], home.Pet._character!.Transform.Position);
            Assert.Equal(anchors[band], levels.nativeLiving!.AnchoredPosition);
        }
    }

    [Theory]
    [InlineData("wc")]
    [InlineData("kitchen")]
    [InlineData("living")]
    public void Leaving_the_bedroom_keeps_the_size_state_through_the_controller_swap(string to)
    {
        using var home = new HomeRun().Boot();
        // Level 8 lies in the medium band, which runs from 6 to 14.
        LevelUpManager.instance!.levelnum = 8;
        home.Hub.GoToBedROom();
        Assert.Same(home.Hub.bedRoomanim, home.Pet.anim!.RuntimeAnimatorController);

        if (to == "wc") home.Hub.GoToWc();
        else if (to == "kitchen") home.Hub.GoToKitchen();
        else home.Hub.GoToLivingRoom();

        var anim = home.Pet.anim;
        // The bedroom has its own controller, and a swap restarts the layers in their defaults.
        // Leaving must therefore put the normal one back and also set the size and idle states on
        // it.
        Assert.Same(home.Hub.normal, anim.RuntimeAnimatorController);
        Assert.Equal("Medium", anim.GetCurrentAnimatorStateInfo(SizeBand.AnimatorLayer).Name);
        Assert.Equal(SwitchingRoom.IddleState, anim.GetCurrentAnimatorStateInfo(0).Name);
        // A complaint here would mean that a state was asked of a controller that lacks it, for
        // instance by playing it before the swap.
        Assert.DoesNotContain(home.Run.Log.History(), e => e.Message.Contains("has no such state", StringComparison.Ordinal));
    }

    [Fact]
    public void A_switch_between_rooms_of_the_home_controller_keeps_the_animator_running()
    {
        using var home = new HomeRun().Boot();
        var anim = home.Pet.anim!;
        // Serves as a marker on layer 1: assigning the controller again, even the same one, would
        // restart the layer and lose it.
        anim.Play("slusa", 1);

        home.Hub.GoToKitchen();
        home.Hub.GoToWc();

        Assert.Equal("slusa", anim.GetCurrentAnimatorStateInfo(1).Name);
    }

    [Theory]
    [InlineData("kitchen", true)]
    [InlineData("wc", true)]
    [InlineData("living", true)]
    [InlineData("bedroom", false)]
    public void A_switch_away_from_the_bedroom_wakes_a_sleeping_pet(string to, bool wakes)
    {
        using var home = new HomeRun();
        // Written before the boot, so that the home starts with the pet already asleep.
        home.Prefs.SetInt("sleepingNow", 1);
        home.Boot();
        var sleep = SleepControl.instance!;
        sleep.blackPanel!.SetActive(true);

        Switch(home, to);

        // Waking clears the flag and its saved copy, turns the lamp on and takes the black panel
        // away. Going to the bedroom leaves all four as they were.
        Assert.Equal(wakes ? 0 : 1, sleep._isSleep);
        Assert.Equal(wakes ? 0 : 1, home.Prefs.GetInt("sleepingNow"));
        Assert.Equal(wakes, sleep.lampButton!.IsOn);
        Assert.Equal(!wakes, sleep.blackPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0.2f, false, true)]
    [InlineData(0.2f, true, true)]
    [InlineData(0.25f, false, false)]   // at the threshold the button keeps its state
    public void A_tired_pet_is_offered_the_sleep_potion_in_the_living_room(float sleepLevel, bool videoReady, bool shown)
    {
        using var home = new HomeRun().Boot();
        // Set right before the switch with no step between, so a meter tick cannot push 0.25 below
        // the threshold.
        S_SleepManager.currentSleepLevel = sleepLevel;
        adsOrvel.IMA_rewardVideo = videoReady;

        home.Hub.GoToLivingRoom();

        var hub = home.Hub;
        Assert.Equal(shown, hub.sleepButton!.ActiveSelf);
        // Just one of the two pictures shows: the ad when a video is ready, the coins otherwise.
        if (shown) Assert.Equal((videoReady, !videoReady), (hub.sleepAdSprite!.ActiveSelf, hub.sleepCoinsSprite!.ActiveSelf));
        hub.GoToKitchen();
        Assert.False(hub.sleepButton.ActiveSelf);
    }

    /// <summary>
    /// An unknown name matches no case and leaves the home where it is.
    /// </summary>
    internal static void Switch(HomeRun home, string to)
    {
        var hub = home.Hub;
        switch (to)
        {
            case "kitchen": hub.GoToKitchen(); break;
            case "wc": hub.GoToWc(); break;
            case "bedroom": hub.GoToBedROom(); break;
            // The home boots into the living room, so it is left first; otherwise the state after
            // the boot could pass for the result of the switch.
            case "living": hub.GoToKitchen(); hub.GoToLivingRoom(); break;
            case "shower":
                hub.GoToWc();
                // Must follow GoToWc, which turns the head collider on. A 0 in the result then
                // shows that the shower view did not touch it.
                home.Pet.headCollider!.SetActive(false);
                hub.gotoShower();
                break;
        }
    }
}
