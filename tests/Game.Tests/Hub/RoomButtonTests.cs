/*
 * Drives the home's four room buttons by taps and game time, then reads the active room, the meter
 * labels, their tags, the highlights and the fills. The label tests turn on whether the tapped
 * button belongs to the current room, which is the living room after a boot. Labels, highlights
 * and tags share one order: play, eat, wc, sleep.
 */
using Vorna.Game.Core;

namespace Vorna.Game.Tests.Hub;

public class RoomButtonTests
{
    /// <summary>
    /// Reads the live levels at the moment of the call, so compare it with the labels before a
    /// further tick lowers the meters.
    /// </summary>
    private static string[] Percentages() =>
    [
        NeedMeter.ToPercentText(S_HappinesManager.currentHappinesLevel), NeedMeter.ToPercentText(S_HungerManager.currentHungerLevel),
        NeedMeter.ToPercentText(S_WCManager.currentWcLevel), NeedMeter.ToPercentText(S_SleepManager.currentSleepLevel),
    ];

    /// <summary>
    /// One digit for each button, so "0100" means that only the eat button is highlighted.
    /// </summary>
    private static string Highlights(HomeRun home) =>
        string.Concat(new[] { home.Buttons.playButton, home.Buttons.eatButton, home.Buttons.wcButton, home.Buttons.sleepButton }.Select(h => h!.ActiveSelf ? '1' : '0'));

    [Fact]
    public void The_current_room_button_shows_only_its_own_meter_for_three_seconds()
    {
        using var home = new HomeRun().Boot();

        home.TapRoomButton("PlayButton");

        Assert.Equal("LivingRoom", home.ActiveRoom);
        Assert.Equal([Percentages()[0], "", "", ""], home.Labels);
        Assert.Equal("1000", Highlights(home));
        Assert.Equal("1000", Tags(home));   // a label's tag shows only while it has a value
        // Just past the three seconds, so that the frame on which the label clears has surely run.
        home.Run.StepSeconds(3.1f);
        Assert.Equal(["", "", "", ""], home.Labels);
        Assert.Equal("0000", Tags(home));
    }

    private static string Tags(HomeRun home) =>
        string.Concat(new[] { "PlayButton", "EatButton", "WcButton", "SleepButton" }
            .Select(b => home.Engine.Find($"HomeCanvas/MainUi/RoomButtons/{b}")!.Transform.Find(Vorna.Game.Home.PercentageCall.TagName)!.GameObject.ActiveSelf ? '1' : '0'));

    [Theory]
    [InlineData("EatButton", "KitchenRoom", "0100")]
    [InlineData("WcButton", "WcRoom", "0010")]
    [InlineData("SleepButton", "BedRoom", "0001")]
    public void Another_room_button_switches_rooms_highlights_itself_and_shows_every_meter(string button, string room, string highlights)
    {
        using var home = new HomeRun().Boot();

        home.TapRoomButton(button);

        Assert.Equal(room, home.ActiveRoom);
        Assert.Equal(highlights, Highlights(home));
        Assert.Equal(Percentages(), home.Labels);
        home.Run.StepSeconds(3.1f);
        Assert.Equal(["", "", "", ""], home.Labels);
    }

    [Fact]
    public void Pressing_the_current_room_during_the_overview_leaves_the_other_labels_up()
    {
        using var home = new HomeRun().Boot();
        home.TapRoomButton("EatButton");
        var shown = home.Labels;
        home.Run.StepSeconds(1f);

        home.TapRoomButton("EatButton");
        home.Run.StepSeconds(3.1f);

        // This is 4.1 s after the first press and 3.1 s after the second. Only the kitchen's own
        // label has cleared; the other three still hold the text captured from the first press.
        Assert.Equal([shown[0], "", shown[2], shown[3]], home.Labels);
    }

    [Fact]
    public void A_second_press_keeps_the_label_the_full_three_seconds()
    {
        using var home = new HomeRun().Boot();
        home.TapRoomButton("PlayButton");
        home.Run.StepSeconds(2f);

        home.TapRoomButton("PlayButton");
        home.Run.StepSeconds(2f);

        // The check falls 4 s after the first press, when its three seconds are over, but only 2 s
        // after the second.
        Assert.NotEqual("", home.Labels[0]);
    }

    [Fact]
    public void The_buttons_are_inert_in_the_toilet()
    {
        using var home = new HomeRun().Boot();
        // Only the flag is set; the home stays in the living room, so any effect of the tap would
        // show below.
        home.Buttons._inToilet = true;

        home.TapRoomButton("EatButton");

        Assert.Equal("LivingRoom", home.ActiveRoom);
        Assert.Equal(["", "", "", ""], home.Labels);
    }

    [Fact]
    public void The_meter_fills_fall_once_a_second()
    {
        using var home = new HomeRun().Boot();
        var fill = home.Fill("EatButton");
        var start = fill.FillAmount;

        home.Run.StepSeconds(0.6f);    // the first tick, half a second in
        var afterFirst = fill.FillAmount;
        home.Run.StepSeconds(0.8f);
        // Ticks come at 0.5 s and 1.5 s. At 1.4 s the fill must still be that of the first tick,
        // and the next step, to 1.6 s, takes in the second.
        Assert.Equal(afterFirst, fill.FillAmount);
        home.Run.StepSeconds(0.2f);    // the second tick

        Assert.True(start > afterFirst && afterFirst > fill.FillAmount);
        Assert.Equal(S_HungerManager.currentHungerLevel, fill.FillAmount);
    }
}
