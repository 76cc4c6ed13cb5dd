/*
 * Records synthetic speech through a full home run, then plays that one clip through each voice
 * group of a fresh mixer and compares the resulting spectra. Through renders the sound, Profile
 * reduces it to magnitudes per frequency bin, and Cosine scores two profiles by shape. All groups
 * get the same samples, so a difference between profiles comes from the voice and not from the
 * take.
 */
using NWaves.Transforms;
using Vorna.Game.Home;
using Vorna.Platform.Audio;
using Vorna.Platform.Testing;
using static Vorna.Game.Home.AudioRecorder;
using static Vorna.Game.Tests.TalkBack.TalkBackRun;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>One recording of the pet's microphone, repeated through each of the six voices.</summary>
public class VoiceEffectTests
{
    /// <summary>
    /// These set the bins compared: each is 44100 / 4096, about 10.8 Hz wide, so 80 Hz falls in bin
    /// 7 and 6000 Hz in bin 557.
    /// </summary>
    private const int OutputRate = 44100;
    private const int FftSize = 4096;
    private const double LowHz = 80;
    private const double HighHz = 6000;

    [Fact]
    public void The_six_voices_make_one_recording_sound_different_from_each_other()
    {
        // Declared outside the using block so that the samples outlive the run that recorded them.
        float[] recording;
        using (var home = new TalkBackRun(TestVoice.Join(TestVoice.Silence(0.3, Rate), TestVoice.Speech(1.5, -25, Rate), TestVoice.Silence(20, Rate))).Boot())
        {
            AudioClip? clip = null;
            // The listener is added only once the recorder has reached Sleep, and the clip then
            // arrives through the event while frames are stepped.
            Assert.True(home.StepUntil(() => home.Recorder.State == RecordingState.Sleep, 2f));
            home.Recorder.OnRecordingEnd.AddListener(c => clip = c);
            Assert.True(home.StepUntil(() => clip is not null, 6f), "nothing was recorded");
            recording = new float[clip!.Samples];
            clip.GetData(recording, 0);
        }

        var profiles = TalkBackMixer.VoiceGroups.ToDictionary(g => g, g => Profile(Through(g, recording)));

        var pairs = new List<string>();
        foreach (var a in TalkBackMixer.VoiceGroups)
        {
            // Skipping up to and including a leaves only the groups after it, so no group meets
            // itself and no pair is scored twice.
            foreach (var b in TalkBackMixer.VoiceGroups.SkipWhile(g => g != a).Skip(1))
            {
                var similarity = Cosine(profiles[a], profiles[b]);
                if (similarity > 0.8) pairs.Add($"{a}/{b} {similarity:F3}");
            }
        }
        Assert.True(pairs.Count == 0, "voices alike in spectrum: " + string.Join(", ", pairs));
    }

    // The recording played once through a voice group of a fresh mixer, as the speakers would get it.
    private static float[] Through(string group, float[] recording)
    {
        var system = new AudioSystem(OutputRate);
        var mixer = TalkBackMixer.Create(system);
        var voice = system.CreateVoice();
        voice.Clip = AudioClip.FromSamples("audio", recording, 1, Rate);
        voice.OutputGroup = mixer.FindGroup(group);
        voice.Play();
        // Half a second beyond the clip's length leaves room for an effect's tail.
        var frames = (int)((recording.Length / (double)Rate + 0.5) * OutputRate);
        var stereo = new float[frames * 2];
        // 2048 floats are 1024 stereo frames; the last block is cut to what remains.
        for (var at = 0; at < stereo.Length; at += 2048) system.Mix(stereo.AsSpan(at, Math.Min(2048, stereo.Length - at)));
        return Enumerable.Range(0, frames).Select(i => stereo[2 * i]).ToArray();
    }

    // Mean magnitude spectrum of Hann-windowed frames, 80 Hz to 6 kHz.
    private static double[] Profile(float[] signal)
    {
        var fft = new RealFft(FftSize);
        var frame = new float[FftSize];
        var spectrum = new float[FftSize / 2 + 1];
        var low = (int)(LowHz * FftSize / OutputRate);
        var high = (int)(HighHz * FftSize / OutputRate);
        var sum = new double[high - low];
        // Frames overlap by half, and a remainder shorter than 4096 samples is left out.
        for (var start = 0; start + FftSize <= signal.Length; start += FftSize / 2)
        {
            for (var i = 0; i < FftSize; i++) frame[i] = signal[start + i] * (float)(0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FftSize));
            fft.MagnitudeSpectrum(frame, spectrum);
            for (var k = low; k < high; k++) sum[k - low] += spectrum[k];
        }
        return sum;
    }

    /// <summary>
    /// Gives 1 for spectra of the same shape whatever their loudness, which is why Profile can
    /// return plain sums without dividing by the frame count.
    /// </summary>
    private static double Cosine(double[] a, double[] b)
    {
        double dot = 0, na = 0, nb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            dot += a[i] * b[i];
            na += a[i] * a[i];
            nb += b[i] * b[i];
        }
        return dot / Math.Sqrt(na * nb);
    }
}
