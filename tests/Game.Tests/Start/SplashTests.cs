/*
 * Follows the start of the game from the splash to the home, and guards the ways in from the
 * activity and the back key. The splash counts up, asks the activity whether to continue, and
 * opens the home on the answer, on a time-out, or off the device on a button click. StartRun
 * supplies the activity, with options for whether it answers and whether the run counts as on the
 * device. ActivityAnswerTests then covers answers addressed by name and the return loader. Timings
 * are stepped on the run's own clock, so the frame counts are part of what is checked.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Input;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Start;

public class SplashTests
{
    /// <summary>
    /// A half goes to the even neighbour, so 2.5 shows 2% while 3.5 shows 4%.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "2%")]
    [InlineData(2f, "2%")]
    [InlineData(2.5f, "2%")]
    [InlineData(3.5f, "4%")]
    [InlineData(99.5f, "100%")]
    public void The_count_rounds_halves_to_the_even_neighbour(float counter, string shown) =>
        Assert.Equal(shown, SplashLoad.PercentText(counter));

    [Fact]
    public void The_splash_counts_for_197_frames_then_asks_to_continue_and_the_answer_opens_the_home()
    {
        using var start = new StartRun().Boot();
        var splash = start.Engine.Find(SplashScene.ControllerName)!.GetComponent<SplashLoad>()!;
        var shown = new List<string>();
        for (var frame = 0; frame < 197; frame++)
        {
            start.Run.Step();
            shown.Add(splash.text!.Value);
        }

        Assert.Equal("100%", shown[^1]);
        // These counts fit a counter rising half a point a frame: 1.5, 2 and 2.5 all show 2%, but
        // only 3 shows 3%.
        Assert.Equal(3, shown.Count(s => s == "2%"));
        Assert.Equal(1, shown.Count(s => s == "3%"));
        Assert.True(splash.text!.GameObject.ActiveSelf);
        Assert.Equal(SplashScene.Name, start.Scene);
        Assert.Equal("Da", start.Run.Prefs.GetString(SplashLoad.ImaProdajaKey, ""));

        // Frame 198 hides the count; the question follows only after a further wait.
        start.Run.Step();
        Assert.False(splash.text.GameObject.ActiveSelf);
        Assert.Equal(0, start.CallsOf("prikaziContinue"));
        Assert.Equal(2, start.CallsOf("HideBanner"));

        // 0.1 s to the question, the answer next frame, 0.1 s to the opening.
        var frames = start.StepUntil(HomeScene.Name);
        // At 60 frames a second this is 6 + 1 + 6 = 13 frames; the range leaves room for rounding
        // and the scene switch.
        Assert.InRange(frames, 12, 16);
        Assert.Equal(1, start.CallsOf("prikaziContinue"));
        Assert.False(start.Engine.Find("SplashCanvas") is not null);
    }

    [Fact]
    public void Without_an_answer_the_splash_opens_the_home_after_its_time_out()
    {
        using var start = new StartRun(continueAnswered: false).Boot();
        start.Run.Step(198);
        // The 0.15 s outlast the 0.1 s wait, so the question is about 0.05 s old here. The next
        // step brings it to 0.15 s short of the time-out, and the last one to 0.15 s past it,
        // enough for the 0.1 s opening delay.
        start.Run.StepSeconds(0.15f);
        Assert.Equal(1, start.CallsOf("prikaziContinue"));

        start.Run.StepSeconds(SplashLoad.ContinueTimeout - 0.2f);
        Assert.Equal(SplashScene.Name, start.Scene);
        start.Run.StepSeconds(0.3f);
        Assert.Equal(HomeScene.Name, start.Scene);
    }

    [Fact]
    public void Off_the_device_the_continue_button_stands_in_for_the_answer()
    {
        using var start = new StartRun(onDevice: false).Boot();
        start.Run.Step(198);
        start.Run.StepSeconds(0.2f);
        var button = start.Engine.Find("SplashCanvas/ContinueBtn")!;

        // Off the device the time-out does not apply: even a second beyond it the splash stays
        // until the click.
        start.Run.StepSeconds(SplashLoad.ContinueTimeout + 1f);
        Assert.Equal(SplashScene.Name, start.Scene);

        button.GetComponent<Button>()!.Click();
        start.Run.Step();
        Assert.Equal(HomeScene.Name, start.Scene);
    }

    [Fact]
    public void The_services_stay_one_object_however_often_the_splash_runs()
    {
        using var start = new StartRun().Boot();
        start.StepUntil(HomeScene.Name);
        // The bridge of the first visit is the reference: after two more visits the same instance
        // must remain, on the one services object in the kept scene, with no copy in the active
        // scene.
        var bridge = adsOrvel.Instance;
        for (var visit = 0; visit < 2; visit++)
        {
            start.Engine.Scenes.LoadScene(SplashScene.Name);
            start.StepUntil(SplashScene.Name);
            start.StepUntil(HomeScene.Name);
        }
        start.Run.Step();

        Assert.Single(start.Engine.Scenes.KeptScene.GetRootGameObjects(), r => r.Name == ServicesObject.Name);
        Assert.DoesNotContain(start.Engine.Scenes.ActiveScene.GetRootGameObjects(), r => r.Name == ServicesObject.Name);
        Assert.Same(bridge, adsOrvel.Instance);
        Assert.Same(bridge!.GameObject, Singleton.Instance!.GameObject);
        Assert.NotNull(AudioUiManager.instance.Alive());
        Assert.Empty(start.Run.Errors);
    }

    [Theory]
    [InlineData("SkipLoading")]
    public void The_skip_loader_goes_on_to_the_home(string scene)
    {
        using var start = new StartRun().Boot(scene);
        start.Run.Step(2);
        Assert.Equal(HomeScene.Name, start.Scene);
    }
}

/// <summary>
/// Answers arrive as a receiver name and a method name, and only pairs in the receiver table may be
/// called; others are dropped with a warning.
/// </summary>
public class ActivityAnswerTests
{
    /// <summary>
    /// The third name differs from a real answer only by its trailing space, so names must match
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("adsOrvel", "ImaLiVideoReward")]         // a method of the bridge that is no answer
    [InlineData("SwitchingRoom", "GoToKitchen")]         // an object outside the table
    [InlineData("adsOrvel", "IzAS_statusRewardVideo ")]
    public void Answers_outside_the_receiver_table_are_logged_and_never_called(string receiver, string method)
    {
        using var start = new StartRun().Boot(HomeScene.Name);
        start.Run.Step();
        // Both are taken before the answer is sent, as either call would leave a trace: one more
        // query, or the living room switched off.
        var queries = start.CallsOf("ImaLiVideoReward");
        var room = SwitchingRoom.instance!.livingRoom!;

        start.Run.Activity.SendAnswer(receiver, method, "");
        start.Run.Step();

        Assert.Equal(queries, start.CallsOf("ImaLiVideoReward"));
        Assert.True(room.ActiveSelf);
        Assert.Contains(start.Run.Log.History(), e => e.Level == LogLevel.Warning
            && e.Message.Contains($"'{receiver}::{method}' dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_in_a_scene_with_the_return_loader_goes_home_at_once()
    {
        GameRun.ResetStatics();
        // Two bare scenes are enough: the loader is the only object in the first, so nothing else
        // can cause the switch.
        using var run = new HeadlessRun(
            [new("Elsewhere", _ => new GameObject("Back").AddComponent<LoadMain>()), new(HomeScene.Name, _ => { })]);
        run.Boot("Elsewhere");
        run.Step();

        run.PressKey(Key.Escape);
        run.Step();

        Assert.Equal(HomeScene.Name, run.Engine.Scenes.ActiveScene.Name);
    }
}
