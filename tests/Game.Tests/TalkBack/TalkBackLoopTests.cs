/*
 * Runs whole talk-back turns in the real home: the scripted microphone plays a generated signal,
 * the recorder goes from Sleep to Record on a voice and to Stop after the quiet, and the
 * controller plays the clip and listens again. StepUntil moves the game frame by frame until a
 * state is reached or a time limit passes, so tests follow the turn by its states. Others break
 * the turn with a tap, a scene change, another room or a direct stop, and check that the
 * microphone, the mute and the clip are released.
 */
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Testing;
using static Vorna.Game.Home.AudioRecorder;
using static Vorna.Game.Tests.TalkBack.TalkBackRun;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>The pet listens, records, repeats and listens again, through the scripted microphone in the real home.</summary>
public class TalkBackLoopTests
{
    /// <summary>
    /// Seconds of quiet and of voice, used for both the signal and the expected times. Lead has to
    /// stay longer than PreRollSeconds, or the expected clip start, Lead - PreRollSeconds, would
    /// lie before the capture.
    /// </summary>
    private const double Lead = 0.3;
    private const double Spoken = 1.0;

    // Quiet, a second of voice at a normal level, then quiet for good.
    private static float[] Sentence(double dbfs = -25) =>
        TestVoice.Join(TestVoice.Silence(Lead, Rate), TestVoice.Speech(Spoken, dbfs, Rate), TestVoice.Silence(20, Rate));

