/*
 * Composes short tunes from a recipe and checks the resulting layers: loop length, pitches in key,
 * chord tones at the start of a bar, and refusal of bad input. Pitches are turned back from hertz
 * into note numbers, so the tests judge what would be heard. Nothing is rendered to samples.
 */
using Vorna.Platform.Art;

namespace Vorna.Platform.Tests.Art.Sound;

public class MusicComposerTests
{
    private static readonly MusicRecipe s_tune = new("tune", 120f, [0, 3, 4, 0]) { Repeats = 1, Seed = 5, MelodyWave = Waveform.Square };

    [Fact]
    public void A_tune_is_a_loop_of_whole_bars_whose_notes_stay_in_key()
    {
        var recipe = MusicComposer.Compose(s_tune);
        Assert.True(recipe.IsLoop);
        Assert.Equal(8f, recipe.LoopLength); // 4 bars of 4 beats at 120
        Assert.Equal(SoundRecipe.MusicPeakDb, recipe.PeakDb);
        Assert.All(recipe.Layers, l => Assert.True(l.Start < recipe.LoopLength));

        int[] cMajor = [0, 2, 4, 5, 7, 9, 11];
        foreach (var layer in recipe.Layers)
        {
            // Inverts equal tempering, where 440 Hz is note 69 and an octave is 12 notes: 880 Hz
            // gives 81.
            var midi = 69 + 12 * MathF.Log2(layer.Pitch.Start / 440f);
            Assert.Equal(MathF.Round(midi), midi, 0.01f);
            Assert.Contains(((int)MathF.Round(midi) % 12 + 12) % 12, cMajor);
        }

        // Each bar opens its melody on a tone of its chord (here the last bar's chord, C: C, E or G).
        var lastBarMelody = recipe.Layers.Where(l => l.Start == 6f && l.Wave == Waveform.Square).ToList();
        // At 120 beats a minute a bar lasts 2 s, so the fourth starts at 6 s. The square wave
        // picks out the melody.
        Assert.Single(lastBarMelody);
        Assert.Contains((int)MathF.Round(69 + 12 * MathF.Log2(lastBarMelody[0].Pitch.Start / 440f)) % 12, new[] { 0, 4, 7 });
    }

    [Fact]
    public void The_seed_alone_decides_the_melody()
    {
        static string Notes(MusicRecipe m) => string.Join(",", MusicComposer.Compose(m).Layers.Select(l => $"{l.Start}:{l.Pitch.Start}"));
        Assert.Equal(Notes(s_tune), Notes(s_tune with { }));
        Assert.NotEqual(Notes(s_tune), Notes(s_tune with { Seed = 6 }));
    }

    [Theory]
    [InlineData(20f, 1)]
    [InlineData(120f, 9)]
    public void A_bad_tune_is_refused_with_its_name(float bpm, int degree)
    {
        // The first row has a tempo of 20; the second keeps the accepted 120 but asks for degree
        // 9.
        var e = Assert.Throws<ArgumentException>(() => MusicComposer.Compose(new MusicRecipe("wrong", bpm, [0, degree])));
        Assert.Contains("'wrong'", e.Message, StringComparison.Ordinal);
    }
}
