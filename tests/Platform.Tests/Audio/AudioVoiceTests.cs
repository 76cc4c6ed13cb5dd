/*
 * Plays clips on a single voice and checks position, end of play and output, often to the exact
 * frame. The constructor creates the voice without a clip or group, so each test sets the clip and
 * starts playback itself. Time moves only when the system is mixed: MixFrames advances by an exact
 * number of frames, while the shared Mix helper advances by seconds and returns the output.
 */
using Vorna.Platform.Audio;
using static Vorna.Platform.Tests.Audio.AudioTestKit;

namespace Vorna.Platform.Tests.Audio;

public class AudioVoiceTests
{
    private readonly AudioSystem _system = new(Rate);
    private readonly AudioVoice _voice;

    public AudioVoiceTests() => _voice = _system.CreateVoice();

    /// <summary>
    /// Output frames needed are 44100 / pitch: at pitch 2 the voice still plays after 22049 frames
    /// and ends with frame 22050. The position then returns to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    [InlineData(0.5f, 2.0)]
    public void Pitch_is_a_rate_so_a_one_second_clip_lasts_one_second_over_pitch(float pitch, double seconds)
    {
        _voice.Clip = Clip(Tone(440, 1));
        _voice.Pitch = pitch;
        _voice.Play();

        MixFrames((int)(seconds * Rate) - 1);
        Assert.True(_voice.IsPlaying);
        MixFrames(1);
        Assert.False(_voice.IsPlaying);
        Assert.Equal(0f, _voice.Time);
    }

    /// <summary>
    /// The heard frequency is 440 * pitch and must not depend on the clip's own rate; 22050 Hz at
    /// pitch 2 gives 880 Hz.
    /// </summary>
    [Theory]
    [InlineData(44100, 1f, 440.0)]
    [InlineData(16000, 1f, 440.0)]
    [InlineData(22050, 2f, 880.0)]
    [InlineData(48000, 0.5f, 220.0)]
    public void Clips_are_resampled_to_the_output_rate_at_their_pitch(int clipRate, float pitch, double expectedHz)
    {
        _voice.Clip = Clip(Tone(440, 2, clipRate), clipRate);
        _voice.Pitch = pitch;
        _voice.Play();

        // Half a second gives 22050 left samples, enough for the 16384 that DominantFrequency
        // needs.
        var output = Left(Mix(_system, 0.5));

        Assert.InRange(DominantFrequency(output), expectedHz * 0.99, expectedHz * 1.01);
        Assert.InRange(Peak(output), 0.45f, 0.51f);
    }

    [Fact]
    public void Negative_pitch_clamps_to_zero_and_holds_the_position()
    {
        _voice.Clip = Clip(Tone(440, 1));
        _voice.Play();
        MixFrames(1000);
        _voice.Pitch = -1f;
        MixFrames(5000);

        // A pitch of 0 keeps the voice playing without moving, so the 5000 extra frames leave it
        // at sample 1000.
        Assert.Equal(0f, _voice.Pitch);
        Assert.Equal(1000, _voice.TimeSamples);
        Assert.True(_voice.IsPlaying);
    }

