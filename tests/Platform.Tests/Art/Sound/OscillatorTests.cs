/*
 * Renders raw waveforms into buffers and measures them by zero crossings, peak, mean and RMS,
 * because exact samples would tie the tests to one way of making the wave. The glide tests check
 * the pitch curve on its own first, and then that a rendered tone follows it.
 */
using Vorna.Platform.Art;

namespace Vorna.Platform.Tests.Art.Sound;

public class OscillatorTests
{
    private const int Rate = SoundKit.SampleRate;

    /// <summary>
    /// Counts changes of sign, with zero taken as positive, so -0.1, 0, 0.1 counts once. A span of
    /// fewer than two samples gives 0.
    /// </summary>
    internal static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f != s[i] < 0f) count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void A_440_Hz_tone_crosses_zero_880_times_a_second_within_full_scale(Waveform wave)
    {
        var s = new float[Rate];
        Oscillator.Render(wave, 440f, s, Rate);
        // The buffer is one second long and a cycle crosses zero twice, so 440 Hz gives 880, with
        // 2 to spare for the ends.
        Assert.InRange(ZeroCrossings(s), 878, 882);
        Assert.InRange(SoundDsp.Peak(s), 0.95f, 1.1f);
        Assert.InRange(s.Average(), -0.01f, 0.01f);
    }

    [Fact]
    public void A_glide_moves_exponentially_and_the_tone_follows_it()
    {
        var glide = Glide.Sweep(220f, 880f, 1f);
        Assert.Equal(220f, glide.At(0f));
        // Half-way is the geometric mean, 220 x 2 = 440; a linear glide would give 550.
        Assert.Equal(440f, glide.At(0.5f), 0.01f);
        Assert.Equal(880f, glide.At(1f));
        Assert.Equal(880f, glide.At(5f));
        // The first glide ends at 0.5 s and the next starts 0.2 s later, so 0.6 s falls in the
        // held stretch.
        Assert.Equal(880f, Glide.From(220f).To(880f, 0.5f).After(0.2f).To(110f, 1f).At(0.6f));

        var s = new float[Rate];
        Oscillator.Render(Waveform.Sine, glide, s, Rate);
        // Ten tenths a second and two crossings a cycle make the factor 5 below: 47 crossings mean
        // 235 Hz.
        var tenth = Rate / 10;
        // Mean frequencies over the first and last tenth of a second, from the exponential curve: 235 Hz and 825 Hz.
        Assert.InRange(ZeroCrossings(s.AsSpan(0, tenth)) * 5, 225, 245);
        Assert.InRange(ZeroCrossings(s.AsSpan(Rate - tenth)) * 5, 815, 835);
    }

    [Fact]
    public void Noise_is_repeatable_per_seed_and_spread_over_the_range()
    {
        var a = new float[4096];
        var b = new float[4096];
        var c = new float[4096];
        Oscillator.Render(Waveform.Noise, 1f, a, Rate, seed: 3);
        Oscillator.Render(Waveform.Noise, 1f, b, Rate, seed: 3);
        Oscillator.Render(Waveform.Noise, 1f, c, Rate, seed: 4);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.All(a, x => Assert.InRange(x, -1f, 1f));
        Assert.InRange(a.Average(), -0.05f, 0.05f);
        Assert.InRange(SoundDsp.Rms(a), 0.54f, 0.62f); // uniform noise: 1 / sqrt(3)
    }

    [Fact]
    public void Bad_glides_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Glide.Hold(0f));
        // NaN makes every ordered comparison false, so a plain test for too low a value would let
        // it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Glide.From(100f).To(float.NaN, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Glide.From(100f).To(200f, -1f));
    }
}
