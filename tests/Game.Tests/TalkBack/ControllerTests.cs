/*
 * Checks when the talk-back controller becomes available and what its shared stop leaves behind.
 * The stop tests boot the real home through TalkBackRun, bring the controller to a started state,
 * then set flags, animation or mute by hand and call ClickButtonStop. The idle cases expect no
 * change at all, while the started case expects the overlay weight to be cleared and the body
 * animation kept.
 */
using Vorna.Game.Home;
using Vorna.Platform.Testing;
using static Vorna.Game.Home.AudioRecorder;
using static Vorna.Game.Tests.TalkBack.TalkBackRun;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>The shared stop and the controller's place in the home's start.</summary>
public class ControllerTests
{
    [Fact]
    public void The_controller_is_there_when_the_scene_has_woken_before_any_start()
    {
        using var home = new TalkBackRun();
        // No frame is stepped after this boot, so Instance has to be set by the time the scene has
        // loaded.
        home.Run.Boot("Main");

        Assert.NotNull(SceneManager.Instance);
    }

    public static TheoryData<string, bool, bool> IdleStops => new()
    {
        // case, talk-back allowed, started
        { "talk-back off", false, true },
        { "not started", true, false },
    };

    [Theory]
    [MemberData(nameof(IdleStops))]
    public void The_shared_stop_changes_nothing_unless_talk_back_is_allowed_and_started(string name, bool allowed, bool started)
    {
        using var home = new TalkBackRun(TestVoice.Silence(10, Rate), recorderOn: 0).Boot();
        home.Controller._ClickButtonStart();
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 1f));
        // The flags change only once listening runs, so a stop that ignored them would show as a
        // Stop state, a zero weight or an unmuted source.
        SwitchingRoom.isRecordingEnabled = allowed;
        home.Controller.isRecorderStarted = started;
        // Half weight differs from the 0 a working stop leaves, so a write to the layer would be
        // noticed.
        home.Pet.anim!.SetLayerWeight(1, 0.5f);
        home.UiSource.Mute = true;

        home.Controller.ClickButtonStop();

        Assert.True((RecordingState.Sleep, 0.5f, true) == (home.Recorder.State, home.Pet.anim.GetLayerWeight(1), home.UiSource.Mute), name);
    }

    [Fact]
    public void The_shared_stop_leaves_a_body_state_other_than_listening_alone()
    {
        using var home = new TalkBackRun(TestVoice.Silence(10, Rate)).Boot();
        Assert.True(home.StepUntil(() => home.Controller.isRecorderStarted, 2f));
        // Moves the body off its listening state while layer 1 has full weight, so the stop must
        // clear the one without touching the other.
        home.Pet.anim!.Play("iddleWave", 0, 0f);
        home.Pet.anim.SetLayerWeight(1, 1f);
        home.Run.Step();

        home.Controller.ClickButtonStop();

        Assert.Equal("iddleWave", home.Layer(0));
        Assert.Equal(0f, home.Pet.anim.GetLayerWeight(1));
        Assert.False(home.Controller.isRecorderStarted);
    }
}
