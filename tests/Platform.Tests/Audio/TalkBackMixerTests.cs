/*
 * Tests the talk-back mixer by playing tones or a speech-like signal through its voice groups and
 * measuring pitch, level and difference from the normal voice. PlayThrough is the common path: it
 * creates a voice, routes it to the named group and mixes for the length of the input. Most
 * measurements skip the first 0.3 s of output, so the start of the effects does not count. Two
 * further tests mix by themselves, to check allocations and changes made while another thread is
 * mixing.
 */
using Vorna.Platform.Audio;
using static Vorna.Platform.Tests.Audio.AudioTestKit;

namespace Vorna.Platform.Tests.Audio;

public class TalkBackMixerTests
{
    private readonly AudioSystem _system = new(Rate);
    private readonly AudioMixer _mixer;

    public TalkBackMixerTests() => _mixer = TalkBackMixer.Create(_system);

    [Fact]
    public void Starts_at_the_neutral_values_the_sliders_are_placed_from()
    {
        Assert.True(_mixer.GetFloat("PitchShifter", out var pitch));
        Assert.True(_mixer.GetFloat("FFTShifter", out var fft));
        Assert.Equal(1f, pitch);
        Assert.Equal(2048f, fft);
        // The first group is skipped because it is the master; the voice groups must follow in
        // their listed order.
        Assert.Equal(TalkBackMixer.VoiceGroups, _mixer.Groups.Skip(1).Select(g => g.Name));
    }

    [Theory]
    [InlineData(2f, 880.0)]
    [InlineData(0.5f, 220.0)]
    [InlineData(1.5f, 660.0)]
    public void PitchShifter_moves_the_dominant_frequency_of_a_tone(float factor, double expectedHz)
    {
        Assert.True(_mixer.SetFloat("PitchShifter", factor));
        var output = PlayThrough(TalkBackMixer.Normal, Tone(440, 1.5));

        // The 1.2 s left after the skip are well above the 16384 samples needed. The bounds allow
        // 2 percent, so for factor 2 about 862 to 898 Hz.
        var measured = DominantFrequency(Left(output, 0.3));

        Assert.InRange(measured, expectedHz * 0.98, expectedHz * 1.02);
        // The input tone has an RMS of about 0.354, so this catches a shifter that loses most of
        // the level or adds a lot.
        Assert.InRange(Rms(Left(output, 0.3)), 0.15f, 0.5f);
    }

    [Fact]
    public void FFTShifter_changes_the_frame_size_and_so_the_output_while_the_pitch_holds()
    {
        var outputs = new List<float[]>();
        foreach (var size in new[] { 512f, 4096f })
        {
            // Each frame size gets its own system and mixer, so that nothing is left over from the
            // previous one.
            var system = new AudioSystem(Rate);
            var mixer = TalkBackMixer.Create(system);
            mixer.SetFloat("PitchShifter", 2f);
            mixer.SetFloat("FFTShifter", size);
            outputs.Add(Left(PlayThrough(system, mixer, TalkBackMixer.Normal, Tone(440, 1.5)), 0.3));
        }

        foreach (var output in outputs) Assert.InRange(DominantFrequency(output), 880 * 0.98, 880 * 1.02);
        var difference = outputs[0].Zip(outputs[1], (a, b) => a - b).ToArray();
        // Both outputs have the same pitch, so only a sample-by-sample difference shows that the
        // frame size had an effect.
        Assert.True(Rms(difference) > 0.05f, $"outputs differ by only {Rms(difference)} RMS");
    }

    [Fact]
    public void FFTShifter_reads_back_as_written_and_is_clamped()
    {
        // The value is 256 plus 30 percent of the 3840 up to 4096, about 1408. It must read back
        // as written, not rounded to a power of two.
        _mixer.SetFloat("FFTShifter", 256 + 3840 * 0.3f);
        Assert.True(_mixer.GetFloat("FFTShifter", out var value));
        Assert.Equal(256 + 3840 * 0.3f, value);

        _mixer.SetFloat("FFTShifter", 100000f);
        _mixer.GetFloat("FFTShifter", out value);
        Assert.Equal(4096f, value);
    }

    [Theory]
    [InlineData(TalkBackMixer.Alien)]
    [InlineData(TalkBackMixer.Baby)]
    [InlineData(TalkBackMixer.Helium)]
    [InlineData(TalkBackMixer.Horror)]
    [InlineData(TalkBackMixer.Robotic)]
    public void Each_voice_group_sounds_and_differs_from_the_normal_voice(string group)
    {
        var voice = SpeechLike(1.5, 0.1f);
        // A null mixer makes PlayThrough build a new one on this fresh system, so the reference
        // run shares nothing with the group under test.
        var normal = Left(PlayThrough(new AudioSystem(Rate), null, TalkBackMixer.Normal, voice), 0.3);
        var changed = Left(PlayThrough(group, voice), 0.3);

        Assert.InRange(Rms(changed), 0.02f, 0.9f);
        var difference = normal.Zip(changed, (a, b) => a - b).ToArray();
        // The difference must exceed half the normal voice's RMS, so a slight change of tone does
        // not pass.
        Assert.True(Rms(difference) > 0.5f * Rms(normal), $"{group} differs from normal by only {Rms(difference)} RMS");
    }

