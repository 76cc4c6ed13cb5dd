/*
 * Checks what the home scene builds from the stored preferences when it starts, and what it writes
 * back when it is left. Tests create a HomeRun, write preferences, and only then call Boot, since
 * the room, sleep state, food stock and pet size are read during the start. Without stored values
 * the home must fall back to its first-start defaults. The last test goes the other way and reads
 * the preferences after another scene has been loaded.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.Hub;

public class HubStartTests
{
    [Fact]
    public void First_start_ever_opens_the_living_room_with_fifty_coins_and_the_initial_meters()
    {
        using var home = new HomeRun().Boot();
        // The expected meters come from the same content the game loads, so retuning the stats
        // does not break the test.
        var tuning = CoreContent.LoadStats(ContentStore.BesideProgram());

        Assert.Equal("LivingRoom", home.ActiveRoom);
        Assert.Equal(1, home.Prefs.GetInt(SwitchingRoom.SaveRoomKey));
        Assert.Equal(1, home.Pet.loadRoom);
        Assert.Equal(50, home.Prefs.GetInt(CoinAndGems.CoinKey));
        Assert.Equal("50", home.Engine.Find("HomeCanvas/MainUi/Coins/CoinText")!.GetComponent<Vorna.Platform.UI.Text>()!.Value);
        // Both lists run happiness, hunger, WC, sleep and must stay in step, as they are compared
        // by position.
        Assert.Equal(
            [tuning.PlayInitialValue, tuning.EatInitialValue, tuning.InitialWcValue, tuning.InitialSleepValue],
            new[] { "PlayButton", "EatButton", "WcButton", "SleepButton" }.Select(b => home.Fill(b).FillAmount));
        Assert.True(home.Prefs.HasKey(S_TimeManager.LastStartKey));
        Assert.Equal(1, home.Prefs.GetInt("firstPlay"));
        Assert.Equal(1, home.Prefs.GetInt("turnOffAge"));
        // Sound on, both notification toggles on, every face unpainted.
        Assert.True(home.Hub.volumeToggle!.IsOn);
        Assert.True(home.Hub.mix!.GetFloat(SwitchingRoom.VolumeParameter, out var volume) && volume == SwitchingRoom.SoundOn);
        Assert.True(home.Hub.pushNotif!.IsOn && home.Hub.floatnotif!.IsOn);
        Assert.All(new[] { home.Hub.levooko, home.Hub.desnooko, home.Hub.desniobraz, home.Hub.leviobraz, home.Hub.usta, home.Hub.desnatrepka, home.Hub.levatrepka },
            m => Assert.Equal(Color.clear, m!.Color));
        Assert.Equal(["LivingRoom"], home.Interstitials);
        Assert.Empty(home.Errors);
    }

    [Theory]
    [InlineData(1, "LivingRoom", 1)]
    [InlineData(2, "KitchenRoom", 2)]
    [InlineData(3, "WcRoom", 3)]
    [InlineData(4, "BedRoom", 4)]
    [InlineData(5, "LivingRoom", 1)]   // the wardrobe reopens the living room
    [InlineData(7, "LivingRoom", 7)]   // no such room: no switch, the scene's own room stays
    public void The_stored_room_opens(int saveRoom, string room, int loadRoom)
    {
        using var home = new HomeRun();
        home.Prefs.SetInt(SwitchingRoom.SaveRoomKey, saveRoom);
        // Stored in every row, but only the kitchen row may load it; the others must still show 0
        // below.
        home.Prefs.SetInt(FoodStock.Key(0, 0), 3);
        home.Boot();

        Assert.Equal(room, home.ActiveRoom);
        Assert.Equal(loadRoom, home.Pet.loadRoom);
        // The kitchen opens with the stored food stock.
        Assert.Equal(saveRoom == 2 ? 3 : 0, home.Pet.FoodElements[0].foodOneElements[0].numbersavedFood);
    }

    [Theory]
    [InlineData(1, "PlayButton")]
    [InlineData(2, "EatButton")]
    [InlineData(3, "WcButton")]
    [InlineData(4, "SleepButton")]
    public void A_restart_into_a_room_looks_like_arriving_there_with_the_banner_up_and_its_button_highlighted(int saveRoom, string button)
    {
        using var home = new HomeRun();
        home.Prefs.SetInt(SwitchingRoom.SaveRoomKey, saveRoom);
        home.Boot();

        // One call exactly: restoring the room must neither leave the banner out nor ask for it
        // twice.
        Assert.Equal(1, home.Run.Activity.Calls.Count(c => c.Method == "ShowBanner"));
        // The marks and the button names below are paired by index, so their order must match.
        // Comparing the whole list of lit names also catches a second highlighted button.
        var marks = new[] { home.Buttons.playButton, home.Buttons.eatButton, home.Buttons.wcButton, home.Buttons.sleepButton };
        var lit = new[] { "PlayButton", "EatButton", "WcButton", "SleepButton" }.Where((_, i) => marks[i]!.ActiveSelf);
        Assert.Equal([button], lit);
    }

    [Fact]
    public void A_pet_stored_asleep_wakes_up_lying_in_bed_without_lying_down_again()
    {
        using var home = new HomeRun();
        home.Prefs.SetInt("sleepingNow", 1);
        home.Boot();

        Assert.Equal("sleeping", home.Pet.anim!.GetCurrentAnimatorStateInfo(0).Name);
        // Thirty more frames would reveal a lie-down animation starting after the first frame.
        home.Run.Step(30);
        Assert.Equal("sleeping", home.Pet.anim.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(home.Engine.Find("HomeCanvas/BedRoomCanvas/BlackPanel/Zzz")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_pet_stored_asleep_opens_the_bedroom_asking_for_its_interstitial_twice()
    {
        using var home = new HomeRun();
        home.Prefs.SetInt("sleepingNow", 1);
        // The stored living room conflicts with the sleep flag on purpose. The flag must win and
        // the saved room become 4, the bedroom.
        home.Prefs.SetInt(SwitchingRoom.SaveRoomKey, 1);
        home.Boot();

        Assert.Equal("BedRoom", home.ActiveRoom);
        Assert.Equal(4, home.Prefs.GetInt(SwitchingRoom.SaveRoomKey));
        Assert.Equal(["BedRoom", "BedRoom"], home.Interstitials);
        // A sleeping pet means that the lamp starts switched off.
        Assert.False(home.Engine.Find("HomeCanvas/BedRoomCanvas/LampToggle")!.GetComponent<Vorna.Platform.UI.Toggle>()!.IsOn);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: up to 5 is little, 6 to 20 medium, 21 and above
    /// large.
    /// </summary>
    [Theory]
    [InlineData(5, "little")]
    [InlineData(6, "medium")]
    [InlineData(11, "medium")]
    [InlineData(12, "medium")]   // once left unsized
    [InlineData(20, "medium")]
    [InlineData(21, "large")]
    public void The_stored_level_sizes_the_scale_root(int level, string size)
    {
        using var home = new HomeRun();
        home.Prefs.SetInt(LevelUpManager.LevelKey, level);
        home.Boot();
        var hub = home.Hub;
        var expected = size switch
        {
            "little" => (hub.characterLittle, hub.characterLittleposition),
            "medium" => (hub.characterMedium, hub.characterMediumposition),
            _ => (hub.characterLarge, hub.characterLargeposition),
        };

        var root = home.Pet.vornaScale!.Transform;
        // Scale and position are compared as a pair, since each size has its own offset as well as
        // its own scale.
        Assert.Equal(expected, (root.LocalScale, root.LocalPosition));
        Assert.NotEqual(Vector3.One, root.LocalScale); // differs from the root's built scale, so an unsized band shows
    }

    [Fact]
    public void Leaving_the_home_saves_the_clock_and_the_four_meters_once()
    {
        using var home = new HomeRun().Boot();
        // Stepping first means the home has been running for a while; the levels are then set to
        // four different values, so that a meter saved under another's key is noticed.
        home.Run.StepSeconds(2f);
        (S_SleepManager.currentSleepLevel, S_WCManager.currentWcLevel, S_HungerManager.currentHungerLevel, S_HappinesManager.currentHappinesLevel) = (0.61f, 0.52f, 0.43f, 0.34f);

        home.Engine.Scenes.LoadScene("MiniGame");
        home.Run.Step();
        // The default of -1 lies outside the levels used here, so a key that was never written
        // cannot pass for a saved meter.
        float[] Saved() => [.. new[] { S_SleepManager.Key, S_WCManager.Key, S_HungerManager.Key, S_HappinesManager.Key }.Select(k => home.Prefs.GetFloat(k, -1f))];
        var saved = Saved();

        // Compared with the live levels, not the numbers set above, since the meters may still
        // move in the frame that leaves the scene.
        Assert.Equal([S_SleepManager.currentSleepLevel, S_WCManager.currentWcLevel, S_HungerManager.currentHungerLevel, S_HappinesManager.currentHappinesLevel], saved);
        Assert.True(TimeStamp.TryDecode(home.Prefs.GetString(S_TimeManager.LastStartKey), out var lastStart));
        // AsLocal brings the run's clock into the form the decoded stamp has, so that the two can
        // be compared.
        Assert.Equal(TimeStamp.AsLocal(home.Run.Clock.Now), lastStart);

        // Away from the home nothing saves them again.
        S_HungerManager.currentHungerLevel = 0.05f;
        // Had saving gone on outside the home, the hunger of 0.05 would replace the stored value
        // within these two seconds.
        home.Run.StepSeconds(2f);
        Assert.Equal(saved, Saved());
    }
}
