/*
 * Follows a rewarded video from the readiness poll through the show call to the watched answer,
 * and checks the banner and interstitial calls. The scripted activity answers, stays silent or
 * throws, and the tests watch the bridge's two static flags and the recorded arguments. Answers
 * arrive only at the start of the next frame, so a step must come between a call and its effect.
 */
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void The_poll_asks_every_fifteen_seconds_of_game_time_and_only_an_answer_makes_a_video_ready()
    {
        using var bridge = new BridgeRun();
        bridge.Activity.AnswersWith("ImaLiVideoReward", "adsOrvel", "IzAS_statusRewardVideo", _ => "");

        // 14.9 seconds must bring no query and 15.1 exactly one, which pins the period at fifteen.
        bridge.Run.StepSeconds(14.9f);
        Assert.Empty(bridge.ArgumentsOf("ImaLiVideoReward"));
        bridge.Run.StepSeconds(0.2f);
        Assert.Equal([""], bridge.ArgumentsOf("ImaLiVideoReward"));
        Assert.True(adsOrvel.IMA_rewardVideo);

        // Game time stands still: no query.
        bridge.Run.Engine.Time.TimeScale = 0f;
        // Twenty seconds of frames would include another query if the poll ran on anything but
        // scaled game time.
        bridge.Run.StepSeconds(20f);
        Assert.Single(bridge.ArgumentsOf("ImaLiVideoReward"));

        // An activity that stops answering leaves the flag cleared by the next query.
        bridge.Run.Engine.Time.TimeScale = 1f;
        // The query lowers the flag before it calls the activity, so a call that throws leaves it
        // down, although the last answer had raised it.
        bridge.Activity.Throws("ImaLiVideoReward", new InvalidOperationException("no network"));
        bridge.Run.StepSeconds(15.1f);
        Assert.False(adsOrvel.IMA_rewardVideo);
    }

    [Fact]
    public void A_show_clears_both_flags_before_the_call_also_off_the_device()
    {
        using var bridge = new BridgeRun();
        // Both flags are raised again in each round, so each round proves its own clearing. Only
        // the on-device round reaches the activity, hence the single recorded argument at the end.
        foreach (var onDevice in new[] { true, false })
        {
            bridge.Activity.IsOnDevice = onDevice;
            adsOrvel.IMA_rewardVideo = adsOrvel.didFinishWatchingVideo = true;

            adsOrvel.ShowRewardVide0("Stickman");

            Assert.False(adsOrvel.IMA_rewardVideo);
            Assert.False(adsOrvel.didFinishWatchingVideo);
        }
        Assert.Equal(["Stickman"], bridge.ArgumentsOf("ShowRewardVide0"));
    }

    [Fact]
    public void A_watched_answer_is_granted_at_the_start_of_the_next_frame()
    {
        using var bridge = new BridgeRun();
        // The activity answers from inside the show call itself, yet the flag must still be down
        // right after it, because the answer waits for the next frame.
        bridge.Activity.AnswersWith("ShowRewardVide0", "adsOrvel", "IzAS_OdgledaoVideo", tag => tag!);

        adsOrvel.ShowRewardVide0("snake");
        Assert.False(adsOrvel.didFinishWatchingVideo);
        bridge.Run.Step();

        Assert.True(adsOrvel.didFinishWatchingVideo);
        Assert.Contains(bridge.Run.Log.History(), e => e.Message == "OdgledaoVideo !!!!!!!!snake");
    }

    [Fact]
    public void The_first_bridge_stays_the_instance_and_every_bridge_polls()
    {
        GameObject? second = null;
        using var bridge = new BridgeRun(() => second = new GameObject("SecondBridge"));
        // Added after the boot, when the first bridge has already claimed the instance. Both then
        // poll on their own, giving two queries in one period.
        var later = second!.AddComponent<adsOrvel>();

        Assert.Same(bridge.Bridge, adsOrvel.Instance);
        Assert.NotSame(later, adsOrvel.Instance);
        bridge.Run.StepSeconds(15.1f);
        Assert.Equal(2, bridge.ArgumentsOf("ImaLiVideoReward").Count());
    }

    /// <summary>
    /// Banner calls take no argument in C#, yet the activity still receives exactly one string from
    /// them.
    /// </summary>
    [Theory]
    [InlineData("ShowBanner", "")]
    [InlineData("HideBanner", "")]
    [InlineData("Darerod_Reklame", "AdvCars")]
    public void Banner_and_interstitial_calls_pass_one_string(string method, string argument)
    {
        using var bridge = new BridgeRun();
        Action call = method switch
        {
            "ShowBanner" => adsOrvel.ShowBanner,
            "HideBanner" => adsOrvel.HideBanner,
            _ => () => adsOrvel.ShowInterstitial(argument),
        };

        call();

        Assert.Equal([argument], bridge.ArgumentsOf(method));
    }
}
