/*
 * Works the recording room through its real buttons, sliders and toggle, found by their path in
 * the scene. OpenRoom boots the home with talk-back switched off, clicks the room's button and
 * steps one frame; the tests go on from there. They compare the interface with what it controls:
 * the player's pitch and mixer group, the mixer parameters, the recorder and the pet. A voice
 * button that can't be pressed marks the chosen voice, or all six during a playback.
 */
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;
using static Vorna.Game.Home.AudioRecorder;
using static Vorna.Game.Tests.TalkBack.TalkBackRun;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>The recording room as the player uses it: open, choose a voice, move the sliders, talk, close.</summary>
public class RecordingRoomTests
{
    private static readonly string[] Voices = ["Normal", "Alien", "Baby", "Helium", "Horror", "Robotic"];

    /// <summary>
    /// A missing object and a missing component both end in the exception, which names the type and
    /// path, so a renamed scene object fails here and not as a null later.
    /// </summary>
    private static T Find<T>(Engine engine, string path) where T : Component =>
        engine.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    private static Button Voice(Engine engine, string voice) => Find<Button>(engine, $"HomeCanvas/RecordingRoom/Strip/Voices/{voice}Button");

    /// <summary>
    /// Lists the voices whose buttons can't be pressed, in the order of Voices: "Baby" when only
    /// that one is chosen, all six names during a playback.
    /// </summary>
    private static string Locked(Engine engine) => string.Join(",", Voices.Where(v => !Voice(engine, v).Interactable));

    // Talk-back off, so only the room listens.
    private static TalkBackRun OpenRoom(float[]? signal = null)
    {
        var home = new TalkBackRun(signal ?? TestVoice.Silence(30, Rate), recorderOn: 0).Boot();
        Find<Button>(home.Engine, "HomeCanvas/LivingRoomCanvas/RecordingRoomButton").Click();
        // Gives the room one frame to open before a test looks at it.
        home.Run.Step();
        return home;
    }