    /// <summary>
    /// The text is also the input: the test reads the kind of sound and its level from it, so a new
    /// row has to keep the same word order.
    /// </summary>
    public static TheoryData<string, bool> Sounds => new()
    {
        { "speech at -20 dBFS", true },
        { "speech at -30 dBFS", true },
        { "noise at -60 dBFS", false },
        { "noise at -55 dBFS", false },
        { "hum at -50 dBFS", false },
        { "quiet", false },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Speech_at_a_normal_distance_starts_a_recording_and_a_quiet_room_does_not(string sound, bool heard)
    {
        // "speech at -20 dBFS" splits into speech, at, -20 and dBFS, so the level is parts[2].
        // "quiet" has one part only and falls to the last case, which reads no level.
        var parts = sound.Split(' ');
        var seconds = 4.0;
        var signal = parts[0] switch
        {
            "speech" => TestVoice.Speech(seconds, double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), Rate),
            "noise" => TestVoice.Noise(seconds, double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), Rate),
            "hum" => TestVoice.Hum(seconds, double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), Rate),
            _ => TestVoice.Silence(seconds, Rate),
        };
        using var home = new TalkBackRun(signal).Boot();
        // Without this check, a recorder that never listened would pass the cases that expect no
        // recording.
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 2f), "listening never began");

        var highest = 0f;
        var recorded = home.StepUntil(() =>
        {
            // Kept only for the failure message, to show how near the level came to starting a
            // recording.
            highest = Math.Max(highest, home.Recorder.currentFrameAverage);
            return home.Recorder.State == RecordingState.Record;
        }, 3f);

        Assert.True(recorded == heard, $"{sound}: recording {(recorded ? "began" : "never began")}, level up to {highest}");
    }

    [Fact]
    public void A_whole_turn_records_the_voice_plays_it_back_soon_after_the_quiet_and_listens_again()
    {
        using var home = new TalkBackRun(Sentence()).Boot();
        var clips = new List<AudioClip>();
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 2f), "the idle never started listening");
        // Added before the voice is heard, so the clip of this turn can't be missed.
        home.Recorder.OnRecordingEnd.AddListener(clips.Add);

        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Record, 1f), "the voice was not heard");
        // Layer 1 plays the listening overlay while layer 0 holds the body's own listening state.
        Assert.Equal(("slusa", "StateWhenListening"), (home.Layer(1), home.Layer(0)));
        Assert.True(home.UiSource.Mute, "the interface sound plays on while the pet listens");

        // The capture position while recording tells when the quiet period ended and when playback began.
        var lastPosition = 0;
        // The condition also samples the capture position in each frame. It does so only in
        // Record, because the microphone is closed afterwards and its position would no longer
        // tell the time.
        Assert.True(home.StepUntil(() =>
        {
            if (home.Recorder.State == RecordingState.Record) lastPosition = home.Mic.GetPosition(null);
            return home.Player.isPlaying;
        }, 4f), "nothing was played back");
        // Samples divided by the rate give seconds; one frame is added because the recording ended
        // in the frame after the last sample was taken.
        var stoppedAt = lastPosition / (double)Rate + home.Run.FrameDelta;
        // The earliest moment at which the quiet can be complete, 0.3 + 1.0 + QuietSeconds. The
        // stop may come up to 0.1 s later, but not before.
        var quietEnded = Lead + Spoken + QuietSeconds;
        Assert.InRange(stoppedAt - quietEnded, 0.0, 0.1);
        Assert.Equal("prica", home.Layer(1));
        // The recorder stays stopped during the playback; listening resumes only when the clip has
        // ended.
        Assert.Equal(RecordingState.Stop, home.Recorder.State);

        // One sentence must give one clip. It starts at Lead - PreRollSeconds = 0.1 s and ends a
        // second before the stop, so a stop at 2.5 s would give 2.5 - 1 - 0.1 = 1.4 s, accepted
        // from 1.3 to 1.45 s.
        var clip = Assert.Single(clips);
        Assert.Same(clip, home.Controller.CurrentClip);
        // From 0.2 s before the voice to a second before the stop.
        Assert.InRange(clip.Length, stoppedAt - 1 - (Lead - PreRollSeconds) - 0.1, stoppedAt - 1 - (Lead - PreRollSeconds) + 0.05);
        var data = new float[clip.Samples];
        clip.GetData(data, 0);
        // The voice begins about 0.2 s into the clip, so the first 0.15 s must be nearly silent,
        // with a small margin before the onset.
        Assert.True(TestVoice.Dbfs(data.AsSpan(0, (int)(0.15 * Rate))) < -80, "the pre-roll holds more than the quiet before the voice");
        // The half second from 0.25 s to 0.75 s lies wholly inside the one-second voice.
        Assert.True(TestVoice.Dbfs(data.AsSpan((int)(0.25 * Rate), Rate / 2)) > -30, "the voice is missing from the clip");

        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, clip.Length + 0.5f), "the pet did not listen again");
        // The controller unloads the clip and drops its reference before listening again, so clips
        // do not pile up from turn to turn.
        Assert.Equal(AudioDataLoadState.Unloaded, clip.LoadState);
        Assert.Null(home.Controller.CurrentClip);
        home.Run.StepSeconds(0.2f);
        Assert.Equal("iddle", home.Layer(0));
        Assert.True(home.Controller.isRecorderStarted);
        Assert.Empty(home.Run.Errors);
    }

    public static TheoryData<string> Interruptions => new() { "while recording", "while playing" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_tap_on_the_pet_stops_talk_back_and_unmutes(string when)
    {
        using var home = new TalkBackRun(Sentence()).Boot();
        // The cast gives the conditional expression a delegate type, to which the first lambda is
        // then converted.
        var target = when == "while recording" ? () => home.Recorder.State == RecordingState.Record : (Func<bool>)(() => home.Player.isPlaying);
        Assert.True(home.StepUntil(target, 6f), $"never {when}");
        // Taken before the tap, because the controller forgets its clip when it stops. It is null
        // if no clip is held yet, and the unload check is then skipped.
        var clip = home.Controller.CurrentClip;

        home.Run.Tap(Home.HeadOnScreen(home));
        home.Run.Step();

        Assert.Equal(RecordingState.Stop, home.Recorder.State);
        Assert.False(home.Player.isPlaying);
        Assert.False(home.Mic.IsRecording(null));
        Assert.False(home.UiSource.Mute);
        Assert.False(home.Controller.isRecorderStarted);
        Assert.Equal(0f, home.Pet.anim!.GetLayerWeight(1));
        Assert.Null(home.Controller.CurrentClip);
        if (clip is not null) Assert.Equal(AudioDataLoadState.Unloaded, clip.LoadState);
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Leaving_home_closes_the_microphone_and_unmutes_the_interface(string when)
    {
        using var home = new TalkBackRun(Sentence()).Boot();
        var target = when == "while recording" ? () => home.Recorder.State == RecordingState.Record : (Func<bool>)(() => home.Player.isPlaying);
        Assert.True(home.StepUntil(target, 6f), $"never {when}");
        // The source and the clip are fetched while the home is still loaded, so the checks after
        // the scene change look at the same objects.
        var ui = home.UiSource;
        var clip = home.Controller.CurrentClip;

        home.Engine.Scenes.LoadScene("MiniGame");
        // Gives the scene change two frames to take effect and the home time to clean up.
        home.Run.Step(2);

        Assert.False(home.Mic.IsRecording(null));
        Assert.False(ui.Mute);
        Assert.Equal(0f, home.Pet.anim!.GetLayerWeight(1));
        if (clip is not null) Assert.Equal(AudioDataLoadState.Unloaded, clip.LoadState);
        Assert.Empty(home.Run.Errors);
    }

    [Fact]
    public void A_voice_while_the_bedroom_is_shown_never_starts_a_recording()
    {
        // The stored switch is off, so nothing listens until the start is called by hand, after
        // the bedroom is shown.
        using var home = new TalkBackRun(TestVoice.Speech(10, -20, Rate), recorderOn: 0).Boot();
        Vorna.Game.Home.SwitchingRoom.instance!.GoToBedROom();
        home.Run.Step();
        home.Controller._ClickButtonStart();
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 1f));

        home.Run.StepSeconds(2f);

        Assert.Equal(RecordingState.Sleep, home.Recorder.State);
        // Shows that the voice did reach the recorder above its noise floor, so staying in Sleep
        // comes from the room and not from a missing signal.
        Assert.True(home.Recorder.currentFrameAverage > home.Recorder.noiseMin, "the voice was not heard at all");
    }

    [Fact]
    public void A_stop_while_only_listening_builds_no_clip()
    {
        using var home = new TalkBackRun(TestVoice.Silence(10, Rate)).Boot();
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 2f));
        var clips = 0;
        home.Recorder.OnRecordingEnd.AddListener(_ => clips++);
        // Lets some sound be captured, so that a stop which wrongly built a clip would have
        // material for one.
        home.Run.StepSeconds(1.5f);

        home.Recorder.StopRecording();

        Assert.Equal(0, clips);
        Assert.False(home.Mic.IsRecording(null));
    }

    private static class Home
    {
        /// <summary>
        /// Projects the pet's head collider to screen coordinates and drops the depth. The pet is
        /// animated, so the point holds for the current frame and should be used before the next
        /// step; it needs a booted home with a main camera.
        /// </summary>
        public static System.Numerics.Vector2 HeadOnScreen(TalkBackRun home)
        {
            var p = Vorna.Platform.Rendering.Camera.MainOf(home.Engine)!.WorldToScreenPoint(home.Pet.headCollider!.Transform.Position);
            return new System.Numerics.Vector2(p.X, p.Y);
        }
    }
}
