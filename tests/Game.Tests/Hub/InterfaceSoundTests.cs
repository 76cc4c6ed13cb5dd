/*
 * Boots the whole home for each case and reads the clip, play state and time of the one source
 * behind AudioUiManager. Sounds are started by direct calls or by messages sent to an
 * AnimationSound component, and the player itself is followed through scene loads.
 */
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Tests.Hub;

public class InterfaceSoundTests
{
    [Fact]
    public void A_new_sound_cuts_the_one_playing()
    {
        using var home = new HomeRun().Boot();
        var sounds = AudioUiManager.instance!;
        var src = sounds._src!;

        sounds.MultiCoinFun();
        home.Run.Step();
        Assert.Equal("multCoinSnd", src.Clip!.Name);
        sounds.SwipeFunc();
        sounds.ClickFunc();

        // Swipe and click were asked for with no step between, so the source must hold the last
        // one, playing from its beginning.
        Assert.Equal("click", src.Clip!.Name);
        Assert.True(src.IsPlaying);
        Assert.Equal(0f, src.Time);
    }

    [Theory]
    [InlineData("Swipe", "swipe")]
    [InlineData("Click", "click")]
    [InlineData("Boings", "boing")]
    [InlineData("CuteButton", "cuteButton")]
    [InlineData("CoinButton", "coin")]
    [InlineData("Explosion", "coin")]   // the cards' explosion plays the coin
    [InlineData("StarFunc", "star")]
    [InlineData("multipleCoinSnd", "multCoinSnd")]
    [InlineData("whooshSnd1", "whoosh1")]
    [InlineData("whooshSnd2", "whoosh2")]
    [InlineData("breaksnd", "breakSnd")]
    public void Animation_events_relay_to_the_interface_sounds(string animationEvent, string clip)
    {
        using var home = new HomeRun().Boot();
        var card = new GameObject("Card");
        card.AddComponent<AnimationSound>();

        // The message names the method as a string, as an animation event does, so renaming a
        // relay method breaks its row.
        card.SendMessage(animationEvent);

        Assert.Equal(clip, AudioUiManager.instance!._src!.Clip!.Name);
    }

    [Fact]
    public void The_sound_player_survives_scene_loads_and_a_reloaded_home_brings_no_second_one()
    {
        using var home = new HomeRun().Boot();
        var first = AudioUiManager.instance!;

        home.Engine.Scenes.LoadScene("MiniGame");
        home.Run.Step(2);
        Assert.Same(first, AudioUiManager.instance);
        home.Engine.Scenes.LoadScene("Main");
        home.Run.Step(2);

        Assert.Same(first, AudioUiManager.instance);
        Assert.Single(home.Engine.FindObjectsOfType<AudioUiManager>());
        // Being moved to the kept scene is what carries the player through both loads.
        Assert.Same(home.Engine.Scenes.KeptScene, first.GameObject.Scene);
    }
}
