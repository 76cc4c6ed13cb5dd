/*
 * Puts the recorder through microphone failures and the end of its capture buffer, using the
 * scripted microphone of TalkBackRun or the MuteDevice below. Each test sets up the fault, steps
 * the home past the moment the recorder should react, then checks its state and, where a fault is
 * reported, the warning. Apart from the time-out test, they also require that the run logged no
 * errors.
 */
using Vorna.Game.Home;
using Vorna.Platform.Audio;
using Vorna.Platform.Testing;
using static Vorna.Game.Home.AudioRecorder;
using static Vorna.Game.Tests.TalkBack.TalkBackRun;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>What the recorder does when the microphone is missing, silent, gone or full.</summary>
public class MicrophoneFaultTests
{
    [Fact]
    public void Without_a_microphone_the_recorder_stays_stopped_and_the_home_goes_on()
    {
        using var home = new TalkBackRun(microphone: false).Boot();
        home.Run.StepSeconds(1f);

        Assert.Equal(RecordingState.Stop, home.Recorder.State);
        // Frequency still holds a usable rate although there is no device to ask for one.
        Assert.Equal(16000, home.Recorder.Frequency);
        Assert.False(home.Recorder.StartRecording());
        Assert.Contains("Microphone was not find", home.Warnings);
        // The controller still counts as started, so the shared stop runs normally.
        Assert.True(home.Controller.isRecorderStarted);
        home.Controller.ClickButtonStop();
        Assert.False(home.Controller.isRecorderStarted);
        home.Run.StepSeconds(1f);
        Assert.Empty(home.Run.Errors);
    }

    [Fact]
    public void A_microphone_that_goes_away_while_listening_ends_the_period_with_a_warning()
    {
        using var home = new TalkBackRun(TestVoice.Silence(10, Rate)).Boot();
        Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 2f));

        // Ends the capture on the device itself, not through the recorder, which has to notice it
        // in the next frame.
        home.Mic.End(Device);
        home.Run.Step();

        Assert.Equal(RecordingState.Stop, home.Recorder.State);
        Assert.Contains(home.Warnings, w => w.Contains("stopped while listening", StringComparison.Ordinal));
        Assert.Empty(home.Run.Errors);
    }

    [Fact]
    public void A_microphone_that_never_delivers_a_sample_times_out()
    {
        using var home = new TalkBackRun(recorderOn: 0).Boot();
        // With the stored switch at 0 the home does not listen by itself, so the device can be
        // swapped before StartRecording opens it.
        AudioModule.Of(home.Engine).Microphone = new MuteDevice();
        home.Run.Step();
        home.Recorder.StartRecording();

        // Steps 0.2 s past the limit, so the time-out has certainly been reached.
        home.Run.StepSeconds(FirstSampleTimeoutSec + 0.2f);

        Assert.Equal(RecordingState.Stop, home.Recorder.State);
        Assert.Contains(home.Warnings, w => w.Contains("no sound came", StringComparison.Ordinal));
        // The time-out must also close the device, and only once.
        Assert.Equal(1, ((MuteDevice)AudioModule.Of(home.Engine).Microphone).Ended);
    }

    public static TheoryData<string> BufferEnds => new() { "listening", "recording" };

    // A three-second buffer: quiet at its end starts a fresh listening period; a voice still going is delivered.
    [Theory]
    [MemberData(nameof(BufferEnds))]
    public void The_end_of_the_capture_buffer_restarts_listening_or_ends_the_recording(string during)
    {
        // The speech runs from 0.5 s to 9.5 s, so it is still going when the three-second buffer
        // is full; silence never leaves the listening state.
        var signal = during == "listening" ? TestVoice.Silence(10, Rate) : TestVoice.Join(TestVoice.Silence(0.5, Rate), TestVoice.Speech(9, -25, Rate));
        using var home = new TalkBackRun(signal).Boot();
        // Set before the first step, because listening begins during the steps below and the
        // buffer length is fixed when the device starts.
        home.Recorder.timeForRecording = 3;
        var starts = 0;
        var clips = new List<AudioClip>();
        home.Recorder.OnRecordingStart.AddListener(() => starts++);
        home.Recorder.OnRecordingEnd.AddListener(clips.Add);

        home.Run.StepSeconds(4.2f);

        if (during == "listening")
        {
            // OnRecordingStart fires for each listening period, even without a voice: once at the
            // first start and once after the buffer ran out at 3 s.
            Assert.Equal(2, starts);
            Assert.Empty(clips);
            Assert.Equal(RecordingState.Sleep, home.Recorder.State);
            Assert.True(home.Mic.IsRecording(null));
        }
        else
        {
            var clip = Assert.Single(clips);
            // The clip runs from the pre-roll before the voice to one second before the buffer's
            // end. With a 0.2 s pre-roll that is 3 - 1 - 0.5 + 0.2 = 1.7 s, give or take 0.1 s.
            Assert.InRange(clip.Length, 3 - 1 - 0.5 + PreRollSeconds - 0.1, 3 - 1 - 0.5 + PreRollSeconds + 0.1);
            Assert.True(home.Player.isPlaying);
        }
        Assert.Empty(home.Run.Errors);
    }

    // Opens, but its position never moves.
    private sealed class MuteDevice : IMicrophone
    {
        public int Ended { get; private set; }

        public string[] Devices => [Device];

        public void GetDeviceCaps(string? device, out int minFreq, out int maxFreq) => (minFreq, maxFreq) = (Rate, Rate);

        /// <summary>
        /// The clip has the requested length, but nothing is ever written into it.
        /// </summary>
        public AudioClip? Start(string? device, bool loop, int lengthSec, int frequency) => AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency);

        public int GetPosition(string? device) => 0;

        public void End(string? device) => Ended++;

        /// <summary>
        /// Claims to be recording even after End, so the recorder can't take this device for one
        /// that went away; only the missing samples give it away.
        /// </summary>
        public bool IsRecording(string? device) => true;
    }
}