    /// <summary>
    /// The 440 Hz tone should come out at 704, 880 and 264 Hz, each within 3 percent.
    /// </summary>
    [Theory]
    [InlineData(TalkBackMixer.Baby, 1.6)]
    [InlineData(TalkBackMixer.Helium, 2.0)]
    [InlineData(TalkBackMixer.Horror, 0.6)]
    public void Pitched_voices_move_a_tone_by_their_factor(string group, double factor)
    {
        var measured = DominantFrequency(Left(PlayThrough(group, Tone(440, 1.5)), 0.3));

        Assert.InRange(measured, 440 * factor * 0.97, 440 * factor * 1.03);
    }

    [Fact]
    public void Normal_voice_passes_the_signal_unchanged()
    {
        var tone = Tone(440, 0.5);
        var output = Left(PlayThrough(TalkBackMixer.Normal, tone));

        // Output and input are compared at the same index, so with the pitch at 1 the chain must
        // add no delay as well as no change. Every 997th sample is checked.
        for (var i = 0; i < 20000; i += 997) Assert.Equal(tone[i], output[i], 1e-5f);
    }

    [Fact]
    public void Mixing_through_every_chain_allocates_nothing_once_warm()
    {
        foreach (var name in TalkBackMixer.VoiceGroups)
        {
            var voice = _system.CreateVoice();
            voice.Clip = Clip(SpeechLike(1, 0.1f));
            // The measured mixes last about 9.3 s, so the one-second clips must loop to keep each
            // chain busy.
            voice.Loop = true;
            voice.OutputGroup = _mixer.FindGroup(name);
            voice.Play();
        }

        // A pitch away from 1 keeps the shifter from running at its neutral setting.
        _mixer.SetFloat("PitchShifter", 1.4f);
        var buffer = new float[2048];
        // These mixes let first-use allocations happen before the count starts.
        for (var i = 0; i < 20; i++) _system.Mix(buffer);

        // The counter covers this thread only, which is enough because Mix is called on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 400; i++) _system.Mix(buffer);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Main_thread_changes_land_safely_while_an_audio_thread_mixes()
    {
        var clip = Clip(SpeechLike(0.2, 0.1f));
        var done = false;
        var mixes = 0;
        var bad = 0;
        Exception? failure = null;
        var audio = new Thread(() =>
        {
            var buffer = new float[512];
            try
            {
                // At least 50 mixes are made, even if the main thread finishes its changes first.
                while (!Volatile.Read(ref done) || mixes < 50)
                {
                    _system.Mix(buffer);
                    if (buffer.Any(s => !float.IsFinite(s) || Math.Abs(s) > 1f)) bad++;
                    mixes++;
                }
            }
            catch (Exception e)
            {
                // An exception that leaves a thread would end the test process, so it is kept and
                // checked after Join.
                failure = e;
            }
        });
        audio.Start();

        var voices = new List<AudioVoice>();
        for (var i = 0; i < 200; i++)
        {
            var voice = _system.CreateVoice();
            voice.Clip = clip;
            voice.OutputGroup = _mixer.FindGroup(TalkBackMixer.VoiceGroups[i % 6]);
            voice.Play();
            voice.PlayOneShot(clip, 0.5f);
            voices.Add(voice);
            // Frame sizes run from 256 to 4039 and the pitch cycles through 0.5, 1, 1.5 and 2, so
            // settings keep changing while the other thread mixes.
            _mixer.SetFloat("FFTShifter", 256 + 97 * (i % 40));
            _mixer.SetFloat("PitchShifter", 0.5f + i % 4 * 0.5f);
            // Removing the oldest voice beyond eight means that voices are also destroyed during
            // mixing; 200 created and 192 destroyed leave the 8 checked at the end.
            if (voices.Count > 8)
            {
                _system.DestroyVoice(voices[0]);
                voices.RemoveAt(0);
            }
        }

        Volatile.Write(ref done, true);
        // The counters are plain variables written by the audio thread, so they may be read only
        // after Join.
        audio.Join();

        Assert.Null(failure);
        Assert.Equal(0, bad);
        Assert.Equal(8, _system.Voices.Count);
    }

    private float[] PlayThrough(string group, float[] mono) => PlayThrough(_system, _mixer, group, mono);

    private static float[] PlayThrough(AudioSystem system, AudioMixer? mixer, string group, float[] mono)
    {
        mixer ??= TalkBackMixer.Create(system);
        var voice = system.CreateVoice();
        voice.Clip = Clip(mono);
        // A missing group must fail here, because a null output group would send the voice past
        // the effects and the test would measure the wrong path.
        voice.OutputGroup = mixer.FindGroup(group) ?? throw new InvalidOperationException(group);
        voice.Play();
        // Mixing lasts only as long as the input, so any tail after it is cut off.
        return Mix(system, mono.Length / (double)Rate);
    }
}
