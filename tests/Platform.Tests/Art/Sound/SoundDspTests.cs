/*
 * Feeds simple signals such as tones, noise and single impulses to the filters, echo, level, fade
 * and mix routines, and compares the result with values worked out by hand. The routines change
 * the buffer they are given, so a test that needs the untouched signal makes it again.
 */
using Vorna.Platform.Art;

namespace Vorna.Platform.Tests.Art.Sound;

public class SoundDspTests
{
    private const int Rate = SoundKit.SampleRate;

    private static float[] Sine(float hz)
    {
        var s = new float[Rate / 2];
        Oscillator.Render(Waveform.Sine, hz, s, Rate);
        return s;
    }

    [Theory]
    [InlineData(false, 100f, 0.95f, 1.01f)] // low pass at 1 kHz keeps a low tone
    [InlineData(false, 8000f, 0.08f, 0.16f)] // and takes a high one down by about 18 dB
    [InlineData(true, 100f, 0.06f, 0.14f)] // high pass at 1 kHz takes a low tone down
    [InlineData(true, 8000f, 0.88f, 1.02f)] // and keeps most of a high one
    public void One_pole_filters_pass_and_cut_either_side_of_the_cutoff(bool highPass, float hz, float min, float max)
    {
        var s = Sine(hz);
        if (highPass) OnePoleFilter.HighPass(s, 1000f, Rate);
        else OnePoleFilter.LowPass(s, 1000f, Rate);
        // Leaves out the first tenth of a second, where the filter is still settling from its
        // starting state.
        var settled = s.AsSpan(Rate / 10);
        // The ratio of output to input RMS is the gain. For the low pass at 8 kHz theory gives 1 /
        // sqrt(1 + 8 x 8), about 0.124.
        Assert.InRange(SoundDsp.Rms(settled) / SoundDsp.Rms(Sine(hz)), min, max);
    }

    [Fact]
    public void A_gliding_cutoff_opens_the_filter_over_time()
    {
        var s = new float[Rate];
        Oscillator.Render(Waveform.Noise, 1f, s, Rate, seed: 1);
        OnePoleFilter.LowPass(s, Glide.Sweep(200f, 10000f, 1f), Rate);
        // Compares the last tenth of a second, when the cutoff is near 10 kHz, with a stretch just
        // after the start, when it is still a few hundred hertz.
        Assert.True(SoundDsp.Rms(s.AsSpan(Rate * 9 / 10)) > 3f * SoundDsp.Rms(s.AsSpan(Rate / 100, Rate / 10)));
    }

    [Fact]
    public void An_echo_repeats_at_its_delay_falling_by_its_feedback_and_wraps_in_a_loop()
    {
        var echo = new Echo(0.01f, 0.5f, 0.6f);
        var delay = Rate / 100;
        // The extra sample makes room for the fourth repeat, which lands at index 4 x delay.
        var oneShot = new float[delay * 4 + 1];
        oneShot[0] = 1f;
        echo.Apply(oneShot, Rate, wrap: false);
        Assert.Equal([1f, 0.6f, 0.3f, 0.15f, 0.075f], [.. Enumerable.Range(0, 5).Select(k => oneShot[k * delay])]);
        Assert.Equal(7, echo.Repeats); // 0.6 halved until below 0.005
        Assert.Equal(0.07f, echo.Tail, 0.0001f);

        var loop = new float[delay * 2];
        loop[delay] = 1f;
        // The impulse sits half-way round a loop of two delays, so repeats 1, 3, 5 and 7 fall on
        // index 0 and the even ones on the impulse itself.
        echo.Apply(loop, Rate, wrap: true);
        Assert.Equal(0.6f + 0.15f + 0.0375f + 0.009375f, loop[0], 0.0001f); // the odd repeats land on the start
    }

    [Fact]
    public void Normalising_sets_the_peak_and_soft_clipping_bends_without_passing_full_scale()
    {
        float[] s = [0.1f, -0.4f, 0.2f];
        SoundDsp.Normalise(s, -6f);
        // The largest sample by size is the negative one, so it sets the gain and the others keep
        // their ratio to it.
        Assert.Equal(SoundDsp.DbToGain(-6f), -s[1], 0.0001f);
        Assert.Equal(0.25f * SoundDsp.DbToGain(-6f), s[0], 0.0001f);
        float[] silent = [0f, 0f];
        // Silence has no peak to scale from, so the gain comes back as 1 instead of a division by
        // zero.
        Assert.Equal(1f, SoundDsp.Normalise(silent, -3f));

        float[] loud = [1f, -1f, 0.5f, 0.01f];
        SoundDsp.SoftClip(loud, 3f);
        Assert.Equal(1f, loud[0], 0.0001f);
        Assert.Equal(-1f, loud[1], 0.0001f);
        Assert.InRange(loud[2], 0.9f, 0.92f); // tanh(1.5) / tanh(3)
        Assert.InRange(loud[3], 0.029f, 0.031f); // small samples are only scaled
    }

    [Fact]
    public void Fades_and_mixes_land_where_they_should()
    {
        var s = Enumerable.Repeat(1f, 100).ToArray();
        SoundDsp.Fade(s, 10, 20);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
        // Sample 5 of a 10-sample fade-in has a gain of 5 / 10.
        Assert.Equal(0.5f, s[5], 0.001f);
        Assert.Equal(1f, s[50]);

        var into = new float[4];
        // From index 2 only two of the three values fit; without wrapping the third is dropped.
        SoundDsp.Mix(into, [1f, 2f, 3f], 2, 2f, wrap: false);
        Assert.Equal([0f, 0f, 2f, 4f], into);
        // Mixing adds to what is there: 2 + 1 and 4 + 2 at the end, and the third value wraps
        // round to index 0.
        SoundDsp.Mix(into, [1f, 2f, 3f], 2, 1f, wrap: true);
        Assert.Equal([3f, 0f, 3f, 6f], into);
    }
}