    [Fact]
    public void Opening_the_room_chooses_Normal_and_listens_a_second_later_at_the_natural_pitch()
    {
        using var home = OpenRoom();

        Assert.True(home.Engine.Find("HomeCanvas/RecordingRoom")!.ActiveSelf);
        Assert.Equal("Normal", Locked(home.Engine));
        Assert.True(AudioRecorderUIScript.isInRecordingRoom);
        Assert.Equal(SceneManager.RoomPitch, home.Player.Source!.Pitch);
        // Listening must not have begun yet; together with the 1.2 s limit below this checks that
        // the start is delayed but not by much more than a second.
        Assert.NotEqual(RecordingState.Sleep, home.Recorder.State);
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 1.2f), "the room did not start listening");
        Assert.False(home.Controller.buttonStart!.GameObject.ActiveSelf);
        Assert.True(home.Controller.buttonStop!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_voice_button_routes_the_playback_and_a_playback_locks_all_six_until_it_ends()
    {
        // The long quiet at the end keeps a second recording from starting after the playback,
        // which would disturb the final checks.
        var sentence = TestVoice.Join(TestVoice.Silence(0.3, Rate), TestVoice.Speech(0.8, -25, Rate), TestVoice.Silence(20, Rate));
        using var home = OpenRoom(sentence);

        Voice(home.Engine, "Baby").Click();
        Assert.Equal("Baby", Locked(home.Engine));
        Assert.Equal(TalkBackMixer.Baby, home.Player.Source!.OutputAudioMixerGroup!.Name);

        Assert.True(home.StepUntil(() => home.Player.isPlaying, 6f), "nothing was played back");
        Assert.Equal(string.Join(",", Voices), Locked(home.Engine));
        Assert.True(home.StepUntil(() => !home.Player.isPlaying, 3f));
        // Leaves a few frames for the buttons, the idle animation and the listening to come back
        // after the playback.
        home.Run.StepSeconds(0.2f);

        Assert.Equal("Baby", Locked(home.Engine));
        Assert.Equal(TalkBackMixer.Baby, home.Player.Source!.OutputAudioMixerGroup!.Name);
        Assert.True(home.Pet.anim!.GetBool("goIdle"));
        Assert.Equal(RecordingState.Sleep, home.Recorder.State);
    }

    [Fact]
    public void The_sliders_drive_the_pitch_shifter_and_the_switch_parks_them_on_the_neutral_values()
    {
        using var home = OpenRoom();
        var mixer = home.Controller.mixerPlayer!;
        var pitch = home.Controller.scrollBarPitch!;
        var fft = home.Controller.scrollBarFFT!;
        var toggle = Find<Toggle>(home.Engine, "HomeCanvas/RecordingRoom/Strip/EffectToggle");
        Assert.False(pitch.Interactable);
        // The neutral positions fit linear sliders. Pitch from 0.5 to 2 gives 0.5 + 1.5 × 1/3 = 1,
        // and the FFT size from 256 to 4096 gives 256 + 3840 × 7/15 = 2048.
        Assert.Equal(1f / 3f, pitch.Value, 4);
        Assert.Equal(7f / 15f, fft.Value, 4);

        // The switch goes on first, as the sliders are locked until then; both are then moved to
        // an end, far from neutral, so that the later return can be seen.
        toggle.IsOn = true;
        pitch.Value = 1f;
        fft.Value = 0f;

        Assert.True(pitch.Interactable && fft.Interactable);
        Assert.True(mixer.GetFloat(TalkBackMixer.PitchParameter, out var factor));
        Assert.Equal(2f, factor, 4);
        Assert.True(mixer.GetFloat(TalkBackMixer.FftParameter, out var size));
        Assert.Equal(256f, size, 1);

        toggle.IsOn = false;

        Assert.False(pitch.Interactable || fft.Interactable);
        Assert.Equal(1f / 3f, pitch.Value, 4);
        Assert.Equal(7f / 15f, fft.Value, 4);
        // Reads the mixer again, because parking the handles is not enough: the parameters have to
        // follow them.
        mixer.GetFloat(TalkBackMixer.PitchParameter, out factor);
        mixer.GetFloat(TalkBackMixer.FftParameter, out size);
        // Rounding absorbs the float error of 1/3 and 7/15, since the tuples are compared exactly.
        Assert.Equal((1f, 2048f), (MathF.Round(factor, 3), MathF.Round(size)));
    }

    [Fact]
    public void Closing_the_room_while_recording_stops_listening_unmutes_and_ends_the_room_mode()
    {
        // Five seconds of speech keep the recorder in Record until the room is closed.
        using var home = OpenRoom(TestVoice.Join(TestVoice.Silence(0.3, Rate), TestVoice.Speech(5, -25, Rate)));
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Record, 2f));
        // Confirms the mute first, otherwise the unmuted check after closing would pass without
        // anything having been undone.
        Assert.True(home.UiSource.Mute);

        Find<Button>(home.Engine, "HomeCanvas/RecordingRoom/Strip/Close").Click();
        home.Run.Step();

        // Accepts a room that is inactive as well as one that Find no longer returns.
        Assert.False(home.Engine.Find("HomeCanvas/RecordingRoom")?.ActiveSelf ?? false);
        Assert.False(AudioRecorderUIScript.isInRecordingRoom);
        Assert.Equal(SceneManager.PetPitch, home.Player.Source!.Pitch);
        // Closing must undo the whole turn: recorder stopped, device closed, controller no longer
        // started, interface audible and the pet's overlay layer at zero.
        Assert.Equal(RecordingState.Stop, home.Recorder.State);
        Assert.False(home.Mic.IsRecording(null));
        Assert.False(home.Controller.isRecorderStarted);
        Assert.False(home.UiSource.Mute);
        Assert.Equal(0f, home.Pet.anim!.GetLayerWeight(1));
    }
}
