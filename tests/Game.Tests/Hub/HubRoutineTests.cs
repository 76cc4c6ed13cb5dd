/*
 * Checks the timed gift check that each entry to the living room starts. Five seconds after the
 * entry it shows the gift box if a reward video is ready, and shortly afterwards the pet plays the
 * presentation. A new entry restarts the wait, and leaving the room cancels what is left of it.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;

namespace Vorna.Game.Tests.Hub;

public class HubRoutineTests
{
    [Fact]
    public void The_gift_check_runs_once_five_seconds_after_the_last_living_room_entry()
    {
        using var home = new HomeRun();
        // Set before Boot, because booting into the living room already starts the first wait.
        adsOrvel.IMA_rewardVideo = true;
        home.Boot();
        home.Run.StepSeconds(3f);
        home.Hub.GoToLivingRoom();

        home.Run.StepSeconds(2.5f);   // 5.5 s after the first entry
        Assert.False(home.Hub.gift!.ActiveSelf);
        home.Run.StepSeconds(3f);     // 5.5 s after the second
        Assert.True(home.Hub.gift.ActiveSelf);
        // A single log entry shows that the second entry replaced the first wait instead of adding
        // another.
        Assert.Single(home.Run.Log.History(), e => e.Message == "GiftAnimmm");

        home.Run.StepSeconds(1f);
        Assert.Equal(SwitchingRoom.GiftState, home.Pet.anim!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Leaving_for_the_kitchen_before_the_presentation_stops_it_and_hides_the_gift()
    {
        using var home = new HomeRun();
        adsOrvel.IMA_rewardVideo = true;
        home.Boot();
        // Falls between the box appearing at 5 s and the presentation that follows it.
        home.Run.StepSeconds(5.5f);
        Assert.True(home.Hub.gift!.ActiveSelf);

        home.Hub.GoToKitchen();
        home.Run.StepSeconds(2f);

        Assert.False(home.Hub.gift.ActiveSelf);
        Assert.NotEqual(SwitchingRoom.GiftState, home.Pet.anim!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Without_a_video_the_gift_box_stays_hidden()
    {
        using var home = new HomeRun().Boot();
        // Shown by hand, so the check has to hide the box actively for the test to pass.
        home.Hub.gift!.SetActive(true);

        home.Run.StepSeconds(5.5f);

        Assert.False(home.Hub.gift.ActiveSelf);
        Assert.DoesNotContain(home.Run.Log.History(), e => e.Message == "GiftAnimmm");
    }

    [Fact]
    public void A_falling_pet_gets_the_gift_box_without_the_presentation()
    {
        using var home = new HomeRun();
        adsOrvel.IMA_rewardVideo = true;
        home.Boot();
        // The fall starts at 4.9 s, so the pet is still falling when the check runs at 5 s; the
        // box is looked for at 4.9 + 0.2 = 5.1 s.
        home.Run.StepSeconds(4.9f);
        home.Pet.anim!.Play("fall");

        home.Run.StepSeconds(0.2f);
        Assert.True(home.Hub.gift!.ActiveSelf);
        // Looks at each of 120 frames, so even a presentation lasting one frame would be caught.
        for (var i = 0; i < 120; i++)
        {
            home.Run.Step();
            Assert.NotEqual(SwitchingRoom.GiftState, home.Pet.anim.GetCurrentAnimatorStateInfo(0).Name);
        }
    }
}
