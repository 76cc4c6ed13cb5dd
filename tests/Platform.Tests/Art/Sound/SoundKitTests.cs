/*
 * Renders whole sound recipes, from layers through to finished samples or a clip. One group of
 * tests feeds in recipes with a single fault each and expects an error that names the recipe. The
 * others check how long a one-shot lasts and how a loop folds back the sound that runs past its
 * end.
 */
using Vorna.Platform.Art;

namespace Vorna.Platform.Tests.Art.Sound;

public class SoundKitTests
{
    /// <summary>
    /// A sound layer by itself, so each entry in s_bad fails only for the one thing it changes.
    /// </summary>
    private static readonly SoundLayer s_beep = new(Waveform.Sine, 441f, 0f, 0.1f);

    private static readonly Dictionary<string, SoundRecipe> s_bad = new()
    {
        { "no layers", new SoundRecipe("empty", []) },
        { "zero duration", new SoundRecipe("flat", [s_beep with { Duration = 0f }]) },
        { "negative start", new SoundRecipe("early", [s_beep with { Start = -0.1f }]) },
        { "pitch too high", new SoundRecipe("dog", [s_beep with { Pitch = 30000f }]) },
        { "bad sustain", new SoundRecipe("odd", [s_beep with { Envelope = new(0f, 0f, 2f, 0f) }]) },
        { "peak above full scale", new SoundRecipe("loud", [s_beep]) { PeakDb = 1f } },
        { "runaway echo", new SoundRecipe("cave", [s_beep]) { Echo = new Echo(0.1f, 1.2f, 0.5f) } },
        { "layer past the loop", new SoundRecipe("late", [s_beep with { Start = 1f }]) { LoopLength = 0.5f } },
        { "too long", new SoundRecipe("opera", [s_beep with { Duration = 90f }]) },
        { "silent", new SoundRecipe("hush", [s_beep with { Gain = 0f }]) },
    };

    /// <summary>
    /// Only the keys go to the theory, and the test looks the recipe up again, so each case is
    /// listed under a short readable name.
    /// </summary>
    public static TheoryData<string> BadRecipes => [.. s_bad.Keys];

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void A_bad_recipe_is_refused_with_its_name(string fault)
    {
        var recipe = s_bad[fault];
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, so a fault may
        // be reported by either.
        var e = Assert.ThrowsAny<ArgumentException>(() => SoundKit.Render(recipe));
        Assert.Contains($"'{recipe.Name}'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_one_shot_lasts_to_its_last_layer_plus_the_echo_tail_and_becomes_a_mono_clip()
    {
        var recipe = new SoundRecipe("beeps", [s_beep, s_beep with { Start = 0.2f }]) { Echo = new Echo(0.05f, 0.5f, 0.5f) };
        var clip = SoundKit.Clip(recipe);
        Assert.Equal("beeps", clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44100, clip.Frequency);
        // The later layer ends at 0.2 + 0.1 = 0.3 s and the echo adds seven delays of 0.05 s, 0.65
        // s in all.
        Assert.Equal(0.3f + 7 * 0.05f, clip.Length, 0.001f); // 0.5 halved seven times stays above 0.005
    }

    [Fact]
    public void A_note_ringing_past_a_loops_end_comes_back_in_at_its_start()
    {
        // 441 Hz is exactly 100 samples a period, so the wrapped tail lines up with the tone's own phase.
        var loop = new SoundRecipe("ring", [new SoundLayer(Waveform.Sine, 441f, 0.3f, 0.4f)]) { LoopLength = 0.5f };
        // The note runs from 0.3 to 0.7 s in a loop of 0.5 s, so its last 0.2 s return at the
        // start and 0.2 to 0.3 s stays silent.
        var s = SoundKit.Render(loop);
        Assert.Equal(SoundKit.SampleRate / 2, s.Length);
        Assert.True(SoundDsp.Rms(s.AsSpan(441 * 2, 4410)) > 0.3f, "the tail did not wrap to the start");
        // Measures 0.25 to 0.3 s, inside that gap.
        Assert.True(SoundDsp.Rms(s.AsSpan(SoundKit.SampleRate / 4, 2205)) < 0.001f, "the gap between tail and note is silent");
        // The last sample is followed by the first on each pass, so a large step here would be
        // heard as a click.
        Assert.True(MathF.Abs(s[0] - s[^1]) < 0.05f);
    }
}