    [Fact]
    public void Mute_silences_the_output_while_the_position_advances()
    {
        _voice.Clip = Clip(Tone(440, 1));
        _voice.Mute = true;
        _voice.Play();

        var output = Mix(_system, 0.25);

        Assert.Equal(0f, Peak(output));
        Assert.Equal(0.25f, _voice.Time, 1e-3f);
        Assert.True(_voice.IsPlaying);
        _voice.Mute = false;
        Assert.True(Peak(Mix(_system, 0.1)) > 0.4f);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_play()
    {
        // A constant signal makes each sounding play visible as a plain sum, whatever its
        // position.
        var dc = AudioClip.FromSamples("dc", Enumerable.Repeat(0.2f, Rate).ToArray(), 1, Rate);
        _voice.Clip = dc;
        _voice.Play();
        _voice.PlayOneShot(dc);
        MixFrames(Rate / 2);
        _voice.PlayOneShot(dc, 0.5f);

        var both = Mix(_system, 0.25);
        // From 0.5 s on, the main play and the first one-shot give 0.2 each and the second
        // one-shot gives 0.2 * 0.5 = 0.1.
        Assert.Equal(0.2f + 0.2f + 0.1f, both[0], 1e-5f);
        Assert.Equal(0f, _voice.Time - 0.75f, 1e-3f);

        Mix(_system, 0.25);
        var last = Mix(_system, 0.25);
        // At 1.0 s the main play and the first one-shot have ended. The second one runs until 1.5
        // s and alone keeps IsPlaying true.
        Assert.Equal(0.1f, last[0], 1e-5f);
        Assert.True(_voice.IsPlaying);
        Mix(_system, 0.25);
        Assert.False(_voice.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_one_shots_too()
    {
        // No clip is assigned here: a one-shot brings its own and counts as playing.
        _voice.PlayOneShot(Clip(Tone(440, 1)));
        Assert.True(_voice.IsPlaying);

        _voice.Stop();

        Assert.False(_voice.IsPlaying);
        Assert.Equal(0f, Peak(Mix(_system, 0.05)));
    }

    [Fact]
    public void Loop_wraps_the_position_and_keeps_playing()
    {
        // Each ramp value names its own position in the clip, so the output shows which sample was
        // read.
        var ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        _voice.Clip = Clip(ramp);
        _voice.Loop = true;
        _voice.Play();

        var output = new float[2 * 2500];
        _system.Mix(output);

        Assert.True(_voice.IsPlaying);
        // 2500 frames over a 1000-frame clip are two full passes plus 500. Output frame 1010 is
        // therefore sample 10 of the second pass.
        Assert.Equal(500, _voice.TimeSamples);
        Assert.Equal(ramp[10], output[2 * 1010], 1e-6f);
        Assert.Equal(ramp[499], output[2 * 2499], 1e-6f);
    }

    [Fact]
    public void Play_restarts_a_playing_voice_and_resumes_a_paused_one()
    {
        _voice.Clip = Clip(Tone(440, 1));
        _voice.Play();
        MixFrames(4410);
        _voice.Play();
        // Play on a voice that is already playing goes back to the start.
        Assert.Equal(0, _voice.TimeSamples);

        MixFrames(4410);
        _voice.Pause();
        MixFrames(4410);
        Assert.False(_voice.IsPlaying);
        Assert.Equal(4410, _voice.TimeSamples);
        _voice.Play();
        MixFrames(10);
        // After a pause, Play goes on from the held position: 4410 + 10 = 4420.
        Assert.Equal(4420, _voice.TimeSamples);
    }

    [Fact]
    public void Volume_scales_the_output_and_is_clamped()
    {
        _voice.Clip = Clip(Tone(440, 1));
        _voice.Volume = 0.5f;
        _voice.Play();
        // The tone's 0.5 times volume 0.5 peaks at 0.25.
        Assert.InRange(Peak(Mix(_system, 0.1)), 0.24f, 0.251f);

        _voice.Volume = 3f;
        Assert.Equal(1f, _voice.Volume);
        Assert.Throws<ArgumentException>(() => _voice.Volume = float.NaN);
    }

    [Fact]
    public void A_released_clip_goes_silent_and_ends_the_play()
    {
        var clip = Clip(Tone(440, 1));
        _voice.Clip = clip;
        _voice.Play();
        MixFrames(100);

        clip.Release();

        // Releasing the clip takes effect in the very next mix, and that mix also ends the play.
        Assert.Equal(0f, Peak(Mix(_system, 0.05)));
        Assert.False(_voice.IsPlaying);
    }

    [Fact]
    public void Output_data_holds_the_newest_samples_before_mute()
    {
        var ramp = Enumerable.Range(0, 4000).Select(i => i / 4000f).ToArray();
        _voice.Clip = Clip(ramp);
        _voice.Mute = true;
        _voice.Play();
        MixFrames(3000);

        var newest = new float[4];
        _voice.GetOutputData(newest, 0);

        // After 3000 frames the newest four samples are 2996 to 2999, oldest first. They are
        // readable although the voice is muted, because the data is taken ahead of the mute.
        Assert.Equal(ramp[2996..3000], newest);
        Assert.Throws<ArgumentException>(() => _voice.GetOutputData(new float[9000], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _voice.GetOutputData(newest, 2));
    }

    /// <summary>
    /// Mixes in one pull and drops the output, for tests that need an exact frame count instead of
    /// a duration.
    /// </summary>
    private void MixFrames(int frames)
    {
        var buffer = new float[2 * frames];
        _system.Mix(buffer);
    }
}
