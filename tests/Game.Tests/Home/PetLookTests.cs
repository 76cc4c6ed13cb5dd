/*
 * Checks what the pet shows in answer to a tap on its tail and to a low meter, at home and awake
 * in bed. A test lowers one static meter, waits, and reads the animator's state and the head parts
 * that belong to the pose.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;

namespace Vorna.Game.Tests.Home;

public class PetLookTests
{
    [Fact]
    public void The_tail_beside_the_body_takes_a_tap_from_the_front()
    {
        using var f = HomeRun.PetOnly();
        f.ShowRoom("living");

        f.Tap(f.Pet.GetComponentInChildren<TailHit>()!.GameObject);

        Assert.Equal("hittail", f.State());
    }

    [Theory]
    [InlineData(false, "Sad", "Tear")]
    [InlineData(false, "Eat", "Tongue")]
    [InlineData(false, "Sleep", null)]
    [InlineData(false, "Wc", null)]
    [InlineData(true, "Sleep", null)]
    [InlineData(true, "Sad", "Tear")]
    public void A_low_meter_shows_its_need_pose_in_the_home_and_awake_in_bed(bool inBed, string need, string? mark)
    {
        using var f = HomeRun.PetOnly();
        if (inBed)
        {
            // The bedroom controller playing StartisNotSleep puts the pet in bed but awake.
            f.Pet.SetController(PetControllers.Bedroom());
            f.Anim.Play("StartisNotSleep");
        }
        Action low = need switch
        {
            "Sad" => static () => S_HappinesManager.currentHappinesLevel = 0.2f,
            "Eat" => static () => S_HungerManager.currentHungerLevel = 0.2f,
            "Sleep" => static () => S_SleepManager.currentSleepLevel = 0.2f,
            _ => static () => S_WCManager.currentWcLevel = 0.2f,
        };
        low();

        f.Run.StepSeconds(4.5f);

        Assert.Equal("need" + need, f.State());
        if (mark is not null)
        {
            var part = f.Pet.GameObject.Transform.Find($"{PetRig.HeadBone}/{mark}")!.GameObject;
            var seen = false;
            // The mark need not be visible on the frame the pose is first read, so up to 120
            // frames are tried, ending at the first that shows it.
            for (var i = 0; i < 120 && !seen; i++)
            {
                f.Run.Step();
                seen = part.ActiveSelf;
            }
            Assert.True(seen, $"the {need} pose never showed its {mark}");
        }
    }
}
