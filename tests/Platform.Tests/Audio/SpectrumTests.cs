/*
 * Checks the spectrum a voice reports, both in absolute scale and as the input to a loudness
 * threshold. The threshold test runs the whole chain: a scripted microphone fills a clip, a muted
 * voice plays that clip while it is being written, and Level turns the voice's spectrum into one
 * number. The other tests use a plain tone or only invalid bin counts.
 */
using Vorna.Platform.Audio;
using static Vorna.Platform.Tests.Audio.AudioTestKit;

namespace Vorna.Platform.Tests.Audio;

public class SpectrumTests
{
    // The talk-back recorder hears a voice while the mean bin of a 1024-bin spectrum, times 1000, exceeds this.
    private const float VoiceThreshold = 0.1f;

    public static TheoryData<string, float, bool> Signals => new()
    {
        { "speech", 0.1f, true },
        { "speech", 0.03f, true },
        { "noise", 0.001f, false },
        { "silence", 0f, false },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void Talk_back_threshold_hears_speech_at_a_normal_level_but_not_quiet_noise(string kind, float rms, bool heard)
    {
        var signal = kind switch
        {
            "speech" => SpeechLike(2, rms),
            "noise" => Noise(2, rms),
            _ => new float[2 * Rate],
        };
        var microphone = new ScriptedMicrophone(["Built-in"]);
        microphone.SetSignal(signal);
        var system = new AudioSystem(Rate);
        var source = system.CreateVoice();
        source.Clip = microphone.Start(null, false, 10, Rate);
        // Muting keeps the microphone out of the output, while the spectrum still sees the signal.
        source.Mute = true;
        source.Play();

        // 735 frames are 1/60 s at 44100 Hz, so playback keeps pace with the microphone.
        var frame = new float[2 * 735];
        for (var i = 0; i < 30; i++)
        {
            // The microphone goes first, so the samples are in the clip before the voice reads
            // them.
            microphone.Advance(1 / 60.0);
            system.Mix(frame);
        }

        var bins = new float[1024];
        source.GetSpectrumData(bins, 0, FftWindow.Rectangular);

        Assert.Equal(heard, Level(bins) > VoiceThreshold);
    }

    [Theory]
    [InlineData(FftWindow.Rectangular)]
    [InlineData(FftWindow.Hanning)]
    [InlineData(FftWindow.Blackman)]
    public void A_sine_on_a_bin_reads_its_amplitude_whatever_the_window(FftWindow window)
    {
        const int bin = 100;
        var system = new AudioSystem(Rate);
        var voice = system.CreateVoice();
        // 1024 bins cover 2048 samples. The tone of about 2153 Hz fits exactly 100 periods into
        // them and so falls on the centre of bin 100.
        voice.Clip = Clip(Tone(bin * Rate / 2048.0, 1, amplitude: 0.4f));
        voice.Play();
        Mix(system, 0.2);

        var bins = new float[1024];
        voice.GetSpectrumData(bins, 1, window);

        // The bin reads the amplitude itself, so each window's own loss of level has to be made up
        // for.
        Assert.Equal(0.4f, bins[bin], 2);
        Assert.True(bins[bin + 10] < 0.01f);
    }

    /// <summary>
    /// 1000 is not a power of two; 32 and 8192 are, but lie outside the range.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(32)]
    [InlineData(8192)]
    public void Bin_counts_must_be_powers_of_two_in_range(int count)
    {
        var voice = new AudioSystem(Rate).CreateVoice();

        Assert.Throws<ArgumentException>(() => voice.GetSpectrumData(new float[count], 0, FftWindow.Rectangular));
    }
}
